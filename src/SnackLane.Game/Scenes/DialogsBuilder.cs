/*
 * Builds the game scene's dialogs and hands their labels, buttons and roots to the GameUI
 * controller through its fields. Build creates the host, registers it as the controller's one
 * panel, fills it with four dialogs and leaves the managers panel to its own builder. Each dialog
 * gets its frame from DialogFrame and puts its content in the returned window, with offsets
 * measured from the window's centre. BuildConsent is a separate entry on its own canvas: that
 * panel starts visible, its Consent component handles the buttons, and the privacy text is a
 * hidden dialog beside it.
 */
using SnackLane.Business;
using SnackLane.Platform;
using SnackLane.Services;
using SnackLane.Ui;

namespace SnackLane.Scenes;

/// <summary>
/// The dialogs of the game scene, each a child of the one dialog host and named like the screen state that shows
/// it, and the consent panel above everything. Wires the screen controller's dialog fields.
/// </summary>
public static class DialogsBuilder
{
    public const string HostName = "Dialogs";
    public const string FirstTimeDialogName = "FirstTimeDialog";
    public const string PrivacyDialogName = "PrivacyText";
    const string PrivacyText =
        "SnackLane keeps everything on this computer, in its data folder: your save (shops, managers, cash and gems), "
        + "your progress and settings (levels, timers, sound, your answer here), the window size and a log.\n\n"
        + "Nothing leaves the machine: no account, no online tracking, no advertising network.\n\n"
        + "Deleting the data folder removes it all.";

    /// <summary>Builds the dialog host on <paramref name="canvas"/> with the dialogs and the managers panel.</summary>
    public static SceneObject Build(SceneObject canvas, GameUI ui, IReadOnlyList<ManagerHandler> managers)
    {
        var host = Ui.Node(canvas, HostName, 0, 0, Canvas.Width, Canvas.Height);
        ui.Panels = [host];
        BuildWelcomeBack(host, ui);
        BuildFirstTime(host, ui);
        BuildUnlockOffer(host, ui);
        BuildAdsPopup(host, ui);
        ManagerPanelBuilder.Build(host, managers);
        return host;
    }

    /// <summary>
    /// The time and earnings labels start with placeholder text and are passed to the controller.
    /// The frame must stay closable, because the cover below takes its position from the close
    /// control.
    /// </summary>
    static void BuildWelcomeBack(SceneObject host, GameUI ui)
    {
        var d = DialogFrame.Build(host, nameof(GameUI.State.WelcomeBackPanel), "Welcome Back!", 1000);
        var w = d.Window;
        DialogFrame.Body(w, "AwayText", "You were away for", 250);
        var time = Ui.Text(w, "OfflineTimetext", "00:00", 0, 165, 600, 90, 70);
        ui.OfflineTimetext = time;
        DialogFrame.Body(w, "EarnedText", "Your managers earned", 50);
        var earned = Ui.Image(w, "Earnings", SpriteCatalog.IncomePill, 0, -60, 620, 120).GameObject;
        Ui.Image(earned, "Coin", SpriteCatalog.Coin, -240, 0);
        ui.OfflineEarningText = Ui.Text(earned, "OfflineEarningText", "0", 40, 0, 460, 100, 72);
        var doubled = DialogFrame.WideButton(w, "DoubleButton", "x2 Double", SpriteCatalog.ButtonGreen, 0, -300, ui.DoubleRewardWelcomeDialogue);
        // Both controller fields hold the same button, so hiding or changing it through one shows
        // through the other.
        ui.DoubleCoinBtn = doubled;
        ui.DoubleRewrdWelcomButton = doubled;
        // Drawn over the close control and catching its taps until the controller hides it.
        var cover = Ui.Image(w, "CrossCoverImage", SpriteCatalog.Close, d.Close!.Transform.LocalPosition.X,
            d.Close.Transform.LocalPosition.Y, 110, 110, new Color(0.55f, 0.55f, 0.6f));
        // The position is copied from the close control, so it follows a change of window size: at
        // height 1000 the control sits at 940 / 2 - 30 = 440 across and 1000 / 2 - 10 = 490 up.
        // The cover starts hidden, leaving the close control free.
        cover.GameObject.SetActive(false);
        ui.CrossCoverImage = cover;
    }

    /// <summary>
    /// Built without a close control, so the continue button is the one way out that the dialog
    /// itself offers. The button passes the dialog's root to the controller, which also keeps that
    /// root in FirstTimeDialog.
    /// </summary>
    static void BuildFirstTime(SceneObject host, GameUI ui)
    {
        var d = DialogFrame.Build(host, FirstTimeDialogName, "Welcome to SnackLane!", 1040, closable: false);
        var w = d.Window;
        Ui.Image(w, "Shop", SpriteCatalog.Building(0), 0, 170, 420, 315);
        var text = DialogFrame.Body(w, "Text",
            "Buy your first shop, tap its bag to collect the cash, and hire managers to keep the street cooking while you are away.",
            -150, 240, 44);
        text.Wrap = true;
        var root = d.Root;
        DialogFrame.WideButton(w, "ContinueButton", "Let's go!", SpriteCatalog.ButtonGreen, 0, -380, () => ui.CloseFirstTimeDialog(root));
        ui.FirstTimeDialog = root;
    }

    /// <summary>
    /// One dialog serves whichever shop is on offer: the name starts empty and the price at 0, and
    /// the controller holds both labels. The two buttons are 380 wide and centred at -205 and 205,
    /// so each starts 15 from the middle, leaving a gap of 30, and ends at 395, inside the window's
    /// half width of 470.
    /// </summary>
    static void BuildUnlockOffer(SceneObject host, GameUI ui)
    {
        var d = DialogFrame.Build(host, nameof(GameUI.State.UnlockByGemsOffer), "Unlock Early!", 900);
        var w = d.Window;
        ui._unlockShopNameText = Ui.Text(w, "ShopName", "", 0, 200, 760, 100, 66);
        DialogFrame.Body(w, "PriceText", "Open it now for", 90);
        var price = Ui.Image(w, "Price", SpriteCatalog.IncomePill, 0, -10, 420, 110).GameObject;
        Ui.Image(price, "Gem", SpriteCatalog.Gem, -150, 0);
        ui._unlockGemsPriceText = Ui.Text(price, "GemsPrice", "0", 40, 0, 280, 90, 64);
        DialogFrame.WideButton(w, "UnlockButton", "Unlock", SpriteCatalog.ButtonGreen, -205, -250, ui.UnlockButtonOnDialogPressed);
        DialogFrame.WideButton(w, "BuyGemsButton", "Get Gems", SpriteCatalog.ButtonBlue, 205, -250, ui.BuyGemsButtonOnDialogPressed);
    }

    static void BuildAdsPopup(SceneObject host, GameUI ui)
    {
        var d = DialogFrame.Build(host, nameof(GameUI.State.AdsPopup), "Free Reward!", 760);
        var w = d.Window;
        Ui.Image(w, "Icon", SpriteCatalog.FreeGemsButton, 0, 120, 180, 180);
        // Starts empty; the controller holds the label, and wrapping lets a longer message break
        // over the 120 units of height.
        var text = DialogFrame.Body(w, "Text", "", -50, 120, 52);
        text.Wrap = true;
        ui._adsPopupText = text;
        // Watching the video is wired once rewarded videos exist.
        DialogFrame.WideButton(w, "WatchButton", "Watch", SpriteCatalog.ButtonOrange, 0, -240, null);
    }

    /// <summary>
    /// The consent panel on its own <paramref name="canvas"/>, drawn above every dialog. Its buttons stay hidden
    /// until the policy text is settled.
    /// </summary>
    public static Consent BuildConsent(SceneObject canvas, GameUI ui, ConsentSettings settings, AudioListener? listener)
    {
        var d = DialogFrame.Build(canvas, nameof(GameUI.State.Consent), "", 1150, closable: false);
        // DialogFrame returns its root hidden, but this panel has to be visible from the start, so
        // it is switched on here before the Consent component is added.
        d.Root.SetActive(true);
        var consent = d.Root.AddComponent<Consent>();
        consent.GUI = ui;
        consent.AL = listener;
        ui.AL = listener;
        consent.privacyLink = settings.privacyLink;
        consent.privacyTextLink = settings.privacyTextLink;
        var w = d.Window;
        // The path relies on the object names DialogFrame gives the header and its title; renaming
        // either there makes this lookup fail.
        consent.Heading = d.Window.Transform.Find("Header/Title")!.GameObject.GetComponent<TextLabel>();
        var text = DialogFrame.Body(w, "PolicyText", consent.PolicyText, 100, 560, 42);
        text.Wrap = true;
        consent.mText = text;
        consent.AcceptButton = DialogFrame.WideButton(w, "AcceptButton", "Accept", SpriteCatalog.ButtonGreen, 205, -300, consent.ConsentAccepted).GameObject;
        consent.DeclineButton = DialogFrame.WideButton(w, "DeclineButton", "Decline", SpriteCatalog.ButtonGray, -205, -300, consent.ConsentDeclined).GameObject;
        var privacy = Ui.Button(w, "PrivacyPolicyButton", SpriteCatalog.ButtonBlue, 0, -460, 420, 100, consent.PrivacyPolicy);
        Ui.Text(privacy.GameObject, "Text", "Privacy Policy", 0, 2, 380, 70, 40);
        consent.PrivacyPolicyButton = privacy.GameObject;
        consent.AcceptButton.SetActive(false);
        consent.DeclineButton.SetActive(false);
        consent.PrivacyPolicyButton.SetActive(false);
        // Created after the consent panel on the same canvas, which puts it later in the drawing
        // order.
        consent.PrivacyTextDialog = BuildPrivacyText(canvas);
        return consent;
    }

    /// <summary>Over the consent panel, which stays as it was: closing the text goes back to the question.</summary>
    static SceneObject BuildPrivacyText(SceneObject canvas)
    {
        // With closeReturnsToStreet false the close control runs the closer's DisableSelf instead
        // of CloseDialog. The root is returned still hidden, for Consent to show.
        var d = DialogFrame.Build(canvas, PrivacyDialogName, "Privacy", 1100, closeReturnsToStreet: false);
        var text = DialogFrame.Body(d.Window, "Text", PrivacyText, -40, 860, 42);
        text.Wrap = true;
        return d.Root;
    }
}
