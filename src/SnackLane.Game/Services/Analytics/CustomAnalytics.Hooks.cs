/*
 * Turns the finer moments of play into short texts and passes them to an optional hook sink. Each
 * public hook formats its arguments and ends in Hook, which sends the method's own name as the
 * event name and the text as its one field. These events bypass Report, so they reach neither the
 * SDK calls nor the local file.
 */
using System.Globalization;
using SnackLane.Platform;

namespace SnackLane.Services;

public static partial class CustomAnalytics
{
    public const string CityName = "City_Restaurant_Square";
    public const string TownName = "Town_Restaurant_Square";

    /// <summary>
    /// An id outside 2 to 9 gives the juice shop name instead of failing, so 1 and 42 read alike.
    /// </summary>
    public static string ReturnSimpleRestaurantName(int id) => id switch
    {
        2 => "_Burger_Shop_",
        3 => "_Breakfast_Shop_",
        4 => "_Icecream_Shop_",
        5 => "_Dessert_Shop_",
        6 => "_Donut_Shop_",
        7 => "_HotDog_Shop_",
        8 => "_Bbq_Shop_",
        9 => "_Pizza_Shop_",
        _ => "_Juice_Shop_",
    };

    /// <summary>
    /// The shop name's closing underscore joins what follows: RestaurantName(2, 1) sends
    /// "Opened_Burger_Shop_City_Restaurant_Square".
    /// </summary>
    public static string ReturnRestaurantName(int id) => "Opened" + ReturnSimpleRestaurantName(id);

    /// <summary>
    /// Only 1 means the city; 0 and other values give the town.
    /// </summary>
    public static string GetCityName(int environment) => environment == 1 ? CityName : TownName;

    /// <summary>The name under which the hooks reach a sink put behind them.</summary>
    public const string HooksSdk = "Hooks";

    // The finer design events have no SDK behind them: each takes its text and sends nothing, unless the services
    // carry a hook sink.
    public static void AnalyticsSimpleMessage(string message) => Hook(nameof(AnalyticsSimpleMessage), message);

    public static void logDesignEvent(string eventName) => Hook(nameof(logDesignEvent), eventName);

    public static void logLevelStarted(int level) => Hook(nameof(logLevelStarted), Text(level));

    public static void logLevelFailed(int level) => Hook(nameof(logLevelFailed), Text(level));

    public static void logLevelCompleted(int level) => Hook(nameof(logLevelCompleted), Text(level));

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every system: "gems" and 2.5 give
    /// "gems 2.5".
    /// </summary>
    public static void spent_virtual_currency(string currency, double amount) =>
        Hook(nameof(spent_virtual_currency), currency + " " + amount.ToString(CultureInfo.InvariantCulture));

    public static void earn_virtual_currency(string currency, double amount) =>
        Hook(nameof(earn_virtual_currency), currency + " " + amount.ToString(CultureInfo.InvariantCulture));

    public static void upgrade_item(string item) => Hook(nameof(upgrade_item), item);

    /// <summary>Builds a shop's opening text; without a hook sink it is dropped.</summary>
    public static void RestaurantName(int id, int EnvIndex) => Hook(nameof(RestaurantName), ReturnRestaurantName(id) + GetCityName(EnvIndex));

    public static void PrestigeName(int id) => Hook(nameof(PrestigeName), Text(id));

    static void Hook(string hook, string text)
    {
        // HasCurrent is tested first, so Engine.Current is read only while an engine exists.
        if (!Engine.HasCurrent || Engine.Current.Services.AnalyticsHooks is not { } sink) return;
        try
        {
            sink.Event(HooksSdk, hook, [new("text", text)]);
        }
        catch (Exception e)
        {
            // A failing sink is logged and goes no further, so the play code that raised the hook
            // carries on.
            Log.Error(e.Message);
        }
    }
}
