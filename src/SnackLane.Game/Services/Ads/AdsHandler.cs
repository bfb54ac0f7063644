using SnackLane.Platform;

namespace SnackLane.Services;

/// <summary>
/// The seam to an advertising network. None is connected: every rewarded request counts as watched at once and
/// the other requests do nothing. A real network goes here and must end a watched video in exactly one
/// <see cref="AdsManager.onRewardedVideoCompleted"/>, and a skipped one in none.
/// </summary>
public sealed class AdsHandler : Component
{
    public static AdsHandler? instance;

    protected override void Awake()
    {
        instance ??= this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void AdsInitialization() { }

    public void ShowBanner() { }

    public void HideBanner() { }

    public void ShowInterstitial() { }

    public void ShowRewardedVideo() => AdsManager.Instance?.onRewardedVideoCompleted();
}
