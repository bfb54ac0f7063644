/*
 * Checks the prestige move from the city to the town: when it opens, what its dialog and indicator
 * show, and which saved values outlive the reset. Tests of the dialog arrange shops and balance
 * through Ready, while those that begin in the town write the preferences before the scene is
 * built. A move is started by SetGameWithNewPrestigeSystem, passes through the loading scene and
 * ends in a newly built game scene, so the tests run the host for some seconds before they read
 * the result.
 */
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Progression;
using SnackLane.Scenes;
using SnackLane.Services;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Progression;

[Collection("Engine")]
public class PrestigeTests
{
    /// <summary>
    /// Has to match the town's price in the design, since the dialog's label for page 1 is compared
    /// with this amount.
    /// </summary>
    const double TownPrice = 1e12;

    /// <summary>
    /// Gives shops 1 to shopsOwned one unit each without a purchase, then sets the balance, so no
    /// cost is taken from it. The caller owns the host and must dispose it.
    /// </summary>
    static ProgressionHost Ready(int shopsOwned, double balance)
    {
        var s = new ProgressionHost();
        for (int id = 1; id <= shopsOwned; id++) s.Own(id, 1);
        s.Wallet.SetBalance(balance);
        return s;
    }

    /// <summary>
    /// The first two rows meet every condition, at the exact price and above it. Each of the others
    /// breaks just one: the balance is 1 short, the ninth shop is missing, or the city's page 0 is
    /// showing.
    /// </summary>
    [Theory]
    [InlineData(1, 9, TownPrice, true)]
    [InlineData(1, 9, TownPrice * 5, true)]
    [InlineData(1, 9, TownPrice - 1, false)]
    [InlineData(1, 8, TownPrice, false)]
    [InlineData(0, 9, TownPrice, false)]
    public void The_move_opens_only_on_page_1_with_all_nine_shops_and_the_price_saved(int page, int shops, double balance, bool open)
    {
        using var s = Ready(shops, balance);
        s.Street.Wallet.SS!.GoToPage(page, animate: false);
        s.Host.Frame();
        Assert.Equal(open, s.Wallet.AllowTouch);
        Assert.Same(open ? SpriteCatalog.ButtonGreen : SpriteCatalog.ButtonGray, s.UI.PrestigeSystemBuyButton!.Sprite);

        s.Wallet.ClickOnPretigeButton();
        // The price is never deducted: the reset discards the balance instead.
        Assert.Equal(balance, s.Wallet.CurrentBalance);
        // The fallback of 1 stands for the city, so a refused click reads 1 even if the key was
        // never written, and an accepted one reads 2.
        Assert.Equal(open ? 2 : 1, s.Prefs.GetInt(GameConstants.PrestiageIndex, 1));
    }

    [Fact]
    public void The_dialog_reads_the_pages_prices_and_factors()
    {
        using var s = Ready(0, 0);
        var prices = s.UI.PrestigeSystemPricesEnvironmentText;
        Assert.Equal(GameHandler.AlreadyPurchased, prices[0]!.Text);
        Assert.Equal("1X Earning", s.UI.PrestigeSystemFactorText[0]!.Text);
        Assert.Equal("3X Earning", s.UI.PrestigeSystemFactorText[1]!.Text);
        Assert.False(s.UI.PrestigeSystemMessageEnvironmentText[0]!.GameObject.ActiveSelf);
        Assert.True(s.UI.PrestigeSystemMessageEnvironmentText[1]!.GameObject.ActiveSelf);

        s.Host.Click("HudCanvas/" + PrestigeModule.PrestigeButtonName);
        s.Host.Seconds(0.5);
        s.Host.Click(ProgressionHost.DialogsPath + PrestigeModule.PrestigeDialogName + "/Window/Next");
        s.Host.Seconds(0.5);
        Assert.Equal(1, s.Wallet.SS!.CurrentPage);
        Assert.Equal(MoneyFormat.Default(TownPrice), prices[1]!.Text);
    }

    [Fact]
    public void A_dialog_with_too_few_labels_logs_the_failure_and_skips_the_rest()
    {
        using var s = Ready(9, TownPrice);
        // Leaves one factor label and no price labels, so filling each list runs out of labels at
        // a different point.
        s.UI.PrestigeSystemFactorText = [s.UI.PrestigeSystemFactorText[0]];
        s.UI.PrestigeSystemFactorText[0]!.Text = "";
        s.UI.PrestigeSystemPricesEnvironmentText = [];
        s.Wallet.PreviousPage = -1;

        s.Wallet.ReadyPrestigeDialogue();

        // One error for each short list: the factors fail after their first label is filled, the
        // prices at once. Neither failure may escape to the caller.
        Assert.Equal(2, s.Host.LogLines.Errors.Count);
        Assert.Equal("1X Earning", s.UI.PrestigeSystemFactorText[0]!.Text);
        s.Wallet.SS!.GoToPage(1, animate: false);
        // The move still opens on page 1, so the failed labels do not block the check of shops and
        // balance.
        Assert.True(s.Wallet.AllowTouch);
    }

    [Fact]
    public void Reopening_the_dialog_on_the_town_page_sees_a_balance_reached_meanwhile()
    {
        using var s = Ready(9, 0);
        s.Wallet.SS!.GoToPage(1, animate: false);
        Assert.False(s.Wallet.AllowTouch);
        s.Wallet.SetBalance(TownPrice);
        // The page is already 1 and does not change here, so it is opening the dialog that must
        // evaluate the new balance.
        s.UI.TravelButtonClick();
        Assert.True(s.Wallet.AllowTouch);
        Assert.Same(SpriteCatalog.ButtonGreen, s.UI.PrestigeSystemBuyButton!.Sprite);
    }

    [Fact]
    public void The_mark_shows_once_the_move_opens_and_stays_while_the_prestige_button_rocks()
    {
        using var s = Ready(9, 0);
        var mark = s.UI.PrestigeSystemBuyButton_BC!;
        var button = s.UI.TopPanelPretigeButton!.Transform;
        s.Wallet.CheckForIndicatorPrestigeSystemButton();
        Assert.False(mark.MarkShown);

        // The nine shops were owned from the start, so reaching the price is the last condition
        // and shows the mark without a further call.
        s.Wallet.SetBalance(TownPrice);
        Assert.True(mark.MarkShown);
        float widest = 0;
        for (int i = 0; i < 30; i++)
        {
            s.Host.Frame();
            // Keeps the largest tilt to either side over 30 frames, because a single frame could
            // catch the button upright.
            widest = Math.Max(widest, Math.Abs(button.LocalEulerAngles.Z));
        }
        // The lower bound proves a visible rock, and the extra 0.01 above 10 degrees absorbs
        // rounding.
        Assert.InRange(widest, 3f, 10.01f);

        // Falling below the price again must not take the mark away.
        s.Wallet.SetBalance(0);
        Assert.True(mark.MarkShown);
    }

    [Fact]
    public void The_town_offers_no_further_move()
    {
        // Writes the state of a player already in the town, index 2 with factor 3, before the
        // scene is built and reads it.
        using var s = new ProgressionHost(host =>
        {
            host.Services.Prefs.SetInt(GameConstants.PrestiageIndex, 2);
            host.Services.Prefs.SetInt(GameConstants.PrestiageValue, 3);
        });
        s.OwnAll();
        // All shops are owned and the balance is ten times the price, so only the lack of a next
        // environment can keep the move closed.
        s.Wallet.SetBalance(TownPrice * 10);
        Assert.False(s.UI.PrestigeSystemBuyButton_BC!.MarkShown);
        s.Wallet.SS!.GoToPage(1, animate: false);
        Assert.False(s.Wallet.AllowTouch);
        Assert.Equal(GameHandler.AlreadyPurchased, s.UI.PrestigeSystemPricesEnvironmentText[1]!.Text);
        s.Wallet.ClickOnPretigeButton();
        Assert.Equal(SceneCatalog.GameScene, s.Host.Scene.Name);
    }

    [Fact]
    public void The_town_shows_its_own_backdrop_and_buy_buttons()
    {
        using var s = new ProgressionHost(host => host.Services.Prefs.SetInt(GameConstants.PrestiageIndex, 2));
        // Needed because the check on all tiles would pass on an empty backdrop.
        Assert.NotEmpty(s.Backdrop);
        Assert.All(s.Backdrop, tile => Assert.Same(SpriteCatalog.StreetBackdropTown, tile!.Sprite));
        for (int id = 1; id <= 9; id++)
        {
            var panel = s.Street.Shop(id)._BussinessUI!;
            Assert.Same(SpriteCatalog.UnlockButtonTown, panel._buyButtonOrginalSprite);
            Assert.Same(SpriteCatalog.UnlockButtonFadeTown, panel._buyButtonFadeSprite);
        }
    }

    [Fact]
    public void After_the_move_the_daily_ladder_keeps_its_progress_while_the_level_restarts()
    {
        // Fills the saved state with recognisable values first, so that after the move a kept
        // value can be told from a reset one.
        using var s = Ready(9, TownPrice);
        var keys = s.Street.Keys;
        keys.Set_DailyRewardGiven(0, 1);
        keys.Set_DailyRewardGiven(1, 1);
        keys.Set_DailyRewardTimeLeft(1234f);
        keys.Save_FirstTimeGamePlayedTime();
        string firstPlayed = keys.Get_FirstTimeGamePlayedTimeInString();
        s.Prefs.SetString(GameConstants.Savetime__, "0000000000000042");
        s.Prefs.SetInt(GameConstants.CoinUpgradeAmountBuyCount, 4);
        // Finishes three levels and closes their dialogs, so that finding level 1 afterwards
        // proves a restart.
        for (int i = 0; i < 3; i++)
        {
            s.CompleteLevel();
            s.Levels.ClickOnLevelCompleteBtn();
            s.Levels.CloseLevelCompleteDialog();
        }
        s.Host.Seconds(30);
        // Taken after 30 seconds of play and right before the move, so the stamp compared below
        // belongs to the move and not to the start of the scene.
        string moment = PrefEncoding.StampText(PrefEncoding.NowStamp());

        // The 3 is the town's earning factor, the same one the dialog shows as 3X.
        s.UI.SetGameWithNewPrestigeSystem(3);
        s.Host.Frame();
        Assert.Equal(SceneCatalog.LoadingScene, s.Host.Scene.Name);
        // Long enough for the loading scene to finish and hand over to a new game scene. From here
        // the host's Wallet and Levels resolve to the objects of that new scene.
        s.Host.Seconds(8);
        Assert.Equal(SceneCatalog.GameScene, s.Host.Scene.Name);

        Assert.Equal(1, s.Levels.CurrentLevel);
        Assert.Equal(1, s.Levels.Levelcompletecount);
        Assert.Equal(0, s.Levels.CurrentLevelCount);
        Assert.Equal(1, s.Prefs.GetInt(GameConstants.DailyRewardGiven + "0"));
        Assert.Equal(1, s.Prefs.GetInt(GameConstants.DailyRewardGiven + "1"));
        // The third rung was not given before the move and must not appear as given after it.
        Assert.Equal(0, s.Prefs.GetInt(GameConstants.DailyRewardGiven + "2"));
        Assert.Equal(1234f, s.Prefs.GetFloat(GameConstants.DailyReward__TimeLeft));
        Assert.Equal(firstPlayed, s.Prefs.GetString(GameConstants.FirstTimeGamePlayedTime));
        Assert.Equal("0000000000000042", s.Prefs.GetString(GameConstants.Savetime__));
        // The daily reward's stored time is set to the moment of the move, unlike the first-played
        // time and the save time, which keep their old values.
        Assert.Equal(moment, s.Prefs.GetString(GameConstants.PerDayDailyRewardTimeStore));
        Assert.Equal(1, s.Prefs.GetInt(GameConstants.DailyReward_1_0));
        // Everything else starts afresh, with the introductions already seen and the consent answer kept.
        Assert.Equal(0, s.Prefs.GetInt(GameConstants.CoinUpgradeAmountBuyCount));
        Assert.Equal(2, s.Prefs.GetInt(GameConstants.ConsentValue));
        Assert.Equal(5, s.Prefs.GetInt(GameConstants.RestaurantTutorial + "1"));
        Assert.Equal(1, s.Prefs.GetInt(GameConstants.VehicleTutorial + "3"));
        Assert.Equal(1, s.Prefs.GetInt(GameConstants.MusicConsertTutorial));
        Assert.Equal(500, s.Wallet.CurrentBalance);
    }

    [Fact]
    public void Keys_never_written_before_the_move_stay_absent_after_it()
    {
        using var s = Ready(9, TownPrice);
        // Removes both keys so they are certainly absent. A reset that copied them over with a
        // default value would create them and fail the checks below.
        s.Prefs.DeleteKey(GameConstants.FirstTimeGamePlayedTime);
        s.Prefs.DeleteKey(GameConstants.DailyReward__TimeLeft);
        s.UI.SetGameWithNewPrestigeSystem(3);
        Assert.False(s.Prefs.HasKey(GameConstants.FirstTimeGamePlayedTime));
        Assert.False(s.Prefs.HasKey(GameConstants.DailyReward__TimeLeft));
        Assert.False(File.Exists(Path.Combine(s.Host.Services.DataFolder, "userData", "myGameData.dat")));
    }

    [Fact]
    public void A_declined_consent_stays_declined_in_the_town_and_starts_no_analytics()
    {
        Consent.firstRunOnly = true;
        // Uses the full scene catalogue directly, because ProgressionHost first prepares the
        // preferences as for a returning player, which would get in the way of the consent answer
        // set here.
        using var host = GameHost.Headless(SceneCatalog.All);
        host.Services.Prefs.SetInt(GameConstants.ConsentValue, Consent.Declined);
        host.LoadScene(SceneCatalog.GameScene);
        host.Frame();

        GameUI.instance!.SetGameWithNewPrestigeSystem(3);
        host.Seconds(8);
        Assert.Equal(SceneCatalog.GameScene, host.Scene.Name);
        Assert.Equal(Consent.Declined, host.Services.Prefs.GetInt(GameConstants.ConsentValue));
        Assert.False(NewAdsManager.initialize);
        // GameUI.instance is read again because the move has built a new scene; with the declined
        // answer kept, that scene stands at the consent state.
        Assert.Equal(GameUI.State.Consent, GameUI.instance!.CurrentState);
    }

    [Fact]
    public void The_chosen_language_survives_the_move_to_the_town()
    {
        using var host = GameHost.Headless(SceneCatalog.All);
        host.Services.Prefs.SetInt(GameConstants.ConsentValue, Consent.Accepted);
        host.Services.Prefs.SetInt(GameConstants.SelectedLanguage, 4);
        host.LoadScene(SceneCatalog.GameScene);
        host.Frame();

        GameUI.instance!.SetGameWithNewPrestigeSystem(3);
        host.Seconds(8);
        Assert.Equal(SceneCatalog.GameScene, host.Scene.Name);
        Assert.Equal(4, host.Services.Prefs.GetInt(GameConstants.SelectedLanguage));
        // Checks the locale in use as well as the stored number: language 4 must again select the
        // "ru" postfix after the reload.
        Assert.Equal("ru", ELLocaleManager.sinstance_!.regionPostFix);
    }
}
