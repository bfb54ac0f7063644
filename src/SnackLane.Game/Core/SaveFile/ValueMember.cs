/*
 * Moves one plain value between a record and the save through the delegates it is given. Write and
 * Read apply no load check; only CopyLoaded does, when it carries a loaded record's value into the
 * live one.
 */
namespace SnackLane.Core;

/// <summary>A plain value member (number, flag, date-time or string); without a load check it loads as it stands.</summary>
sealed class ValueMember<T, TValue>(string name, SaveTag tag, Func<T, TValue> get, Action<T, TValue> set,
    Action<SaveWriter, TValue> write, ReadValue<TValue> read, LoadCheck<TValue>? check = null) : SaveMember<T>(name, tag, null)
{
    public override void Write(SaveWriter writer, T record) => write(writer, get(record));

    public override void Read(ref SaveReader reader, T record, int classIndex) => set(record, read(ref reader));

    public override void CopyLoaded(T from, T to, string owner)
    {
        var value = get(from);
        if (check is null)
        {
            set(to, value);
            return;
        }
        // The value is still written and read, but the live record keeps its own.
        if (!check.Loads) return;
        if (check.Valid(value))
        {
            set(to, value);
            return;
        }
        set(to, LoadedValues.Reject(owner, check.What, value, check.Resets ? check.ResetValue : get(to)));
    }
}
