namespace SnackLane.Rewards;

/// <summary>The random gem offer: its gems and the range of seconds between two offers.</summary>
public sealed class RandomOfferBundle
{
    public int gems { get; set; } = 100;
    public float minTimer { get; set; } = 600;
    public float maxTimer { get; set; } = 1800;
}
