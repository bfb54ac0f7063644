namespace SnackLane.Core;

/// <summary>What the class table of a save file says about one member.</summary>
interface ISaveMember
{
    string Name { get; }
    SaveTag Tag { get; }
    /// <summary>The schema of a nested record or of a list's elements; null for plain values.</summary>
    IRecordSchema? Nested { get; }
}
