namespace SnackLane.Rewards;

/// <summary>One special offer of the chain: hours of income, cash, normal briefcases and gems, live for a while.</summary>
public sealed class SpecialOfferBundle
{
    public int id { get; set; } = 1;
    public float hours { get; set; } = 1;
    public double coins { get; set; } = 100;
    public int normalBriefcase { get; set; } = 1;
    public int gems { get; set; } = 100;
    /// <summary>Seconds the offer stays live.</summary>
    public float timer { get; set; } = 3600;
}
