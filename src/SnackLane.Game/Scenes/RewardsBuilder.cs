using System.Numerics;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Rewards;
using SnackLane.Services;
using SnackLane.Ui;

namespace SnackLane.Scenes;

/// <summary>
/// The rewarded-video machinery of the game scene (the ads component, its seam, the hand-over, the SDK starter and
/// the reward directory), the store with its two video offers, the reward confetti, and the icons a rewarded
/// vehicle's gift flies to the HUD.
/// </summary>
public static class RewardsBuilder
{
    public const string StoreButtonPath = "BottomBar/StoreButton";
    public const string AdsPopupWatchPath = "AdsPopup/Window/WatchButton";
    public const int CelebrationSortingOrder = 25;

    static readonly Color[] ConfettiColors =
    [
        new(1f, 0.35f, 0.55f), new(1f, 0.85f, 0.2f), new(0.3f, 0.8f, 1f), new(0.45f, 0.95f, 0.4f),
    ];
    static readonly Color Silver = new(0.78f, 0.8f, 0.86f);

    /// <summary>
    /// Builds it all after the HUD and the dialogs: the store dialog joins <paramref name="dialogHost"/>, the HUD's
    /// store button is shown, and the ads popup's watch button asks for its video.
    /// </summary>
    public static AdsManager Build(SceneObject hudCanvas, SceneObject dialogHost, GameUI ui, AdsSettings settings)
    {
        var ads = new SceneObject(nameof(AdsManager)).AddComponent<AdsManager>();
        ads._minMultiplier = settings.minMultiplier;
        ads._maxMultiplier = settings.maxMultiplier;
        ads._minTime = settings.minTime;
        ads._maxTime = settings.maxTime;
        ads.tempValue = settings.tempValue;
        ads.rateAppAddress = settings.rateAppAddress;
        ads.supportEmail = settings.supportEmail;
        new SceneObject(nameof(AdsHandler)).AddComponent<AdsHandler>();
        new SceneObject(nameof(GiveRewardHandler)).AddComponent<GiveRewardHandler>();
        new SceneObject(nameof(NewAdsManager)).AddComponent<NewAdsManager>();
        var directory = new SceneObject(nameof(ReferancesManager)).AddComponent<ReferancesManager>();
        directory.GUI = ui;

        BuildStore(dialogHost, ui, ads);
        ads._confettiParticle = BuildConfetti(Widgets.Canvas("CelebrationCanvas", CelebrationSortingOrder));

        var watch = Required(dialogHost, AdsPopupWatchPath).GetComponent<Button>()
            ?? throw new InvalidOperationException("The ads popup's watch control is not a button.");
        watch.OnClick.AddListener(ads.ShowRewardedVideo);
        var store = Required(hudCanvas, StoreButtonPath);
        store.SetActive(true);
        HudBuilder.ArrangeBottomBar(store.Transform.Parent!.GameObject);
        return ads;
    }

    static SceneObject Required(SceneObject root, string path) =>
        root.Transform.Find(path)?.GameObject ?? throw new InvalidOperationException("No '" + path + "' under " + root.Name + ".");

    /// <summary>The store: a gems tab and a cash tab, each offering its reward for a video.</summary>
    static void BuildStore(SceneObject host, GameUI ui, AdsManager ads)
    {
        var d = DialogFrame.Build(host, nameof(GameUI.State.PurchasingPanel), "Store", 1100);
        ui.purchasingPanel = d.Root;
        ui.PurchasingPanelDialog = d.Root;
        var w = d.Window;
        ads.gemsSelectedSprite = SpriteCatalog.ButtonOrange;
        ads.cashSelectedSprite = SpriteCatalog.ButtonOrange;
        ads.gemsUnselectedSprite = SpriteCatalog.ButtonGray;
        ads.cashUnselectedSprite = SpriteCatalog.ButtonGray;
        ads.gemsButton = Tab(w, "GemsTab", "Gems", SpriteCatalog.Gem, -210, ads.GemsSelected);
        ads.cashButton = Tab(w, "CashTab", "Cash", SpriteCatalog.Coin, 210, ads.CashSelected);
        (ads.gemsPanel, ads.gemsVideoAdButton) = Offer(w, "GemsPanel", SpriteCatalog.Gem,
            AdsManager.StoreVideoGems + " Gems", ads.GetGems);
        (ads.CashPanel, ads.cashVideoAdButton) = Offer(w, "CashPanel", SpriteCatalog.Coin,
            MoneyFormat.Default(AdsManager.StoreVideoCash) + " Cash", ads.GetCash);
        ads.GemsSelected();
    }

    static Image Tab(SceneObject window, string name, string caption, Sprite icon, float x, Action onClick)
    {
        var button = Widgets.Button(window, name, SpriteCatalog.ButtonGray, x, 330, 380, 130, onClick);
        Widgets.Image(button.GameObject, "Icon", icon, -120, 4, 80, 80);
        Widgets.Text(button.GameObject, "Text", caption, 40, 4, 220, 90, 52);
        return (Image)button.TargetGraphic!;
    }

    static (SceneObject Panel, SceneObject VideoButton) Offer(SceneObject window, string name, Sprite icon, string amount, Action onWatch)
    {
        var panel = Widgets.Node(window, name, 0, -90, DialogFrame.WindowWidth - 80, 640);
        var card = Widgets.Image(panel, "Card", SpriteCatalog.ListItem, 0, 110, 820, 320).GameObject;
        Widgets.Image(card, "Icon", icon, -270, 0, 200, 200);
        DialogFrame.Body(card, "Amount", amount, 40, 110, 72, 100, 480);
        DialogFrame.Body(card, "Hint", "Free for watching a video", -60, 70, 40, 100, 480);
        var watch = DialogFrame.WideButton(panel, "WatchButton", "Watch", SpriteCatalog.ButtonGreen, 0, -190, onWatch);
        return (panel, watch.GameObject);
    }

    /// <summary>Four coloured bursts thrown up from the top third of the screen; kept hidden as the template.</summary>
    static SceneObject BuildConfetti(SceneObject canvas)
    {
        var root = Widgets.Node(canvas, "Confetti", 0, 420, 0, 0, active: false);
        for (int i = 0; i < ConfettiColors.Length; i++)
        {
            var burst = Widgets.Node(root, "Burst" + i, (i - 1.5f) * 240, 0, 0, 0).AddComponent<ParticleEffect>();
            burst.Sprite = SpriteCatalog.White;
            burst.MaxParticles = 40;
            burst.Burst = 40;
            burst.Rate = 0f;
            burst.Lifetime = 2.4f;
            burst.MinSpeed = 500f;
            burst.MaxSpeed = 1100f;
            burst.Direction = 90f;
            burst.Spread = 110f;
            burst.Gravity = new Vector2(0f, -1100f);
            burst.StartSize = 24f;
            burst.EndSize = 16f;
            burst.StartColor = ConfettiColors[i];
            burst.EndColor = ConfettiColors[i].WithAlpha(0f);
            burst.RandomRotation = true;
        }
        return root;
    }

    /// <summary>The hidden icon templates of the vehicle gifts, on <paramref name="flightLayer"/> (above the street).</summary>
    public static GiftIcons BuildGiftIcons(SceneObject flightLayer)
    {
        var coin = Widgets.Image(flightLayer, "GiftCoin", SpriteCatalog.Coin, 0, 0, 84, 84).GameObject;
        var gem = Widgets.Image(flightLayer, "GiftGem", SpriteCatalog.Gem, 0, 0, 84, 84).GameObject;
        var normal = Widgets.Image(flightLayer, "GiftBriefcase", SpriteCatalog.IconBriefcase, 0, 0, 100, 100).GameObject;
        var silver = Widgets.Image(flightLayer, "GiftSilverBriefcase", SpriteCatalog.IconBriefcase, 0, 0, 100, 100, Silver).GameObject;
        normal.AddComponent<DrawLayer>();
        silver.AddComponent<DrawLayer>();
        coin.SetActive(false);
        gem.SetActive(false);
        normal.SetActive(false);
        silver.SetActive(false);
        return new GiftIcons(flightLayer, coin, gem, normal, silver);
    }

    /// <summary>
    /// Gives <paramref name="vehicle"/> its gift: three icons of each kind pop out above it and fly to the HUD's
    /// cash, gem and briefcase counters. The vehicle's tap control calls <see cref="GiveReward.GiveReward_Btn"/>.
    /// </summary>
    public static GiveReward BuildVehicleGift(SceneObject vehicle, GiftIcons icons, GameUI ui, string name)
    {
        var spots = Widgets.Node(vehicle, "GiftSpots", 0, 0, 0, 0);
        var positions = new[]
        {
            Widgets.Node(spots, "Spot0", -90, 90, 0, 0).Transform,
            Widgets.Node(spots, "Spot1", 0, 140, 0, 0).Transform,
            Widgets.Node(spots, "Spot2", 90, 90, 0, 0).Transform,
        };
        var gift = vehicle.AddComponent<GiveReward>();
        gift.CoinImagePrefab = icons.Coin;
        gift.GemsImagePrefab = icons.Gem;
        gift.NormalBriefcasePrefab = icons.NormalBriefcase;
        gift.SilverBriefcasePrefab = icons.SilverBriefcase;
        gift.Parent = icons.FlightLayer.Transform;
        gift.InitialPositionParent = spots.Transform;
        gift.InitialPositions = positions;
        gift.CoinTarget = ui.AloneCoin?.Transform;
        gift.GemTarget = ui.AloneGem?.Transform;
        gift.BriefcaseTarget = ui.BoxButton?.Transform;
        gift.MyName = name;
        return gift;
    }
}
