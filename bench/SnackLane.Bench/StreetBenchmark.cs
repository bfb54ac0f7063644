using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Services;
using SnackLane.Street.Customers;
using SnackLane.Ui;

namespace SnackLane.Bench;

/// <summary>
/// The real game scene with every shop owned and managed, fifteen customers walking at each, the traffic, the VIP
/// walkers, the birds and the insects running, a profit boost counting down and the managers dialog open: the logic
/// frame, and what a steady frame allocates, after a 2 s warm-up.
/// </summary>
static class StreetBenchmark
{
    const int Frames = 10_000;

    public static void Run(TextWriter output)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(GameConstants.ConsentValue, 2);
        prefs.SetInt(GameConstants.FirstTimeDialog, 1);
        // A street with every shop owned is long past the first shop's tutorial.
        prefs.SetInt(GameConstants.RestaurantFinished, 1);
        for (int i = 1; i <= 3; i++) prefs.SetInt(GameConstants.VehicleTutorial + i, 1);
        using var host = GameHost.Headless(SceneCatalog.All, new AssemblyTextResources(typeof(GameUI).Assembly), prefs: prefs);
        host.LoadScene(SceneCatalog.GameScene);
        host.Frames(3);
        Own(PersistData.instance!);
        int walkers = FillCrowds(CustomerManager_References.instance!);
        // Every vehicle has come by once, so its first visit's set-up is not measured.
        host.Seconds(70);
        var ui = GameUI.instance!;
        Boost(ui);
        ui.ManagerButtonClick();

        var run = FrameRun.Measure(host, Frames);
        output.WriteLine("street: 9 shops owned and managed, " + walkers + " customers, traffic, VIP walkers, birds and insects, "
            + "a profit boost, managers dialog open, " + host.Engine.Lifecycle.ComponentCount + " components, " + Frames + " frames");
        output.WriteLine("street logic frame: " + Timing.Summary(run.Ticks));
        output.WriteLine("street bytes per steady frame: " + run.BytesPerFrame.ToString("F1")
            + " (" + run.Allocated + " B in all, the HUD's counters included; target 0)");
        output.WriteLine("street HUD counters after the run: cash " + Shown(ui.CurrentBalanceText) + ", income "
            + Shown(ui.BalancePerSecondText) + ", boost " + Shown(ui.ProfitText));
        output.WriteLine("street gen-0 collections: " + run.Collections);
    }

    // A day long, so its timer text counts down through the warm-up and the measured frames.
    static void Boost(GameUI ui)
    {
        var ads = AdsManager.Instance!;
        ads._profitMultiplier = 2;
        ads._timeForMultiply = 24 * 60;
        AdsManager.OverAllProfitMultiplier = ads._profitMultiplier;
        ui.ProfitMultiplierGiven();
    }

    static string Shown(TextLabel? label) => label is null ? "(none)" : "\"" + label.Content.ToString() + "\"";

    static int FillCrowds(CustomerManager_References refs)
    {
        int walkers = 0;
        foreach (var crowd in refs.customer_manager)
        {
            if (crowd is null) continue;
            crowd.CD.FixedRangeOfCustomer = crowd.CD.RangeOfCustomer = Customer_Manager.MostCustomers;
            crowd.SendCustomer_Group();
            walkers += crowd.CD.RangeOfCustomer;
        }
        return walkers;
    }

    static void Own(PersistData persist)
    {
        GameHandler.instance!.SetBalance(1e15);
        foreach (var shop in persist.BusinessesHandlers)
        {
            if (shop is null) continue;
            for (int i = 0; i < 30; i++) shop.BuyStoreClick();
        }
        foreach (var manager in persist.ManagersHandler)
            if (manager is not null) manager.ManagerInfo.ManagerUnlocked = true;
    }
}
