using System.Runtime.InteropServices;

namespace SnackLane.Desktop.Hosting;

/// <summary>
/// Keeps the C heap from holding on to memory. Painting the art allocates and frees buffers of many megabytes;
/// glibc raises its threshold for giving such buffers their own mapping after the first one is freed, so the
/// later ones stay in its heap and the process keeps every megabyte it ever used.
/// </summary>
public static partial class NativeMemory
{
    const int MmapThreshold = -3;

    /// <summary>Buffers from a megabyte up are mapped on their own and so given back when freed.</summary>
    public static void GiveBackLargeBuffers()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Mallopt(MmapThreshold, 1 << 20);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its allocator has its own ways.
        }
    }

    /// <summary>Returns the free parts of the C heap to the system, after a burst of allocation.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
