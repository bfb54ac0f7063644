/*
 * Creates the dialog canvas with its one host, then builds three dialogs on it and stores the
 * parts that change at run time in fields of the screen controller, GameUI. Data flows that way
 * through those fields, and control comes back through the button callbacks, which call GameUI
 * methods. The host is put in the context at the end of Build, so a module that adds its own
 * dialogs has to be built after this one.
 */
using SnackLane.Platform;
using SnackLane.Scenes;

namespace SnackLane.Ui;

/// <summary>
/// The one dialog host of the game scene, drawn over the street and the HUD, with the screen controller's own
/// dialogs: welcome back, first time and unlock by gems. Features add theirs through
/// <see cref="GameSceneContext.Dialogs"/>.
/// </summary>
public sealed class DialogsModule : IGameModule
{
    public const string HostName = "Dialogs";
    /// <summary>
    /// The other two dialogs are created under GameUI.State names; this one has a name of its own,
    /// and the controller gets its root through ui.FirstTimeDialog.
    /// </summary>
    public const string FirstTimeDialogName = "FirstTimeDialog";
    /// <summary>
    /// Above the swipe trail's canvas at 16 and the limousine's at 6, so neither shows over an open
    /// dialog.
    /// </summary>
    public const int SortingOrder = 20;

    public void Build(GameSceneContext context)
    {
        var ui = context.UI;
        var host = new DialogHost(Widgets.Node(Widgets.Canvas("DialogCanvas", SortingOrder), HostName, 0, 0, Canvas.Width, Canvas.Height));
        // The host's root is the single panel given to the controller; the dialogs are not listed
        // here one by one.
        ui.Panels = [host.Root];
        BuildWelcomeBack(host, ui);
        BuildFirstTime(host, ui);
        BuildUnlockOffer(host, ui);
        context.Dialogs = host;
    }

    /// <summary>
    /// Tall enough that its close control sits where the tall dialogs keep theirs, between the level bar and the gem
    /// counter: at the usual height it would land on the HUD's travel button.
    /// </summary>
    const float WelcomeBackHeight = 1480f;

    static void BuildWelcomeBack(DialogHost host, GameUI ui)
    {
        var d = host.Create(GameUI.State.WelcomeBackPanel, "WELCOME DIA_TITLE", "Welcome Back!", WelcomeBackHeight);
        ui.welcomeDialogTitle = d.Title;
        var w = d.Window;
        Widgets.Image(w, "Shop", SpriteCatalog.Building(0), 0, 400, 480, 360).RaycastTarget = false;
        ui.welcomDialog2ndLine = DialogFrame.Body(w, "AwayText", LocalText.Of("WELCOME DIA_GONE", "You were away for"), 160);
        // This text and the "0" of the earnings are only starting values; the controller holds
        // both labels to write the real figures.
        ui.OfflineTimetext = Widgets.Text(w, "OfflineTimetext", "00:00", 0, 75, 600, 90, 70);
        ui.welcomDialogFirstLine = DialogFrame.Body(w, "EarnedText", LocalText.Of("WELCOME DIA_EARNED", "Your managers earned"), -50);
        var earned = Widgets.Image(w, "Earnings", SpriteCatalog.IncomePill, 0, -165, 620, 120).GameObject;
        Widgets.Image(earned, "Coin", SpriteCatalog.Coin, -240, 0);
        ui.OfflineEarningText = Widgets.Text(earned, "OfflineEarningText", "0", 40, 0, 460, 100, 72);
        ui.welcomDialog3rdLine = DialogFrame.Body(w, "DoubleText", LocalText.Of("WELCOME DIA_DOUBLE", "Watch a video to double it!"), -310, size: 42);
        var doubled = DialogFrame.WideButton(w, "DoubleButton", LocalText.Of("WELCOME DIA_BUTTONDOUBLE", "x2 Double"), SpriteCatalog.ButtonGreen, 0, -480, ui.DoubleRewardWelcomeDialogue);
        // Both fields refer to the same button, so hiding or disabling it through one also shows
        // through the other.
        ui.DoubleCoinBtn = doubled;
        ui.DoubleRewrdWelcomButton = doubled;
        // Drawn over the close control and catching its taps until the controller hides it.
        var cover = Widgets.Image(w, "CrossCoverImage", SpriteCatalog.Close, d.Close!.Transform.LocalPosition.X,
            d.Close.Transform.LocalPosition.Y, 110, 110, new Color(0.55f, 0.55f, 0.6f));
        // Starts hidden, which leaves the close control free to take taps until the controller
        // switches the cover on.
        cover.GameObject.SetActive(false);
        ui.CrossCoverImage = cover;
    }

    static void BuildFirstTime(DialogHost host, GameUI ui)
    {
        // Made without a close control, so the continue button is the only way out built here.
        var d = host.Create(FirstTimeDialogName, "FIRSTTIME DIA_TITLE", "Welcome to SnackLane!", 1040, closable: false);
        var w = d.Window;
        Widgets.Image(w, "Shop", SpriteCatalog.Building(0), 0, 170, 420, 315);
        var text = DialogFrame.Body(w, "Text",
            LocalText.Of("FIRSTTIME DIA_TEXT",
                "Buy your first shop, tap its bag to collect the cash, and hire managers to keep the street cooking while you are away."),
            -150, 240, 44);
        // The text is one long sentence and needs wrapping to stay within the width of the body.
        text.Wrap = true;
        // The callback below captures this root and hands it to the controller, which is told that
        // way which object to close.
        var root = d.Root;
        DialogFrame.WideButton(w, "ContinueButton", LocalText.Of("FIRSTTIME DIA_BUTTON", "Let's go!"), SpriteCatalog.ButtonGreen, 0, -380, () => ui.CloseFirstTimeDialog(root));
        ui.FirstTimeDialog = root;
    }

    static void BuildUnlockOffer(DialogHost host, GameUI ui)
    {
        var d = host.Create(GameUI.State.UnlockByGemsOffer, "UNLOCK DIA_TITLE", "Unlock Early!", 900);
        var w = d.Window;
        // Empty until the controller writes the shop's name, since one dialog serves whichever
        // shop is on offer.
        ui._unlockShopNameText = Widgets.Text(w, "ShopName", "", 0, 200, 760, 100, 66);
        DialogFrame.Body(w, "PriceText", LocalText.Of("UNLOCK DIA_PRICE", "Open it now for"), 90);
        var price = Widgets.Image(w, "Price", SpriteCatalog.IncomePill, 0, -10, 420, 110).GameObject;
        Widgets.Image(price, "Gem", SpriteCatalog.Gem, -150, 0);
        // Set to the right of centre to leave room for the gem on the left of the pill.
        ui._unlockGemsPriceText = Widgets.Text(price, "GemsPrice", "0", 40, 0, 280, 90, 64);
        // This button and the gem shop one are both built visible, 205 units either side of the
        // centre. Nothing here checks whether the player can afford the price; a press goes
        // straight to the controller.
        DialogFrame.WideButton(w, "UnlockButton", LocalText.Of("UNLOCK DIA_UNLOCK", "Unlock"), SpriteCatalog.ButtonGreen, -205, -250, ui.UnlockButtonOnDialogPressed);
        DialogFrame.WideButton(w, "BuyGemsButton", LocalText.Of("UNLOCK DIA_GETGEMS", "Get Gems"), SpriteCatalog.ButtonBlue, 205, -250, ui.BuyGemsButtonOnDialogPressed);
    }

}
