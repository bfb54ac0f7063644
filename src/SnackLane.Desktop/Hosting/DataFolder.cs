namespace SnackLane.Desktop.Hosting;

/// <summary>Where the save, the preferences and the logs live.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "SNACKLANE_DATA_DIR";

    /// <summary>The option, else the environment variable, else the user's local application data.</summary>
    public static string Resolve(string? option, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(option)) return Path.GetFullPath(option);
        var fromEnv = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        // Without Create the call returns "" on a fresh home where the folder does not exist yet.
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (local.Length == 0) local = Path.Combine(Path.GetTempPath(), "snacklane-user");
        return Path.Combine(local, "snacklane");
    }
}
