using System.Globalization;

namespace SnackLane.Desktop.Hosting;

/// <summary>
/// The wall-clock time of every presented frame, kept in memory and written as one Unix millisecond time a line
/// when the window closes, for the render bench. Recording allocates nothing; past its capacity it stops.
/// </summary>
public sealed class FrameStamps(string path)
{
    const int Capacity = 1 << 18;
    readonly long[] _ticks = new long[Capacity];
    int _count;

    public void Stamp()
    {
        if (_count < Capacity) _ticks[_count++] = DateTime.UtcNow.Ticks;
    }

    public void Write()
    {
        using var writer = new StreamWriter(path);
        for (int i = 0; i < _count; i++)
        {
            double ms = (_ticks[i] - DateTime.UnixEpoch.Ticks) / (double)TimeSpan.TicksPerMillisecond;
            writer.WriteLine(ms.ToString("F3", CultureInfo.InvariantCulture));
        }
    }
}
