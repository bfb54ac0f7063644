using SnackLane.Platform;
using SnackLane.Rewards;
using SnackLane.Scenes;

namespace SnackLane.Ui;

/// <summary>
/// The introductions' scene: each is a speech with its presenter and, as its add-on, an overlay pointing at the
/// feature's button in the bottom bar; pressing that button is what the introduction asks for and ends it.
/// </summary>
static class TutorialIntroductions
{
    /// <summary>Above the bar's tray, which opens over the lower street when the button waits in it.</summary>
    const float SpeechY = 120f;

    public static void Build(SceneObject canvas, TutorialHandler tutorial, BottomBar bar)
    {
        var concert = bar[BottomBarSlot.Concert];
        if (concert is not null)
        {
            var (speech, spotlight) = Introduction(canvas, "ConcertIntroduction", concert, bar.More, "TUTORIAL_CONCERT",
                "The music concert is open! Tap it: while the band plays, every shop earns more.", male: true);
            // The concert's introduction is one object: the speech carries its pointer, drawn under the panel.
            spotlight.Transform.SetParent(speech.Transform);
            spotlight.Transform.SetSiblingIndex(0);
            spotlight.SetActive(true);
            tutorial.MusicConsertTutorial = speech;
            concert.OnClick.AddListener(ConcertIntroduced);
        }
        if (bar[BottomBarSlot.CoinUpgrade] is { } coins)
        {
            (tutorial.CoinUpgradeTutorial, tutorial.CoinUpgradeTutorialAddOn) = Introduction(canvas, "CoinUpgradeIntroduction", coins, bar.More,
                "TUTORIAL_COINUPGRADE", "You can afford a coin upgrade! Tap Coins: every shop you own will earn five times more.",
                male: false);
            coins.OnClick.AddListener(tutorial.CoinUpgradeTutorialDone);
        }
        if (bar[BottomBarSlot.LoaderBus] is { } bus)
        {
            (tutorial.RewardBusTutorial, tutorial.RewardBusTutorialAddOn) = Introduction(canvas, "RewardBusIntroduction", bus, bar.More,
                "TUTORIAL_REWARDBUS", "Meet the delivery bus! Load it with boxes and it brings you gems, cash and briefcases.",
                male: true);
            bus.OnClick.AddListener(tutorial.RewardBusTutorialDone);
        }
    }

    static void ConcertIntroduced() => MusicConsertManager.instance?.TutorialIsDone();

    /// <summary>A hidden speech and a hidden overlay pointing at <paramref name="target"/>.</summary>
    static (SceneObject Speech, SceneObject Spotlight) Introduction(SceneObject canvas, string name, Button target, Button more,
        string key, string english, bool male)
    {
        var spotlight = TutorialOverlays.Overlay(canvas, name + "Pointer", target.Transform, blocking: true).Spotlight;
        // A button that waits in the bar's tray is reached through the tray's button.
        spotlight.Fallback = more.Transform;
        var speech = TutorialOverlays.Speech(canvas, name, LocalText.Of(key, english), male, SpeechY);
        return (speech, spotlight.GameObject);
    }
}
