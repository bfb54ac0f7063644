using System.Numerics;
using HarfBuzzSharp;
using SnackLane.Platform;

namespace SnackLane.Desktop.Text;

/// <summary>
/// Where a font wants its marks over particular letters, learnt once from the shaping engine: a Thai vowel over a
/// tall letter moves left of its stem, a tone with no vowel under it sits lower, a vowel below a letter with a tail
/// drops clear of it. raylib draws by character, so the game draws each character's own glyph at the offset the shaper
/// gave the glyph it chose. Offsets are fractions of the base size, y down.
/// </summary>
public sealed class MarkPlacement
{
    /// <summary>Thai's sara am carries a ring that stands where a vowel above would.</summary>
    const int SaraAm = 0x0E33;
    readonly Dictionary<(int Letter, int Previous, int Mark, bool SaraAm), Vector2> _offsets = new();

    public int Count => _offsets.Count;

    /// <summary>The offset of <paramref name="mark"/> on <paramref name="letter"/> after <paramref name="previousMark"/> (0 for none).</summary>
    public Vector2 Offset(int letter, int previousMark, int mark, bool beforeSaraAm) =>
        _offsets.TryGetValue((letter, previousMark, mark, beforeSaraAm), out var offset) ? offset : Vector2.Zero;

    /// <summary>
    /// Shapes every cluster (a letter, its marks, and a following sara am if there is one) with the font file and keeps
    /// the offsets that differ from the glyphs' own places. <paramref name="advance"/> is the raylib advance of a
    /// character at the base size, which calibrates the shaper's units.
    /// </summary>
    public static MarkPlacement? Learn(string path, IEnumerable<string> clusters, Func<int, float> advance, int baseSize)
    {
        try
        {
            var placement = new MarkPlacement();
            using var blob = Blob.FromFile(path);
            using var face = new Face(blob, 0);
            using var font = new Font(face);
            foreach (var cluster in clusters) placement.Add(font, cluster, advance, baseSize);
            return placement;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or InvalidOperationException)
        {
            Log.Error("Cannot shape the marks of " + path + " (" + e.Message + "); they stay where the font draws them.");
            return null;
        }
    }

    void Add(Font font, string cluster, Func<int, float> advance, int baseSize)
    {
        var runes = new List<int>();
        foreach (var rune in cluster.EnumerateRunes()) runes.Add(rune.Value);
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(cluster);
        buffer.GuessSegmentProperties();
        font.Shape(buffer);
        var glyphs = buffer.GlyphInfos;
        var positions = buffer.GlyphPositions;
        if (glyphs.Length == 0 || positions[0].XAdvance <= 0) return;
        float unit = advance(runes[0]) / positions[0].XAdvance / baseSize;
        bool saraAm = runes[^1] == SaraAm;
        int marks = saraAm ? runes.Count - 1 : runes.Count;
        for (int m = 1; m < marks; m++)
        {
            font.TryGetGlyph((uint)runes[m], out uint own);
            int at = Array.FindIndex(glyphs, g => g.Codepoint == own);
            // A mark the shaper swapped for another glyph keeps its place in the order when nothing was added.
            if (at < 0 && glyphs.Length == runes.Count) at = m;
            if (at < 0) continue;
            var shift = new Vector2(positions[at].XOffset, -positions[at].YOffset);
            if (glyphs[at].Codepoint != own && font.TryGetGlyphExtents(glyphs[at].Codepoint, out var chosen)
                && font.TryGetGlyphExtents(own, out var drawn))
                shift += new Vector2(chosen.XBearing - drawn.XBearing, drawn.YBearing - chosen.YBearing);
            if (shift != Vector2.Zero) _offsets[(runes[0], m > 1 ? runes[m - 1] : 0, runes[m], saraAm)] = shift * unit;
        }
    }
}
