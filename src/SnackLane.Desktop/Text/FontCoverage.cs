using System.Buffers.Binary;

namespace SnackLane.Desktop.Text;

/// <summary>
/// Which characters a .ttf or .otf file has glyphs for, answered from its character map. raylib rasterises a
/// missing character as the font's empty box without a word, so the game asks the file first.
/// </summary>
public sealed class FontCoverage
{
    readonly byte[] _map;
    readonly bool _full;

    FontCoverage(byte[] map, bool full)
    {
        _map = map;
        _full = full;
    }

    /// <summary>
    /// The coverage of a font file, or null when it is not a font with a Unicode character map. Only the table
    /// directory and the character map are read: a CJK font file is many megabytes.
    /// </summary>
    public static FontCoverage? Read(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            var header = new byte[12];
            file.ReadExactly(header);
            var directory = new byte[16 * U16(header, 4)];
            file.ReadExactly(directory);
            for (int record = 0; record < directory.Length; record += 16)
            {
                if (!directory.AsSpan(record, 4).SequenceEqual("cmap"u8)) continue;
                long at = U32(directory, record + 8), length = U32(directory, record + 12);
                if (at + length > file.Length) return null;
                var cmap = new byte[length];
                file.Position = at;
                file.ReadExactly(cmap);
                return FromCmap(cmap);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    static FontCoverage? FromCmap(ReadOnlySpan<byte> cmap)
    {
        int count = U16(cmap, 2);
        int best = -1, bestRank = 0;
        for (int i = 0; i < count; i++)
        {
            int platform = U16(cmap, 4 + 8 * i), encoding = U16(cmap, 6 + 8 * i);
            int offset = (int)U32(cmap, 8 + 8 * i);
            int format = U16(cmap, offset);
            // Full Unicode (format 12) beats the basic plane (format 4).
            int rank = format == 12 && (platform == 0 || (platform == 3 && encoding == 10)) ? 2
                : format == 4 && (platform == 0 || (platform == 3 && encoding == 1)) ? 1 : 0;
            if (rank > bestRank)
            {
                bestRank = rank;
                best = offset;
            }
        }
        return best < 0 ? null : new FontCoverage(cmap[best..].ToArray(), bestRank == 2);
    }

    public bool Has(int codepoint) => _full ? Format12(_map, codepoint) : Format4(_map, codepoint);

    static bool Format4(ReadOnlySpan<byte> t, int c)
    {
        if (c > 0xFFFF) return false;
        int segments = U16(t, 6) / 2;
        int ends = 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            if (c > U16(t, ends + 2 * s)) continue;
            int start = U16(t, starts + 2 * s);
            if (c < start) return false;
            int delta = (short)U16(t, deltas + 2 * s);
            int rangeAt = ranges + 2 * s, range = U16(t, rangeAt);
            if (range == 0) return ((c + delta) & 0xFFFF) != 0;
            int glyph = U16(t, rangeAt + range + 2 * (c - start));
            return glyph != 0 && ((glyph + delta) & 0xFFFF) != 0;
        }
        return false;
    }

    static bool Format12(ReadOnlySpan<byte> t, int c)
    {
        long groups = U32(t, 12);
        for (long g = 0; g < groups; g++)
        {
            int at = 16 + (int)(12 * g);
            long start = U32(t, at), end = U32(t, at + 4);
            if (c < start) return false;
            if (c <= end) return U32(t, at + 8) + (c - start) != 0;
        }
        return false;
    }

    static int U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b[at..]);

    static long U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b[at..]);
}
