/*
 * Draws the nine shop buildings and the name board, and registers them by sprite key. Each shop
 * method only picks a ShopStyle and a FoodArt drawing and passes both to Building, which paints
 * the shared frame back to front. Building calls the food drawing for the roof sign and lets
 * Window call it again, smaller, behind the glass. Positions are fixed in sprite units, so the
 * wall, awning, window, door and plant must be moved together.
 */
using System.Numerics;
using Raylib_cs;
using static SnackLane.Desktop.Art.ArtShapes;

namespace SnackLane.Desktop.Art;

/// <summary>The nine shop buildings: one frame of walls, awning, window and door, each crowned by its food.</summary>
public static class ShopArt
{
    const float Outline = 5;
    static readonly Color Door = new(132, 78, 52, 255);
    static readonly Color Glass = new(160, 214, 246, 255);
    /// <summary>
    /// A warm white for painted surfaces; the highlights use the pure Color.White instead.
    /// </summary>
    static readonly Color White = new(255, 252, 244, 255);

    public static void Register(ArtRegistry r)
    {
        r.Add("shop/juice/building", Juice);
        r.Add("shop/burger/building", Burger);
        r.Add("shop/breakfast/building", Breakfast);
        r.Add("shop/icecream/building", IceCream);
        r.Add("shop/dessert/building", Dessert);
        r.Add("shop/donut/building", Donut);
        r.Add("shop/hotdog/building", HotDog);
        r.Add("shop/barbecue/building", Barbecue);
        r.Add("shop/pizza/building", Pizza);
        r.Add("shop/sign", Sign);
    }

    /// <summary>
    /// The style's colours go in the order wall, awning stripe, alternate stripe, trim; planks and
    /// bricks stay off unless named.
    /// </summary>
    static void Juice(ArtCanvas c) =>
        Building(c, new ShopStyle(new(255, 214, 110, 255), new(250, 130, 40, 255), White, new(255, 244, 214, 255)), FoodArt.Juice);

    static void Burger(ArtCanvas c) =>
        Building(c, new ShopStyle(new(250, 160, 130, 255), new(226, 60, 50, 255), new(255, 214, 90, 255), new(255, 236, 220, 255)), FoodArt.Burger);

    static void Breakfast(ArtCanvas c) =>
        Building(c, new ShopStyle(new(170, 215, 240, 255), new(60, 130, 210, 255), White, new(236, 246, 255, 255)), FoodArt.Breakfast);

    static void IceCream(ArtCanvas c) =>
        Building(c, new ShopStyle(new(255, 200, 225, 255), new(90, 200, 170, 255), White, new(255, 236, 244, 255)), FoodArt.IceCream);

    static void Dessert(ArtCanvas c) =>
        Building(c, new ShopStyle(new(226, 200, 250, 255), new(176, 90, 200, 255), White, new(246, 236, 255, 255)), FoodArt.Cake);

    static void Donut(ArtCanvas c) =>
        Building(c, new ShopStyle(new(255, 230, 200, 255), new(240, 100, 160, 255), White, new(255, 246, 232, 255)), FoodArt.Donut);

    static void HotDog(ArtCanvas c) =>
        Building(c, new ShopStyle(new(255, 244, 226, 255), new(220, 50, 50, 255), new(255, 210, 40, 255), new(255, 220, 120, 255)), FoodArt.HotDog);

    static void Barbecue(ArtCanvas c) =>
        Building(c, new ShopStyle(new(196, 128, 84, 255), new(170, 40, 40, 255), new(255, 240, 210, 255), new(120, 74, 50, 255), Planks: true), FoodArt.Grill);

    static void Pizza(ArtCanvas c) =>
        Building(c, new ShopStyle(new(236, 130, 100, 255), new(60, 160, 70, 255), White, new(255, 244, 226, 255), Bricks: true), FoodArt.Pizza);

    /// <summary>The cream name board above a shop; sliced by the renderer, so its corners stay within 24 units.</summary>
    static void Sign(ArtCanvas c)
    {
        var p = c.Palette;
        // Leaves 8 units at each side, 6 above and 12 below, where the outline and the shadow
        // fall.
        float w = c.Width - 16, h = c.Height - 18;
        c.Shadow(8, 12, w, h, 18, 5, 0.25f);
        OutlinedRoundRect(c, 8, 6, w, h, 18, 4, p.PanelEdge, p.Ink);
        // Ends 8 units above the board's foot, so a strip of PanelEdge remains as its lower edge.
        c.RoundRect(8, 6, w, h - 8, 18, White);
        c.RoundRect(16, 10, w - 16, (h - 8) * 0.4f, 12, Fade(Color.White, 0.6f));
    }

    /// <summary>
    /// The frame every shop shares, in the sprite's 560 × 420 units: a ground shadow, the walls under a parapet,
    /// a striped awning, a shop window showing the food, a door, and the food as a big sign on the roof.
    /// </summary>
    static void Building(ArtCanvas c, ShopStyle style, Action<ArtCanvas, float, float, float> food)
    {
        var ink = c.Palette.Ink;
        GroundShadow(c, 280, 396, 270, 22);
        OutlinedRoundRect(c, 52, 156, 456, 232, 10, Outline, style.Wall, ink);
        // Has to follow the wall and precede everything else: its lines run the full width and on
        // down to the foot, and the base strip, window and door cover what should not show.
        WallFinish(c, style);
        c.Rect(52, 372, 456, 16, Darker(style.Wall, 0.25f));
        // The parapet spans y = 136 to 166 and juts out 16 units at each side, hiding the wall's
        // rounded top corners at 156.
        OutlinedRoundRect(c, 36, 136, 488, 30, 12, Outline, style.Trim, ink);
        c.RoundRect(44, 140, 472, 8, 4, Fade(Color.White, 0.4f));
        Awning(c, 42, 172, 476, 58, style.Awning, style.AwningAlt);
        // Window and door come after the awning because their frames start at y = 246 and 240,
        // while the inked scallops hang down to about 248.
        Window(c, 82, 254, 222, 100, style, food);
        DoorWay(c, 342, 248, 112, 140, style);
        Plant(c, 486, 388);
        // Centred on the 560-unit width, above the parapet's top at y = 136.
        food(c, 280, 72, 64);
    }

    /// <summary>A potted shrub beside the door.</summary>
    static void Plant(ArtCanvas c, float cx, float bottom)
    {
        var ink = c.Palette.Ink;
        var leaf = new Color(96, 180, 70, 255);
        OutlinedCircle(c, cx - 8, bottom - 46, 13, 4, leaf, ink);
        OutlinedCircle(c, cx + 9, bottom - 50, 12, 4, leaf, ink);
        OutlinedCircle(c, cx, bottom - 60, 13, 4, Lighter(leaf, 0.1f), ink);
        // Fills the two lower leaf circles again without ink, which removes the outlines that
        // crossed them and joins the three into one shrub.
        c.Circle(cx - 8, bottom - 46, 13, leaf);
        c.Circle(cx + 9, bottom - 50, 12, leaf);
        c.Circle(cx - 3, bottom - 64, 4, Fade(Color.White, 0.35f));
        // The outline is a larger polygon underneath, 4 units wider at each side of the rim and 3
        // at the foot.
        Span<Vector2> potInk = [new(cx - 20, bottom - 38), new(cx + 20, bottom - 38), new(cx + 15, bottom + 2), new(cx - 15, bottom + 2)];
        c.Polygon(potInk, ink);
        Span<Vector2> pot = [new(cx - 16, bottom - 35), new(cx + 16, bottom - 35), new(cx + 12, bottom - 2), new(cx - 12, bottom - 2)];
        c.Polygon(pot, new Color(214, 110, 70, 255));
        c.Rect(cx - 18, bottom - 38, 36, 8, new Color(190, 90, 56, 255));
    }

    static void WallFinish(ArtCanvas c, ShopStyle style)
    {
        var line = Darker(style.Wall, 0.12f);
        // Lines fall at y = 178, 202 and so on to 370; the base strip painted later covers the
        // lower part of the last one.
        if (style.Planks)
            for (float y = 178; y < 372; y += 24) c.Rect(52, y, 456, 3, line);
        if (style.Bricks)
        {
            int row = 0;
            // Starts at 234 because the awning hides the wall above. The last row begins at 366
            // and its joints run to 388, behind the base strip.
            for (float y = 234; y < 370; y += 22, row++)
            {
                c.Rect(52, y, 456, 3, line);
                // Odd rows shift by 28, half a brick, so the joints alternate between starting at
                // x = 64 and at 92.
                for (float x = 64 + (row % 2) * 28; x < 504; x += 56) c.Rect(x, y, 3, 22, line);
            }
        }
    }

    /// <summary>A striped awning with a scalloped hem and one outline.</summary>
    static void Awning(ArtCanvas c, float x, float y, float w, float h, Color stripe, Color alt)
    {
        var ink = c.Palette.Ink;
        const int stripes = 8;
        // Only the straight part is h * 0.72 deep; the scallops add half a stripe, so the awning
        // hangs lower than h. With w = 476 and h = 58 that is 41.8 + 29.75, about 71.5.
        float sw = w / stripes, body = h * 0.72f;
        // All ink goes down before any colour. Inking stripe by stripe would draw an outline over
        // the neighbour already painted.
        c.Rect(x - Outline, y - Outline, w + 2 * Outline, body + Outline, ink);
        for (int i = 0; i < stripes; i++) c.Circle(x + i * sw + sw / 2, y + body, sw / 2 + Outline, ink);
        for (int i = 0; i < stripes; i++)
        {
            var col = i % 2 == 0 ? stripe : alt;
            // The extra half unit closes hairline gaps where stripes meet at fractional positions;
            // the next stripe paints over it.
            c.Rect(x + i * sw, y, sw + 0.5f, body, col);
            c.Circle(x + i * sw + sw / 2, y + body, sw / 2, col);
        }
        c.Rect(x, y, w, h * 0.16f, Fade(Color.White, 0.25f));
        c.Rect(x, y + body - 4, w, 4, Fade(Color.Black, 0.08f));
    }

    static void Window(ArtCanvas c, float x, float y, float w, float h, ShopStyle style, Action<ArtCanvas, float, float, float> food)
    {
        var ink = c.Palette.Ink;
        OutlinedRoundRect(c, x - 8, y - 8, w + 16, h + 16, 10, Outline, style.Trim, ink);
        c.RoundRect(x, y, w, h, 6, Glass);
        Span<Vector2> pane = [new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h)];
        // The shine slants, and its lower left corner lies 8% of the width outside the window, so
        // it has to be clipped to the pane.
        Span<Vector2> shine = [new(x + w * 0.1f, y), new(x + w * 0.3f, y), new(x + w * 0.12f, y + h), new(x - w * 0.08f, y + h)];
        FillClipped(c, shine, pane, Fade(Color.White, 0.4f));
        c.Rect(x, y + h - 22, w, 22, Darker(style.Trim, 0.15f));
        // Drawn after the shelf so that the food stands in front of it, right of the middle and
        // clear of the shine.
        food(c, x + w * 0.62f, y + h * 0.5f, 26);
    }

    static void DoorWay(ArtCanvas c, float x, float y, float w, float h, ShopStyle style)
    {
        var ink = c.Palette.Ink;
        // The frame adds 8 units at the left, right and top but none below: it starts 8 higher and
        // is only 8 taller, so it ends on the ground line with the door.
        OutlinedRoundRect(c, x - 8, y - 8, w + 16, h + 8, 10, Outline, style.Trim, ink);
        c.RoundRect(x, y, w, h, 6, Door);
        c.RoundRect(x + 16, y + 14, w - 32, h * 0.36f, 6, Glass);
        c.Rect(x + 22, y + 18, 10, h * 0.3f, Fade(Color.White, 0.4f));
        c.RoundRect(x + 14, y + h * 0.58f, w - 28, h * 0.3f, 6, Darker(Door, 0.15f));
        OutlinedCircle(c, x + w - 18, y + h * 0.55f, 6, 2, new Color(255, 200, 40, 255), ink);
        // The doorstep comes last to cover the foot of door and frame. It reaches 14 units past
        // the door, 6 past the frame, and straddles the ground line by 6 each way.
        c.RoundRect(x - 14, y + h - 6, w + 28, 12, 4, Darker(style.Trim, 0.2f));
    }
}
