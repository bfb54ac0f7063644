using System.Numerics;

namespace SnackLane.Desktop.Rendering;

/// <summary>
/// Consecutive quads of one item that share texture, sampling, blending and clip, with their bounds in window
/// pixels. Texture 0 is no texture: the quads are flat colour.
/// </summary>
public struct DrawRun(uint texture, bool opaque, int clip, int first, bool sharp = false, bool anySampling = false)
{
    public readonly uint Texture = texture;
    public readonly bool Opaque = opaque;
    public readonly int Clip = clip;
    public readonly int First = first;
    /// <summary>Sampled from the base level only, without the mipmap filter (see <see cref="MipUse"/>).</summary>
    public bool Sharp = sharp;
    /// <summary>Every quad colours the same pixels with the mipmap filter or without, so the run may take either.</summary>
    public bool AnySampling = anySampling;
    public int Count;
    public Vector2 Min, Max;

    public readonly bool Matches(uint texture, bool opaque, int clip, bool sharp) =>
        Texture == texture && Opaque == opaque && Clip == clip && Sharp == sharp;

    public readonly bool SameState(in DrawRun other) => Matches(other.Texture, other.Opaque, other.Clip, other.Sharp);

    /// <summary>Whether this run can be drawn in the other's state: the same one, or one that differs only in a sampling it may take.</summary>
    public readonly bool Fits(in DrawRun other) =>
        SameState(other) || (AnySampling && Texture == other.Texture && Opaque == other.Opaque && Clip == other.Clip);

    public readonly bool Overlaps(in DrawRun other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;
}
