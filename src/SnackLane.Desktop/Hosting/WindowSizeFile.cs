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

    /// <summary>
    /// A remembered size shrunk, at its own proportions, to fit a screen of <paramref name="screenWidth"/> by
    /// <paramref name="screenHeight"/> with room for the title bar and the desktop's panels; a size that fits, or an
    /// unknown screen (0), stays as it is. A window saved on a larger screen must not hide its bottom bar here.
    /// </summary>
    public static (int Width, int Height) FitScreen(int width, int height, int screenWidth, int screenHeight)
    {
        // Pixels kept free for the title bar and a panel.
        const int Room = 48;
        if (screenWidth <= Room || screenHeight <= Room) return (width, height);
        float scale = MathF.Min((screenWidth - Room) / (float)width, (screenHeight - Room) / (float)height);
        if (scale >= 1f) return (width, height);
        return (Math.Max(OptionParser.MinWindowSide, (int)(width * scale)), Math.Max(OptionParser.MinWindowSide, (int)(height * scale)));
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
