/*
 * Tests the customer crowd of one shop: walking trips and pooling, standing spots, builders, the
 * tap burst, the stored record and changes to the customer range. Each test gets its own
 * CrowdScene, adjusts the manager through the setUp callback or its public fields, and steps the
 * host by seconds or frames. The waits rest on that scene's distances and walking speed, so
 * changing either there can shift what a test sees here. RangeOfCustomer is the range in force,
 * while FixedRangeOfCustomer is the lasting one that it returns to.
 */
using System.Numerics;
using SnackLane.Platform;
using SnackLane.Rewards;
using SnackLane.Street.Customers;

namespace SnackLane.Game.Tests.Street;

/// <summary>
/// The crowd code has static members, such as the BuilderHome event, that are shared across scenes.
/// Running the "Engine" classes one after another keeps their scenes from meeting there.
/// </summary>
[Collection("Engine")]
public sealed class Customer_ManagerTests
{
    static Vector3 At(Customer_Manager cm, int group, int spot) => cm.StandingPoints[group].Pos[spot].LocalPosition;

    /// <summary>
    /// Accepts a figure within Reach of the point instead of exactly on it.
    /// </summary>
    static void Near(Vector3 expected, SceneObject figure) =>
        Assert.InRange(Vector3.Distance(expected, figure.Transform.LocalPosition), 0, Customer_Manager.Reach);

    /// <summary>
    /// Checks the condition before each frame, so one that already holds costs no time. It is
    /// evaluated once more after the loop, so it must have no side effects. Running out of time
    /// fails the test instead of hanging it.
    /// </summary>
    static void Until(GameHost host, Func<bool> done, double most = 30)
    {
        for (double t = 0; t < most && !done(); t += GameHost.FrameSeconds) host.Frame();
        Assert.True(done(), "the street never got there");
    }

    [Fact]
    public void A_customer_grows_in_from_its_path_start_shrinks_away_into_its_end_and_goes_back_to_the_pool_hidden()
    {
        using var s = new CrowdScene(cm => cm.CD.FixedRangeOfCustomer = 1);
        var cm = s.Crowd;
        cm.CD.RangeOfCustomer = 1;
        var start = cm.StartingPoints[0].Pos[0].LocalPosition;
        var end = cm.ReturnPoints[0].Pos[^1].LocalPosition;
        float Scale(SceneObject f) => f.Transform.LocalScale.X;
        // Distance as a share of the fade: 0 on the point and 1 where the fade ends. Within the
        // fade this is also the expected scale.
        float From(SceneObject f, Vector3 p) => Vector3.Distance(f.Transform.LocalPosition, p) / Customer_Manager.FadeDistance;

        cm.SendCustomerNow(0);
        var c = cm.Allcustomer.Single(f => f.ActiveSelf);
        Assert.Equal(0f, Scale(c));
        s.Host.Frame();
        // One frame must leave the customer inside the fade. At 0 or beyond 1, the comparison of
        // scale and distance below would say little or fail.
        Assert.InRange(From(c, start), 0.01f, 0.99f);
        Assert.Equal(From(c, start), Scale(c), 3);
        // This wait has to come before the one for the way back. Start and end are both at (0, 0),
        // so without it the customer would count as near the end while still growing in.
        Until(s.Host, () => From(c, start) >= 1);
        Assert.Equal(Vector3.One, c.Transform.LocalScale);

        // Nobody follows it, so what it leaves behind shows.
        cm.CD.RangeOfCustomer = 0;
        Until(s.Host, () => From(c, end) < 0.99f);
        Assert.Equal(From(c, end), Scale(c), 3);
        Until(s.Host, () => !c.ActiveSelf);
        Assert.Equal(0, cm.CustomerSend);
        Assert.Contains(c, cm.AvailibleCustomer);
    }

    [Fact]
    public void A_shrunk_range_counts_down_without_sending_then_every_finish_sends_a_replacement()
    {
        using var s = new CrowdScene(cm => cm.CD.FixedRangeOfCustomer = 6);
        var cm = s.Crowd;
        cm.SendCustomer_Group();
        s.Host.Seconds(1.3);
        Assert.Equal(6, cm.CustomerSend);
        cm.CD.RangeOfCustomer = 3;

        // The count is sampled once per frame and only changes are kept. Steps that happen within
        // the same frame leave no entry of their own, so the first finish shows as 6 to 4 without
        // a 5.
        var seen = new List<int> { cm.CustomerSend };
        for (int i = 0; i < 60 * 12; i++)
        {
            s.Host.Frame();
            if (cm.CustomerSend != seen[^1]) seen.Add(cm.CustomerSend);
        }
        // Once for its own trip and once in the send; then the second finish; then a replacement for each.
        Assert.Equal([6, 4, 3], seen);
    }

    [Fact]
    public void Arrivals_take_the_spots_in_turn_the_counter_wraps_a_leaver_frees_one_and_a_rewarded_customer_takes_the_named_spot_without_moving_it()
    {
        using var s = new CrowdScene(cm => cm.CD.FixedRangeOfCustomer = 2);
        var cm = s.Crowd;
        var counter = () => cm.StandingPoints_Count[0].Count;
        // A wait of 1000 s keeps the first customer on its spot for the whole test, so later
        // changes of the counter come from others.
        cm.CD.PerCustomerWaitTime = 1000;
        cm.SendCustomerNow(0);
        s.Host.Seconds(1.2);
        var a = cm.Allcustomer.Single(c => c.ActiveSelf);
        Near(At(cm, 0, 0), a);
        Assert.Equal(1, counter());

        // The second stands briefly: it leaves, frees its spot, and its finish sends the next one on its way.
        cm.CD.PerCustomerWaitTime = 0;
        cm.SendCustomerNow(0);
        s.Host.Seconds(1.2);
        Assert.Equal(2, counter());
        var b = cm.Allcustomer.Single(c => c.ActiveSelf && c != a);
        // The counter falls from 2 back to 1 when the second customer's spot is freed, so the next
        // arrival will be given spot 1 again.
        Until(s.Host, () => counter() == 1);
        // Set before the replacement arrives, so that it stays. The same pooled figure is sent
        // again, which is why b is the one found at spot 1 below.
        cm.CD.PerCustomerWaitTime = 1000;
        s.Host.Seconds(1.2);
        Near(At(cm, 0, 1), b);
        Assert.Equal(2, counter());

        // A third arrival takes the last spot and the counter wraps to the first.
        cm.CD.RangeOfCustomer = 3;
        cm.SendCustomerNow(0);
        s.Host.Seconds(1.2);
        Assert.Equal(0, counter());

        // The rewarded customer needs a vehicle to start from. This one borrows the crowd's own
        // starting path, so the walk takes as long as the others.
        var van = new SceneObject("Van").AddComponent<SnackLane.Street.Traffic.TrafficPoints>();
        van.vipCustomerPositions = [new() { Pos = cm.StartingPoints[0].Pos }];
        cm.CD.RangeOfCustomer = 4;
        cm.SendRewardedCustomerNow(van, 0);
        s.Host.Seconds(1.2);
        var rewarded = cm.Allcustomer.Single(c => c.Name == Customer_Manager.RewardedName);
        Near(At(cm, 0, 0), rewarded);
        // The counter stood at 0 before. An ordinary arrival would have moved it to 1, so an
        // unchanged 0 shows that the named spot bypasses the turn.
        Assert.Equal(0, counter());
    }

    [Fact]
    public void A_start_index_beyond_the_last_group_uses_the_last_group()
    {
        // The two paths differ only in y, so the height alone tells which group was used. Index 7
        // falls back to group 1, whose path runs along y 500.
        using var s = new CrowdScene(cm =>
            cm.StartingPoints = CrowdScene.Groups(cm.Customer_Parent!.GameObject, [[[0, 0], [300, 0]], [[0, 500], [300, 500]]]));
        s.Crowd.SendCustomerNow(7);
        s.Host.Frame();
        var walker = s.Crowd.Allcustomer.Single(c => c.ActiveSelf);
        Assert.Equal(500, walker.Transform.LocalPosition.Y, 0.01);
    }

    [Fact]
    public void The_four_builders_walk_to_the_site_in_the_dust_and_each_reports_home()
    {
        using var s = new CrowdScene();
        var cm = s.Crowd;
        Assert.Equal(Customer_Manager.BuilderCount, cm.BuildersList.Count);
        Assert.All(cm.BuildersList, b => Assert.False(b.ActiveSelf));
        var homes = new List<int>();
        // The event is static and outlives this scene, so the handler is removed in the finally
        // block even when an assertion fails. Otherwise builders in later tests would still add to
        // this list.
        Customer_Manager.BuilderHome += homes.Add;
        try
        {
            cm.SendBuilders(1);
            s.Host.Seconds(0.3);
            Assert.True(cm.BuilderWorking);
            Assert.True(cm.ConstructionParticle[0].ActiveSelf);
            Assert.All(cm.BuildersList, b => Assert.True(b.ActiveSelf));
            // Each builder's own walk home ends with it leaving the street.
            Until(s.Host, () => cm.BuildersList.TrueForAll(b => !b.ActiveSelf));
        }
        finally
        {
            Customer_Manager.BuilderHome -= homes.Add;
        }
        // One entry per builder: the event is raised for each walk home, not once for the group.
        Assert.Equal([1, 1, 1, 1], homes);
        Assert.False(cm.BuilderWorking);
        Assert.False(cm.ConstructionParticle[0].ActiveSelf);
        Assert.Equal(0, cm.TripCount);
    }

    [Fact]
    public void Two_taps_within_a_second_keep_one_burst_that_ends_at_1_even_over_a_running_boost()
    {
        using var s = new CrowdScene();
        var refs = s.Refs;
        // A boost of 2 is already in force, so the end of the test can tell a reset to 1 from a
        // return to the earlier speed.
        refs.OverAllSpeed = 2f;
        refs.QuickTap();
        s.Host.Frames(2);
        Assert.Equal(CustomerManager_References.TapSpeed, refs.OverAllSpeed);
        Assert.True(refs.Tap);
        s.Host.Seconds(0.6);
        int trips = s.Crowd.TripCount;
        // The second tap comes about 0.63 s after the first. At 1.33 s the burst still runs, past
        // the first tap's second, and at 1.73 s it is over, so the second is counted from the
        // latest tap.
        refs.QuickTap();
        s.Host.Seconds(0.7);
        Assert.Equal(CustomerManager_References.TapSpeed, refs.OverAllSpeed);
        // An unchanged trip count shows that the second tap renews the running burst and does not
        // start another beside it.
        Assert.Equal(trips, s.Crowd.TripCount);
        s.Host.Seconds(0.4);
        Assert.Equal(1f, refs.OverAllSpeed);
        Assert.False(refs.Tap);
    }

    [Fact]
    public void The_record_is_stored_only_where_its_key_exists_and_a_stored_one_is_read_at_start()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString("CustomerManager_1", "{\"RangeOfCustomer\":9,\"PerCustomerWaitTime\":2,\"FixedRangeOfCustomer\":7}");
        using (var s = new CrowdScene(prefs: prefs))
        {
            Assert.Equal(7, s.Crowd.CD.FixedRangeOfCustomer);
            // The record holds 9 as the range in force and 7 as the lasting one. Loading takes the
            // lasting value for both, so a temporary boost does not survive a restart.
            Assert.Equal(7, s.Crowd.CD.RangeOfCustomer);
            Assert.Equal(7, s.Crowd.Allcustomer.Count);
            s.Crowd.CD.FixedRangeOfCustomer = 8;
            s.Crowd.SaveCustomerPlayerPref();
            Assert.Equal("{\"RangeOfCustomer\":7,\"PerCustomerWaitTime\":2,\"FixedRangeOfCustomer\":8}", prefs.GetString("CustomerManager_1", ""));

            // With the key gone, saving writes nothing and does not bring the record back.
            prefs.DeleteKey("CustomerManager_1");
            s.Crowd.SaveCustomerPlayerPref();
            Assert.False(prefs.HasKey("CustomerManager_1"));
        }
    }

    [Theory]
    [InlineData("{\"RangeOfCustomer\":1,\"PerCustomerWaitTime\":1,\"FixedRangeOfCustomer\":40}")]
    [InlineData("not a record")]
    public void A_bad_stored_record_is_logged_and_the_first_run_crowd_replaces_it(string stored)
    {
        // The first record is well formed but its lasting range of 40 is refused, while the second
        // cannot be read at all. Both end the same way: an error naming the key, the scene's own
        // range of 3, and that range written over the bad record.
        var prefs = new MemoryPreferenceStore();
        prefs.SetString("CustomerManager_1", stored);
        using var s = new CrowdScene(prefs: prefs);
        Assert.True(s.Logged("CustomerManager_1"));
        Assert.Equal(3, s.Crowd.CD.FixedRangeOfCustomer);
        Assert.Contains("\"FixedRangeOfCustomer\":3", prefs.GetString("CustomerManager_1", ""));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_customer_destroyed_or_switched_off_mid_walk_ends_its_trip_and_is_no_longer_counted(bool destroy)
    {
        using var s = new CrowdScene();
        var cm = s.Crowd;
        cm.SendCustomerNow(0);
        // After 0.2 s the customer has covered about 120 of the first 300 units, so it is caught
        // in the middle of a leg.
        s.Host.Seconds(0.2);
        var walker = cm.Allcustomer.Single(c => c.ActiveSelf);
        if (destroy) SceneObject.Destroy(walker);
        else walker.SetActive(false);
        // A range of 0 keeps a replacement from being sent, so both counts can reach 0.
        cm.CD.RangeOfCustomer = 0;
        s.Host.Seconds(0.2);
        Assert.Equal(0, cm.CustomerSend);
        Assert.Equal(0, cm.TripCount);
        // A customer that was only switched off goes back to the pool for reuse. A destroyed one
        // must not, because a later send would pick a dead object.
        Assert.Equal(!destroy, cm.AvailibleCustomer.Contains(walker));
    }

    [Fact]
    public void A_crowd_switched_off_mid_walk_picks_its_trips_up_again_and_counts_every_customer_home()
    {
        using var s = new CrowdScene();
        var cm = s.Crowd;
        cm.SendCustomer_Group();
        s.Host.Seconds(0.7);
        cm.GameObject.SetActive(false);
        s.Host.Seconds(2);
        // No customer gets home during the 2 s the crowd is off, so the count stays at 3.
        Assert.Equal(3, cm.CustomerSend);
        cm.GameObject.SetActive(true);
        cm.CD.RangeOfCustomer = 0;
        s.Host.Seconds(6);
        Assert.Equal(0, cm.CustomerSend);
        Assert.Equal(0, cm.TripCount);
    }

    [Fact]
    public void An_empty_waypoint_group_is_logged_once_and_trips_skip_it()
    {
        using var s = new CrowdScene(cm =>
        {
            cm.StandingPoints = CrowdScene.Groups(cm.Customer_Parent!.GameObject, [[]]);
            cm.ReturnPoints = CrowdScene.Groups(cm.Customer_Parent!.GameObject, [[[300, 0], [0, 0]], []]);
        });
        s.Crowd.SendCustomer_Group();
        s.Host.Seconds(10);
        // Single demands exactly one matching line, although trips run for 10 s. An error per trip
        // would fail here, and so would silence.
        Assert.Single(s.Host.LogLines.Errors, l => l.Contains("standing group 0"));
        Assert.Single(s.Host.LogLines.Errors, l => l.Contains("return group 1"));
        Assert.Equal(3, s.Crowd.CustomerSend);
        Assert.Equal(3, s.Crowd.TripCount);
    }

    [Theory]
    [InlineData(3, 5, 5)]
    [InlineData(4, 5, 6)]
    [InlineData(9, 14, 15)]
    [InlineData(9, 15, 15)]
    public void A_shop_level_grows_its_crowd_from_the_fourth_level_on_up_to_fifteen(double levels, int range, int grown)
    {
        using var s = new CrowdScene(cm => cm.CD.FixedRangeOfCustomer = range);
        s.Shop.StoreCount = levels;
        // One call adds one customer if the store count is at least 4, and stops at 15: 5 stays 5
        // at level 3, becomes 6 at level 4, and 14 becomes 15. The new range takes effect at once
        // and is also saved.
        s.Shop.IncreaseCustomerRange();
        Assert.Equal(grown, s.Crowd.CD.FixedRangeOfCustomer);
        Assert.Equal(grown, s.Crowd.CD.RangeOfCustomer);
        Assert.Contains("\"FixedRangeOfCustomer\":" + grown, s.Host.Services.Prefs.GetString("CustomerManager_1", ""));
    }

    [Theory]
    [InlineData(5, 10)]
    [InlineData(9, 15)]
    [InlineData(15, 15)]
    public void The_newspaper_doubles_a_crowd_up_to_fifteen_and_its_end_brings_back_the_lasting_range(int range, int doubled)
    {
        using var s = new CrowdScene(cm => cm.CD.FixedRangeOfCustomer = range);
        // Doubling touches only the range in force and is capped: 5 becomes 10, while 9 would be
        // 18 and becomes 15. The lasting range stays as it was, which is what NormalRanges needs
        // to restore it.
        BoostCrowd.DoubleRanges();
        Assert.Equal(doubled, s.Crowd.CD.RangeOfCustomer);
        Assert.Equal(range, s.Crowd.CD.FixedRangeOfCustomer);
        BoostCrowd.NormalRanges();
        Assert.Equal(range, s.Crowd.CD.RangeOfCustomer);
    }
}
