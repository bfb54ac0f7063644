/*
 * Pins the binary save format at the level of bytes. Sample records are encoded and decoded with
 * the same schema for exact round trips, and with differing schemas for files from older and newer
 * builds. Other tests damage an encoded file through With, WithInt and WithChecksum and expect a
 * SaveFormatException. These helpers rely on the layout: the version at byte 4, the payload from
 * byte 12 and a four-byte checksum at the end.
 */
using System.Buffers.Binary;
using SnackLane.Core;

namespace SnackLane.Game.Tests.Core.SaveFile;

public class SaveFormatTests
{
    /// <summary>
    /// The cases aim at values that ordinary equality hides: negative zeros, a decimal zero with
    /// sign and scale 28, and an empty string and list next to a record where they are null.
    /// </summary>
    public static TheoryData<string, SampleRecord> Records => new()
    {
        {
            "extremes", Full()
        },
        {
            "signed zeros and limits", new SampleRecord
            {
                Ratio = -0f,
                Amount = -0.0,
                Money = new decimal(0, 0, 0, isNegative: true, scale: 28),
                When = new DateTime(DateTime.MaxValue.Ticks, DateTimeKind.Utc),
                Label = "",
                Children = [],
            }
        },
        {
            "absent everything", new SampleRecord
            {
                Amount = double.NegativeInfinity,
                Money = decimal.MaxValue,
                When = DateTime.MinValue,
            }
        },
    };

    /// <summary>A record with every member set, absent list elements and NaN payloads included.</summary>
    public static SampleRecord Full() => new SampleRecord
    {
        Flag = true,
        Count = int.MinValue,
        Big = long.MaxValue,
        Ratio = BitConverter.Int32BitsToSingle(0x7FC0_1234),
        Amount = BitConverter.Int64BitsToDouble(0x7FF8_0000_DEAD_BEEF),
        Money = 1.10m,
        When = new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Local).AddTicks(1234567),
        Label = "Ünïcødé ✓ 日本 ไทย",
        Child = new SampleChild { Id = 1, Name = "", Inner = new SampleChild { Id = -2 } },
        Children = [new SampleChild { Id = 3 }, null!, new SampleChild { Id = 4, Name = "four" }],
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Round_trip_restores_every_member_bit_exactly(string name, SampleRecord record)
    {
        var back = SampleSchemas.Decode(SampleSchemas.Encode(record));

        AssertSame(record, back, name);
    }

    /// <summary>
    /// 0xCBF43926 is the published check value of CRC-32 for the ASCII digits 1 to 9, so the
    /// checksum agrees with standard tools.
    /// </summary>
    [Fact]
    public void Checksum_is_the_common_crc32() =>
        Assert.Equal(0xCBF43926u, Crc32.Compute("123456789"u8));

    [Fact]
    public void Members_unknown_to_this_build_are_skipped_by_name()
    {
        var record = Full();

        // The reader has to step over each extra value by its exact size, whatever its kind. One
        // byte too many or too few would misread the known members that follow.
        var back = SaveFormat.Decode(SampleSchemas.Record, SaveFormat.Encode(SampleSchemas.WithExtras, record));

        AssertSame(record, back, "newer file");
    }

    [Fact]
    public void Members_missing_from_the_file_keep_their_defaults()
    {
        var record = Full();

        var back = SaveFormat.Decode(SampleSchemas.Record, SaveFormat.Encode(SampleSchemas.WithoutSome, record));

        // The record held a NaN here, so 7.5 can only come from the initialiser of SampleRecord.
        Assert.Equal(7.5, back.Amount);
        Assert.Null(back.Children);
        Assert.Equal(record.Big, back.Big);
        Assert.Equal(record.Label, back.Label);
        Assert.Equal(record.Child!.Inner!.Id, back.Child!.Inner!.Id);
    }

    [Fact]
    public void A_member_whose_kind_changed_is_skipped_and_defaulted()
    {
        // The file holds the text "twelve" under Count, where the reading schema expects an int.
        // Label comes after it, so reading "kept" proves that the text was skipped whole.
        var back = SaveFormat.Decode(SampleSchemas.Record,
            SaveFormat.Encode(SampleSchemas.CountAsText, new SampleRecord { Label = "kept" }));

        Assert.Equal(0, back.Count);
        Assert.Equal("kept", back.Label);
    }

    /// <summary>
    /// Each row damages a valid file and names part of the expected message. The checksum covers
    /// only the payload, so header damage is reported as itself. The last row ignores its input and
    /// returns an intact file of another record type.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> BrokenEnvelopes => new()
    {
        { "zero-length", b => [], "too short" },
        { "truncated", b => b[..(b.Length / 2)], "truncated" },
        { "padded", b => [.. b, 0], "padded" },
        { "wrong magic", b => With(b, 0, (byte)'X'), "wrong magic" },
        { "wrong version", b => WithInt(b, 4, 2), "format version 2" },
        { "bad checksum", b => With(b, b.Length - 1, (byte)(b[^1] ^ 1)), "bad checksum" },
        { "payload bit flip", b => With(b, 20, (byte)(b[20] ^ 4)), "bad checksum" },
        { "other root record", b => SaveFormat.Encode(SampleSchemas.Child, new SampleChild()), "root record is 'SampleChild'" },
    };

    [Theory]
    [MemberData(nameof(BrokenEnvelopes))]
    public void A_broken_file_is_refused_with_its_reason(string name, Func<byte[], byte[]> damage, string reason)
    {
        var bytes = damage(SampleSchemas.Encode(Full()));

        var e = Assert.Throws<SaveFormatException>(() => SampleSchemas.Decode(bytes));
        // Checking the message matters because a file refused for the wrong reason would otherwise
        // pass.
        Assert.True(e.Message.Contains(reason, StringComparison.Ordinal), name + ": " + e.Message);
    }

    // A hostile file can carry a valid checksum, so every payload byte is damaged with the checksum made good again:
    // each must decode or be refused, never crash, overrun or allocate from a forged count.
    [Fact]
    public void Any_damaged_payload_with_a_good_checksum_is_decoded_or_refused()
    {
        var good = SampleSchemas.Encode(Full());
        byte[] values = [0x00, 0x01, 0x02, 0x0B, 0x7F, 0x80, 0xFF];
        int refused = 0;
        // Covers the payload only: it skips the 12 header bytes and stops before the four checksum
        // bytes.
        for (int i = 12; i < good.Length - 4; i++)
        {
            foreach (byte value in values)
            {
                // Writing the same value would leave the file undamaged and prove nothing.
                if (good[i] == value) continue;
                var bytes = WithChecksum(With(good, i, value));
                try
                {
                    SampleSchemas.Decode(bytes);
                }
                catch (SaveFormatException)
                {
                    // Only this exception counts as a refusal; another type, such as an index
                    // error, escapes and fails the test.
                    refused++;
                }
            }
        }
        // Guards against a decoder that accepts nearly anything: on average more than one of the
        // up to seven values tried per byte must be refused.
        Assert.True(refused > good.Length, "only " + refused + " damaged files were refused");
    }

    [Fact]
    public void A_count_beyond_the_bytes_left_is_refused_before_allocating()
    {
        // The empty list is stored as a count of zero in four bytes. With the four checksum bytes
        // after it, that count starts eight bytes from the end. The checksum is then recomputed,
        // or the file would be refused before the count is read.
        var bytes = SampleSchemas.Encode(new SampleRecord { Children = [] });
        // Children is the last member: its count sits just before the checksum.
        var forged = WithChecksum(WithInt(bytes, bytes.Length - 8, int.MaxValue));

        var e = Assert.Throws<SaveFormatException>(() => SampleSchemas.Decode(forged));
        Assert.Contains("a count of 2147483647", e.Message);
    }

    [Fact]
    public void Records_nested_too_deep_are_refused_instead_of_exhausting_the_stack()
    {
        var deep = new SampleChild();
        // Gives 101 records, one inside the other. Encoding them succeeds; the depth limit is
        // expected from the decoder.
        for (int i = 0; i < 100; i++) deep = new SampleChild { Id = i, Inner = deep };
        var bytes = SaveFormat.Encode(SampleSchemas.Child, deep);

        var e = Assert.Throws<SaveFormatException>(() => SaveFormat.Decode(SampleSchemas.Child, bytes));
        Assert.Contains("nested more than", e.Message);
    }

    static void AssertSame(SampleRecord expected, SampleRecord actual, string name)
    {
        Assert.True(expected.Flag == actual.Flag, name);
        Assert.Equal(expected.Count, actual.Count);
        Assert.Equal(expected.Big, actual.Big);
        // Compares bits, as a NaN differs from itself under == and its payload would go unseen.
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.Ratio), BitConverter.SingleToInt32Bits(actual.Ratio));
        Assert.Equal(BitConverter.DoubleToInt64Bits(expected.Amount), BitConverter.DoubleToInt64Bits(actual.Amount));
        Assert.Equal(decimal.GetBits(expected.Money), decimal.GetBits(actual.Money));
        Assert.Equal(expected.When.Ticks, actual.When.Ticks);
        Assert.Equal(expected.When.Kind, actual.When.Kind);
        Assert.Equal(expected.Label, actual.Label);
        AssertSame(expected.Child, actual.Child);
        // Null and empty lists must stay distinct, so absence is compared before the counts.
        Assert.Equal(expected.Children is null, actual.Children is null);
        if (expected.Children is null) return;
        Assert.Equal(expected.Children.Count, actual.Children!.Count);
        for (int i = 0; i < expected.Children.Count; i++) AssertSame(expected.Children[i], actual.Children[i]);
    }

    static void AssertSame(SampleChild? expected, SampleChild? actual)
    {
        // Passes when both are null and fails when just one is; past the return, neither can be
        // null. The recursion ends at the first absent Inner.
        Assert.Equal(expected is null, actual is null);
        if (expected is null) return;
        Assert.Equal(expected.Id, actual!.Id);
        Assert.Equal(expected.Name, actual.Name);
        AssertSame(expected.Inner, actual.Inner);
    }

    static byte[] With(byte[] bytes, int index, byte value)
    {
        // Works on a copy because the damage loop reuses one good file for each attempt.
        var copy = (byte[])bytes.Clone();
        copy[index] = value;
        return copy;
    }

    static byte[] WithInt(byte[] bytes, int index, int value)
    {
        var copy = (byte[])bytes.Clone();
        // Integers in the file are little-endian, so version 2 is written as the bytes 2, 0, 0, 0.
        BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(index), value);
        return copy;
    }

    static byte[] WithChecksum(byte[] bytes)
    {
        // The 16 bytes left out are 12 of header and 4 of checksum: in a 100-byte file, bytes 12
        // to 95 are summed and the result goes to byte 96. This changes the array it is given, so
        // callers pass a fresh copy from With or WithInt.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(bytes.Length - 4), Crc32.Compute(bytes.AsSpan(12, bytes.Length - 16)));
        return bytes;
    }
}
