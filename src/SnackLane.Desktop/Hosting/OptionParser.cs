/*
 * Turns the argument list into a DesktopOptions, or into one line of error text at the first
 * argument it can't accept. TryParse walks the list once: flags are set on the spot, while an
 * option with a value takes the next argument too and hands it to TryValue to be checked and
 * stored. Rules that span several options wait until the walk is over, so their order on the
 * command line does not matter. Nothing is printed here; the caller shows the error or Usage.
 */
using System.Globalization;
using SnackLane.Scenes;

namespace SnackLane.Desktop.Hosting;

/// <summary>Reads the command line; a bad option yields a message instead of options.</summary>
public static class OptionParser
{
    /// <summary>
    /// Both limits are inclusive, and WindowSizeFile holds the remembered size to the same range,
    /// so a change here also decides which stored sizes are accepted.
    /// </summary>
    public const int MinWindowSide = 200;
    public const int MaxWindowSide = 8192;

    /// <summary>The suffixes of the game's language files.</summary>
    public static readonly IReadOnlyList<string> Languages = ["en", "es", "ja", "fr", "ru", "ko", "th", "id", "gr"];

    /// <summary>
    /// The language codes in this text are typed by hand, while the --lang error builds its list
    /// from Languages: a new code has to go in both.
    /// </summary>
    public const string Usage =
        """
        Usage: SnackLane [options]
          --help               show this text and exit
          --version            show the version and exit
          --data-dir DIR       keep the save, preferences and logs in DIR
          --seed N             seed the random source (whole number)
          --window WxH         open the window at this size, e.g. 540x960
          --no-audio           run silent
          --lang CODE          start in this language: en es ja fr ru ko th id gr
          --screenshot FILE    write a PNG of the window to FILE and exit
          --after SECONDS      when to take that screenshot (default 3)
          --screenshot-scene NAME
                               take it once that scene (e.g. GameScene) has drawn its first
                               frames, and --after seconds later if given
          --offline            behave as if there were no internet connection
          --analytics-file     once consent is given, append the analytics events to
                               analytics/events.jsonl in the data folder
          --gallery            show every painted sprite instead of the game
          --frame-times FILE   write the time of every presented frame to FILE on exit
          --uncapped           draw as fast as the machine can, not at most 60 times a second
        """;

    /// <summary>
    /// On false, options still holds whatever was parsed before the failure, so only error counts
    /// then. A repeated option overwrites the earlier one: --seed 1 --seed 2 leaves 2.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        options = new DesktopOptions();
        error = "";
        // Kept apart from options, because a stored delay does not show whether it was typed or is
        // the default.
        bool afterGiven = false, sceneGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help" or "-h": options = options with { ShowHelp = true }; break;
                case "--version": options = options with { ShowVersion = true }; break;
                case "--no-audio": options = options with { NoAudio = true }; break;
                case "--offline": options = options with { Offline = true }; break;
                case "--analytics-file": options = options with { AnalyticsFile = true }; break;
                case "--gallery": options = options with { Gallery = true }; break;
                case "--uncapped": options = options with { Uncapped = true }; break;
                case "--data-dir" or "--seed" or "--window" or "--lang" or "--screenshot" or "--after" or "--screenshot-scene" or "--frame-times":
                    // Only a double dash marks the next argument as another option, so --seed -5
                    // reaches the number parser while --seed --offline is reported as a missing
                    // value.
                    if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        error = arg + " needs a value";
                        return false;
                    }
                    if (!TryValue(ref options, arg, args[++i], out error)) return false;
                    afterGiven |= arg == "--after";
                    sceneGiven |= arg == "--screenshot-scene";
                    break;
                default:
                    error = "unknown option '" + arg + "'";
                    return false;
            }
        }
        if ((afterGiven || sceneGiven) && options.ScreenshotPath is null)
        {
            error = (afterGiven ? "--after" : "--screenshot-scene") + " needs --screenshot";
            return false;
        }
        return true;
    }

    static bool TryValue(ref DesktopOptions options, string name, string value, out string error)
    {
        error = "";
        switch (name)
        {
            case "--data-dir":
                // Blank text is refused, but the path is stored as typed, spaces included, and is
                // not looked up here.
                if (value.Trim().Length == 0) return Fail("--data-dir needs a folder", out error);
                options = options with { DataDir = value };
                return true;
            case "--seed":
                // Takes -7 or +7 but no spaces, decimal point or digit grouping; a number beyond
                // the int range fails too.
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    return Fail("--seed needs a whole number, not '" + value + "'", out error);
                options = options with { Seed = seed };
                return true;
            case "--window":
                if (!TryWindow(value, out int w, out int h))
                    return Fail("--window needs WIDTHxHEIGHT between " + MinWindowSide + " and " + MaxWindowSide + ", not '" + value + "'", out error);
                options = options with { WindowWidth = w, WindowHeight = h };
                return true;
            case "--lang":
                // EN is stored as en, since the list is compared exactly; the error quotes what
                // was typed.
                var code = value.ToLowerInvariant();
                if (!Contains(Languages, code))
                    return Fail("--lang needs one of " + string.Join(' ', Languages) + ", not '" + value + "'", out error);
                options = options with { Language = code };
                return true;
            case "--screenshot":
                if (value.Trim().Length == 0) return Fail("--screenshot needs a file name", out error);
                options = options with { ScreenshotPath = value };
                return true;
            case "--frame-times":
                if (value.Trim().Length == 0) return Fail("--frame-times needs a file name", out error);
                options = options with { FrameTimesPath = value };
                return true;
            case "--screenshot-scene":
                // A name that is no scene would wait for ever.
                if (!IsScene(value)) return Fail("--screenshot-scene needs one of " + SceneNames() + ", not '" + value + "'", out error);
                options = options with { ScreenshotScene = value };
                return true;
            // Only --after gets here. An option added to the list in TryParse without its own case
            // above would be read as seconds.
            default:
                // IsFinite is needed for NaN, which is neither below 0 nor above 3600 and would
                // pass both comparisons. Fractions and exponents are accepted: 1e2 is 100 seconds.
                if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double after)
                    || !double.IsFinite(after) || after < 0 || after > 3600)
                    return Fail("--after needs seconds from 0 to 3600, not '" + value + "'", out error);
                options = options with { ScreenshotAfter = after };
                return true;
        }
    }

    static bool TryWindow(string value, out int width, out int height)
    {
        width = height = 0;
        // 540x960 splits at index 3 into 540 and 960. A leading x leaves no width and fails at
        // once; 540x leaves an empty height, which does not parse. NumberStyles.None takes digits
        // alone, so signs, spaces and a second x are refused.
        int x = value.IndexOf('x', StringComparison.OrdinalIgnoreCase);
        if (x <= 0) return false;
        return int.TryParse(value.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(value.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinWindowSide and <= MaxWindowSide
            && height is >= MinWindowSide and <= MaxWindowSide;
    }

    /// <summary>
    /// Case counts, as it does in ScreenshotTrigger, which compares the shown scene with this name
    /// exactly.
    /// </summary>
    static bool IsScene(string name)
    {
        foreach (var scene in SceneCatalog.All)
            if (scene.Name == name) return true;
        return false;
    }

    static string SceneNames() => string.Join(' ', SceneCatalog.All.Select(s => s.Name));

    static bool Contains(IReadOnlyList<string> list, string value)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == value) return true;
        return false;
    }

    /// <summary>
    /// The result is always false, so a caller can set the message and leave in one return
    /// statement.
    /// </summary>
    static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
