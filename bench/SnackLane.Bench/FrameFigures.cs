namespace SnackLane.Bench;

/// <summary>Frame intervals of one uncapped run inside the measured span, and the CPU it used per frame.</summary>
sealed record FrameFigures(double Median, double P95, double CpuPerFrame)
{
    public static FrameFigures Of(double[] stamps, double from, double to, double cpuSeconds)
    {
        var intervals = new List<double>();
        for (int i = 1; i < stamps.Length; i++)
            if (stamps[i - 1] >= from && stamps[i] <= to) intervals.Add(stamps[i] - stamps[i - 1]);
        if (intervals.Count == 0) return new FrameFigures(double.NaN, double.NaN, double.NaN);
        intervals.Sort();
        return new FrameFigures(intervals[intervals.Count / 2], intervals[intervals.Count * 95 / 100],
            cpuSeconds * 1000 / intervals.Count);
    }
}
