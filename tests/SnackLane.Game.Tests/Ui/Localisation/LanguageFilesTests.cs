/*
 * Compares the packaged language files with the code and with each other, without building a
 * scene. TextKeyScan reads the keys and their written English from the sources, and reflection
 * adds the constants of GameConstants. Each file must hold those keys, the English file must agree
 * with the English in the code, and all files must share one set of keys.
 */
using System.Reflection;
using SnackLane.Core;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Ui.Localisation;

public sealed class LanguageFilesTests
{
    public static TheoryData<string> Suffixes => new(ELLocaleManager.Suffixes);

    /// <summary>The text keys of <see cref="GameConstants"/>: every constant declared from the first of them on.</summary>
    static IEnumerable<string> ConstantKeys()
    {
        // Once set, the flag stays set, so constants that come before WELCOME_DIA_TITLE are not
        // checked, and a literal after it must be a string or the cast throws.
        bool keys = false;
        foreach (var field in typeof(GameConstants).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.Name == nameof(GameConstants.WELCOME_DIA_TITLE)) keys = true;
            if (keys && field.IsLiteral) yield return (string)field.GetValue(null)!;
        }
    }

    [Theory]
    [MemberData(nameof(Suffixes))]
    public void Each_file_holds_every_key_the_code_asks_for_and_every_key_of_the_game_constants(string suffix)
    {
        var file = LocaleHost.File(suffix);
        var uses = TextKeyScan.Uses();
        // Guards against a scan that finds next to nothing, which would let the check below pass
        // without testing much.
        Assert.True(uses.Count > 50, "the scan found only " + uses.Count + " keys in the code");
        var missing = uses.Where(u => !file.ContainsKey(u.Key)).Select(u => "'" + u.Key + "' (" + u.Where + ": \"" + u.English + "\")")
            .Concat(ConstantKeys().Where(k => !file.ContainsKey(k)).Select(k => "'" + k + "' (GameConstants)"))
            .Distinct().ToList();
        Assert.True(missing.Count == 0, "local_lang_" + suffix + ".json lacks " + string.Join("\n", missing));
        Assert.Equal(LanguagesModule.NativeNames[ELLocaleManager.CodeOf(suffix)], file[LanguagesModule.NameKey]);
    }

    [Fact]
    public void The_english_file_says_what_the_code_writes_as_its_english()
    {
        var english = LocaleHost.File("en");
        // Uses without written English are skipped, and so are keys the file lacks, which the test
        // above reports.
        var differ = TextKeyScan.Uses()
            .Where(u => u.English is not null && english.TryGetValue(u.Key, out var text) && text != u.English)
            .Select(u => "'" + u.Key + "': code (" + u.Where + ") \"" + u.English + "\", file \"" + english[u.Key] + "\"")
            .Distinct().ToList();
        Assert.True(differ.Count == 0, string.Join("\n", differ));
    }

    [Theory]
    [MemberData(nameof(Suffixes))]
    public void Every_file_has_the_keys_of_the_english_one_and_no_others(string suffix)
    {
        var english = LocaleHost.File("en").Keys.ToHashSet();
        var file = LocaleHost.File(suffix).Keys.ToHashSet();
        Assert.Empty(english.Except(file));
        Assert.Empty(file.Except(english));
    }
}
