/*
 * Runs a host untimed until the warm-up's wall time has passed, then times a fixed number of
 * frames and keeps the raw ticks with the garbage figures of that span.
 */
using System.Diagnostics;
using SnackLane.Platform;

namespace SnackLane.Bench;

/// <summary>Frames of a host timed one by one after a warm-up long enough for the JIT, with what they allocated.</summary>
sealed class FrameRun
{
    public const double WarmUpSeconds = 2.0;

    FrameRun(long[] ticks, long allocated, int collections)
    {
        Ticks = ticks;
        Allocated = allocated;
        Collections = collections;
    }

    /// <summary>
    /// In Stopwatch ticks, which Timing.Micros converts, and in frame order only until a caller
    /// sorts the array in place.
    /// </summary>
    public long[] Ticks { get; }
    public long Allocated { get; }
    public int Collections { get; }
    public double BytesPerFrame => Allocated / (double)Ticks.Length;

    public static FrameRun Measure(GameHost host, int frames)
    {
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < WarmUpSeconds) host.Frame();
        // Created before the counters are read, so the array itself is not counted as frame
        // garbage.
        var ticks = new long[frames];
        int collections = GC.CollectionCount(0);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Frame();
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }
        return new FrameRun(ticks, GC.GetAllocatedBytesForCurrentThread() - allocated, GC.CollectionCount(0) - collections);
    }
}
