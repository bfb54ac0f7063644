/*
 * Builds the coin upgrade once, while the scene is assembled. Build creates the manager, hands it
 * the wallet, the saved keys and the artwork, then creates the widgets and stores them in the
 * manager's and the UI's fields. The manager does the rest: the buy button calls its purchase
 * method, and the panel's enable event calls its refresh. The manager's Awake reads several of
 * these fields, so they have to be filled by the time it runs.
 */
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Progression;

/// <summary>
/// The coin upgrade: its panel with the step artwork, the step strip and the buy button, its bottom-bar entry, the
/// line-up of coins and gems flying to the HUD after a purchase, and the coin looks of every shop.
/// </summary>
public sealed class CoinUpgradesModule : IGameModule
{
    public const string DialogName = nameof(State.CoinUpgradePanel);
    public const string BuyButtonPath = DialogName + "/Window/BuyButton";
    /// <summary>Over the dialogs, so the line-up flies from the panel to the HUD in sight.</summary>
    public const int LineUpSortingOrder = 25;
    const float ButtonY = -330f;
    static readonly Color Warning = new(1f, 0.55f, 0.5f);

    public void Build(GameSceneContext context)
    {
        var ui = context.UI;
        var economy = context.Economy;
        // The manager sits on a scene object of its own, so it does not depend on the panel being
        // open.
        var manager = new SceneObject(nameof(CoinsUpgradeManager)).AddComponent<CoinsUpgradeManager>();
        manager.GH = economy.Wallet;
        manager.keys = economy.Keys;
        manager.GUI = ui;
        manager.StartingAmount = CoinUpgradeDesign.Embedded.startingAmount;
        manager.CoinUpgradeSprite = CoinUpgradeSprites.Artwork;
        var shops = context.Street.Shops;
        // Shops without a coin component are skipped. CoinLooks builds a new array on each read,
        // so no two shops share one.
        for (int i = 0; i < shops.Count; i++)
            if (shops[i].Handler.RCA is { } coins) coins.CoinSprite = CoinUpgradeSprites.CoinLooks;

        context.Hud.BottomBar.Add(BottomBarSlot.CoinUpgrade, "HUD_COINUPGRADE", "Coins", SpriteCatalog.IconCoinUpgrade,
            () => ui.Show(State.CoinUpgradePanel));
        BuildPanel(context.Dialogs, ui, manager);
        BuildLineUp(ui, manager);
    }

    static void BuildPanel(DialogHost host, GameUI ui, CoinsUpgradeManager manager)
    {
        var d = host.Create(State.CoinUpgradePanel, "COINUPGRADE DIA_TITLE", "Coin Upgrade", 1200);
        var w = d.Window;
        manager.UpgradeImageCoin = Widgets.Image(w, "UpgradeImageCoin", CoinUpgradeSprites.Artwork[0], 0, 250);
        // The strip is a single image; its sprite is swapped for the one that matches the step
        // count.
        ui.CoinFillUp = [Widgets.Image(w, "CoinFillUp", CoinUpgradeSprites.Steps[0], 0, 20)];
        ui.CoinFillUps = CoinUpgradeSprites.Steps;
        var text = DialogFrame.Body(w, "Text", LocalText.Of("COINUPGRADE DIA_TEXT",
            "Every shop you own earns 5X. Shops you open later start without it."), -120, 140, 42);
        text.Wrap = true;

        // The button's own graphic is made transparent because the two faces below draw it. It
        // keeps the full 460 by 150 area for taps.
        var buy = Widgets.Button(w, "BuyButton", SpriteCatalog.White, 0, ButtonY, 460, 150, manager.CheckCoinUpgrade_BtnBuy);
        ((Image)buy.TargetGraphic!).Color = Color.Clear;
        manager.CoinsUpgradeBtn = buy;
        // Both faces cover the whole button, and the refresh shows one at a time: grey when the
        // price is out of reach, green otherwise.
        manager.UnlockImage = Face(buy.GameObject, "UnlockImage", SpriteCatalog.ButtonGray);
        manager.CoinImage = Face(buy.GameObject, "CoinImage", SpriteCatalog.ButtonGreen);
        manager.CoinIcon = Untouchable(Widgets.Image(buy.GameObject, "CoinIcon", SpriteCatalog.Coin, -150, 4, 80, 80)).GameObject;
        manager.AmountText = Widgets.Text(buy.GameObject, "AmountText", "", 45, 4, 300, 100, 56);
        manager.AmountText.ShrinkToFit = true;
        manager.ReachedLimit = Widgets.Text(buy.GameObject, "ReachedLimit", CoinsUpgradeManager.ReachedLimitText, 0, 4, 400, 100, 52);
        manager.ReachedLimit.GameObject.SetActive(false);

        var notEnough = Widgets.Image(w, "NotEnoughCoins", SpriteCatalog.IncomePill, 0, ButtonY - 150, 560, 90).GameObject;
        Widgets.Text(notEnough, "Text", LocalText.Of("POPUP_NotEnoughCash", "Not enough cash!"), 0, 0, 520, 70, 44, Warning);
        notEnough.SetActive(false);
        ui.NotEnoughCoins = notEnough;

        // Shown fresh every time, so a block the last visit left never outlives what the player now sees.
        var onShow = d.Root.AddComponent<OnEnableEvent>().m_MyEvent;
        // The refresh recomputes the block, price and limit text; the second listener hides a
        // shortage notice left from an earlier visit.
        onShow.AddListener(manager.UpdateUI_CoinsUpgrade);
        onShow.AddListener(() => notEnough.SetActive(false));
    }

    static SceneObject Face(SceneObject button, string name, Sprite sprite) =>
        Untouchable(Widgets.Image(button, name, sprite, 0, 0, 460, 150)).GameObject;

    /// <summary>
    /// Turns off hit testing, so an image lying over the buy button does not take its taps.
    /// </summary>
    static Image Untouchable(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }

    static void BuildLineUp(GameUI ui, CoinsUpgradeManager manager)
    {
        var canvas = Widgets.Canvas("CoinUpgradeLineUp", LineUpSortingOrder);
        manager.PrefabParent = canvas.Transform;
        manager.CoinPrefab = Template(canvas, "CoinPrefab", SpriteCatalog.Coin);
        manager.GemsPrefab = Template(canvas, "GemsPrefab", SpriteCatalog.Gem);
        // The start points lie side by side, 90 left and right of the centre, at height -330 + 200
        // = -130, above the buy button.
        manager.CoinPrefab_IniPosition = Widgets.Node(canvas, "CoinStart", -90, ButtonY + 200, 0, 0).Transform;
        manager.GemsPrefab_IniPosition = Widgets.Node(canvas, "GemStart", 90, ButtonY + 200, 0, 0).Transform;
        manager.CoinsTarget_Position = ui.AloneCoin?.Transform;
        manager.GemsTarget_Position = ui.AloneGem?.Transform;
    }

    /// <summary>
    /// The template stays hidden and is only cloned; the manager switches on the copies, not this
    /// object.
    /// </summary>
    static SceneObject Template(SceneObject parent, string name, Sprite sprite)
    {
        var icon = Untouchable(Widgets.Image(parent, name, sprite, 0, 0)).GameObject;
        icon.SetActive(false);
        return icon;
    }
}
