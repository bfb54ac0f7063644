/*
 * Checks that a time skip credits a stretch of income at the current per-second rate, whether it
 * is granted directly or bought with gems. Each test builds its own ExtrasHost, fetches a row's
 * TimeSkipManager by its path in the dialog tree and sets the income rate before acting. The
 * credit arrives with a later frame, so the host must be stepped before the balance is compared.
 */
using SnackLane.Progression;

namespace SnackLane.Game.Tests.Progression;

[Collection("Engine")]
public class TimeSkipManagerTests
{
    const string Dialog = TimeSkipModule.DialogName + "/Window/";

    static TimeSkipManager Skip(ExtrasHost s, string row) => s.Host.Get<TimeSkipManager>(ExtrasHost.Dialogs + Dialog + row);

    /// <summary>
    /// The sums are amount × seconds × 10 per second: 2 hours give 2 × 3,600 × 10 = 72,000 and 1
    /// day gives 86,400 × 10 = 864,000. With both flags false the skip still counts in days.
    /// </summary>
    [Theory]
    [InlineData(true, false, 2, 72_000)]
    [InlineData(false, true, 1, 864_000)]
    [InlineData(false, false, 1, 864_000)]
    public void A_skip_grants_its_hours_or_days_of_income_on_the_next_frame(bool hours, bool days, double amount, double granted)
    {
        using var s = new ExtrasHost();
        var skip = Skip(s, "SkipHours1");
        (skip.hours, skip.days, skip.Amount) = (hours, days, amount);
        s.UI.amountPerSecond = 10;
        double before = s.Wallet.CurrentBalance;

        skip.SkipTime_Coins();
        Assert.Equal(before, s.Wallet.CurrentBalance);
        s.Host.Frame();
        Assert.Equal(before + granted, s.Wallet.CurrentBalance);
    }

    [Fact]
    public void Gems_exactly_at_the_price_buy_the_skip_and_its_coins_fly_to_the_counter()
    {
        using var s = new ExtrasHost();
        s.Host.Click("HudCanvas/BottomBar/StoreButton");
        s.Host.Seconds(0.5);
        s.ClickInDialog("PurchasingPanel/Window/" + TimeSkipModule.StoreButtonName);
        s.Host.Seconds(0.5);
        var skip = Skip(s, "SkipDays1");
        // Holding exactly the price tests the boundary: the purchase must go through and leave 0
        // gems.
        s.Wallet.SetGems((int)skip.UnlockAmount);
        s.UI.amountPerSecond = 2;
        double before = s.Wallet.CurrentBalance;

        s.ClickInDialog(Dialog + "SkipDays1/BuyButton");
        s.Host.Frame();
        Assert.Equal(0, s.Wallet.TotalGems);
        Assert.Equal(before + 2 * 86400, s.Wallet.CurrentBalance);
        var coin = skip.TSA!.Coins_[0];
        Assert.True(coin.GameObject.ActiveSelf);
        s.Host.Seconds(3);
        Assert.False(coin.GameObject.ActiveSelf);
        Assert.Equal("0", s.UI.GemsText!.Text);
    }

    [Fact]
    public void Short_of_the_price_the_pop_up_shows_and_nothing_is_paid_or_granted()
    {
        using var s = new ExtrasHost();
        var skip = Skip(s, "SkipDays7");
        s.Wallet.SetGems((int)skip.UnlockAmount - 1);
        s.UI.amountPerSecond = 5;
        double before = s.Wallet.CurrentBalance;

        skip.UnlockTime();
        // A granted skip would have credited by now, so an unchanged balance means that none is
        // pending.
        s.Host.Frames(2);
        Assert.True(s.UI.NotEnoughGems!.ActiveSelf);
        Assert.Equal((int)skip.UnlockAmount - 1, s.Wallet.TotalGems);
        Assert.Equal(before, s.Wallet.CurrentBalance);
    }
}
