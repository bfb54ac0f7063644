namespace SnackLane.Core;

/// <summary>
/// How one record class goes into a save file: its class name and, per member, the member's name in the file, its
/// kind, a getter and a setter. Written explicitly per record, so reading never creates a type the file names.
/// </summary>
public sealed class RecordSchema<T> : IRecordSchema where T : class
{
    readonly Func<T> _create;
    readonly List<SaveMember<T>> _members = new();

    /// <param name="create">Makes a record with its defaults; members a file lacks keep them.</param>
    public RecordSchema(string name, Func<T> create)
    {
        Name = name;
        _create = create;
    }

    public string Name { get; }

    IReadOnlyList<ISaveMember> IRecordSchema.Members => _members;

    public RecordSchema<T> Bool(string name, Func<T, bool> get, Action<T, bool> set, LoadCheck<bool>? load = null) =>
        Add(new ValueMember<T, bool>(name, SaveTag.Bool, get, set, static (w, v) => w.WriteBool(v), static (ref SaveReader r) => r.ReadBool(), load));

    public RecordSchema<T> Int(string name, Func<T, int> get, Action<T, int> set, LoadCheck<int>? load = null) =>
        Add(new ValueMember<T, int>(name, SaveTag.Int, get, set, static (w, v) => w.WriteInt(v), static (ref SaveReader r) => r.ReadInt(), load));

    public RecordSchema<T> Long(string name, Func<T, long> get, Action<T, long> set, LoadCheck<long>? load = null) =>
        Add(new ValueMember<T, long>(name, SaveTag.Long, get, set, static (w, v) => w.WriteLong(v), static (ref SaveReader r) => r.ReadLong(), load));

    public RecordSchema<T> Float(string name, Func<T, float> get, Action<T, float> set, LoadCheck<float>? load = null) =>
        Add(new ValueMember<T, float>(name, SaveTag.Float, get, set, static (w, v) => w.WriteFloat(v), static (ref SaveReader r) => r.ReadFloat(), load));

    public RecordSchema<T> Double(string name, Func<T, double> get, Action<T, double> set, LoadCheck<double>? load = null) =>
        Add(new ValueMember<T, double>(name, SaveTag.Double, get, set, static (w, v) => w.WriteDouble(v), static (ref SaveReader r) => r.ReadDouble(), load));

    public RecordSchema<T> Decimal(string name, Func<T, decimal> get, Action<T, decimal> set, LoadCheck<decimal>? load = null) =>
        Add(new ValueMember<T, decimal>(name, SaveTag.Decimal, get, set, static (w, v) => w.WriteDecimal(v), static (ref SaveReader r) => r.ReadDecimal(), load));

    public RecordSchema<T> DateTime(string name, Func<T, DateTime> get, Action<T, DateTime> set, LoadCheck<DateTime>? load = null) =>
        Add(new ValueMember<T, DateTime>(name, SaveTag.DateTime, get, set, static (w, v) => w.WriteDateTime(v), static (ref SaveReader r) => r.ReadDateTime(), load));

    public RecordSchema<T> String(string name, Func<T, string?> get, Action<T, string?> set, LoadCheck<string?>? load = null) =>
        Add(new ValueMember<T, string?>(name, SaveTag.String, get, set, static (w, v) => w.WriteString(v), static (ref SaveReader r) => r.ReadString(), load));

    public RecordSchema<T> Record<TRecord>(string name, RecordSchema<TRecord> schema, Func<T, TRecord?> get, Action<T, TRecord?> set)
        where TRecord : class => Add(new RecordMember<T, TRecord>(name, schema, get, set));

    public RecordSchema<T> List<TRecord>(string name, RecordSchema<TRecord> schema, Func<T, List<TRecord>?> get,
        Action<T, List<TRecord>?> set) where TRecord : class => Add(new RecordListMember<T, TRecord>(name, schema, get, set));

    /// <summary>
    /// Moves a loaded record into the live one member by member, each through its load check, so a value out of range
    /// never enters the game. <paramref name="owner"/> names the record in the log ("shop 3").
    /// </summary>
    public void CopyLoaded(T from, T to, string owner)
    {
        for (int i = 0; i < _members.Count; i++) _members[i].CopyLoaded(from, to, owner);
    }

    internal void WriteValue(SaveWriter writer, T? record)
    {
        writer.WriteBool(record is not null);
        if (record is null) return;
        for (int i = 0; i < _members.Count; i++) _members[i].Write(writer, record);
    }

    /// <summary>Reads a record laid out as the file class at <paramref name="classIndex"/>, which is bound to this schema.</summary>
    internal T? ReadValue(ref SaveReader reader, int classIndex)
    {
        if (!reader.EnterRecord()) return null;
        var fileClass = reader.Classes[classIndex];
        var members = fileClass.Members;
        var map = fileClass.Map;
        var record = _create();
        for (int j = 0; j < members.Length; j++)
        {
            if (map[j] < 0) reader.Skip(members[j]);
            else _members[map[j]].Read(ref reader, record, members[j].ClassIndex);
        }
        reader.LeaveRecord();
        return record;
    }

    RecordSchema<T> Add(SaveMember<T> member)
    {
        foreach (var existing in _members)
        {
            if (existing.Name == member.Name) throw new ArgumentException("'" + Name + "' already has a member '" + member.Name + "'.", nameof(member));
        }
        _members.Add(member);
        return this;
    }
}
