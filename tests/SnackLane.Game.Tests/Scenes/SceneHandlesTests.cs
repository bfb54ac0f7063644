/*
 * Checks the handles a scene context offers to feature code: the bottom bar, the dialog factory
 * and the street lanes. Each test builds its own scene from the same module list for a returning
 * player, then adds something through a handle and measures where it lands or which state follows.
 * Positions are compared relative to their parent or to the scrolling content, so the checks hold
 * wherever the street stands.
 */
using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Progression;
using SnackLane.Rewards;
using SnackLane.Scenes;
using SnackLane.Services;
using SnackLane.Sounds;
using SnackLane.Street;
using SnackLane.Ui;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Game.Tests.Scenes;

/// <summary>The context's handles as a new feature uses them: a bar button, a dialog, a thing on the street.</summary>
[Collection("Engine")]
public sealed class SceneHandlesTests
{
    /// <summary>
    /// The concert module is in the list because the bar test needs its hidden entry. The stored
    /// answers of a returning player keep the consent and introduction dialogs out of the way.
    /// </summary>
    static GameSceneFixture Scene() => new(
    [
        typeof(SoundModule), typeof(EconomyModule), typeof(StreetModule), typeof(HudModule), typeof(DialogsModule),
        typeof(AdsModule), typeof(LevelsModule), typeof(PrestigeModule), typeof(SettingsModule), typeof(NewspaperModule),
        typeof(MusicConcertModule),
    ], arrange: host => GameSceneFixture.Returning(host.Services.Prefs));

    static float X(Button? b) => b!.Transform.LocalPosition.X;

    [Fact]
    public void Bottom_bar_buttons_spread_in_slot_order_whatever_order_their_features_add_them()
    {
        using var s = Scene();
        s.Host.Frame();
        var bar = s.Context.Hud.BottomBar;
        // The concert's entry waits hidden until the concert unlocks, and leaves no gap.
        Assert.False(bar[BottomBarSlot.Concert]!.GameObject.ActiveSelf);
        // Slots run Managers, Store, Settings, Travel from left to right, with DailyBonus falling
        // between Store and Settings.
        Assert.True(X(bar[BottomBarSlot.Managers]) < X(bar[BottomBarSlot.Store]));
        Assert.True(X(bar[BottomBarSlot.Store]) < X(bar[BottomBarSlot.Settings]));
        Assert.True(X(bar[BottomBarSlot.Settings]) < X(bar[BottomBarSlot.Travel]));
        // The outermost visible buttons mirror each other around zero, for instance -300 and 300,
        // which shows that the row is centred.
        Assert.Equal(0f, X(bar[BottomBarSlot.Managers]) + X(bar[BottomBarSlot.Travel]), 3);

        var daily = bar.Add(BottomBarSlot.DailyBonus, "HUD_DAILY", "Daily", SpriteCatalog.IconDaily, null);
        Assert.Equal("DailyBonusButton", daily.GameObject.Name);
        // No frame runs after Add, so the row must be laid out again within the call itself. The
        // margin of 1 rules out two buttons on one spot.
        Assert.InRange(X(daily), X(bar[BottomBarSlot.Store]) + 1, X(bar[BottomBarSlot.Settings]) - 1);

        bar.Show(BottomBarSlot.DailyBonus, false);
        Assert.Equal(0f, X(bar[BottomBarSlot.Managers]) + X(bar[BottomBarSlot.Travel]), 3);
        // A slot holds one button, and adding to a taken one throws.
        Assert.Throws<InvalidOperationException>(() => bar.Add(BottomBarSlot.Store, "HUD_STORE", "Store", SpriteCatalog.IconStore, null));
    }

    [Fact]
    public void A_features_dialog_opens_by_its_state_and_its_close_control_returns_to_the_street()
    {
        using var s = Scene();
        var closed = new List<State>();
        GameEvents.DialogClosed += closed.Add;
        var dialog = s.Context.Dialogs.Create(State.DailyReward, "DAILY DIA_TITLE", "Daily Bonus", 800);
        // Creating a dialog must not show it, even after a frame has run.
        s.Host.Frame();
        Assert.False(dialog.Root.ActiveSelf);

        s.Context.UI.Show(State.DailyReward);
        Assert.True(dialog.Root.ActiveSelf);
        Assert.Equal("Daily Bonus", dialog.Title.Text);
        s.Host.Seconds(0.5);
        // The click goes to a screen position rather than to a path, so it has to hit the control
        // where it is drawn.
        s.Host.ClickAt(GameHost.CenterOf(dialog.Close!.GameObject));
        Assert.False(dialog.Root.ActiveSelf);
        Assert.Equal(State.Main, s.Context.UI.CurrentState);
        // Exactly one entry proves that a single close raises the event once, with the state of
        // the dialog and not Main.
        Assert.Equal([State.DailyReward], closed);
    }

    [Fact]
    public void A_thing_placed_on_a_lane_keeps_its_street_position_while_the_street_scrolls()
    {
        using var s = Scene();
        var street = s.Context.Street;
        var content = street.Content.Transform;
        var car = new SceneObject("Car");
        street.Place(car, StreetLane.Road, 10, -1200);
        var walker = new SceneObject("Walker");
        // Y grows negative down the street, so this puts the walker 50 units above its lower end.
        street.Place(walker, StreetLane.Sidewalk, 0, -street.Height + 50);

        float top = content.Position.Y;
        // The first pass measures at the starting scroll position, the second after the jump to
        // the bottom.
        for (int step = 0; step < 2; step++)
        {
            // Subtracting the content's position leaves the place on the street, which scrolling
            // must not change.
            Assert.Equal(street.LaneX(StreetLane.Road) + 10, car.Transform.Position.X - content.Position.X, 3);
            Assert.Equal(-1200f, car.Transform.Position.Y - content.Position.Y, 3);
            Assert.Equal(street.LaneX(StreetLane.Sidewalk), walker.Transform.Position.X - content.Position.X, 3);
            Assert.Equal(50 - street.Height, walker.Transform.Position.Y - content.Position.Y, 3);
            street.Scroll.NormalizedPosition = 0f;
            s.Host.Frame();
        }
        // Guards the loop above: had the content not moved, its second pass would have proved
        // nothing.
        Assert.True(content.Position.Y > top + 1000, "the street scrolled to its bottom");
        for (int i = 0; i < street.Shops.Count; i++)
        {
            // Street blocks and economy shops share one index, and each block sits at the height
            // of its shop.
            var block = street.Shops[i];
            Assert.Same(s.Context.Economy.Shops[i], block.Handler);
            Assert.Same(block.Handler._BussinessUI, block.UI);
            Assert.Equal(block.Position.Y, block.Handler.Transform.LocalPosition.Y);
        }
    }
}
