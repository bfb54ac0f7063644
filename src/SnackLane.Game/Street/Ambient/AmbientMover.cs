namespace SnackLane.Street.Ambient;

/// <summary>One mover: where it starts, how far it strays or which points it visits, and how fast.</summary>
public sealed class AmbientMover
{
    public float[] at { get; set; } = [0, 0];
    public float leash { get; set; }
    public int speed { get; set; }
    public float[][] points { get; set; } = [];
    /// <summary>Seconds per leg of a shuttle; for a tour, the squared distance that counts as arrived.</summary>
    public float[] seconds { get; set; } = [];
    public float accuracy { get; set; } = 4f;
}
