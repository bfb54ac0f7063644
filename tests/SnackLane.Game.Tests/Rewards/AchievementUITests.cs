/*
 * Exercises the achievement rows from unlocking to collecting, along with their texts and their
 * stored state. The helpers find a row by its id in the dialog tree, and the goal's model sits on
 * the same object, so a test can compare what is displayed with the state behind it. Profit goals
 * are given a refresh interval with the panel open, while shop and manager goals are checked right
 * after the purchase or hire. Collecting is tried both through the button and by direct call,
 * which must pay only once.
 */
using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Game.Tests.Progression;
using SnackLane.Game.Tests.Ui.Localisation;
using SnackLane.Rewards;
using SnackLane.Ui;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Game.Tests.Rewards;

[Collection("Engine")]
public class AchievementUITests
{
    static AchievementUI Row(ExtrasHost s, int id) =>
        s.Host.Find(ExtrasHost.Dialogs + AchievementsModule.ContentPath + "/Achievement" + id).GetComponent<AchievementUI>()!;

    static AchievementModel Goal(ExtrasHost s, int id) => Row(s, id).GameObject.GetComponent<AchievementHandler>()!.AchievmentInfo;

    /// <summary>
    /// Presses the real button, so the row has to be within reach in the panel. Tests that call
    /// CollectAchievement directly do not depend on where the row is scrolled.
    /// </summary>
    static void Collect(ExtrasHost s, int id) =>
        s.ClickInDialog(AchievementsModule.ContentPath + "/Achievement" + id + "/BG/Collect");

    /// <summary>
    /// Goal 9 needs 10,000, so the two balances sit on either side of the boundary and show that
    /// reaching the amount exactly is enough.
    /// </summary>
    [Theory]
    [InlineData(9999, false)]
    [InlineData(10000, true)]
    public void A_profit_goal_unlocks_at_its_amount_while_shown_and_stays_unlocked(double balance, bool unlocked)
    {
        using var s = new ExtrasHost();
        s.Wallet.SetBalance(balance);
        s.Open(State.AchievementsPanel);
        s.Host.Seconds(AchievementUI.RefreshSeconds);
        Assert.Equal(unlocked, Goal(s, 9).IsUnlocked);
        Assert.Equal(unlocked, Row(s, 9)._collect!.ActiveSelf);

        // Emptying the wallet and waiting for another refresh shows that an unlock is kept and not
        // worked out again from the present balance.
        s.Wallet.SetBalance(0);
        s.Host.Seconds(AchievementUI.RefreshSeconds);
        Assert.Equal(unlocked, Goal(s, 9).IsUnlocked);
        Assert.False(Goal(s, 10).IsUnlocked);
    }

    /// <summary>
    /// English and Spanish need only singular and plural, but Russian has three forms chosen by the
    /// last digits: 1 and 21 take the first, 3 and 22 the second, 6 the third. Numbers ending in 11
    /// to 14 also take the third, which is why 12 and 111 do not follow 2 and 1.
    /// </summary>
    [Theory]
    [InlineData("en", AchievmentType.BusinessUnlocked, 1, "Unlock 1 Shop")]
    [InlineData("en", AchievmentType.BusinessUnlocked, 4, "Unlock 4 Shops")]
    [InlineData("en", AchievmentType.HireManagers, 1, "Hire 1 Manager")]
    [InlineData("en", AchievmentType.HireManagers, 6, "Hire 6 Managers")]
    [InlineData("es", AchievmentType.HireManagers, 1, "Contrata 1 gerente")]
    [InlineData("es", AchievmentType.BusinessUnlocked, 2, "Desbloquea 2 tiendas")]
    [InlineData("ru", AchievmentType.BusinessUnlocked, 1, "Откройте 1 магазин")]
    [InlineData("ru", AchievmentType.BusinessUnlocked, 3, "Откройте 3 магазина")]
    [InlineData("ru", AchievmentType.BusinessUnlocked, 6, "Откройте 6 магазинов")]
    [InlineData("ru", AchievmentType.BusinessUnlocked, 12, "Откройте 12 магазинов")]
    [InlineData("ru", AchievmentType.BusinessUnlocked, 21, "Откройте 21 магазин")]
    [InlineData("ru", AchievmentType.BusinessUnlocked, 22, "Откройте 22 магазина")]
    [InlineData("ru", AchievmentType.BusinessUnlocked, 111, "Откройте 111 магазинов")]
    [InlineData("ru", AchievmentType.HireManagers, 1, "Наймите 1 управляющего")]
    [InlineData("ru", AchievmentType.HireManagers, 5, "Наймите 5 управляющих")]
    public void A_count_goal_names_its_things_in_the_form_its_number_takes(string lang, AchievmentType type, int quantity,
        string text)
    {
        using var s = new ExtrasHost();
        LocalText.Use(LocaleHost.File(lang), lang);
        Assert.Equal(text, AchievementUI.InfoText(new AchievementModel { Type = type, Quantity = quantity }, 0));
    }

    [Fact]
    public void Collect_pays_once_celebrates_for_a_second_and_moves_the_row_last_while_a_locked_row_pays_nothing()
    {
        using var s = new ExtrasHost();
        s.Wallet.SetBalance(10000);
        s.Open(State.AchievementsPanel);
        s.Host.Seconds(AchievementUI.RefreshSeconds);
        int gems = s.Wallet.TotalGems;

        // Goal 10 is still locked at a balance of 10,000. Calling the method directly gets past
        // the button, so the refusal has to come from the method itself.
        Row(s, 10).CollectAchievement();
        Assert.Equal(gems, s.Wallet.TotalGems);
        Assert.False(Goal(s, 10).IsCollected);

        // Shown again, the unlocked row comes to the top, within reach.
        s.UI.DialogClose();
        s.Open(State.AchievementsPanel);
        Assert.Equal(0, Row(s, 9).Transform.GetSiblingIndex());
        Collect(s, 9);
        Assert.True(Row(s, 9)._achievementAnimaiton!.ActiveSelf);
        // A second collect during the celebration must add nothing: the total stays at 5 gems
        // above the start, not 10.
        Row(s, 9).CollectAchievement();
        Assert.Equal(gems + 5, s.Wallet.TotalGems);
        Assert.True(Goal(s, 9).IsCollected);
        Assert.True(Row(s, 9)._collected!.ActiveSelf);
        Assert.False(Row(s, 9)._collect!.ActiveSelf);
        var t = Row(s, 9).Transform;
        // The row must be last in the sibling order and must also be laid out there, so the next
        // check compares its height with that of row 20.
        Assert.Equal(t.Parent!.ChildCount - 1, t.GetSiblingIndex());
        Assert.True(t.LocalPosition.Y < Row(s, 20).Transform.LocalPosition.Y);
        s.Host.Seconds(AchievementUI.CelebrationSeconds + 0.1);
        Assert.False(Row(s, 9)._achievementAnimaiton!.ActiveSelf);
    }

    [Fact]
    public void A_tap_goal_shows_the_stored_taps_until_collected_then_its_quantity_on_both_sides()
    {
        using var s = new ExtrasHost(p => p.SetInt(GameConstants.TapCounterForReward, 37));
        s.Open(State.AchievementsPanel);
        Assert.Equal("Tap the money tree 37 / 100 times", Row(s, 18)._infoText!.Text);
        Assert.False(Goal(s, 18).IsUnlocked);

        // The stored count changes while the panel is open, and the call to
        // AvailableTapAchievement both unlocks the goal and rewrites the text.
        s.Prefs.SetInt(GameConstants.TapCounterForReward, 120);
        Assert.True(Row(s, 18).AvailableTapAchievement());
        Assert.Equal("Tap the money tree 120 / 100 times", Row(s, 18)._infoText!.Text);
        Row(s, 18).CollectAchievement();
        // After collecting, the text shows the goal's quantity on both sides, 100 / 100, although
        // 120 taps are stored.
        Assert.Equal("Tap the money tree 100 / 100 times", Row(s, 18)._infoText!.Text);
    }

    [Fact]
    public void Shop_goals_unlock_after_the_purchase_that_reaches_them_and_manager_goals_after_the_hire()
    {
        using var s = new ExtrasHost();
        s.Wallet.SetBalance(1e9);
        var juice = s.Street.Shop(1);
        juice._BussinessUI!.BuyStoreClick();
        Assert.False(Goal(s, 1).IsUnlocked);
        s.Street.Shop(2)._BussinessUI!.BuyStoreClick();
        Assert.True(Goal(s, 1).IsUnlocked);
        Assert.False(Goal(s, 2).IsUnlocked);

        // The loop buys 8 more units, which makes 9 with the first. Goal 5 must stay locked there
        // and open with the tenth.
        for (int i = 1; i < 9; i++) juice._BussinessUI.BuyStoreClick();
        Assert.False(Goal(s, 5).IsUnlocked);
        juice._BussinessUI.BuyStoreClick();
        Assert.True(Goal(s, 5).IsUnlocked);

        var manager = s.Street.ManagerOf(1).GameObject.GetComponent<ManagerUI>()!;
        Assert.False(Goal(s, 13).IsUnlocked);
        manager.UnlockManager();
        Assert.True(Goal(s, 13).IsUnlocked);
        Assert.False(Goal(s, 14).IsUnlocked);
    }

    [Fact]
    public void Goals_unlocked_and_collected_stay_so_after_a_restart()
    {
        var s = new ExtrasHost();
        s.Wallet.SetBalance(10000);
        s.Open(State.AchievementsPanel);
        s.Host.Seconds(AchievementUI.RefreshSeconds);
        Row(s, 9).CollectAchievement();
        s.Prefs.SetInt(GameConstants.TapCounterForReward, 60);
        // Goal 17 is unlocked but left uncollected while goal 9 is collected, so the restart has
        // to bring back both states separately.
        Assert.True(Row(s, 17).AvailableTapAchievement());
        int gems = s.Wallet.TotalGems;

        using var again = s.Restart();
        Assert.True(Goal(again, 9).IsCollected);
        Assert.True(Goal(again, 17).IsUnlocked);
        Assert.False(Goal(again, 17).IsCollected);
        Row(again, 9).CollectAchievement();
        Assert.Equal(gems, again.Wallet.TotalGems);
    }
}
