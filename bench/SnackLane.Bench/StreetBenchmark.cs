using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;

namespace SnackLane.Bench;

/// <summary>
/// The real game scene with every shop owned and managed and the managers dialog open: the logic frame, and what a
/// steady frame allocates, after a 2 s warm-up.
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
        using var host = GameHost.Headless(SceneCatalog.All, prefs: prefs);
        host.LoadScene(SceneCatalog.GameScene);
        host.Frames(3);
        Own(PersistData.instance!);
        GameUI.instance!.ManagerButtonClick();

        var run = FrameRun.Measure(host, Frames);
        output.WriteLine("street: 9 shops owned and managed, managers dialog open, " + host.Engine.Lifecycle.ComponentCount
            + " components, " + Frames + " frames");
        output.WriteLine("street logic frame: " + Timing.Summary(run.Ticks));
        output.WriteLine("street bytes per steady frame: " + run.BytesPerFrame.ToString("F1")
            + " (the HUD's counters included; target 0)");
        output.WriteLine("street gen-0 collections: " + run.Collections);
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
