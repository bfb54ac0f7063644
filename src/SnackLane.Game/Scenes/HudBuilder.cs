using System.Numerics;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Scenes;

/// <summary>
/// The heads-up display: cash with income per second, gems, the boost badge and bonus labels on top, the button
/// bar at the bottom, and the two video-offer buttons waiting off-screen at the sides. The screen controller
/// lives on the canvas object and gets every widget here.
/// </summary>
public static class HudBuilder
{
    const float Top = Canvas.Height / 2;
    const float Bottom = -Canvas.Height / 2;
    const float Edge = Canvas.Width / 2;
    const float SideButtonInset = 120f;
    const float SlideIn = 0.55f;
    const float BarSlot = 170f;

    static readonly Color CashGreen = new(0.55f, 1f, 0.45f);
    static readonly Color GemPink = new(1f, 0.6f, 0.95f);

    /// <summary>
    /// Builds the HUD on <paramref name="canvas"/> and returns its screen controller. Create it after the shops and
    /// the save component, so the wallet holds the loaded balance when the controller wakes. <paramref name="street"/>
    /// is the street's scroll view, which the travel buttons move; without settings the design defaults apply.
    /// </summary>
    public static GameUI Build(SceneObject canvas, HudSettings? settings = null, ScrollView? street = null)
    {
        var ui = canvas.AddComponent<GameUI>();
        (settings ?? new HudSettings()).ApplyTo(ui);
        ui._scrollRectTween = street;
        BuildTopBar(canvas, ui);
        BuildSideButtons(canvas, ui);
        BuildBottomBar(canvas, ui);
        return ui;
    }

    static void BuildTopBar(SceneObject canvas, GameUI ui)
    {
        var bar = Widgets.Image(canvas, "TopBar", SpriteCatalog.HudTopBar, 0, Top - SpriteCatalog.HudTopBar.NativeSize.Y / 2).GameObject;

        var cash = Widgets.Image(bar, "CashPanel", SpriteCatalog.CashPanel, -235, 45).GameObject;
        ui.AloneCoin = Widgets.Image(cash, "AloneCoin", SpriteCatalog.Coin, -215, 0);
        ui.CurrentBalanceText = Widgets.Text(cash, "CashText", "0", 40, 0, 380, 90, 64);
        var pill = Widgets.Image(bar, "IncomePill", SpriteCatalog.IncomePill, -235, -52).GameObject;
        ui.BalancePerSecondText = Widgets.Text(pill, "BalancePerSecondText", "0/Sec", 0, 0, 330, 52, 38, CashGreen);
        ui.CashBonus = BonusLabel(bar, "CashBonus", -235, -115, CashGreen);

        var gems = Widgets.Image(bar, "GemPanel", SpriteCatalog.GemPanel, 330, 45).GameObject;
        ui.AloneGem = Widgets.Image(gems, "AloneGem", SpriteCatalog.Gem, -105, 0);
        ui.GemsText = Widgets.Text(gems, "GemsText", "0", 40, 0, 190, 90, 60);
        ui.GemBonus = BonusLabel(bar, "GemBonus", 330, -115, GemPink);

        var badge = Widgets.Image(bar, "ProfitBadge", SpriteCatalog.ProfitBadge, 330, -52).GameObject;
        badge.SetActive(false);
        ui.profitImage = badge;
        ui.ProfitText = Widgets.Text(badge, "ProfitText", "", 0, 0, 220, 64, 40);

        var box = Widgets.Image(bar, "BoxButton", SpriteCatalog.IconBriefcase, 90, -60, 96, 96).GameObject;
        box.SetActive(false);
        ui.BoxButton = box;
        ui.BriefcaseBonus = BonusLabel(bar, "BriefcaseBonus", 90, -130, Color.White);
    }

    /// <summary>Hidden until a reward writes and shows it.</summary>
    static TextLabel BonusLabel(SceneObject parent, string name, float x, float y, Color color)
    {
        var label = Widgets.Text(parent, name, "", x, y, 300, 60, 44, color);
        label.GameObject.SetActive(false);
        return label;
    }

    static void BuildSideButtons(SceneObject canvas, GameUI ui)
    {
        var gems = SideButton(canvas, "FreeGemsButton", SpriteCatalog.FreeGemsButton, 380, left: true, ui.AdsVideoToGemsClicked);
        ui._gemButton = gems.GameObject;
        ui._gemsButtonText = Widgets.Text(gems.GameObject, "Text", "", 0, -80, 220, 56, 36);
        ui._profitbuttonL = SideButton(canvas, "ProfitButtonL", SpriteCatalog.ProfitButton, 140, left: true, ui.AdsVideoToProfitClicked).GameObject;
        ui._profitbuttonR = SideButton(canvas, "ProfitButtonR", SpriteCatalog.ProfitButton, 140, left: false, ui.AdsVideoToProfitClicked).GameObject;
        Widgets.Text(ui._profitbuttonL, "Text", "Boost!", 0, -80, 220, 56, 36);
        Widgets.Text(ui._profitbuttonR, "Text", "Boost!", 0, -80, 220, 56, 36);
    }

    /// <summary>Rests just inside its edge and slides in from beyond it with a small overshoot.</summary>
    static Button SideButton(SceneObject canvas, string name, Sprite sprite, float y, bool left, Action onClick)
    {
        float x = left ? -Edge + SideButtonInset : Edge - SideButtonInset;
        var button = Widgets.Button(canvas, name, sprite, x, y, sprite.NativeSize.X, sprite.NativeSize.Y, onClick);
        var obj = button.GameObject;
        obj.SetActive(false);
        var rest = obj.Transform.LocalPosition;
        var outside = rest + new Vector3(left ? -2 * SideButtonInset : 2 * SideButtonInset, 0, 0);
        obj.AddComponent<AnimationPlayer>().AddClip(left ? GameUI.ComeOutLeft : GameUI.ComeOutRight, (sequence, t) =>
        {
            t.LocalPosition = outside;
            sequence.Append(Tween.MoveLocal(t, rest, SlideIn).SetEase(Ease.OutBack));
        });
        return button;
    }

    static void BuildBottomBar(SceneObject canvas, GameUI ui)
    {
        var bar = Widgets.Image(canvas, "BottomBar", SpriteCatalog.BottomBar, 0, Bottom + SpriteCatalog.BottomBar.NativeSize.Y / 2).GameObject;
        BarButton(bar, "ManagersButton", "Managers", SpriteCatalog.IconManagers, ui.ManagerButtonClick);
        // The buttons of features still to come are in place, hidden until their feature shows them.
        BarButton(bar, "UpgradesButton", "Upgrades", SpriteCatalog.IconUpgrades, ui.UpgradeButtonClick, false);
        BarButton(bar, "CoinUpgradeButton", "Coins", SpriteCatalog.IconCoinUpgrade, null, false);
        BarButton(bar, "StoreButton", "Store", SpriteCatalog.IconStore, ui.InAppButtonClicked, false);
        BarButton(bar, "AchievementsButton", "Goals", SpriteCatalog.IconAchievements, ui.AchievementButtonClick, false);
        BarButton(bar, "DailyBonusButton", "Daily", SpriteCatalog.IconDaily, null, false);
        BarButton(bar, "BriefcaseButton", "Cases", SpriteCatalog.IconBriefcase, null, false);
        BarButton(bar, "LoaderBusButton", "Bus", SpriteCatalog.IconBus, null, false);
        BarButton(bar, "NewspaperButton", "News", SpriteCatalog.IconNewspaper, null, false);
        BarButton(bar, "ConcertButton", "Concert", SpriteCatalog.IconConcert, null, false);
        BarButton(bar, "SettingsButton", "Settings", SpriteCatalog.IconSettings, ui.SettingsButtonClicked, false);
        BarButton(bar, "TravelButton", "Travel", SpriteCatalog.IconTravel, ui.TravelButtonClick, false);
        ArrangeBottomBar(bar);
    }

    static void BarButton(SceneObject bar, string name, string caption, Sprite icon, Action? onClick, bool shown = true)
    {
        var button = Widgets.Button(bar, name, icon, 0, 12, 124, 124, onClick);
        Widgets.Text(button.GameObject, "Caption", caption, 0, -72, 170, 44, 32).ShrinkToFit = true;
        button.GameObject.SetActive(shown);
    }

    /// <summary>Spreads the shown buttons of the bar evenly about its centre; call again after showing one.</summary>
    public static void ArrangeBottomBar(SceneObject bar)
    {
        int shown = 0;
        for (int i = 0; i < bar.Transform.ChildCount; i++)
            if (bar.Transform.GetChild(i).GameObject.ActiveSelf) shown++;
        float slot = Math.Min(BarSlot, Canvas.Width / Math.Max(1, shown));
        int index = 0;
        for (int i = 0; i < bar.Transform.ChildCount; i++)
        {
            var child = bar.Transform.GetChild(i);
            if (!child.GameObject.ActiveSelf) continue;
            var p = child.LocalPosition;
            child.LocalPosition = new Vector3((index++ - (shown - 1) / 2f) * slot, p.Y, p.Z);
        }
    }
}
