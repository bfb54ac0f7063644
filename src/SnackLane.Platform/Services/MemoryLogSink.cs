namespace SnackLane.Platform;

/// <summary>Keeps log lines for tests to read.</summary>
public sealed class MemoryLogSink : ILogSink
{
    public List<string> Errors { get; } = new();
    public List<string> Infos { get; } = new();

    public void Write(LogLevel level, string message) => (level == LogLevel.Error ? Errors : Infos).Add(message);
}
