/*
 * Drives the chain of three special offers through its two triggers: finished work on certain
 * shops, and a collection while every shop is owned. A trigger starts the stored current offer
 * unless one is already live. Taking the offer or letting it expire moves CurrentSpecialOffer on
 * by one, and at 4 the chain is spent. Long waits are stepped in quarter-second frames, so 14,400
 * frames make an hour.
 */
using SnackLane.Core;
using SnackLane.Rewards;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Game.Tests.Rewards;

[Collection("Engine")]
public class SpecialOfferManagerTests
{
    const string Take = "DialogCanvas/Dialogs/" + OffersModule.SpecialTakePath;
    static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Counts the offers that report themselves available. The tests expect 0 or 1, since a trigger
    /// must not start a second offer beside a live one.
    /// </summary>
    static int Live(BoostHost s)
    {
        int live = 0;
        for (int id = 1; id <= 3; id++)
            if (s.Special(id).CheckAvailability()) live++;
        return live;
    }

    /// <summary>
    /// The random gem offer shares this screen state, so the state alone would not prove that a
    /// special offer is showing.
    /// </summary>
    static bool SpecialShown(BoostHost s) => s.UI.CurrentState == State.SpecialOfferDailog && s.UI.SpecialOfferDailog!.ActiveInHierarchy;

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(3, true)]
    [InlineData(8, true)]
    public void A_finished_construction_of_shop_3_6_or_8_opens_the_next_offer(int shop, bool opens)
    {
        using var s = new BoostHost();
        s.Wallet.SpecialOfferUnlockChecking(shop, 0);
        // This trigger is given a frame before the checks, whereas UnlockSpeicalOfferNow is
        // expected to show its offer within the call.
        s.Host.Frame();

        Assert.Equal(opens, s.Special(1).TimerStart);
        Assert.Equal(opens, SpecialShown(s));
        Assert.Equal(opens, s.UI.SpecialOfferOpenDailogButton!.GameObject.ActiveSelf);
        Assert.Equal(opens, s.UI.SpecialOfferExclamationMarkImage!.GameObject.ActiveInHierarchy);
        if (opens) Assert.Equal("1 hr", s.UI.SpecialOfferClockAmountText!.Text);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void The_builders_coming_home_from_shop_6_open_the_next_offer_and_from_shop_5_nothing(int shop, bool opens)
    {
        using var s = new BoostHost();
        // Shop ids start at 1 and the array at 0, hence shop - 1.
        s.Crowds.customer_manager[shop - 1]!.SendBuilders(shop);
        // The cap of 1200 frames at 0.05 s allows a minute of play. If the builders are still out
        // by then, the assertion below fails instead of the loop hanging.
        for (int i = 0; i < 1200 && s.Crowds.customer_manager[shop - 1]!.BuilderWorking; i++) s.Host.Frame(0.05f);
        s.Host.Frames(2);

        Assert.False(s.Crowds.customer_manager[shop - 1]!.BuilderWorking);
        Assert.Equal(opens, s.Special(1).TimerStart);
        Assert.Equal(opens, SpecialShown(s));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_collection_opens_the_next_offer_only_once_every_shop_is_owned(bool allOwned)
    {
        using var s = new BoostHost();
        // The negative case is only one shop short, so it shows that owning nearly all of them is
        // not enough.
        int owned = allOwned ? s.Street.Shops.Count : s.Street.Shops.Count - 1;
        for (int i = 0; i < owned; i++) s.Own(s.Street.Shops[i].BusinessInfo.Id, 1f, 10);
        var juice = s.Street.Shops[0];
        // Puts money in the shop by hand, so the collection has something to pay without waiting
        // for a sale.
        juice.BusinessInfo.ColllectedMoney = 10;

        juice.CollectEarning();

        Assert.Equal(allOwned, SpecialShown(s));
        Assert.Equal(allOwned ? 1 : 0, Live(s));
    }

    [Fact]
    public void With_every_shop_owned_a_collection_opens_the_next_offer_at_once_and_never_a_second_live_one()
    {
        using var s = new BoostHost();
        s.Wallet.UnlockSpeicalOfferNow();
        Assert.True(SpecialShown(s));
        Assert.Equal(1, Live(s));

        // Closing the dialog does not end the offer. It stays live, so both triggers below must
        // leave it alone and not reopen its dialog.
        s.UI.DialogClose();
        s.Wallet.UnlockSpeicalOfferNow();
        s.Wallet.SpecialOfferUnlockChecking(6, 0);
        s.Host.Frames(2);

        Assert.Equal(1, Live(s));
        Assert.False(SpecialShown(s));
    }

    [Fact]
    public void Taking_an_offer_grants_its_bundle_and_makes_room_for_the_next()
    {
        using var s = new BoostHost();
        // An owned shop gives an income above zero, without which the income part of the bundle
        // could not be told from nothing.
        s.Own(1, 1f, 10);
        s.Host.Seconds(1.05);
        double income = s.UI.getAmountPerSecond();
        s.Wallet.UnlockSpeicalOfferNow();
        double cash = s.Wallet.CurrentBalance;
        int gems = s.Wallet._totalGems;
        var cases = s.Directory.NormalBriefCaseManager!.Briefcase;
        int stock = cases.TotalNumberOfAvailibleBriefcase;
        s.Host.Seconds(0.5);

        s.Host.Click(Take);

        Assert.Equal(stock + 1, cases.TotalNumberOfAvailibleBriefcase);
        // The bundle's cash is one hour of income plus a flat 500.
        Assert.Equal(cash + income * 3600 + 500, s.Wallet.CurrentBalance, 6);
        Assert.Equal(gems + 50, s.Wallet._totalGems);
        Assert.False(s.UI.SpecialOfferAcceptButton!.Interactable);
        Assert.False(s.Special(1).CheckAvailability());
        // The chain has moved to offer 2, but that offer has not started, so the HUD button stays
        // hidden until the next trigger.
        Assert.Equal(2, s.Prefs.GetInt(GameConstants.CurrentSpecialOffer));
        Assert.False(s.UI.SpecialOfferOpenDailogButton!.GameObject.ActiveSelf);
        Assert.Contains(s.UI.SpecialOfferAnimations[1]!.Obj, copy => copy.ActiveSelf);

        s.Wallet.UnlockSpeicalOfferNow();
        Assert.True(s.Special(2).TimerStart);
        // This label is not the offer's running time: the next test finds offer 2 finished after
        // 3,750 seconds.
        Assert.Equal("2 hr", s.UI.SpecialOfferClockAmountText!.Text);
    }

    [Fact]
    public void After_the_third_offer_is_taken_or_expired_neither_trigger_shows_an_offer()
    {
        using var s = new BoostHost();
        s.Wallet.UnlockSpeicalOfferNow();
        s.Special(1).GiveReward();
        s.Wallet.UnlockSpeicalOfferNow();
        s.Host.Frames(2);
        // 15,000 frames of 0.25 s are 3,750 seconds, enough for offer 2 to expire untaken.
        s.Host.Frames(15000, 0.25f);
        Assert.False(s.Special(2).TimerStart);
        s.Wallet.SpecialOfferUnlockChecking(8, 0);
        s.Host.Frame();
        s.Special(3).GiveReward();
        // Offer 1 was taken, offer 2 expired and offer 3 was taken, so the stored id has moved 1,
        // 2, 3, 4. No offer has id 4, which is why later triggers find nothing.
        Assert.Equal(4, s.Prefs.GetInt(GameConstants.CurrentSpecialOffer));
        s.UI.DialogClose();

        s.Wallet.UnlockSpeicalOfferNow();
        s.Wallet.SpecialOfferUnlockChecking(6, 0);
        s.Host.Frames(2);

        Assert.Equal(0, Live(s));
        Assert.False(SpecialShown(s));
    }

    [Fact]
    public void The_hud_button_counts_the_live_offers_time_left_down()
    {
        using var s = new BoostHost();
        s.Wallet.UnlockSpeicalOfferNow();
        var label = s.UI.SpecialOfferTimeLeftText!;
        Assert.Equal("01:00:00", label.Text);
        Assert.True(label.GameObject.ActiveInHierarchy);

        s.Host.Seconds(90.5);
        // 3600 - 90.5 leaves 3509.5 seconds, and the label drops the half: 58 minutes 29 seconds.
        Assert.Equal("00:58:29", label.Text);
        // Another 3,600 seconds carries the offer past its end, and the button must go by itself.
        s.Host.Frames(14400, 0.25f);
        Assert.False(s.UI.SpecialOfferOpenDailogButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_dialog_left_open_past_the_offers_end_pays_nothing_and_moves_the_chain_once()
    {
        using var s = new BoostHost();
        s.Wallet.UnlockSpeicalOfferNow();
        s.Host.Frames(15000, 0.25f);
        int gems = s.Wallet._totalGems;

        // The offer ran out after 3,600 of the 3,750 seconds, while its dialog was still open.
        // This late claim must pay nothing and must not advance the chain from 2 to 3.
        s.Directory.GiveSpecialOfferDailogReward();

        Assert.Equal(gems, s.Wallet._totalGems);
        Assert.Equal(2, s.Prefs.GetInt(GameConstants.CurrentSpecialOffer));
    }

    /// <summary>
    /// Time away counts against the offer's hour: 3600 - 1000 leaves 2600 seconds, while 5000 is
    /// more than the hour and leaves none.
    /// </summary>
    [Theory]
    [InlineData(1000, 2600f)]
    [InlineData(5000, 0f)]
    public void A_live_offer_resumes_after_a_restart_without_opening_its_dialog(int secondsAway, float left)
    {
        var s = new BoostHost(clock: Start);
        try
        {
            s.Wallet.UnlockSpeicalOfferNow();
            s.UI.DialogClose();
            s = s.Restart(TimeSpan.FromSeconds(secondsAway));
            s.Host.Frame();

            Assert.Equal(left > 0, s.Special(1).TimerStart);
            if (left > 0) Assert.InRange(s.Special(1).timeleft, left - 1, left);
            Assert.Equal(left > 0 ? 1 : 2, s.Prefs.GetInt(GameConstants.CurrentSpecialOffer));
            Assert.Equal(left > 0, s.UI.SpecialOfferOpenDailogButton!.GameObject.ActiveSelf);
            // 2600 seconds are 43 minutes 20 seconds. Only the minutes are compared, so the
            // seconds may tick on.
            if (left > 0) Assert.StartsWith("00:43:", s.UI.SpecialOfferTimeLeftText!.Text);
            Assert.False(SpecialShown(s));
        }
        finally
        {
            s.Dispose();
        }
    }
}
