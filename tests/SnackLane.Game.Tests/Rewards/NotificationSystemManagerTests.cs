/*
 * Checks the bar that slides short messages into three slots, holds them for four seconds and
 * slides them out again. Tests send messages through s.Bar, let time pass and compare an entry's
 * position with its slot by index. SendThree fills the bar, while ShownBottom and HeaderTop
 * measure entries against an open dialog's header, which messages must not cover. Timing matters
 * throughout, as a slot is reused once its messages have left or when all three are taken.
 */
using System.Numerics;
using SnackLane.Services;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Rewards;

[Collection("Engine")]
public class NotificationSystemManagerTests
{
    /// <summary>
    /// Slots and entries are compared by local position, so lifting the whole bar above a dialog
    /// does not disturb the comparison.
    /// </summary>
    static Vector3 Slot(RewardsHost s, int i) => s.Bar.Positions[i].LocalPosition;

    static Vector3 At(RewardsHost s, int entry) => s.Bar.obj[entry].Transform.LocalPosition;

    /// <summary>Fills the three slots and lets the entries land.</summary>
    static void SendThree(RewardsHost s)
    {
        s.Bar.SendNotication_("one");
        s.Bar.SendNotication_("two");
        s.Bar.SendNotication_("three");
        // Outlasts the slide-in, so the entries stand still on their slots.
        s.Host.Seconds(0.6);
    }

    [Fact]
    public void Three_messages_fill_the_three_slots_and_a_fourth_takes_slot_0_again_with_a_fresh_four_seconds()
    {
        using var s = new RewardsHost();
        SendThree(s);
        for (int i = 0; i < 3; i++) Assert.Equal(Slot(s, i), At(s, i));
        Assert.Equal(["one", "two", "three"], s.BarTexts());

        // The fourth message is sent at 2.6 s. At 6.1 s slots 1 and 2 are empty, but slot 0 holds
        // until 6.6 s and is gone by the last check at 7.7 s.
        s.Host.Seconds(2);
        s.Bar.SendNotication_("four");
        Assert.Equal("four", s.Bar.obj[0].GetComponent<NotificationInfo>()!.Message!.Text);
        // Slots 1 and 2 leave 4 s after their message; slot 0 stays 4 s after the fourth.
        s.Host.Seconds(3.5);
        Assert.Equal(Slot(s, 0), At(s, 0));
        Assert.True(At(s, 1).X < Slot(s, 1).X - 500);
        s.Host.Seconds(1.6);
        Assert.True(At(s, 0).X < Slot(s, 0).X - 500);
    }

    [Fact]
    public void A_message_slides_in_from_the_left_with_a_bounce_onto_its_slot()
    {
        using var s = new RewardsHost();
        s.Bar.SendNotication_("Profit 5X");
        Assert.Equal(Slot(s, 0).X - s.Bar.SlideDistance, At(s, 0).X);
        s.Host.Seconds(0.25);
        // Halfway in, the entry has moved but is not right of its slot, so the bounce may not
        // overshoot.
        Assert.InRange(At(s, 0).X, Slot(s, 0).X - s.Bar.SlideDistance + 1, Slot(s, 0).X);
        s.Host.Seconds(0.3);
        Assert.Equal(Slot(s, 0), At(s, 0));
    }

    [Fact]
    public void Every_slide_out_lowers_the_slot_count_so_after_a_quiet_spell_the_next_message_takes_slot_0()
    {
        using var s = new RewardsHost();
        s.Bar.SendNotication_("one");
        s.Bar.SendNotication_("two");
        Assert.Equal(2, s.Bar.PositionCount);
        s.Host.Seconds(4.2);
        Assert.Equal(0, s.Bar.PositionCount);
        s.Bar.SendNotication_("three");
        s.Host.Seconds(0.6);
        Assert.Equal(Slot(s, 0), At(s, 0));
        Assert.Equal("three", s.Bar.obj[0].GetComponent<NotificationInfo>()!.Message!.Text);
    }

    [Fact]
    public void A_completed_shop_level_pays_its_milestone_and_says_so_on_the_bar()
    {
        using var s = new RewardsHost();
        var shop = s.Context.Economy.Shops[0];
        double before = s.Wallet.CurrentBalance;
        // As many upgrades as the shop's Percentage complete one level.
        for (int i = 0; i < shop.Percentage; i++) shop.UIUpgrade();
        var texts = s.BarTexts();
        Assert.Single(texts);
        // The milestone may be coins or a profit factor from 2 to 5, so both wordings are
        // accepted.
        Assert.Matches(@"^(Rewarded .+ Coins|Profits [2-5]X!)$", texts[0]);
        Assert.True(s.Wallet.CurrentBalance > before);
    }

    /// <summary>The lowest edge of an entry that shows on screen, in canvas units; null when it is off to the left.</summary>
    static float? ShownBottom(RewardsHost s, int entry)
    {
        // Uses the position on the canvas, not the local one, so a lifted bar counts. The canvas
        // origin is its centre, so an entry whose right edge is at or beyond minus half the width
        // is out of view.
        var t = s.Bar.obj[entry].Transform;
        if (!t.GameObject.ActiveInHierarchy || t.Position.X + t.RectMax.X <= -Platform.Canvas.Width / 2f) return null;
        return t.Position.Y + t.RectMin.Y;
    }

    /// <summary>
    /// The dialog's object is found by the name of its enum value, so the dialog must carry the
    /// same name in the scene.
    /// </summary>
    static float HeaderTop(RewardsHost s, GameUI.State dialog)
    {
        var header = s.Host.Find("DialogCanvas/Dialogs/" + dialog + "/Window/Header").Transform;
        return header.Position.Y + header.RectMax.Y;
    }

    [Theory]
    [InlineData(GameUI.State.PurchasingPanel)]
    [InlineData(GameUI.State.BriefcasePanel)]
    [InlineData(GameUI.State.DailyReward)]
    public void Messages_over_an_open_dialog_rest_above_its_header(GameUI.State dialog)
    {
        using var s = new RewardsHost();
        s.UI.Show(dialog);
        s.Host.Seconds(0.5);
        SendThree(s);

        float header = HeaderTop(s, dialog);
        // Counts the entries really compared, as the loop would otherwise pass with nothing on
        // screen.
        int shown = 0;
        for (int i = 0; i < s.Bar.obj.Count; i++)
        {
            if (ShownBottom(s, i) is not { } bottom) continue;
            shown++;
            Assert.True(bottom >= header, "entry " + i + " reaches down to " + bottom + ", the header's top is " + header);
        }
        Assert.Contains("three", s.BarTexts());
        Assert.True(shown >= 1);
    }

    [Fact]
    public void A_dialog_opening_under_the_messages_lifts_them_clear_and_closing_it_brings_the_slots_back()
    {
        using var s = new RewardsHost();
        SendThree(s);
        s.UI.Show(GameUI.State.BriefcasePanel);
        // Only 1.8 s have passed since the messages were sent, so they are still up when the
        // dialog lifts them.
        s.Host.Seconds(1.2);

        float header = HeaderTop(s, GameUI.State.BriefcasePanel);
        for (int i = 0; i < s.Bar.obj.Count; i++)
            if (ShownBottom(s, i) is { } bottom) Assert.True(bottom >= header, "entry " + i + " covers the header");
        Assert.NotNull(ShownBottom(s, 0));

        s.UI.DialogClose();
        s.Host.Seconds(0.5);
        s.Bar.SendNotication_("four");
        s.Bar.SendNotication_("five");
        s.Host.Seconds(0.6);
        // The bar's parent is back at height 0, and the fifth message lands on slot 1 as usual.
        Assert.Equal(0f, s.Bar.Parent!.LocalPosition.Y);
        Assert.Equal(Slot(s, 1), At(s, 1));
    }
}
