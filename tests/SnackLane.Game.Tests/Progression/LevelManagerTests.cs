/*
 * Follows a level from counted purchases to its reward: Progression counts a purchase, reaching
 * the target completes the level and shows the level-up button, and ClickOnLevelCompleteBtn opens
 * the dialog and draws the amount. From there the reward is collected, doubled or given up by
 * closing. LevelStatus is 1 while a completed level waits to be opened and 0 once the dialog is
 * open. Tests of quitting start a second ProgressionHost on the same preferences after the first
 * is disposed; the one that compares balances across games shares the data folder as well.
 */
using SnackLane.Core;
using SnackLane.Game.Tests.Core;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Progression;

[Collection("Engine")]
public class LevelManagerTests
{
    [Fact]
    public void A_new_game_completes_level_1_on_its_first_counted_purchase()
    {
        using var s = new ProgressionHost();
        Assert.False(s.Levels.LevelUpButton!.GameObject.ActiveSelf);
        Assert.Equal("1", s.Levels.LevelNumberText!.Text);

        // The first target is 1, so a single purchase completes the level; the count starts again
        // at 0 and the next target is 1 + 5 = 6.
        s.Levels.Progression();

        Assert.Equal(1, s.Prefs.GetInt(GameConstants.LevelStatus));
        Assert.Equal(2, s.Prefs.GetInt(GameConstants.LevelNumber));
        Assert.Equal(6, s.Prefs.GetInt(GameConstants.LevelCompleteCount));
        Assert.Equal(0, s.Prefs.GetInt(GameConstants.CurrentLevelCompleteCount));
        Assert.True(s.Levels.LevelUpButton.GameObject.ActiveSelf);
        Assert.Equal("2", s.Levels.LevelNumberText.Text);
        // The bar shows the level now being played, the dialog the one just completed.
        Assert.Equal("1", s.Levels.DialogLevelNumberText!.Text);
        // The music concert counts the level while it is not on offer.
        Assert.Equal(1, s.Prefs.GetInt(GameConstants.MusicConsertLevelCount));
    }

    [Fact]
    public void Buying_counts_every_unit_but_the_one_that_opens_the_first_shop()
    {
        using var s = new ProgressionHost();
        var juice = s.Street.Shop(1)._BussinessUI!;
        s.Wallet.SetBalance(1e6);
        // The first unit only opens the shop, so LevelStatus stays 0; the second is counted and
        // meets the target of 1.
        juice.BuyStoreClick();
        Assert.Equal(0, s.Prefs.GetInt(GameConstants.LevelStatus));
        juice.BuyStoreClick();
        Assert.Equal(1, s.Prefs.GetInt(GameConstants.LevelStatus));
        Assert.True(s.Levels.LevelUpButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Targets_grow_by_five_and_stop_at_fifty()
    {
        using var s = new ProgressionHost();
        var targets = new List<int>();
        for (int level = 0; level < 13; level++)
        {
            // The target is read before the level is completed. It grows from 1 in steps of 5 to
            // 46, and the next step, 51, is cut to 50; thirteen levels completed from level 1 end
            // at 14.
            targets.Add(s.Levels.Levelcompletecount);
            s.CompleteLevel();
            // Opening clears the waiting reward; while it waits, purchases don't count and the
            // next level could not fill.
            s.Levels.ClickOnLevelCompleteBtn();
            s.Levels.CloseLevelCompleteDialog();
        }
        Assert.Equal([1, 6, 11, 16, 21, 26, 31, 36, 41, 46, 50, 50, 50], targets);
        Assert.Equal(14, s.Levels.CurrentLevel);
    }

    [Fact]
    public void Purchases_while_the_reward_waits_leave_the_bar_alone_and_count_again_once_the_dialog_opens()
    {
        using var s = new ProgressionHost();
        s.Levels.Progression();
        // The first call completed the level, so these two fall into the wait and are dropped, not
        // saved up for later.
        s.Levels.Progression();
        s.Levels.Progression();
        s.Host.Seconds(0.2);
        Assert.Equal(0, s.Levels.CurrentLevelCount);
        Assert.Equal(0f, s.Levels.FillBar!.FillAmount);

        s.Levels.ClickOnLevelCompleteBtn();
        s.Levels.Progression();
        s.Levels.Progression();
        s.Levels.Progression();
        s.Host.Seconds(0.2);
        Assert.Equal(3, s.Prefs.GetInt(GameConstants.CurrentLevelCompleteCount));
        // Only the three purchases since the opening count, against the new target of 6.
        Assert.Equal(3f / 6f, s.Levels.FillBar.FillAmount, 4);
    }

    [Fact]
    public void Opening_then_closing_pays_nothing_and_the_reward_is_gone()
    {
        using var s = new ProgressionHost();
        s.Own(3, 2);
        s.Levels.Progression();
        double before = s.Wallet.CurrentBalance;

        s.Host.Click("HudCanvas/" + "LevelBar/LevelUpButton");
        Assert.True(s.Levels.Dialog!.ActiveSelf);
        Assert.Equal(GameUI.State.LevelCompleteDialog, s.UI.CurrentState);
        Assert.True(s.Levels.RewardPriceSet);
        s.Host.Seconds(0.5);
        s.Host.Click(ProgressionHost.DialogsPath + "LevelCompleteDialog/Window/Close");

        Assert.False(s.Levels.Dialog.ActiveSelf);
        Assert.False(s.Levels.RewardPriceSet);
        Assert.Equal(GameUI.State.Main, s.UI.CurrentState);
        Assert.Equal(before, s.Wallet.CurrentBalance);
        Assert.False(s.Levels.LevelUpButton!.GameObject.ActiveSelf);
        // Closing doesn't put the level back to waiting, so the reward can't be opened again.
        Assert.Equal(0, s.Prefs.GetInt(GameConstants.LevelStatus));
    }

    [Fact]
    public void The_reward_is_drawn_when_the_dialog_opens_not_when_the_level_completes()
    {
        using var s = new ProgressionHost();
        s.Levels.Progression();
        // The street grows between completing and opening: the opening's street decides.
        s.OwnCheap(3, 2);
        // With neither shop 2 nor shop 3 the reward would be 0, as in the first row of the theory
        // below; a draw from 5000 to 9999 proves that the shops were read at the opening.
        s.Levels.ClickOnLevelCompleteBtn();
        Assert.InRange(s.Levels.AmountToGive, 5000, 9999);
        Assert.Equal(MoneyFormat.Default(s.Levels.AmountToGive), s.Levels.AmountText!.Text);
    }

    /// <summary>
    /// The third shop decides first: a count of 2 or more gives 5000 to 9999, even beside nine of
    /// the second. Otherwise 2 or more of the second give 1000 to 99999, and below that the reward
    /// stays under 1000 and need not be a whole number.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, false)]
    [InlineData(1, 1, 0, 999.99, false)]
    [InlineData(2, 0, 1000, 99999, true)]
    [InlineData(5, 1, 1000, 99999, true)]
    [InlineData(0, 2, 5000, 9999, true)]
    [InlineData(9, 3, 5000, 9999, true)]
    public void Young_games_get_floored_rewards(int secondShop, int thirdShop, double min, double max, bool floored)
    {
        // The amount is random, so each row is tried with four seeds.
        for (int seed = 1; seed <= 4; seed++)
        {
            using var s = new ProgressionHost(seed: seed);
            s.OwnCheap(2, secondShop);
            s.OwnCheap(3, thirdShop);
            s.Levels.Progression();
            s.Levels.ClickOnLevelCompleteBtn();
            double amount = s.Levels.AmountToGive;
            Assert.InRange(amount, min, max);
            if (floored) Assert.Equal(Math.Floor(amount), amount);
        }
    }

    [Fact]
    public void A_grown_street_pays_70_to_89_percent_of_its_idle_earnings_total()
    {
        using var s = new ProgressionHost();
        s.OwnAll(40);
        double total = s.Street.Persist.TotalEarningFromBussinesses();
        Assert.True(total > 1000);
        s.Levels.Progression();
        s.Levels.ClickOnLevelCompleteBtn();
        // The bounds are 70 and 89 percent with a hundredth of a percentage point of slack on each
        // side.
        Assert.InRange(s.Levels.AmountToGive, total * 0.6999, total * 0.8901);
    }

    [Fact]
    public void Doubling_pays_the_base_at_once_and_collecting_after_it_pays_the_base_again()
    {
        using var s = new ProgressionHost();
        s.Own(3, 2);
        var (start, amount) = OpenReward(s);

        s.Levels.GiveDoubleReward();
        // Doubling pays one base amount now, though the text already shows twice that; the second
        // half comes with the collect press below. Balances are compared to six decimals because
        // they are sums of doubles.
        Assert.Equal(start + amount, s.Wallet.CurrentBalance, 6);
        Assert.Equal(MoneyFormat.Default(2 * amount), s.Levels.AmountText!.Text);
        Assert.False(s.Levels.DoubleCoinBtn!.Interactable);
        Assert.True(s.Levels.Dialog!.ActiveSelf);

        s.Levels.SingleeRewardBtn();
        Assert.Equal(start + 2 * amount, s.Wallet.CurrentBalance, 6);
        Assert.False(s.Levels.Dialog.ActiveSelf);
        Assert.Equal(GameUI.State.Main, s.UI.CurrentState);
    }

    [Fact]
    public void The_double_button_pays_the_base_once_the_video_is_watched_and_throws_confetti()
    {
        using var s = new ProgressionHost();
        s.OwnCheap(3, 2);
        var (start, amount) = OpenReward(s);
        s.Host.Seconds(0.5);
        s.Host.Click(ProgressionHost.DialogsPath + "LevelCompleteDialog/Window/DoubleButton");
        // The press alone pays nothing; the credit comes when the video has run, within 1.1
        // seconds.
        Assert.Equal(start, s.Wallet.CurrentBalance);
        s.Host.Seconds(1.1);
        Assert.Equal(start + amount, s.Wallet.CurrentBalance, 6);
        Assert.Contains("acheivementFxSound", s.Audio.Played);
        s.Host.Seconds(0.7);
        // Beside the hidden template, at least one copy of the confetti plays.
        Assert.True(s.Host.Find("CelebrationCanvas").Transform.ChildCount > 1);
    }

    [Fact]
    public void Doubling_then_closing_leaves_exactly_the_base_amount_credited()
    {
        using var s = new ProgressionHost();
        s.Own(3, 2);
        var (start, amount) = OpenReward(s);
        s.Levels.GiveDoubleReward();
        s.Levels.CloseLevelCompleteDialog();
        // Closing gives up the second half: the balance is start + amount, not start + 2 x amount.
        Assert.Equal(start + amount, s.Wallet.CurrentBalance, 6);
    }

    [Fact]
    public void Collecting_alone_pays_the_base_once()
    {
        using var s = new ProgressionHost();
        s.Own(2, 2);
        var (start, amount) = OpenReward(s);
        s.Host.Seconds(0.5);
        s.Host.Click(ProgressionHost.DialogsPath + "LevelCompleteDialog/Window/CollectButton");
        Assert.Equal(start + amount, s.Wallet.CurrentBalance, 6);
        Assert.False(s.Levels.RewardPriceSet);
    }

    [Fact]
    public void Progress_written_at_a_pause_is_what_the_next_launch_shows()
    {
        // The store outlives the first host, which the using block disposes before the second
        // starts; two hosts at once would share the engine's statics.
        var prefs = new Platform.MemoryPreferenceStore();
        using (var s = new ProgressionHost(prefs: prefs))
        {
            s.CompleteLevel();
            s.Levels.ClickOnLevelCompleteBtn();
            s.Levels.CloseLevelCompleteDialog();
            s.Levels.Progression();
            s.Levels.Progression();
            s.Host.Pause();
        }
        using var again = new ProgressionHost(prefs: prefs);
        Assert.Equal(2, again.Levels.CurrentLevel);
        // Level 1 was completed and closed before the two purchases, so level 2 stands at 2 of 6.
        Assert.Equal(2, again.Levels.CurrentLevelCount);
        Assert.Equal(6, again.Levels.Levelcompletecount);
        Assert.False(again.Levels.LevelUpButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Quitting_with_the_reward_open_offers_it_again_at_the_next_start()
    {
        var prefs = new Platform.MemoryPreferenceStore();
        using (var s = new ProgressionHost(prefs: prefs))
        {
            OpenReward(s);
            // Away and back with the dialog still open: the reward stays in the dialog.
            s.Host.Pause();
            s.Host.Resume();
            // Going away must not turn the open reward back into a waiting one; it is offered
            // again only at the next start.
            Assert.Equal(0, prefs.GetInt(GameConstants.LevelStatus));
            Assert.True(s.Levels.Dialog!.ActiveSelf);
        }
        using var again = new ProgressionHost(prefs: prefs);
        Assert.True(again.Levels.LevelUpButton!.GameObject.ActiveSelf);
        // The second game draws its own amount, so the balance is measured around this draw and
        // not against the first one.
        double start = again.Wallet.CurrentBalance;
        again.Levels.ClickOnLevelCompleteBtn();
        double amount = again.Levels.AmountToGive;
        again.Levels.SingleeRewardBtn();
        Assert.Equal(start + amount, again.Wallet.CurrentBalance, 6);
    }

    [Fact]
    public void Quitting_after_choosing_offers_nothing_again()
    {
        var prefs = new Platform.MemoryPreferenceStore();
        using (var s = new ProgressionHost(prefs: prefs))
        {
            OpenReward(s);
            s.Levels.CloseLevelCompleteDialog();
        }
        using var again = new ProgressionHost(prefs: prefs);
        Assert.False(again.Levels.LevelUpButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The second number is how many base amounts survive: with the dialog still open, quitting
    /// leaves the player both halves, while closing first leaves only the one already paid.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void Quitting_after_doubling_keeps_the_second_half_unless_the_dialog_was_closed(bool closeFirst, int halvesKept)
    {
        // Declared first and so disposed last, after both hosts have finished with the folder.
        using var game = new SavedGameFolder();
        double start, amount;
        using (var s = new ProgressionHost(prefs: game.Prefs, dataFolder: game.Folder))
        {
            s.Own(3, 2);
            (start, amount) = OpenReward(s);
            s.Levels.GiveDoubleReward();
            if (closeFirst) s.Levels.CloseLevelCompleteDialog();
        }
        using var again = new ProgressionHost(prefs: game.Prefs, dataFolder: game.Folder);
        Assert.Equal(start + halvesKept * amount, again.Wallet.CurrentBalance, 6);
        Assert.False(again.Levels.LevelUpButton!.GameObject.ActiveSelf);
    }

    /// <summary>Completes the level and opens its reward: the balance before and the amount drawn.</summary>
    static (double Start, double Amount) OpenReward(ProgressionHost s)
    {
        // One purchase is enough only at the first target of 1, so this helper needs a new game.
        // The balance is read after the opening, which pays nothing, and before any reward button
        // is pressed.
        s.Levels.Progression();
        s.Levels.ClickOnLevelCompleteBtn();
        return (s.Wallet.CurrentBalance, s.Levels.AmountToGive);
    }

    [Fact]
    public void A_stored_level_target_of_0_reads_as_1_with_a_log_line_and_purchases_still_count()
    {
        using var s = new ProgressionHost(host =>
        {
            var prefs = host.Services.Prefs;
            foreach (var marker in new[] { GameConstants.PrestiageIndex, GameConstants.GameUpdate1_0, GameConstants.GameUpdate2_0, GameConstants.GameUpdate3_0 })
                prefs.SetInt(marker, 1);
            prefs.SetInt(GameConstants.LevelCompleteCount, 0);
        });
        // The stored 0 is reported by key name and read as 1, so one purchase completes the level
        // and the next target is 1 + 5 = 6.
        Assert.Contains(s.Host.LogLines.Errors, e => e.Contains(GameConstants.LevelCompleteCount));
        s.Levels.Progression();
        Assert.Equal(1, s.Prefs.GetInt(GameConstants.LevelStatus));
        Assert.Equal(6, s.Prefs.GetInt(GameConstants.LevelCompleteCount));
    }
}
