namespace SnackLane.Core;

/// <summary>A list of records; an absent list is told apart from an empty one.</summary>
sealed class RecordListMember<T, TRecord>(string name, RecordSchema<TRecord> schema, Func<T, List<TRecord>?> get,
    Action<T, List<TRecord>?> set) : SaveMember<T>(name, SaveTag.RecordList, schema) where TRecord : class
{
    public override void Write(SaveWriter writer, T record)
    {
        var list = get(record);
        if (list is null)
        {
            writer.WriteInt(-1);
            return;
        }
        writer.WriteInt(list.Count);
        for (int i = 0; i < list.Count; i++) schema.WriteValue(writer, list[i]);
    }

    public override void Read(ref SaveReader reader, T record, int classIndex)
    {
        // Every element takes at least its one-byte presence mark, which bounds the count by the bytes left.
        int count = reader.ReadCount(1, allowAbsent: true);
        if (count < 0)
        {
            set(record, null);
            return;
        }
        var list = new List<TRecord>(count);
        // An element written absent comes back absent, as it was.
        for (int i = 0; i < count; i++) list.Add(schema.ReadValue(ref reader, classIndex)!);
        set(record, list);
    }
}
