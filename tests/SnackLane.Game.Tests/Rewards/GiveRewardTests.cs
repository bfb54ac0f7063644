/*
 * Tests the gifts of the tappable vehicle: what a tap grants, how large the grant is and how its
 * icons travel to the counter. Some tests click the vehicle, while others call a single Give
 * method because the gift behind a tap is random. The wallet is credited at once but the balance
 * text waits for the icons, so the timing tests step the host to moments just before and after
 * each change.
 */
using System.Numerics;
using SnackLane.Game.Tests.Services;
using SnackLane.Platform;

namespace SnackLane.Game.Tests.Rewards;

[Collection("Engine")]
public class GiveRewardTests
{
    const string Limo = AdsHost.VehiclePath;

    [Fact]
    public void Two_taps_on_one_trip_grant_once_but_play_the_sound_twice()
    {
        using var s = new AdsHost();
        s.Wallet.SetBalance(1000);
        int gems = s.Wallet._totalGems;
        s.Host.Click(Limo);
        double balance = s.Wallet.CurrentBalance;
        int gemsAfter = s.Wallet._totalGems;
        // The tap picks its gift at random, so any one of these signs will do: more coins, more
        // gems or a briefcase icon on show.
        Assert.True(balance > 1000 || gemsAfter > gems || s.Gift.NormalBriefcase[0].ActiveSelf);

        s.Host.Click(Limo);
        Assert.Equal((balance, gemsAfter), (s.Wallet.CurrentBalance, s.Wallet._totalGems));
        Assert.Equal(2, s.Audio.Played.Count(c => c == AdsHost.AchievementClip));

        // The next trip enables the vehicle again, and it gives again.
        s.Gift.GameObject.SetActive(false);
        s.Gift.GameObject.SetActive(true);
        Assert.False(s.Gift.Pressed);
    }

    /// <summary>
    /// With 31 gems held, 10 per cent is 3.1 and 21 per cent is 6.51, which cut to whole gems give
    /// 3 and 6. Exactly 30 still belongs to the fixed range.
    /// </summary>
    [Theory]
    [InlineData(0, 15, 34)]
    [InlineData(30, 15, 34)]
    [InlineData(31, 3, 6)]
    public void Gems_are_15_to_34_up_to_30_held_and_else_10_to_21_per_cent_whole(int held, int least, int most)
    {
        using var s = new AdsHost();
        var seen = new HashSet<int>();
        // Both ends of the range must be seen, so there are enough draws to make missing one very
        // unlikely.
        for (int i = 0; i < 200; i++)
        {
            s.Wallet._totalGems = held;
            s.Gift.GiveGems();
            int got = s.Wallet._totalGems - held;
            Assert.InRange(got, least, most);
            Assert.Equal("+" + got, s.UI.GemBonus!.Text);
            seen.Add(got);
        }
        Assert.Contains(least, seen);
        Assert.Contains(most, seen);
    }

    /// <summary>
    /// From 1,000 the grant lies between 100 and 210. From 0 the range shrinks to a single point,
    /// so the grant must be exactly 0.
    /// </summary>
    [Theory]
    [InlineData(1000)]
    [InlineData(0)]
    public void Coins_are_10_to_21_per_cent_of_the_balance_at_the_tap(double start)
    {
        using var s = new AdsHost();
        for (int i = 0; i < 100; i++)
        {
            s.Wallet.SetBalance(start);
            s.Gift.GiveCoins();
            Assert.InRange(s.Wallet.CurrentBalance - start, start * 0.10, start * 0.21);
        }
    }

    [Fact]
    public void The_balance_text_follows_the_silent_credit_only_when_the_icons_have_landed()
    {
        using var s = new AdsHost();
        s.Wallet.SetBalance(1000);
        s.Host.Frame();
        s.Gift.GiveCoins();
        string credited = SnackLane.Core.MoneyFormat.Default(s.Wallet.CurrentBalance);
        Assert.NotEqual("1,000", credited);
        Assert.StartsWith("+", s.UI.CashBonus!.Text);

        // The two readings, at 1.45 s and about 1.55 s, close in on the moment of landing, so a
        // change in the flight time will fail one of them.
        s.Host.Seconds(1.45);
        Assert.Equal("1,000", s.UI.CurrentBalanceText!.Text);
        s.Host.Seconds(0.1);
        Assert.Equal(credited, s.UI.CurrentBalanceText.Text);
    }

    [Fact]
    public void The_icons_pop_out_over_the_vehicle_fly_to_the_counter_and_hide()
    {
        using var s = new AdsHost();
        s.Wallet.SetBalance(1000);
        var coins = s.Gift.Coins;
        Assert.Equal(3, coins.Count);
        Assert.All(coins, c => Assert.False(c.ActiveSelf));

        s.Gift.GiveCoins();
        // At this point the icons have grown to full size but have not yet left their places over
        // the vehicle.
        s.Host.Seconds(0.7);
        for (int i = 0; i < coins.Count; i++)
        {
            Assert.True(coins[i].ActiveSelf);
            Assert.Equal(Vector3.One, coins[i].Transform.LocalScale);
            Assert.Equal(s.Gift.InitialPositions[i].Position, coins[i].Transform.Position);
        }

        var target = s.UI.AloneCoin!.Transform;
        bool pulsed = false;
        // The counter's pulse is brief and over by the end, so its scale is sampled on every frame
        // and one sighting is enough.
        for (int f = 0; f < 120; f++)
        {
            s.Host.Frame();
            pulsed |= target.LocalScale.X > 1.01f;
        }
        Assert.True(pulsed);
        Assert.All(coins, c => Assert.False(c.ActiveSelf));
        Assert.All(coins, c => Assert.Equal(target.Position, c.Transform.Position));
    }

    [Fact]
    public void Briefcase_icons_drop_a_layer_when_they_leave_and_hide_after_landing()
    {
        using var s = new AdsHost();
        var icons = s.Gift.NormalBriefcase;
        s.Gift.GiveNormalBriefcase();
        s.Host.Frame();
        Assert.All(icons, c => Assert.Equal(7, c.GetComponent<DrawLayer>()!.SortingOrder));
        // The first leaves at 0.15 + 1 s.
        s.Host.Seconds(1.2);
        Assert.Equal(6, icons[0].GetComponent<DrawLayer>()!.SortingOrder);
        // The icons leave one after another, so the third is still waiting on its upper layer when
        // the first has gone.
        Assert.Equal(7, icons[2].GetComponent<DrawLayer>()!.SortingOrder);
        s.Host.Seconds(1);
        Assert.All(icons, c => Assert.False(c.ActiveSelf));
    }
}
