using SnackLane.Desktop.Hosting;
using SnackLane.Desktop.Tests.Smoke;
using SnackLane.Desktop.Text;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;

namespace SnackLane.Desktop.Tests.Text;

/// <summary>The fonts in a real GL context: a script's full font is there exactly while a language written in it is served.</summary>
[Collection("Engine")]
public sealed class FontLibraryTests
{
    static readonly AssemblyTextResources Resources = new(typeof(SceneCatalog).Assembly);

    [WindowFact]
    public void A_language_switch_brings_its_scripts_whole_font_and_a_switch_away_shrinks_it_back()
    {
        using var window = GlWindow.Open();
        using var fonts = new FontLibrary();
        fonts.AddLanguageFiles(Resources, OptionParser.Languages);
        fonts.AddText(string.Join(' ', LanguagesModule.NativeNames));
        fonts.LoadBuiltIn();
        while (fonts.LoadNext()) { }

        foreach (var (suffix, script) in new[] { ("ja", Script.Japanese), ("ko", Script.Korean), ("th", Script.Thai) })
        {
            var own = Characters(suffix).Where(c => Scripts.Of(c) == script).ToArray();
            var name = LanguagesModule.NativeNames[ELLocaleManager.CodeOf(suffix)];
            Assert.True(own.Length > name.Length, suffix + " has no text of its own script");
            Assert.Contains(own, c => !Drawn(fonts, c));
            Assert.All(name.EnumerateRunes(), r => Assert.True(Drawn(fonts, r.Value), suffix + ": its name in the list lacks U+" + r.Value.ToString("X4")));

            fonts.Use(suffix);
            var missing = Characters(suffix).Where(c => !Drawn(fonts, c)).Select(c => "U+" + c.ToString("X4")).ToArray();
            Assert.True(missing.Length == 0, suffix + " lacks " + string.Join(' ', missing));

            // The whole font goes in the frames after the switch, not in the switch's own.
            fonts.Use("en");
            Assert.False(fonts.Complete);
            while (fonts.LoadNext()) { }
            Assert.Contains(own, c => !Drawn(fonts, c));
            Assert.All(name.EnumerateRunes(), r => Assert.True(Drawn(fonts, r.Value), suffix + " after English: its name lacks U+" + r.Value.ToString("X4")));
        }
    }

    /// <summary>Drawn from a loaded font file, not raylib's own font (which has no accents or scripts).</summary>
    static bool Drawn(FontLibrary fonts, int codepoint) => fonts.Resolve(codepoint, out var face, out _) && face.Owned;

    static HashSet<int> Characters(string suffix)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(Resources.Load("LanguagesFile/local_lang_" + suffix)!);
        var set = new HashSet<int>();
        foreach (var entry in doc.RootElement.EnumerateObject())
            foreach (var rune in (entry.Value.GetString() ?? "").EnumerateRunes())
                if (rune.Value >= 0x20) set.Add(rune.Value);
        return set;
    }
}
