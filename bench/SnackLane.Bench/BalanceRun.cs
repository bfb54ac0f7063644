using System.Diagnostics;
using System.Globalization;
using SnackLane.Business;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Services;
using SnackLane.Street;
using SnackLane.Ui;

namespace SnackLane.Bench;

/// <summary>
/// Plays the street headless and greedily on the real components: every frame it collects each shop that has cash
/// waiting, hires every manager it can pay, then buys the cheapest unit it can afford until none is. The HUD and the
/// notification bar are there, so completed shop levels pay their milestones as in the game. Prints when each shop
/// is first owned and how fast the simulation ran. Options: --hours H (limit, default 12),
/// --frame S (seconds per frame, default 0.1), --seed N, --warmup S (wall seconds, default 2).
/// </summary>
public static class BalanceRun
{
    const int MeasuredRuns = 5;

    /// <summary>
    /// The run itself lasts a fraction of a second, so a fresh process would mostly measure the compiler and the
    /// runtime's first calls. The same run is played in full until the warm-up has passed, then measured five times
    /// and the median printed; the first run's speed is printed beside, the turnaround of a single run.
    /// </summary>
    public static void Run(string[] args)
    {
        double hours = Option(args, "--hours", 12);
        float frame = (float)Option(args, "--frame", 0.1);
        int seed = (int)Option(args, "--seed", 1);
        double warmup = Option(args, "--warmup", 2);

        var warm = Stopwatch.StartNew();
        double first = Play(hours, frame, seed, null, out double simulated);
        int runs = 1;
        while (warm.Elapsed.TotalSeconds < warmup)
        {
            Play(hours, frame, seed, null, out _);
            runs++;
        }
        double warmSeconds = warm.Elapsed.TotalSeconds;
        var walls = new double[MeasuredRuns];
        Console.WriteLine("Balance run: greedy play on the embedded design data (frame " + frame + " s, seed " + seed + ")");
        for (int i = 0; i < walls.Length; i++) walls[i] = Play(hours, frame, seed, i == 0 ? Console.Out : null, out _);
        Array.Sort(walls);
        double median = walls[walls.Length / 2];
        Console.WriteLine("  simulated " + Clock(simulated) + " in " + Seconds(median) + " s wall (median of " + MeasuredRuns
            + " runs after a warm-up of " + runs + " runs in " + warmSeconds.ToString("F1", CultureInfo.InvariantCulture) + " s): "
            + Speed(simulated, median) + " simulated s per wall s");
        Console.WriteLine("  the first run in this process: " + Seconds(first) + " s wall, " + Speed(simulated, first) + " simulated s per wall s");
    }

    static string Seconds(double wall) => wall.ToString("F3", CultureInfo.InvariantCulture);

    static string Speed(double simulated, double wall) =>
        (simulated / Math.Max(wall, 1e-9)).ToString("F0", CultureInfo.InvariantCulture);

    /// <summary>One run from a new scene; prints its curve to <paramref name="report"/> when given, returns its wall seconds.</summary>
    static double Play(double hours, float frame, int seed, TextWriter? report, out double simulated)
    {
        BusinessStreet? street = null;
        using var host = GameHost.Headless([new SceneDefinition("GameScene", 0, scene =>
        {
            var context = new GameSceneContext(scene, GameDesign.Load(scene.Engine.Services.TextResources));
            GameSceneBuilder.Compose(context,
                GameSceneBuilder.Only(typeof(EconomyModule), typeof(StreetModule), typeof(HudModule), typeof(NotificationsModule)));
            street = context.Economy;
        })], seed: seed);
        host.LoadScene("GameScene");
        // Hours of play in seconds: the autosave every few simulated seconds would be most of the run and changes no balance.
        if (SnackLane.Core.PersistData.instance is { } persist) persist.stopData = true;
        var s = street!;
        var ownedAt = new double?[s.Shops.Count];
        var managers = new ManagerUI[s.Managers.Count];
        // Each manager serves the same shop for the whole run: looked up once, not every frame.
        var served = new BusinessHandler?[managers.Length];
        for (int i = 0; i < managers.Length; i++)
        {
            managers[i] = s.Managers[i].GameObject.GetComponent<ManagerUI>()!;
            served[i] = s.Managers[i].Business;
        }

        var watch = Stopwatch.StartNew();
        simulated = 0;
        int owned = 0;
        while (owned < ownedAt.Length && simulated < hours * 3600)
        {
            host.Frame(frame);
            simulated += frame;
            Decide(s, managers, served);
            for (int i = 0; i < ownedAt.Length; i++)
            {
                if (ownedAt[i] is not null || s.Shops[i].BusinessInfo.BusinessCount == 0) continue;
                ownedAt[i] = simulated;
                owned++;
            }
        }
        watch.Stop();
        host.Quit();

        double wall = watch.Elapsed.TotalSeconds;
        if (report is null) return wall;
        for (int i = 0; i < ownedAt.Length; i++)
        {
            var b = s.Shops[i].BusinessInfo;
            string when = ownedAt[i] is double t ? Clock(t) : "not within " + hours + " h";
            report.WriteLine("  shop " + b.Id + " " + b.Name + ": first owned at " + when + ", " + b.BusinessCount + " units at the end");
        }
        report.WriteLine("  balance at the end: " + SnackLane.Core.MoneyFormat.Default(s.Wallet.CurrentBalance));
        return wall;
    }

    static void Decide(BusinessStreet s, ManagerUI[] managers, BusinessHandler?[] served)
    {
        for (int i = 0; i < s.Shops.Count; i++)
        {
            var b = s.Shops[i].BusinessInfo;
            if (b.BusinessCount > 0 && (b.CollectProfit || b.ColllectedMoney >= 1)) s.Shops[i].CollectEarning();
        }
        for (int i = 0; i < managers.Length; i++)
        {
            var m = managers[i].manager;
            var shop = served[i];
            if (m is null || m.ManagerUnlocked || shop is null || shop.BusinessInfo.BusinessCount == 0) continue;
            if (s.Wallet.CanBuy(managers[i]._upgrades[0].price)) managers[i].UnlockManager();
        }
        while (true)
        {
            BusinessHandler? cheapest = null;
            for (int i = 0; i < s.Shops.Count; i++)
                if (cheapest is null || s.Shops[i].NextStoreCost < cheapest.NextStoreCost) cheapest = s.Shops[i];
            if (cheapest is null || !s.Wallet.CanBuy(cheapest.NextStoreCost)) return;
            cheapest.BuyStoreClick();
        }
    }

    internal static double Option(string[] args, string name, double fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && double.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
            ? v
            : fallback;
    }

    static string Clock(double seconds) => TimeSpan.FromSeconds(seconds).ToString(@"h\:mm\:ss", CultureInfo.InvariantCulture);
}
