using System.Numerics;

namespace SnackLane.Desktop.Rendering;

/// <summary>Consecutive quads of one item that share texture, blending and clip, with their bounds in window pixels.</summary>
public struct DrawRun(uint texture, bool opaque, int clip, int first)
{
    public readonly uint Texture = texture;
    public readonly bool Opaque = opaque;
    public readonly int Clip = clip;
    public readonly int First = first;
    public int Count;
    public Vector2 Min, Max;

    public readonly bool Matches(uint texture, bool opaque, int clip) => Texture == texture && Opaque == opaque && Clip == clip;

    public readonly bool SameState(in DrawRun other) => Matches(other.Texture, other.Opaque, other.Clip);

    public readonly bool Overlaps(in DrawRun other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;
}
