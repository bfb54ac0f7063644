/*
 * Creates the ads components, copies the design settings into AdsManager, then builds the store,
 * the popup and the confetti, leaving the widgets in fields of AdsManager and GameUI that runtime
 * code reads. A watch button calls AdsManager, which goes through AdsUtility to AdsHandler; the
 * watched video comes back by way of GiveRewardHandler, and AdsManager pays a raised flag after a
 * delay. Build takes the UI, HUD, dialogs and design data from the context and puts the reward
 * directory and the store dialog back into it.
 */
using System.Numerics;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Rewards;
using SnackLane.Scenes;
using SnackLane.Ui;

namespace SnackLane.Services;

/// <summary>
/// The rewarded-video machinery of the game scene (the ads component, its seam, the hand-over, the SDK starter and
/// the reward directory), the store with its two video offers and its bottom-bar button, the HUD's ads popup, and
/// the reward confetti. Build it after the HUD and the dialog host.
/// </summary>
public sealed class AdsModule : IGameModule
{
    public const int CelebrationSortingOrder = 25;

    /// <summary>
    /// The length sets the number of bursts, and the 1.5 in the burst position centres exactly
    /// four, so a fifth colour needs that offset changed to 2.
    /// </summary>
    static readonly Color[] ConfettiColors =
    [
        new(1f, 0.35f, 0.55f), new(1f, 0.85f, 0.2f), new(0.3f, 0.8f, 1f), new(0.45f, 0.95f, 0.4f),
    ];

    public void Build(GameSceneContext context)
    {
        var ui = context.UI;
        var settings = context.Design.Ads;
        var ads = new SceneObject(nameof(AdsManager)).AddComponent<AdsManager>();
        // GenerateRandomMultiplier draws from these four bounds. With the default settings it
        // takes Range(2, 3) and Range(1, 2), which gives a multiplier of 2 for 1 minute.
        ads._minMultiplier = settings.minMultiplier;
        ads._maxMultiplier = settings.maxMultiplier;
        ads._minTime = settings.minTime;
        ads._maxTime = settings.maxTime;
        ads.tempValue = settings.tempValue;
        ads.rateAppAddress = settings.rateAppAddress;
        ads.supportEmail = settings.supportEmail;
        // AdsManager reaches this component and the next through their static instances. Without
        // this one a video request does nothing; without the hand-over a watched video logs an
        // error and its reward is lost.
        new SceneObject(nameof(AdsHandler)).AddComponent<AdsHandler>();
        new SceneObject(nameof(GiveRewardHandler)).AddComponent<GiveRewardHandler>();
        new SceneObject(nameof(NewAdsManager)).AddComponent<NewAdsManager>();
        var directory = new SceneObject(nameof(ReferancesManager)).AddComponent<ReferancesManager>();
        directory.GUI = ui;
        context.Directory = directory;

        context.Hud.BottomBar.Add(BottomBarSlot.Store, "HUD_STORE", "Store", SpriteCatalog.IconStore, ui.InAppButtonClicked);
        context.Store = BuildStore(context.Dialogs, ui, ads);
        BuildAdsPopup(context.Dialogs, ui, ads);
        ads._confettiParticle = BuildConfetti(Widgets.Canvas("CelebrationCanvas", CelebrationSortingOrder));
    }

    /// <summary>The store: a gems tab and a cash tab, each offering its reward for a video.</summary>
    static DialogParts BuildStore(DialogHost host, GameUI ui, AdsManager ads)
    {
        var d = host.Create(GameUI.State.PurchasingPanel, "STORE DIA_TITLE", "Store", 1100);
        ui.StoreTitleText = d.Title;
        // AdsManager deactivates this root when a watched video is reported, so the store closes
        // before its reward is paid.
        ui.purchasingPanel = d.Root;
        ui.PurchasingPanelDialog = d.Root;
        var w = d.Window;
        ads.gemsSelectedSprite = SpriteCatalog.ButtonOrange;
        ads.cashSelectedSprite = SpriteCatalog.ButtonOrange;
        ads.gemsUnselectedSprite = SpriteCatalog.ButtonGray;
        ads.cashUnselectedSprite = SpriteCatalog.ButtonGray;
        ads.gemsButton = Tab(w, "GemsTab", LocalText.Of("STORE DIA_GEMS", "Gems"), SpriteCatalog.Gem, -210, ads.GemsSelected);
        ads.cashButton = Tab(w, "CashTab", LocalText.Of("STORE DIA_CASH", "Cash"), SpriteCatalog.Coin, 210, ads.CashSelected);
        (ads.gemsPanel, ads.gemsVideoAdButton) = Offer(w, "GemsPanel", SpriteCatalog.Gem,
            LocalText.Of("STORE DIA_GEMS", "Gems", AdsManager.StoreVideoGems + " ", ""), ads.GetGems);
        (ads.CashPanel, ads.cashVideoAdButton) = Offer(w, "CashPanel", SpriteCatalog.Coin,
            LocalText.Of("STORE DIA_CASH", "Cash", MoneyFormat.Default(AdsManager.StoreVideoCash) + " ", ""), ads.GetCash);
        // Runs after the sprites, tabs and panels are assigned, because SelectTab skips whatever
        // is still null. It turns the gems tab orange, leaves the cash tab gray and hides the cash
        // panel, which lies in the same place as the gems panel.
        ads.GemsSelected();
        return d;
    }

    /// <summary>The HUD's offer of a video for gems or a boost; its watch button asks for the video.</summary>
    static void BuildAdsPopup(DialogHost host, GameUI ui, AdsManager ads)
    {
        var d = host.Create(GameUI.State.AdsPopup, "POPUP_BONUSOFFER", "Free Reward!", 760);
        ui.adsPopTitleText = d.Title;
        var w = d.Window;
        ui._adsPopupIcon = Widgets.Image(w, "Icon", SpriteCatalog.FreeGemsButton, 0, 120, 180, 180);
        // Starts empty; the text is set later through the GameUI field, together with the icon, to
        // match the offer being made.
        var text = DialogFrame.Body(w, "Text", "", -50, 120, 52);
        text.Wrap = true;
        ui._adsPopupText = text;
        DialogFrame.WideButton(w, "WatchButton", LocalText.Of("POPUP_WATCH", "Watch"), SpriteCatalog.ButtonOrange, 0, -240, ads.ShowRewardedVideo);
    }

    /// <summary>
    /// Returns the button's background image rather than its icon, since that is what SelectTab
    /// recolours by swapping sprites.
    /// </summary>
    static Image Tab(SceneObject window, string name, LocalString caption, Sprite icon, float x, Action onClick)
    {
        var button = Widgets.Button(window, name, SpriteCatalog.ButtonGray, x, 330, 380, 130, onClick);
        Widgets.Image(button.GameObject, "Icon", icon, -120, 4, 80, 80);
        Widgets.Text(button.GameObject, "Text", caption, 40, 4, 220, 90, 52);
        return (Image)button.TargetGraphic!;
    }

    /// <summary>
    /// The watch button is returned apart from its panel so that EnableVideoButton can hide it
    /// while the tab and its amount stay visible.
    /// </summary>
    static (SceneObject Panel, SceneObject VideoButton) Offer(SceneObject window, string name, Sprite icon, LocalString amount, Action onWatch)
    {
        var panel = Widgets.Node(window, name, 0, -90, DialogFrame.WindowWidth - 80, 640);
        var card = Widgets.Image(panel, "Card", SpriteCatalog.ListItem, 0, 110, 820, 320).GameObject;
        Widgets.Image(card, "Icon", icon, -270, 0, 200, 200);
        DialogFrame.Body(card, "Amount", amount, 40, 110, 72, 100, 480);
        DialogFrame.Body(card, "Hint", LocalText.Of("STORE DIA_VIDEO", "Free for watching a video"), -60, 70, 40, 100, 480);
        var watch = DialogFrame.WideButton(panel, "WatchButton", LocalText.Of("POPUP_WATCH", "Watch"), SpriteCatalog.ButtonGreen, 0, -190, onWatch);
        return (panel, watch.GameObject);
    }

    /// <summary>Four coloured bursts thrown up from the top third of the screen; kept hidden as the template.</summary>
    static SceneObject BuildConfetti(SceneObject canvas)
    {
        // Stays inactive itself: ShowCeleberationParticles copies it under the same canvas,
        // activates the copy and destroys that after confettiSeconds.
        var root = Widgets.Node(canvas, "Confetti", 0, 420, 0, 0, active: false);
        for (int i = 0; i < ConfettiColors.Length; i++)
        {
            // Spreads the bursts evenly around the centre: indexes 0 to 3 give x = -360, -120, 120
            // and 360.
            var burst = Widgets.Node(root, "Burst" + i, (i - 1.5f) * 240, 0, 0, 0).AddComponent<ParticleEffect>();
            burst.Sprite = SpriteCatalog.White;
            burst.MaxParticles = 40;
            // With a rate of 0 the 40 particles come out at once and none follow; MaxParticles has
            // to be at least this number for the full burst to fit.
            burst.Burst = 40;
            burst.Rate = 0f;
            // Shorter than the 3 seconds AdsManager keeps a copy by default, so the particles fade
            // out before it is removed. Raise confettiSeconds too if this grows beyond it.
            burst.Lifetime = 2.4f;
            burst.MinSpeed = 500f;
            burst.MaxSpeed = 1100f;
            burst.Direction = 90f;
            burst.Spread = 110f;
            // Pulls the particles back down: one thrown straight up at 1100 slows to a stop after
            // 1 second, 550 units higher, and then falls.
            burst.Gravity = new Vector2(0f, -1100f);
            burst.StartSize = 24f;
            burst.EndSize = 16f;
            burst.StartColor = ConfettiColors[i];
            burst.EndColor = ConfettiColors[i].WithAlpha(0f);
            burst.RandomRotation = true;
        }
        return root;
    }
}
