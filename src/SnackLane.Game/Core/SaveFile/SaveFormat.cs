/*
 * Turns a record into one self-checking byte array and back. Encode writes the header, class table
 * and values through a SaveWriter, then patches in the length and appends the checksum. Decode
 * first has Payload verify that frame, so the SaveReader only gets bytes whose length and CRC
 * match, then reads the class table, binds it to the schema and reads the root record.
 */
using System.Buffers.Binary;

namespace SnackLane.Core;

/// <summary>
/// The save file's byte layout: magic "SLSV", format version, payload length (little-endian ints), the payload
/// (class table, then the root record's values) and a CRC-32 of the payload.
/// </summary>
public static class SaveFormat
{
    public const int Version = 1;
    const int HeaderBytes = 12;
    const int ChecksumBytes = 4;

    static ReadOnlySpan<byte> Magic => "SLSV"u8;

    public static byte[] Encode<T>(RecordSchema<T> schema, T record) where T : class
    {
        var writer = new SaveWriter();
        writer.WriteBytes(Magic);
        writer.WriteInt(Version);
        // Holds the place of the payload length, known only once the payload is written; PatchInt
        // fills it in at offset 8.
        writer.WriteInt(0);
        SaveClassTable.Write(writer, schema);
        schema.WriteValue(writer, record);
        // Taken before the checksum is appended, so its four bytes stay uncounted: 112 bytes
        // written give 100.
        int payloadLength = writer.Length - HeaderBytes;
        writer.PatchInt(HeaderBytes - 4, payloadLength);
        writer.WriteUInt(Crc32.Compute(writer.Slice(HeaderBytes, payloadLength)));
        return writer.ToArray();
    }

    /// <summary>Validates and reads a save; throws <see cref="SaveFormatException"/> saying what is wrong.</summary>
    public static T Decode<T>(RecordSchema<T> schema, ReadOnlySpan<byte> bytes) where T : class
    {
        var reader = new SaveReader(Payload(bytes));
        reader.Classes = SaveClassTable.Read(ref reader);
        string rootName = reader.Classes[0].Name;
        if (rootName != schema.Name) throw new SaveFormatException("the root record is '" + rootName + "', not '" + schema.Name + "'");
        SaveClassTable.Bind(reader.Classes, 0, schema);
        var record = schema.ReadValue(ref reader, 0) ?? throw new SaveFormatException("the root record is absent");
        if (reader.Remaining != 0) throw new SaveFormatException(reader.Remaining + " stray bytes after the root record");
        return record;
    }

    static ReadOnlySpan<byte> Payload(ReadOnlySpan<byte> bytes)
    {
        // With at least 16 bytes present, the fixed-offset header reads below stay in bounds.
        if (bytes.Length < HeaderBytes + ChecksumBytes) throw new SaveFormatException("too short (" + bytes.Length + " bytes)");
        if (!bytes[..4].SequenceEqual(Magic)) throw new SaveFormatException("not a save file (wrong magic)");
        int version = BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]);
        // Checked before length and checksum, so a file of another version is reported as that and
        // not as damaged.
        if (version != Version) throw new SaveFormatException("format version " + version + ", this build reads " + Version);
        int length = BinaryPrimitives.ReadInt32LittleEndian(bytes[8..]);
        int held = bytes.Length - HeaderBytes - ChecksumBytes;
        // held is zero or more here, so equality also refuses a negative length before the slice.
        if (length != held) throw new SaveFormatException("truncated or padded: the header says " + length + " payload bytes, the file holds " + held);
        var payload = bytes.Slice(HeaderBytes, length);
        uint stored = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(HeaderBytes + length)..]);
        if (Crc32.Compute(payload) != stored) throw new SaveFormatException("bad checksum");
        return payload;
    }
}
