/*
 * Decides whether tests that need system fonts are skipped, and words the reason. SkipReason asks
 * HasFont about each script, which runs fontconfig's fc-list once per script and remembers the
 * answer for the life of the process.
 */
using System.Diagnostics;
using SnackLane.Desktop.Text;

namespace SnackLane.Desktop.Tests.Text;

static class FontPackages
{
    /// <summary>
    /// Also serves as the lock, held while fc-list runs, so two threads never query the same script
    /// twice.
    /// </summary>
    static readonly Dictionary<Script, bool> Installed = new();

    /// <summary>Null when every script has a font here (or under CI); else what to install. No scripts means all.</summary>
    public static string? SkipReason(Script[] scripts)
    {
        // Under CI nothing is skipped, so a missing font shows up as a failing test.
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"))) return null;
        if (scripts.Length == 0) scripts = Enum.GetValues<Script>();
        var missing = new List<string>();
        foreach (var script in scripts)
            if (!HasFont(script)) missing.Add(FontFinder.PackageOf(script));
        return missing.Count == 0 ? null
            : "needs the font package(s) " + string.Join(", ", missing) + " (apt-get install " + string.Join(' ', missing) + ")";
    }

    /// <summary>Whether fontconfig knows any font for the script's language; without fontconfig, none.</summary>
    static bool HasFont(Script script)
    {
        lock (Installed)
        {
            if (Installed.TryGetValue(script, out bool known)) return known;
            var start = new ProcessStartInfo("fc-list") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(":lang=" + FontFinder.LanguageOf(script));
            start.ArgumentList.Add("file");
            bool found;
            try
            {
                using var process = Process.Start(start)!;
                // Output is read to its end before waiting, since a long font list could fill the
                // pipe and block fc-list.
                found = process.StandardOutput.ReadToEnd().Trim().Length > 0;
                process.WaitForExit();
            }
            catch (System.ComponentModel.Win32Exception)
            {
                // Process.Start throws this when fc-list is not on the PATH.
                found = false;
            }
            return Installed[script] = found;
        }
    }
}
