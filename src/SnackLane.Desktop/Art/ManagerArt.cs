/*
 * Draws the round portrait of each shop's manager from flat shapes. Register ties an art key to a
 * small method per shop, which does nothing but fill in a ManagerLook and pass it to Portrait.
 * Portrait paints from back to front: frame, Body, neck, ears, head, hair, Face and finally the
 * hat painter carried by the look. Outline ink comes from the canvas's palette, while skin, hair
 * and clothing colours are set here. Nothing is kept between calls, so the portraits can be
 * painted in whatever order the keys are used.
 */
using System.Numerics;
using Raylib_cs;
using static SnackLane.Desktop.Art.ArtShapes;

namespace SnackLane.Desktop.Art;

/// <summary>The nine managers' round portraits: a friendly face in the shop's uniform and hat.</summary>
public static class ManagerArt
{
    /// <summary>
    /// Centre and radius of the round frame, and the outline width. The head, face and clothes use
    /// literal coordinates around x = 70, so changing Cx or Cy moves the frame but leaves the
    /// person where it is.
    /// </summary>
    const float Cx = 70, Cy = 70, R = 64, O = 3;
    /// <summary>
    /// A warm off-white for cloth. Highlights and eye glints use the purer Color.White instead.
    /// </summary>
    static readonly Color White = new(255, 252, 244, 255);
    static readonly Color Light = new(255, 220, 190, 255);
    static readonly Color Tan = new(230, 170, 130, 255);
    static readonly Color Brown = new(170, 110, 76, 255);
    static readonly Color Deep = new(120, 76, 52, 255);
    static readonly Color HairBrown = new(110, 66, 40, 255);
    static readonly Color HairBlack = new(44, 36, 40, 255);
    static readonly Color HairBlonde = new(240, 196, 90, 255);
    static readonly Color HairRed = new(200, 90, 40, 255);

    public static void Register(ArtRegistry r)
    {
        // The methods are handed over uncalled; a key that is misspelt here still compiles.
        r.Add("shop/juice/manager", Juice);
        r.Add("shop/burger/manager", Burger);
        r.Add("shop/breakfast/manager", Breakfast);
        r.Add("shop/icecream/manager", IceCream);
        r.Add("shop/dessert/manager", Dessert);
        r.Add("shop/donut/manager", Donut);
        r.Add("shop/hotdog/manager", HotDog);
        r.Add("shop/barbecue/manager", Barbecue);
        r.Add("shop/pizza/manager", Pizza);
    }

    /// <summary>
    /// The colours go by position: background, skin, hair, shirt, then the hat painter with its two
    /// colours. Swapping two of them compiles and just gives a wrong picture.
    /// </summary>
    static void Juice(ArtCanvas c) => Portrait(c, new ManagerLook(new(255, 214, 150, 255), Light, HairBrown,
        new(250, 130, 40, 255), HatArt.Cap, new(96, 190, 70, 255), new(250, 130, 40, 255)));

    static void Burger(ArtCanvas c) => Portrait(c, new ManagerLook(new(250, 180, 160, 255), Tan, HairBlack,
        new(226, 60, 50, 255), HatArt.PaperHat, new(226, 60, 50, 255), new(255, 214, 90, 255)));

    static void Breakfast(ArtCanvas c) => Portrait(c, new ManagerLook(new(180, 220, 244, 255), Light, HairBlonde,
        new(60, 130, 210, 255), HatArt.Visor, new(60, 130, 210, 255), White, Apron: true));

    static void IceCream(ArtCanvas c) => Portrait(c, new ManagerLook(new(200, 240, 224, 255), Brown, HairBlack,
        new(255, 140, 186, 255), HatArt.PaperHat, White, new(255, 140, 186, 255)));

    static void Dessert(ArtCanvas c) => Portrait(c, new ManagerLook(new(230, 210, 250, 255), Light, HairRed,
        White, HatArt.TallToque, White, new(255, 140, 186, 255), Apron: true));

    static void Donut(ArtCanvas c) => Portrait(c, new ManagerLook(new(255, 206, 226, 255), Deep, HairBlack,
        new(240, 100, 160, 255), HatArt.Toque, White, new(240, 100, 160, 255)));

    static void HotDog(ArtCanvas c) => Portrait(c, new ManagerLook(new(255, 236, 160, 255), Tan, HairBrown,
        new(255, 210, 40, 255), HatArt.Cap, new(220, 50, 50, 255), new(255, 210, 40, 255)));

    static void Barbecue(ArtCanvas c) => Portrait(c, new ManagerLook(new(236, 196, 160, 255), Brown, HairBrown,
        new(170, 40, 40, 255), HatArt.Cowboy, new(150, 96, 56, 255), new(70, 44, 30, 255), Mustache: true));

    static void Pizza(ArtCanvas c) => Portrait(c, new ManagerLook(new(200, 234, 190, 255), Light, HairBlack,
        White, HatArt.Toque, White, new(220, 50, 50, 255), Mustache: true, Apron: true));

    /// <summary>
    /// The order of the calls is the layering, since each shape covers what was painted before it.
    /// </summary>
    static void Portrait(ArtCanvas c, ManagerLook look)
    {
        var ink = c.Palette.Ink;
        c.Circle(Cx, Cy, R + 4, ink);
        c.Circle(Cx, Cy, R, look.Back);
        // A soft light up and to the left. Its centre lies about 21 from the frame's and its
        // radius is 38.4, so it reaches about 60 and stays inside the disc of 64.
        c.Circle(Cx - 14, Cy - 16, R * 0.6f, Fade(Color.White, 0.18f));
        Body(c, look);
        // The neck spans y = 86 to 102. It goes over the collar and under the head, whose chin at
        // 93 hides its top.
        c.Rect(62, 86, 16, 16, Darker(look.Skin, 0.12f));
        // The ears are centred on the head's left and right edges, x = 43 and 97, so the head
        // painted next hides their inner halves.
        OutlinedCircle(c, 43, 70, 6, O, look.Skin, ink);
        OutlinedCircle(c, 97, 70, 6, O, look.Skin, ink);
        OutlinedCircle(c, 70, 66, 27, O, look.Skin, ink);
        HalfEllipse(c, 70, 56, 28, 18, true, look.Hair);
        c.Ellipse(45, 58, 5, 9, look.Hair);
        c.Ellipse(95, 58, 5, 9, look.Hair);
        Face(c, look);
        // The hat goes last to cover the hair. Its painter gets no position, so moving the head
        // here does not move the hat with it.
        look.Hat(c, look.HatColor, look.HatAlt);
    }

    /// <summary>Shoulders in the shirt, cut by the round frame, with a collar and an optional apron.</summary>
    static void Body(ArtCanvas c, ManagerLook look)
    {
        var ink = c.Palette.Ink;
        Span<Vector2> frame = stackalloc Vector2[RoundPoints];
        int n = CirclePoints(frame);
        Span<Vector2> shoulders = stackalloc Vector2[RoundPoints];
        // The ink ellipse is O larger than the shirt painted over it, which leaves the outline.
        // Both are clipped to the frame, because the ellipse reaches down to y = 191 while the
        // disc ends at 134.
        int m = EllipsePoints(70, 142, 50 + O, 46 + O, shoulders);
        FillClipped(c, shoulders[..m], frame[..n], ink);
        // Reuses the same buffer, which is fine because the ink shape has already been filled.
        m = EllipsePoints(70, 142, 50, 46, shoulders);
        FillClipped(c, shoulders[..m], frame[..n], look.Shirt);
        if (look.Apron)
        {
            Span<Vector2> apron = [new(52, 108), new(88, 108), new(92, 140), new(48, 140)];
            FillClipped(c, apron, frame[..n], White);
            // Dessert and Pizza wear a white apron on a white shirt, so this darker hem is what
            // makes the apron visible there.
            c.Rect(52, 108, 36, 3, Darker(White, 0.15f));
        }
        c.Triangle(new(56, 98), new(70, 100), new(62, 112), White);
        c.Triangle(new(84, 98), new(70, 100), new(78, 112), White);
    }

    /// <summary>
    /// Gives the frame's outline as points for clipping and returns how many were written; callers
    /// must slice the buffer to that count.
    /// </summary>
    static int CirclePoints(Span<Vector2> output) => EllipsePoints(Cx, Cy, R, R, output);

    static void Face(ArtCanvas c, ManagerLook look)
    {
        var ink = c.Palette.Ink;
        c.Ellipse(60, 68, 3.5f, 4.5f, ink);
        c.Ellipse(80, 68, 3.5f, 4.5f, ink);
        c.Circle(61, 66.5f, 1.3f, Color.White);
        c.Circle(81, 66.5f, 1.3f, Color.White);
        c.Ellipse(52, 78, 6, 3.5f, Fade(new Color(255, 110, 120, 255), 0.35f));
        c.Ellipse(88, 78, 6, 3.5f, Fade(new Color(255, 110, 120, 255), 0.35f));
        c.Ellipse(70, 74, 3, 2.5f, Darker(look.Skin, 0.15f));
        if (look.Mustache)
        {
            c.Ellipse(63, 80, 8, 4, look.Hair);
            c.Ellipse(77, 80, 8, 4, look.Hair);
        }
        // Drawn after the mustache so that the mouth stays visible on top of it.
        Arc(c, 70, 78, 6, 9, 25, 155, ink);
    }
}
