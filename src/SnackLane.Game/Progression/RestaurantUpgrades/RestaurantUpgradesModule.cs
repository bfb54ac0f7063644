using System.Numerics;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Sounds;
using SnackLane.Street;
using SnackLane.Ui;

namespace SnackLane.Progression;

/// <summary>
/// The upgrade view: its bottom-bar entry, a blueprint backdrop down the street with one upgrade panel per shop in the
/// shop's place, and over the HUD a title with the close control and the hint at the foot of the screen.
/// </summary>
public sealed class RestaurantUpgradesModule : IGameModule
{
    public const string ViewName = "UpgradeView";
    public const string HudName = "UpgradeViewHud";
    public const string CloseButtonPath = HudName + "/Close";
    /// <summary>Over the HUD, under the dialogs.</summary>
    public const int HudSortingOrder = 11;
    const float Bottom = -Canvas.Height / 2;

    static readonly (string Key, string English)[] Hints =
    [
        ("UPGRADES_HINT1", "Every unit you buy raises the shop's profit."),
        ("UPGRADES_HINT2", "Fill a shop's level bar for a milestone reward."),
        ("UPGRADES_HINT3", "Every 25 units halve a shop's cooking time."),
        ("UPGRADES_HINT4", "Hired managers keep cooking while you are away."),
        ("UPGRADES_HINT5", "Every fourth level brings a music concert!"),
    ];

    public void Build(GameSceneContext context)
    {
        var street = context.Street;
        var view = new SceneObject(nameof(Resturants_Upgrades)).AddComponent<Resturants_Upgrades>();
        view.keys = context.Economy.Keys;
        view.ButtomPanel = context.Hud.BottomBar.Root;
        // The birds join the overlays after this module, so the list is read once the scene is complete.
        var hudSlots = context.Hud;
        GameEvents.SceneStarted += () => view.NecessaryObjects = [.. hudSlots.Overlays];
        view.UpgradeRandomInstruction = new string[Hints.Length];
        LocaliseHints(view);
        GameEvents.LanguageChanged += () => LocaliseHints(view);
        if (context.UI.AloneGem?.Transform.Parent is { } gems) view.GemParent = gems.GameObject.AddComponent<DrawLayer>();
        if (view.GemParent is not null) view.GemParent.SortingOrder = 1;

        var backdrop = Backdrop(street);
        view.UpgradeBackground = backdrop;
        var shops = street.Shops;
        float step = ShopStep(shops);
        view.RestaurantUpdgrade = new SceneObject[shops.Count];
        view.RestaurantGamePlay = new SceneObject[shops.Count];
        view.RA = new Business.RestaurantAnimation?[shops.Count];
        view.BUI = new Business.BusinessUI?[shops.Count];
        for (int i = 0; i < shops.Count; i++)
        {
            var block = shops[i];
            view.RestaurantGamePlay[i] = block.Handler.GameObject;
            view.RestaurantUpdgrade[i] = RestaurantUpgradePanelBuilder.Build(street.Content, block, shops[0].Position.Y - i * step);
            view.RA[i] = block.Handler.RA;
            view.BUI[i] = block.UI;
        }

        var hud = BuildHud(view);
        var content = street.Content.Transform;
        float viewHeight = shops.Count == 0 ? street.Height : PanelsHeight(view.RestaurantUpdgrade[^1], step);
        backdrop.AddComponent<OnEnableEvent>().m_MyEvent.AddListener(() =>
        {
            hud.SetActive(true);
            SetHeight(content, viewHeight);
        });
        backdrop.AddComponent<OnDisableEvent>().m_MyEvent.AddListener(() =>
        {
            hud.SetActive(false);
            SetHeight(content, street.Height);
        });
        context.Hud.BottomBar.Add(BottomBarSlot.Upgrades, "HUD_UPGRADES", "Upgrades", SpriteCatalog.IconUpgrades, () =>
        {
            GameSoundsHandler.instance?.ClickFXSound();
            view.OpenUpgrades_Open(true);
        });
    }

    /// <summary>The hints in the language of the moment; the view draws one of them each time it opens.</summary>
    static void LocaliseHints(Resturants_Upgrades view)
    {
        for (int i = 0; i < Hints.Length; i++) view.UpgradeRandomInstruction[i] = LocalText.Get(Hints[i].Key, Hints[i].English);
    }

    /// <summary>The usual distance between two shops: the panels stack at it, with no gap where the street's open
    /// lot lies between two shops.</summary>
    static float ShopStep(IReadOnlyList<ShopBlock> shops)
    {
        float step = float.MaxValue;
        for (int i = 1; i < shops.Count; i++) step = Math.Min(step, shops[i - 1].Position.Y - shops[i].Position.Y);
        return step == float.MaxValue ? 0 : step;
    }

    /// <summary>
    /// The street's scroll length in the view: down to the last panel and the margin the street keeps under its last
    /// shop. The panels leave out the street's open lot, so the full street would scroll on into bare blueprint.
    /// </summary>
    static float PanelsHeight(SceneObject lastPanel, float step) => -lastPanel.Transform.LocalPosition.Y + step / 2 + StreetModule.BottomRoom;

    static void SetHeight(Transform content, float height) => content.RectSize = new Vector2(content.RectSize.X, height);

    /// <summary>Blueprint tiles over the whole street, drawn over the shops' scenery and under their upgrade panels.</summary>
    static SceneObject Backdrop(StreetView street)
    {
        float height = street.Height;
        var root = Widgets.Node(street.Content, ViewName, 0, -height / 2, Canvas.Width, height, active: false);
        float tile = RestaurantUpgradeSprites.Backdrop.NativeSize.Y;
        int tiles = (int)MathF.Ceiling(height / tile);
        for (int i = 0; i < tiles; i++)
            Widgets.Image(root, "Tile" + i, RestaurantUpgradeSprites.Backdrop, 0, height / 2 - tile / 2 - i * tile, Canvas.Width, tile);
        return root;
    }

    // At the foot of the screen, where the bottom bar was: the rows at the top stay clear of it.
    static SceneObject BuildHud(Resturants_Upgrades view)
    {
        var canvas = Widgets.Canvas(HudName + "Canvas", HudSortingOrder);
        var hud = Widgets.Node(canvas, HudName, 0, 0, 0, 0, active: false);
        var foot = Widgets.Image(hud, "Foot", SpriteCatalog.Panel, -70, Bottom + 115, 900, 200);
        foot.SliceBorder = 64f;
        var title = DialogFrame.Body(foot.GameObject, "Title", LocalText.Of("UPGRADES DIA_TITLE", "Upgrades"), 52, 60, 50);
        title.Color = new Color(0.85f, 0.22f, 0.2f);
        var hint = DialogFrame.Body(foot.GameObject, "UpgradeGuideText", "", -25, 100, 38, width: 820);
        hint.Wrap = true;
        view.UpgradeGuideText = hint;
        Widgets.Button(hud, "Close", SpriteCatalog.Close, 445, Bottom + 115, 140, 140, view.OpenUpgrades_Close);
        return hud;
    }
}
