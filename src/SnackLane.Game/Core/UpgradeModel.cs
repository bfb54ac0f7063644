namespace SnackLane.Core;

/// <summary>A business upgrade record of the saved game.</summary>
public sealed class UpgradeModel
{
    public int UpgradeId { get; set; }
    public int BusinessId { get; set; }
    public string? Name { get; set; }
    public string? Description { get; set; }
    public double Cost { get; set; }
    public bool Unlocked { get; set; }
    public string? ImageName { get; set; }
}
