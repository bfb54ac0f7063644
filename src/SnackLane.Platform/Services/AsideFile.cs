using System.Globalization;

namespace SnackLane.Platform;

/// <summary>Moves a damaged file (or a folder squatting on a file's path) aside, never over an earlier one.</summary>
public static class AsideFile
{
    /// <summary>Renames <paramref name="path"/> to "path.corrupt-stamp" (with "-n" when that name is taken); returns the new path.</summary>
    public static string Move(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        string aside = path + ".corrupt-" + stamp;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = path + ".corrupt-" + stamp + "-" + n;
        if (Directory.Exists(path)) Directory.Move(path, aside);
        else File.Move(path, aside);
        return aside;
    }
}
