/*
 * Covers the VIP offer from its amount to its payout on a LiveStreet. The amount tests set the
 * street's earnings through owned shops and call AssignReward directly. The limousine tests bring
 * the vehicle to its stay stop with Arrive, tap it and then either collect or close the dialog,
 * which decides when it leaves and whether the wallet grows. The rest deal with the customers
 * dropped off at the shops and with the VIP walkers, which pay without the limousine and run
 * during boosts.
 */
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Rewards;
using SnackLane.Street.Customers;
using SnackLane.Street.Vip;

namespace SnackLane.Game.Tests.Street;

[Collection("Engine")]
public sealed class VIPCustomerManagerTests
{
    /// <summary>The shops' total earnings (profit per cycle × cycles × shops owned) and the shops owned twice.</summary>
    [Theory]
    [InlineData(10000, 0, 7000, 10000)]
    [InlineData(500, 3, 5000, 9999)]
    [InlineData(500, 2, 1000, 99999)]
    [InlineData(500, 0, 350, 500)]
    public void The_offer_is_most_of_the_street_s_earnings_with_a_floor_for_a_young_street(double total, int ownedTwice, double least, double most)
    {
        // The value of ownedTwice is used as the id of the one shop that gets a count of 2, and 0
        // leaves that shop out. Where it is 0 the range runs from 70 % of the total to all of it:
        // 10000 gives 7000 to 10000 and 500 gives 350 to 500.
        using var s = new LiveStreet();
        s.Scene.Own(1, 1, total);
        if (ownedTwice > 0)
        {
            // Owned twice, earning nothing and taking no time; the second shop owned doubles the total, so the
            // first's cycle is halved to keep it.
            s.Scene.Own(ownedTwice, 0, 0).BusinessInfo.BusinessCount = 2;
            s.Scene.Own(1, 0.5f, total);
        }
        // Confirms that the arranged shops really add up to the total of the row before any offer
        // is judged by it.
        Assert.Equal(total, PersistData.instance!.TotalEarningFromBussinesses(), 6);
        // The offer may differ from call to call, so forty of them are held against the range.
        for (int i = 0; i < 40; i++)
        {
            s.Vip.AssignReward();
            Assert.InRange(s.Vip.RewardAmount, least, most);
        }
    }

    [Fact]
    public void A_street_earning_nothing_is_offered_the_least_a_young_street_gets_not_zero()
    {
        using var s = new LiveStreet();
        Assert.Equal(0, PersistData.instance!.TotalEarningFromBussinesses());
        s.Vip.AssignReward();
        // With no earnings a share of the total would be zero, so the fixed amount must appear
        // both in the reward and in the dialog's text.
        Assert.Equal(VIPCustomerManager.ZeroIncomeOffer, s.Vip.RewardAmount);
        Assert.Equal(MoneyFormat.Default(VIPCustomerManager.ZeroIncomeOffer), s.Vip.VIPDialogAmountText!.Text);
    }

    static void Arrive(LiveStreet s)
    {
        // Brings the limousine on by hand, instead of waiting for its turn, and returns only when
        // it can be tapped and stands at its stay stop. A tap before that would meet a vehicle
        // that still refuses touches.
        s.Limo.GameObject.SetActive(true);
        s.Until(() => !s.Limo.CI!.VIP!.CantTouchNow);
        s.Until(() => s.Limo.positions == s.Limo.StayStopIndex + 1);
    }

    [Fact]
    public void Two_taps_on_the_limousine_open_one_dialog_and_the_payout_sends_it_off_five_seconds_later_with_its_drop_off()
    {
        using var s = new LiveStreet();
        s.Scene.Own(1, 1, 20000);
        Arrive(s);
        s.Tap(s.Limo);
        Assert.True(s.Vip.VIPDialogDialog!.ActiveSelf);
        Assert.False(s.Limo.CI!.Arrow!.ActiveSelf);
        double offer = s.Vip.RewardAmount;
        Assert.InRange(offer, 14000, 20000);
        s.Host.Seconds(0.5);
        s.Tap(s.Limo);
        // A second tap that opened the dialog anew could draw another offer; the same amount shows
        // that it was ignored.
        Assert.Equal(offer, s.Vip.RewardAmount);

        var wallet = GameHandler.instance!;
        double before = wallet.CurrentBalance;
        // A second press while the video is out pays nothing more.
        s.Host.Click("DialogCanvas/Dialogs/VIPDialog/Window/CollectButton");
        s.Host.Seconds(0.4);
        s.Host.Click("DialogCanvas/Dialogs/VIPDialog/Window/CollectButton");
        s.Until(() => wallet.CurrentBalance > before, 3);
        s.Host.Seconds(1.5);
        Assert.Equal(before + offer, wallet.CurrentBalance, 6);
        Assert.False(s.Vip.VIPDialogDialog.ActiveSelf);
        // Taken while the limousine waits, as the place the two later checks compare with.
        var stop = s.Limo.obj!.LocalPosition;
        Assert.Contains(s.Crowd(0).Allcustomer, c => c.ActiveSelf && c.Name == Customer_Manager.RewardedName);

        // Paid about 1.5 s ago: the limousine is still waiting at 4.9 s after the payout and off by 5.3 s.
        s.Host.Seconds(3.4);
        Assert.Equal(stop, s.Limo.obj.LocalPosition);
        s.Host.Seconds(0.4);
        Assert.NotEqual(stop, s.Limo.obj.LocalPosition);
        s.Until(() => !s.Limo.GameObject.ActiveSelf, 3);
    }

    [Fact]
    public void Dismissing_the_dialog_sends_the_limousine_off_at_once_and_pays_nothing()
    {
        using var s = new LiveStreet();
        s.Scene.Own(1, 1, 20000);
        Arrive(s);
        s.Tap(s.Limo);
        double before = GameHandler.instance!.CurrentBalance;
        s.Host.Seconds(0.6);
        s.Host.Click("DialogCanvas/Dialogs/VIPDialog/Window/Close");
        // The close is followed by two frames only, so the five-second wait of a payout would show
        // up here as a vehicle not yet heading home.
        s.Host.Frames(2);
        Assert.False(s.Vip.VIPDialogDialog!.ActiveSelf);
        Assert.True(s.Limo.IsHeadingHome);
        s.Until(() => !s.Limo.GameObject.ActiveSelf, 3);
        Assert.Equal(before, GameHandler.instance!.CurrentBalance);
    }

    [Fact]
    public void Three_owned_shops_of_five_drop_off_paths_get_six_customers_in_turn_and_a_full_crowd_no_larger_range()
    {
        using var s = new LiveStreet();
        foreach (int id in new[] { 1, 3, 5 }) s.Scene.Own(id, 10, 1);
        // The fifth shop's crowd begins at the limit, so its range must stay as it is while those
        // of the other two owned shops grow.
        s.Crowd(4).CD.FixedRangeOfCustomer = Customer_Manager.MostCustomers;
        s.Host.Seconds(3);
        var limo = s.Limo;
        limo.vipCustomerPositions = limo.vipCustomerPositions[..5];

        var started = new List<double>();
        int Rewarded() => new[] { 0, 2, 4 }.Sum(i => s.Crowd(i).Allcustomer.Count(c => c.ActiveSelf && c.Name == Customer_Manager.RewardedName));
        // The first customer must set out within this call, since the loop counts once at time
        // zero before it runs a frame.
        limo.SendRewardedCustomers();
        for (double t = 0; t < 1; t += 1 / 60.0)
        {
            // Adds the current time once for each customer that has appeared since the last frame,
            // so two starting together would give two equal times.
            for (int n = Rewarded(); started.Count < n;) started.Add(t);
            s.Host.Frame();
        }
        // The gaps alternate between 0.15 and 0.1 s. The tolerance of 0.04 s allows for starts
        // falling on whole frames of a sixtieth of a second.
        double[] expected = [0, 0.15, 0.25, 0.4, 0.5, 0.65];
        Assert.Equal(expected.Length, started.Count);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], started[i], 0.04);
        // Shops 1, 3 and 5 are crowds 0, 2 and 4. The first two end at 4, one above the 3 of the
        // shops not owned, and the full one stays at 15.
        Assert.Equal([4, 3, 4, 3, 15], Enumerable.Range(0, 5).Select(i => s.Crowd(i).CD.FixedRangeOfCustomer));
    }

    [Fact]
    public void A_tapped_walker_stands_still_and_its_collect_pays_without_reaching_the_last_vehicle()
    {
        using var s = new LiveStreet();
        s.Scene.Own(1, 1, 20000);
        var vip = s.Vip;
        // Waits for a walker that is under way and has not yet made its stay, so standing still
        // afterwards can only come from the tap.
        s.Until(() => vip.VipCustomerMovement && vip.BeforeStay);
        s.Host.Seconds(0.5);
        var walker = vip.CurrentVipCustomer!;
        walker.GetComponent<VipCustomerTouch>()!.ClickOnCustomer();
        var where = walker.Transform.LocalPosition;
        s.Host.Seconds(1);
        Assert.Equal(where, walker.Transform.LocalPosition);
        // With no current vehicle the reward belongs to the walker alone, so collecting it must
        // not send the limousine home.
        Assert.Null(vip.CurrentVipVehile);

        double before = GameHandler.instance!.CurrentBalance;
        vip.GiveReward();
        s.Host.Seconds(0.3);
        Assert.Equal(before + vip.RewardAmount, GameHandler.instance!.CurrentBalance, 6);
        Assert.False(s.Limo.IsHeadingHome);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_boosts_make_the_vip_walkers_run_with_the_crowds_and_walk_again_after(bool concert)
    {
        using var s = new LiveStreet();
        bool Running(SceneObject figure) => figure.GetComponent<CustomerAnimator>()!.An!.GetBool(CustomerAnimator.IsRunning);
        // A check over an empty list passes, so without this one the test would prove nothing on a
        // street with no walkers.
        Assert.NotEmpty(s.Vip.VipCustomers);
        if (concert) MusicConsertManager.instance!.EnbaleConsert();
        else CustomerManager_References.instance!.QuickTap();
        s.Host.Frames(2);
        Assert.All(s.Vip.VipCustomers, w => Assert.True(Running(w)));

        // Cuts the concert down to a tenth of a second, so that the wait of 1.2 s outlasts it as
        // well as the quick tap's boost.
        if (concert) MusicConsertManager.instance!.TimeLeft = 0.1f;
        s.Host.Seconds(1.2);
        Assert.All(s.Vip.VipCustomers, w => Assert.False(Running(w)));
    }
}
