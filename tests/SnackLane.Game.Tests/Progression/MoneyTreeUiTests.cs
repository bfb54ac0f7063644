/*
 * Checks what a tap on the money tree pays, how the tree reacts and where it stands on the street.
 * The payout tests run on an ExtrasHost and measure the change in the wallet balance, either by
 * calling the tree's handlers directly or by clicking its scene object. The placement test builds
 * a LiveStreet instead and compares drawn bounds.
 */
using SnackLane.Core;
using SnackLane.Game.Tests.Street;
using SnackLane.Platform;
using SnackLane.Progression;
using SnackLane.Rewards;

namespace SnackLane.Game.Tests.Progression;

[Collection("Engine")]
public class MoneyTreeUiTests
{
    const string TreePath = "StreetCanvas/Street/Content/" + MoneyTreeModule.TreeName;

    static MoneyTreeUi Tree(ExtrasHost s) => s.Host.Get<MoneyTreeUi>(TreePath);

    /// <summary>One tap as a finger makes it: press, tap, release.</summary>
    static double Tap(ExtrasHost s)
    {
        // The press has to come before the tap, because the streak grows only under a press; the
        // returned difference is what this single tap paid.
        var tree = Tree(s);
        double before = s.Wallet.CurrentBalance;
        tree.ButtonClicked(true);
        tree.ProfitButtonClicked();
        tree.ButtonClicked(false);
        return s.Wallet.CurrentBalance - before;
    }

    [Fact]
    public void A_streak_pays_one_more_per_tap_survives_a_pause_under_a_second_and_a_half_and_ends_after_it()
    {
        using var s = new ExtrasHost();
        var paid = new List<double> { Tap(s), Tap(s) };
        // Stops 0.3 seconds short of the limit, so the third tap continues the streak at 16
        // instead of falling back to 14.
        s.Host.Seconds(MoneyTreeUi.StreakPauseSeconds - 0.3);
        paid.Add(Tap(s));
        Assert.Equal([14, 15, 16], paid);
        Assert.Equal("16", Tree(s)._profitText!.Text);

        s.Host.Seconds(MoneyTreeUi.StreakPauseSeconds + 0.1);
        Assert.False(Tree(s).buttonClicked);
        Assert.Equal(MoneyTreeUi.IdleClip, Tree(s)._treeAnimation!.CurrentClip);
        Assert.Equal(14, Tap(s));
    }

    [Fact]
    public void A_tap_without_a_press_pays_13_plus_the_power_without_raising_it_and_every_tap_counts()
    {
        // Starting at 48 stored taps, the two taps below reach 50, the count at which the
        // achievement is expected to be unlocked.
        using var s = new ExtrasHost(p => p.SetInt(GameConstants.TapCounterForReward, 48));
        var tree = Tree(s);
        double before = s.Wallet.CurrentBalance;
        tree.ProfitButtonClicked();
        tree.ProfitButtonClicked();
        // Each tap pays 13 plus a power of 1, so two pay 28; had the power risen, the second would
        // have paid 15 and the sum would be 29.
        Assert.Equal(28, s.Wallet.CurrentBalance - before);
        Assert.Equal(1f, tree._moneyTreeHandler!.MoneyTreeInfo._profitPower);
        Assert.False(tree.cashAnimation!.ActiveSelf);
        Assert.Equal(28, s.UI.AmountCollected);
        Assert.Equal(50, s.Prefs.GetInt(GameConstants.TapCounterForReward));
        Assert.Equal(50, tree.tapRewardCounter);

        var goal = s.Host.Find(ExtrasHost.Dialogs + AchievementsModule.ContentPath + "/Achievement17").GetComponent<AchievementHandler>()!;
        Assert.True(goal.AchievmentInfo.IsUnlocked);
        // One more tap moves the counter to 51, so it keeps counting past the achievement.
        Tap(s);
        Assert.Equal(51, s.Prefs.GetInt(GameConstants.TapCounterForReward));
    }

    [Fact]
    public void Tapping_the_tree_on_the_street_shakes_it_and_bursts_cash_for_a_moment()
    {
        using var s = new ExtrasHost();
        double before = s.Wallet.CurrentBalance;
        // Goes through the scene's click handling rather than the handlers, which also proves that
        // the tree can be hit where it stands.
        s.Host.Click(TreePath + "/Tree");
        Assert.Equal(14, s.Wallet.CurrentBalance - before);
        Assert.Equal(MoneyTreeUi.ShakeClip, Tree(s)._treeAnimation!.CurrentClip);
        Assert.True(Tree(s).cashAnimation!.ActiveSelf);
        s.Host.Seconds(MoneyTreeUi.CashAnimationSeconds + 0.1);
        Assert.False(Tree(s).cashAnimation!.ActiveSelf);
    }

    [Fact]
    public void The_tree_and_its_label_stand_on_the_lawn_clear_of_the_walkers_the_road_and_every_shop()
    {
        using var s = new LiveStreet();
        var street = s.Context.Street;
        var tree = s.Host.Find(nameof(UnlockTree)).GetComponent<UnlockTree>()!.moneyTree!;
        var clear = new List<SceneObject> { street.Content.Transform.Find("Sidewalk")!.GameObject, street.Content.Transform.Find("Road")!.GameObject };
        for (int i = 0; i < street.Shops.Count; i++) clear.Add(street.Shops[i].Handler.GameObject);
        foreach (var part in new[] { tree.Transform.Find("Tree")!, tree.Transform.Find("ProfitBar")! })
        {
            var (min, max) = DrawList.WorldBounds(part);
            foreach (var other in clear)
            {
                var (omin, omax) = DrawList.WorldBounds(other.Transform);
                // Two boxes overlap only if their ranges cross on both axes; the strict
                // comparisons let boxes that merely share an edge pass.
                bool overlaps = min.X < omax.X && omin.X < max.X && min.Y < omax.Y && omin.Y < max.Y;
                Assert.False(overlaps, part.GameObject.Name + " overlaps " + other.Name);
            }
        }
    }
}
