namespace SnackLane.Platform;

/// <summary>A text being fetched; the game polls it once per frame.</summary>
public abstract class WebTextRequest
{
    public abstract bool IsDone { get; }
    /// <summary>The body once done without error.</summary>
    public abstract string? Text { get; }
    /// <summary>Why it failed: time-out, status, size, scheme; null on success.</summary>
    public abstract string? Error { get; }
}
