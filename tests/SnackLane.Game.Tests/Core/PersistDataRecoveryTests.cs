using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Game.Tests.Business;

namespace SnackLane.Game.Tests.Core;

/// <summary>Saves that a crash, a kill, a hand-edited file or a moved clock leave behind: none may lose progress.</summary>
[Collection("Engine")]
public sealed class PersistDataRecoveryTests : IDisposable
{
    readonly SavedGameFolder _game = new();

    public void Dispose() => _game.Dispose();

    StreetHost Start() => _game.Start();

    string SavePath => _game.SavePath;

    GameDataModel OnDisk() => SaveCodec.Decode(File.ReadAllBytes(SavePath)) ?? throw new InvalidDataException("the save does not decode");

    /// <summary>A game with two owned shops and a hired manager, quit and written; <paramref name="edit"/> then changes the file, checksum and all.</summary>
    void PlantSave(Action<GameDataModel> edit)
    {
        using (var s = Start())
        {
            s.Wallet.SetBalance(1e4);
            s.Buy(s.Juice, 3);
            s.Buy(s.Street.Shop(2), 2);
            s.ManagerPanelOf(s.Juice).UnlockManager();
            s.Wallet.SetBalance(1234);
            s.Wallet.SetGems(77);
        }
        var data = OnDisk();
        edit(data);
        File.WriteAllBytes(SavePath, SaveCodec.Encode(data));
        File.Delete(SavePath + ".bak");
    }

    public static TheoryData<string, string> BadValues => new()
    {
        // what the file holds, what the log names
        { "shop cash at the decimal limit", "" },
        { "NaN balance", "the balance" },
        { "balance beyond the decimal range", "the balance" },
        { "manager level above its ladder", "level of manager 1" },
        { "manager level below zero", "level of manager 1" },
        { "NaN cycle timer", "cycle timer of shop 2" },
        { "negative cycle timer", "cycle timer of shop 2" },
        { "NaN cycle time", "cycle time of shop 2" },
        { "negative units", "units of shop 2" },
        { "no sound settings", "no sound settings" },
    };

    static void Spoil(GameDataModel data, string bad)
    {
        var shop2 = data.Businesses![1];
        switch (bad)
        {
            case "shop cash at the decimal limit": data.Businesses[0]._colllectedMoney = decimal.MaxValue; break;
            case "NaN balance": data.CurrentBalance = double.NaN; break;
            case "balance beyond the decimal range": data.CurrentBalance = 1e30; break;
            case "manager level above its ladder": data.Managers![0].ManagerUpgradeLevel = 7; break;
            case "manager level below zero": data.Managers![0].ManagerUpgradeLevel = -1; break;
            case "NaN cycle timer": shop2.TimerCurrent = float.NaN; break;
            case "negative cycle timer": shop2.TimerCurrent = -518_400; break;
            case "NaN cycle time": shop2.TimerInSeconds = float.NaN; break;
            case "negative units": shop2.BusinessCount = -5; break;
            case "no sound settings": data.GameSettings = null; break;
        }
    }

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_value_out_of_range_costs_that_value_only_and_the_rest_of_the_save_loads(string bad, string logged)
    {
        PlantSave(data => Spoil(data, bad));
        using var s = Start();
        Assert.Equal(77, s.Wallet.TotalGems);
        Assert.Equal(3, s.Juice.BusinessInfo.BusinessCount);
        Assert.True(s.Street.ManagerOf(1).ManagerInfo.ManagerUnlocked);
        Assert.InRange(s.Street.ManagerOf(1).ManagerInfo.ManagerUpgradeLevel, 0, 3);
        Assert.Equal(bad == "negative units" ? 0 : 2, s.Street.Shop(2).BusinessInfo.BusinessCount);
        var shop2 = s.Street.Shop(2).BusinessInfo;
        Assert.True(float.IsFinite(shop2.TimerCurrent) && shop2.TimerCurrent >= 0 && shop2.TimerInSeconds > 0);
        double expectedBalance = bad switch
        {
            "NaN balance" => 0,
            "balance beyond the decimal range" => Cash.Limit,
            _ => 1234,
        };
        Assert.Equal(expectedBalance, s.Wallet.CurrentBalance);
        if (logged.Length > 0) Assert.True(s.LoggedError(logged), "no log line names " + logged);
        Assert.True(s.Street.Persist.GameData.GameSettings is { Music: true, SoundFx: true, Notifications: true });
        if (bad == "shop cash at the decimal limit") Assert.Equal(decimal.MaxValue, s.Juice.BusinessInfo._colllectedMoney);

        // The repaired game saves and comes back as it was: the next quit writes the good values, not the bad one.
        s.Host.Quit();
        var again = OnDisk();
        Assert.Equal((77, 3), (again.TotalGems, again.Businesses![0].BusinessCount));
        Assert.Equal(expectedBalance, again.CurrentBalance);
    }

    [Fact]
    public void A_load_that_fails_half_way_never_saves_over_the_file_it_came_from()
    {
        PlantSave(_ => { });
        using var s = Start();
        s.Host.Pause();
        byte[] main = File.ReadAllBytes(SavePath), backup = File.ReadAllBytes(SavePath + ".bak");
        // Any fault past the checks: here a manager panel that cannot refresh after its record is copied.
        s.ManagerPanelOf(s.Juice)._upgrades = null!;
        s.Host.Resume();
        Assert.True(s.LoggedError("could not be loaded whole"));
        s.Wallet.SetBalance(1);
        s.Host.Seconds(PersistData.AutosaveDelay + 1);
        s.Host.Pause();
        Assert.Equal(main, File.ReadAllBytes(SavePath));
        Assert.Equal(backup, File.ReadAllBytes(SavePath + ".bak"));
        Assert.True(s.LoggedError("Not saving"));
    }

    [Fact]
    public void A_change_while_playing_reaches_the_disk_a_few_seconds_later_so_a_kill_loses_seconds_at_most()
    {
        using var s = Start();
        s.Host.Seconds(PersistData.AutosaveDelay + 1);
        Assert.False(File.Exists(SavePath));
        s.Buy(s.Juice, 1);
        s.Host.Seconds(PersistData.AutosaveDelay - 0.5);
        Assert.False(File.Exists(SavePath));
        s.Host.Seconds(1);
        var saved = OnDisk();
        Assert.Equal((1, s.Wallet.CurrentBalance), (saved.Businesses![0].BusinessCount, saved.CurrentBalance));
        s.Wallet.AddToGems(5);
        s.Host.Seconds(PersistData.AutosaveDelay - 0.5);
        Assert.Equal(saved.TotalGems, OnDisk().TotalGems);
        s.Host.Seconds(1);
        Assert.Equal(s.Wallet.TotalGems, OnDisk().TotalGems);
        // A hire that costs nothing leaves the wallet as it was and is saved all the same.
        var panel = s.ManagerPanelOf(s.Juice);
        // A copy of the ladder: the design's own steps are shared by every street of the test run.
        var hire = panel._upgrades[0];
        panel._upgrades = [new UpgradeManagers { _buy = hire._buy, price = 0, multiplier = hire.multiplier }, .. panel._upgrades.Skip(1)];
        panel.UnlockManager();
        s.Host.Seconds(PersistData.AutosaveDelay + 0.5);
        Assert.True(OnDisk().Managers![0].ManagerUnlocked);
    }

    [Theory]
    [InlineData(1, -5, false)] // flown west: the local clock goes 6 hours back
    [InlineData(-5, 1, false)] // flown east: 6 hours forward
    [InlineData(0, 0, true)] // an older save stamped in local time, read across the autumn change by its zone's rules
    public void Time_away_pays_the_real_two_hours_across_a_zone_change(int zoneAtSave, int zoneAtReturn, bool localStamp)
    {
        // 0 stands for the central zone; the day is the autumn change, which it makes at 01:00 UTC.
        static TimeZoneInfo Zone(int hours) => hours == 0 ? TestZones.Central : TestZones.Fixed(hours);
        using var s = Start();
        var clock = s.Host.Clock;
        clock.Zone = Zone(zoneAtSave);
        clock.UtcNow = new DateTime(2026, 10, 24, 23, 30, 0, DateTimeKind.Utc);
        var juice = s.Juice.BusinessInfo;
        s.Wallet.SetBalance(1e4);
        s.Buy(s.Juice, 10);
        s.ManagerPanelOf(s.Juice).UnlockManager();
        s.Host.Seconds(0.3);
        s.Host.Pause();
        if (localStamp)
        {
            var data = OnDisk();
            data.TimeStamp = DateTime.SpecifyKind(clock.Now, DateTimeKind.Local);
            File.WriteAllBytes(SavePath, SaveCodec.Encode(data));
        }
        else Assert.Equal(DateTimeKind.Utc, OnDisk().TimeStamp.Kind);
        double balance = s.Wallet.CurrentBalance;
        double expected = juice.BaseProfit * juice.BusinessCount * juice.ProfitMultiplier * juice.CostMultiplier * (7200 / juice.TimerInSeconds);
        clock.Zone = Zone(zoneAtReturn);
        clock.Advance(TimeSpan.FromHours(2));
        s.Host.Resume();
        Assert.Equal(balance + expected, s.Wallet.CurrentBalance, 1e-6);
    }
}
