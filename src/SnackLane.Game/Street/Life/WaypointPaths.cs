using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Street.Life;

/// <summary>
/// Waypoint groups from design data: each point is [x, y] or [x, y, facing], in the frame of the figures that walk
/// them. A waypoint's first child carries the facing on the way to it (the sign of its x scale: 1 right, -1 left)
/// and that child's child the facing on the way back; without a given facing the walk's direction decides.
/// </summary>
public static class WaypointPaths
{
    public static Transform[][] Build(SceneObject parent, string name, float[][][] groups, float? facing = null)
    {
        var built = new Transform[groups.Length][];
        for (int g = 0; g < groups.Length; g++)
        {
            var points = groups[g] ?? [];
            built[g] = new Transform[points.Length];
            for (int k = 0; k < points.Length; k++)
                built[g][k] = Point(parent, name + g + "_" + k, points, k, facing);
        }
        return built;
    }

    static Transform Point(SceneObject parent, string name, float[][] points, int k, float? facing)
    {
        var p = points[k];
        var node = new SceneObject(name, parent);
        node.Transform.LocalPosition = new Vector3(p.Length > 0 ? p[0] : 0, p.Length > 1 ? p[1] : 0, 0);
        float face = p.Length > 2 ? MathF.Sign(p[2]) : facing ?? Direction(points, k);
        float back = facing ?? -face;
        var toward = new SceneObject("Face", node);
        toward.Transform.LocalScale = new Vector3(face, 1, 1);
        new SceneObject("Back", toward).Transform.LocalScale = new Vector3(back, 1, 1);
        return node.Transform;
    }

    // Sideways walks face where they go; straight down the street faces right, up faces left.
    static float Direction(float[][] points, int k)
    {
        int from = k > 0 ? k - 1 : k;
        int to = k > 0 ? k : Math.Min(k + 1, points.Length - 1);
        if (from == to || points[from].Length < 2 || points[to].Length < 2) return 1f;
        float dx = points[to][0] - points[from][0];
        float dy = points[to][1] - points[from][1];
        if (MathF.Abs(dx) > 1f) return MathF.Sign(dx);
        return dy <= 0 ? 1f : -1f;
    }
}
