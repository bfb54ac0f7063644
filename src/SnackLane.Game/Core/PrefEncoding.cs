using System.Globalization;
using System.Text.Json.Serialization.Metadata;
using SnackLane.Platform;

namespace SnackLane.Core;

/// <summary>
/// The encodings kept on top of the store's int, float and string values: doubles as general number text,
/// time stamps as 16-digit whole seconds since 0001-01-01 on the local clock, yes/no strings and JSON records.
/// </summary>
public static class PrefEncoding
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static void SetDouble(string key, double value) => Prefs.SetString(key, MoneyFormat.GeneralText(value));

    /// <summary>An absent key reads 0; text that is not a number is logged and reads <paramref name="defaultValue"/>.</summary>
    public static double GetDouble(string key, double defaultValue = 0)
    {
        string text = Prefs.GetString(key, "0");
        if (double.TryParse(text, NumberStyles.Float, Invariant, out double value)) return value;
        LogBadText(key, text);
        return defaultValue;
    }

    /// <summary>Whole seconds since 0001-01-01 on the local clock, now.</summary>
    public static long NowStamp() => Clock.Now.Ticks / TimeSpan.TicksPerSecond;

    public static string StampText(long seconds) => seconds.ToString("D16", Invariant);

    public static void SetStamp(string key) => Prefs.SetString(key, StampText(NowStamp()));

    /// <summary>
    /// Whole seconds from a stored stamp to now, never below 0. The stamp stays local time as stored; the difference
    /// is taken in UTC, so a daylight-saving change neither freezes a countdown nor gives it an hour.
    /// </summary>
    public static long SecondsSinceStamp(long stamp)
    {
        long seconds = Math.Clamp(stamp, 0, DateTime.MaxValue.Ticks / TimeSpan.TicksPerSecond);
        return (long)Clock.SecondsSince(new DateTime(seconds * TimeSpan.TicksPerSecond, DateTimeKind.Local));
    }

    /// <summary>The stored seconds; an absent key reads 0, and so does text that is not a number (logged).</summary>
    public static long GetStamp(string key)
    {
        string text = Prefs.GetString(key, "0");
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, Invariant, out long value)) return value;
        LogBadText(key, text);
        return 0;
    }

    public static void SetYesNo(string key, bool yes) => Prefs.SetString(key, yes ? GameConstants.Yes : GameConstants.No);

    public static bool GetYesNo(string key, bool defaultValue) =>
        Prefs.GetString(key, defaultValue ? GameConstants.Yes : GameConstants.No) == GameConstants.Yes;

    public static void SetRecord<T>(string key, T record, JsonTypeInfo<T> info) =>
        Prefs.SetString(key, RecordJson.Write(record, info));

    /// <summary>The stored record, or null when the key is absent or its text is not a readable record.</summary>
    public static T? GetRecord<T>(string key, JsonTypeInfo<T> info) where T : class =>
        RecordJson.Read(Prefs.GetString(key, ""), info);

    static void LogBadText(string key, string text) =>
        Log.Error("Preference \"" + key + "\" holds \"" + text + "\", which is not a number; using its default.");
}
