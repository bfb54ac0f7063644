/*
 * Checks the wallet component: which one becomes the shared instance, how balance and gems change,
 * clamp and announce, and when a price is affordable. xUnit builds the class anew for each test
 * case, so every case has a fresh scene with one GameHandler. The constructor hooks a counter to
 * the static OnUpdateBalance event and Dispose unhooks it, which lets a test assert exactly how
 * many announcements its own calls made.
 */
using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Game.Tests.Core;

/// <summary>
/// The shared instance and the event are static, and xUnit runs the tests of one collection one
/// after another, so no other wallet in it can disturb the count.
/// </summary>
[Collection("Engine")]
public sealed class GameHandlerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so anything raised while the scene is
    /// built is not counted.
    /// </summary>
    readonly CoreScene _scene = new(o => o.AddComponent<GameHandler>());
    int _raised;

    public GameHandlerTests() => GameHandler.OnUpdateBalance += Count;

    GameHandler Wallet => _scene.Get<GameHandler>();

    void Count() => _raised++;

    public void Dispose()
    {
        // A handler left on the static event would keep this object reachable and go on counting
        // for later wallets.
        GameHandler.OnUpdateBalance -= Count;
        _scene.Dispose();
    }

    [Fact]
    public void First_wallet_is_the_instance_and_announces_the_balance_on_its_first_frame()
    {
        Assert.Same(Wallet, GameHandler.instance);
        Assert.Equal(0, _raised);
        // Defaults until the first frame prepares the prestige dialog.
        Assert.Equal((-1, true), (Wallet.PreviousPage, Wallet.AllowTouch));
        _scene.Host.Frame();
        Assert.Equal(1, _raised);
        _scene.Host.Frames(3);
        Assert.Equal(1, _raised);
    }

    [Fact]
    public void A_second_wallet_does_not_take_over_and_a_destroyed_one_lets_go()
    {
        var first = Wallet;
        var second = new SceneObject("Second").AddComponent<GameHandler>();
        Assert.Same(first, GameHandler.instance);
        SceneObject.Destroy(second.GameObject);
        _scene.Host.Frame();
        Assert.Same(first, GameHandler.instance);
        SceneObject.Destroy(first.GameObject);
        _scene.Host.Frame();
        Assert.Null(GameHandler.instance);
    }

    [Theory]
    [InlineData("add", 40, -100, 0, 1)]
    [InlineData("add", 40, 2.5, 42.5, 1)]
    [InlineData("add-silent", 40, 25, 65, 0)]
    [InlineData("set", 40, -5, -5, 1)]
    [InlineData("add", 0.1, 0.2, 0.3, 1)]
    public void Balance_changes_clamp_only_when_adding_and_announce_unless_silent(string op, double start,
        double argument, double expected, int events)
    {
        // Assigning the property raises nothing, as the silent row with 0 events shows. Adding
        // -100 to 40 stops at 0, while setting -5 keeps -5. The last row needs exactly 0.3, which
        // plain double addition misses by giving 0.30000000000000004.
        Wallet.CurrentBalance = start;
        if (op == "set") Wallet.SetBalance(argument);
        else if (op == "add") Wallet.AddToBalance(argument);
        else Wallet.AddToBalance(argument, false);
        Assert.Equal(expected, Wallet.Get_Game_Current_Balance());
        Assert.Equal(events, _raised);
    }

    [Theory]
    [InlineData("add", 1e30, 1)]
    [InlineData("add", double.PositiveInfinity, 1)]
    [InlineData("set", 1e30, 1)]
    [InlineData("set", double.NegativeInfinity, -1)]
    public void A_change_beyond_the_decimal_range_stops_at_the_limit(string op, double amount, int side)
    {
        Wallet.SetBalance(1000);
        // SetBalance has just announced the 1000, so the count starts again for the change under
        // test.
        _raised = 0;
        if (op == "set") Wallet.SetBalance(amount);
        else Wallet.AddToBalance(amount);
        Assert.Equal(side * Cash.Limit, Wallet.CurrentBalance);
        Assert.Equal(1, _raised);
        // A full wallet takes more without failing and stays full.
        Wallet.AddToBalance(side * 1e28);
        // At the lower limit the outcome differs: adding -1e28 to a negative balance goes through
        // the clamp of adding and ends at 0.
        Assert.Equal(side > 0 ? Cash.Limit : 0, Wallet.CurrentBalance);
    }

    [Fact]
    public void A_NaN_change_is_refused_with_a_log_line()
    {
        Wallet.SetBalance(1000);
        _raised = 0;
        Wallet.AddToBalance(double.NaN);
        Wallet.SetBalance(double.NaN);
        Assert.Equal((1000.0, 0), (Wallet.CurrentBalance, _raised));
        Assert.Equal(2, _scene.Host.LogLines.Errors.Count(l => l.Contains("NaN", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(int.MaxValue - 4, 10, int.MaxValue)]
    [InlineData(int.MinValue + 4, -10, int.MinValue)]
    public void Gems_stop_at_the_int_limits_instead_of_wrapping(int start, int added, int expected)
    {
        Wallet.TotalGems = start;
        Wallet.AddToGems(added);
        Assert.Equal(expected, Wallet.TotalGems);
    }

    [Fact]
    public void Gems_clamp_only_when_set_and_announce_only_when_added_loudly()
    {
        Wallet.SetGems(-3);
        Assert.Equal((0, 0), (Wallet.TotalGems, _raised));
        // From 2, adding -3 gives -1, since adding does not clamp at zero; the silent 5 then gives
        // 4 and leaves the count at 1.
        Wallet.SetGems(2);
        Wallet.AddToGems(-3);
        Assert.Equal((-1, 1), (Wallet.TotalGems, _raised));
        Wallet.AddToGems(5, false);
        Assert.Equal((4, 1), (Wallet._totalGems, _raised));
    }

    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(100, 100.01, false)]
    [InlineData(100, -5, true)]
    [InlineData(100, double.NaN, true)]
    [InlineData(0, double.PositiveInfinity, false)]
    public void CanBuy_fails_only_when_the_price_exceeds_the_balance(double balance, double price, bool expected)
    {
        // Only a price greater than the balance refuses. A comparison with NaN is false, so the
        // NaN row counts as affordable.
        Wallet.CurrentBalance = balance;
        Assert.Equal(expected, Wallet.CanBuy(price));
        Assert.Equal(expected, Wallet.CanBuyThis(price));
    }

    [Theory]
    [InlineData(10, 10, true)]
    [InlineData(10, 11, false)]
    [InlineData(0, 0, true)]
    public void CanGemsBuy_needs_at_least_the_price(int gems, int price, bool expected)
    {
        Wallet.SetGems(gems);
        Assert.Equal(expected, Wallet.CanGemsBuy(price));
    }
}
