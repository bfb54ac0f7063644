/*
 * Checks the small data records of the game core without an engine host. One group drives the
 * collected money property, which takes a double but keeps fewer digits than a double can hold.
 * The others pin the defaults of new records and the JSON that RecordJson writes and reads through
 * the type descriptions in CoreJsonContext. Each test builds its own records, so no order of runs
 * matters.
 */
using SnackLane.Core;

namespace SnackLane.Game.Tests.Core;

public sealed class RecordTests
{
    [Theory]
    [InlineData(0.1, 0.1)]
    [InlineData(1.0 / 3, 0.333333333333333)]
    [InlineData(123456789.123456789, 123456789.123457)]
    [InlineData(7.9e28, 7.9e28)]
    public void Collected_money_keeps_15_significant_digits(double written, double read)
    {
        // Converting a double to decimal rounds to 15 significant digits, so 1.0 / 3 reads back as
        // 0.333333333333333 and 123456789.123456789 as 123456789.123457.
        var shop = new BusinessModel { ColllectedMoney = written };
        Assert.Equal(read, shop.ColllectedMoney);
    }

    [Theory]
    [InlineData(1e30)]
    [InlineData(-1e30)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void Collected_money_out_of_range_throws_and_keeps_the_stored_value(double written)
    {
        var shop = new BusinessModel { ColllectedMoney = 42.5 };
        // Neither NaN, infinity nor 1e30 fits a decimal, whose limit is about 7.9e28. The throw
        // must come before the store, or 42.5 would be lost.
        Assert.Throws<OverflowException>(() => shop.ColllectedMoney = written);
        Assert.Equal(42.5, shop.ColllectedMoney);
    }

    [Fact]
    public void Records_start_with_their_defaults()
    {
        var briefcase = new Briefcase_Info();
        Assert.Equal(3, briefcase.OpenRewardCount);
        // xUnit compares arrays element by element, so this asks for ten zeros, not for the same
        // array instance.
        Assert.Equal(new int[10], briefcase.RewardCombination);
        Assert.Equal(1f, new CustomerData().PerCustomerWaitTime);
        Assert.Equal(1f, new MoneyTreeModel()._profitPower);
        var reward = new Reward_Info();
        Assert.True(reward.Coin);
        Assert.False(reward.Gem || reward.Clock || reward.NormalBriefcase || reward.SilverBriefcase);
        var game = new GameDataModel();
        Assert.Null(game.WorldName);
        Assert.Null(game.Upgrades);
    }

    [Fact]
    public void Small_records_write_their_fields_in_order_as_plain_json()
    {
        // Comparing whole strings pins names, order and spacing at once; reordering members in the
        // record breaks this test.
        Assert.Equal("""{"RangeOfCustomer":0,"PerCustomerWaitTime":1,"FixedRangeOfCustomer":0}""",
            RecordJson.Write(new CustomerData(), CoreJsonContext.Default.CustomerData));
        Assert.Equal(
            """{"OpenRewardCount":3,"TotalNumberOfAvailibleBriefcase":0,"RewardCombination":[0,0,0,0,0,0,0,0,0,0],"CombinationAssign":false}""",
            RecordJson.Write(new Briefcase_Info(), CoreJsonContext.Default.Briefcase_Info));
        Assert.Equal("""{"Coin":true,"Gem":false,"Clock":false,"NormalBriefcase":false,"SilverBriefcase":false}""",
            RecordJson.Write(new Reward_Info(), CoreJsonContext.Default.Reward_Info));
    }

    [Fact]
    public void Small_records_read_back_what_was_written()
    {
        var crowd = new CustomerData { RangeOfCustomer = 4, PerCustomerWaitTime = 1.5f, FixedRangeOfCustomer = 7 };
        var back = RecordJson.Read(RecordJson.Write(crowd, CoreJsonContext.Default.CustomerData),
            CoreJsonContext.Default.CustomerData);
        Assert.NotNull(back);
        Assert.Equal((4, 1.5f, 7), (back.RangeOfCustomer, back.PerCustomerWaitTime, back.FixedRangeOfCustomer));

        var briefcase = RecordJson.Read(
            """{"OpenRewardCount":5,"TotalNumberOfAvailibleBriefcase":2,"RewardCombination":[1,2,3],"CombinationAssign":true}""",
            CoreJsonContext.Default.Briefcase_Info);
        Assert.NotNull(briefcase);
        Assert.Equal((5, 2, true), (briefcase.OpenRewardCount, briefcase.TotalNumberOfAvailibleBriefcase,
            briefcase.CombinationAssign));
        // Three elements replace the default ten; reading neither pads nor merges them.
        Assert.Equal([1, 2, 3], briefcase.RewardCombination!);
    }

    /// <summary>
    /// The cases cover absent text, broken syntax, a value of the wrong type and the wrong root
    /// shape. Read must answer null to them instead of letting a JSON exception out.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"RangeOfCustomer\":")]
    [InlineData("{\"RangeOfCustomer\":\"many\"}")]
    [InlineData("[1,2]")]
    public void Unreadable_record_text_yields_no_record(string? text) =>
        Assert.Null(RecordJson.Read(text, CoreJsonContext.Default.CustomerData));
}
