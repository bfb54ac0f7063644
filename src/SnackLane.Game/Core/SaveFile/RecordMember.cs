namespace SnackLane.Core;

/// <summary>A nested record member; an absent record is marked and comes back absent.</summary>
sealed class RecordMember<T, TRecord>(string name, RecordSchema<TRecord> schema, Func<T, TRecord?> get, Action<T, TRecord?> set)
    : SaveMember<T>(name, SaveTag.Record, schema) where TRecord : class
{
    public override void Write(SaveWriter writer, T record) => schema.WriteValue(writer, get(record));

    public override void Read(ref SaveReader reader, T record, int classIndex) =>
        set(record, schema.ReadValue(ref reader, classIndex));
}
