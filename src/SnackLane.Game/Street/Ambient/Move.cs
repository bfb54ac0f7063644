using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Street.Ambient;

/// <summary>
/// Eases its object a hundredth of the way to the next point every frame; after the last point it goes back to
/// the first and rests there, the tour made once. The points are in the parent's frame, so a mover on the
/// scrolling street keeps to its spot on the street.
/// </summary>
public sealed class Move : Component
{
    public const float Step = 0.01f;

    /// <summary>Positions in the parent's frame, and the turn at each.</summary>
    public Vector3[] points = [];
    public Vector3[] orients = [];
    /// <summary>Squared distance that counts as arrived.</summary>
    public float accuracy = 1f;
    public Vector3 currentPosiition;
    public Vector3 targetPos;
    public Vector3 targetOr;
    public int indexp;
    public int indexo;

    protected override void Start()
    {
        if (points.Length > 0) targetPos = points[0];
        if (orients.Length > 0) targetOr = orients[0];
    }

    protected override void Update()
    {
        if (points.Length == 0) return;
        var t = Transform;
        currentPosiition = t.LocalPosition;
        if (Vector3.DistanceSquared(currentPosiition, targetPos) < accuracy)
        {
            indexp++;
            indexo++;
            // Past the last point the target stays the first: the indices run on and are never reset.
            targetPos = indexp < points.Length ? points[indexp] : points[0];
            if (orients.Length > 0) targetOr = indexo < orients.Length ? orients[indexo] : orients[0];
        }
        t.LocalPosition = Vector3.Lerp(currentPosiition, targetPos, Step);
        t.LocalEulerAngles = Vector3.Lerp(t.LocalEulerAngles, targetOr, Step);
    }
}
