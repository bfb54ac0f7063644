/*
 * Turns two JSON texts into the lists of shops and managers and refuses them when they contradict
 * each other. Load fetches both texts and hands them to Parse, which deserializes them, builds the
 * design and validates it before returning it. The constructor is private, so callers get a design
 * only through that path. Missing, unparsable or inconsistent data ends in an
 * InvalidDataException; for Embedded, which loads in the static initializer, it surfaces wrapped
 * in a TypeInitializationException.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using SnackLane.Platform;

namespace SnackLane.Business;

/// <summary>The shops and managers of the street, read from the packaged design files and checked once.</summary>
public sealed class BusinessDesign
{
    public const string ShopsResource = "Design/shops.json";
    public const string ManagersResource = "Design/managers.json";
    /// <summary>Every manager has the hire and three upgrades: the panel shows exactly that many buttons.</summary>
    public const int LadderLength = 4;

    BusinessDesign(IReadOnlyList<ShopDesign> shops, IReadOnlyList<ManagerDesign> managers)
    {
        Shops = shops;
        Managers = managers;
    }

    /// <summary>Shops in street order.</summary>
    public IReadOnlyList<ShopDesign> Shops { get; }

    /// <summary>Managers in panel order, one per shop.</summary>
    public IReadOnlyList<ManagerDesign> Managers { get; }

    /// <summary>The design files embedded in the game assembly.</summary>
    public static BusinessDesign Embedded { get; } = Load(new AssemblyTextResources(typeof(BusinessDesign).Assembly));

    public static BusinessDesign Load(ITextResources texts) =>
        Parse(Read(texts, ShopsResource), Read(texts, ManagersResource));

    /// <summary>Reads both files; a missing value or a broken link between shop and manager is an error of the data.</summary>
    public static BusinessDesign Parse(string shopsJson, string managersJson)
    {
        var shops = Deserialize(shopsJson, DesignJsonContext.Default.ShopsFile, ShopsResource).Shops;
        var managers = Deserialize(managersJson, DesignJsonContext.Default.ManagersFile, ManagersResource).Managers;
        var design = new BusinessDesign(shops, managers);
        design.Validate();
        return design;
    }

    /// <summary>
    /// Returns the first manager with the shop's ManagerId, or null; Validate relies on that null
    /// to report a broken link.
    /// </summary>
    public ManagerDesign? ManagerOf(ShopDesign shop)
    {
        for (int i = 0; i < Managers.Count; i++)
            if (Managers[i].ManagerId == shop.ManagerId) return Managers[i];
        return null;
    }

    static string Read(ITextResources texts, string name) =>
        texts.Load(name) ?? throw new InvalidDataException("The design file " + name + " is missing.");

    /// <summary>
    /// The name serves only the messages. JSON that holds just null deserializes to null and counts
    /// as empty; that exception is no JsonException, so it passes the catch unwrapped.
    /// </summary>
    static T Deserialize<T>(string json, JsonTypeInfo<T> info, string name) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(json, info) ?? throw new InvalidDataException(name + " is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(name + " does not parse: " + e.Message, e);
        }
    }

    /// <summary>
    /// Stops at the first fault, so a file with several shows them one run at a time.
    /// </summary>
    void Validate()
    {
        if (Shops.Count == 0) throw new InvalidDataException("No shops in " + ShopsResource + ".");
        var ids = new HashSet<int>();
        foreach (var s in Shops)
        {
            if (!ids.Add(s.Id)) Fail("shop id " + s.Id + " appears twice");
            if (s.Name is null || s.Name.Length == 0) Fail("shop " + s.Id + " has no name");
            // The negated comparisons here and below also reject NaN, which a plain "<= 0" would
            // let through.
            if (!(s.TimerInSeconds > 0)) Fail("shop " + s.Id + " needs a cycle time above 0");
            if (s.TimerDivision <= 0) Fail("shop " + s.Id + " needs a timer division above 0");
            if (!(s.BaseCost > 0) || !(s.CostMultiplier >= 1) || !(s.UnlockPrice >= 0)) Fail("shop " + s.Id + " has a bad price");
            if (!(s.BaseProfit > 0) || !(s.ProfitMultiplier > 0)) Fail("shop " + s.Id + " has a bad profit");
            // The link must hold both ways. If shops 1 and 2 both name manager 7 and it serves
            // shop 1, shop 2 fails, so no two shops share a manager.
            var m = ManagerOf(s);
            if (m is null) Fail("shop " + s.Id + " names manager " + s.ManagerId + ", which does not exist");
            else if (m.BusinessId != s.Id) Fail("manager " + m.ManagerId + " serves shop " + m.BusinessId + ", not " + s.Id);
        }
        var managerIds = new HashSet<int>();
        foreach (var m in Managers)
        {
            if (!managerIds.Add(m.ManagerId)) Fail("manager id " + m.ManagerId + " appears twice");
            // A free step with price 0 passes below, but a ladder of three or five steps fails
            // here.
            if (m.Ladder is null || m.Ladder.Count != LadderLength) Fail("manager " + m.ManagerId + " needs " + LadderLength + " steps");
            foreach (var step in m.Ladder)
                if (!(step.price >= 0)) Fail("manager " + m.ManagerId + " has a negative price");
        }
    }

    /// <summary>
    /// The attribute tells the compiler that code after a call is not reached, so Ladder counts as
    /// non-null in the loop after its check.
    /// </summary>
    [DoesNotReturn]
    static void Fail(string what) => throw new InvalidDataException("Design data: " + what + ".");
}
