using SnackLane.Platform;
using SnackLane.Services;

namespace SnackLane.Rewards;

/// <summary>
/// Moves the report of a watched video onto the game loop: an ad network may report from any thread, so the
/// report only raises a flag, and the completion runs in the next per-frame update.
/// </summary>
public sealed class GiveRewardHandler : Component
{
    public static GiveRewardHandler? instance;

    volatile bool _rewardBool;

    /// <summary>A watched video waits to be handed on.</summary>
    public bool RewardBool => _rewardBool;

    protected override void Awake()
    {
        instance ??= this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void onRewardedVideoCompleted() => _rewardBool = true;

    protected override void Update()
    {
        if (!_rewardBool) return;
        _rewardBool = false;
        Rewards();
    }

    /// <summary>A failing completion is logged and its reward lost; the game goes on.</summary>
    public void Rewards()
    {
        try
        {
            AdsUtility.internalRewardedComplete();
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
        }
    }
}
