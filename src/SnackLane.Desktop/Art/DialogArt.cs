/*
 * Paints the dialog parts in fixed units, with the ribbon and the list card stretching to the
 * canvas width. Raised edges are made by stacking: ink or a dark shade goes first, then a smaller
 * or shifted face on top, so the calls must keep their order. Header builds the ribbon from two
 * mirrored Tail calls, the folds and then the band.
 */
using System.Numerics;
using Raylib_cs;
using static SnackLane.Desktop.Art.ArtShapes;

namespace SnackLane.Desktop.Art;

/// <summary>The parts of a dialog: the title ribbon, the tick and lock marks and the list card.</summary>
public static class DialogArt
{
    const float O = 5;

    public static void Register(ArtRegistry r)
    {
        r.Add("ui/panel_header", Header);
        r.Add("ui/tick", Tick);
        r.Add("ui/lock", Lock);
        r.Add("ui/list_item", ListItem);
    }

    /// <summary>A ribbon banner: the band in front, notched tails behind it at both ends.</summary>
    static void Header(ArtCanvas c)
    {
        var p = c.Palette;
        float w = c.Width;
        var tail = Darker(p.Accent, 0.2f);
        // The band starts at 70 but the tail runs on to 126, so they overlap and no gap shows
        // where they meet.
        Tail(c, 8, 126, 54, 138, p.Ink, tail);
        Tail(c, w - 8, w - 126, 54, 138, p.Ink, tail);
        var fold = Darker(p.Accent, 0.5f);
        c.Triangle(new(92, 112), new(126, 112), new(126, 136), fold);
        c.Triangle(new(w - 92, 112), new(w - 126, 112), new(w - 126, 136), fold);
        c.Shadow(70, 22, w - 140, 92, 22, 6);
        OutlinedRoundRect(c, 70, 16, w - 140, 96, 22, O, Darker(p.Accent, 0.25f), p.Ink);
        c.RoundRect(70, 16, w - 140, 84, 22, p.Accent);
        Gloss(c, 70, 16, w - 140, 84, 22, 0.2f);
        // Dashes of 18 every 36 units imitate stitching; a wider ribbon gets more dashes instead
        // of longer ones.
        for (float x = 104; x < w - 120; x += 36) c.Rect(x, 26, 18, 3, Fade(Color.White, 0.35f));
        for (float x = 104; x < w - 120; x += 36) c.Rect(x, 92, 18, 3, Fade(Color.Black, 0.15f));
    }

    /// <summary>One tail from its notched outer end to the band, as two convex halves.</summary>
    static void Tail(ArtCanvas c, float outer, float inner, float top, float bottom, Color ink, Color face)
    {
        // The sign lets one method draw both sides: the left tail, from 8 to 126, gets its notch
        // at 44, and the right one at w - 44.
        float dir = MathF.Sign(inner - outer), mid = (top + bottom) / 2, notch = outer + dir * 36;
        for (int pass = 0; pass < 2; pass++)
        {
            // The ink pass grows the shape by O at the top, the bottom and the outer end, and the
            // face pass then leaves that margin visible as an outline.
            float g = pass == 0 ? O : 0;
            var col = pass == 0 ? ink : face;
            Span<Vector2> upper = [new(outer - dir * g, top - g), new(inner, top - g), new(inner, mid), new(notch - dir * g, mid)];
            Span<Vector2> lower = [new(notch - dir * g, mid), new(inner, mid), new(inner, bottom + g), new(outer - dir * g, bottom + g)];
            c.Polygon(upper, col);
            c.Polygon(lower, col);
        }
    }

    static void Tick(ArtCanvas c)
    {
        var p = c.Palette;
        Span<Vector2> mark = [new(16, 42), new(33, 59), new(64, 22)];
        Stroke(c, mark, 22, p.Ink);
        // The same tick 3 units lower; the bright stroke then covers all but its lower edge.
        Span<Vector2> lip = [new(16, 45), new(33, 62), new(64, 25)];
        Stroke(c, lip, 13, p.GreenDark);
        Stroke(c, mark, 13, p.Green);
        c.Line(18, 40, 30, 52, 4, Fade(Color.White, 0.5f));
    }

    static void Lock(ArtCanvas c)
    {
        var p = c.Palette;
        Arc(c, 40, 36, 12, 24, 180, 360, p.Ink);
        // The arc stops at y 36, so these short legs carry the shackle down behind the body, which
        // begins at 38.
        c.Rect(16, 34, 8, 6, p.Ink);
        c.Rect(56, 34, 8, 6, p.Ink);
        Arc(c, 40, 36, 15, 21, 180, 360, p.Gray);
        c.Rect(19, 34, 6, 4, p.Gray);
        c.Rect(55, 34, 6, 4, p.Gray);
        OutlinedRoundRect(c, 14, 38, 52, 36, 8, 4, p.GoldDark, p.Ink);
        c.RoundRect(14, 38, 52, 30, 8, p.Gold);
        c.RoundRect(20, 41, 40, 8, 4, Fade(Color.White, 0.35f));
        c.Circle(40, 52, 5, p.Ink);
        c.Rect(38, 52, 4, 11, p.Ink);
    }

    /// <summary>A row card for dialog lists; sliced by the renderer, so its corners stay within 48 units.</summary>
    static void ListItem(ArtCanvas c)
    {
        var p = c.Palette;
        float w = c.Width, h = c.Height;
        c.Shadow(8, 12, w - 16, h - 20, 26, 6, 0.2f);
        // Position plus radius must stay below 48 for the slicing: this card's curve ends at 6 +
        // 28 = 34 and the inner card's at 12 + 24 = 36.
        c.RoundRect(6, 6, w - 12, h - 14, 28, p.PanelEdge);
        c.RoundRect(12, 10, w - 24, h - 24, 24, Lighter(p.Panel, 0.3f));
        c.RoundRect(12, 10, w - 24, (h - 24) * 0.45f, 24, Fade(Color.White, 0.4f));
    }
}
