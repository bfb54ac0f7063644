using System.Buffers.Binary;
using System.Text;

namespace SnackLane.Core;

/// <summary>Little-endian writer into a growing buffer: a save is built whole in memory before any file is touched.</summary>
sealed class SaveWriter
{
    byte[] _buffer = new byte[4096];
    int _length;

    public int Length => _length;

    public void WriteByte(byte value) => Take(1)[0] = value;

    public void WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    public void WriteInt(int value) => BinaryPrimitives.WriteInt32LittleEndian(Take(4), value);

    public void WriteUInt(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Take(4), value);

    public void WriteLong(long value) => BinaryPrimitives.WriteInt64LittleEndian(Take(8), value);

    // Raw bits, so NaN payloads and -0 come back exactly.
    public void WriteFloat(float value) => WriteInt(BitConverter.SingleToInt32Bits(value));

    public void WriteDouble(double value) => WriteLong(BitConverter.DoubleToInt64Bits(value));

    // The four words keep the scale, so 1.10 stays 1.10 and not 1.1.
    public void WriteDecimal(decimal value)
    {
        Span<int> bits = stackalloc int[4];
        decimal.GetBits(value, bits);
        for (int i = 0; i < 4; i++) WriteInt(bits[i]);
    }

    public void WriteDateTime(DateTime value)
    {
        WriteLong(value.Ticks);
        WriteByte((byte)value.Kind);
    }

    /// <summary>UTF-8 with a byte-length prefix; -1 marks an absent string.</summary>
    public void WriteString(string? value)
    {
        if (value is null)
        {
            WriteInt(-1);
            return;
        }
        int count = Encoding.UTF8.GetByteCount(value);
        WriteInt(count);
        Encoding.UTF8.GetBytes(value, Take(count));
    }

    public void WriteBytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Take(bytes.Length));

    public void PatchInt(int offset, int value) => BinaryPrimitives.WriteInt32LittleEndian(_buffer.AsSpan(offset, 4), value);

    public ReadOnlySpan<byte> Slice(int offset, int count) => _buffer.AsSpan(offset, count);

    public byte[] ToArray() => _buffer.AsSpan(0, _length).ToArray();

    Span<byte> Take(int count)
    {
        if (_length + count > _buffer.Length) Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, _length + count));
        var span = _buffer.AsSpan(_length, count);
        _length += count;
        return span;
    }
}
