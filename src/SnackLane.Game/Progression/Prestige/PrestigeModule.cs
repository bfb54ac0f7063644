/*
 * Builds the travel feature's widgets and connects them to the two objects that run it. The screen
 * controller receives the widgets and sprites, while the wallet receives the prices, factors and
 * page view and decides what the buy button does. Page turns, dialog openings and language changes
 * reach the wallet through listeners registered here. The dialog's arrays share the page number as
 * their index, so they must keep the same length and order.
 */
using System.Numerics;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Street;
using SnackLane.Ui;

namespace SnackLane.Progression;

/// <summary>
/// The prestige (travel) button on the HUD with its attention mark and its bottom-bar button, the travel dialog with
/// one swipeable page per environment, and the environment visuals of the street. Build it after the level bar.
/// </summary>
public sealed class PrestigeModule : IGameModule
{
    public const string PrestigeDialogName = nameof(GameUI.State.TravelPanel);
    public const string PrestigeButtonName = "PrestigeButton";
    /// <summary>
    /// Serves as the width of the visible window, the spacing of the pages and the paging step; the
    /// three must agree for a page to come to rest in the window.
    /// </summary>
    const float PageWidth = 760f;

    public void Build(GameSceneContext context)
    {
        var ui = context.UI;
        var hud = context.Hud;
        BuildPrestigeButton(hud, ui);
        BuildPrestigeDialog(context.Dialogs, ui, context.Economy.Wallet, context.Design.Prestige);
        BuildEnvironments(ui, context.Street);
        hud.BottomBar.Add(BottomBarSlot.Travel, "HUD_TRAVEL", "Travel", SpriteCatalog.IconTravel, ui.TravelButtonClick);
    }

    /// <summary>The HUD's prestige button with its attention mark, at the right edge under the level bar.</summary>
    static void BuildPrestigeButton(HudSlots hud, GameUI ui)
    {
        var button = hud.AddButton(PrestigeButtonName, PrestigeSprites.Button, Canvas.Width / 2 - 90, LevelsModule.RowY - 160, 140,
            "HUD_TRAVEL", "Travel", ui.TravelButtonClick);
        ui.TopPanelPretigeButton = button.GameObject;
        // The wallet shows or hides this mark and rocks the button stored above when it checks
        // whether a move is open.
        ui.PrestigeSystemBuyButton_BC = HudSlots.AddAttentionMark(button);
    }

    /// <summary>One page per environment: picture, price, factor and requirement; the buy button acts on the shown page.</summary>
    static void BuildPrestigeDialog(DialogHost host, GameUI ui, GameHandler wallet, PrestigeDesign design)
    {
        var d = host.Create(GameUI.State.TravelPanel, "TRAVEL DIA_TITLE", "Travel", 1260);
        ui.travelTitleText = d.Title;
        // Opening the dialog turns no page, so the page listener below would not notice a balance
        // that grew meanwhile; this one forces a new check.
        d.Root.AddComponent<OnEnableEvent>().m_MyEvent.AddListener(wallet.PrestigeDialogShown);
        var w = d.Window;
        var view = Widgets.Image(w, "Pages", SpriteCatalog.White, 0, 90, PageWidth, 860, Color.Clear);
        // Clips the row of pages to the window, so the neighbours of the current page stay hidden.
        view.GameObject.AddComponent<RectMask>();
        var pages = view.GameObject.AddComponent<PageView>();
        var content = Widgets.Node(view.GameObject, "Content", 0, 0, PageWidth, 860);
        pages.Content = content.Transform;
        pages.PageWidth = PageWidth;
        // The page number passed along is ignored, because the wallet reads the current page from
        // the view itself.
        pages.PageChanged.AddListener(_ => wallet.PrestigeButtonUpdateWithScroll());

        int count = design.Environments.Count;
        var prices = new TextLabel?[count];
        var messages = new TextLabel?[count];
        var factors = new TextLabel?[count];
        for (int i = 0; i < count; i++)
        {
            // Pages lie side by side in the moving content: page 0 at x 0, page 1 at 760, page 2
            // at 1520.
            var page = Widgets.Node(content, "Page" + i, i * PageWidth, 0, PageWidth, 860);
            // Text keys count from 1 while pages count from 0, so page 0 uses TRAVEL_PLACE1. The
            // design's name is passed along with the key.
            Widgets.Text(page, "Name", LocalText.Of("TRAVEL_PLACE" + (i + 1), design.Environments[i].Name ?? ""), 0, 370, 600, 90, 64, DialogFrame.Ink).Outline = false;
            // Page 0 shows the city and any later page the town, so a third environment would
            // repeat the town picture until it gets its own.
            Widgets.Image(page, "Picture", i == 0 ? PrestigeSprites.City : PrestigeSprites.Town, 0, 130).RaycastTarget = false;
            // Factor, price and message start empty; the wallet writes them later through the
            // arrays stored after the loop.
            factors[i] = Widgets.Text(page, "FactorText", "", 0, -130, 600, 90, 66, LevelsModule.LevelGold);
            var price = Widgets.Image(page, "Price", SpriteCatalog.IncomePill, 0, -240, 560, 110).GameObject;
            Widgets.Image(price, "Coin", SpriteCatalog.Coin, -220, 0);
            prices[i] = Widgets.Text(price, "PriceText", "", 40, 0, 420, 90, 56);
            var message = DialogFrame.Body(page, "MessageText", "", -360, 150, 40, width: PageWidth - 60);
            message.Wrap = true;
            messages[i] = message;
        }
        ui.PrestigeSystemPricesEnvironmentText = prices;
        ui.PrestigeSystemMessageEnvironmentText = messages;
        ui.PrestigeSystemFactorText = factors;
        // Kept as the fallback texts for every later language change, while the array on the
        // screen controller holds the translated ones.
        var english = design.Messages();
        ui.PrestigeSystemMessageEnvironment = new string?[english.Length];
        void Localise()
        {
            for (int i = 0; i < english.Length; i++)
                ui.PrestigeSystemMessageEnvironment[i] = LocalText.Get("TRAVEL_MESSAGE" + (i + 1), english[i] ?? "");
        }
        Localise();
        // The order matters: the wallet copies the messages from the screen controller's array
        // into the labels, so that array must be translated first.
        GameEvents.LanguageChanged += () =>
        {
            Localise();
            wallet.RelabelPrestigeDialogue();
        };

        var buy = DialogFrame.WideButton(w, "BuyButton", LocalText.Of("TRAVEL DIA_MOVE", "Move"), SpriteCatalog.ButtonGray, 0, -480, wallet.ClickOnPretigeButton);
        // The wallet swaps the sprite on this image, so the button's target graphic has to be an
        // Image or the cast throws.
        ui.PrestigeSystemBuyButton = (Image)buy.TargetGraphic!;
        ui.PrestigeSystemBuyAvailibleSprite = SpriteCatalog.ButtonGreen;
        // The button is also created with this gray look, so it appears locked until the wallet's
        // first check finds the move open.
        ui.PrestigeSystemBuyNotAvailibleSprite = SpriteCatalog.ButtonGray;
        // One arrow picture, mirrored for the way back.
        Widgets.Button(w, "Previous", SpriteCatalog.Arrow, -PageWidth / 2 - 40, 90, 90, 90, () => pages.GoToPage(pages.CurrentPage - 1))
            .Transform.LocalScale = new Vector3(-1, 1, 1);
        Widgets.Button(w, "Next", SpriteCatalog.Arrow, PageWidth / 2 + 40, 90, 90, 90, () => pages.GoToPage(pages.CurrentPage + 1));

        // Both arrays come from the same design as the labels above, so the wallet can use one
        // page number for all of them. Until the page view is set below, the wallet takes the
        // current page to be 0.
        wallet.PretigeSystemValues = design.Prices();
        wallet.PretigeSystemFactorValues = design.Factors();
        wallet.SS = pages;
        wallet.GUI = ui;
    }

    /// <summary>Per environment: the street's backdrop tiles and the locked shops' buy-button looks.</summary>
    static void BuildEnvironments(GameUI ui, StreetView street)
    {
        // The tiles are copied one by one into an array of the type the screen controller
        // declares, and all of them later receive the same backdrop.
        var lawns = street.Lawns;
        var backdrops = new Image?[lawns.Count];
        for (int i = 0; i < lawns.Count; i++) backdrops[i] = lawns[i];
        ui.Background = backdrops;
        // In these three arrays entry 0 is the city and entry 1 the town. Adding an environment
        // means extending each of them, since a slot without an entry leaves the previous look in
        // place.
        ui.EnvionmentBG = [SpriteCatalog.StreetBackdropCity, SpriteCatalog.StreetBackdropTown];
        ui.EnvironmentOriginalPatche = [SpriteCatalog.UnlockButton, SpriteCatalog.UnlockButtonTown];
        ui.EnvironmentFadePatche = [SpriteCatalog.UnlockButtonFade, SpriteCatalog.UnlockButtonFadeTown];
    }
}
