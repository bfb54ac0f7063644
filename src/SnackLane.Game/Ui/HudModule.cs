/*
 * Builds the HUD in one pass and wires it to GameUI, whose methods serve as the click handlers.
 * Build creates the canvas and the controller first, because the later steps store widgets in its
 * fields and pass its methods to the buttons. Both bars then go into a HudSlots, through which the
 * side buttons are added, and the filled slots are published on the context. The context's Design
 * and Street must be set before Build runs.
 */
using SnackLane.Platform;
using SnackLane.Scenes;

namespace SnackLane.Ui;

/// <summary>
/// The heads-up display: cash with income per second, gems, the boost badge and bonus labels on top, the bottom bar
/// with the managers button, and the two video-offer buttons waiting off-screen at the sides. The screen controller
/// lives on the canvas object and gets every widget here. Build it after the economy and the street, so the wallet
/// holds the loaded balance when the controller wakes.
/// </summary>
public sealed class HudModule : IGameModule
{
    public const int SortingOrder = 10;
    /// <summary>
    /// Positions count from the canvas centre with y upwards, and each bar's centre is set half its
    /// own height inside the edge, so its outer side meets that edge. On a canvas 2000 high, Top
    /// would be 1000 and a bar 200 high would be centred at 900.
    /// </summary>
    const float Top = Canvas.Height / 2;
    const float Bottom = -Canvas.Height / 2;

    static readonly Color CashGreen = new(0.55f, 1f, 0.45f);
    static readonly Color GemPink = new(1f, 0.6f, 0.95f);

    public void Build(GameSceneContext context)
    {
        var canvas = Widgets.Canvas("HudCanvas", SortingOrder);
        var ui = canvas.AddComponent<GameUI>();
        context.Design.Hud.ApplyTo(ui);
        ui._scrollRectTween = context.Street.Scroll;
        var topBar = BuildTopBar(canvas, ui);
        var bottomBar = new BottomBar(Widgets.Image(canvas, "BottomBar", SpriteCatalog.BottomBar, 0,
            Bottom + SpriteCatalog.BottomBar.NativeSize.Y / 2).GameObject);
        var hud = new HudSlots(canvas, ui, topBar, bottomBar);
        BuildSideButtons(hud);
        canvas.AddComponent<OverlaysUnderDialogs>().Overlays = hud.Overlays;
        bottomBar.Add(BottomBarSlot.Managers, "HUD_MANAGERS", "Managers", SpriteCatalog.IconManagers, ui.ManagerButtonClick);
        // Published last, so code that finds context.Hud set by this method gets slots that
        // already hold the side buttons and the managers button.
        context.Hud = hud;
    }

    static SceneObject BuildTopBar(SceneObject canvas, GameUI ui)
    {
        var bar = Widgets.Image(canvas, "TopBar", SpriteCatalog.HudTopBar, 0, Top - SpriteCatalog.HudTopBar.NativeSize.Y / 2).GameObject;

        var cash = Widgets.Image(bar, "CashPanel", SpriteCatalog.CashPanel, -235, 45).GameObject;
        cash.AddComponent<DialogKeepOut>();
        ui.AloneCoin = Widgets.Image(cash, "AloneCoin", SpriteCatalog.Coin, -215, 0);
        ui.CurrentBalanceText = Widgets.Text(cash, "CashText", "0", 40, 0, 380, 90, 64);
        var pill = Widgets.Image(bar, "IncomePill", SpriteCatalog.IncomePill, -235, -52).GameObject;
        pill.AddComponent<DialogKeepOut>();
        ui.BalancePerSecondText = Widgets.Text(pill, "BalancePerSecondText", "0/Sec", 0, 0, 330, 52, 38, CashGreen);
        // Its parent is the bar, not the pill, so it can show and hide by itself; its x repeats
        // the pill's -235 and has to change along with it.
        ui.CashBonus = BonusLabel(bar, "CashBonus", -235, -115, CashGreen);

        var gems = Widgets.Image(bar, "GemPanel", SpriteCatalog.GemPanel, 330, 45).GameObject;
        gems.AddComponent<DialogKeepOut>();
        ui.AloneGem = Widgets.Image(gems, "AloneGem", SpriteCatalog.Gem, -105, 0);
        ui.GemsText = Widgets.Text(gems, "GemsText", "0", 40, 0, 190, 90, 60);
        ui.GemBonus = BonusLabel(bar, "GemBonus", 330, -115, GemPink);

        var badge = Widgets.Image(bar, "ProfitBadge", SpriteCatalog.ProfitBadge, 330, -52).GameObject;
        // Hiding the badge hides its child ProfitText too, so one SetActive on profitImage
        // switches both.
        badge.SetActive(false);
        ui.profitImage = badge;
        ui.ProfitText = Widgets.Text(badge, "ProfitText", "", 0, 0, 220, 64, 40);

        var box = Widgets.Image(bar, "BoxButton", SpriteCatalog.IconBriefcase, 90, -60, 96, 96).GameObject;
        box.SetActive(false);
        ui.BoxButton = box;
        ui.BriefcaseBonus = BonusLabel(bar, "BriefcaseBonus", 90, -130, Color.White);
        return bar;
    }

    /// <summary>Hidden until a reward writes and shows it.</summary>
    static TextLabel BonusLabel(SceneObject parent, string name, float x, float y, Color color)
    {
        var label = Widgets.Text(parent, name, "", x, y, 300, 60, 44, color);
        label.GameObject.SetActive(false);
        return label;
    }

    static void BuildSideButtons(HudSlots hud)
    {
        var ui = hud.UI;
        var gems = hud.AddSideButton("FreeGemsButton", SpriteCatalog.FreeGemsButton, 380, left: true, ui.AdsVideoToGemsClicked);
        ui._gemButton = gems.GameObject;
        ui._gemsButtonText = Widgets.Text(gems.GameObject, "Text", "", 0, -80, 220, 56, 36);
        // The two profit buttons share one handler and differ only in name and side, so a tap on
        // either leads to the same offer.
        ui._profitbuttonL = hud.AddSideButton("ProfitButtonL", SpriteCatalog.ProfitButton, 140, left: true, ui.AdsVideoToProfitClicked).GameObject;
        ui._profitbuttonR = hud.AddSideButton("ProfitButtonR", SpriteCatalog.ProfitButton, 140, left: false, ui.AdsVideoToProfitClicked).GameObject;
        // Of returns the text together with its key, so both labels keep following the language. A
        // plain string would convert to a LocalString without a key and stay in the language of
        // the build.
        var boost = LocalText.Of("HUD_BOOST", "Boost!");
        Widgets.Text(ui._profitbuttonL, "Text", boost, 0, -80, 220, 56, 36);
        Widgets.Text(ui._profitbuttonR, "Text", boost, 0, -80, 220, 56, 36);
    }
}
