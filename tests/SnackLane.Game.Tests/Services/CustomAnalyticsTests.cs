/*
 * Checks what CustomAnalytics sends to its sinks, in which order, and what happens when a sink
 * throws. Events are sent through the services of the current host, so each test that sends one
 * builds a host first and then reads its memory sink. Later tests cover timing and storage: the
 * start event waits for consent and a delay, and the optional local file is written only once
 * consent is accepted.
 */
using System.Text.Json;
using SnackLane.Core;
using SnackLane.Game.Tests.Ui;
using SnackLane.Platform;
using SnackLane.Services;

namespace SnackLane.Game.Tests.Services;

[Collection("Engine")]
public class CustomAnalyticsTests
{
    /// <summary>Records like the memory sink, and fails every call to one SDK.</summary>
    sealed class FailingSink(string failing) : IAnalyticsSink
    {
        public readonly MemoryAnalyticsSink Passed = new();

        /// <summary>
        /// Start is passed on even for the failing SDK; only Event throws.
        /// </summary>
        public void Start(string sdk, string? appToken) => Passed.Start(sdk, appToken);

        public void Event(string sdk, string name, IReadOnlyList<KeyValuePair<string, string>> fields)
        {
            // Throws before recording, so the failed call leaves no trace in Passed and the list
            // shows only what got through.
            if (sdk == failing) throw new InvalidOperationException(sdk + " is down");
            Passed.Event(sdk, name, fields);
        }
    }

    /// <summary>
    /// Starts a host without scene modules. With a null sink the host supplies its own, which the
    /// tests cast to MemoryAnalyticsSink.
    /// </summary>
    static GameHost Bare(IAnalyticsSink? sink = null) => GameHost.Headless([], analytics: sink);

    /// <summary>
    /// Single throws when the key is missing or appears twice, so either mistake fails the test.
    /// </summary>
    static string Field((string Sdk, string Name, KeyValuePair<string, string>[] Fields) e, string key) =>
        e.Fields.Single(f => f.Key == key).Value;

    [Fact]
    public void A_level_complete_of_1_5e12_carries_the_money_text_to_three_sdks_and_the_held_whole_number_to_attribution()
    {
        using var host = Bare();
        double balance = 1.5e12;
        // 1.5e12 is beyond the int range, so WholeCoins holds it at 2147483647 instead of letting
        // the cast produce an unrelated number. The formatted money text keeps the true size for
        // the SDKs that take text.
        int whole = CustomAnalytics.WholeCoins(balance);
        CustomAnalytics.LevelComplete(7, MoneyFormat.Default(balance), whole, 0);

        var events = ((MemoryAnalyticsSink)host.Services.Analytics).Events;
        Assert.Equal([CustomAnalytics.AppEventsSdk, CustomAnalytics.GameAnalyticsSdk, CustomAnalytics.AttributionSdk, CustomAnalytics.PublisherSdk],
            events.Select(e => e.Sdk));
        Assert.Equal(int.MaxValue, whole);
        Assert.Equal(MoneyFormat.Default(balance), Field(events[0], "coin"));
        Assert.Equal("Coin " + MoneyFormat.Default(balance), Field(events[1], "part2"));
        Assert.Equal(" Level_7", Field(events[1], "part1"));
        Assert.Equal("2147483647", Field(events[2], "coin"));
        Assert.Equal("2147483647", Field(events[3], "amount"));
        // The lower end is held in the same way, at -2147483648, and a fraction is cut off rather
        // than rounded: 41.9 gives 41.
        Assert.Equal(-2147483648, CustomAnalytics.WholeCoins(-1e20));
        Assert.Equal(41, CustomAnalytics.WholeCoins(41.9));
    }

    [Fact]
    public void A_failing_sdk_call_is_logged_reported_as_an_error_and_ends_the_event()
    {
        var sink = new FailingSink(CustomAnalytics.GameAnalyticsSdk);
        using var host = Bare(sink);
        CustomAnalytics.GameStart(1, "500", 0);
        CustomAnalytics.UnlockRestaurant(2, "Burger");

        // App events come first and succeed, then GameAnalytics throws. The remaining SDKs get no
        // level or restaurant event, only an error event through the publisher SDK. Two failing
        // calls therefore leave four records and two log lines.
        Assert.Equal(
        [
            (CustomAnalytics.AppEventsSdk, "level_start"), (CustomAnalytics.PublisherSdk, CustomAnalytics.ErrorEvent),
            (CustomAnalytics.AppEventsSdk, "restaurantUnlocked"), (CustomAnalytics.PublisherSdk, CustomAnalytics.ErrorEvent),
        ], sink.Passed.Events.Select(e => (e.Sdk, e.Name)));
        Assert.Equal(2, host.LogLines.Errors.Count(l => l.Contains("GameAnalytics is down")));
    }

    /// <summary>
    /// Ids 0, 1 and 10 fall to the juice name, while 2 and 9 are the ends of the range with names
    /// of their own.
    /// </summary>
    [Theory]
    [InlineData(0, "_Juice_Shop_")]
    [InlineData(1, "_Juice_Shop_")]
    [InlineData(10, "_Juice_Shop_")]
    [InlineData(2, "_Burger_Shop_")]
    [InlineData(9, "_Pizza_Shop_")]
    public void Shop_ids_outside_two_to_nine_take_the_juice_names(int id, string simple)
    {
        Assert.Equal(simple, CustomAnalytics.ReturnSimpleRestaurantName(id));
        Assert.Equal("Opened" + simple, CustomAnalytics.ReturnRestaurantName(id));
    }

    [Fact]
    public void The_empty_hooks_send_nothing()
    {
        using var host = Bare();
        CustomAnalytics.AnalyticsSimpleMessage("GemStoreOpend");
        CustomAnalytics.logDesignEvent("AchievementDialogOpend");
        CustomAnalytics.logLevelStarted(1);
        CustomAnalytics.logLevelFailed(1);
        CustomAnalytics.logLevelCompleted(1);
        CustomAnalytics.spent_virtual_currency("Gems", 5);
        CustomAnalytics.earn_virtual_currency("Gems", 5);
        CustomAnalytics.upgrade_item("shop");
        CustomAnalytics.RestaurantName(3, 2);
        CustomAnalytics.PrestigeName(2);
        var sink = (MemoryAnalyticsSink)host.Services.Analytics;
        Assert.Empty(sink.Events);
        Assert.Empty(sink.Started);
    }

    [Fact]
    public void The_game_start_goes_out_once_two_seconds_after_consent_is_accepted()
    {
        using var s = new ScreenHost(consent: null, introSeen: false);
        var sink = (MemoryAnalyticsSink)s.Host.Services.Analytics;
        // Three seconds exceed the start delay, so the silence here comes from the missing consent
        // and not from the timer.
        s.Host.Seconds(3);
        Assert.DoesNotContain(sink.Events, e => e.Name == "level_start");

        s.Consent.ConsentAccepted();
        // Stops 0.1 seconds short of the delay, and the next 0.2 seconds carry the clock past it.
        s.Host.Seconds(NewAdsManager.GameStartDelay - 0.1);
        Assert.DoesNotContain(sink.Events, e => e.Name == "level_start");
        s.Host.Seconds(0.2);
        // Starting the SDKs a second time must not send another level_start. The check filters on
        // one SDK because the same event may go to several.
        NewAdsManager.instance!.InitializaSDK();
        s.Host.Seconds(3);
        var start = Assert.Single(sink.Events, e => e.Sdk == CustomAnalytics.AppEventsSdk && e.Name == "level_start");
        Assert.Equal("1", Field(start, "level"));
        Assert.Equal(MoneyFormat.Default(s.Wallet.CurrentBalance), Field(start, "coin"));
    }

    [Theory]
    [InlineData(Consent.Accepted, true)]
    [InlineData(Consent.Declined, false)]
    public void Switched_on_the_local_file_gets_one_json_line_per_call_and_only_after_consent(int consent, bool written)
    {
        using var host = Bare();
        host.Services.Prefs.SetInt(GameConstants.ConsentValue, consent);
        LocalAnalytics.SwitchedOn = true;
        CustomAnalytics.UnlockRestaurant(2, "Burger \"Bun\"");

        var path = Path.Combine(host.Services.DataFolder, LocalAnalytics.FileName);
        Assert.Equal(written, File.Exists(path));
        if (!written) return;
        var lines = File.ReadAllLines(path);
        // One UnlockRestaurant call makes three lines because it reaches three SDKs. The quotes in
        // the name test that the text is escaped and reads back unchanged.
        Assert.Equal(3, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("restaurantUnlocked", first.RootElement.GetProperty("event").GetString());
        Assert.Equal("Burger \"Bun\"", first.RootElement.GetProperty("fields").GetProperty("RestaurantName").GetString());
    }
}
