/*
 * Checks the packaged street data and the parser behind it. The first three tests read
 * BusinessDesign.Embedded or load the same resources through AssemblyTextResources, so they fail
 * when the shipped numbers lose their order or a resource name no longer matches. The last test
 * builds small JSON texts from templates and passes them to BusinessDesign.Parse, which must
 * either link shops and managers or throw InvalidDataException with a telling message.
 */
using SnackLane.Business;
using SnackLane.Platform;

namespace SnackLane.Game.Tests.Business;

public sealed class BusinessDesignTests
{
    /// <summary>
    /// Order matters: the name at index i belongs to the shop with Id i + 1.
    /// </summary>
    static readonly string[] Kinds = ["Juice", "Burger", "Breakfast", "Ice Cream", "Dessert", "Donut", "Hot Dog", "Barbecue", "Pizza"];

    [Fact]
    public void The_packaged_street_has_nine_shops_each_later_one_dearer_and_richer()
    {
        var design = BusinessDesign.Embedded;
        Assert.Equal(Kinds, design.Shops.Select(s => s.Name));
        Assert.Equal(Enumerable.Range(1, 9), design.Shops.Select(s => s.Id));
        Assert.True(design.Shops[0].UnlockPrice <= 500, "a new player buys the first shop at once");
        for (int i = 1; i < design.Shops.Count; i++)
        {
            var (before, shop) = (design.Shops[i - 1], design.Shops[i]);
            Assert.True(shop.UnlockPrice > before.UnlockPrice, shop.Name + " unlocks later");
            Assert.True(shop.BaseProfit / shop.TimerInSeconds > before.BaseProfit / before.TimerInSeconds, shop.Name + " earns more");
            Assert.True(shop.TimerInSeconds >= before.TimerInSeconds, shop.Name + " cycles slower");
        }
    }

    [Fact]
    public void Every_manager_hires_for_cash_and_rises_through_three_gem_steps_of_growing_factor()
    {
        foreach (var m in BusinessDesign.Embedded.Managers)
        {
            Assert.Equal(_buyType.Cash, m.Ladder[0]._buy);
            for (int step = 1; step < BusinessDesign.LadderLength; step++)
            {
                Assert.Equal(_buyType.Gems, m.Ladder[step]._buy);
                Assert.True(m.Ladder[step].multiplier > m.Ladder[step - 1].multiplier);
                // The comparison starts at step 2 because step 0 is priced in cash and step 1 in
                // gems, so those two prices have no common unit.
                if (step > 1) Assert.True(m.Ladder[step].price > m.Ladder[step - 1].price);
            }
        }
    }

    [Fact]
    public void The_files_load_through_the_text_resources_service_by_their_logical_names()
    {
        var texts = new AssemblyTextResources(typeof(BusinessDesign).Assembly);
        Assert.NotNull(texts.Load(BusinessDesign.ShopsResource));
        Assert.Equal(9, BusinessDesign.Load(texts).Managers.Count);
    }

    /// <summary>
    /// MID, BID and STEPS stand unquoted, so these templates become valid JSON only after Replace
    /// has filled them.
    /// </summary>
    const string OneShop = """{"shops":[{"id":1,"name":"Juice","unlockPrice":6,"baseCost":4,"costMultiplier":1.07,"baseProfit":1,"profitMultiplier":1,"timerInSeconds":1.5,"timerDivision":25,"managerId":MID}]}""";
    const string OneManager = """{"managers":[{"managerId":1,"businessId":BID,"name":"Lina","ladder":[STEPS]}]}""";
    const string FourSteps = """{"buy":"Cash","price":100,"multiplier":1},{"buy":"Gems","price":10,"multiplier":2},{"buy":"Gems","price":25,"multiplier":3},{"buy":"Gems","price":50,"multiplier":5}""";

    /// <summary>
    /// Each failing row breaks one link: shop 1 names a manager 2 that does not exist, or manager 1
    /// names shop 3. The Coins row also has a single step, yet expects the parse message, so an
    /// unknown currency must be reported before the ladder length is checked.
    /// </summary>
    [Theory]
    [InlineData("1", "1", FourSteps, null)]
    [InlineData("2", "1", FourSteps, "manager 2")]
    [InlineData("1", "3", FourSteps, "serves shop 3")]
    [InlineData("1", "1", """{"buy":"Cash","price":100,"multiplier":1}""", "needs 4 steps")]
    [InlineData("1", "1", """{"buy":"Coins","price":1,"multiplier":1}""", "does not parse")]
    public void Broken_links_or_ladders_are_refused_with_a_reason(string managerId, string businessId, string steps, string? error)
    {
        string shops = OneShop.Replace("MID", managerId);
        string managers = OneManager.Replace("BID", businessId).Replace("STEPS", steps);
        if (error is null)
        {
            Assert.Single(BusinessDesign.Parse(shops, managers).Shops);
            return;
        }
        var e = Assert.Throws<InvalidDataException>(() => BusinessDesign.Parse(shops, managers));
        Assert.Contains(error, e.Message);
    }
}
