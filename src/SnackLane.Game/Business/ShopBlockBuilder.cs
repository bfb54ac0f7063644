/*
 * Builds a street shop's block onto the object that already carries its BusinessHandler. Build
 * places that object, links it both ways with a new BusinessUI, and then runs helpers that create
 * the widgets and store them in the fields of that BusinessUI. The order matters: the owned view
 * binds to the linked shop, the bounce looks up the fences by name, and the coins start from the
 * collect button the owned view made. Once built, clicks and holds run back through listeners to
 * BusinessUI and BusinessHandler.
 */
using System.Numerics;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Sounds;
using SnackLane.Ui;

namespace SnackLane.Business;

/// <summary>
/// One shop block of the street: the building (an empty lot while locked) with its name sign and fences, the
/// purchase view of a locked shop and the owned view's card with unit count, level bar, production bar, collect
/// control, buy button and manager portrait. Everything is built onto the shop's own object.
/// </summary>
public static class ShopBlockBuilder
{
    /// <summary>
    /// Size of the block's own rect and of both views. Child positions are offsets from the
    /// parent's centre: the building spans -325 to 25, and the card 26 to 318, so the two stand
    /// side by side without overlapping.
    /// </summary>
    public const float Width = 640f;
    public const float Height = 440f;
    const float BuildingX = -150f;
    const float CardX = 172f;
    // The locked shop's buttons stand right of the lot, so its cones and board stay in view.
    const float LockedX = 95f;
    /// <summary>
    /// Resting height of the sign. The sign is placed here and its jump height is derived from the
    /// same constant, so moving it keeps the jump's size.
    /// </summary>
    const float SignY = 168f;
    /// <summary>
    /// Resting height of the fences, shared in the same way by their placement and their jump.
    /// </summary>
    const float FenceY = -182f;

    static readonly Color Ink = new(0.24f, 0.16f, 0.12f);
    static readonly Color SignRed = new(0.78f, 0.2f, 0.16f);
    static readonly Color PerHour = new(0.35f, 0.27f, 0.2f);
    static readonly Color BonusGold = new(1f, 0.85f, 0.2f);

    /// <summary>
    /// Moves <paramref name="shop"/>'s object under <paramref name="parent"/> at (<paramref name="x"/>, <paramref name="y"/>)
    /// and builds shop <paramref name="index"/> (0 to 8, street order) onto it. Flying coins go to <paramref name="coinLayer"/>,
    /// an overlay that does not scroll. Call while the scene is being built.
    /// </summary>
    public static BusinessUI Build(SceneObject parent, int index, BusinessHandler shop, SceneObject coinLayer, float x, float y)
    {
        var root = shop.GameObject;
        // The parent is set before the local position, which is measured from it.
        root.Transform.SetParent(parent.Transform);
        root.Transform.LocalPosition = new Vector3(x, y, 0);
        root.Transform.RectSize = new Vector2(Width, Height);

        var ui = root.AddComponent<BusinessUI>();
        // Must be set before BuildOwnedView, which takes the collect action from ui.Business as it
        // builds the button.
        ui.Business = shop;
        shop._BussinessUI = ui;
        // Stored for later use by the BusinessUI; the image made below starts as the empty lot.
        ui._buildingSprite = SpriteCatalog.Building(index);
        ui._buyButtonOrginalSprite = SpriteCatalog.UnlockButton;
        ui._buyButtonFadeSprite = SpriteCatalog.UnlockButtonFade;
        ui._upgradeButtonOrginalSprite = SpriteCatalog.BuyButton;
        ui._upgradeButtonFadeSprite = SpriteCatalog.BuyButtonFade;

        // Bounce finds this object under the root by the name "Fences", so the two must be renamed
        // together.
        var fences = Widgets.Image(root, "Fences", SpriteCatalog.Fence, BuildingX, FenceY, 340, 46);
        fences.GameObject.SetActive(false);
        ui.Fences = fences.GameObject;
        var building = Widgets.Image(root, "Building", SpriteCatalog.ShopLot, BuildingX, -10, 350, 262);
        building.RaycastTarget = false;
        ui._panelImage = building;
        var sign = Sign(root, ui, ShopName(shop.BusinessInfo));

        BuildPurchaseView(root, ui);
        BuildOwnedView(root, ui, index);
        ui.TimeLeftText = Widgets.Text(root, "TimeLeftText", "", BuildingX, 60, 10, 10, 10);
        ui._simpleUpGradeParticle = Sparkles(root);
        ui.BonusEarningObject = BonusBanner(root);

        // RestaurantAnimation records the rest pose in Awake from the lists that Bounce fills.
        // They must be complete before Awake runs, or a later bounce would index past the end of
        // the recorded sizes.
        shop.RA = Bounce(root, building.Transform, sign);
        // Needs the owned view: the progress bar and its collect button are null until
        // BuildOwnedView has run.
        shop.RCA = Coins(root, coinLayer, ui.ProgressBar!._collectBtn!.Transform);
        return ui;
    }

    /// <summary>The shop's name in the current language; the design's name when the shop number has no key.</summary>
    public static string ShopName(BusinessModel shop)
    {
        // Shop numbers count from 1 and the keys from 0, so Id 1 reads keys[0]. An Id of 0 or one
        // above keys.Count gives the design's name, and a missing name becomes an empty string.
        var keys = GameConstants.BUSINESS_BUYTEXTS;
        var english = shop.Name ?? "";
        return shop.Id >= 1 && shop.Id <= keys.Count ? LocalText.Get(keys[shop.Id - 1], english) : english;
    }

    /// <summary>
    /// Returns the board's transform for the bounce. The name is a child of the board, so it rises
    /// with the jump while it can shake on its own; Bounce finds it as "SignText".
    /// </summary>
    static Transform Sign(SceneObject root, BusinessUI ui, string name)
    {
        var board = Widgets.Image(root, "Sign", SpriteCatalog.ShopSign, BuildingX, SignY, 250, 70);
        board.RaycastTarget = false;
        var text = Widgets.Text(board.GameObject, "SignText", name, 0, 2, 220, 52, 40, SignRed);
        text.Outline = false;
        ui._storeNameText = text;
        return board.Transform;
    }

    /// <summary>
    /// This view and the owned view cover the same area. The owned view is created inactive, so a
    /// new block shows this one.
    /// </summary>
    static void BuildPurchaseView(SceneObject root, BusinessUI ui)
    {
        var view = Widgets.Node(root, "PurchasePanel", 0, 0, Width, Height);
        ui.PurchasePanel = view;
        var buy = Widgets.Button(view, "BuyBusinessButton", SpriteCatalog.UnlockButton, LockedX, 10, 400, 143, ui.BuyStoreClick);
        ui.BuyBusinessButton = buy;
        var info = buy.GameObject.AddComponent<BuyButtonInfo>();
        info.BussinessName = Widgets.Text(buy.GameObject, "Name", "", 0, 30, 360, 56, 44);
        // The coin and the cost share one node, so the pair can be handled as a single entry of
        // info.Obj.
        var price = Widgets.Node(buy.GameObject, "Price", 0, -28, 300, 56);
        info.Coin = Widgets.Image(price, "Coin", SpriteCatalog.Coin, -110, 0, 54, 54);
        info.BussinessBaseCost = Widgets.Text(price, "Cost", "", 30, 0, 220, 56, 44, align: TextAlign.Left);
        info.Obj.Add(price);

        var gems = Widgets.Button(view, "UnlockBusinessButton", SpriteCatalog.UnlockGemsButton, LockedX, -112, 240, 110, ui.ShowUnlockOfferDialog);
        ui.UnlockBusinessButton = gems;
        Widgets.Image(gems.GameObject, "Gem", SpriteCatalog.Gem, -72, 0, 56, 56).RaycastTarget = false;
        Widgets.Text(gems.GameObject, "Text", LocalText.Of("UNLOCK DIA_UNLOCK", "Unlock"), 28, 0, 150, 56, 38);
    }

    /// <summary>
    /// Fills the card from top to bottom: portrait and unit count, level bar, production bar, buy
    /// button, then the per-collect text.
    /// </summary>
    static void BuildOwnedView(SceneObject root, BusinessUI ui, int index)
    {
        var view = Widgets.Node(root, "PurchasedPanel", 0, 0, Width, Height, active: false);
        ui.PurchasedPanel = view;
        var card = Widgets.Image(view, "Card", SpriteCatalog.Panel, CardX, 0, 292, 410).GameObject;
        card.GetComponent<Image>()!.SliceBorder = 36;

        var portrait = Widgets.Button(card, "ManagerIcon", SpriteCatalog.Manager(index), -82, 140, 100, 100, ui.ManagerSlectionClicked);
        ui._managerIcon = portrait.GameObject.GetComponent<Image>();
        Widgets.Text(card, "Times", "x", 8, 134, 30, 60, 44, Ink).Outline = false;
        ui.StoreCountText = Widgets.Text(card, "StoreCountText", "0", 74, 140, 130, 72, 60, Ink, TextAlign.Left);
        ui.StoreCountText.Outline = false;

        LevelBar(card, ui);
        ProductionBar(card, ui);
        BuyButton(card, ui);
        ui.PerCollectText = Widgets.Text(card, "PerCollectText", "", 0, -172, 260, 40, 30, PerHour);
        ui.PerCollectText.Outline = false;
    }

    static void LevelBar(SceneObject card, BusinessUI ui)
    {
        var back = Widgets.Image(card, "LevelBar", SpriteCatalog.LevelBarBack, 0, 72, 250, 36).GameObject;
        // Same size and centre as its back, so a FillAmount of 1 covers the bar exactly. It starts
        // empty.
        var fill = Widgets.Image(back, "Fill", SpriteCatalog.LevelBarFill, 0, 0, 250, 36);
        fill.Fill = ImageFill.Horizontal;
        fill.FillAmount = 0;
        ui.UpgradeStoreFillBar = fill;
        Widgets.Text(back, "Lv", LocalText.Of("BUSINESS_LEVEL", "Lv"), -70, 0, 60, 34, 26);
        ui.UpgradeStoreCountText = Widgets.Text(back, "UpgradeStoreCountText", "0", -18, 0, 70, 34, 26, align: TextAlign.Left);
        ui.TapUpgradeCountText = Widgets.Text(back, "TapUpgradeCountText", "0", 84, 0, 70, 34, 22, align: TextAlign.Right);
    }

    static void ProductionBar(SceneObject card, BusinessUI ui)
    {
        var back = Widgets.Image(card, "ProgressBar", SpriteCatalog.ProgressBack, -26, 8, 210, 54).GameObject;
        var bar = back.AddComponent<ProgressBar>();
        ui.ProgressBar = bar;
        // Both fills start at 0, which matches the bar's own initial value; from then on the
        // fillAmount setter keeps them equal.
        bar._smallPanelContent = FillImage(back, "Fill", SpriteCatalog.ProgressFill);
        bar._bigPanelContent = FillImage(back, "Glow", SpriteCatalog.ProgressFill);
        bar._bigPanelContent.Color = new Color(1f, 1f, 1f, 0.35f);
        bar._smallAnimatedContent = Widgets.Image(back, "Animated", SpriteCatalog.ProgressFillAnimated, 0, 0, 210, 54).GameObject;
        bar._smallAnimatedContent.SetActive(false);
        bar._bigAnimatedContent = Widgets.Image(back, "AnimatedGlow", SpriteCatalog.ProgressFillAnimated, 0, 0, 210, 54, new Color(1f, 1f, 1f, 0.35f)).GameObject;
        bar._bigAnimatedContent.SetActive(false);
        // Left of the collect bag, which covers the bar's right end.
        ui.StoreProfitText = Widgets.Text(back, "StoreProfitText", "0", -12, 0, 176, 50, 34);

        // The bag spans 60 to 152 on the card and the bar ends at 79, so they overlap by 19.
        var collect = Widgets.Button(card, "Collect", SpriteCatalog.ShopCollect, 106, 8, 92, 92, ui.Business!.CollectEarning);
        // The object and its button are stored separately because ShowCollect switches both: the
        // object's visibility and the button's Enabled.
        bar._collectBtn = collect.GameObject;
        bar._collectFence = collect;
        SwipeToCollect(collect, ui.Business);
        // The cash waiting in the bag grows while a manager runs the shop: it sits on its own plate so it reads
        // over the coin stack, and shrinks to stay between the bar's own figure and the card's edge.
        var plate = Widgets.Image(collect.GameObject, "CollectPlate", SpriteCatalog.IncomePill, -11, -20, 86, 36);
        plate.RaycastTarget = false;
        // On the card the plate runs from 106 - 11 - 43 = 52 to 138. That clears the profit text,
        // whose box ends at -26 - 12 + 88 = 50, and the card's edge at 146.
        ui.CollectText = Widgets.Text(plate.GameObject, "CollectText", "", 0, 0, 80, 34, 28, BonusGold);
        ui.CollectText.MinFontSize = 14;
        collect.GameObject.SetActive(false);
    }

    // Dragging the held pointer onto the control collects too; a press on it collects through its click.
    static void SwipeToCollect(Button collect, BusinessHandler shop)
    {
        var events = collect.GameObject.AddComponent<PointerEvents>();
        events.Enter.AddListener(e =>
        {
            // Entering does not pass through the button's click, so the button's state is checked
            // here. A press that began on the control is left to the click, or one tap would
            // collect twice.
            if (!e.IsPressedHere(collect) && collect.Interactable && collect.IsActiveAndEnabled) shop.CollectEarning();
        });
    }

    static void BuyButton(SceneObject card, BusinessUI ui)
    {
        // Shares the buy button's centre. With no gravity and a spread of 180 the rings drift
        // outwards and fade to nothing; at 14 a second living 0.7 s, about ten are alive while it
        // emits.
        var ripple = Widgets.Node(card, "Ripple", 0, -88, 250, 100).AddComponent<ParticleEffect>();
        ripple.Sprite = SpriteCatalog.Ripple;
        ripple.Emitting = false;
        ripple.Rate = 14;
        ripple.Lifetime = 0.7f;
        ripple.MinSpeed = 60;
        ripple.MaxSpeed = 140;
        ripple.Spread = 180;
        ripple.Gravity = Vector2.Zero;
        ripple.StartSize = 30;
        ripple.EndSize = 70;
        ripple.StartColor = new Color(1f, 1f, 0.8f, 0.8f);
        ripple.EndColor = new Color(1f, 1f, 0.8f, 0f);
        ui.Ripple = ripple;

        // Made without a click action, unlike the other buttons here; purchases arrive through the
        // hold component's ContinousPress below.
        var buy = Widgets.Button(card, "BuyButton", SpriteCatalog.BuyButton, 0, -88, 256, 110);
        ui.BuyButton = buy;
        ui._buyText = Widgets.Text(buy.GameObject, "Label", LocalText.Get(GameConstants.BUSINESS_UPGRADETEXT, "BUY"), -62, 24, 110, 40, 30);
        ui._buyText.Alignment = TextAlign.Left;
        ui.BuyButtonText = Widgets.Text(buy.GameObject, "BuyButtonText", "", 0, -14, 220, 56, 44);
        // Lies exactly over BuyButtonText with the same box and font size, so a change to the
        // layout of one belongs in both.
        ui.BuyButtonScaleText = Widgets.Text(buy.GameObject, "BuyButtonScaleText", "", 0, -14, 220, 56, 44);

        var hold = buy.GameObject.AddComponent<ContinousButtonPress>();
        hold.Btn = buy;
        // The start and exit listeners form a pair: the state set to true by the press is set back
        // to false by the exit.
        hold.StartPress.AddListener(() => ui.ButtonPressedState(true));
        hold.ExitPress.AddListener(() => ui.ButtonPressedState(false));
        hold.ContinousPress.AddListener(ui.BuyStoreClick);
        // The rattle of a held buy button; it stops when the button is let go.
        hold.ContinousPress.AddListener(() => GameSoundsHandler.instance?.MultiClickFXSound());
    }

    /// <summary>
    /// Sized to the production bar's back, 210 by 54; a change of that bar's size must be repeated
    /// here and in its animated overlays.
    /// </summary>
    static Image FillImage(SceneObject back, string name, Sprite sprite)
    {
        var fill = Widgets.Image(back, name, sprite, 0, 0, 210, 54);
        fill.Fill = ImageFill.Horizontal;
        fill.FillAmount = 0;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>
    /// With a rate of 0 and no play on enable, nothing appears until the effect is played, and then
    /// 14 sparkles come in one burst.
    /// </summary>
    static ParticleEffect Sparkles(SceneObject root)
    {
        var fx = Widgets.Node(root, "UpgradeParticle", BuildingX, 60, 10, 10).AddComponent<ParticleEffect>();
        fx.Sprite = SpriteCatalog.Sparkle;
        fx.PlayOnEnable = false;
        fx.Rate = 0;
        fx.Burst = 14;
        fx.Lifetime = 0.8f;
        fx.MinSpeed = 180;
        fx.MaxSpeed = 380;
        fx.Spread = 70;
        fx.StartSize = 40;
        fx.EndSize = 10;
        fx.RandomRotation = true;
        return fx;
    }

    static SceneObject BonusBanner(SceneObject root)
    {
        var banner = Widgets.Image(root, "BonusEarning", SpriteCatalog.ProfitBadge, BuildingX, 100, 260, 86).GameObject;
        // The factor in this text is fixed wording, not read from the shop's figures.
        Widgets.Text(banner, "Text", LocalText.Of("BUSINESS_BONUS", "x5 BONUS!"), 0, 0, 230, 70, 40, BonusGold);
        banner.SetActive(false);
        return banner;
    }

    static RestaurantAnimation Bounce(SceneObject root, Transform building, Transform sign)
    {
        var ra = root.AddComponent<RestaurantAnimation>();
        ra.Base.Add(building);
        // The 350-wide building pulses to 371 and back.
        ra.BaseScaleMultiplier = 1.06f;
        // The text shakes rather than the board, because the jump kills the running tweens of its
        // own parts as it starts and would end a shake on the board.
        ra.RotateObjects.Add(sign.Find("SignText")!);
        ra.RotateStength = new Vector3(0f, 0f, 8f);
        ra.TopSideObjects.Add(sign);
        // Heights pair with parts by index, so a part added without its height breaks the jump.
        // These are absolute local heights: the sign goes from 168 to 202, the fences from -182 to
        // -168.
        ra.TopSideObjectsYHeights.Add(SignY + 34f);
        var fences = root.Transform.Find("Fences")!;
        ra.ButtomSideObjects.Add(fences);
        ra.ButtomSideObjectsYHeights.Add(FenceY + 14f);
        return ra;
    }

    /// <summary>
    /// The hidden template sits in the overlay, where the animation's Start adds its seven copies.
    /// The fields must be set before Start runs, since without a template it leaves the pool empty
    /// and no coin flies.
    /// </summary>
    static RestaurantCoinAnimation Coins(SceneObject root, SceneObject coinLayer, Transform start)
    {
        var template = Widgets.Image(coinLayer, "Coin_" + root.Name, SpriteCatalog.CoinSmall, 0, 0);
        template.RaycastTarget = false;
        template.GameObject.SetActive(false);
        var rca = root.AddComponent<RestaurantCoinAnimation>();
        rca.CoinTemplate = template.GameObject;
        rca.MainParent = coinLayer;
        // The animation reads this position at each launch, so coins leave from wherever the
        // street has scrolled the collect button.
        rca.OriginalPos = start;
        // Indexed by coin-upgrade level and clamped to the last look. At level 0 a normal coin
        // uses the first and a bonus coin the second; from level 1 on both use the second.
        rca.CoinSprite = [SpriteCatalog.CoinSmall, SpriteCatalog.CoinBonus];
        // A coin starts up to 40 to either side of the button's centre, within the half width of
        // 46.
        rca.SideScatter = 40f;
        return rca;
    }
}
