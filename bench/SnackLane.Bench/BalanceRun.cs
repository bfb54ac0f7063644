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
/// --frame S (seconds per frame, default 0.1), --seed N.
/// </summary>
public static class BalanceRun
{
    const string NoTiers = "DOTNET_TieredCompilation";

    /// <summary>
    /// The run lasts a fraction of a second, so compiling its code at run time would be a large part of it: the
    /// tiered compiler's slow first versions and recompiles cost two thirds, and even compiling every method fully
    /// once costs a third. It runs in a child process: the bench's ahead-of-time copy where it can be had, else
    /// this bench with its code compiled fully at once. The other benches keep the tiers, whose profile-guided
    /// code is what a long play session runs.
    /// </summary>
    public static void RunFullyCompiled(string[] args)
    {
        if (Environment.GetEnvironmentVariable(NoTiers) == "0" || AheadOfTimeCopy.IsThisCopy || Environment.ProcessPath is not { } self)
        {
            Run(args);
            return;
        }
        var start = AheadOfTimeCopy.Ensure() is { } copy
            ? new ProcessStartInfo(copy) { UseShellExecute = false }
            : new ProcessStartInfo(self) { UseShellExecute = false };
        // Started through the dotnet host, the program's own path comes first.
        if (start.FileName == self && Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.Ordinal))
            start.ArgumentList.Add(typeof(BalanceRun).Assembly.Location);
        start.ArgumentList.Add("balance");
        foreach (var a in args) start.ArgumentList.Add(a);
        // Methods the copy lacks are compiled fully at once, too.
        start.Environment[NoTiers] = "0";
        using var child = Process.Start(start)!;
        child.WaitForExit();
        if (child.ExitCode != 0) throw new InvalidOperationException("The balance run failed with exit code " + child.ExitCode + ".");
    }

    public static void Run(string[] args)
    {
        double hours = Option(args, "--hours", 12);
        float frame = (float)Option(args, "--frame", 0.1);
        int seed = (int)Option(args, "--seed", 1);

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
        double simulated = 0;
        int owned = 0;
        while (owned < ownedAt.Length && simulated < hours * 3600)
        {
            host.Frame(frame);
            simulated += frame;
            Play(s, managers, served);
            for (int i = 0; i < ownedAt.Length; i++)
            {
                if (ownedAt[i] is not null || s.Shops[i].BusinessInfo.BusinessCount == 0) continue;
                ownedAt[i] = simulated;
                owned++;
            }
        }
        watch.Stop();
        host.Quit();

        Console.WriteLine("Balance run: greedy play on the embedded design data (frame " + frame + " s, seed " + seed + ")");
        for (int i = 0; i < ownedAt.Length; i++)
        {
            var b = s.Shops[i].BusinessInfo;
            string when = ownedAt[i] is double t ? Clock(t) : "not within " + hours + " h";
            Console.WriteLine("  shop " + b.Id + " " + b.Name + ": first owned at " + when + ", " + b.BusinessCount + " units at the end");
        }
        Console.WriteLine("  balance at the end: " + SnackLane.Core.MoneyFormat.Default(s.Wallet.CurrentBalance));
        double speed = simulated / Math.Max(watch.Elapsed.TotalSeconds, 1e-9);
        Console.WriteLine("  simulated " + Clock(simulated) + " in " + watch.Elapsed.TotalSeconds.ToString("F2", CultureInfo.InvariantCulture)
            + " s wall: " + speed.ToString("F0", CultureInfo.InvariantCulture) + " simulated s per wall s");
    }

    static void Play(BusinessStreet s, ManagerUI[] managers, BusinessHandler?[] served)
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
