using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Street;

/// <summary>
/// The scrolling street as the street features see it. Positions are in the content's space: x from the screen's
/// centre, y from 0 at the top down to -<see cref="Height"/>. Things placed on a lane scroll with the street and draw
/// over its tiles, beside the shops.
/// </summary>
public sealed class StreetView(ScrollView scroll, SceneObject sidewalk, SceneObject road, float height, IReadOnlyList<ShopBlock> shops,
    IReadOnlyList<Image> lawns, Vector2 lot)
{
    public ScrollView Scroll { get; } = scroll;
    public SceneObject Content => Scroll.Content!.GameObject;
    public float Height { get; } = height;
    /// <summary>In street order, from the top.</summary>
    public IReadOnlyList<ShopBlock> Shops { get; } = shops;
    /// <summary>The backdrop tiles under the whole street, from the top; the environment paints them.</summary>
    public IReadOnlyList<Image> Lawns { get; } = lawns;

    /// <summary>The middle of the open lawn lot between two shops, where nobody walks.</summary>
    public Vector2 Lot { get; } = lot;

    public float LaneX(StreetLane lane) => lane == StreetLane.Road ? StreetModule.RoadX : StreetModule.SidewalkX;

    /// <summary>
    /// Moves <paramref name="thing"/> onto <paramref name="lane"/>, <paramref name="x"/> from the lane's middle and at
    /// content height <paramref name="y"/>.
    /// </summary>
    public void Place(SceneObject thing, StreetLane lane, float x, float y)
    {
        var strip = lane == StreetLane.Road ? road : sidewalk;
        thing.Transform.SetParent(strip.Transform);
        thing.Transform.LocalPosition = new Vector3(x, y + Height / 2, 0);
    }

    /// <summary>Stands <paramref name="thing"/> on the lawn at content point <paramref name="at"/>, over the shops' blocks.</summary>
    public void PlaceOnLawn(SceneObject thing, Vector2 at)
    {
        thing.Transform.SetParent(Content.Transform);
        thing.Transform.LocalPosition = new Vector3(at, 0);
    }

}
