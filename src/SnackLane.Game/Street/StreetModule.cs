using System.Numerics;
using SnackLane.Business;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;

namespace SnackLane.Street;

/// <summary>
/// The street: a vertical scroll view with the shop blocks stacked on the lawn from the top (an open lot of lawn
/// after the first), the sidewalk beside them and the road with its traffic lane on the right. The HUD covers the top and the bottom of the screen, so the street
/// leaves room for both. Build it after the economy and before the HUD.
/// </summary>
public sealed class StreetModule : IGameModule
{
    // Clear of the top bar and of the garland that hangs under it during a concert.
    public const float TopRoom = 320f;
    public const float BottomRoom = 220f;
    public const float BlockSpacing = 450f;
    /// <summary>A lot of open lawn after this many shops, for a thing that stands on the street clear of the walkers.</summary>
    public const int LotAfter = 1;
    public const float LotHeight = 390f;
    public const float LawnX = -222f;
    public const float SidewalkX = 170f;
    public const float SidewalkWidth = 140f;
    public const float RoadX = 390f;
    public const float RoadWidth = 300f;
    /// <summary>Flying coins draw over the street and the HUD's top bar, where the cash counter is.</summary>
    public const int CoinLayerSortingOrder = 15;

    public void Build(GameSceneContext context)
    {
        var canvas = Widgets.Canvas("StreetCanvas", 0);
        var view = Widgets.Node(canvas, "Street", 0, 0, Canvas.Width, Canvas.Height);
        // The view's own picture catches drags that start between the shops.
        var catcher = view.AddComponent<Image>();
        catcher.Sprite = SpriteCatalog.White;
        catcher.Color = Color.Clear;
        var scroll = view.AddComponent<ScrollView>();

        var shops = context.Economy.Shops;
        float lot = shops.Count > LotAfter ? LotHeight : 0f;
        float height = TopRoom + shops.Count * BlockSpacing + lot + BottomRoom;
        var content = Widgets.Node(view, "Content", 0, 0, Canvas.Width, height);
        content.Transform.Pivot = new Vector2(0.5f, 1f);
        scroll.Content = content.Transform;

        var lawns = Lawn(content, height);
        var walk = Lane(content, "Sidewalk", SidewalkX, SidewalkWidth, height, SpriteCatalog.Sidewalk);
        var road = Lane(content, "Road", RoadX, RoadWidth, height, SpriteCatalog.Road);
        var coins = Widgets.Canvas("ShopCoins", CoinLayerSortingOrder);
        var blocks = new ShopBlock[shops.Count];
        for (int i = 0; i < shops.Count; i++)
        {
            float y = -TopRoom - i * BlockSpacing - BlockSpacing / 2 - (i >= LotAfter ? lot : 0f);
            var ui = ShopBlockBuilder.Build(content, i, shops[i], coins, LawnX, y);
            blocks[i] = new ShopBlock(i, shops[i], ui, new Vector2(LawnX, y));
        }
        scroll.NormalizedPosition = 1f;
        var lotCentre = new Vector2(LawnX, -TopRoom - LotAfter * BlockSpacing - lot / 2);
        context.Street = new StreetView(scroll, walk, road, height, blocks, lawns, lotCentre);
    }

    // Tiles repeat down the whole content, so the lawn, the road and the sidewalk scroll with the shops.
    static Image[] Lawn(SceneObject content, float height)
    {
        var size = SpriteCatalog.StreetBackdropCity.NativeSize;
        var lawns = new Image[(int)MathF.Ceiling(height / size.Y)];
        for (int i = 0; i < lawns.Length; i++)
        {
            float y = -size.Y / 2 - i * size.Y;
            lawns[i] = Widgets.Image(content, "Lawn" + i, SpriteCatalog.StreetBackdropCity, 0, y, size.X, size.Y);
            lawns[i].RaycastTarget = false;
        }
        return lawns;
    }

    static SceneObject Lane(SceneObject content, string name, float x, float width, float height, Sprite tile)
    {
        var lane = Widgets.Node(content, name, x, -height / 2, width, height);
        float size = tile.NativeSize.Y;
        int tiles = (int)MathF.Ceiling(height / size);
        for (int i = 0; i < tiles; i++)
            Widgets.Image(lane, "Tile" + i, tile, 0, height / 2 - size / 2 - i * size, width, size).RaycastTarget = false;
        return lane;
    }
}
