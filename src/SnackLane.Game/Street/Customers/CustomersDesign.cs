using SnackLane.Platform;
using SnackLane.Street.Life;
using SnackLane.Ui;

namespace SnackLane.Street.Customers;

/// <summary>
/// The crowds' design values. Points are in a shop block's own frame (canvas units, x right and y up from the
/// block's centre); every shop uses the same layout. Customers walk the sidewalk right of the shop's card and
/// stand at its left edge facing the shop; builders take the sidewalk to the block's corner and work in front of
/// the lot.
/// </summary>
public sealed class CustomersDesign
{
    public const string ResourceName = "Design/customers.json";

    /// <summary>Customers' pace at multiplier 1, canvas units per second.</summary>
    public float walkSpeed { get; set; } = 120f;
    public float waitTime { get; set; } = 1f;
    /// <summary>Customers of a crowd on a first run.</summary>
    public int firstRange { get; set; } = 3;
    public float[][][] startPaths { get; set; } = [];
    public float[][][] standingSpots { get; set; } = [];
    /// <summary>Which way a standing customer faces: -1 left, towards the shop.</summary>
    public float standFacing { get; set; } = -1f;
    public float[][][] returnPaths { get; set; } = [];
    public float builderWalkSpeed { get; set; } = 380f;
    public float builderWorkSpeed { get; set; } = 120f;
    /// <summary>One path per builder; each is walked from its second point.</summary>
    public float[][][] constructionPaths { get; set; } = [];
    /// <summary>Where a construction site's dust rises.</summary>
    public float[] dustAt { get; set; } = [-150f, -150f];

    public static CustomersDesign Load(ITextResources resources) =>
        DesignFile.Load(resources, ResourceName, StreetJsonContext.Default.CustomersDesign);
}
