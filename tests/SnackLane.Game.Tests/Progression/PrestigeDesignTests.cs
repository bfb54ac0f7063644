/*
 * Checks the prestige design data: the embedded design must list the city and then the town, with
 * usable factors, messages and a price for the move, and Parse must answer unusable text with an
 * InvalidDataException.
 */
using SnackLane.Progression;

namespace SnackLane.Game.Tests.Progression;

public class PrestigeDesignTests
{
    [Fact]
    public void The_packaged_file_has_the_city_then_the_town_with_a_priced_move()
    {
        var design = PrestigeDesign.Embedded;
        Assert.Equal(["City", "Town"], design.Environments.Select(e => e.Name));
        Assert.Equal([1, 3], design.Factors());
        Assert.True(design.Prices()[1] > 0);
        Assert.All(design.Messages(), m => Assert.False(string.IsNullOrEmpty(m)));
    }

    /// <summary>
    /// The cases are, in order, a single environment with nowhere to move, a zero factor, a
    /// negative price, a missing price, a null list and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("""{ "environments": [ { "name": "City", "price": 0, "factor": 1, "message": "" } ] }""")]
    [InlineData("""{ "environments": [ { "name": "A", "price": 0, "factor": 1, "message": "" }, { "name": "B", "price": 5, "factor": 0, "message": "" } ] }""")]
    [InlineData("""{ "environments": [ { "name": "A", "price": -1, "factor": 1, "message": "" }, { "name": "B", "price": 5, "factor": 2, "message": "" } ] }""")]
    [InlineData("""{ "environments": [ { "name": "A", "price": 0, "factor": 1, "message": "" }, { "name": "B", "factor": 2, "message": "" } ] }""")]
    [InlineData("""{ "environments": null }""")]
    [InlineData("not json")]
    public void A_file_that_cannot_make_a_move_is_rejected(string json) =>
        Assert.Throws<InvalidDataException>(() => PrestigeDesign.Parse(json));
}
