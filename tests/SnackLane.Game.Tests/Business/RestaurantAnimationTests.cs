/*
 * Tests the timing of a shop's bounce: when its lock is held, how overlapping bounces behave and
 * whether the moved parts return to their rest pose. Each test notes the pose before starting a
 * bounce with AnimateRestaurant or CollectEarning, advances game time to a chosen moment and
 * compares. The lock lasts about 0.3 s, so the checks fall on either side of that.
 */
namespace SnackLane.Game.Tests.Business;

[Collection("Engine")]
public sealed class RestaurantAnimationTests
{
    [Fact]
    public void The_bounce_holds_its_lock_while_it_runs_and_leaves_every_part_at_rest()
    {
        using var s = new ShopStreetHost();
        var ra = s.Juice.RA!;
        // One part from each group the bounce moves. The order matters, as index 0 is checked for
        // scaling and index 2 for rising.
        var parts = new[] { ra.Base[0], ra.RotateObjects[0], ra.TopSideObjects[0], ra.ButtomSideObjects[0] };
        var rest = Array.ConvertAll(parts, p => (p.LocalPosition, p.LocalScale, p.LocalEulerAngles));

        ra.AnimateRestaurant();
        Assert.True(ra._lock);
        s.Host.Seconds(0.15);
        Assert.True(ra._lock);
        Assert.NotEqual(rest[0].LocalScale, parts[0].LocalScale);
        Assert.True(parts[2].LocalPosition.Y > rest[2].LocalPosition.Y);
        s.Host.Seconds(0.2);
        Assert.False(ra._lock);

        // The lock opens before the motion is necessarily over, so the parts get more time before
        // they must match their rest values exactly.
        s.Host.Seconds(1.5);
        for (int i = 0; i < parts.Length; i++)
        {
            Assert.Equal(rest[i].LocalPosition, parts[i].LocalPosition);
            Assert.Equal(rest[i].LocalScale, parts[i].LocalScale);
            Assert.Equal(rest[i].LocalEulerAngles, parts[i].LocalEulerAngles);
        }
    }

    [Fact]
    public void A_second_bounce_during_the_first_starts_from_the_rest_pose()
    {
        using var s = new ShopStreetHost();
        var ra = s.Juice.RA!;
        var building = ra.Base[0];
        var rest = building.LocalScale;
        ra.AnimateRestaurant();
        s.Host.Seconds(0.2);
        ra.AnimateRestaurant();
        // Checked before any time passes: a new bounce first puts the building back to rest.
        // Starting from the half-scaled size would make that size the one it returns to.
        Assert.Equal(rest, building.LocalScale);
        s.Host.Seconds(2);
        Assert.Equal(rest, building.LocalScale);
        Assert.False(ra._lock);
    }

    [Fact]
    public void Overlapping_bounces_each_jump_on_their_own_schedule_and_a_later_bounce_jumps_again()
    {
        using var s = new ShopStreetHost();
        var ra = s.Juice.RA!;
        var sign = ra.TopSideObjects[0];
        float rest = sign.LocalPosition.Y;

        ra.AnimateRestaurant();
        s.Host.Seconds(0.15);
        ra.AnimateRestaurant();
        // The first bounce's end clears the lock on its own schedule, with the second still jumping.
        s.Host.Seconds(0.17);
        Assert.False(ra._lock);
        s.Host.Seconds(2);
        Assert.Equal(rest, sign.LocalPosition.Y);

        // A third bounce after everything has settled shows that the overlap left nothing behind
        // that would stop the sign from jumping.
        ra.AnimateRestaurant();
        s.Host.Seconds(0.15);
        Assert.True(ra._lock);
        Assert.True(sign.LocalPosition.Y > rest);
        s.Host.Seconds(2);
        Assert.False(ra._lock);
        Assert.Equal(rest, sign.LocalPosition.Y);
    }

    [Fact]
    public void A_collect_during_the_bounce_flies_a_coin_but_leaves_the_bounce_running()
    {
        using var s = new ShopStreetHost();
        var shop = s.Juice;
        var ra = shop.RA!;
        s.Own(shop, 1);
        s.Street.ManagerOf(1).ManagerInfo.ManagerUnlocked = true;
        s.Host.Frames(2);
        shop.BusinessInfo.ColllectedMoney = 10;
        shop.CollectEarning();
        Assert.True(ra._lock);
        s.Host.Seconds(0.1);
        var building = ra.Base[0];
        // The size in mid-pulse serves as evidence: a restarted bounce would set it back to rest,
        // so finding it unchanged after the second collect shows the running bounce was left
        // alone.
        var pulsing = building.LocalScale;
        Assert.NotEqual(ra.BaseSize[0], pulsing);

        shop.BusinessInfo.ColllectedMoney = 10;
        shop.CollectEarning();
        Assert.Equal(pulsing, building.LocalScale);
        Assert.Equal(2, shop.RCA!.Coins.FindAll(c => c.GameObject.ActiveSelf).Count);
        Assert.Equal(0, shop.BusinessInfo.ColllectedMoney);
        // The lock clears on the first bounce's schedule, 0.3 s after it began.
        s.Host.Seconds(0.22);
        Assert.False(ra._lock);
    }
}
