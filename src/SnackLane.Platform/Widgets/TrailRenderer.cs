using System.Numerics;

namespace SnackLane.Platform;

/// <summary>
/// A fading ribbon behind a moving object, in world (canvas) space: after the tweens of each frame it samples
/// the object's position and drops the points older than <see cref="TrailTime"/>, oldest first in the span.
/// </summary>
public sealed class TrailRenderer : Graphic
{
    TrailPoint[] _points = new TrailPoint[64];

    public TrailRenderer() => RaycastTarget = false;

    /// <summary>Seconds a point lives.</summary>
    public float TrailTime { get; set; } = 0.4f;
    public float Width { get; set; } = 24f;
    /// <summary>Off: no new points, while the old ones age out.</summary>
    public bool Emitting { get; set; } = true;
    /// <summary>Canvas units the object must move before a new point is laid.</summary>
    public float MinVertexDistance { get; set; } = 4f;
    public int Count { get; private set; }
    public ReadOnlySpan<TrailPoint> Points => _points.AsSpan(0, Count);

    public void Clear() => Count = 0;

    // A trail must not streak from where the object was when it went away.
    protected internal override void OnEnable() => Clear();

    protected internal override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        int expired = 0;
        for (int i = 0; i < Count; i++)
        {
            _points[i].Age += dt;
            if (_points[i].Age > TrailTime) expired = i + 1;
        }
        if (expired > 0)
        {
            Array.Copy(_points, expired, _points, 0, Count - expired);
            Count -= expired;
        }
        if (!Emitting) return;
        var world = Transform.Position;
        var here = new Vector2(world.X, world.Y);
        if (Count > 0 && Vector2.Distance(_points[Count - 1].Position, here) < MinVertexDistance) return;
        if (Count == _points.Length)
        {
            // Full: the oldest point makes room.
            Array.Copy(_points, 1, _points, 0, Count - 1);
            Count--;
        }
        _points[Count++] = new TrailPoint { Position = here };
    }

    protected internal override void OnCloned(CloneMap map)
    {
        _points = new TrailPoint[_points.Length];
        Count = 0;
    }
}
