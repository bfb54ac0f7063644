/*
 * Follows the consent question from first start to a stored answer and on into later starts. Most
 * tests build a ScreenHost with no stored answer, act through button clicks or ConsentAccepted,
 * then compare three things that must agree: the visible panel, GameUI's current state and the
 * saved preference. Policy text comes from a fake web source that can hold its reply, which lets a
 * test look at the panel while the fetch is pending. The audio listener is checked too, because
 * the game stays silent until the player reaches the main state.
 */
using SnackLane.Core;
using SnackLane.Game.Tests.Ui;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Services;
using SnackLane.Ui;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Game.Tests.Services;

/// <summary>
/// Consent.firstRunOnly and the instance fields are static, so these tests must not run beside
/// others that build a host.
/// </summary>
[Collection("Engine")]
public class ConsentTests
{
    const string Panel = "ConsentCanvas/Consent/Window/";

    /// <summary>
    /// Builds a host with no stored answer and a policy address to fetch from. With hold set, the
    /// reply waits for Web.Complete; with fetched null, no response is registered and the fetch
    /// fails. The environment number goes into the preferences during arrangement, where the accept
    /// step's choice of dialog depends on it.
    /// </summary>
    static ScreenHost FirstStart(string? fetched = null, bool hold = false, bool online = true, int environment = 1) =>
        new(consent: null, online: online, introSeen: false, privacyTextLink: ScreenHost.PolicyAddress, arrange: host =>
        {
            host.Services.Prefs.SetInt(GameConstants.PrestiageIndex, environment);
            var web = (FakeWebText)host.Services.WebText;
            web.Hold = hold;
            if (fetched is not null) web.Responses[ScreenHost.PolicyAddress] = fetched;
        });

    /// <summary>
    /// Requires all three buttons, so a panel that shows only some of them counts as not ready.
    /// </summary>
    static bool ButtonsShown(ScreenHost s) =>
        s.Consent.AcceptButton!.ActiveSelf && s.Consent.DeclineButton!.ActiveSelf && s.Consent.PrivacyPolicyButton!.ActiveSelf;

    [Fact]
    public void On_a_first_start_the_buttons_wait_for_the_policy_text_and_the_state_is_consent_until_answered()
    {
        using var s = FirstStart("We count how you play.", hold: true);
        // Several frames pass with the reply held, showing that the buttons wait for the text and
        // not merely for time.
        s.Host.Frames(3);
        Assert.Equal(State.Consent, s.UI.CurrentState);
        Assert.True(s.Consent.GameObject.ActiveSelf);
        Assert.False(s.Consent.AcceptButton!.ActiveSelf);
        Assert.Equal("Consent Required!", s.Consent.Heading!.Text);
        Assert.False(s.Host.Services.Audio.ListenerEnabled);

        s.Web.Complete();
        s.Host.Frames(2);
        Assert.True(ButtonsShown(s));
        Assert.Equal("We count how you play.", s.Consent.mText!.Text);
        Assert.Equal(State.Consent, s.UI.CurrentState);
    }

    /// <summary>
    /// The rows are a markup fragment, a page without body text and a failed fetch. In each case
    /// the buttons must still appear, or the player would be stuck at the question.
    /// </summary>
    [Theory]
    [InlineData("<div>Our policy</div>")]
    [InlineData("<html><head></head></html>")]
    [InlineData(null)]
    public void A_web_page_or_a_failed_fetch_keeps_the_built_in_text(string? fetched)
    {
        using var s = FirstStart(fetched);
        s.Host.Frames(2);
        Assert.True(ButtonsShown(s));
        Assert.StartsWith("To make this game more fun to you", s.Consent.mText!.Text);
    }

    [Fact]
    public void Offline_the_buttons_show_at_once_and_nothing_is_fetched()
    {
        // A host that is offline must show its buttons straight after construction, since no frame
        // is run before the check.
        using var s = FirstStart("unused", online: false);
        Assert.True(ButtonsShown(s));
        Assert.Empty(s.Web.Requested);
    }

    [Fact]
    public void Without_a_text_address_nothing_is_fetched()
    {
        using var s = new ScreenHost(consent: null, introSeen: false);
        Assert.True(ButtonsShown(s));
        Assert.Empty(s.Web.Requested);
    }

    [Fact]
    public void Accepting_stores_the_answer_and_opens_the_first_time_dialog_in_the_first_environment()
    {
        using var s = FirstStart("Plain policy.");
        s.Host.Seconds(0.5);
        s.Host.Click(Panel + "AcceptButton");
        Assert.Equal(Consent.Accepted, s.Host.Services.Prefs.GetInt(GameConstants.ConsentValue, 0));
        Assert.False(s.Consent.GameObject.ActiveSelf);
        Assert.True(s.UI.FirstTimeDialog!.ActiveSelf);
        Assert.Contains("tap its bag", s.UI.FirstTimeDialog.Transform.Find("Window/Text")!.GameObject.GetComponent<TextLabel>()!.Text);
        Assert.Equal(State.DialogPopUp, s.UI.CurrentState);
        // Accepting also marks the language dialog as shown, although the dialog that opens is the
        // first-time one.
        Assert.Equal(1, s.Host.Services.Prefs.GetInt(GameConstants.LanguageDialogShowed, 0));
        // Consent alone does not bring sound back: the listener stays off while the first-time
        // dialog is open and comes on when Continue leads to the main state.
        Assert.False(s.Host.Services.Audio.ListenerEnabled);

        s.Host.Seconds(0.5);
        s.Host.Click("DialogCanvas/Dialogs/FirstTimeDialog/Window/ContinueButton");
        Assert.False(s.UI.FirstTimeDialog.ActiveSelf);
        Assert.Equal(State.Main, s.UI.CurrentState);
        Assert.Equal(1, s.Host.Services.Prefs.GetInt(GameConstants.FirstTimeDialog, 0));
        Assert.True(s.Host.Services.Audio.ListenerEnabled);

        s.UI.WelcomeBack(120, 50);
        Assert.Equal(State.WelcomeBackPanel, s.UI.CurrentState);
    }

    /// <summary>
    /// Environment 2 skips the introduction, so accepting goes straight to Main. ConsentAccepted is
    /// called directly here, without a click.
    /// </summary>
    [Fact]
    public void Accepting_in_the_second_environment_opens_no_first_time_dialog()
    {
        using var s = FirstStart(environment: 2);
        s.Consent.ConsentAccepted();
        Assert.False(s.UI.FirstTimeDialog!.ActiveSelf);
        Assert.Equal(State.Main, s.UI.CurrentState);
    }

    [Fact]
    public void Declining_starts_nothing_keeps_the_game_silent_and_asks_again_at_the_next_start()
    {
        // One preference store serves both hosts, so the second start sees the Declined answer of
        // the first. That answer closes the panel but leaves the state at Consent, and unlike
        // Accepted it does not stop the question from returning.
        var prefs = new MemoryPreferenceStore();
        using (var s = new ScreenHost(consent: null, introSeen: false, prefs: prefs))
        {
            s.Host.Seconds(0.5);
            s.Host.Click(Panel + "DeclineButton");
            Assert.Equal(Consent.Declined, prefs.GetInt(GameConstants.ConsentValue, 0));
            Assert.False(s.Consent.GameObject.ActiveSelf);
            Assert.False(s.UI.FirstTimeDialog!.ActiveSelf);
            Assert.Equal(State.Consent, s.UI.CurrentState);
            Assert.False(s.Host.Services.Audio.ListenerEnabled);
        }
        using var again = new ScreenHost(consent: null, introSeen: false, prefs: prefs, arrange: _ => Consent.firstRunOnly = false);
        Assert.True(again.Consent.GameObject.ActiveSelf);
        Assert.Equal(State.Consent, again.UI.CurrentState);
    }

    [Fact]
    public void An_accepted_answer_never_asks_again()
    {
        using var s = new ScreenHost(consent: Consent.Accepted);
        Assert.False(s.Consent.GameObject.ActiveSelf);
        Assert.Equal(State.Main, s.UI.CurrentState);
        Assert.True(s.Host.Services.Audio.ListenerEnabled);
    }

    [Fact]
    public void A_relaunch_with_the_first_time_dialog_still_open_keeps_its_state()
    {
        // The answer is stored but the introduction is not marked as seen, as after quitting with
        // the dialog open. The state must be DialogPopUp, not Main, to match what is on screen.
        using var s = new ScreenHost(consent: Consent.Accepted, introSeen: false);
        Assert.True(s.UI.FirstTimeDialog!.ActiveSelf);
        Assert.Equal(State.DialogPopUp, s.UI.CurrentState);

        s.Host.Seconds(0.5);
        s.Host.Click("DialogCanvas/Dialogs/FirstTimeDialog/Window/ContinueButton");
        Assert.Equal(State.Main, s.UI.CurrentState);
    }

    [Fact]
    public void The_privacy_button_hands_the_address_to_the_device()
    {
        using var s = new ScreenHost(consent: null, introSeen: false);
        s.Host.Seconds(0.5);
        s.Host.Click(Panel + "PrivacyPolicyButton");
        Assert.Equal(["https://example.test/privacy"], s.Device.OpenedUrls);
        Assert.False(s.Consent.PrivacyTextDialog!.ActiveSelf);
    }

    [Fact]
    public void Without_a_privacy_address_the_button_shows_the_games_own_text_over_the_question()
    {
        using var s = new ScreenHost(consent: null, introSeen: false, privacyLink: "");
        s.Host.Seconds(0.5);
        s.Host.Click(Panel + "PrivacyPolicyButton");
        Assert.Empty(s.Device.OpenedUrls);
        // The text dialog lies over the consent panel, so closing it must uncover the unanswered
        // question with the state still at Consent.
        var text = s.Consent.PrivacyTextDialog!;
        Assert.True(text.ActiveSelf);
        Assert.Contains("Nothing leaves the machine", text.Transform.Find("Window/Text")!.GameObject.GetComponent<TextLabel>()!.Text);

        s.Host.Seconds(0.5);
        s.Host.Click("ConsentCanvas/" + ConsentModule.PrivacyDialogName + "/Window/Close");
        Assert.False(text.ActiveSelf);
        Assert.True(s.Consent.GameObject.ActiveSelf);
        Assert.Equal(State.Consent, s.UI.CurrentState);
    }

    [Fact]
    public void A_player_who_declines_still_reaches_the_bottom_bar_though_no_tutorial_runs()
    {
        // Uses the complete scene catalogue instead of ScreenHost, because the bar belongs to
        // TutorialHandler. It is hidden while the question is open and must appear after a
        // refusal, even though the state remains Consent.
        Consent.firstRunOnly = true;
        using var host = GameHost.Headless(SceneCatalog.All);
        host.LoadScene(SceneCatalog.GameScene);
        host.Seconds(0.5);
        var bar = TutorialHandler.instance!.ButtomPanelButtons!;
        Assert.False(bar.ActiveSelf);

        host.Click(Panel + "DeclineButton");
        host.Frame();
        Assert.True(bar.ActiveSelf);
        Assert.Equal(State.Consent, GameUI.instance!.CurrentState);
    }
}
