using System.Numerics;

namespace SnackLane.Platform;

/// <summary>A graphic in draw order with its clip rectangle in world space.</summary>
public struct DrawItem
{
    public Graphic Graphic;
    public int Canvas;
    public int Layer;
    public int Sequence;
    public Vector2 ClipMin;
    public Vector2 ClipMax;
    public bool Clipped;
}
