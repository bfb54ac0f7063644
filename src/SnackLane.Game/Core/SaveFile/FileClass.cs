namespace SnackLane.Core;

/// <summary>A record class as a save file lays it out, and how its members map onto the record this build knows.</summary>
sealed class FileClass(string name, FileMember[] members)
{
    public string Name => name;

    public FileMember[] Members => members;

    public IRecordSchema? Schema { get; private set; }

    /// <summary>For each file member, the index of the schema member it fills, or -1 when it is skipped.</summary>
    public int[] Map { get; private set; } = [];

    public void Bind(IRecordSchema schema, int[] map)
    {
        Schema = schema;
        Map = map;
    }
}
