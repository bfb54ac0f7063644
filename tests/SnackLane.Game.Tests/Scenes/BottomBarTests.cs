/*
 * Fills the bottom bar beyond its width and checks which buttons stay, which move to the tray
 * behind "More", and how the tray opens and closes. Full puts a button in each slot and records
 * clicks by slot. The bar settles its layout and marks during a frame, so tests run one after
 * changing buttons and before reading positions or marks.
 */
using System.Numerics;
using SnackLane.Business;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Services;
using SnackLane.Sounds;
using SnackLane.Street;
using SnackLane.Ui;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Game.Tests.Scenes;

/// <summary>A bar with more buttons than fit: the "More" button and its tray.</summary>
[Collection("Engine")]
public sealed class BottomBarTests
{
    static readonly BottomBarSlot[] Slots = Enum.GetValues<BottomBarSlot>();

    static GameSceneFixture Scene() => new(
        [typeof(SoundModule), typeof(EconomyModule), typeof(StreetModule), typeof(HudModule), typeof(DialogsModule), typeof(AdsModule)],
        arrange: host => GameSceneFixture.Returning(host.Services.Prefs));

    /// <summary>Every slot filled; each click is recorded under its slot.</summary>
    static BottomBar Full(GameSceneFixture s, List<BottomBarSlot> clicked)
    {
        var bar = s.Context.Hud.BottomBar;
        foreach (var slot in Slots)
        {
            // A slot that a module already filled keeps its own action and gets the recorder as
            // well. Clicking it can therefore open a real dialog, which is why the tests call
            // DialogClose.
            if (bar[slot] is null) bar.Add(slot, "HUD_TEST", "Longcaption", SpriteCatalog.IconDaily, () => clicked.Add(slot));
            else bar[slot]!.OnClick.AddListener(() => clicked.Add(slot));
        }
        s.Host.Frame();
        return bar;
    }

    static void Click(GameSceneFixture s, Button button) => s.Host.ClickAt(GameHost.CenterOf(button.GameObject));

    [Fact]
    public void A_full_bar_keeps_the_most_used_buttons_at_full_size_and_every_other_one_is_one_tap_away_in_the_tray()
    {
        using var s = Scene();
        var clicked = new List<BottomBarSlot>();
        var bar = Full(s, clicked);
        s.Context.UI.DialogClose();

        BottomBarSlot[] kept = [BottomBarSlot.Managers, BottomBarSlot.Upgrades, BottomBarSlot.CoinUpgrade, BottomBarSlot.Store, BottomBarSlot.DailyBonus];
        // Slots come in enum order, so this compares the order of the kept buttons as well as the
        // choice.
        Assert.Equal(kept, Slots.Where(slot => !bar.InTray(slot)));
        Assert.True(bar.More.GameObject.ActiveInHierarchy);
        // In the bar, left to right in slot order with "More" last, none overlapping, all on screen and unshrunk.
        float right = -Canvas.Width / 2;
        foreach (var t in kept.Select(k => bar[k]!.Transform).Append(bar.More.Transform))
        {
            Assert.Equal(Vector3.One, t.LocalScale);
            // A caption can be wider than its button, so the wider of the two decides how much
            // room is needed.
            float half = Math.Max(t.RectSize.X, t.Find("Caption")!.RectSize.X) / 2;
            Assert.True(t.Position.X - half >= right, t.GameObject.Name + " overlaps its left neighbour");
            // Each right edge becomes the limit for the next button's left edge. After the loop it
            // is the edge of "More", which must still be on screen.
            right = t.Position.X + half;
        }
        Assert.True(right <= Canvas.Width / 2);

        foreach (var slot in Slots.Where(bar.InTray))
        {
            Assert.False(bar[slot]!.GameObject.ActiveInHierarchy);
            Click(s, bar.More);
            Assert.True(bar[slot]!.GameObject.ActiveInHierarchy, slot + " shows in the open tray");
            // The tray grows out of its corner first.
            s.Host.Seconds(0.3);
            Click(s, bar[slot]!);
            Assert.Equal(slot, clicked[^1]);
            Assert.False(bar.TrayOpen, "a button of the tray closes it");
            // Clears away a dialog the button may have opened, since the next round needs "More"
            // to be clickable again.
            s.Context.UI.DialogClose();
        }
        // A button kept in the bar must still answer after the tray has been used.
        Click(s, bar[BottomBarSlot.Store]!);
        Assert.Equal(BottomBarSlot.Store, clicked[^1]);
    }

    [Fact]
    public void The_tray_closes_on_a_tap_elsewhere_and_when_a_dialog_takes_the_screen()
    {
        using var s = Scene();
        var bar = Full(s, []);
        s.Context.UI.DialogClose();
        Click(s, bar.More);
        Assert.True(bar.TrayOpen);
        // A point away from both the bar and the tray.
        s.Host.ClickAt(new Vector2(-200, 300));
        Assert.False(bar.TrayOpen);

        Click(s, bar.More);
        // Here no click closes the tray: the change of screen state alone must do it by the next
        // frame.
        s.Context.UI.Show(State.SettingsPanel);
        s.Host.Frame();
        Assert.False(bar.TrayOpen);
    }

    [Fact]
    public void The_more_button_carries_the_mark_of_a_tucked_button_and_a_bar_that_fits_again_drops_it()
    {
        using var s = Scene();
        var bar = Full(s, []);
        // The loader bus is not among the five kept buttons, so its mark is out of sight in the
        // tray and "More" has to show it instead.
        var bus = HudSlots.AddAttentionMark(bar[BottomBarSlot.LoaderBus]!);
        var more = bar.More.GameObject.GetComponent<ButtonCredentials>()!;
        s.Host.Frame();
        Assert.False(more.MarkShown);
        bus.ShowMark(true);
        s.Host.Frame();
        Assert.True(more.MarkShown);

        // Features that switch their own buttons off leave six: the bar lays itself out with no tray and no gap.
        foreach (var slot in Slots.Skip(6)) bar[slot]!.GameObject.SetActive(false);
        s.Host.Frame();
        Assert.False(bar.More.GameObject.ActiveSelf);
        var xs = Slots.Take(6).Select(slot => bar[slot]!.Transform.LocalPosition.X).ToArray();
        // Neighbours must be exactly one slot width apart, so a hidden button leaves no gap.
        for (int i = 1; i < xs.Length; i++) Assert.Equal(BottomBar.Slot, xs[i] - xs[i - 1], 3);
        // The first and last positions cancel out when the row is centred: six buttons sit at -2.5
        // to +2.5 slot widths.
        Assert.Equal(0f, xs[0] + xs[^1], 3);
    }
}
