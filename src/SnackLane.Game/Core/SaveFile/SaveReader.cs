using System.Buffers.Binary;
using System.Text;

namespace SnackLane.Core;

/// <summary>
/// Little-endian reader over a save's payload. Every read is checked against the bytes left, so a truncated or
/// hostile file ends in a <see cref="SaveFormatException"/>, never in an overrun or a huge allocation.
/// </summary>
ref struct SaveReader(ReadOnlySpan<byte> data)
{
    // Far deeper than any record of the game; keeps a file of self-nested records from exhausting the stack.
    const int MaxDepth = 64;
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly ReadOnlySpan<byte> _data = data;
    int _position;
    int _depth;

    /// <summary>The record classes of the file's class table, once it is read.</summary>
    public FileClass[] Classes { get; set; } = [];

    public readonly int Remaining => _data.Length - _position;

    public byte ReadByte() => Take(1)[0];

    public bool ReadBool()
    {
        byte value = ReadByte();
        if (value > 1) throw Fail("a flag byte of " + value);
        return value == 1;
    }

    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public long ReadLong() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public float ReadFloat() => BitConverter.Int32BitsToSingle(ReadInt());

    public double ReadDouble() => BitConverter.Int64BitsToDouble(ReadLong());

    public decimal ReadDecimal()
    {
        Span<int> bits = stackalloc int[4];
        for (int i = 0; i < 4; i++) bits[i] = ReadInt();
        try
        {
            return new decimal(bits);
        }
        catch (ArgumentException)
        {
            throw Fail("an invalid decimal (flags 0x" + bits[3].ToString("X8", System.Globalization.CultureInfo.InvariantCulture) + ")");
        }
    }

    public DateTime ReadDateTime()
    {
        long ticks = ReadLong();
        byte kind = ReadByte();
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) throw Fail("date-time ticks of " + ticks);
        if (kind > (byte)DateTimeKind.Local) throw Fail("a date-time kind of " + kind);
        return new DateTime(ticks, (DateTimeKind)kind);
    }

    public string? ReadString()
    {
        int count = ReadCount(1, allowAbsent: true);
        if (count < 0) return null;
        var bytes = Take(count);
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw Fail("a string that is not UTF-8");
        }
    }

    /// <summary>A count of items of at least <paramref name="minBytesEach"/> bytes each; -1 (absent) only where allowed.</summary>
    public int ReadCount(int minBytesEach, bool allowAbsent)
    {
        int count = ReadInt();
        if (count == -1 && allowAbsent) return -1;
        if (count < 0 || count > Remaining / minBytesEach) throw Fail("a count of " + count + " with " + Remaining + " bytes left");
        return count;
    }

    /// <summary>Steps over a member this build does not know (or knows as another kind).</summary>
    public void Skip(in FileMember member)
    {
        switch (member.Tag)
        {
            case SaveTag.Bool: Take(1); break;
            case SaveTag.Int or SaveTag.Float: Take(4); break;
            case SaveTag.Long or SaveTag.Double: Take(8); break;
            case SaveTag.DateTime: Take(9); break;
            case SaveTag.Decimal: Take(16); break;
            case SaveTag.String: ReadString(); break;
            case SaveTag.Record: SkipRecord(Classes[member.ClassIndex]); break;
            default: // a record list: the class table admits no other kind
                int count = ReadCount(1, allowAbsent: true);
                for (int i = 0; i < count; i++) SkipRecord(Classes[member.ClassIndex]);
                break;
        }
    }

    /// <summary>Reads a record's presence mark and, when present, counts one level of nesting.</summary>
    public bool EnterRecord()
    {
        if (!ReadBool()) return false;
        if (++_depth > MaxDepth) throw Fail("records nested more than " + MaxDepth + " deep");
        return true;
    }

    public void LeaveRecord() => _depth--;

    void SkipRecord(FileClass fileClass)
    {
        if (!EnterRecord()) return;
        var members = fileClass.Members;
        for (int i = 0; i < members.Length; i++) Skip(members[i]);
        LeaveRecord();
    }

    ReadOnlySpan<byte> Take(int count)
    {
        if (count > Remaining) throw Fail(count + " more bytes, only " + Remaining + " left");
        var span = _data.Slice(_position, count);
        _position += count;
        return span;
    }

    readonly SaveFormatException Fail(string what) => new(what + " at payload offset " + _position);
}
