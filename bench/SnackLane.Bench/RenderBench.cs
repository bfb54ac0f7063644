/*
 * Measures the game and the floor program as separate processes on a virtual display, driving
 * their windows with simulated input. Run makes two rounds of pairs: uncapped runs for frame times
 * and CPU per frame, then capped runs for CPU share, start-up time and memory. Both go through
 * Launch, which starts a program and brings it to a steady state before anything is measured. Each
 * run leaves its frame stamps, and the game its data, in a temporary folder that is deleted at the
 * end, so the game's log must be read before that.
 */
using System.Globalization;

namespace SnackLane.Bench;

/// <summary>
/// The real window under Xvfb (software GL) at 540 × 960: the game on the street after the consent dialog, run in
/// interleaved pairs with the floor program (clear a canvas-sized render texture, clear the window, blit it), so the
/// ratio holds on a busy machine. Prints one line per figure. Options: --pairs N (default 3), --game DIR and
/// --floor DIR (builds to measure instead of the bench's own copies).
/// </summary>
static class RenderBench
{
    /// <summary>
    /// Seconds a window settles after it is activated or the dialog is dismissed, and seconds of
    /// each measured span.
    /// </summary>
    const double Warm = 3, Span = 5;
    // The consent dialog's Accept button, in window pixels of the 540 × 960 window.
    const int AcceptX = 372, AcceptY = 627;

    public static void Run(string[] args, TextWriter output)
    {
        // Checked before the temporary folder is created, so this early return leaves nothing to
        // delete.
        if (XDisplay.Missing() is { } missing)
        {
            output.WriteLine(missing);
            return;
        }
        int pairs = (int)BalanceRun.Option(args, "--pairs", 3);
        var game = Path.Combine(Folder(args, "--game"), "SnackLane.dll");
        var floor = Path.Combine(Folder(args, "--floor"), "SnackLane.RenderFloor.dll");
        var work = Directory.CreateTempSubdirectory("snacklane-render-bench-").FullName;
        try
        {
            // Declared inside the try, so the display is disposed before the finally block deletes
            // the folder.
            using var display = XDisplay.Start();
            var gameFrames = new List<FrameFigures>();
            var floorFrames = new List<FrameFigures>();
            for (int i = 0; i < pairs; i++)
            {
                // The floor goes first and the game right after it, so entry i of both lists comes
                // from neighbouring moments; Line divides them by index.
                floorFrames.Add(Uncapped(display, floor, work, "floor" + i, street: false));
                gameFrames.Add(Uncapped(display, game, work, "game" + i, street: true));
            }
            // The capped runs are paired too: one run's CPU share varies by a third from run to run on a shared machine.
            var gameCapped = new List<CappedFigures>();
            var floorCapped = new List<CappedFigures>();
            for (int i = 0; i < pairs; i++)
            {
                // The floor's path is passed twice because a capped game run also needs the floor
                // program, as the window that takes its focus.
                floorCapped.Add(Capped(display, floor, floor, work, "floor-capped" + i, street: false));
                gameCapped.Add(Capped(display, game, floor, work, "game-capped" + i, street: true));
            }

            output.WriteLine("render: the street after consent at 540x960 under Xvfb, " + pairs + " interleaved pairs of " + Span + " s with the floor");
            Line(output, "render frame median", gameFrames, floorFrames, f => f.Median, "ms");
            Line(output, "render frame p95", gameFrames, floorFrames, f => f.P95, "ms");
            Line(output, "render CPU per frame", gameFrames, floorFrames, f => f.CpuPerFrame, "ms");
            Line(output, "render CPU focused at 60 fps", gameCapped, floorCapped, c => c.Focused * 100, "% of a core");
            // Only the game is reported here: the floor's runs skip these two states and hold NaN.
            output.WriteLine("render CPU unfocused: game " + Percent(Median([.. gameCapped.Select(c => c.Unfocused)])));
            output.WriteLine("render CPU minimised: game " + Percent(Median([.. gameCapped.Select(c => c.Minimised)])));
            output.WriteLine("start exec to first presented frame: game " + Seconds(Median([.. gameCapped.Select(c => c.FirstFrame)]))
                + ", floor " + Seconds(Median([.. floorCapped.Select(c => c.FirstFrame)])));
            output.WriteLine("peak resident memory: game " + Mb(gameCapped.Max(c => c.PeakMb)) + ", floor " + Mb(floorCapped.Max(c => c.PeakMb)));
            // The log of the last capped game run, with 3 pairs the one under "game-capped2-data".
            // The + 4 below skips "The ", so the printed text starts at "last frame sent".
            var stats = Path.Combine(work, "game-capped" + (pairs - 1) + "-data", "logs", "game.log");
            if (File.Exists(stats))
                foreach (var line in File.ReadLines(stats))
                    if (line.Contains("The last frame sent", StringComparison.Ordinal)) output.WriteLine("render draw list: " + line[(line.IndexOf("The last", StringComparison.Ordinal) + 4)..]);
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>
    /// Gives the folder named after the option, or the bench's own output folder when the option is
    /// absent or is the last argument.
    /// </summary>
    static string Folder(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : AppContext.BaseDirectory;
    }

    /// <summary>
    /// Starts one program and returns once it is ready to measure; the caller owns the returned run
    /// and must dispose it. The name must be unique within the work folder, as the stamp file and
    /// the game's data folder are built from it.
    /// </summary>
    static WindowRun Launch(XDisplay display, string dll, string work, string name, bool street, bool uncapped)
    {
        var stamps = Path.Combine(work, name + ".frames");
        var args = new List<string>();
        // The game takes the stamp file as an option, the floor program as its first argument. The
        // fixed window size is what makes the Accept button's coordinates valid.
        if (street) args.AddRange(["--no-audio", "--seed", "3", "--window", "540x960", "--data-dir", Path.Combine(work, name + "-data"), "--frame-times", stamps]);
        else args.Add(stamps);
        if (uncapped) args.Add("--uncapped");
        var run = WindowRun.Start(display, dll, stamps, args);
        var window = display.WindowOf(run.Pid, TimeSpan.FromSeconds(60));
        if (street)
        {
            // Splash and loading, then the first start's consent dialog.
            Thread.Sleep(12_000);
            display.Tool("windowactivate", "--sync", window);
            display.Tool("mousemove", "--window", window, AcceptX.ToString(CultureInfo.InvariantCulture), AcceptY.ToString(CultureInfo.InvariantCulture));
            display.Tool("mousedown", "1");
            // Holds the button for about nine frames at 60 fps, so press and release do not fall
            // into the same frame.
            Thread.Sleep(150);
            display.Tool("mouseup", "1");
        }
        else display.Tool("windowactivate", "--sync", window);
        Thread.Sleep(TimeSpan.FromSeconds(Warm));
        return run;
    }

    /// <summary>
    /// Reads the clock and the CPU counter on both sides of one sleep, then keeps only the frame
    /// intervals that lie wholly between the two times. Stamps and limits must both be Unix
    /// milliseconds for that comparison.
    /// </summary>
    static FrameFigures Uncapped(XDisplay display, string dll, string work, string name, bool street)
    {
        using var run = Launch(display, dll, work, name, street, uncapped: true);
        double from = WindowRun.UnixMs(DateTime.UtcNow);
        double cpu = run.CpuSeconds();
        Thread.Sleep(TimeSpan.FromSeconds(Span));
        cpu = run.CpuSeconds() - cpu;
        double to = WindowRun.UnixMs(DateTime.UtcNow);
        return FrameFigures.Of(run.Stop(), from, to, cpu);
    }

    sealed record CappedFigures(double Focused, double Unfocused, double Minimised, double FirstFrame, double PeakMb);

    /// <summary>
    /// Measures one run in up to three states, in a fixed order: focused, behind another window,
    /// minimised. The CPU shares are fractions of a core, so 0.25 is printed as 25 %.
    /// </summary>
    static CappedFigures Capped(
        XDisplay display, string dll, string floor, string work, string name, bool street)
    {
        using var run = Launch(display, dll, work, name, street, uncapped: false);
        // Launch returns only the run, so its window is looked up again; it already exists by now,
        // hence the shorter limit.
        var window = display.WindowOf(run.Pid, TimeSpan.FromSeconds(5));
        double focused = run.CpuShare(Span);
        double unfocused = double.NaN, minimised = double.NaN;
        if (street)
        {
            // Another window takes the focus; then the game is minimised.
            using (var other = WindowRun.Start(display, floor, Path.Combine(work, name + "-other.frames"), [Path.Combine(work, name + "-other.frames")]))
            {
                display.Tool("windowactivate", "--sync", display.WindowOf(other.Pid, TimeSpan.FromSeconds(30)));
                Thread.Sleep(1000);
                unfocused = run.CpuShare(Span);
                // The other program ends here, so the minimised share is measured without it
                // running alongside.
                other.Stop();
            }
            display.Tool("windowminimize", "--sync", window);
            Thread.Sleep(1000);
            minimised = run.CpuShare(Span);
        }
        double peak = run.PeakResidentMb();
        var stamps = run.Stop();
        // Both times are Unix milliseconds: a first stamp 850 ms after the start gives 0.85 s.
        // Without any frame the figure is NaN.
        double first = stamps.Length > 0 ? (stamps[0] - WindowRun.UnixMs(run.Started)) / 1000 : double.NaN;
        return new CappedFigures(focused, unfocused, minimised, first, peak);
    }

    /// <summary>
    /// Takes the median of the per-pair ratios, not the ratio of the medians. Game 4, 6, 10 against
    /// floor 1, 3, 4 gives ratios 4, 2, 2.5 and prints 2.5, though the medians 6 and 3 would give
    /// 2.
    /// </summary>
    static void Line<T>(TextWriter output, string figure, List<T> game, List<T> floor, Func<T, double> pick, string unit)
    {
        var ratios = new double[game.Count];
        var g = new double[game.Count];
        var f = new double[game.Count];
        for (int i = 0; i < game.Count; i++)
        {
            g[i] = pick(game[i]);
            f[i] = pick(floor[i]);
            ratios[i] = g[i] / f[i];
        }
        output.WriteLine(figure + ": game " + Median(g).ToString("F2", CultureInfo.InvariantCulture) + " " + unit + ", floor "
            + Median(f).ToString("F2", CultureInfo.InvariantCulture) + " " + unit + ", ratio " + Median(ratios).ToString("F2", CultureInfo.InvariantCulture)
            + "x (pairs: " + string.Join(", ", ratios.Select(r => r.ToString("F2", CultureInfo.InvariantCulture))) + ")");
    }

    /// <summary>
    /// Sorts a copy, so Line can still print its ratios in pair order. It needs at least one value;
    /// for an even count it takes the upper middle, the third smallest of four.
    /// </summary>
    static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    static string Percent(double share) => (share * 100).ToString("F1", CultureInfo.InvariantCulture) + " % of a core";
    static string Seconds(double s) => s.ToString("F3", CultureInfo.InvariantCulture) + " s";
    static string Mb(double mb) => mb.ToString("F0", CultureInfo.InvariantCulture) + " MB";
}
