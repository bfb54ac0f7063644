/*
 * Checks how amounts of money become text. The string path and the path that writes into a buffer
 * must agree, so the table of plain cases runs through both and a sweep of random sizes compares
 * them. The remaining tests pin the parts underneath: rounding, digit counting, the 15-digit
 * number text and the table of scale words.
 */
using SnackLane.Core;

namespace SnackLane.Game.Tests.Core;

public sealed class MoneyFormatTests
{
    /// <summary>
    /// Below a million amounts are rounded, so 999.999 prints 1,000 and 999999.6 prints 1,000,000
    /// with no scale word. From a million on decimals are cut, so 1999999 prints 1.99 m. Whole
    /// results differ by size: 1.00 m and 1.00 b keep their decimals, while 12 m and 1 aa have
    /// none.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(0.5, "0.50")]
    [InlineData(12, "12")]
    [InlineData(12.5, "12.50")]
    [InlineData(999.999, "1,000")]
    [InlineData(1000, "1,000")]
    [InlineData(12345.6, "12,346")]
    [InlineData(999999.6, "1,000,000")]
    [InlineData(1000000, "1.00 m")]
    [InlineData(1234567, "1.23 m")]
    [InlineData(1999999, "1.99 m")]
    [InlineData(12000000, "12 m")]
    [InlineData(123456789, "123.45 m")]
    [InlineData(1000000000, "1.00 b")]
    [InlineData(1e15, "1 aa")]
    [InlineData(1.5e15, "1.50 aa")]
    [InlineData(2.345678e16, "23.45 aa")]
    [InlineData(1e18, "1 ab")]
    public void Default_prints_the_money_text(double value, string expected)
    {
        Assert.Equal(expected, MoneyFormat.Default(value));
        Assert.Equal(expected, MoneyFormat.DefaultWhichReturnInteger(value));
        Assert.Equal(expected, Formatted(value));
    }

    // The HUD writes its counters into a buffer: that text must be the string path's, digit for digit, at every size.
    [Fact]
    public void Format_into_a_buffer_writes_the_same_text_as_Default()
    {
        // The fixed seed makes a failure repeatable.
        var random = new Random(5);
        for (int exponent = -3; exponent <= 300; exponent++)
        {
            for (int k = 0; k < 20; k++)
            {
                double value = (1 + random.NextDouble() * 9) * Math.Pow(10, exponent);
                // Exact powers of ten are where the scale word changes, and the whole numbers of
                // the next line are where decimals may be dropped.
                if (k == 0) value = Math.Pow(10, exponent);
                if (k == 1) value = Math.Round(value);
                Assert.Equal(MoneyFormat.Default(value), Formatted(value));
            }
        }
    }

    static string Formatted(double value)
    {
        // Format returns the number of characters written, and only that part of the buffer is
        // text.
        Span<char> buffer = stackalloc char[32];
        return new string(buffer[..MoneyFormat.Format(value, buffer)]);
    }

    /// <summary>
    /// Rows sit on both sides of a power: 1e90 is 1 az, but 9.99999e89 is still 999.99 ay. The
    /// largest double, about 1.79769e308, is cut to 179.76 dt.
    /// </summary>
    [Theory]
    [InlineData(999999999, "999.99 m")]
    [InlineData(999999999999999, "999.99 t")]
    [InlineData(9.99999e17, "999.99 aa")]
    [InlineData(1e90, "1 az")]
    [InlineData(9.99999e89, "999.99 ay")]
    [InlineData(1e93, "1 ba")]
    [InlineData(9.99999e92, "999.99 az")]
    [InlineData(1e306, "1 dt")]
    [InlineData(9.99999e305, "999.99 ds")]
    [InlineData(1e308, "100 dt")]
    [InlineData(double.MaxValue, "179.76 dt")]
    [InlineData(1.5e19, "15 ab")]
    [InlineData(9999999.99, "9.99 m")]
    [InlineData(98765432.1, "98.76 m")]
    public void Scale_words_change_exactly_at_each_power_and_digits_are_cut(double value, string expected) =>
        Assert.Equal(expected, MoneyFormat.Default(value));

    /// <summary>
    /// The double nearest 2.675 lies slightly below it, yet 2.68 is expected, so rounding must
    /// follow the decimal digits and not the binary value. 0.995 rounds up to a whole amount and
    /// loses its decimals.
    /// </summary>
    [Theory]
    [InlineData(0.125, "0.13")]
    [InlineData(2.675, "2.68")]
    [InlineData(0.995, "1")]
    [InlineData(1234.5, "1,235")]
    [InlineData(0.004, "0")]
    public void Small_amounts_round_half_away_from_zero(double value, string expected) =>
        Assert.Equal(expected, MoneyFormat.Default(value));

    /// <summary>
    /// In E notation the count is the exponent plus one, so E+17 gives 18. In plain text it runs up
    /// to the decimal point and includes a minus sign, so -12.5 gives 3.
    /// </summary>
    [Theory]
    [InlineData("1.23E+17", 18)]
    [InlineData("1E+15", 16)]
    [InlineData("123.45", 3)]
    [InlineData("-12.5", 3)]
    [InlineData("1234567", 7)]
    public void DigitCount_counts_integer_digits(string text, int expected) =>
        Assert.Equal(expected, MoneyFormat.DigitCount(text));

    [Theory]
    [InlineData(1e15, "1E+15")]
    [InlineData(1.5e16, "1.5E+16")]
    [InlineData(0.0001, "0.0001")]
    [InlineData(0.00005, "5E-05")]
    [InlineData(123456789012345678, "1.23456789012346E+17")]
    [InlineData(0.1, "0.1")]
    public void GeneralText_keeps_15_digits_and_goes_scientific_outside_its_range(double value, string expected) =>
        Assert.Equal(expected, MoneyFormat.GeneralText(value));

    [Fact]
    public void Details_split_digits_from_the_scale_word()
    {
        var detail = MoneyFormat.GetNumberDetails("1234567");
        Assert.Equal((1234567d, "1.23", "m"), (detail.Number, detail.FormattedNumber, detail.Scale));
        var small = MoneyFormat.GetMoney(12.5);
        Assert.Equal((12.5, "12.50", ""), (small.Number, small.FormattedNumber, small.Scale));
    }

    [Fact]
    public void Scales_run_from_h_to_MAX_in_steps_of_three()
    {
        var s = MoneyFormat.Scales;
        Assert.Equal(("h", "k", "m", "b", "t"), (s[0], s[3], s[6], s[9], s[12]));
        Assert.Equal(("aa", "ab", "az", "ba", "bz", "ca", "dt", "hy"),
            (s[15], s[18], s[90], s[93], s[168], s[171], s[306], s[633]));
        Assert.Equal(("hz", "MAX"), (s[639], s[642]));
        Assert.False(s.ContainsKey(636));
        // Five single letters stand at 0 to 12. Then aa to hy are 8 × 26 − 1 = 207 words, from 15
        // to 15 + 206 × 3 = 633. The last two are hz and MAX, after the gap at 636.
        Assert.Equal(5 + 207 + 2, s.Count);
    }
}
