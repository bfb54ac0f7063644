namespace SnackLane.Core;

/// <summary>A plain value member (number, flag, date-time or string).</summary>
sealed class ValueMember<T, TValue>(string name, SaveTag tag, Func<T, TValue> get, Action<T, TValue> set,
    Action<SaveWriter, TValue> write, ReadValue<TValue> read) : SaveMember<T>(name, tag, null)
{
    public override void Write(SaveWriter writer, T record) => write(writer, get(record));

    public override void Read(ref SaveReader reader, T record, int classIndex) => set(record, read(ref reader));
}
