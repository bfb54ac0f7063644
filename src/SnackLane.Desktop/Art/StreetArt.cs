using Raylib_cs;

namespace SnackLane.Desktop.Art;

/// <summary>The street: lawns with the shops' plots, the sidewalk and the road.</summary>
public static class StreetArt
{
    /// <summary>Where the sidewalk and the road start, as shares of the canvas width.</summary>
    public const float SidewalkStart = 0.648f;
    public const float RoadStart = 0.76f;

    public static void Register(ArtRegistry r)
    {
        r.Add("street/backdrop_city", Backdrop, detail: 0.5f);
    }

    static void Backdrop(ArtCanvas c)
    {
        var p = c.Palette;
        float w = c.Width, h = c.Height;
        float walk = w * SidewalkStart, road = w * RoadStart;
        c.Rect(0, 0, walk, h, p.Ground);
        // Grass tufts in a fixed scatter, so a repaint looks the same.
        uint seed = 12345;
        for (int i = 0; i < 140; i++)
        {
            seed = seed * 1664525 + 1013904223;
            float x = (seed >> 8) % (uint)(walk - 20) + 10;
            seed = seed * 1664525 + 1013904223;
            float y = (seed >> 8) % (uint)h;
            c.Ellipse(x, y, 9, 5, p.GroundDark);
        }
        c.Rect(walk, 0, road - walk, h, p.Sidewalk);
        for (float y = 0; y < h; y += 90) c.Rect(walk, y, road - walk, 4, p.Curb);
        c.Rect(road - 16, 0, 16, h, p.Curb);
        c.Rect(road, 0, w - road, h, p.Road);
        float lane = road + (w - road) / 2;
        for (float y = 30; y < h; y += 150) c.RoundRect(lane - 8, y, 16, 84, 6, p.RoadLine);
        c.Rect(road, 0, 8, h, Raylib.ColorAlpha(Color.Black, 0.15f));
    }
}
