/*
 * Tests the pool of coins that fly from a shop to the cash counter: which coin each tap takes, how
 * long it flies, which sprite it wears and what starting it allocates. AnimationCoins launches one
 * coin, and a coin counts as flying while its object is active. The tests launch coins, advance
 * game time past the flight of about a second and check that the pool is idle again.
 */
using System.Numerics;
using SnackLane.Business;
using SnackLane.Core;

namespace SnackLane.Game.Tests.Business;

[Collection("Engine")]
public sealed class RestaurantCoinAnimationTests
{
    [Fact]
    public void Two_quick_taps_fly_two_different_coins_to_the_cash_counter()
    {
        using var s = new ShopStreetHost();
        var rca = s.Juice.RCA!;
        Assert.Equal(RestaurantCoinAnimation.PoolSize, rca.Coins.Count);
        Assert.All(rca.Coins, c => Assert.False(c.GameObject.ActiveSelf));

        rca.AnimationCoins();
        rca.AnimationCoins();
        var flying = rca.Coins.FindAll(c => c.GameObject.ActiveSelf);
        // The first two launches take indexes 1 and 3, not neighbours, so code that needs the
        // launched coin must not assume index 0.
        Assert.Equal([rca.Coins[1], rca.Coins[3]], flying);

        var counter = s.Hud!.AloneCoin!.Transform;
        s.Host.Seconds(0.5);
        float halfway = Vector3.Distance(flying[0].Transform.Position, counter.Position);
        // Partway through, the coin must have left its start without having reached the counter.
        // By 1.05 s it has landed and the counter is enlarged by its punch.
        Assert.InRange(halfway, 1f, Vector3.Distance(rca.OriginalPos!.Position, counter.Position));
        s.Host.Seconds(0.55);
        Assert.All(rca.Coins, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.True(counter.LocalScale.X > 1f);
    }

    [Fact]
    public void Seven_taps_use_every_coin_of_the_pool()
    {
        using var s = new ShopStreetHost();
        var rca = s.Juice.RCA!;
        var used = new HashSet<int>();
        // No time passes between taps, so earlier coins are still in the air. Seven taps can only
        // cover seven coins if none is taken twice.
        for (int i = 0; i < RestaurantCoinAnimation.PoolSize; i++)
        {
            rca.AnimationCoins();
            for (int k = 0; k < rca.Coins.Count; k++)
                if (rca.Coins[k].GameObject.ActiveSelf) used.Add(k);
        }
        Assert.Equal(RestaurantCoinAnimation.PoolSize, used.Count);
    }

    /// <summary>
    /// There are two looks here, so the index stops at 1: nine upgrades still give look 1, and the
    /// bonus coin, one look ahead at level 0, has nothing further to take at level 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 1, 1)]
    [InlineData(9, 1, 1)]
    public void Coins_take_the_look_of_the_coin_upgrade_level_and_the_bonus_coin_the_next_one(int buyCount, int look, int bonusLook)
    {
        using var s = new ShopStreetHost();
        var rca = s.Juice.RCA!;
        Keys.instance!.Set_CoinUpgradeAmountBuyCount(buyCount);
        rca.ChangeCoins();
        Assert.All(rca.Coins, c => Assert.Equal(rca.CoinSprite[look], c.Sprite));

        rca.Bonus = true;
        rca.AnimationCoins();
        // CoinCount has already moved one past the coin just launched, hence the subtraction.
        var bonus = rca.Coins[rca.CoinCount - 1];
        Assert.Equal(rca.CoinSprite[bonusLook], bonus.Sprite);
        // After landing, the coin must drop the bonus look, or its next ordinary flight would
        // still show it.
        s.Host.Seconds(1.1);
        Assert.False(rca.Bonus);
        Assert.Equal(rca.CoinSprite[look], bonus.Sprite);
    }

    // What a collect tap shows: the shop bounces, a coin flies and the cash counter punches when it lands. Once every
    // pooled coin has flown, starting them allocates nothing (the street around them is measured elsewhere).
    [Fact]
    public void The_bounce_and_the_coin_flight_of_a_tap_start_without_allocating_once_every_coin_has_flown()
    {
        using var s = new ShopStreetHost();
        var shop = s.Juice;
        // Counts only the bytes allocated by the two start calls. The 1.2 s that let the coin land
        // and the lock open run outside the measurement.
        long Taps(int n)
        {
            long allocated = 0;
            for (int i = 0; i < n; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                shop.RA!.AnimateRestaurant();
                shop.RCA!.AnimationCoins();
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                s.Host.Seconds(1.2);
            }
            return allocated;
        }
        // Two rounds of the pool warm it up, so one-time allocations of first flights stay out of
        // the 20 taps that must cost nothing.
        Taps(2 * RestaurantCoinAnimation.PoolSize);
        Assert.Equal(0, Taps(20));
        Assert.False(shop.RA!._lock);
        Assert.All(shop.RCA!.Coins, c => Assert.False(c.GameObject.ActiveSelf));
    }
}
