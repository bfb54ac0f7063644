using SnackLane.Platform;

namespace SnackLane.Core;

/// <summary>
/// Copies a loaded save into the live records, checking every value against its range first. A checksum proves
/// only that the file is the one written; a value out of range (a count below 0, a NaN timer, a manager level off
/// its ladder) keeps the live record's own value, with a log line, instead of stopping the load half-way.
/// </summary>
public static class LoadedValues
{
    /// <summary>The loaded balance, held within the wallet's range; NaN reads as 0.</summary>
    public static double Balance(double loaded)
    {
        if (double.IsNaN(loaded))
        {
            Reject("the balance", loaded, 0);
            return 0;
        }
        double held = Math.Clamp(loaded, -Cash.Limit, Cash.Limit);
        if (held != loaded) Reject("the balance", loaded, held);
        return held;
    }

    /// <summary>The loaded sound settings; a file without them gets all three on, as a new game does.</summary>
    public static GameSettingModel Settings(GameSettingModel? loaded)
    {
        if (loaded is not null) return loaded;
        Log.Error("The save holds no sound settings; music, sounds and alerts are on.");
        return NewSettings();
    }

    public static GameSettingModel NewSettings() => new() { Music = true, SoundFx = true, Notifications = true };

    public static void CopyShop(BusinessModel from, BusinessModel to) => SaveSchemas.Business.CopyLoaded(from, to, "shop " + to.Id);

    public static void CopyManager(ManagerModel from, ManagerModel to) =>
        SaveSchemas.Manager.CopyLoaded(from, to, "manager " + to.ManagerID);

    internal static TValue Reject<TValue>(string owner, string what, TValue loaded, TValue kept)
    {
        Log.Error("The save holds " + loaded + " as the " + what + " of " + owner + ", which is out of range; " + kept + " is used instead.");
        return kept;
    }

    static void Reject(string what, double loaded, double kept) =>
        Log.Error("The save holds " + loaded + " as " + what + ", which is out of range; " + kept + " is used instead.");
}
