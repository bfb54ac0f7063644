using Raylib_cs;

namespace SnackLane.Desktop.Art;

/// <summary>The nine shop buildings and their managers' portraits.</summary>
public static class ShopArt
{
    static readonly ShopLook[] Looks =
    [
        new("juice", new(255, 226, 140, 255), new(255, 120, 60, 255), new(90, 60, 40, 255), ProductArt.Juice),
        new("burger", new(250, 180, 150, 255), new(226, 60, 50, 255), new(40, 30, 30, 255), ProductArt.Burger),
        new("breakfast", new(200, 226, 250, 255), new(70, 140, 220, 255), new(200, 150, 60, 255), ProductArt.Breakfast),
        new("icecream", new(255, 214, 230, 255), new(236, 90, 150, 255), new(150, 80, 40, 255), ProductArt.IceCream),
        new("dessert", new(240, 220, 255, 255), new(150, 100, 220, 255), new(60, 40, 30, 255), ProductArt.Dessert),
        new("donut", new(255, 236, 200, 255), new(240, 130, 170, 255), new(230, 190, 90, 255), ProductArt.Donut),
        new("hotdog", new(255, 240, 170, 255), new(240, 170, 30, 255), new(110, 70, 40, 255), ProductArt.HotDog),
        new("barbecue", new(230, 200, 170, 255), new(150, 70, 40, 255), new(30, 30, 30, 255), ProductArt.Barbecue),
        new("pizza", new(210, 240, 200, 255), new(60, 170, 80, 255), new(180, 60, 40, 255), ProductArt.Pizza),
    ];

    public static void Register(ArtRegistry r)
    {
        foreach (var look in Looks)
        {
            r.Add("shop/" + look.Kind + "/building", c => Building(c, look));
            r.Add("shop/" + look.Kind + "/manager", c => Manager(c, look));
        }
    }

    /// <summary>A shop front as in the street: sign board, striped awning, a window showing the product, a door.</summary>
    static void Building(ArtCanvas c, ShopLook look)
    {
        float w = c.Width, h = c.Height;
        float left = w * 0.06f, right = w * 0.94f, top = h * 0.3f, bottom = h * 0.94f;
        c.Shadow(left, top, right - left, bottom - top, 14, 10, 0.22f);
        c.Rect(left, bottom - h * 0.05f, right - left, h * 0.05f, Raylib.ColorBrightness(look.Wall, -0.25f));
        c.Rect(left, top, right - left, bottom - top - h * 0.05f, look.Wall);
        StartupArt.Awning(c, left - w * 0.02f, top - h * 0.04f, right - left + w * 0.04f, h * 0.2f, look.Stripe);
        // Sign board: the shop's name is drawn over it as text.
        c.Box(w * 0.2f, h * 0.02f, w * 0.6f, h * 0.2f, 16, c.Palette.Cream, c.Palette.PanelEdge, 6, 4);

        float winX = left + w * 0.06f, winY = top + h * 0.22f, winW = w * 0.42f, winH = h * 0.32f;
        c.RoundRect(winX - 6, winY - 6, winW + 12, winH + 12, 12, Color.White);
        c.RoundRect(winX, winY, winW, winH, 8, new Color(150, 210, 245, 255));
        c.Triangle(new(winX + winW * 0.1f, winY + winH), new(winX + winW * 0.45f, winY), new(winX + winW * 0.6f, winY), Raylib.ColorAlpha(Color.White, 0.3f));
        c.Inset(winX + winW * 0.1f, winY + winH * 0.05f, winW * 0.8f, winH * 0.9f, look.Product);

        float doorX = right - w * 0.3f, doorY = top + h * 0.2f, doorW = w * 0.2f, doorH = bottom - doorY - h * 0.05f;
        c.RoundRect(doorX - 5, doorY - 5, doorW + 10, doorH + 5, 10, Color.White);
        c.RoundRect(doorX, doorY, doorW, doorH, 8, new Color(130, 80, 50, 255));
        c.Circle(doorX + doorW * 0.8f, doorY + doorH * 0.55f, 6, c.Palette.Gold);
        c.RoundRect(doorX + doorW * 0.15f, doorY + doorH * 0.1f, doorW * 0.7f, doorH * 0.3f, 6, new Color(150, 210, 245, 255));
    }

    /// <summary>A friendly face in a round frame of the shop's colour.</summary>
    static void Manager(ArtCanvas c, ShopLook look)
    {
        float x = c.Width / 2, y = c.Height / 2, r = c.Width * 0.45f;
        c.Disc(x, y, r, Raylib.ColorBrightness(look.Stripe, 0.3f), look.Stripe);
        var skin = new Color(255, 214, 180, 255);
        c.RoundRect(x - r * 0.6f, y + r * 0.35f, r * 1.2f, r * 0.6f, r * 0.3f, look.Stripe);
        c.Rect(x - r * 0.1f, y + r * 0.15f, r * 0.2f, r * 0.25f, skin);
        c.Ellipse(x, y - r * 0.28f, r * 0.48f, r * 0.36f, look.Hair);
        c.Circle(x, y - r * 0.08f, r * 0.38f, skin);
        c.Ellipse(x, y - r * 0.4f, r * 0.4f, r * 0.16f, look.Hair);
        c.Circle(x - r * 0.14f, y - r * 0.1f, r * 0.05f, c.Palette.Ink);
        c.Circle(x + r * 0.14f, y - r * 0.1f, r * 0.05f, c.Palette.Ink);
        c.Line(x - r * 0.12f, y + r * 0.08f, x, y + r * 0.14f, r * 0.04f, c.Palette.Ink);
        c.Line(x, y + r * 0.14f, x + r * 0.12f, y + r * 0.08f, r * 0.04f, c.Palette.Ink);
    }
}
