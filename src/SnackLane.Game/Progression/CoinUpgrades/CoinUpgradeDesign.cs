using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Progression;

/// <summary>The coin upgrades' design values, read from the packaged design file.</summary>
public sealed class CoinUpgradeDesign
{
    public const string Resource = "Design/coinupgrades.json";
    public const double DefaultStartingAmount = 10000;

    /// <summary>Price of the first step; the key component seeds the stored price with it.</summary>
    public double startingAmount { get; set; } = DefaultStartingAmount;

    public static CoinUpgradeDesign Embedded { get; } = Load(new AssemblyTextResources(typeof(CoinUpgradeDesign).Assembly));

    /// <summary>A missing file keeps the default; a price that is not a positive number is refused with a log line.</summary>
    public static CoinUpgradeDesign Load(ITextResources texts)
    {
        var design = DesignFile.Load(texts, Resource, CoinUpgradeJson.Default.CoinUpgradeDesign);
        if (design.startingAmount > 0 && double.IsFinite(design.startingAmount)) return design;
        Log.Error(Resource + ": the starting amount " + design.startingAmount + " is not a positive price; "
            + DefaultStartingAmount + " is used.");
        design.startingAmount = DefaultStartingAmount;
        return design;
    }
}
