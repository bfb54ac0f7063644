using SnackLane.Platform;
using SnackLane.Rewards;

namespace SnackLane.Street;

/// <summary>The tap on a reward bird: once per flight it drops its bag, which pays gems or cash through the vehicle gift.</summary>
public sealed class TouchOnRewardedBirds : Component
{
    const float PunchStrength = 0.3f;
    const float PunchSeconds = 0.4f;

    /// <summary>This flight's reward was given (or the bird carries none).</summary>
    public bool RewardeGiven;
    public GiveReward? Gift;
    /// <summary>The bag the bird carries until it is tapped.</summary>
    public SceneObject? GiftBag;

    protected override void OnEnable()
    {
        RewardeGiven = false;
        GiftBag?.SetActive(true);
    }

    /// <summary>The bird's tap: gems or cash at even odds, once a flight.</summary>
    public void TouchBird()
    {
        if (RewardeGiven) return;
        RewardeGiven = true;
        GiftBag?.SetActive(false);
        Tween.PunchScale(Transform, PunchStrength, PunchSeconds, 6, 0.5f);
        if (Rng.Range(0, 2) == 1) EnableGemsEffects();
        else EnableCashEffects();
    }

    /// <summary>Gems pop out of the bird and fly to the HUD's gem counter.</summary>
    public void EnableGemsEffects() => Gift?.GiveGems();

    /// <summary>Coins pop out of the bird and fly to the HUD's cash counter.</summary>
    public void EnableCashEffects() => Gift?.GiveCoins();

    protected override void OnCloned(CloneMap map)
    {
        Gift = map.Remap(Gift);
        GiftBag = map.Remap(GiftBag);
    }
}
