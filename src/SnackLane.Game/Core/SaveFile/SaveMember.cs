namespace SnackLane.Core;

/// <summary>One member of a record schema: its name and kind, and how to move its value in and out of a record.</summary>
abstract class SaveMember<T>(string name, SaveTag tag, IRecordSchema? nested) : ISaveMember
{
    public string Name => name;

    public SaveTag Tag => tag;

    public IRecordSchema? Nested => nested;

    public abstract void Write(SaveWriter writer, T record);

    /// <param name="classIndex">The file's record class of a nested value; plain values ignore it.</param>
    public abstract void Read(ref SaveReader reader, T record, int classIndex);

    /// <summary>Moves the member from a loaded record into the live one, as its load check says; nested records stay.</summary>
    public virtual void CopyLoaded(T from, T to, string owner) { }
}
