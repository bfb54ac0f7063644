/*
 * Checks that a TextLabel turns a number into text lazily. CountingFormat counts its calls, so the
 * tests can tell when formatting happens and when an earlier result is reused.
 */
namespace SnackLane.Platform.Tests.Widgets;

public class TextLabelTests
{
    sealed class CountingFormat : INumberText
    {
        public int Calls;

        public int Format(double value, Span<char> into)
        {
            Calls++;
            // The invariant culture keeps the decimal point a dot on every machine, as the
            // expected strings need.
            value.TryFormat(into, out int n, "0.0", System.Globalization.CultureInfo.InvariantCulture);
            return n;
        }
    }

    [Fact]
    public void A_number_is_formatted_when_read_and_once_per_change()
    {
        var format = new CountingFormat();
        var label = new TextLabel();
        // This value is replaced before anyone reads it, so it must never be formatted.
        label.SetNumber(1, format, " /s");
        label.SetNumber(2, format, " /s");
        Assert.Equal(0, format.Calls);
        Assert.Equal("2.0 /s", label.Text);
        Assert.Equal("2.0 /s", label.Content.ToString());
        label.SetNumber(2, format, " /s");
        Assert.Equal("2.0 /s", label.Text);
        Assert.Equal(1, format.Calls);
        // The number is unchanged but the suffix is gone, so the text has to be made again.
        label.SetNumber(2, format);
        Assert.Equal("2.0", label.Text);
        Assert.Equal(2, format.Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Text_set_after_a_number_replaces_it_and_the_same_number_comes_back_afterwards(bool asSpan)
    {
        var format = new CountingFormat();
        var label = new TextLabel();
        label.SetNumber(5, format);
        if (asSpan) label.SetText("Sold out");
        else label.Text = "Sold out";
        Assert.Equal("Sold out", label.Content.ToString());
        // The same 5 as before the text: a label that skipped it as unchanged would still show
        // "Sold out".
        label.SetNumber(5, format);
        Assert.Equal("5.0", label.Text);
        label.SetText("5.0");
        label.SetNumber(6, format);
        Assert.Equal("6.0", label.Text);
    }
}
