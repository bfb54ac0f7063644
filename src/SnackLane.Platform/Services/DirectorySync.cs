using System.Runtime.InteropServices;

namespace SnackLane.Platform;

/// <summary>
/// Flushes a folder's entries to the disk. A rename is durable only once its folder is flushed: without it a power
/// loss right after a save can bring back the old name, or neither.
/// </summary>
public static class DirectorySync
{
    // O_RDONLY: enough to open a folder for fsync, and the same number on every Linux architecture.
    const int ReadOnly = 0;

    /// <summary>Best effort: false (and nothing thrown) where the folder cannot be flushed.</summary>
    public static bool Flush(string folder)
    {
        // The desktop build ships for Linux; elsewhere the rename stands as the system keeps it.
        if (!OperatingSystem.IsLinux()) return false;
        int fd = open(folder, ReadOnly);
        if (fd < 0) return false;
        bool done = fsync(fd) == 0;
        close(fd);
        return done;
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc")]
    static extern int fsync(int fd);

    [DllImport("libc")]
    static extern int close(int fd);
}
