using SnackLane.Business;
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

    public static void CopyShop(BusinessModel from, BusinessModel to)
    {
        string shop = "shop " + to.Id;
        to.Name = from.Name ?? to.Name;
        to.BusinessCount = AtLeast(shop, "units", from.BusinessCount, 0, to.BusinessCount);
        to.BaseCost = Finite(shop, "base cost", from.BaseCost, to.BaseCost);
        to.BaseProfit = Finite(shop, "base profit", from.BaseProfit, to.BaseProfit);
        to.ProfitMultiplier = Finite(shop, "profit factor", from.ProfitMultiplier, to.ProfitMultiplier);
        to.ManagerID = from.ManagerID;
        to.UpgradeUnlocked = from.UpgradeUnlocked;
        to.TimerInSeconds = Positive(shop, "cycle time", from.TimerInSeconds, to.TimerInSeconds);
        // A negative timer (a clock set back, in older builds) would hold the cycle back for as long again, for ever
        // once the float can no longer take a step; the cycle restarts instead.
        to.TimerCurrent = float.IsFinite(from.TimerCurrent) && from.TimerCurrent >= 0
            ? from.TimerCurrent
            : Reject(shop, "cycle timer", from.TimerCurrent, 0f);
        to.CostMultiplier = Finite(shop, "price growth", from.CostMultiplier, to.CostMultiplier);
        to.TimerDivision = AtLeast(shop, "timer division", from.TimerDivision, 1, to.TimerDivision);
        to.CollectProfit = from.CollectProfit;
        // The decimal itself: through a double, cash near the limit would round past it and fail.
        to._colllectedMoney = from._colllectedMoney >= 0 ? from._colllectedMoney : Reject(shop, "waiting cash", from._colllectedMoney, 0m);
        to.TouchCount = AtLeast(shop, "touch count", from.TouchCount, 0, to.TouchCount);
    }

    public static void CopyManager(ManagerModel from, ManagerModel to)
    {
        string manager = "manager " + to.ManagerID;
        to.BusinessId = from.BusinessId;
        to.ManagerName = from.ManagerName ?? to.ManagerName;
        to.ProfitMultiplier = Finite(manager, "profit factor", from.ProfitMultiplier, to.ProfitMultiplier);
        to.ManagerUnlocked = from.ManagerUnlocked;
        int level = from.ManagerUpgradeLevel;
        to.ManagerUpgradeLevel = level >= 0 && level < BusinessDesign.LadderLength
            ? level
            : Reject(manager, "level", level, to.ManagerUpgradeLevel);
    }

    static int AtLeast(string owner, string what, int loaded, int least, int fallback) =>
        loaded >= least ? loaded : Reject(owner, what, loaded, fallback);

    static double Finite(string owner, string what, double loaded, double fallback) =>
        double.IsFinite(loaded) ? loaded : Reject(owner, what, loaded, fallback);

    static float Finite(string owner, string what, float loaded, float fallback) =>
        float.IsFinite(loaded) ? loaded : Reject(owner, what, loaded, fallback);

    static float Positive(string owner, string what, float loaded, float fallback) =>
        float.IsFinite(loaded) && loaded > 0 ? loaded : Reject(owner, what, loaded, fallback);

    static TValue Reject<TValue>(string owner, string what, TValue loaded, TValue kept)
    {
        Log.Error("The save holds " + loaded + " as the " + what + " of " + owner + ", which is out of range; " + kept + " is used instead.");
        return kept;
    }

    static void Reject(string what, double loaded, double kept) =>
        Log.Error("The save holds " + loaded + " as " + what + ", which is out of range; " + kept + " is used instead.");
}
