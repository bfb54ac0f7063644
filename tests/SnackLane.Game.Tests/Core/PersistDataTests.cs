/*
 * Checks saving and loading through a whole running street: new games, restarts, pauses, damaged
 * files and moved clocks. Each test owns one SavedGameFolder, and Start can be called on it again,
 * so a second start reads what the first one wrote. Pausing or ending the game writes the file.
 * Resuming loads it back into the live records and pays for the time the clock has moved, so tests
 * set up state, pause, advance the clock and resume, in that order.
 */
using SnackLane.Core;
using SnackLane.Game.Tests.Business;

namespace SnackLane.Game.Tests.Core;

/// <summary>
/// The wallet instance and the load event are static, so two streets of the collection must not run
/// at once.
/// </summary>
[Collection("Engine")]
public sealed class PersistDataTests : IDisposable
{
    readonly SavedGameFolder _game = new();

    public void Dispose() => _game.Dispose();

    StreetHost Start() => _game.Start();

    [Fact]
    public void A_first_start_is_a_new_game_with_no_file_until_the_first_pause_and_no_welcome()
    {
        using var s = Start();
        Assert.Equal((500.0, 50), (s.Wallet.CurrentBalance, s.Wallet.TotalGems));
        var data = s.Street.Persist.GameData;
        Assert.Equal(("DovuZed", "Dollars", 0.0), (data.WorldName, data.CurrencyName, data.TotalBalance));
        Assert.True(data.GameSettings is { Music: true, SoundFx: true, Notifications: true });
        Assert.Null(data.Upgrades);
        // The data to be saved holds the same list object as the live game, so there is no second
        // list to keep in step.
        Assert.Same(s.Street.Persist.Businesses, data.Businesses);
        Assert.False(File.Exists(s.SavePath));
        s.Host.Pause();
        Assert.True(File.Exists(s.SavePath));
        // Three seconds pass the two-second delay of the welcome, so a pending one would have
        // appeared by now.
        s.Host.Seconds(3);
        Assert.False(s.LoggedInfo("Welcome back"));
    }

    [Fact]
    public void A_save_comes_back_into_the_live_records_of_the_next_start()
    {
        double balance;
        // Leaving this block ends the game, and that writes the save; the test never pauses.
        using (var s = Start())
        {
            s.Wallet.SetBalance(1e5);
            s.Buy(s.Juice, 13);
            s.Buy(s.Street.Shop(2), 2);
            s.Host.Seconds(1);
            // Set on the record itself, so that a fraction with no exact binary form has to come
            // back as exactly 0.1.
            s.Juice.BusinessInfo.ColllectedMoney = 0.1;
            s.Wallet.AddToGems(-7);
            balance = s.Wallet.CurrentBalance;
        }
        using var again = Start();
        var juice = again.Juice.BusinessInfo;
        Assert.Equal(13, juice.BusinessCount);
        Assert.Equal(0.1, juice.ColllectedMoney);
        Assert.True(juice.TimerCurrent > 0);
        Assert.Equal(2, again.Street.Shop(2).BusinessInfo.BusinessCount);
        Assert.Equal(0, again.Street.Shop(3).BusinessInfo.BusinessCount);
        Assert.True(again.Street.ManagerOf(1).ManagerInfo.ManagerUnlocked);
        Assert.False(again.Street.ManagerOf(2).ManagerInfo.ManagerUnlocked);
        Assert.Equal((2.0, 9), (again.Juice.StoreCount, again.Juice.Percentage));
        Assert.Equal(43, again.Wallet.TotalGems);
        // At least, not equal: the shop has a manager, so time between the two starts may add
        // earnings.
        Assert.True(again.Wallet.CurrentBalance >= balance);
    }

    [Fact]
    public void A_damaged_save_starts_a_new_game_and_is_moved_aside()
    {
        Directory.CreateDirectory(Path.Combine(_game.Folder, "userData"));
        // Nine bytes that do not form a save. The game must start with its defaults of 500 and 50,
        // and the bytes must survive under a new name.
        File.WriteAllBytes(Path.Combine(_game.Folder, "userData", "myGameData.dat"), [1, 2, 3, 4, 5, 6, 7, 8, 9]);
        using var s = Start();
        Assert.Equal((500.0, 50), (s.Wallet.CurrentBalance, s.Wallet.TotalGems));
        Assert.Equal(0, s.Juice.BusinessInfo.BusinessCount);
        Assert.Single(Directory.GetFiles(Path.Combine(_game.Folder, "userData"), "myGameData.dat.corrupt-*"));
    }

    [Fact]
    public void A_save_without_a_world_name_counts_as_no_save()
    {
        using (var s = Start())
        {
            s.Juice.BuyStoreClick();
            // The blank name is written when the block ends, so the next start finds a file that
            // decodes but must not count as a save.
            s.Street.Persist.GameData.WorldName = "";
        }
        using var again = Start();
        Assert.Equal(500, again.Wallet.CurrentBalance);
        Assert.Equal("DovuZed", again.Street.Persist.GameData.WorldName);
    }

    [Fact]
    public void Loading_matches_records_by_id_past_empty_slots_and_leaves_shops_without_a_record_alone()
    {
        using var s = Start();
        var persist = s.Street.Persist;
        // Shop 4 gets no record below, so its price before the load is what must remain after it.
        var designOfShop4 = s.Street.Shop(4).BusinessInfo.BaseCost;
        // Handlers are in street order from zero: this empties the slot of shop 2, and the next
        // line that of manager 1.
        persist.BusinessesHandlers[1] = null;
        persist.ManagersHandler[0] = null;
        persist.GameData = new GameDataModel
        {
            WorldName = "DovuZed",
            // Out of street order, with a record for the emptied slot and none for shop 4.
            Businesses = [Record(3, 33), Record(2, 22), Record(1, 11), Record(99, 9)],
            Managers =
            [
                new ManagerModel { ManagerID = 3, BusinessId = 3, ManagerName = "Third", ManagerUnlocked = true },
                new ManagerModel { ManagerID = 1, BusinessId = 1, ManagerName = "First", ManagerUnlocked = true },
            ],
        };
        persist.LoadBusinesses(0);
        // Shop 1 takes 11 although its record comes third, so the match is by id and not by
        // position.
        Assert.Equal(11, s.Juice.BusinessInfo.BusinessCount);
        // The record with 22 units has no handler to receive it, and must neither stop the load
        // nor land in another shop.
        Assert.Equal(0, s.Street.Shop(2).BusinessInfo.BusinessCount);
        Assert.Equal(33, s.Street.Shop(3).BusinessInfo.BusinessCount);
        Assert.Equal(designOfShop4, s.Street.Shop(4).BusinessInfo.BaseCost);
        Assert.Equal(0, s.Street.Shop(4).BusinessInfo.BusinessCount);
        Assert.Equal("Third", s.Street.ManagerOf(3).ManagerInfo.ManagerName);
        Assert.NotEqual("First", s.Street.ManagerOf(1).ManagerInfo.ManagerName);
        Assert.False(s.Street.ManagerOf(2).ManagerInfo.ManagerUnlocked);
    }

    /// <summary>
    /// The original amounts are 999, a value no load should bring in, since LoadedValues.CopyShop
    /// leaves them to the design.
    /// </summary>
    static BusinessModel Record(int id, int units) => new()
    {
        Id = id,
        Name = "Shop" + id,
        BusinessCount = units,
        BaseCost = 1,
        BaseProfit = 1,
        ProfitMultiplier = 1,
        ManagerID = id,
        TimerInSeconds = 4,
        CostMultiplier = 1.1f,
        TimerDivision = 25,
        OriginalbaseCost = 999,
        OriginalbaseProfit = 999,
    };

    /// <summary>
    /// The limit is inclusive. After 59 seconds the earnings are still paid, and only the welcome
    /// is left out.
    /// </summary>
    [Theory]
    [InlineData(59, false)]
    [InlineData(60, true)]
    public void Returning_after_a_minute_with_earnings_welcomes_the_player_two_seconds_later(int away, bool welcomed)
    {
        using var s = Start();
        s.Wallet.SetBalance(1e4);
        s.Buy(s.Juice, 3);
        s.ManagerPanelOf(s.Juice).UnlockManager();
        // Offline earnings need a cycle under way, since a timer at 0 earns nothing; half a second
        // gets it moving.
        s.Host.Seconds(0.5);
        s.Host.Pause();
        double saved = s.Wallet.CurrentBalance;
        s.Host.Clock.Advance(TimeSpan.FromSeconds(away));
        s.Host.Resume();
        Assert.True(s.Wallet.CurrentBalance > saved);
        // Together with the 0.2 seconds below this makes 2.1, so the two checks stand on either
        // side of the two-second delay.
        s.Host.Seconds(1.9);
        Assert.False(s.LoggedInfo("Welcome back"));
        s.Host.Seconds(0.2);
        Assert.Equal(welcomed, s.LoggedInfo("Welcome back"));
    }

    [Theory]
    [InlineData(-30)]
    [InlineData(-6 * 86400)]
    public void A_clock_set_back_credits_nothing_and_the_running_cycle_neither_moves_back_nor_freezes(int away)
    {
        using var s = Start();
        s.Juice.BuyStoreClick();
        s.Host.Seconds(0.5);
        s.Host.Pause();
        double balance = s.Wallet.CurrentBalance;
        float timer = s.Juice.BusinessInfo.TimerCurrent;
        // A negative advance sets the clock back, by half a minute or by six days.
        s.Host.Clock.Advance(TimeSpan.FromSeconds(away));
        s.Host.Resume();
        Assert.Equal(balance, s.Wallet.CurrentBalance);
        Assert.Equal(timer, s.Juice.BusinessInfo.TimerCurrent);
        s.Host.Seconds(0.2);
        // The cycle must go on from where it stood. The tolerance of 0.03 leaves room for time
        // moving in whole frames.
        Assert.Equal(timer + 0.2, s.Juice.BusinessInfo.TimerCurrent, 0.03);
        s.Host.Seconds(2);
        Assert.False(s.LoggedInfo("Welcome back"));
    }

    [Fact]
    public void Only_a_return_from_a_pause_loads_and_announces_it_and_a_mere_focus_change_does_nothing()
    {
        using var s = Start();
        int loads = 0;
        void OnLoaded() => loads++;
        PersistData.OnloadDataComplete += OnLoaded;
        try
        {
            s.Host.Engine.Focus(false);
            Assert.False(File.Exists(s.SavePath));
            // A balance that is in no file: a load or reset on regaining focus would replace it.
            s.Wallet.SetBalance(1234);
            s.Host.Engine.Focus(true);
            Assert.Equal(1234, s.Wallet.CurrentBalance);
            Assert.Equal(0, loads);
            s.Host.Pause();
            s.Host.Resume();
            Assert.Equal(1, loads);
        }
        finally
        {
            // The event is static, so the handler has to go even when an assertion throws.
            PersistData.OnloadDataComplete -= OnLoaded;
        }
    }

    [Fact]
    public void After_the_game_file_is_deleted_nothing_is_written_or_read_again()
    {
        using var s = Start();
        s.Host.Pause();
        // This round trip makes sure that a file exists and that saving works before the deletion.
        s.Host.Resume();
        Assert.True(File.Exists(s.SavePath));
        s.Street.Persist.DeleteGameFile();
        Assert.False(File.Exists(s.SavePath));
        // Set after the deletion, so 777 at the end shows that resuming neither loaded nor reset
        // anything.
        s.Wallet.SetBalance(777);
        s.Host.Pause();
        s.Host.Resume();
        Assert.False(File.Exists(s.SavePath));
        Assert.Equal(777, s.Wallet.CurrentBalance);
    }

    [Fact]
    public void A_new_game_plays_goes_to_the_background_and_is_paid_for_the_hour_away()
    {
        using var s = Start();
        var juice = s.Juice.BusinessInfo;
        s.Buy(s.Juice, 10);
        // The shop has no manager yet, so its first cycle has to run past its end before there is
        // anything to collect.
        s.Host.Seconds(juice.TimerInSeconds + 0.1);
        s.Juice.CollectEarning();
        Assert.True(s.Wallet.CurrentBalance > 0);
        s.Wallet.SetBalance(s.Wallet.CurrentBalance + 1000);
        s.ManagerPanelOf(s.Juice).UnlockManager();
        Assert.True(s.Street.ManagerOf(1).ManagerInfo.ManagerUnlocked);
        s.Host.Seconds(0.3);

        s.Host.Pause();
        // Taken after the pause and before the clock moves, so the difference on return is the
        // offline pay alone.
        double balance = s.Wallet.CurrentBalance;
        // One cycle's profit times the number of cycles in 3600 seconds. The quotient is not
        // rounded, so part of a cycle is paid too.
        double expected = juice.BaseProfit * juice.BusinessCount * juice.ProfitMultiplier * juice.CostMultiplier * (3600 / juice.TimerInSeconds);
        s.Host.Clock.Advance(TimeSpan.FromHours(1));
        s.Host.Resume();

        Assert.Equal(balance + expected, s.Wallet.CurrentBalance, 1e-6);
        Assert.InRange(juice.TimerCurrent, 0, juice.TimerInSeconds);
        s.Host.Seconds(2.1);
        Assert.True(s.LoggedInfo("Welcome back"));
    }
}
