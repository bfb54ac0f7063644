/*
 * Follows the rewarded offers from the HUD to the payout: wait for the button, click it, watch
 * from the popup, and let the one-second payout delay pass. The early tests use the ads scene,
 * while the consent and multiplier tests use ScreenHost. The amounts are random, so they are read
 * from AdsManager once the offer is up and compared with the texts and the wallet.
 */
using SnackLane.Game.Tests.Ui;
using SnackLane.Platform;
using SnackLane.Services;
using SnackLane.Ui;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Game.Tests.Services;

[Collection("Engine")]
public class AdsHudFlowTests
{
    const string Watch = "DialogCanvas/Dialogs/AdsPopup/Window/WatchButton";

    [Fact]
    public void The_free_gems_button_pays_the_amount_it_promised_after_the_popup_video()
    {
        using var s = new AdsHost();
        s.Host.Seconds(51);
        Assert.True(s.UI._gemButton!.ActiveSelf);
        // Drawn before the button is clicked, this amount must stay the same in the button text,
        // the popup text and the payout.
        int promised = s.Ads._gemsOnVideo;
        Assert.Equal("Get " + promised + " Gems", s.UI._gemsButtonText!.Text);
        int gems = s.Wallet._totalGems;

        s.Host.Seconds(1);
        s.Host.Click("HudCanvas/FreeGemsButton");
        Assert.Equal(State.AdsPopup, s.UI.CurrentState);
        Assert.Equal("Watch a video to get " + promised + " Gems.", s.UI._adsPopupText!.Text);
        Assert.Same(SpriteCatalog.FreeGemsButton, s.UI._adsPopupIcon!.Sprite);
        // Opening the popup already raises the reward flag; watching only triggers the payout.
        Assert.True(s.Ads.GemsReward);
        s.Host.Seconds(0.5);
        s.Host.Click(Watch);
        // The reward lands a second after the video, and the extra 0.1 s steps past that moment.
        s.Host.Seconds(1.1);
        Assert.Equal(gems + promised, s.Wallet._totalGems);
        Assert.Equal(State.Main, s.UI.CurrentState);
        Assert.False(s.UI._gemButton.ActiveSelf);
    }

    [Fact]
    public void The_profit_button_boosts_every_payout_for_its_minutes_and_then_ends()
    {
        using var s = new AdsHost();
        s.Host.Seconds(s.UI.AdsDelay + 1);
        Assert.True(s.UI._profitbuttonR!.ActiveSelf);
        s.Host.Seconds(1);
        s.Host.Click("HudCanvas/ProfitButtonR");
        Assert.True(s.Ads.ProfitMultiplierReward);
        // The boost length is kept in minutes, so a drawn 3 reads as 03:00 in the popup.
        var boost = TimeSpan.FromMinutes(s.Ads._timeForMultiply);
        Assert.Equal("Watch a video to get " + s.Ads._profitMultiplier + "x profit for " + boost.ToString(@"mm\:ss"),
            s.UI._adsPopupText!.Text);
        Assert.Same(SpriteCatalog.ProfitButton, s.UI._adsPopupIcon!.Sprite);
        s.Host.Seconds(0.5);
        s.Host.Click(Watch);
        s.Host.Seconds(1.1);
        Assert.Equal(s.Ads._profitMultiplier, AdsManager.OverAllProfitMultiplier);
        Assert.True(s.UI._isGettingAdsProfit);
        // A button that could do nothing while the boost runs is out of the way until it ends.
        Assert.False(s.UI._profitbuttonR.ActiveSelf);
        Assert.False(s.UI._profitbuttonL!.ActiveSelf);

        // The minutes are turned into seconds, with half a second of slack so that the timer has
        // surely run out.
        s.Host.Seconds(s.Ads._timeForMultiply * 60 + 0.5);
        Assert.False(s.UI._isGettingAdsProfit);
        Assert.Equal(1f, AdsManager.OverAllProfitMultiplier);
        s.Host.Seconds(s.UI.AdsDelay + 1);
        // The first offer came on the right button; the next one after the boost comes on the
        // left.
        Assert.True(s.UI._profitbuttonL.ActiveSelf);
    }

    [Fact]
    public void The_welcome_back_double_button_pays_the_idle_earnings_again()
    {
        using var s = new AdsHost();
        s.Wallet.SetBalance(1500);
        // Announces 1000 of idle earnings without paying them, so only the video adds money: 1500
        // + 1000 = 2500.
        s.UI.WelcomeBack(300, 1000);
        s.Host.Seconds(0.5);
        s.Host.Click("DialogCanvas/Dialogs/WelcomeBackPanel/Window/DoubleButton");
        s.Host.Seconds(1.1);
        Assert.Equal(2500, s.Wallet.CurrentBalance);
    }

    [Theory]
    [InlineData(null, true, 3)]
    [InlineData(Consent.Accepted, false, 3)]
    [InlineData(Consent.Declined, false, 0)]
    public void The_sdks_start_only_once_the_player_has_accepted(int? stored, bool acceptNow, int started)
    {
        // A null answer stands for a new player who has not seen the introduction either.
        using var s = new ScreenHost(consent: stored, introSeen: stored is not null);
        if (acceptNow)
        {
            // An open consent question must not start anything; the SDKs wait for the acceptance
            // below.
            Assert.Empty(((MemoryAnalyticsSink)s.Host.Services.Analytics).Started);
            s.Consent.ConsentAccepted();
        }
        Assert.Equal(started, ((MemoryAnalyticsSink)s.Host.Services.Analytics).Started.Count);
    }

    [Fact]
    public void The_global_multiplier_enters_every_shop_figure_and_the_reward_base_divides_it_out()
    {
        using var s = new ScreenHost();
        var shop = s.Own(1, 1f, 10);
        // Taken at multiplier 1, as the base for the tripled figure.
        double plain = shop.TotalEarningForThisBusiness();
        s.Host.Seconds(1.05);
        double income = s.UI.getAmountPerSecond();
        AdsManager.OverAllProfitMultiplier = 3f;
        Assert.Equal(3 * plain, shop.TotalEarningForThisBusiness(), 9);
        s.Host.Seconds(1);
        // The per-second income is the base for rewards. It stays the same under the factor of 3,
        // so a running boost does not inflate them.
        Assert.Equal(income, s.UI.getAmountPerSecond(), 9);
    }
}
