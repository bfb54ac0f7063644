/*
 * Checks the timed gem offer: a random wait of 600 to 1800 seconds, a further delay of about 3.5
 * seconds, then a dialog whose gems can be taken once. Tests either run the countdown in frames or
 * call OpenRandomOfferDailog to skip the wait.
 */
using SnackLane.Rewards;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Game.Tests.Rewards;

[Collection("Engine")]
public class RandomOfferManagerTests
{
    /// <summary>
    /// The special offers use the same screen state, so the gem dialog itself must be checked too.
    /// </summary>
    static bool GemOfferShown(BoostHost s) => s.UI.CurrentState == State.SpecialOfferDailog && s.UI.RandomGemOfferDailog!.ActiveInHierarchy;

    [Fact]
    public void The_gem_offer_opens_3_5_s_after_each_random_wait_even_over_another_dialog()
    {
        using var s = new BoostHost();
        double lastEnd = 0;
        for (int round = 0; round < 4; round++)
        {
            // Timer holds the length drawn for this wait and stays put until the next draw, which
            // the loop below watches for. The running countdown is timeleft.
            float wait = s.Random.Timer;
            Assert.InRange(wait, 600f, 1800f);
            s.OpenDialog(State.SettingsPanel);
            // The next wait begins as this one ends, without waiting for the dialog.
            while (s.Random.Timer == wait) s.Host.Frame(0.3f);
            double end = s.Host.Engine.FrameClock.Elapsed;
            // A float countdown of a thousand seconds drifts by a few seconds at most.
            if (round > 0) Assert.InRange(end - lastEnd, wait - 5, wait + 5);
            lastEnd = end;
            // The checks at 3.3 and 3.6 seconds bracket the 3.5 second delay.
            s.Host.Seconds(3.3);
            Assert.Equal(State.SettingsPanel, s.UI.CurrentState);
            s.Host.Seconds(0.3);
            Assert.True(GemOfferShown(s));
            Assert.Equal("25", s.UI.RandomGemOfferGemsAmountText!.Text);
        }
    }

    [Fact]
    public void The_gem_offer_waits_for_the_welcome_back_to_close_and_then_opens()
    {
        using var s = new BoostHost();
        s.UI.WelcomeBack(3 * 86400, 1500);
        s.Random.OpenRandomOfferDailog();
        s.Host.Seconds(8);
        Assert.Equal(State.WelcomeBackPanel, s.UI.CurrentState);
        Assert.False(s.UI.RandomGemOfferDailog!.ActiveInHierarchy);
        s.Host.Click("DialogCanvas/Dialogs/WelcomeBackPanel/Window/Close");
        s.Host.Seconds(0.5);
        Assert.True(GemOfferShown(s));
    }

    [Fact]
    public void Taking_the_gem_offer_grants_its_gems_once()
    {
        using var s = new BoostHost();
        s.Random.OpenRandomOfferDailog();
        s.Host.Seconds(4);
        int gems = s.Wallet._totalGems;

        s.Host.Seconds(0.5);
        s.Host.Click("DialogCanvas/Dialogs/" + OffersModule.RandomTakePath);
        // The second click must add nothing: 25 gems in total, not 50.
        s.Host.Click("DialogCanvas/Dialogs/" + OffersModule.RandomTakePath);

        Assert.Equal(gems + 25, s.Wallet._totalGems);
        Assert.False(s.UI.RandomGemOfferAcceptButton!.Interactable);
    }

    [Fact]
    public void The_wait_goes_on_across_a_restart()
    {
        var s = new BoostHost();
        try
        {
            float wait = s.Random.timeleft;
            // Restart returns another host, so s is reassigned and the finally block disposes the
            // current one. A using variable could not be reassigned.
            s = s.Restart(TimeSpan.FromSeconds(300));
            Assert.InRange(s.Random.timeleft, wait - 301, wait - 299);
        }
        finally
        {
            s.Dispose();
        }
    }
}
