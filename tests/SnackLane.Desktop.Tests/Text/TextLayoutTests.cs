/*
 * Pins down how TextLayout breaks text into lines and picks a font size for a box. Each test calls
 * Arrange with the Monospace metrics, where a character is half the size wide, so expected widths
 * can be worked out by hand. It then reads the lines, widths, height and size back from the same
 * layout object.
 */
using SnackLane.Desktop.Text;

namespace SnackLane.Desktop.Tests.Text;

public sealed class TextLayoutTests
{
    static readonly Monospace Metrics = new();

    /// <summary>
    /// Slices the source text by the layout's own line bounds, so a space or newline at a break
    /// must lie outside both lines for the expected strings to match.
    /// </summary>
    static string[] Lines(TextLayout layout, string text)
    {
        var lines = new string[layout.LineCount];
        for (int i = 0; i < lines.Length; i++) lines[i] = text[layout.LineStart(i)..layout.LineEnd(i)];
        return lines;
    }

    [Theory]
    [InlineData("one two three", 40f, new[] { "one two", "three" })]
    [InlineData("one two three", 1000f, new[] { "one two three" })]
    [InlineData("abcdefghij", 25f, new[] { "abcde", "fghij" })]
    [InlineData("ab\ncd", 1000f, new[] { "ab", "cd" })]
    [InlineData("こんにちは世界", 25f, new[] { "こんにちは", "世界" })]
    [InlineData("go こんにちは", 25f, new[] { "go こん", "にちは" })]
    [InlineData("한국어텍스트", 15f, new[] { "한국어", "텍스트" })]
    // A line never starts with Japanese punctuation or a small kana; a Thai leading vowel stays with its consonant,
    // and a closing vowel with its syllable.
    [InlineData("あいう。えお", 15f, new[] { "あい", "う。え", "お" })]
    [InlineData("アベー", 10f, new[] { "ア", "ベー" })]
    [InlineData("กเปา", 15f, new[] { "ก", "เปา" })]
    public void Wraps_by_word_and_by_character_where_there_are_no_spaces(string text, float width, string[] expected)
    {
        var layout = new TextLayout();
        // Start and minimum size are both 10, so each character is 5 wide: a width of 40 holds
        // eight, enough for "one two" at 35 but not for "one two three" at 65.
        layout.Arrange(text, 10, 10, shrink: false, wrap: true, width, 1000, Metrics);
        Assert.Equal(expected, Lines(layout, text));
    }

    [Fact]
    public void A_line_never_starts_with_a_mark()
    {
        // Thai: consonant, tone mark, consonant, consonant; marks take no room.
        const string text = "ก\u0E48ขคง";
        var layout = new TextLayout();
        // A width of 5 holds one character. Monospace would give the tone mark 5 as well, so the
        // layout itself has to count marks as zero, or the first line would measure 10.
        layout.Arrange(text, 10, 10, shrink: false, wrap: true, 5f, 1000, Metrics);
        Assert.Equal(["ก\u0E48", "ข", "ค", "ง"], Lines(layout, text));
        Assert.Equal(5f, layout.LineWidth(0));
    }

    [Fact]
    public void Without_wrapping_only_newlines_break()
    {
        var layout = new TextLayout();
        layout.Arrange("a long line\nnext", 10, 10, shrink: false, wrap: false, 5f, 1000, Metrics);
        Assert.Equal(["a long line", "next"], Lines(layout, "a long line\nnext"));
    }

    // Text, box, start size, minimum: the size chosen fits the box, as large as it can be.
    [Theory]
    [InlineData("abcdefghij", 50f, 100f, 40f, 8f, 10f)]
    [InlineData("abcdefghij", 500f, 100f, 40f, 8f, 40f)]
    [InlineData("abcdefghij", 10f, 100f, 40f, 8f, 8f)]
    [InlineData("abcd", 1000f, 12f, 40f, 8f, 10f)]
    public void Shrinks_to_the_largest_size_that_fits(string text, float boxWidth, float boxHeight, float size, float min, float expected)
    {
        var layout = new TextLayout();
        layout.Arrange(text, size, min, shrink: true, wrap: false, boxWidth, boxHeight, Metrics);
        // Ten characters are five times the size wide, so a box of 50 gives 10, one of 500 leaves
        // the full 40, and one of 10 would need 2 but stops at the minimum of 8. In the last row
        // the height is the limit.
        Assert.InRange(layout.FontSize, expected - 0.5f, expected + 0.5f);
    }

    // A one-line label shrinks to three quarters of its size, then wraps where it may break rather than shrink further;
    // a single word never wraps inside itself.
    [Theory]
    [InlineData("Bahasa Indonesia", 200f, 100f, 40f, 2, 39.7f)]
    [InlineData("Bahasa Indonesia", 300f, 100f, 40f, 1, 37.5f)]
    [InlineData("Pemberitahuan", 200f, 100f, 40f, 1, 30.7f)]
    [InlineData("ภาษาไทยยาว", 100f, 100f, 40f, 2, 33.2f)]
    public void A_one_line_label_too_long_for_its_box_wraps_before_it_gets_small(string text, float boxWidth, float boxHeight, float size,
        int lines, float expected)
    {
        var layout = new TextLayout();
        layout.Arrange(text, size, 8, shrink: true, wrap: false, boxWidth, boxHeight, Metrics);
        // Three quarters of 40 is 30. "Bahasa Indonesia" is eight times the size wide: a box of
        // 300 allows 37.5 and keeps one line, while 200 allows only 25, so it wraps and its size
        // is then limited by the height of two lines.
        Assert.Equal(lines, layout.LineCount);
        Assert.InRange(layout.FontSize, expected - 0.5f, expected + 0.5f);
        for (int i = 0; i < layout.LineCount; i++) Assert.True(layout.LineWidth(i) <= boxWidth + 0.5f, "line " + i + " is " + layout.LineWidth(i));
    }

    [Fact]
    public void A_label_without_a_rectangle_keeps_its_size_on_one_line()
    {
        var layout = new TextLayout();
        layout.Arrange("no box here", 30, 8, shrink: true, wrap: true, 0, 0, Metrics);
        // A box of zero means no limit; taken literally, it would force the size down to 8 and
        // break the line.
        Assert.Equal(30, layout.FontSize);
        Assert.Equal(1, layout.LineCount);
    }

    [Fact]
    public void Shrinking_with_wrapping_keeps_all_lines_inside_the_box()
    {
        const string text = "many small words that need several lines";
        var layout = new TextLayout();
        layout.Arrange(text, 40, 4, shrink: true, wrap: true, 100, 60, Metrics);
        // At size 40 a character is 20 wide and a line holds five, too few for "several", so the
        // text has to shrink.
        Assert.True(layout.FontSize < 40);
        // The half unit leaves room for the size search and rounding.
        Assert.True(layout.Height <= 60.5f, "height " + layout.Height);
        for (int i = 0; i < layout.LineCount; i++) Assert.True(layout.LineWidth(i) <= 100.5f, "line " + i + " is " + layout.LineWidth(i));
    }
}
