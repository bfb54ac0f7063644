using System.Globalization;
using SnackLane.Platform;

namespace SnackLane.Desktop.Hosting;

/// <summary>The window size remembered between runs, as "WIDTHxHEIGHT" in a small file of the data folder.</summary>
public sealed class WindowSizeFile(string path)
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>The stored size, or the default when the file is missing or unreadable.</summary>
    public (int Width, int Height) Read()
    {
        try
        {
            if (!File.Exists(path)) return (DefaultWidth, DefaultHeight);
            var text = File.ReadAllText(path).Trim();
            int x = text.IndexOf('x');
            if (x > 0
                && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h)
                && w is >= OptionParser.MinWindowSide and <= OptionParser.MaxWindowSide
                && h is >= OptionParser.MinWindowSide and <= OptionParser.MaxWindowSide)
                return (w, h);
            Log.Error("Ignoring the window size in " + path + ": '" + text + "' is not WIDTHxHEIGHT.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not read the window size from " + path + ": " + e.Message);
        }
        return (DefaultWidth, DefaultHeight);
    }

    public void Write(int width, int height)
    {
        try
        {
            AtomicFile.WriteAllText(path, width.ToString(CultureInfo.InvariantCulture) + "x" + height.ToString(CultureInfo.InvariantCulture) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not remember the window size in " + path + ": " + e.Message);
        }
    }
}
