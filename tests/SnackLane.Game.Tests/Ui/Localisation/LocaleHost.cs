using System.Text.Json;
using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Game.Tests.Scenes;
using SnackLane.Platform;
using SnackLane.Progression;
using SnackLane.Services;
using SnackLane.Sounds;
using SnackLane.Street;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Ui.Localisation;

/// <summary>
/// A game scene with the language component, the street, the HUD, the dialogs, the managers, the levels and the
/// prestige, and the settings with
/// the language list, serving the packaged language files unless a test replaces one.
/// </summary>
sealed class LocaleHost : IDisposable
{
    public const string DialogsPath = "DialogCanvas/" + DialogsModule.HostName + "/";

    static readonly Type[] Modules =
    [
        typeof(LocaleModule), typeof(SoundModule), typeof(EconomyModule), typeof(StreetModule), typeof(HudModule),
        typeof(DialogsModule), typeof(ManagersModule), typeof(AdsModule), typeof(LevelsModule), typeof(PrestigeModule),
        typeof(SettingsModule), typeof(LanguagesModule),
    ];

    readonly GameSceneFixture _scene;

    /// <param name="files">Language files by suffix that replace the packaged ones; a null text removes the file.</param>
    public LocaleHost(int? stored = null, IReadOnlyDictionary<string, string?>? files = null, string? launch = null)
    {
        _scene = new GameSceneFixture(Modules, arrange: host =>
        {
            GameSceneFixture.Returning(host.Services.Prefs);
            if (stored is int code) host.Services.Prefs.SetInt(GameConstants.SelectedLanguage, code);
            ((MemoryTextResources)host.Services.TextResources).Fallback = new Replaced(files ?? new Dictionary<string, string?>());
        }, launch: new LaunchOptions { Language = launch });
        Host.Frame();
    }

    public GameHost Host => _scene.Host;
    public GameUI UI => _scene.Context.UI;
    public StreetView Street => _scene.Context.Street;
    public ELLocaleManager Locale => ELLocaleManager.sinstance_!;
    public int StoredCode => Host.Services.Prefs.GetInt(GameConstants.SelectedLanguage, -99);
    public List<string> Errors => Host.LogLines.Errors;

    /// <summary>The text of a key in a packaged language file.</summary>
    public static string Packaged(string suffix, string key) => File(suffix)[key];

    public static Dictionary<string, string> File(string suffix)
    {
        var texts = new Dictionary<string, string>();
        Assert.True(LanguageFile.Read(GameSceneFixture.Packaged.Load(LanguageFile.PathPrefix + suffix), suffix, texts));
        return texts;
    }

    /// <summary>A packaged file without some of its keys.</summary>
    public static string Without(string suffix, params string[] keys)
    {
        var texts = File(suffix);
        foreach (var key in keys) texts.Remove(key);
        return JsonSerializer.Serialize(texts);
    }

    public SceneObject Dialog(string name) => Host.Find(DialogsPath + name);

    public void Dispose() => _scene.Dispose();

    sealed class Replaced(IReadOnlyDictionary<string, string?> files) : ITextResources
    {
        public string? Load(string name) =>
            name.StartsWith(LanguageFile.PathPrefix, StringComparison.Ordinal) && files.TryGetValue(name[LanguageFile.PathPrefix.Length..], out var json)
                ? json
                : GameSceneFixture.Packaged.Load(name);
    }
}
