/*
 * Holds one sampled ribbon position and its age in seconds.
 */
using System.Numerics;

namespace SnackLane.Platform;

public struct TrailPoint
{
    public Vector2 Position;
    public float Age;
}
