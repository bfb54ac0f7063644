/*
 * Checks that the fonts found on this machine hold the characters the game has to show. FontFinder
 * gives the path for a script, FontCoverage reads which code points that file has, and Scripts.Of
 * decides which script a character belongs to. The tests go from short samples to every string in
 * the language files, and are skipped or run according to the fonts installed.
 */
using SnackLane.Desktop.Hosting;
using SnackLane.Desktop.Text;
using SnackLane.Platform;
using SnackLane.Scenes;

namespace SnackLane.Desktop.Tests.Text;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection("Engine")]
public sealed class FontCoverageTests
{
    public static TheoryData<Script, string> Samples => new()
    {
        { Script.Latin, "Snack Lane 0123456789 ÀÉÎõü ß ŒŠ € … Ελλάδα Москва Ёё" },
        { Script.Japanese, "日本語のテキスト。ゲーム" },
        { Script.Korean, "한국어 텍스트" },
        { Script.Thai, "ภาษาไทย ที่นี่" },
    };

    [FontTheory]
    [MemberData(nameof(Samples))]
    public void Each_script_finds_a_font_file_that_has_its_characters(Script script, string sample)
    {
        var path = FontFinder.Find(script);
        Assert.True(path is not null, "no .ttf/.otf font for " + script + ": install the fonts the README names");
        var coverage = FontCoverage.Read(path!);
        Assert.NotNull(coverage);
        // A sample can hold characters that count as another script's; those are left out, since
        // this font need not have them.
        foreach (var rune in sample.EnumerateRunes())
            if (Scripts.Of(rune.Value) == script) Assert.True(coverage!.Has(rune.Value), path + " lacks U+" + rune.Value.ToString("X4"));
    }

    [FontFact(Script.Latin)]
    public void The_latin_font_lacks_what_other_scripts_need()
    {
        var coverage = FontCoverage.Read(FontFinder.Find(Script.Latin)!)!;
        Assert.True(coverage.Has('A'));
        Assert.False(coverage.Has('日'));
        // U+0378 is an unassigned code point within the Greek block, so coverage must come from
        // single characters and not from whole blocks.
        Assert.False(coverage.Has(0x0378));
    }

    [FontFact]
    public void Every_character_of_every_language_file_has_a_glyph_in_its_font()
    {
        var resources = new AssemblyTextResources(typeof(SceneCatalog).Assembly);
        var coverage = new Dictionary<Script, FontCoverage?>();
        var missing = new List<string>();
        foreach (var suffix in OptionParser.Languages)
        {
            var json = resources.Load("LanguagesFile/local_lang_" + suffix);
            Assert.True(json is not null, "no language file for " + suffix);
            using var doc = System.Text.Json.JsonDocument.Parse(json);
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                foreach (var rune in (entry.Value.GetString() ?? "").EnumerateRunes())
                {
                    // Control characters such as a newline are never drawn, so they need no glyph.
                    if (rune.Value < 0x20) continue;
                    var script = Scripts.Of(rune.Value);
                    // A null is stored too, so a script without a font is searched for once and
                    // then reports each of its characters as missing.
                    if (!coverage.TryGetValue(script, out var font))
                        coverage[script] = font = FontFinder.Find(script) is string p ? FontCoverage.Read(p) : null;
                    if (font is null || !font.Has(rune.Value)) missing.Add(suffix + ":" + entry.Name + " U+" + rune.Value.ToString("X4"));
                }
            }
        }
        // Failures are gathered over all languages first, and the message is cut to twenty to stay
        // readable.
        Assert.True(missing.Count == 0, "characters without a glyph: " + string.Join(", ", missing.Take(20)));
    }
}
