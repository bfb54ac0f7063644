namespace SnackLane.Platform;

public interface IWebText
{
    /// <summary>Starts a GET of an http or https address; other schemes fail at once.</summary>
    WebTextRequest Get(string url, TimeSpan timeout, int maxBytes);
}
