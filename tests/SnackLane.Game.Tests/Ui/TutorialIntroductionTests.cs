/*
 * Checks the later introductions, those of the concert, the coin upgrade and the loader bus: what
 * must hold before one appears and how pressing its button ends it. Most tests start from a player
 * for whom everything is done, put back the one preference under test, and then let time pass or
 * call the tutorial's check. The coin upgrade comes after the restaurant, vehicles and concert,
 * and the bus waits for the coin upgrade. The last test loads the whole game scene, because it
 * needs the bar's tray.
 */
using SnackLane.Core;
using SnackLane.Game.Tests.Scenes;
using SnackLane.Platform;
using SnackLane.Progression;
using SnackLane.Rewards;
using SnackLane.Scenes;
using SnackLane.Ui;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Game.Tests.Ui;

[Collection("Engine")]
public class TutorialIntroductionTests
{
    static readonly Type[] Features = [typeof(MusicConcertModule), typeof(LoaderBusModule), typeof(CoinUpgradesModule)];

    /// <summary>
    /// AllDone has to run before the test's own arrangement; the other way round it would overwrite
    /// the keys that the test sets back.
    /// </summary>
    static TutorialHost Street(Action<IPreferenceStore>? arrange = null) =>
        new(storedStep: 5, features: Features, arrange: p =>
        {
            TutorialHost.AllDone(p);
            arrange?.Invoke(p);
        });

    /// <summary>
    /// The slot's enum name becomes part of the path: BottomBarSlot.Concert gives
    /// "HudCanvas/BottomBar/ConcertButton".
    /// </summary>
    static string BarButton(BottomBarSlot slot) => "HudCanvas/BottomBar/" + slot + "Button";

    /// <summary>
    /// The boundary is four: 3 levels leave the street in its main state, while 4 and more bring
    /// the introduction up.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(9, true)]
    public void The_concert_is_introduced_from_its_fourth_level_on(int levels, bool shown)
    {
        using var s = Street(p =>
        {
            p.SetInt(GameConstants.MusicConsertTutorial, 0);
            p.SetInt(GameConstants.MusicConsertLockedStatus, 1);
            p.SetInt(GameConstants.MusicConsertLevelCount, levels);
        });
        // Nothing is called here; the tutorial must find the concert due by itself within 1.5 s.
        s.Host.Seconds(1.5);
        Assert.Equal(shown, s.Tutorial.MusicConsertTutorial!.ActiveSelf);
        Assert.Equal(shown ? State.Tutorial : State.Main, s.UI.CurrentState);
    }

    [Fact]
    public void Opening_the_concert_ends_its_introduction_for_good()
    {
        using var s = Street(p =>
        {
            p.SetInt(GameConstants.MusicConsertTutorial, 0);
            p.SetInt(GameConstants.MusicConsertLockedStatus, 1);
            p.SetInt(GameConstants.MusicConsertLevelCount, 4);
        });
        s.Host.Seconds(1.5);
        s.Host.Click(BarButton(BottomBarSlot.Concert));
        Assert.Equal(1, s.Keys.Get_MusicConsertTutorial());
        Assert.False(s.Tutorial.MusicConsertTutorial!.ActiveSelf);
        Assert.Equal(State.MusicConsertPanel, s.UI.CurrentState);
        // Asking again, with the level count still at 4, must not bring it back, because the
        // stored key now says it is done.
        s.Tutorial.CheckForMusicConsertTutorial();
        Assert.False(s.Tutorial.MusicConsertTutorial.ActiveSelf);
    }

    /// <summary>
    /// A row changes at most one condition from the first, which is the only one that expects the
    /// introduction. A new precondition therefore needs a row of its own to be covered.
    /// </summary>
    public static TheoryData<string, Action<IPreferenceStore>?, State, bool> CoinUpgradeCases() => new()
    {
        { "everything before it done, on the street", null, State.Main, true },
        { "the VIP vehicle not yet introduced", p => p.SetInt(GameConstants.VehicleTutorial + "3", 0), State.Main, false },
        { "the restaurant not finished", p => p.SetInt(GameConstants.RestaurantFinished, 0), State.Main, false },
        { "the concert not yet introduced", p => p.SetInt(GameConstants.MusicConsertTutorial, 0), State.Main, false },
        { "a dialog open", null, State.ManagerPanel, false },
        { "the welcome back open", null, State.WelcomeBackPanel, false },
        { "already done", p => p.SetInt(GameConstants.CoinUpgradeTutorial, 2), State.Main, false },
    };

    [Theory]
    [MemberData(nameof(CoinUpgradeCases))]
    public void The_coin_upgrade_is_introduced_only_after_the_others_and_on_the_street(string situation, Action<IPreferenceStore>? arrange,
        State state, bool shown)
    {
        using var s = Street(arrange);
        // The balance exactly meets the price, so a refusal can only come from the row's
        // situation.
        s.Street.Wallet.SetBalance(CoinsUpgradeManager.instance!.StartingAmount);
        s.UI.CurrentState = state;
        s.Tutorial.CoinUpgradeCheckAvailibility();
        // Compared inside Assert.True so that the situation's text appears when a row fails.
        Assert.True(shown == s.Tutorial.CoinUpgradeTutorial!.ActiveSelf, situation);
        Assert.Equal(shown, s.Tutorial.CoinUpgradeTutorialAddOn!.ActiveSelf);
    }

    [Fact]
    public void The_coin_upgrade_waits_for_its_price_and_its_button_ends_it_before_the_bus_is_introduced()
    {
        using var s = Street();
        var coins = CoinsUpgradeManager.instance!;
        // One coin short is refused; the exact amount, set below, is enough.
        s.Street.Wallet.SetBalance(coins.StartingAmount - 1);
        s.Tutorial.CoinUpgradeCheckAvailibility();
        Assert.False(s.Tutorial.CoinUpgradeTutorial!.ActiveSelf);

        s.Street.Wallet.SetBalance(coins.StartingAmount);
        s.Tutorial.CoinUpgradeCheckAvailibility();
        // The key is 1 once the introduction has been shown and becomes 2 when its button is
        // pressed. The bus is held back while it is 1.
        Assert.Equal(1, s.Keys.Get_CoinUpgradeTutorial());
        // The bus waits while the coin upgrade's introduction is pending.
        s.Tutorial.DelayCheckAvailibiltyofRewardedBus(0f);
        Assert.False(s.Tutorial.RewardBusTutorial!.ActiveSelf);

        s.Host.Click(BarButton(BottomBarSlot.CoinUpgrade));
        Assert.Equal(2, s.Keys.Get_CoinUpgradeTutorial());
        Assert.False(s.Tutorial.CoinUpgradeTutorial.ActiveSelf);
        Assert.Equal(State.CoinUpgradePanel, s.UI.CurrentState);

        // Pressing the button opened the coin upgrade's panel; it is closed first so that the bus
        // check runs on the street.
        s.UI.DialogClose();
        s.Tutorial.DelayCheckAvailibiltyofRewardedBus(0f);
        Assert.True(s.Tutorial.RewardBusTutorial.ActiveSelf);
        s.Host.Click(BarButton(BottomBarSlot.LoaderBus));
        Assert.Equal(2, s.Keys.Get_RewardBusUpgradeTutorial());
        Assert.False(s.Tutorial.RewardBusTutorial.ActiveSelf);
    }

    /// <summary>
    /// The bus introduction runs on the street; the concert's in the state of the tutorial, which must not close the
    /// tray it points through, or the player is left before a dimmed screen with nothing to press.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_button_waiting_in_the_bars_tray_is_pointed_at_through_the_tray(bool concert)
    {
        var prefs = new MemoryPreferenceStore();
        TutorialHost.AllDone(prefs);
        GameSceneFixture.Returning(prefs);
        // Marks the coin upgrade as done, since the bus would otherwise wait for it.
        prefs.SetInt(GameConstants.CoinUpgradeTutorial, 2);
        if (concert)
        {
            // In the concert case the bus is marked as done as well, leaving the concert as the
            // one introduction due.
            prefs.SetInt(GameConstants.RewardBusUpgradeTutorial, 2);
            prefs.SetInt(GameConstants.MusicConsertTutorial, 0);
            prefs.SetInt(GameConstants.MusicConsertLockedStatus, 1);
            prefs.SetInt(GameConstants.MusicConsertLevelCount, 4);
        }
        using var host = GameHost.Headless(SceneCatalog.All, prefs: prefs);
        host.LoadScene(SceneCatalog.GameScene);
        host.Frame();
        var tutorial = TutorialHandler.instance!;
        var introduction = concert ? tutorial.MusicConsertTutorial! : tutorial.RewardBusTutorial!;
        // The concert's pointer is carried by its speech.
        var pointer = (concert ? introduction.Transform.GetChild(0).GameObject : tutorial.RewardBusTutorialAddOn!).GetComponent<TutorialSpotlight>()!;
        // The concert comes up by itself after a while, whereas the bus is asked for directly with
        // no delay.
        if (concert) host.Seconds(1.5);
        else tutorial.DelayCheckAvailibiltyofRewardedBus(0f);
        host.Frame();
        Assert.True(introduction.ActiveSelf);
        var button = pointer.Target!.GameObject;
        // The target exists but is hidden in the closed tray, so the ring has to sit on the button
        // that opens the tray.
        Assert.False(button.ActiveInHierarchy);
        Assert.Equal(GameHost.CenterOf(host.Find("HudCanvas/BottomBar/MoreButton")), Centre(pointer.Ring!));

        host.Click("HudCanvas/BottomBar/MoreButton");
        // The tray grows out of its corner first.
        host.Seconds(0.5);
        Assert.True(button.ActiveInHierarchy);
        // Once the target is visible, the ring must have moved from the tray's button to the
        // target itself.
        Assert.Equal(GameHost.CenterOf(button), Centre(pointer.Ring!));
        // Pressed by position, at the very place where the ring points.
        host.ClickAt(GameHost.CenterOf(button));
        // The finished values differ: the concert's key ends at 1, the bus's at 2.
        if (concert) Assert.Equal(1, prefs.GetInt(GameConstants.MusicConsertTutorial));
        else Assert.Equal(2, prefs.GetInt(GameConstants.RewardBusUpgradeTutorial));
        Assert.False(introduction.ActiveSelf);
    }

    static System.Numerics.Vector2 Centre(Transform t) => GameHost.CenterOf(t.GameObject);
}
