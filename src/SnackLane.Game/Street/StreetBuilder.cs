using System.Numerics;
using SnackLane.Business;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;

namespace SnackLane.Street;

/// <summary>
/// The street: a vertical scroll view with the nine shop blocks stacked on the lawn from the top, the sidewalk
/// beside them and the road with its traffic lane on the right. The HUD covers the top and the bottom of the
/// screen, so the street leaves room for both.
/// </summary>
public static class StreetBuilder
{
    public const float TopRoom = 280f;
    public const float BottomRoom = 220f;
    public const float BlockSpacing = 450f;
    public const float LawnX = -222f;
    public const float SidewalkX = 170f;
    public const float SidewalkWidth = 140f;
    public const float RoadX = 390f;
    public const float RoadWidth = 300f;
    /// <summary>Flying coins draw over the street and the HUD's top bar, where the cash counter is.</summary>
    public const int CoinLayerSortingOrder = 15;

    /// <summary>
    /// Builds the street on <paramref name="canvas"/> around the shops of <paramref name="street"/> (street order) and
    /// returns its scroll view, showing the top. Call while the scene is being built, before the HUD.
    /// </summary>
    public static ScrollView Build(SceneObject canvas, BusinessStreet street)
    {
        var view = Widgets.Node(canvas, "Street", 0, 0, Canvas.Width, Canvas.Height);
        // The view's own picture catches drags that start between the shops.
        var catcher = view.AddComponent<Image>();
        catcher.Sprite = SpriteCatalog.White;
        catcher.Color = Color.Clear;
        var scroll = view.AddComponent<ScrollView>();

        int count = street.Shops.Count;
        float height = TopRoom + count * BlockSpacing + BottomRoom;
        var content = Widgets.Node(view, "Content", 0, 0, Canvas.Width, height);
        content.Transform.Pivot = new Vector2(0.5f, 1f);
        scroll.Content = content.Transform;

        Lanes(content, height);
        var coins = Widgets.Canvas("ShopCoins", CoinLayerSortingOrder);
        for (int i = 0; i < count; i++)
        {
            float y = -TopRoom - i * BlockSpacing - BlockSpacing / 2;
            ShopBlockBuilder.Build(content, i, street.Shops[i], coins, LawnX, y);
        }
        scroll.NormalizedPosition = 1f;
        return scroll;
    }

    // Tiles repeat down the whole content, so the lawn, the road and the sidewalk scroll with the shops.
    static void Lanes(SceneObject content, float height)
    {
        var lawn = SpriteCatalog.StreetBackdropCity.NativeSize;
        int lawns = (int)MathF.Ceiling(height / lawn.Y);
        for (int i = 0; i < lawns; i++)
        {
            float y = -lawn.Y / 2 - i * lawn.Y;
            Widgets.Image(content, "Lawn" + i, SpriteCatalog.StreetBackdropCity, 0, y, lawn.X, lawn.Y).RaycastTarget = false;
        }
        var walk = Widgets.Node(content, "Sidewalk", SidewalkX, -height / 2, SidewalkWidth, height);
        var road = Widgets.Node(content, "Road", RoadX, -height / 2, RoadWidth, height);
        float tile = SpriteCatalog.Road.NativeSize.Y;
        int tiles = (int)MathF.Ceiling(height / tile);
        for (int i = 0; i < tiles; i++)
        {
            float y = height / 2 - tile / 2 - i * tile;
            Widgets.Image(walk, "Tile" + i, SpriteCatalog.Sidewalk, 0, y, SidewalkWidth, tile).RaycastTarget = false;
            Widgets.Image(road, "Tile" + i, SpriteCatalog.Road, 0, y, RoadWidth, tile).RaycastTarget = false;
        }
    }
}
