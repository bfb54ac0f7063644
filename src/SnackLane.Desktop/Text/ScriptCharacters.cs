namespace SnackLane.Desktop.Text;

/// <summary>
/// The characters of some texts sorted by the font that draws them, with the letters that carry marks (so the shaper
/// can say where the marks go).
/// </summary>
public sealed class ScriptCharacters
{
    readonly HashSet<int>[] _codepoints = new HashSet<int>[Scripts.Count];
    readonly HashSet<string>[] _clusters = new HashSet<string>[Scripts.Count];

    public ScriptCharacters()
    {
        for (int i = 0; i < Scripts.Count; i++)
        {
            _codepoints[i] = new HashSet<int>();
            _clusters[i] = new HashSet<string>(StringComparer.Ordinal);
        }
    }

    public IReadOnlySet<int> Of(Script script) => _codepoints[(int)script];

    /// <summary>Each letter with marks on it, as the texts have them.</summary>
    public IReadOnlySet<string> ClustersOf(Script script) => _clusters[(int)script];

    public void Add(int codepoint) => _codepoints[(int)Scripts.Of(codepoint)].Add(codepoint);

    public void Add(string text)
    {
        for (int i = 0; i < text.Length;)
        {
            if (System.Text.Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used) != System.Buffers.OperationStatus.Done)
            {
                i++;
                continue;
            }
            i += used;
            int c = rune.Value;
            if (c < 0x20) continue;
            Add(c);
            if (!Scripts.IsNonSpacing(c)) AddCluster(text, i - used);
        }
    }

    /// <summary>A letter at <paramref name="start"/> followed by marks, with a sara am after them if there is one.</summary>
    void AddCluster(string text, int start)
    {
        int letter = TextLayout.Decode(text, start, out int first);
        int end = start + first, marks = end;
        while (marks < text.Length && Scripts.IsNonSpacing(TextLayout.Decode(text, marks, out int used))) marks += used;
        if (marks == end) return;
        if (marks < text.Length && text[marks] == '\u0E33') marks++;
        _clusters[(int)Scripts.Of(letter)].Add(text[start..marks]);
    }
}
