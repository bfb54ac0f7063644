/*
 * Times the save path on a game with every shop stocked and every manager unlocked. Run builds the
 * business objects in a headless scene, fills them, collects them into the save data and passes
 * each operation to Time. Time makes some unmeasured calls first, then times each call and returns
 * the summary text.
 */
using System.Diagnostics;
using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Bench;

/// <summary>Encoding, decoding, the atomic write and the read of a full game's save, and the offline earnings of 9 shops.</summary>
static class SaveBenchmark
{
    const int Runs = 2_000;

    public static void Run(TextWriter output)
    {
        using var host = GameHost.Headless([new SceneDefinition("Save", 0, _ => BusinessSetup.Build(BusinessDesign.Embedded))]);
        host.LoadScene("Save");
        host.Frames(2);
        var persist = PersistData.instance!;
        foreach (var shop in persist.BusinessesHandlers) shop!.BusinessInfo.BusinessCount = 120;
        foreach (var manager in persist.ManagersHandler) manager!.ManagerInfo.ManagerUnlocked = true;
        // Must follow the two loops, so that the counts and unlocks set there are in what is
        // collected.
        persist.CollectDataToSave();
        var data = persist.GameData;
        data.Businesses = persist.Businesses;
        data.Managers = persist.Managers;

        byte[] bytes = SaveCodec.Encode(data);
        output.WriteLine("save file of a full game: " + bytes.Length + " bytes");
        output.WriteLine("save encode: " + Time(() => SaveCodec.Encode(data)));
        output.WriteLine("save decode: " + Time(() => SaveCodec.Decode(bytes)));
        var store = SaveCodec.OpenStore(host.Services.DataFolder);
        // The disk operations run 200 times instead of 2,000. The write comes first, so the read
        // below has a file to load.
        output.WriteLine("save write (tmp, flush to disk, replace): " + Time(() => store.Write(data), Runs / 10));
        output.WriteLine("save read (main file, checksum): " + Time(() => store.Read(), Runs / 10));
        output.WriteLine("offline earnings of 9 shops: " + Time(() => OfflineEarnings.Apply(persist.Businesses, persist.Managers, 3600)));
    }

    static string Time(Action action, int runs = Runs)
    {
        // Fifty untimed calls keep first-call costs out of the figures.
        for (int i = 0; i < 50; i++) action();
        var ticks = new long[runs];
        for (int i = 0; i < runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }
        return Timing.Summary(ticks);
    }
}
