using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>
/// The one lookup of every text the player reads: a key of the language files and the English text. Builders and
/// components ask here instead of writing the English themselves, so the language files reach every label. A label
/// that shows one such text, alone or between fixed pieces, is made with <see cref="Of"/> (or bound with <see cref="Bind"/>),
/// so it follows a change of language; a text its feature composes or rewrites is written again by that feature when
/// the language changes (<see cref="Core.GameEvents.LanguageChanged"/>).
/// Every key asked for must be in all nine files under Content/LanguagesFile (tests read the code and the scene for them).
/// </summary>
public static class LocalText
{
    static IReadOnlyDictionary<string, string>? _texts;
    static Engine? _owner;
    static Engine? _listenersOwner;
    const string Russian = "ru";
    static string _suffix = "en";
    static readonly HashSet<string> Reported = new(StringComparer.Ordinal);
    static readonly List<LocalisedLabel> Listeners = new();

    /// <summary>Counts the languages served, so a label shown again knows whether the language changed while it was hidden.</summary>
    public static int Version { get; private set; }

    /// <summary>The suffix of the language served, "en" while none is loaded.</summary>
    public static string Suffix => Current is null ? "en" : _suffix;

    /// <summary>The text of <paramref name="key"/>; the English while no language file is loaded or the file lacks the key.</summary>
    public static string Get(string key, string english) => TryGet(key, out var text) ? text : english;

    /// <summary>The text of <paramref name="key"/> in the loaded language; a key the file lacks is logged once.</summary>
    public static bool TryGet(string key, out string text)
    {
        var texts = Current;
        if (texts is not null && texts.TryGetValue(key, out var found))
        {
            text = found;
            return true;
        }
        if (texts is not null && Reported.Add(key))
            Log.Error("The language file '" + _suffix + "' has no text for the key '" + key + "'.");
        text = "";
        return false;
    }

    /// <summary>A message of the language with <paramref name="value"/> in the place of its "{0}".</summary>
    public static string Format(string key, string english, string value) => Get(key, english).Replace("{0}", value, StringComparison.Ordinal);

    /// <summary>
    /// The word or message for <paramref name="count"/> things, from its one, few and many forms. Russian tells all
    /// three apart (1 and 21 магазин, 2 to 4 and 22 магазина, 5 to 20 and 25 магазинов, 1.5 магазина); the other
    /// languages here say one thing or more, and their files give the few form the text of the many one.
    /// </summary>
    public static string Counted(double count, string oneKey, string oneEnglish, string fewKey, string fewEnglish, string manyKey,
        string manyEnglish) => FormOf(count) switch
        {
            PluralForm.One => Get(oneKey, oneEnglish),
            PluralForm.Few => Get(fewKey, fewEnglish),
            _ => Get(manyKey, manyEnglish),
        };

    /// <summary>The form <paramref name="count"/> takes in the loaded language.</summary>
    public static PluralForm FormOf(double count)
    {
        bool russian = Suffix == Russian;
        if (!double.IsFinite(count)) return PluralForm.Many;
        // A part of a thing takes the word's genitive singular, which Russian shares with its few form.
        if (count != Math.Floor(count)) return russian ? PluralForm.Few : PluralForm.Many;
        if (!russian) return count == 1 ? PluralForm.One : PluralForm.Many;
        double tens = Math.Abs(count % 100), ones = tens % 10;
        if (ones == 1 && tens != 11) return PluralForm.One;
        if (ones is >= 2 and <= 4 && tens is < 12 or > 14) return PluralForm.Few;
        return PluralForm.Many;
    }

    /// <summary>The text of <paramref name="key"/> for a new label that keeps showing the key's text in every language.</summary>
    public static LocalString Of(string key, string english) => new(Get(key, english), key, english);

    /// <summary>The text of <paramref name="key"/> between fixed pieces, such as a count, for a new label that keeps following the language.</summary>
    public static LocalString Of(string key, string english, string prefix, string suffix) =>
        new(prefix + Get(key, english) + suffix, key, english, prefix, suffix);

    /// <summary>Shows the text of <paramref name="key"/> on <paramref name="label"/> now and after every change of language.</summary>
    public static TextLabel Bind(TextLabel label, string key, string english, string prefix = "", string suffix = "")
    {
        label.Text = prefix + Get(key, english) + suffix;
        var binding = label.GameObject.GetComponent<LocalisedLabel>() ?? label.GameObject.AddComponent<LocalisedLabel>();
        binding.Key = key;
        binding.English = english;
        binding.Prefix = prefix;
        binding.Suffix = suffix;
        return label;
    }

    /// <summary>
    /// Serves <paramref name="texts"/> from now on and rewrites every shown bound label. The table belongs to the
    /// running engine: a new game host starts in English.
    /// </summary>
    public static void Use(IReadOnlyDictionary<string, string> texts, string suffix)
    {
        _owner = Engine.Current;
        _texts = texts;
        _suffix = suffix;
        Version++;
        Reported.Clear();
        if (_listenersOwner != _owner) return;
        for (int i = 0; i < Listeners.Count; i++) Listeners[i].Refresh();
    }

    static IReadOnlyDictionary<string, string>? Current => Engine.HasCurrent && _owner == Engine.Current ? _texts : null;

    internal static void Listen(LocalisedLabel label)
    {
        // The labels of an earlier game host are gone with it.
        if (_listenersOwner != Engine.Current)
        {
            Listeners.Clear();
            _listenersOwner = Engine.Current;
        }
        Listeners.Add(label);
    }

    internal static void Unlisten(LocalisedLabel label) => Listeners.Remove(label);
}
