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
        int launch = LaunchCode();
        regionPostFix = GetLanguageStringFromCode((LangugaeCode)(launch >= 0 ? launch : Prefs.GetInt(GameConstants.SelectedLanguage)));
        Configure();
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
        dictionary.Clear();
        string served = regionPostFix;
        if (!LanguageFile.Read(LoadTextAsset(LanguageFile.PathPrefix + served), served, dictionary) && served != "en")
        {
            Log.Error("Showing English instead of '" + served + "'.");
            dictionary.Clear();
            served = "en";
            LanguageFile.Read(LoadTextAsset(LanguageFile.PathPrefix + served), served, dictionary);
        }
        LocalText.Use(dictionary, served);
        ChangeLanguage();
    }

    public static string? LoadTextAsset(string path) => Engine.Current.Services.TextResources.Load(path);

    static int LaunchCode()
    {
        var asked = Engine.Current.Services.Launch.Language;
        return asked is null ? -1 : CodeOf(asked);
    }
}
