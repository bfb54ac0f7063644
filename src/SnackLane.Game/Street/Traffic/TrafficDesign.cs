using SnackLane.Platform;
using SnackLane.Street.Life;
using SnackLane.Ui;

namespace SnackLane.Street.Traffic;

/// <summary>
/// The road's design values. Ordinary cars loop the whole street in the road's own frame (x from the road's
/// middle, y up from the street's top); the gift van and the VIP limousine come by on the screen itself, in canvas
/// units from its centre, so they are in view wherever the street is scrolled.
/// </summary>
public sealed class TrafficDesign
{
    public const string ResourceName = "Design/traffic.json";

    /// <summary>How far beyond the street's ends a car turns round, out of sight.</summary>
    public float carMargin { get; set; } = 140f;
    public float laneOffset { get; set; } = 75f;
    public VehicleDesign[] cars { get; set; } = [];
    public VehicleDesign giftVan { get; set; } = new();
    public VehicleDesign vipLimo { get; set; } = new();
    public int vipStayStop { get; set; } = 2;
    /// <summary>The path a VIP's extra customer walks from the kerb onto the sidewalk, in a shop block's frame.</summary>
    public float[][] dropOffPath { get; set; } = [];

    public static TrafficDesign Load(ITextResources resources) =>
        DesignFile.Load(resources, ResourceName, StreetJsonContext.Default.TrafficDesign);
}
