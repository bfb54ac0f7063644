namespace SnackLane.Street.Traffic;

/// <summary>One vehicle's drive: its waypoints with a speed (canvas units per second) and a wait before each.</summary>
public sealed class VehicleDesign
{
    public int look { get; set; }
    public float[][] path { get; set; } = [];
    /// <summary>Turn of the vehicle on the way to each waypoint: 0 up the road, 180 down.</summary>
    public float[] headings { get; set; } = [];
    public float[] speeds { get; set; } = [];
    public float[] delays { get; set; } = [];
    public float startDelay { get; set; } = 0.1f;
    public float roundDelay { get; set; }
    /// <summary>Seconds before the vehicle first comes by, and the range of the pause before it comes again.</summary>
    public float firstDelay { get; set; }
    public float repeatMin { get; set; }
    public float repeatMax { get; set; }
}
