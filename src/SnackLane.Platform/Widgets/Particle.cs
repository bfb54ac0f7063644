using System.Numerics;

namespace SnackLane.Platform;

/// <summary>One live particle, in world (canvas) space.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public Color Color;
}
