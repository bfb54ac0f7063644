namespace SnackLane.Platform;

/// <summary>A fading ribbon behind a moving object, in world (canvas) space.</summary>
public sealed class TrailRenderer : Graphic
{
    TrailPoint[] _points = new TrailPoint[64];

    public TrailRenderer() => RaycastTarget = false;

    /// <summary>Seconds a point lives.</summary>
    public float TrailTime { get; set; } = 0.4f;
    public float Width { get; set; } = 24f;
    public int Count { get; private set; }
    public ReadOnlySpan<TrailPoint> Points => _points.AsSpan(0, Count);

    protected internal override void OnCloned(CloneMap map)
    {
        _points = new TrailPoint[_points.Length];
        Count = 0;
    }
}
