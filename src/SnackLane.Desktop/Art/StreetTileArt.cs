/*
 * Paints two tiles whose patterns are spaced in fractions of the canvas height, so that the bottom
 * edge runs on into the top edge of the next copy. Register hands both painters to the registry.
 */
using Raylib_cs;
using static SnackLane.Desktop.Art.ArtShapes;

namespace SnackLane.Desktop.Art;

/// <summary>The road and sidewalk tiles; both repeat top to bottom without a seam.</summary>
public static class StreetTileArt
{
    public static void Register(ArtRegistry r)
    {
        r.Add("street/road", Road);
        r.Add("street/sidewalk", Sidewalk);
    }

    /// <summary>
    /// At a height of 1200 the dashes cover 100 to 500 and 700 to 1100: the gap between them is
    /// 200, and so is the one across the seam, 100 from each tile.
    /// </summary>
    static void Road(ArtCanvas c)
    {
        var p = c.Palette;
        float w = c.Width, h = c.Height;
        c.Fill(p.Road);
        Speckle(c, 0, 0, w, h, 90, 2.5f, Darker(p.Road, 0.15f), 11);
        c.Rect(w * 0.2f, 0, w * 0.12f, h, Fade(Color.Black, 0.06f));
        c.Rect(w * 0.68f, 0, w * 0.12f, h, Fade(Color.Black, 0.06f));
        // Dashes a quarter of the tile in from each end, so the gaps match where tiles meet.
        for (float y = h / 12; y < h; y += h / 2) c.RoundRect(w / 2 - 8, y, 16, h / 3, 6, p.RoadLine);
    }

    /// <summary>
    /// Four rows alternate one joint at the middle with two at the quarters. The count must stay
    /// even, or two like rows would meet at the seam. Each row draws just its top joint, so none
    /// doubles there.
    /// </summary>
    static void Sidewalk(ArtCanvas c)
    {
        var p = c.Palette;
        float w = c.Width, h = c.Height, curb = 22;
        c.Fill(p.Sidewalk);
        Speckle(c, 0, 0, w, h, 90, 2.5f, Darker(p.Sidewalk, 0.06f), 23);
        var joint = Darker(p.Sidewalk, 0.14f);
        int row = 0;
        for (float y = 0; y < h; y += h / 4, row++)
        {
            c.Rect(0, y, w - curb, 4, joint);
            c.Rect((w - curb) * (row % 2 == 0 ? 0.5f : 0.25f), y, 4, h / 4, joint);
            if (row % 2 == 1) c.Rect((w - curb) * 0.75f, y, 4, h / 4, joint);
        }
        c.Rect(w - curb, 0, curb, h, p.Curb);
        c.Rect(w - curb, 0, 4, h, Lighter(p.Curb, 0.2f));
        c.Rect(w - 6, 0, 6, h, Darker(p.Curb, 0.2f));
        for (float y = 0; y < h; y += h / 8) c.Rect(w - curb, y, curb, 3, Darker(p.Curb, 0.12f));
    }
}
