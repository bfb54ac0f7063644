using SnackLane.Platform;
using SnackLane.Street.Life;
using SnackLane.Ui;

namespace SnackLane.Street.Ambient;

/// <summary>
/// Where the street's small movers live, in a shop block's frame (every listed block gets the same): insects over
/// the lawn strip in front of the building, bees shuttling between its flowers, a butterfly's one tour.
/// </summary>
public sealed class AmbientDesign
{
    public const string ResourceName = "Design/ambient.json";

    /// <summary>The blocks (street order) that get movers.</summary>
    public int[] shops { get; set; } = [];
    public AmbientMover[] bees { get; set; } = [];
    public AmbientMover[] butterflies { get; set; } = [];
    public AmbientMover[] shuttles { get; set; } = [];
    public AmbientMover[] tours { get; set; } = [];

    public static AmbientDesign Load(ITextResources resources) =>
        DesignFile.Load(resources, ResourceName, StreetJsonContext.Default.AmbientDesign);
}
