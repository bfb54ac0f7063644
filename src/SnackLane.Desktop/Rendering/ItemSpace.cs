using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Desktop.Rendering;

/// <summary>Maps a widget's local points to window pixels.</summary>
public readonly struct ItemSpace(Affine2D world, CanvasView view)
{
    public Affine2D World => world;

    public Vector2 ToWindow(Vector2 local) => view.CanvasToWindow(world.Apply(local));

    /// <summary>Window pixels per local unit along x and y.</summary>
    public float ScaleX => world.ScaleX * view.Scale;
    public float ScaleY => world.ScaleY * view.Scale;

    /// <summary>A pressed button shrinks a little about its centre, with everything on it.</summary>
    public static Affine2D PressedAround(Vector2 center, float scale) =>
        Affine2D.FromTrs(center, 0, Vector2.One).Then(Affine2D.FromTrs(Vector2.Zero, 0, new Vector2(scale)))
            .Then(Affine2D.FromTrs(-center, 0, Vector2.One));
}
