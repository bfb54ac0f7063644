/*
 * Builds the upgrade card that stands in for one shop: the shop's picture on the left and, on the
 * right, one group of widgets for an owned shop and one for a locked shop.
 * RestaurantUpgradesModule calls Build once per shop and hands the returned roots to
 * Resturants_Upgrades, which scales them between zero and one. The live labels start empty; they
 * are wired into the RestaurantUpgradePanel component, which the view refreshes each time it
 * opens.
 */
using System.Numerics;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Street;
using SnackLane.Ui;

namespace SnackLane.Progression;

/// <summary>The widgets of one shop's upgrade panel, across the street in the shop's place.</summary>
static class RestaurantUpgradePanelBuilder
{
    const float Width = 1000f;
    const float Height = 400f;
    /// <summary>
    /// Centre of the right-hand column: a text 480 wide spans -80 to 400, inside the card's half
    /// width of 500.
    /// </summary>
    const float InfoX = 160f;

    public static SceneObject Build(SceneObject content, ShopBlock block, float y)
    {
        var card = Widgets.Image(content, "UpgradePanel" + block.Handler.BusinessInfo.Id, SpriteCatalog.Panel, 0, y, Width, Height);
        card.SliceBorder = 64f;
        var root = card.GameObject;
        // The card is active but has no size until the view opens and tweens it to full scale.
        root.Transform.LocalScale = Vector3.Zero;
        var panel = root.AddComponent<RestaurantUpgradePanel>();
        panel.Shop = block.Handler;
        panel.AffordableSprite = SpriteCatalog.ButtonGreen;
        panel.UnaffordableSprite = SpriteCatalog.ButtonGray;
        // A shop beyond the last picture reuses that picture: with five kinds, index 7 becomes 4.
        int kind = Math.Clamp(block.Index, 0, SpriteCatalog.ShopKinds.Length - 1);
        Widgets.Image(root, "Building", SpriteCatalog.Building(kind), -270, 0, 400, 300).RaycastTarget = false;
        var name = DialogFrame.Body(root, "Name", "", 135, 70, 56, InfoX, 480);
        name.Color = new Color(0.85f, 0.22f, 0.2f);
        panel.NameText = name;

        var owned = Widgets.Node(root, "Owned", 0, 0, Width, Height);
        panel.Owned = owned;
        panel.UnitsText = Widgets.Text(owned, "Units", "", -410, 140, 140, 80, 60);
        panel.LevelText = DialogFrame.Body(owned, "Level", "", 75, 56, 42, InfoX, 480);
        var bar = Widgets.Image(owned, "LevelBar", SpriteCatalog.LevelBarBack, InfoX, 32, 360, 36);
        // As wide as the bar behind it; progress shows through FillAmount, so the width stays 360.
        var fill = Widgets.Image(bar.GameObject, "Fill", SpriteCatalog.LevelBarFill, 0, 0, 360, 36);
        fill.Fill = ImageFill.Horizontal;
        fill.FillAmount = 0;
        panel.LevelFill = fill;
        panel.ProfitText = DialogFrame.Body(owned, "Profit", "", -22, 56, 38, InfoX, 480);
        var buy = Widgets.Button(owned, "UpgradeButton", SpriteCatalog.ButtonGreen, InfoX, -118, 380, 124, panel.UpgradeClicked);
        panel.UpgradeButton = buy;
        // The panel needs the button's own graphic to swap the green and gray sprites; the cast
        // relies on that graphic being an Image.
        panel.UpgradeImage = (Image)buy.TargetGraphic!;
        Widgets.Text(buy.GameObject, "Caption", LocalText.Of("MANAGER DIA_UPGRADE", "Upgrade"), 0, 32, 360, 50, 38);
        Widgets.Image(buy.GameObject, "Coin", SpriteCatalog.Coin, -110, -18, 56, 56).RaycastTarget = false;
        panel.PriceText = Widgets.Text(buy.GameObject, "Price", "", 30, -18, 240, 60, 46);
        panel.PriceText.ShrinkToFit = true;

        // Covers the same area as Owned, so the two must not be active together; a new card starts
        // as owned.
        var locked = Widgets.Node(root, "Locked", 0, 0, Width, Height, active: false);
        panel.Locked = locked;
        Widgets.Image(locked, "Lock", SpriteCatalog.Lock, InfoX, 10, 100, 100);
        var text = DialogFrame.Body(locked, "Text", LocalText.Of("UPGRADES_LOCKED", "Open this shop on the street first."), -90, 80, 40,
            InfoX, 480);
        text.Wrap = true;
        return root;
    }
}
