/*
 * Paints the logo card and the loading screen's backdrop and bar from plain shapes. Register gives
 * the registry one painter per key, and each painter works only on the canvas it is handed and
 * keeps no state. Later shapes cover earlier ones, so the order of the calls is part of each
 * picture.
 */
using Raylib_cs;

namespace SnackLane.Desktop.Art;

/// <summary>The splash logo card and the loading screen.</summary>
public static class StartupArt
{
    public static void Register(ArtRegistry r)
    {
        r.Add("splash/logo", Logo, early: true);
        r.Add("loading/background", LoadingBackground, detail: 0.5f, early: true);
        r.Add("loading/bar_bg", LoadingBarBackground, early: true);
        r.Add("loading/bar_fill", LoadingBarFill, early: true);
    }

    static void Logo(ArtCanvas c)
    {
        var p = c.Palette;
        float w = c.Width, h = c.Height;
        // The shadow goes first and 12 units lower, so the card leaves its lower edge showing. The
        // cream face then sits 22 units inside the accent card, which leaves a border of that
        // width.
        c.Shadow(40, 52, w - 80, h - 80, 110, 22);
        c.RoundRect(40, 40, w - 80, h - 80, 110, p.Accent);
        c.RoundRect(62, 62, w - 124, h - 124, 92, new Color(255, 236, 200, 255));
        Awning(c, 100, 120, w - 200, 130, p.Accent);
        Burger(c, w / 2, h * 0.6f, w * 0.26f);
    }

    /// <summary>A striped shop awning with scalloped edge.</summary>
    internal static void Awning(ArtCanvas c, float x, float y, float w, float h, Color stripe)
    {
        const int stripes = 6;
        float sw = w / stripes;
        for (int i = 0; i < stripes; i++)
        {
            var col = i % 2 == 0 ? stripe : Color.White;
            // Half a unit of extra width keeps a hairline from opening between stripes. At a width
            // of 600 each stripe is 100 wide, and its circle hangs 50 below the straight part.
            c.Rect(x + i * sw, y, sw + 0.5f, h * 0.75f, col);
            c.Circle(x + i * sw + sw / 2, y + h * 0.75f, sw / 2, col);
        }
        c.Rect(x - 8, y - 12, w + 16, 18, Raylib.ColorBrightness(stripe, -0.3f));
    }

    /// <summary>
    /// Stacked from back to front in shares of r, so it scales as a whole. The lettuce, patty and
    /// lower bun hide the bottom half of the dome, and the dark ellipse, reaching 0.88 r below cy,
    /// stays visible as a rim under the lower bun, which ends at 0.7 r.
    /// </summary>
    internal static void Burger(ArtCanvas c, float cx, float cy, float r)
    {
        var bun = new Color(240, 170, 70, 255);
        var bunDark = new Color(204, 124, 40, 255);
        c.Ellipse(cx, cy + r * 0.18f, r * 1.05f, r * 0.7f, bunDark);
        c.Ellipse(cx, cy, r, r * 0.66f, bun);
        c.Rect(cx - r * 1.05f, cy, r * 2.1f, r * 0.2f, new Color(120, 200, 80, 255));
        c.RoundRect(cx - r * 1.0f, cy + r * 0.16f, r * 2f, r * 0.26f, r * 0.13f, new Color(130, 70, 40, 255));
        c.RoundRect(cx - r * 0.95f, cy + r * 0.4f, r * 1.9f, r * 0.3f, r * 0.15f, bun);
        for (int i = 0; i < 5; i++)
            c.Ellipse(cx - r * 0.5f + i * r * 0.25f, cy - r * 0.3f - (i % 2) * r * 0.12f, r * 0.05f, r * 0.03f, new Color(255, 240, 200, 255));
    }

    static void LoadingBackground(ArtCanvas c)
    {
        var p = c.Palette;
        float w = c.Width, h = c.Height;
        c.GradientV(0, 0, w, h * 0.72f, p.SkyTop, p.SkyBottom);
        c.Rect(0, h * 0.72f, w, h * 0.28f, p.Ground);
        // A skyline of rounded blocks on the horizon.
        var far = Raylib.ColorAlpha(p.HudDark, 0.18f);
        var near = Raylib.ColorAlpha(p.HudDark, 0.3f);
        for (int i = 0; i < 9; i++)
        {
            // The remainders make sizes look random yet repeat on each paint: block 1 is 147 wide
            // and 351 high, block 2 is 124 and 222. Blocks run 20 units below the horizon, where
            // the dark ground strip painted later hides their rounded feet.
            float bw = 110 + (i * 37 % 60);
            float bh = 220 + (i * 131 % 260);
            c.RoundRect(i * 128 - 30, h * 0.72f - bh, bw, bh + 20, 18, far);
        }
        for (int i = 0; i < 7; i++)
        {
            float bh = 140 + (i * 97 % 180);
            c.RoundRect(i * 170 + 20, h * 0.72f - bh, 130, bh + 20, 22, near);
        }
        c.Rect(0, h * 0.72f, w, 24, p.GroundDark);
        Clouds(c, w, h);
    }

    /// <summary>
    /// Positions are shares of the canvas but puffs have fixed sizes, so a cloud spans from x - 60
    /// to x + 205 at any width. The two arrays pair up by index and must stay equally long.
    /// </summary>
    static void Clouds(ArtCanvas c, float w, float h)
    {
        var white = Raylib.ColorAlpha(Color.White, 0.85f);
        float[] xs = [0.18f, 0.7f, 0.42f];
        float[] ys = [0.12f, 0.2f, 0.34f];
        for (int i = 0; i < xs.Length; i++)
        {
            float x = w * xs[i], y = h * ys[i];
            c.Circle(x, y, 60, white);
            c.Circle(x + 70, y - 20, 75, white);
            c.Circle(x + 150, y, 55, white);
            c.RoundRect(x - 40, y, 240, 55, 27, white);
        }
    }

    static void LoadingBarBackground(ArtCanvas c) => UiArt.Track(c, c.Palette.Track);

    static void LoadingBarFill(ArtCanvas c) => UiArt.Bar(c, c.Palette.Green, c.Palette.GreenDark);
}
