using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Desktop.Rendering;

/// <summary>
/// Where the 1080 × 1920 canvas sits in the window: scaled to fit, centred, with bars on the spare sides. The
/// canvas has its origin at the centre and y up; the window has its top left, y down.
/// </summary>
public readonly struct CanvasView
{
    public CanvasView(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Scale = MathF.Min(WindowWidth / Canvas.Width, WindowHeight / Canvas.Height);
        Width = Math.Max(1, (int)MathF.Round(Canvas.Width * Scale));
        Height = Math.Max(1, (int)MathF.Round(Canvas.Height * Scale));
        Left = (WindowWidth - Width) / 2;
        Top = (WindowHeight - Height) / 2;
    }

    public int WindowWidth { get; }
    public int WindowHeight { get; }
    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; }
    /// <summary>The letterboxed area in window pixels.</summary>
    public int Left { get; }
    public int Top { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>A window pixel position as a canvas point; outside the canvas it keeps going linearly.</summary>
    public Vector2 WindowToCanvas(Vector2 window) => new(
        (window.X - Left) / Scale - Canvas.Width * 0.5f,
        Canvas.Height * 0.5f - (window.Y - Top) / Scale);

    public Vector2 CanvasToWindow(Vector2 canvas) => new(
        Left + (canvas.X + Canvas.Width * 0.5f) * Scale,
        Top + (Canvas.Height * 0.5f - canvas.Y) * Scale);

    /// <summary>True when the canvas leaves bars at the window's sides.</summary>
    public bool Letterboxed => Width != WindowWidth || Height != WindowHeight;
}
