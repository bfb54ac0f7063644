namespace SnackLane.Desktop.Hosting;

/// <summary>
/// An exclusive lock file in the data folder: a second copy of the game on the same folder would write the same
/// save, so it is refused. The lock goes with the process, so a crash leaves no stale lock behind.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "snacklane.lock";
    readonly FileStream _stream;

    InstanceLock(FileStream stream) => _stream = stream;

    /// <summary>
    /// Takes the lock, or returns null with the reason for the player: another running copy holds it, or the
    /// folder cannot be written (read-only, or not ours), where the game could save nothing.
    /// </summary>
    public static InstanceLock? TryAcquire(string folder, out string refusal)
    {
        var path = Path.Combine(folder, FileName);
        refusal = "";
        try
        {
            // FileShare.None is an exclusive advisory lock on Unix, released by the kernel when the process ends.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n");
            stream.Write(pid);
            stream.Flush();
            return new InstanceLock(stream);
        }
        catch (UnauthorizedAccessException e)
        {
            refusal = "cannot write to the data folder " + folder + " (" + e.Message + "); the game could save nothing there. "
                + "Make it writable, or start with another --data-dir.";
        }
        catch (IOException)
        {
            refusal = "another copy is already running with the data folder " + folder
                + "; only one may write its save. Close it, or start this one with another --data-dir.";
        }
        return null;
    }

    public void Dispose() => _stream.Dispose();
}
