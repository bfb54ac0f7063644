using System.Diagnostics;

namespace SnackLane.Bench;

/// <summary>Median and 99th percentile of a run of timings, in microseconds.</summary>
static class Timing
{
    public static double Micros(long ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;

    public static string Summary(long[] ticks)
    {
        Array.Sort(ticks);
        return "median " + Micros(ticks[ticks.Length / 2]).ToString("F1") + " us, p99 "
            + Micros(ticks[ticks.Length * 99 / 100]).ToString("F1") + " us";
    }
}
