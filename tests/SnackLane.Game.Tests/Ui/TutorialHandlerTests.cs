/*
 * Checks the restaurant tutorial's five steps: what starts one, what completes it, which overlay
 * shows and what is stored. TutorialHost builds the scene at a chosen stored step; tests then act
 * by clicks and drags, or call CallSteps and StepDone directly, and read the result back. Overlay
 * indexes start at 0 while steps start at 1, so a stored step of 3 goes with overlay 3, which is
 * step 4; -1 means that no overlay shows. The handler is reached through a static instance, so
 * these tests must not run beside others that use the engine.
 */
using System.Numerics;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Ui;

[Collection("Engine")]
public class TutorialHandlerTests
{
    /// <summary>An upgrade view that the test opens and closes, in place of the feature's own.</summary>
    sealed class FakeUpgradeView
    {
        /// <summary>
        /// The tutorial reads this through UpgradeViewOpen. Opening through the delegate sets it;
        /// closing is left to the test, which sets it to false.
        /// </summary>
        public bool Open;
        /// <summary>
        /// One entry for each opening, holding the flag passed, so a test can check both how often
        /// the view was opened and with what.
        /// </summary>
        public readonly List<bool> Opened = new();

        /// <summary>
        /// Must be given to TutorialHost as its tutorial argument, so that the delegates are
        /// replaced before the host runs its first frame.
        /// </summary>
        public void Attach(TutorialHandler tutorial)
        {
            tutorial.OpenUpgradeView = tutorialFlag =>
            {
                Open = true;
                Opened.Add(tutorialFlag);
            };
            tutorial.UpgradeViewOpen = () => Open;
        }
    }

    [Fact]
    public void Step_1_waits_for_the_first_time_dialog_and_the_first_purchase_shows_the_swipe_step()
    {
        using var s = new TutorialHost(introSeen: false);
        // With the first-time dialog unseen, the stored step is 0 but no overlay may show until
        // that dialog is continued.
        Assert.Equal(-1, s.ShownOverlay());
        Assert.False(s.Host.Find("HudCanvas/BottomBar").ActiveSelf);

        s.Host.Seconds(0.6);
        s.Host.Click("DialogCanvas/Dialogs/" + DialogsModule.FirstTimeDialogName + "/Window/ContinueButton");
        Assert.Equal(0, s.ShownOverlay());
        Assert.True(s.Tutorial.TutorialHappening);
        Assert.True(s.Tutorial.MaleRight!.ActiveSelf);
        Assert.False(s.Tutorial.FemaleLeft!.ActiveSelf);
        Assert.Equal(s.Tutorial.Messages[0], s.Tutorial.Message!.Text);

        s.Host.Click(TutorialHost.PathOf(s.Shop(0)) + "/PurchasePanel/BuyBusinessButton");
        Assert.Equal(1, s.StoredStep);
        Assert.Equal(1, s.ShownOverlay());
        Assert.False(s.Tutorial.TutorialHappening);
        Assert.False(s.Tutorial.MessageDialog!.ActiveSelf);
        // The swipe bar keeps out of the way of the opening shop for its first seconds.
        var bar = s.Tutorial.ThingsToHideForSwipeTutorial[0]!;
        // The bar is hidden right after the purchase and must be back once HideAfterFirstPurchase
        // has passed; the extra 0.1 s steps over the boundary.
        Assert.False(bar.ActiveSelf);
        s.Host.Seconds(TutorialHandler.HideAfterFirstPurchase + 0.1);
        Assert.True(bar.ActiveSelf);
    }

    [Fact]
    public void The_blocking_overlay_swallows_taps_beside_the_control_it_asks_for()
    {
        using var s = new TutorialHost(storedStep: 0);
        Assert.Equal(0, s.ShownOverlay());
        // The same kind of button is clicked on two shops. Shop 1 lies under the overlay and stays
        // at 0 units, while the tap on shop 0 gets through and buys one.
        s.Host.Click(TutorialHost.PathOf(s.Shop(1)) + "/PurchasePanel/BuyBusinessButton");
        Assert.Equal(0, s.Shop(1).BusinessInfo.BusinessCount);
        s.Host.Click(TutorialHost.PathOf(s.Shop(0)) + "/PurchasePanel/BuyBusinessButton");
        Assert.Equal(1, s.Shop(0).BusinessInfo.BusinessCount);
    }

    [Fact]
    public void A_drag_or_the_wheel_over_the_first_steps_dim_scrolls_the_street_and_the_pointer_stays_on_its_button()
    {
        using var s = new TutorialHost(storedStep: 0);
        var content = s.Context.Street.Scroll.Content!;
        var button = s.Host.Find(TutorialHost.PathOf(s.Shop(0)) + "/PurchasePanel/BuyBusinessButton");
        var ring = s.Tutorial.RestaurantTutorialDialogs[0]!.GetComponent<TutorialSpotlight>()!.Ring!;
        float top = content.LocalPosition.Y;
        // A point away from the highlighted button, so the drag and the wheel start on the dimmed
        // area.
        var beside = new Vector2(-300, -200);

        s.Host.Press(beside);
        s.Host.DragTo(beside + new Vector2(0, 400));
        s.Host.Release();
        s.Host.Frame();
        // A drag of 400 has to move the content by more than 300; the exact distance is left open.
        Assert.True(content.LocalPosition.Y - top > 300);
        // The ring has to follow the button as the street scrolls, to within one unit.
        Assert.True(Vector2.Distance(GameHost.CenterOf(button), new Vector2(ring.LocalPosition.X, ring.LocalPosition.Y)) < 1);
        float dragged = content.LocalPosition.Y;
        // One wheel notch lowers Y again, opposite to the drag.
        s.Host.Wheel(beside, 1);
        Assert.True(content.LocalPosition.Y < dragged);

        // Scrolling must not count as a tap: the step stays where it was and no shop has been
        // bought.
        Assert.Equal(0, s.ShownOverlay());
        Assert.Equal(0, s.StoredStep);
        for (int i = 0; i < s.Street.Shops.Count; i++) Assert.Equal(0, s.Shop(i).BusinessInfo.BusinessCount);
    }

    [Fact]
    public void The_fifth_collect_of_shop_1_fills_the_bar_and_other_shops_do_not_move_it()
    {
        using var s = new TutorialHost(storedStep: 1);
        var first = s.Owned(0);
        var second = s.Owned(1);
        s.Host.Frame();
        Assert.Equal(1, s.ShownOverlay());
        Assert.Equal("0/5", s.Tutorial.CountText!.Text);

        // Shop 1 completes a cycle and is collected like shop 0, yet neither the count nor its own
        // TouchCount moves.
        s.Collect(second);
        Assert.Equal("0/5", s.Tutorial.CountText.Text);
        for (int i = 1; i <= 4; i++)
        {
            s.Collect(first);
            Assert.Equal(i + "/5", s.Tutorial.CountText.Text);
            Assert.Equal(1, s.StoredStep);
        }
        // Four collects leave the stored step at 1; the fifth makes the count 5/5 and completes
        // step 2. The last check is "at least 2", so it does not pin how far the tutorial has gone
        // on by then.
        s.Collect(first);
        s.Host.Seconds(0.2);
        Assert.Equal("5/5", s.Tutorial.CountText.Text);
        Assert.Equal(1f, s.Tutorial.FillBar!.FillAmount);
        Assert.Equal(5, first.BusinessInfo.TouchCount);
        Assert.Equal(0, second.BusinessInfo.TouchCount);
        Assert.True(s.StoredStep >= 2);
    }

    [Fact]
    public void The_hand_wakes_with_waiting_cash_and_rests_after_each_collect()
    {
        using var s = new TutorialHost(storedStep: 1);
        var first = s.Owned(0);
        s.Host.Frame();
        var hand = s.Tutorial.SwipeHand!;
        // Owned has just started the shop's timer, so no cash waits yet and the hand stays off
        // until the cycle is over.
        Assert.False(hand.Enabled);
        s.Host.Seconds(first.BusinessInfo.TimerInSeconds + 0.1);
        Assert.True(hand.Enabled);
        Assert.True(s.Tutorial.SwipeHandAnimation.IsPlaying);
        s.Host.Click(TutorialHost.PathOf(first) + "/PurchasedPanel/Card/Collect");
        Assert.False(hand.Enabled);
        Assert.False(s.Tutorial.SwipeHandAnimation.IsPlaying);
    }

    [Fact]
    public void A_returning_player_resumes_the_swipe_step_with_the_collects_already_made()
    {
        // The count is set before the host's first frame, as if restored from a save. 3 of 5
        // collects gives "3/5" and a fill of 0.6.
        using var s = new TutorialHost(storedStep: 1, extra: c => c.Economy.Shops[0].BusinessInfo.TouchCount = 3);
        s.Host.Seconds(0.2);
        Assert.Equal(1, s.ShownOverlay());
        Assert.Equal("3/5", s.Tutorial.CountText!.Text);
        Assert.Equal(0.6f, s.Tutorial.FillBar!.FillAmount, 3);
    }

    [Fact]
    public void Opening_the_upgrade_view_ends_step_3_and_step_4_opens_it_again_with_its_flag()
    {
        var view = new FakeUpgradeView();
        using var s = new TutorialHost(storedStep: 2, tutorial: view.Attach);
        s.Tutorial.CallSteps(3);
        Assert.Equal(2, s.ShownOverlay());
        Assert.True(s.Tutorial.FemaleLeft!.ActiveSelf);
        Assert.True(s.Tutorial.ButtomPanelButtons!.ActiveSelf);

        // The step is stored and the next overlay shown at once, but the view is opened only in
        // the frames that follow, hence the empty list before them. The single true shows one
        // opening, made with the tutorial's flag.
        s.Tutorial.StepDone(3);
        Assert.Equal(3, s.StoredStep);
        Assert.Equal(3, s.ShownOverlay());
        Assert.True(s.Tutorial.ShowDialog);
        Assert.Empty(view.Opened);
        s.Host.Frames(2);
        Assert.Equal([true], view.Opened);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Step_4_is_skipped_once_the_first_panel_counted_three_purchases(int purchases, bool shown)
    {
        var view = new FakeUpgradeView();
        using var s = new TutorialHost(storedStep: 2, tutorial: view.Attach);
        var first = s.Owned(0);
        // The limit is three: with 2 purchases step 4 shows, with 3 it is passed over. Step 3 is
        // stored in both cases.
        first._BussinessUI!.bussinessUpgradeCount = purchases;
        s.Tutorial.StepDone(3);
        Assert.Equal(shown ? 3 : -1, s.ShownOverlay());
        Assert.Equal(shown, s.Tutorial.ShowDialog);
        Assert.Equal(3, s.StoredStep);

        // The next purchase of a further unit reports step 4 all the same.
        s.Street.Wallet.SetBalance(1e9);
        // The large balance makes sure that the purchase can be paid for. It stores step 4 even
        // where the overlay was skipped, so progress does not depend on the overlay having been
        // seen.
        first._BussinessUI.BuyStoreClick();
        Assert.Equal(4, s.StoredStep);
        Assert.True(s.Host.Find("HudCanvas/BottomBar").ActiveSelf);
    }

    [Fact]
    public void Step_5_waits_until_the_upgrade_view_is_closed_and_the_level_up_button_ends_the_tutorial()
    {
        // The view is open from the start, so completing step 4 cannot bring up step 5 until the
        // test closes it.
        var view = new FakeUpgradeView { Open = true };
        using var s = new TutorialHost(storedStep: 3, tutorial: view.Attach);
        s.Tutorial.StepDone(4);
        s.Host.Frames(10);
        Assert.Equal(-1, s.ShownOverlay());
        view.Open = false;
        s.Host.Frames(2);
        Assert.Equal(4, s.ShownOverlay());
        Assert.True(s.Tutorial.TutorialHappening);

        // The overlay shows nothing and blocks nothing until the level reward waits behind its button.
        var visuals = s.Tutorial.RestaurantTutorialDialogs[4]!.GetComponent<TutorialSpotlight>()!.Visuals!;
        Assert.False(visuals.ActiveSelf);
        // Level status 1 followed by UpdateButton makes the level reward available. The overlay
        // object was active before this; only its Visuals child was off.
        s.Keys.Set_LevelStatus(1);
        s.Levels.UpdateButton();
        s.Host.Frame();
        Assert.True(visuals.ActiveSelf);

        s.Host.Click("HudCanvas/LevelBar/LevelUpButton");
        Assert.Equal(5, s.StoredStep);
        Assert.Equal(1, s.Keys.Get_RestaurantFinished());
        Assert.Equal(-1, s.ShownOverlay());
        Assert.False(s.Tutorial.TutorialHappening);
    }

    [Fact]
    public void Every_step_is_ignored_once_the_restaurant_is_finished()
    {
        // The finished flag is in the preferences before the scene wakes. Neither call may then
        // show an overlay, and StepDone(2) must not pull the stored 5 back to 2.
        using var s = new TutorialHost(storedStep: 5, arrange: p => p.SetInt(GameConstants.RestaurantFinished, 1));
        s.Tutorial.CallSteps(1);
        s.Tutorial.StepDone(2);
        Assert.Equal(-1, s.ShownOverlay());
        Assert.Equal(5, s.StoredStep);
        Assert.True(s.Host.Find("HudCanvas/BottomBar").ActiveSelf);
    }

    [Fact]
    public void The_bird_vehicle_counts_as_done_from_the_first_launch()
    {
        // A new player: vehicle 2 is already stored as done, but vehicle 1 is not, so the tutorial
        // as a whole is incomplete.
        using var s = new TutorialHost();
        Assert.Equal(1, s.Keys.Get_VehicleTutorial(2));
        Assert.Equal(0, s.Keys.Get_VehicleTutorial(1));
        Assert.False(s.Tutorial.AllTutorialComplete());
    }
}
