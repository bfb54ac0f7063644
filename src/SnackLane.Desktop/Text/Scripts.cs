using System.Globalization;

namespace SnackLane.Desktop.Text;

/// <summary>Which font serves a character, and how a character behaves in a line.</summary>
public static class Scripts
{
    public const int Count = 4;
    static readonly int[] Punctuation = [0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2192];

    /// <summary>Latin, Greek and Cyrillic: the font of these is the fallback for everything else.</summary>
    public static Script Of(int codepoint) => codepoint switch
    {
        >= 0x0E00 and <= 0x0E7F => Script.Thai,
        >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F or >= 0xAC00 and <= 0xD7AF => Script.Korean,
        >= 0x3000 and <= 0x30FF or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xFF00 and <= 0xFFEF => Script.Japanese,
        _ => Script.Latin,
    };

    /// <summary>Marks drawn on the previous character (Thai vowels and tones, accents): they take no room.</summary>
    public static bool IsNonSpacing(int codepoint) =>
        CharUnicodeInfo.GetUnicodeCategory(codepoint) == UnicodeCategory.NonSpacingMark;

    /// <summary>
    /// Japanese, Korean and Thai may break between characters where they have no spaces: a line may break before
    /// <paramref name="codepoint"/> after <paramref name="previous"/> (the last letter, marks aside), unless that splits
    /// what is read as one: a Thai vowel written before its consonant, a Thai vowel or repeat sign that closes a
    /// syllable, or Japanese punctuation and small kana, which never begin a line.
    /// </summary>
    public static bool CanBreakBefore(int previous, int codepoint)
    {
        if (Of(codepoint) is not (Script.Japanese or Script.Korean or Script.Thai)) return false;
        if (previous is >= 0x0E40 and <= 0x0E44) return false;
        return codepoint switch
        {
            0x0E30 or 0x0E32 or 0x0E33 or 0x0E45 or 0x0E46 => false,
            0x3001 or 0x3002 or 0xFF0C or 0xFF0E or 0xFF01 or 0xFF1F or 0xFF1A or 0x30FC or 0xFF09 or 0x300D or 0x300F => false,
            0x3041 or 0x3043 or 0x3045 or 0x3047 or 0x3049 or 0x3063 or 0x3083 or 0x3085 or 0x3087 => false,
            0x30A1 or 0x30A3 or 0x30A5 or 0x30A7 or 0x30A9 or 0x30C3 or 0x30E3 or 0x30E5 or 0x30E7 => false,
            _ => true,
        };
    }

    /// <summary>
    /// The characters the Latin font has beside the texts': ASCII, Latin-1 and common punctuation. Other Latin, Greek
    /// and Cyrillic letters come with the texts that use them; every glyph more is texture memory.
    /// </summary>
    public static IEnumerable<int> Base()
    {
        for (int c = 0x20; c <= 0x7E; c++) yield return c;
        for (int c = 0xA0; c <= 0xFF; c++) yield return c;
        foreach (int c in Punctuation) yield return c;
    }
}
