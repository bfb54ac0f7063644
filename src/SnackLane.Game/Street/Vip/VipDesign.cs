using SnackLane.Platform;
using SnackLane.Street.Life;
using SnackLane.Ui;

namespace SnackLane.Street.Vip;

/// <summary>The VIP walkers' design values: their paths are in the frame of the shop block they visit.</summary>
public sealed class VipDesign
{
    public const string ResourceName = "Design/vip.json";

    /// <summary>The shop (street order) whose stretch of sidewalk the walkers stroll.</summary>
    public int shopIndex { get; set; }
    public int walkers { get; set; } = 2;
    public float walkSpeed { get; set; } = 110f;
    public float[][][] startPaths { get; set; } = [];
    public float[][][] standingSpots { get; set; } = [];
    public float standFacing { get; set; } = -1f;
    public float[][][] returnPaths { get; set; } = [];

    public static VipDesign Load(ITextResources resources) =>
        DesignFile.Load(resources, ResourceName, StreetJsonContext.Default.VipDesign);
}
