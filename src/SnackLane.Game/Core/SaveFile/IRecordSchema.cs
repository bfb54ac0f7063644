namespace SnackLane.Core;

/// <summary>A record schema seen without its record type, as the class table needs it.</summary>
interface IRecordSchema
{
    string Name { get; }
    IReadOnlyList<ISaveMember> Members { get; }
}
