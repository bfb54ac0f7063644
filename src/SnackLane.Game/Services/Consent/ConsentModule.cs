/*
 * Assembles the consent panel and the privacy text dialog on one canvas and hands their parts to a
 * Consent component on the panel's root. Build decides nothing about the answer: the component's
 * Start reads the stored one, then asks or hides the panel. The button clicks go straight to the
 * component's methods, so the fields they use must be filled here first.
 */
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;

namespace SnackLane.Services;

/// <summary>
/// The consent panel on its own canvas, drawn above every dialog. Its buttons stay hidden until the policy text is
/// settled. Build it last: its start follows the screen controller's.
/// </summary>
public sealed class ConsentModule : IGameModule
{
    public const int SortingOrder = 30;
    public const string PrivacyDialogName = "PrivacyText";
    const string PrivacyText =
        "SnackLane keeps everything on this computer, in its data folder: your save (shops, managers, cash and gems), "
        + "your progress and settings (levels, timers, sound, your answer here), the window size and a log.\n\n"
        + "Nothing leaves the machine: no account, no online tracking, no advertising network.\n\n"
        + "Deleting the data folder removes it all.";

    public void Build(GameSceneContext context)
    {
        var ui = context.UI;
        var settings = context.Design.Consent;
        var listener = context.Sounds.AL;
        var canvas = Widgets.Canvas("ConsentCanvas", SortingOrder);
        var d = DialogFrame.Build(canvas, nameof(GameUI.State.Consent), "", 1150, closable: false);
        // The panel has no close control. Consent hides this root itself, in Start when the stored
        // answer is yes, otherwise once Accept or Decline is clicked.
        d.Root.SetActive(true);
        var consent = d.Root.AddComponent<Consent>();
        consent.GUI = ui;
        // Consent's Start turns this listener off while the answer is not yes and the first-time
        // dialog preference is still 0.
        consent.AL = listener;
        ui.AL = listener;
        consent.privacyLink = settings.privacyLink;
        // When this is empty Start skips the download and shows the buttons at once.
        consent.privacyTextLink = settings.privacyTextLink;
        var w = d.Window;
        consent.Heading = d.Title;
        // Shows the component's built-in text first; a finished download writes over it through
        // mText, while a failed one leaves it standing.
        var text = DialogFrame.Body(w, "PolicyText", consent.PolicyText, 100, 560, 42);
        text.Wrap = true;
        consent.mText = text;
        consent.AcceptButton = DialogFrame.WideButton(w, "AcceptButton", LocalText.Of("CONSENT_ACCEPT", "Accept"), SpriteCatalog.ButtonGreen,
            205, -300, consent.ConsentAccepted).GameObject;
        consent.DeclineButton = DialogFrame.WideButton(w, "DeclineButton", LocalText.Of("CONSENT_DECLINE", "Decline"), SpriteCatalog.ButtonGray,
            -205, -300, consent.ConsentDeclined).GameObject;
        var privacy = Widgets.Button(w, "PrivacyPolicyButton", SpriteCatalog.ButtonBlue, 0, -460, 420, 100, consent.PrivacyPolicy);
        Widgets.Text(privacy.GameObject, "Text", LocalText.Of("CONSENT_PRIVACY", "Privacy Policy"), 0, 2, 380, 70, 40);
        consent.PrivacyPolicyButton = privacy.GameObject;
        // The component's enableAllButtons shows these three again, so a button added to the panel
        // and hidden here must be added there too.
        consent.AcceptButton.SetActive(false);
        consent.DeclineButton.SetActive(false);
        consent.PrivacyPolicyButton.SetActive(false);
        // PrivacyPolicy opens this dialog only when privacyLink is empty; otherwise it opens the
        // address.
        consent.PrivacyTextDialog = BuildPrivacyText(canvas);
    }

    /// <summary>Over the consent panel, which stays as it was: closing the text goes back to the question.</summary>
    static SceneObject BuildPrivacyText(SceneObject canvas)
    {
        var d = DialogFrame.Build(canvas, PrivacyDialogName, LocalText.Of("PRIVACY DIA_TITLE", "Privacy"), 1100, closeReturnsToStreet: false);
        var text = DialogFrame.Body(d.Window, "Text", LocalText.Of("PRIVACY DIA_TEXT", PrivacyText), -40, 860, 42);
        text.Wrap = true;
        return d.Root;
    }
}
