/*
 * Builds the managers panel at scene setup from the managers already in context.Economy, so the
 * economy has to be built first. Build creates the panel, one hidden-state-aware detail dialog and
 * a masked scroll list, then BuildItem moves each manager's existing object into the list and adds
 * its widgets. ManagerDetail.Wire hands the shared dialog to each ManagerUI, which writes the
 * texts and prices later; this code sets only layout and starting looks.
 */
using System.Numerics;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;

namespace SnackLane.Business;

/// <summary>
/// The managers panel: a scrolling list with one item per manager object, and one detail dialog that every item
/// fills with its own ladder when its view button is pressed.
/// </summary>
public sealed class ManagersModule : IGameModule
{
    public const string DetailName = "ManagerDetail";
    const float ListWidth = 880f;
    const float ItemHeight = 200f;
    const float ItemGap = 18f;

    /// <summary>Moves each manager's object into the list and gives it its widgets.</summary>
    public void Build(GameSceneContext context)
    {
        var managers = context.Economy.Managers;
        var d = context.Dialogs.Create(GameUI.State.ManagerPanel, "MANAGER DIA_TITLE", "Managers", 1560);
        context.UI.managerDialogTitleText = d.Title;
        var detail = BuildDetail(d.Root);
        // The clear image draws nothing visible and serves as the window that the mask and the
        // scroll view work on.
        var list = Widgets.Image(d.Window, "List", SpriteCatalog.White, 0, -70, ListWidth, 1300, Color.Clear).GameObject;
        list.AddComponent<RectMask>();
        var scroll = list.AddComponent<ScrollView>();
        // Each item takes 200 + 18 = 218 units, so nine managers give 1962; with none the height
        // is 0.
        float height = managers.Count * (ItemHeight + ItemGap);
        // 650 is half the list's height of 1300, which puts the content's origin at the list's top
        // edge.
        var content = Widgets.Node(list, "Content", 0, 650, ListWidth, height);
        // With the pivot at the top, the content extends downward from that edge.
        content.Transform.Pivot = new Vector2(0.5f, 1f);
        scroll.Content = content.Transform;
        // Items are placed by their centres, below the top: the first at -100, the second at -318.
        for (int i = 0; i < managers.Count; i++)
            BuildItem(content, managers[i], -(ItemHeight / 2) - i * (ItemHeight + ItemGap), detail);
    }

    static void BuildItem(SceneObject content, ManagerHandler manager, float y, ManagerDetail detail)
    {
        // The object already carries the handler and the ManagerUI, so it is moved and not
        // created; the lookup below relies on that ManagerUI.
        var item = manager.GameObject;
        item.Transform.SetParent(content.Transform);
        item.Transform.LocalPosition = new Vector3(0, y, 0);
        item.Transform.RectSize = new Vector2(ListWidth - 20, ItemHeight);
        var ui = item.GetComponent<ManagerUI>()!;
        // The names BG, View and Text form the path by which ManagerUI finds its button label
        // again; rename them together.
        var bg = Widgets.Image(item, "BG", SpriteCatalog.ListItem, 0, 0, ListWidth - 20, ItemHeight).GameObject;
        var portrait = Portrait(manager);
        Widgets.Image(bg, "Portrait", portrait, -330, 0, 150, 150);
        ui.managerName = Widgets.Text(bg, "Name", "", -45, 48, 360, 60, 46, DialogFrame.Ink, TextAlign.Left);
        ui.managerName.Outline = false;
        // Written by the item itself when it shows: what the manager does, or its level once hired.
        ui.multiplierText = Widgets.Text(bg, "State", "", -35, -8, 380, 64, 28, DialogFrame.Ink, TextAlign.Left);
        ui.multiplierText.Outline = false;
        ui.multiplierText.Wrap = true;
        var stars = Widgets.Image(bg, "Stars", SpriteCatalog.LevelBarBack, -75, -62, 300, 36).GameObject;
        var fill = Widgets.Image(stars, "Fill", SpriteCatalog.LevelBarFill, 0, 0, 300, 36);
        fill.Fill = ImageFill.Horizontal;
        // Stays empty until UpdateUI sets the share of bought steps.
        fill.FillAmount = 0;
        ui._starImage = fill;
        var view = Widgets.Button(bg, "View", SpriteCatalog.ButtonGreen, 285, 0, 250, 120, () =>
        {
            // Filled before it is shown, so the dialog does not appear with the previous manager's
            // values. ViewManager leaves the currency sprites alone, hence the separate call.
            ui.ViewManager();
            detail.ShowCurrencies(ui._upgrades);
            detail.Root.SetActive(true);
        });
        // Clear of the coin on its left: the later prices are long plain numbers.
        ui.viewButtonText = Widgets.Text(view.GameObject, "Text", "", 32, 2, 150, 90, 44);
        ui.diamondIcon = Widgets.Image(view.GameObject, "Diamond", SpriteCatalog.Gem, -85, 0, 64, 64);
        ui.CashIcon = Widgets.Image(view.GameObject, "Cash", SpriteCatalog.Coin, -85, 0, 64, 64);
        ui._detailIcon = portrait;
        detail.Wire(ui);
    }

    static Sprite Portrait(ManagerHandler manager)
    {
        // Shop ids start at 1 and the sprite index at 0: id 1 gives 0, while id 0 gives -1 and
        // falls back to the general icon.
        int shop = manager.ManagerInfo.BusinessId - 1;
        return shop >= 0 && shop < SpriteCatalog.ShopKinds.Length ? SpriteCatalog.Manager(shop) : SpriteCatalog.IconManagers;
    }

    /// <summary>
    /// The panel's root is the parent, and the buttons get no action here: ManagerUI.ViewManager
    /// adds it for the manager being shown.
    /// </summary>
    static ManagerDetail BuildDetail(SceneObject panelRoot)
    {
        var d = DialogFrame.Build(panelRoot, DetailName, "", 1140, closeReturnsToStreet: false);
        var w = d.Window;
        var detail = new ManagerDetail(d.Root)
        {
            Name = d.Title,
            Icon = Widgets.Image(w, "Icon", SpriteCatalog.IconManagers, -290, 330, 200, 200),
            State = DialogFrame.Body(w, "State", "", 330, 150, 40, x: 110, width: 520),
        };
        detail.State!.Wrap = true;
        // One caption per step. The hire counts as level 1, so the upgrades start at 2, in line
        // with the level + 1 that ManagerUI prints.
        LocalString[] captions =
        [
            LocalText.Of("MANAGER DIA_HIRE", "Hire"), LocalText.Of("MANAGER DIA_LEVEL", "Level", "", " 2"),
            LocalText.Of("MANAGER DIA_LEVEL", "Level", "", " 3"), LocalText.Of("MANAGER DIA_LEVEL", "Level", "", " 4"),
        ];
        for (int i = 0; i < ManagerDetail.Steps; i++)
        {
            // Rows go down by 170: 120, -50, -220, -390.
            float rowY = 120 - i * 170;
            DialogFrame.Body(w, "Step" + i, captions[i], rowY + 24, 60, 44, x: -230, width: 360);
            if (i > 0) detail.Profit[i] = DialogFrame.Body(w, "Profit" + i, "", rowY - 28, 50, 34, x: -230, width: 360);
            var button = Widgets.Button(w, "Price" + i, SpriteCatalog.ButtonGreen, 220, rowY, 330, 130);
            detail.Buttons[i] = button;
            // The coin is a starting sprite; ShowCurrencies sets the one for the step.
            detail.Currency[i] = Widgets.Image(button.GameObject, "Currency", SpriteCatalog.Coin, -110, 0, 64, 64);
            detail.Prices[i] = Widgets.Text(button.GameObject, "Text", "", 40, 2, 200, 90, 48);
            var bought = Widgets.Text(button.GameObject, "Bought", LocalText.Of("MANAGER DIA_UNLOCKED", "Bought"), 0, 2, 290, 90, 48);
            // Shares the button's space with the price, so ManagerUI shows one and hides the
            // other.
            bought.GameObject.SetActive(false);
            detail.Bought[i] = bought;
        }
        return detail;
    }
}
