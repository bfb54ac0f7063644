using System.Globalization;
using SnackLane.Platform;

namespace SnackLane.Services;

/// <summary>
/// The one door of the game's analytics: each moment of play is one operation here, reported to the four SDKs in
/// their fixed order. No SDK is linked on the desktop, so each report goes to the services' sink (by default one that
/// writes nothing) and, when switched on after consent, to the local file. The empty hooks take their texts and send
/// nothing.
/// </summary>
public static partial class CustomAnalytics
{
    public const string AppEventsSdk = NewAdsManager.AppEventsSdk;
    public const string GameAnalyticsSdk = NewAdsManager.GameAnalyticsSdk;
    public const string AttributionSdk = "Attribution";
    public const string PublisherSdk = NewAdsManager.PublisherSdk;
    public const string ProgressionEvent = "progression";
    public const string ErrorEvent = "error";

    public static void GameStart(int level, string coins, int attemptNum) =>
        LevelEvent("level_start", "start", level, coins, coins, attemptNum, null);

    public static void GameOver(int level, string coins, int attemptNum) =>
        LevelEvent("game_over", "fail", level, coins, coins, attemptNum, null);

    /// <summary>The attribution SDK and the publisher's reward carry the whole balance; the others its money text.</summary>
    public static void LevelComplete(int level, string coinstring, int coins, int attemptNum)
    {
        string whole = Text(coins);
        LevelEvent("level_complete", "complete", level, coinstring, whole, attemptNum,
            [new("rewardName", "Coins"), new("currencyName", "Coins"), new("currencyType", "Basic"), new("amount", whole)]);
    }

    public static void UnlockRestaurant(int id, string name)
    {
        const string evt = "restaurantUnlocked";
        string idText = Text(id);
        Report(
            (AppEventsSdk, evt, [new("valueToSum", "0"), new("id", idText), new("RestaurantName", name)]),
            (GameAnalyticsSdk, ProgressionEvent, [new("status", "undefined"), new("part1", " id_" + idText), new("part2", "RestaurantName_" + name)]),
            (AttributionSdk, evt, [new("id", idText), new("RestaurantName", name ?? "")]));
    }

    /// <summary>The balance as the 32-bit whole number the reports carry: cut towards zero, held at the limits.</summary>
    public static int WholeCoins(double balance) =>
        double.IsNaN(balance) ? 0 : (int)Math.Clamp(Math.Truncate(balance), int.MinValue, int.MaxValue);

    /// <summary>Starts an SDK on every sink; an app token is never written anywhere.</summary>
    public static void Start(string sdk, string? appToken)
    {
        try
        {
            Engine.Current.Services.Analytics.Start(sdk, appToken);
            LocalAnalytics.Sink?.Start(sdk, appToken);
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    static void LevelEvent(string evt, string status, int level, string coins, string attributionCoin, int attemptNum,
        KeyValuePair<string, string>[]? reward)
    {
        string levelText = Text(level), attempt = Text(attemptNum);
        KeyValuePair<string, string>[] publisher = [new("level", levelText), new("attemptNum", attempt), new("score", "0"), .. reward ?? []];
        Report(
            (AppEventsSdk, evt, [new("valueToSum", "0"), new("level", levelText), new("result", evt), new("attemptNum", attempt), new("coin", coins)]),
            (GameAnalyticsSdk, ProgressionEvent, [new("status", status), new("part1", " Level_" + levelText), new("part2", "Coin " + coins)]),
            (AttributionSdk, evt, [new("level", levelText), new("attemptNum", attempt), new("coin", attributionCoin ?? "")]),
            (PublisherSdk, evt, publisher));
    }

    /// <summary>One event's calls in order; the first failure is logged and reported to the publisher SDK, and ends the event.</summary>
    static void Report(params (string Sdk, string Name, KeyValuePair<string, string>[] Fields)[] calls)
    {
        for (int i = 0; i < calls.Length; i++)
        {
            try
            {
                Send(calls[i].Sdk, calls[i].Name, calls[i].Fields);
            }
            catch (Exception e)
            {
                Log.Error(e.Message);
                ReportError(e.Message);
                return;
            }
        }
    }

    static void ReportError(string message)
    {
        try
        {
            Send(PublisherSdk, ErrorEvent, [new("type", "error"), new("message", message)]);
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    static void Send(string sdk, string name, KeyValuePair<string, string>[] fields)
    {
        Engine.Current.Services.Analytics.Event(sdk, name, fields);
        LocalAnalytics.Sink?.Event(sdk, name, fields);
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
