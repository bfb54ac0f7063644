using System.Diagnostics;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;

namespace SnackLane.Bench;

/// <summary>
/// A copy of this bench compiled ahead of time: self-contained, ReadyToRun, the runtime and the game in one
/// composite image, so calls into the runtime's collections and numbers inline as they do in jitted code. It is
/// published beside the bench and published again only when one of the game's assemblies changed.
/// </summary>
static class AheadOfTimeCopy
{
    const string Folder = "aot";
    const string Stamp = "built-from.txt";
    static readonly string[] Sources = ["SnackLane.Bench.dll", "SnackLane.Game.dll", "SnackLane.Platform.dll"];

    /// <summary>This process is the copy: it carries the stamp of the build it was published from.</summary>
    public static bool IsThisCopy => File.Exists(Path.Combine(AppContext.BaseDirectory, Stamp));

    /// <summary>The copy's program, published first when it is missing or stale; null when it cannot be had.</summary>
    public static string? Ensure()
    {
        string? project = typeof(AheadOfTimeCopy).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "BenchProject")?.Value;
        if (project is null || !File.Exists(project)) return null;
        string folder = Path.Combine(AppContext.BaseDirectory, Folder);
        string program = Path.Combine(folder, Path.GetFileNameWithoutExtension(Sources[0]));
        string stamp = Path.Combine(folder, Stamp);
        string built = BuildIdentity(AppContext.BaseDirectory);
        if (File.Exists(program) && File.Exists(stamp) && File.ReadAllText(stamp) == built) return program;

        Console.Error.WriteLine("Compiling the bench ahead of time into " + folder + " (once per build of the game)...");
        // The SDK that runs this bench names its own host; a bare name finds the one on the path.
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var publish = new ProcessStartInfo(dotnet) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])["publish", project, "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "--self-contained",
                     "-p:PublishReadyToRun=true", "-p:PublishReadyToRunComposite=true", "-o", folder, "-nologo", "-v", "q"])
            publish.ArgumentList.Add(a);
        using var process = Start(publish);
        if (process is null) return null;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0 || !File.Exists(program))
        {
            Console.Error.WriteLine(output.Result + errors.Result);
            Console.Error.WriteLine("The ahead-of-time copy could not be published (exit code " + process.ExitCode + ").");
            return null;
        }
        // Stamped with this bench's build: `dotnet run` has just built it from the same sources as the copy.
        File.WriteAllText(stamp, built);
        return program;
    }

    static Process? Start(ProcessStartInfo start)
    {
        try
        {
            return Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Console.Error.WriteLine("The ahead-of-time copy cannot be published: " + e.Message);
            return null;
        }
    }

    /// <summary>The module version ids of the bench's and the game's assemblies in a folder: a new build changes them.</summary>
    static string BuildIdentity(string folder)
    {
        var ids = new List<string>();
        foreach (var name in Sources)
        {
            string path = Path.Combine(folder, name);
            if (!File.Exists(path)) return "";
            using var pe = new PEReader(File.OpenRead(path));
            var metadata = pe.GetMetadataReader();
            ids.Add(name + " " + metadata.GetGuid(metadata.GetModuleDefinition().Mvid));
        }
        return string.Join('\n', ids);
    }
}
