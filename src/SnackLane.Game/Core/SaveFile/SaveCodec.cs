using SnackLane.Platform;

namespace SnackLane.Core;

/// <summary>The saved game as bytes, and the store that keeps them in "userData/myGameData.dat".</summary>
public static class SaveCodec
{
    public const string FolderName = "userData";
    public const string FileName = "myGameData.dat";

    public static byte[] Encode(GameDataModel data) => SaveFormat.Encode(SaveSchemas.GameData, data);

    /// <summary>The saved game, or null when the bytes are not a valid save.</summary>
    public static GameDataModel? Decode(ReadOnlySpan<byte> bytes)
    {
        try
        {
            return SaveFormat.Decode(SaveSchemas.GameData, bytes);
        }
        catch (SaveFormatException)
        {
            return null;
        }
    }

    /// <summary>The store of the save file in the running engine's data folder.</summary>
    public static SaveFileStore<GameDataModel> OpenStore() => OpenStore(Engine.Current.Services.DataFolder);

    public static SaveFileStore<GameDataModel> OpenStore(string dataFolder) =>
        new(Path.Combine(dataFolder, FolderName, FileName), Encode, static bytes => SaveFormat.Decode(SaveSchemas.GameData, bytes));
}
