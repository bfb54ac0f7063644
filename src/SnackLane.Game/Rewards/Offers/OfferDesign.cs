using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Rewards;

/// <summary>Design data of the offers: the three bundles of the special-offer chain and the random gem offer.</summary>
public sealed class OfferDesign
{
    public const string ResourceName = "Design/offers.json";

    public List<SpecialOfferBundle> special { get; set; } = [];
    public RandomOfferBundle random { get; set; } = new();

    public static OfferDesign Load(ITextResources resources) =>
        DesignFile.Load(resources, ResourceName, OfferDesignJson.Default.OfferDesign);
}
