using SnackLane.Platform;

namespace SnackLane.Core;

/// <summary>
/// The save file on disk with its backup. A write goes to "name.tmp", is flushed to the disk and then replaces the
/// main file, whose previous content becomes "name.bak"; a crash at any point leaves a whole main file or a whole
/// backup. Reading takes the main file, else the backup, else as a last resort a whole "name.tmp" that a crash left
/// before its rename; a file that fails validation (or a folder squatting on a file's path) is moved aside as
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
            string folder = Path.GetDirectoryName(FilePath)!;
            Directory.CreateDirectory(folder);
            ClearSquatter(FilePath);
            ClearSquatter(BackupPath);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            // The current main file becomes the backup only once it has been validated.
            if (File.Exists(FilePath) && TryRead(FilePath) is not null) File.Replace(TempPath, FilePath, BackupPath);
            else File.Move(TempPath, FilePath);
            DirectorySync.Flush(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not write the save " + FilePath + " (" + e.Message + "); the previous save is kept.");
            return false;
        }
    }

    /// <summary>The main file if it validates, else the backup if it does, else an unfinished write if it does, else null: a new game.</summary>
    public T? Read()
    {
        if (Exists(FilePath) && TryRead(FilePath) is { } main) return main;
        if (Exists(BackupPath) && TryRead(BackupPath) is { } backup)
        {
            Log.Info("Loaded the save from its backup " + BackupPath + ".");
            return backup;
        }
        if (File.Exists(TempPath) && TryRead(TempPath) is { } unfinished) return Promote(unfinished);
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

    // A write crashed after its flush and before its rename: the checksum shows the file whole. It becomes the main
    // file, so the next write keeps it as the backup instead of writing over it.
    T Promote(T unfinished)
    {
        try
        {
            File.Move(TempPath, FilePath);
            Log.Info("Loaded the save from an unfinished write " + TempPath + "; it is the main file now.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Loaded the save from an unfinished write " + TempPath + " but could not keep it as the main file: " + e.Message);
        }
        return unfinished;
    }

    static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    // A folder at a file's path would block every save for ever.
    static void ClearSquatter(string path)
    {
        if (Directory.Exists(path)) MoveAside(path, "a folder, not a file");
    }

    // Null when the file fails, which moves it aside.
    T? TryRead(string path)
    {
        if (Directory.Exists(path))
        {
            MoveAside(path, "a folder, not a file");
            return null;
        }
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
        try
        {
            string aside = AsideFile.Move(path);
            Log.Error("Save file " + path + " is damaged (" + reason + "); moved aside to " + aside + ".");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Save file " + path + " is damaged (" + reason + ") and could not be moved aside: " + e.Message);
        }
    }
}
