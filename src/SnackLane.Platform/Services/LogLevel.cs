/*
 * Ranks a log line; MemoryLogSink keeps Error lines in their own list.
 */
namespace SnackLane.Platform;

public enum LogLevel
{
    Info,
    Error,
}
