namespace SnackLane.Ui;

public sealed partial class ELLocaleManager
{
    /// <summary>The languages; the value is what "SelectedLanguage" stores.</summary>
    public enum LangugaeCode
    {
        LangugaeCode_en = 0,
        LangugaeCode_es = 1,
        LangugaeCode_ja = 2,
        LangugaeCode_fr = 3,
        LangugaeCode_ru = 4,
        LangugaeCode_ko = 5,
        LangugaeCode_th = 6,
        LangugaeCode_id = 7,
        LangugaeCode_gr = 8,
    }

    /// <summary>The file suffixes in code order; "gr" holds German.</summary>
    public static readonly IReadOnlyList<string> Suffixes = ["en", "es", "ja", "fr", "ru", "ko", "th", "id", "gr"];

    /// <summary>The file suffix of a code; any code outside the table is English.</summary>
    public static string GetLanguageStringFromCode(LangugaeCode code) =>
        (uint)code < (uint)Suffixes.Count ? Suffixes[(int)code] : Suffixes[0];

    /// <summary>The code of a file suffix, or -1 for none of the nine.</summary>
    public static int CodeOf(string suffix)
    {
        for (int i = 0; i < Suffixes.Count; i++)
            if (Suffixes[i] == suffix) return i;
        return -1;
    }
}
