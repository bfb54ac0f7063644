using SnackLane.Game.Tests.Business;
using SnackLane.Platform;

namespace SnackLane.Game.Tests.Core;

/// <summary>A data folder and a preference store that outlive one start of the street, as a real install does.</summary>
sealed class SavedGameFolder : IDisposable
{
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "snacklane-save-" + Guid.NewGuid().ToString("N"));
    public MemoryPreferenceStore Prefs { get; } = new();
    public string SavePath => Path.Combine(Folder, "userData", "myGameData.dat");

    public StreetHost Start() => new(Folder, Prefs);

    public void Dispose()
    {
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
