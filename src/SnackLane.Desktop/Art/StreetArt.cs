using Raylib_cs;

namespace SnackLane.Desktop.Art;

/// <summary>The street: lawns with the shops' lots, the sidewalk and the road.</summary>
public static class StreetArt
{
    /// <summary>Where the sidewalk and the road start, as shares of the canvas width.</summary>
    public const float SidewalkStart = 0.648f;
    public const float RoadStart = 0.76f;

    public static void Register(ArtRegistry r)
    {
        r.Add("street/backdrop_city", Backdrop, detail: 0.5f);
        r.Add("street/road", Road);
        r.Add("street/sidewalk", Sidewalk);
        r.Add("shop/lot", Lot);
        r.Add("shop/fence", Fence);
        r.Add("shop/collect", Collect);
    }

    static void Backdrop(ArtCanvas c)
    {
        var p = c.Palette;
        float w = c.Width, h = c.Height;
        float walk = w * SidewalkStart, road = w * RoadStart;
        c.Rect(0, 0, walk, h, p.Ground);
        Tufts(c, 10, walk - 10, h, 140);
        SidewalkStrip(c, walk, road - walk, h);
        RoadStrip(c, road, w - road, h);
    }

    /// <summary>Grass tufts in a fixed scatter, so that a repaint looks the same.</summary>
    static void Tufts(ArtCanvas c, float from, float to, float h, int count)
    {
        uint seed = 12345;
        for (int i = 0; i < count; i++)
        {
            seed = seed * 1664525 + 1013904223;
            float x = from + (seed >> 8) % (uint)Math.Max(1, to - from);
            seed = seed * 1664525 + 1013904223;
            float y = (seed >> 8) % (uint)Math.Max(1, h);
            c.Ellipse(x, y, 9, 5, c.Palette.GroundDark);
        }
    }

    static void SidewalkStrip(ArtCanvas c, float x, float w, float h)
    {
        var p = c.Palette;
        c.Rect(x, 0, w, h, p.Sidewalk);
        for (float y = 0; y < h; y += 96) c.Rect(x, y, w, 4, p.Curb);
        c.Rect(x + w - 16, 0, 16, h, p.Curb);
    }

    static void RoadStrip(ArtCanvas c, float x, float w, float h)
    {
        var p = c.Palette;
        c.Rect(x, 0, w, h, p.Road);
        float lane = x + w / 2;
        for (float y = 30; y < h; y += 160) c.RoundRect(lane - 8, y, 16, 84, 6, p.RoadLine);
        c.Rect(x, 0, 8, h, Raylib.ColorAlpha(Color.Black, 0.15f));
    }

    /// <summary>A tile of road that repeats upwards: 480 tall, three dashes.</summary>
    static void Road(ArtCanvas c)
    {
        var p = c.Palette;
        c.Fill(p.Road);
        for (float y = 38; y < c.Height; y += 160) c.RoundRect(c.Width / 2 - 8, y, 16, 84, 6, p.RoadLine);
        c.Rect(0, 0, 8, c.Height, Raylib.ColorAlpha(Color.Black, 0.15f));
    }

    static void Sidewalk(ArtCanvas c) => SidewalkStrip(c, 0, c.Width, c.Height);

    /// <summary>The ground a shop stands on: a soft lawn plot with a path edge.</summary>
    static void Lot(ArtCanvas c)
    {
        var p = c.Palette;
        float w = c.Width, h = c.Height;
        c.RoundRect(10, 20, w - 20, h - 30, 40, p.GroundDark);
        c.RoundRect(16, 14, w - 32, h - 34, 36, Raylib.ColorBrightness(p.Ground, 0.06f));
        c.RoundRect(w * 0.2f, h * 0.78f, w * 0.6f, h * 0.12f, h * 0.05f, p.Sidewalk);
    }

    /// <summary>A white picket fence.</summary>
    static void Fence(ArtCanvas c)
    {
        float w = c.Width, h = c.Height;
        var wood = new Color(250, 246, 236, 255);
        var shade = new Color(206, 196, 180, 255);
        c.Rect(0, h * 0.35f, w, h * 0.14f, shade);
        c.Rect(0, h * 0.65f, w, h * 0.14f, shade);
        for (float x = 6; x + 24 <= w; x += 40)
        {
            c.Rect(x, h * 0.2f, 24, h * 0.78f, shade);
            c.Rect(x, h * 0.18f, 22, h * 0.76f, wood);
            c.Triangle(new(x, h * 0.18f), new(x + 22, h * 0.18f), new(x + 11, h * 0.02f), wood);
        }
    }

    /// <summary>The bubble over a shop that waits to be collected.</summary>
    static void Collect(ArtCanvas c)
    {
        float x = c.Width / 2, y = c.Height * 0.45f, r = c.Width * 0.4f;
        c.Triangle(new(x - r * 0.3f, y + r * 0.8f), new(x + r * 0.3f, y + r * 0.8f), new(x, y + r * 1.2f), Color.White);
        c.Disc(x, y, r, Color.White, c.Palette.Curb);
        IconArt.Coin(c, x, y, r * 0.7f);
    }
}
