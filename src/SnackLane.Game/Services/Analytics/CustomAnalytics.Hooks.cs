namespace SnackLane.Services;

public static partial class CustomAnalytics
{
    public const string CityName = "City_Restaurant_Square";
    public const string TownName = "Town_Restaurant_Square";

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

    public static string ReturnRestaurantName(int id) => "Opened" + ReturnSimpleRestaurantName(id);

    public static string GetCityName(int environment) => environment == 1 ? CityName : TownName;

    // The finer design events have no SDK behind them: each takes its text and sends nothing.
    public static void AnalyticsSimpleMessage(string message) { }

    public static void logDesignEvent(string eventName) { }

    public static void logLevelStarted(int level) { }

    public static void logLevelFailed(int level) { }

    public static void logLevelCompleted(int level) { }

    public static void spent_virtual_currency(string currency, double amount) { }

    public static void earn_virtual_currency(string currency, double amount) { }

    public static void upgrade_item(string item) { }

    /// <summary>Builds a shop's opening text and drops it.</summary>
    public static void RestaurantName(int id, int EnvIndex) => _ = ReturnRestaurantName(id) + GetCityName(EnvIndex);

    public static void PrestigeName(int id) { }
}
