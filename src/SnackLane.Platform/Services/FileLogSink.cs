/*
 * Sends each log line to standard error and, when a path was given and could be opened, to the end
 * of that file. The constructor decides this once: after a caught failure _file stays null and
 * lines go to standard error only.
 */
namespace SnackLane.Platform;

/// <summary>Writes log lines to standard error and appends them to a log file.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly StreamWriter? _file;

    public FileLogSink(string? path)
    {
        if (path is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // Append keeps the lines already there, and AutoFlush passes each line on without
            // waiting for Dispose.
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("Error: cannot open log file " + path + ": " + e.Message);
        }
    }

    public void Write(LogLevel level, string message)
    {
        var line = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture)
            + (level == LogLevel.Error ? " ERROR " : " INFO  ") + message;
        Console.Error.WriteLine(line);
        _file?.WriteLine(line);
    }

    public void Dispose() => _file?.Dispose();
}
