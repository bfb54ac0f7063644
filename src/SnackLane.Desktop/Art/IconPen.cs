/*
 * Forwards drawing calls to a canvas after moving their positions by (Dx, Dy) and choosing one of
 * two colours. Sizes, radii and angles pass through unchanged, so two pens with different offsets
 * paint the same symbol in two places. The pen is immutable and holds just a reference to the
 * canvas, so the order of calls decides what ends up on top. A pen whose Main and Detail are equal
 * paints a plain silhouette.
 */
using System.Numerics;
using Raylib_cs;

namespace SnackLane.Desktop.Art;

/// <summary>
/// Draws an icon's pictogram at an offset in one main colour, with details in a second: the same strokes
/// paint the drop shadow first and then the white symbol over it.
/// </summary>
public readonly record struct IconPen(ArtCanvas Canvas, float Dx, float Dy, Color Main, Color Detail)
{
    /// <summary>
    /// Details must be drawn after the main shape they sit on, since this changes the colour and
    /// not the order.
    /// </summary>
    Color Pick(bool detail) => detail ? Detail : Main;

    public void Circle(float x, float y, float r, bool detail = false) => Canvas.Circle(x + Dx, y + Dy, r, Pick(detail));

    public void Ellipse(float x, float y, float rx, float ry, bool detail = false) => Canvas.Ellipse(x + Dx, y + Dy, rx, ry, Pick(detail));

    public void Ring(float x, float y, float inner, float outer, bool detail = false) => Canvas.Ring(x + Dx, y + Dy, inner, outer, Pick(detail));

    public void Rect(float x, float y, float w, float h, bool detail = false) => Canvas.Rect(x + Dx, y + Dy, w, h, Pick(detail));

    public void RoundRect(float x, float y, float w, float h, float r, bool detail = false) =>
        Canvas.RoundRect(x + Dx, y + Dy, w, h, r, Pick(detail));

    public void Arc(float x, float y, float inner, float outer, float fromDeg, float toDeg, bool detail = false) =>
        ArtShapes.Arc(Canvas, x + Dx, y + Dy, inner, outer, fromDeg, toDeg, Pick(detail));

    public void HalfEllipse(float x, float y, float rx, float ry, bool upper, bool detail = false) =>
        ArtShapes.HalfEllipse(Canvas, x + Dx, y + Dy, rx, ry, upper, Pick(detail));

    /// <summary>
    /// Fixed at five points with no rotation.
    /// </summary>
    public void Star(float x, float y, float outer, float inner, bool detail = false) =>
        ArtShapes.Star(Canvas, x + Dx, y + Dy, outer, inner, 5, 0, Pick(detail));

    public void Symbol(string text, float x, float y, float size, bool detail = false) => Canvas.Symbol(text, x + Dx, y + Dy, size, Pick(detail));

    /// <summary>
    /// Corners keep the order given by the caller; the shift does not change their winding.
    /// </summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, bool detail = false) => Canvas.Triangle(Shift(a), Shift(b), Shift(c), Pick(detail));

    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, bool detail = false) =>
        ArtShapes.Quad(Canvas, Shift(a), Shift(b), Shift(c), Shift(d), Pick(detail));

    /// <summary>A straight stroke with round ends.</summary>
    public void Stroke(Vector2 a, Vector2 b, float thickness, bool detail = false)
    {
        Span<Vector2> points = [Shift(a), Shift(b)];
        ArtShapes.Stroke(Canvas, points, thickness, Pick(detail));
    }

    /// <summary>
    /// Used by the methods that take points; those that take x and y add the offset themselves.
    /// Applying both would move a shape twice.
    /// </summary>
    Vector2 Shift(Vector2 p) => new(p.X + Dx, p.Y + Dy);
}
