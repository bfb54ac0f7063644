using SnackLane.Services;
using SnackLane.Sounds;
using SnackLane.Ui;

namespace SnackLane.Rewards;

/// <summary>How taking an offer feels: the achievement sound, confetti after 0.6 s and the bundle streaming to the HUD.</summary>
public static class OfferCelebration
{
    public static void Play(IndividualAnimation?[]? flyOuts)
    {
        GameSoundsHandler.instance?.AcheivementFxSound();
        var ads = AdsManager.Instance;
        ads?.StartRoutine(ads.ShowCeleberationParticles());
        if (flyOuts is null) return;
        for (int i = 0; i < flyOuts.Length; i++) flyOuts[i]?.Animation();
    }
}
