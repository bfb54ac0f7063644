/*
 * Turns the packaged prestige JSON into a checked list of environments and hands it out as
 * parallel arrays. Load fetches the text and Parse deserializes and validates it, so an instance
 * exists only if every check passed. Position in the list is the page number throughout, which
 * makes the order of the entries in the file significant.
 */
using System.Text.Json;
using SnackLane.Platform;

namespace SnackLane.Progression;

/// <summary>The environments of the prestige progression, read from the packaged design file and checked once.</summary>
public sealed class PrestigeDesign
{
    public const string Resource = "Design/prestige.json";

    PrestigeDesign(IReadOnlyList<EnvironmentDesign> environments) => Environments = environments;

    /// <summary>Environment pages in travel order; page 0 is where every game starts.</summary>
    public IReadOnlyList<EnvironmentDesign> Environments { get; }

    /// <summary>
    /// Loaded once during type initialization, so a missing or invalid packaged file surfaces as a
    /// TypeInitializationException around the InvalidDataException.
    /// </summary>
    public static PrestigeDesign Embedded { get; } = Load(new AssemblyTextResources(typeof(PrestigeDesign).Assembly));

    public static PrestigeDesign Load(ITextResources texts) =>
        Parse(texts.Load(Resource) ?? throw new InvalidDataException("The design file " + Resource + " is missing."));

    public static PrestigeDesign Parse(string json)
    {
        PrestigeFile? file;
        try
        {
            file = JsonSerializer.Deserialize(json, ProgressionJsonContext.Default.PrestigeFile);
        }
        catch (JsonException e)
        {
            // Rethrown as the exception type of the other checks, so callers handle one type for
            // any bad content; the JSON error stays as the inner exception.
            throw new InvalidDataException(Resource + " is not valid: " + e.Message, e);
        }
        // Reached when the JSON is a bare null or the list is explicitly null. A missing list
        // already fails above, because the JSON context requires constructor parameters.
        var environments = file?.Environments ?? throw new InvalidDataException(Resource + " is empty.");
        // A game needs a place to start and one to travel to; a factor below 1 would shrink every earning.
        if (environments.Count < 2) throw new InvalidDataException(Resource + " needs at least two environments.");
        for (int i = 0; i < environments.Count; i++)
        {
            var e = environments[i];
            // The negated comparison also rejects NaN, which a plain test for a price below 0
            // would let through. A price of 0 is accepted.
            if (e is null || e.Factor < 1 || !(e.Price >= 0) || double.IsInfinity(e.Price))
                throw new InvalidDataException(Resource + ": environment " + i + " needs a factor of 1 or more and a finite price.");
        }
        return new PrestigeDesign(environments);
    }

    /// <summary>
    /// Builds a new array on each call, so a caller that changes its copy leaves the design
    /// untouched.
    /// </summary>
    public double[] Prices()
    {
        var prices = new double[Environments.Count];
        for (int i = 0; i < prices.Length; i++) prices[i] = Environments[i].Price;
        return prices;
    }

    public int[] Factors()
    {
        var factors = new int[Environments.Count];
        for (int i = 0; i < factors.Length; i++) factors[i] = Environments[i].Factor;
        return factors;
    }

    public string[] Messages()
    {
        var messages = new string[Environments.Count];
        // Validation does not look at the message, so a null one becomes an empty text here.
        for (int i = 0; i < messages.Length; i++) messages[i] = Environments[i].Message ?? "";
        return messages;
    }
}
