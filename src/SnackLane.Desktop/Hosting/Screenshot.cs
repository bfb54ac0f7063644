using Raylib_cs;
using SnackLane.Platform;

namespace SnackLane.Desktop.Hosting;

/// <summary>Writes the current back buffer as a PNG. raylib's own screenshot call ignores folders, so this reads the screen itself.</summary>
public static class Screenshot
{
    /// <summary>Must run after the frame is drawn and before it is presented.</summary>
    public static bool Save(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Cannot make the folder for screenshot " + path + ": " + e.Message);
            return false;
        }
        // Draws are batched: flush them so the back buffer holds the whole frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (ok) Log.Info("Screenshot written to " + path);
        else Log.Error("Could not write screenshot " + path);
        return ok;
    }

    public static string InFolder(string dataFolder) =>
        Path.Combine(dataFolder, "screenshots", "snacklane-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture) + ".png");
}
