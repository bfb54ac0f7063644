using System.Globalization;
using SnackLane.Platform;

namespace SnackLane.Core;

/// <summary>
/// The save file on disk with its backup. A write goes to "name.tmp", is flushed to the disk and then replaces the
/// main file, whose previous content becomes "name.bak"; a crash at any point leaves a whole main file or a whole
/// backup. Reading takes the main file, else the backup; a file that fails validation is moved aside as
/// "name.corrupt-stamp" and logged, so nothing unvalidated ever becomes the backup.
/// </summary>
public sealed class SaveFileStore<T> where T : class
{
    // A full game is a few kilobytes; anything this large is not ours and is not read into memory.
    const long MaxFileBytes = 16 * 1024 * 1024;

    readonly Func<T, byte[]> _encode;
    readonly Func<byte[], T> _decode;

    /// <param name="path">The main file.</param>
    /// <param name="decode">Validates and reads a file's bytes; throws <see cref="SaveFormatException"/> when they fail.</param>
    public SaveFileStore(string path, Func<T, byte[]> encode, Func<byte[], T> decode)
    {
        FilePath = Path.GetFullPath(path);
        _encode = encode;
        _decode = decode;
    }

    public string FilePath { get; }

    public string TempPath => FilePath + ".tmp";

    public string BackupPath => FilePath + ".bak";

    /// <summary>Writes the record; on any failure the files stay as they were, the failure is logged and false returned.</summary>
    public bool Write(T record)
    {
        byte[] bytes;
        try
        {
            bytes = _encode(record);
        }
        catch (Exception e)
        {
            Log.Error("Could not encode the save for " + FilePath + " (" + e.GetType().Name + ": " + e.Message + "); the files on disk are untouched.");
            return false;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            // The current main file becomes the backup only once it has been validated.
            if (File.Exists(FilePath) && TryRead(FilePath) is not null) File.Replace(TempPath, FilePath, BackupPath);
            else File.Move(TempPath, FilePath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not write the save " + FilePath + " (" + e.Message + "); the previous save is kept.");
            return false;
        }
    }

    /// <summary>The main file if it validates, else the backup if it does, else null: a new game.</summary>
    public T? Read()
    {
        if (File.Exists(FilePath) && TryRead(FilePath) is { } main) return main;
        if (File.Exists(BackupPath) && TryRead(BackupPath) is { } backup)
        {
            Log.Info("Loaded the save from its backup " + BackupPath + ".");
            return backup;
        }
        return null;
    }

    /// <summary>Removes the save with its backup and any unfinished write, so the next read is a new game.</summary>
    public void Delete()
    {
        try
        {
            File.Delete(FilePath);
            File.Delete(TempPath);
            File.Delete(BackupPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not delete the save " + FilePath + ": " + e.Message);
        }
    }

    // Null when the file fails, which moves it aside.
    T? TryRead(string path)
    {
        try
        {
            var bytes = ReadBounded(path);
            return _decode(bytes);
        }
        catch (SaveFormatException e)
        {
            MoveAside(path, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            MoveAside(path, "unreadable: " + e.Message);
        }
        return null;
    }

    static byte[] ReadBounded(string path)
    {
        long length = new FileInfo(path).Length;
        if (length > MaxFileBytes) throw new SaveFormatException("too large (" + length + " bytes)");
        return File.ReadAllBytes(path);
    }

    static void MoveAside(string path, string reason)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        string aside = path + ".corrupt-" + stamp;
        for (int n = 2; File.Exists(aside); n++) aside = path + ".corrupt-" + stamp + "-" + n;
        try
        {
            File.Move(path, aside);
            Log.Error("Save file " + path + " is damaged (" + reason + "); moved aside to " + aside + ".");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Save file " + path + " is damaged (" + reason + ") and could not be moved aside: " + e.Message);
        }
    }
}
