namespace SnackLane.Core;

/// <summary>
/// The table at the head of a save's payload that names each record class and its members once; the values after
/// it follow that order. Reading maps the file's members onto the schemas by name, so unknown members are skipped
/// and members the file lacks keep their defaults.
/// </summary>
static class SaveClassTable
{
    // A class is at least its name length and member count; a member at least its name length and tag.
    const int MinClassBytes = 8;
    const int MinMemberBytes = 5;

    /// <summary>Writes the classes reachable from <paramref name="root"/>, the root first.</summary>
    public static void Write(SaveWriter writer, IRecordSchema root)
    {
        var order = new List<IRecordSchema>();
        var index = new Dictionary<IRecordSchema, int>();
        Collect(root, order, index);
        writer.WriteInt(order.Count);
        foreach (var schema in order)
        {
            writer.WriteString(schema.Name);
            writer.WriteInt(schema.Members.Count);
            foreach (var member in schema.Members)
            {
                writer.WriteString(member.Name);
                writer.WriteByte((byte)member.Tag);
                if (member.Nested is { } nested) writer.WriteInt(index[nested]);
            }
        }
    }

    public static FileClass[] Read(ref SaveReader reader)
    {
        int count = reader.ReadCount(MinClassBytes, allowAbsent: false);
        if (count == 0) throw new SaveFormatException("the class table is empty");
        var classes = new FileClass[count];
        var classNames = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            string name = ReadName(ref reader, "record class");
            if (!classNames.Add(name)) throw new SaveFormatException("record class '" + name + "' appears twice");
            var members = new FileMember[reader.ReadCount(MinMemberBytes, allowAbsent: false)];
            var memberNames = new HashSet<string>(StringComparer.Ordinal);
            for (int j = 0; j < members.Length; j++)
            {
                string memberName = ReadName(ref reader, "member of '" + name + "'");
                if (!memberNames.Add(memberName)) throw new SaveFormatException("member '" + memberName + "' of '" + name + "' appears twice");
                var tag = (SaveTag)reader.ReadByte();
                if (tag < SaveTag.Bool || tag > SaveTag.RecordList)
                    throw new SaveFormatException("member '" + memberName + "' of '" + name + "' has the unknown kind " + (byte)tag);
                int classIndex = -1;
                if (tag is SaveTag.Record or SaveTag.RecordList)
                {
                    classIndex = reader.ReadInt();
                    if (classIndex < 0 || classIndex >= count)
                        throw new SaveFormatException("member '" + memberName + "' of '" + name + "' names record class " + classIndex + " of " + count);
                }
                members[j] = new FileMember(memberName, tag, classIndex);
            }
            classes[i] = new FileClass(name, members);
        }
        return classes;
    }

    /// <summary>Maps the file class at <paramref name="index"/> onto <paramref name="schema"/>, and its nested classes onto theirs.</summary>
    public static void Bind(FileClass[] classes, int index, IRecordSchema schema)
    {
        var fileClass = classes[index];
        if (fileClass.Schema is not null) return;
        var map = new int[fileClass.Members.Length];
        // Bound before recursing: a record class may contain itself.
        fileClass.Bind(schema, map);
        for (int j = 0; j < map.Length; j++) map[j] = Match(classes, fileClass.Members[j], schema);
        for (int j = 0; j < map.Length; j++)
        {
            if (map[j] >= 0 && schema.Members[map[j]].Nested is { } nested) Bind(classes, fileClass.Members[j].ClassIndex, nested);
        }
    }

    // Same name and same kind (a nested record also of the same class name), else the value is skipped.
    static int Match(FileClass[] classes, FileMember member, IRecordSchema schema)
    {
        for (int k = 0; k < schema.Members.Count; k++)
        {
            var known = schema.Members[k];
            if (known.Name != member.Name) continue;
            bool sameKind = known.Tag == member.Tag && (known.Nested is null || classes[member.ClassIndex].Name == known.Nested.Name);
            return sameKind ? k : -1;
        }
        return -1;
    }

    static void Collect(IRecordSchema schema, List<IRecordSchema> order, Dictionary<IRecordSchema, int> index)
    {
        if (index.ContainsKey(schema)) return;
        foreach (var other in order)
        {
            if (other.Name == schema.Name) throw new InvalidOperationException("Two record schemas are named '" + schema.Name + "'.");
        }
        index[schema] = order.Count;
        order.Add(schema);
        foreach (var member in schema.Members)
        {
            if (member.Nested is { } nested) Collect(nested, order, index);
        }
    }

    static string ReadName(ref SaveReader reader, string what)
    {
        string? name = reader.ReadString();
        if (string.IsNullOrEmpty(name)) throw new SaveFormatException("a " + what + " has no name");
        return name;
    }
}
