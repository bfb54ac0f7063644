using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>
/// The language of the game: loads one language file, rewrites the screen controller's localised labels and every
/// bound label (<see cref="LocalText"/>), answers single lookups, and keeps the player's choice.
/// </summary>
public sealed partial class ELLocaleManager : Component
{
    public static ELLocaleManager? sinstance_;

    public Dictionary<string, string> dictionary = new(StringComparer.Ordinal);
    public string regionPostFix = "en";

    protected override void OnEnable() => sinstance_ ??= this;

    protected override void Start()
    {
        dictionary = new Dictionary<string, string>(StringComparer.Ordinal);
        // A language asked for at launch is for this run only: the player's stored choice stays.
        int launch = LaunchCode();
        if (launch >= 0)
        {
            regionPostFix = Suffixes[launch];
            Configure();
        }
        else SelectRegion(Prefs.GetInt(GameConstants.SelectedLanguage));
    }

    protected override void OnDestroy()
    {
        if (sinstance_ == this) sinstance_ = null;
    }

    /// <summary>The language of the scene's first frame, loaded while the scene is built so its builders read it.</summary>
    public void Preload()
    {
        regionPostFix = StartSuffix();
        Configure();
    }

    /// <summary>Serves the player's language to a scene without the component (the splash and the loading screen).</summary>
    public static void ServeStartLanguage()
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        LocalText.Use(texts, Load(StartSuffix(), texts));
    }

    /// <summary>The language asked for at launch, else the stored one.</summary>
    static string StartSuffix()
    {
        int launch = LaunchCode();
        return GetLanguageStringFromCode((LangugaeCode)(launch >= 0 ? launch : Prefs.GetInt(GameConstants.SelectedLanguage)));
    }

    /// <summary>Switches to a language and stores its code as given, even a code outside the table (which reads English).</summary>
    public void SelectRegion(int selectedlangCode)
    {
        regionPostFix = GetLanguageStringFromCode((LangugaeCode)selectedlangCode);
        Configure();
        Prefs.SetInt(GameConstants.SelectedLanguage, selectedlangCode);
        var ui = GameUI.instance;
        if (ui is not null && ui.CurrentState == GameUI.State.LanguagesPanel) ui.DialogClose();
    }

    /// <summary>The text of a key in the current language; the empty text (and a log line) when the file lacks it.</summary>
    public string ReturnSpecificKey(string key) => LocalText.TryGet(key, out var text) ? text : "";

    /// <summary>Loads the current language's file, English when it is missing or does not parse, and applies it.</summary>
    public void Configure()
    {
        string before = LocalText.Suffix;
        dictionary.Clear();
        LocalText.Use(dictionary, Load(regionPostFix, dictionary));
        ChangeLanguage();
        // The start reloads the language the scene was built in: only a real switch rewrites the features' texts.
        if (LocalText.Suffix != before) GameEvents.RaiseLanguageChanged();
    }

    /// <summary>Reads a language's file into <paramref name="texts"/>, the English one when it is missing or does not parse; the suffix read.</summary>
    static string Load(string suffix, Dictionary<string, string> texts)
    {
        if (LanguageFile.Read(LoadTextAsset(LanguageFile.PathPrefix + suffix), suffix, texts) || suffix == "en") return suffix;
        Log.Error("Showing English instead of '" + suffix + "'.");
        texts.Clear();
        LanguageFile.Read(LoadTextAsset(LanguageFile.PathPrefix + "en"), "en", texts);
        return "en";
    }

    public static string? LoadTextAsset(string path) => Engine.Current.Services.TextResources.Load(path);

    static int LaunchCode()
    {
        var asked = Engine.Current.Services.Launch.Language;
        return asked is null ? -1 : CodeOf(asked);
    }
}
