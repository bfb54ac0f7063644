using System.Diagnostics;
using SnackLane.Platform;

namespace SnackLane.Desktop.Text;

/// <summary>Asks fontconfig for the font file of a language; only single-font .ttf and .otf files qualify.</summary>
public static class FontFinder
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    /// <summary>The language tag fontconfig is asked about for each script.</summary>
    public static string LanguageOf(Script script) => script switch
    {
        Script.Japanese => "ja",
        Script.Korean => "ko",
        Script.Thai => "th",
        _ => "en",
    };

    /// <summary>The Debian package whose font each script is drawn with.</summary>
    public static string PackageOf(Script script) => script switch
    {
        Script.Japanese => "fonts-ipafont-gothic",
        Script.Korean => "fonts-nanum",
        Script.Thai => "fonts-tlwg-garuda-ttf",
        _ => "fonts-dejavu-core",
    };

    /// <summary>A bold face if there is one, else the regular one; null when neither is usable.</summary>
    public static string? Find(Script script)
    {
        var lang = LanguageOf(script);
        return Usable(Match(":lang=" + lang + ":weight=bold")) ?? Usable(Match(":lang=" + lang));
    }

    /// <summary>raylib reads neither collections (.ttc) nor other formats: it would quietly fall back to its own font.</summary>
    public static bool IsLoadable(string path)
    {
        var ext = Path.GetExtension(path);
        return (ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase))
            && File.Exists(path);
    }

    static string? Usable(string? path) => path is not null && IsLoadable(path) ? path : null;

    static string? Match(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(Timeout))
            {
                process.Kill();
                Log.Error("fc-match " + pattern + " did not answer in time.");
                return null;
            }
            var file = output.Result.Trim();
            return file.Length == 0 ? null : file;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error("Cannot ask fontconfig for a font (" + e.Message + "); using the built-in font.");
            return null;
        }
    }
}
