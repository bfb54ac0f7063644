using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Progression;

/// <summary>The time skips on offer, from the packaged design file; one without a positive length or price is left out, logged.</summary>
public static class TimeSkipDesign
{
    public const string Resource = "Design/timeskips.json";

    public static IReadOnlyList<TimeSkipOffer> Load(ITextResources texts)
    {
        var offers = DesignFile.Load(texts, Resource, TimeSkipsJson.Default.TimeSkipsFile).Skips ?? [];
        var kept = new List<TimeSkipOffer>(offers.Count);
        for (int i = 0; i < offers.Count; i++)
        {
            var o = offers[i];
            if (o.Amount > 0 && double.IsFinite(o.Amount) && o.Price > 0 && double.IsFinite(o.Price)) kept.Add(o);
            else Log.Error(Resource + ": skip " + (i + 1) + " left out: its length and price must be positive numbers.");
        }
        return kept;
    }
}
