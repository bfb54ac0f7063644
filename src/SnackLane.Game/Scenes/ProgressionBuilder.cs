using System.Numerics;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Progression;
using SnackLane.Ui;

namespace SnackLane.Scenes;

/// <summary>
/// The level bar with its level-up button and the prestige button under the HUD's top bar, the level-complete
/// dialog, the prestige (travel) dialog with one swipeable page per environment, and the environment visuals.
/// </summary>
public static class ProgressionBuilder
{
    public const string LevelBarName = "LevelBar";
    public const string LevelDialogName = nameof(GameUI.State.LevelCompleteDialog);
    /// <summary>The bottom bar's travel button and the HUD's prestige button both open this dialog.</summary>
    public const string PrestigeDialogName = nameof(GameUI.State.TravelPanel);
    public const string PrestigeButtonName = "PrestigeButton";
    public const string TravelBarButtonPath = "BottomBar/TravelButton";
    // Under the top bar on the right, over the road, where no shop sign is covered.
    const float RowY = Canvas.Height / 2 - 310f;
    const float RowX = 290f;
    const float PageWidth = 760f;
    static readonly Color LevelGold = new(1f, 0.86f, 0.3f);

    /// <summary>
    /// Builds all of it. Call after the economy (wallet, keys, shops, save component), the street and the HUD exist,
    /// while the scene is being built.
    /// </summary>
    public static LevelManager Build(SceneObject hudCanvas, SceneObject dialogHost, GameUI ui, GameHandler wallet,
        PrestigeDesign design, ScrollView street)
    {
        var levels = BuildLevelBar(hudCanvas);
        BuildLevelCompleteDialog(dialogHost, levels, ui);
        BuildPrestigeButton(hudCanvas, ui);
        BuildPrestigeDialog(dialogHost, ui, wallet, design);
        BuildEnvironments(ui, street);
        ShowBarButton(hudCanvas, TravelBarButtonPath);
        return levels;
    }

    /// <summary>Shows a bottom-bar button of the HUD whose feature now exists, and spreads the bar again.</summary>
    public static void ShowBarButton(SceneObject hudCanvas, string path)
    {
        var button = hudCanvas.Transform.Find(path)?.GameObject
            ?? throw new InvalidOperationException("No '" + path + "' under " + hudCanvas.Name + ".");
        button.SetActive(true);
        HudBuilder.ArrangeBottomBar(button.Transform.Parent!.GameObject);
    }

    /// <summary>The level badge and bar under the top bar's gem panel, the level-up button below them.</summary>
    public static LevelManager BuildLevelBar(SceneObject hudCanvas)
    {
        var row = Widgets.Node(hudCanvas, LevelBarName, RowX, RowY, 440, 120);
        var levels = row.AddComponent<LevelManager>();
        var back = Widgets.Image(row, "Back", SpriteCatalog.LevelBarBack, 40, 0, 260, 36);
        back.RaycastTarget = false;
        var fill = Widgets.Image(back.GameObject, "Fill", SpriteCatalog.LevelBarFill, 0, 0, 260, 36);
        fill.Fill = ImageFill.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        levels.FillBar = fill;
        var badge = Widgets.Image(row, "Badge", SpriteCatalog.LevelBadge, -150, 0);
        badge.RaycastTarget = false;
        levels.LevelNumberText = Widgets.Text(badge.GameObject, "LevelNumberText", "1", 0, -2, 80, 60, 46);
        var up = Widgets.Button(row, "LevelUpButton", SpriteCatalog.LevelUpButton, -10, -150, 130, 130, levels.ClickOnLevelCompleteBtn);
        Widgets.Text(up.GameObject, "Caption", "Level Up!", 0, -70, 200, 44, 34, LevelGold);
        up.GameObject.SetActive(false);
        levels.LevelUpButton = up;
        return levels;
    }

    /// <summary>Opened by the level component itself; its own close control forfeits the reward.</summary>
    public static void BuildLevelCompleteDialog(SceneObject dialogHost, LevelManager levels, GameUI ui)
    {
        const float height = 980f;
        var d = DialogFrame.Build(dialogHost, LevelDialogName, "Level Up!", height, closable: false);
        d.Root.AddComponent<OnEnableEvent>().m_MyEvent.AddListener(ui.CurrentStateLevelComplete);
        levels.Dialog = d.Root;
        var w = d.Window;
        Widgets.Button(w, "Close", SpriteCatalog.Close, DialogFrame.WindowWidth / 2 - 50, height / 2 - 40, 110, 110, levels.CloseLevelCompleteDialog);
        DialogFrame.Body(w, "Completed", "You completed level", 250);
        var badge = Widgets.Image(w, "Badge", SpriteCatalog.LevelBadge, 0, 130, 170, 170);
        levels.DialogLevelNumberText = Widgets.Text(badge.GameObject, "DialogLevelNumberText", "1", 0, -2, 130, 90, 72);
        DialogFrame.Body(w, "Reward", "Your reward", 0);
        var amount = Widgets.Image(w, "Amount", SpriteCatalog.IncomePill, 0, -110, 620, 120).GameObject;
        Widgets.Image(amount, "Coin", SpriteCatalog.Coin, -240, 0);
        levels.AmountText = Widgets.Text(amount, "AmountText", "0", 40, 0, 460, 100, 72);
        levels.DoubleCoinBtn = DialogFrame.WideButton(w, "DoubleButton", "x2 Double", SpriteCatalog.ButtonBlue, -205, -340, levels.DoubleRewardBtn);
        DialogFrame.WideButton(w, "CollectButton", "Collect", SpriteCatalog.ButtonGreen, 205, -340, levels.SingleeRewardBtn);
    }

    /// <summary>The HUD's prestige button with its attention mark, at the right edge under the level bar.</summary>
    public static void BuildPrestigeButton(SceneObject hudCanvas, GameUI ui)
    {
        var button = Widgets.Button(hudCanvas, PrestigeButtonName, SpriteCatalog.PrestigeButton, Canvas.Width / 2 - 90, RowY - 160, 140, 140,
            ui.TravelButtonClick);
        Widgets.Text(button.GameObject, "Caption", "Travel", 0, -78, 180, 44, 34);
        ui.TopPanelPretigeButton = button.GameObject;
        var credentials = button.GameObject.AddComponent<ButtonCredentials>();
        var mark = Widgets.Image(button.GameObject, "ExclamationMark", SpriteCatalog.Exclamation, 52, 52);
        mark.RaycastTarget = false;
        mark.GameObject.SetActive(false);
        credentials.ExclamationMark = mark;
        ui.PrestigeSystemBuyButton_BC = credentials;
    }

    /// <summary>One page per environment: picture, price, factor and requirement; the buy button acts on the shown page.</summary>
    public static void BuildPrestigeDialog(SceneObject dialogHost, GameUI ui, GameHandler wallet, PrestigeDesign design)
    {
        var d = DialogFrame.Build(dialogHost, PrestigeDialogName, "Travel", 1260);
        d.Root.AddComponent<OnEnableEvent>().m_MyEvent.AddListener(wallet.PrestigeDialogShown);
        var w = d.Window;
        var view = Widgets.Image(w, "Pages", SpriteCatalog.White, 0, 90, PageWidth, 860, Color.Clear);
        view.GameObject.AddComponent<RectMask>();
        var pages = view.GameObject.AddComponent<PageView>();
        var content = Widgets.Node(view.GameObject, "Content", 0, 0, PageWidth, 860);
        pages.Content = content.Transform;
        pages.PageWidth = PageWidth;
        pages.PageChanged.AddListener(_ => wallet.PrestigeButtonUpdateWithScroll());

        int count = design.Environments.Count;
        var prices = new TextLabel?[count];
        var messages = new TextLabel?[count];
        var factors = new TextLabel?[count];
        for (int i = 0; i < count; i++)
        {
            var page = Widgets.Node(content, "Page" + i, i * PageWidth, 0, PageWidth, 860);
            Widgets.Text(page, "Name", design.Environments[i].Name, 0, 370, 600, 90, 64, DialogFrame.Ink).Outline = false;
            Widgets.Image(page, "Picture", i == 0 ? SpriteCatalog.PrestigeCity : SpriteCatalog.PrestigeTown, 0, 130).RaycastTarget = false;
            factors[i] = Widgets.Text(page, "FactorText", "", 0, -130, 600, 90, 66, LevelGold);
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
        ui.PrestigeSystemMessageEnvironment = design.Messages();

        var buy = DialogFrame.WideButton(w, "BuyButton", "Move", SpriteCatalog.ButtonGray, 0, -480, wallet.ClickOnPretigeButton);
        ui.PrestigeSystemBuyButton = (Image)buy.TargetGraphic!;
        ui.PrestigeSystemBuyAvailibleSprite = SpriteCatalog.ButtonGreen;
        ui.PrestigeSystemBuyNotAvailibleSprite = SpriteCatalog.ButtonGray;
        // One arrow picture, mirrored for the way back.
        Widgets.Button(w, "Previous", SpriteCatalog.Arrow, -PageWidth / 2 - 40, 90, 90, 90, () => pages.GoToPage(pages.CurrentPage - 1))
            .Transform.LocalScale = new Vector3(-1, 1, 1);
        Widgets.Button(w, "Next", SpriteCatalog.Arrow, PageWidth / 2 + 40, 90, 90, 90, () => pages.GoToPage(pages.CurrentPage + 1));

        wallet.PretigeSystemValues = design.Prices();
        wallet.PretigeSystemFactorValues = design.Factors();
        wallet.SS = pages;
        wallet.GUI = ui;
    }

    /// <summary>Per environment: the street's backdrop tiles and the locked shops' buy-button looks.</summary>
    public static void BuildEnvironments(GameUI ui, ScrollView street)
    {
        var backdrops = new List<Image?>();
        var content = street.Content;
        for (int i = 0; content is not null && i < content.ChildCount; i++)
        {
            var image = content.GetChild(i).GameObject.GetComponent<Image>();
            if (image?.Sprite == SpriteCatalog.StreetBackdropCity) backdrops.Add(image);
        }
        ui.Background = backdrops.ToArray();
        ui.EnvionmentBG = [SpriteCatalog.StreetBackdropCity, SpriteCatalog.StreetBackdropTown];
        ui.EnvironmentOriginalPatche = [SpriteCatalog.UnlockButton, SpriteCatalog.UnlockButtonTown];
        ui.EnvironmentFadePatche = [SpriteCatalog.UnlockButtonFade, SpriteCatalog.UnlockButtonFadeTown];
    }
}
