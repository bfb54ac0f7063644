using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Services;

/// <summary>
/// The player's own copy of the analytics events: a bounded local file in the data folder, written only when switched
/// on (in the settings or at launch) and only once the player has accepted consent. Nothing is sent anywhere.
/// </summary>
public static class LocalAnalytics
{
    /// <summary>Preference key (int, 1 = on) of the settings switch.</summary>
    public const string SwitchKey = "LocalAnalyticsFile";
    public const string FileName = "analytics/events.jsonl";

    static (Engine Engine, JsonLinesAnalyticsSink Sink)? _file;

    public static bool SwitchedOn
    {
        get => Prefs.GetInt(SwitchKey) == 1;
        set => Prefs.SetInt(SwitchKey, value ? 1 : 0);
    }

    /// <summary>The file sink when it may be written now, else null.</summary>
    public static IAnalyticsSink? Sink
    {
        get
        {
            var services = Engine.Current.Services;
            if (!(services.Launch.AnalyticsFile || SwitchedOn) || Prefs.GetInt(GameConstants.ConsentValue) != Consent.Accepted) return null;
            if (_file is not { } file || file.Engine != Engine.Current)
            {
                file = (Engine.Current, new JsonLinesAnalyticsSink(Path.Combine(services.DataFolder, FileName), clock: services.Clock));
                _file = file;
            }
            return file.Sink;
        }
    }
}
