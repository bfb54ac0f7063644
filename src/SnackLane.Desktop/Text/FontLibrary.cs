using System.Text.Json;
using Raylib_cs;
using SnackLane.Platform;

namespace SnackLane.Desktop.Text;

/// <summary>
/// One font per script, loaded with exactly the characters the game can show: the base set plus every
/// character of the language files and of any text added before <see cref="Load"/>.
/// </summary>
public sealed class FontLibrary : IGlyphMetrics, IDisposable
{
    /// <summary>Glyphs are rasterised large and drawn scaled down with filtering.</summary>
    public const int BaseSize = 64;
    /// <summary>A Thai letter's body against the Latin x-height.</summary>
    const float ThaiBody = 1.15f;
    readonly HashSet<int>[] _codepoints = new HashSet<int>[Scripts.Count];
    readonly FontFace?[] _faces = new FontFace?[Scripts.Count];
    /// <summary>Each script's letters with marks on them, as the texts have them, for the shaper to place.</summary>
    readonly HashSet<string>[] _clusters = new HashSet<string>[Scripts.Count];
    FontFace? _builtIn;
    (string? Path, FontCoverage? Coverage)[] _found = [];
    int _pending = Scripts.Count;
    bool _reported;

    public FontLibrary()
    {
        for (int i = 0; i < Scripts.Count; i++)
        {
            _codepoints[i] = new HashSet<int>();
            _clusters[i] = new HashSet<string>(StringComparer.Ordinal);
        }
        foreach (int c in Scripts.Base()) _codepoints[(int)Script.Latin].Add(c);
    }

    public bool IsLoaded => _builtIn is not null;

    /// <summary>Adds the characters of a text to the fonts of their scripts; only before loading.</summary>
    public void AddText(string text)
    {
        if (IsLoaded) throw new InvalidOperationException("Characters must be added before the fonts are loaded.");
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
            _codepoints[(int)Scripts.Of(c)].Add(c);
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

    /// <summary>Adds every text of the packaged language files that exist.</summary>
    public void AddLanguageFiles(ITextResources resources, IReadOnlyList<string> suffixes)
    {
        for (int i = 0; i < suffixes.Count; i++)
        {
            var json = resources.Load("LanguagesFile/local_lang_" + suffixes[i]);
            if (json is null) continue;
            try
            {
                using var doc = JsonDocument.Parse(json);
                foreach (var entry in doc.RootElement.EnumerateObject())
                    if (entry.Value.ValueKind == JsonValueKind.String) AddText(entry.Value.GetString() ?? "");
            }
            catch (JsonException e)
            {
                Log.Error("Language file '" + suffixes[i] + "' is not a JSON object of texts: " + e.Message);
            }
        }
    }

    /// <summary>
    /// Loads the Latin font, which the first screens and the painted art need; needs the window. The other scripts
    /// follow with <see cref="LoadNext"/> in the frames after: until then their characters fall back to it. A script
    /// without characters or without a usable file uses the built-in font.
    /// </summary>
    public void Load()
    {
        _builtIn = new FontFace(Raylib.GetFontDefault(), owned: false);
        // Asking fontconfig and reading character maps is the slow part: do it for all scripts at once.
        var found = new (string? Path, FontCoverage? Coverage)[Scripts.Count];
        Parallel.For(0, Scripts.Count, s =>
        {
            if (_codepoints[s].Count == 0) return;
            var file = FontFinder.Find((Script)s);
            found[s] = (file, file is null ? null : FontCoverage.Read(file));
        });
        _found = found;
        _pending = 0;
        LoadScript((int)Script.Latin);
    }

    /// <summary>True once every script's font is loaded.</summary>
    public bool Complete => _pending >= Scripts.Count;

    /// <summary>Loads the next script's font; false once all are loaded (the missing characters are then reported).</summary>
    public bool LoadNext()
    {
        while (_pending < Scripts.Count)
        {
            int s = _pending++;
            if (s == (int)Script.Latin || _codepoints[s].Count == 0) continue;
            LoadScript(s);
            if (_pending < Scripts.Count) return true;
        }
        if (!_reported) ReportMissing();
        _reported = true;
        return false;
    }

    void LoadScript(int s)
    {
        if (_codepoints[s].Count == 0) return;
        var script = (Script)s;
        var (path, coverage) = _found[s];
        if (path is null)
        {
            Log.Error("No .ttf or .otf font for " + script + " text (the package " + FontFinder.PackageOf(script)
                + " has one); it falls back to the built-in font.");
            return;
        }
        // ASCII rides along: those texts mix in digits and Latin, and raylib's packer misjudges the atlas
        // of a font with only a handful of glyphs and leaves some of them out. Characters the file lacks stay
        // out, so that they fall back to another font instead of drawing an empty box.
        var set = new HashSet<int>(_codepoints[s]);
        for (int c = 0x20; c <= 0x7E; c++) set.Add(c);
        if (coverage is not null) set.RemoveWhere(c => !coverage.Has(c));
        var codepoints = new int[set.Count];
        set.CopyTo(codepoints);
        Array.Sort(codepoints);
        var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        // A file raylib cannot read yields its own font instead of an error.
        if (font.Texture.Id == 0 || font.Texture.Id == _builtIn!.Font.Texture.Id)
        {
            Log.Error("raylib could not load " + path + " for " + script + " text; it falls back to the built-in font.");
            return;
        }
        var atlas = Raylib.LoadImageFromTexture(font.Texture);
        var (image, outlines) = GlyphOutlines.Bake(font, atlas);
        Raylib.UnloadImage(atlas);
        Raylib.UnloadTexture(font.Texture);
        font.Texture = Art.TextureSampling.Load(image);
        Raylib.UnloadImage(image);
        var face = new FontFace(font, owned: true, outlines);
        _faces[s] = face;
        if (face.Dropped > 0) Log.Error(face.Dropped + " glyphs of " + path + " did not fit its atlas; they use a fallback font.");
        if (_clusters[s].Count > 0)
            face.Marks = MarkPlacement.Learn(path, _clusters[s], c => face.TryGlyph(c, out int g) ? face.Advance(g, BaseSize) : 0f, BaseSize);
        // Thai fonts leave room for stacked marks in their size: their letters would look small beside Latin ones.
        if (script == Script.Thai && _faces[(int)Script.Latin] is { } latin) face.Match(latin, 'ก', ThaiBody);
    }

    /// <summary>Every character asked for must come out of a real font: the built-in one has no accents or scripts.</summary>
    void ReportMissing()
    {
        var missing = new List<int>();
        for (int s = 0; s < Scripts.Count; s++)
        {
            foreach (int c in _codepoints[s])
            {
                if (!Resolve(c, out var face, out _) || !face.Owned) missing.Add(c);
            }
        }
        if (missing.Count == 0) return;
        missing.Sort();
        var shown = new System.Text.StringBuilder();
        for (int i = 0; i < missing.Count && i < 24; i++) shown.Append(" U+").Append(missing[i].ToString("X4", System.Globalization.CultureInfo.InvariantCulture));
        Log.Error(missing.Count + " characters have no glyph in any loaded font:" + shown + (missing.Count > 24 ? " ..." : ""));
    }

    /// <summary>The face of the Latin script (or the built-in one): used for symbols painted into the art.</summary>
    public FontFace Primary => _faces[(int)Script.Latin] ?? _builtIn ?? throw new InvalidOperationException("Fonts are not loaded.");

    /// <summary>The face and glyph that draw a character: its script's font, then the Latin one, then the built-in one.</summary>
    public bool Resolve(int codepoint, out FontFace face, out int glyph)
    {
        var own = _faces[(int)Scripts.Of(codepoint)];
        if (own is not null && own.TryGlyph(codepoint, out glyph))
        {
            face = own;
            return true;
        }
        var latin = _faces[(int)Script.Latin];
        if (latin is not null && latin.TryGlyph(codepoint, out glyph))
        {
            face = latin;
            return true;
        }
        face = _builtIn ?? throw new InvalidOperationException("Fonts are not loaded.");
        return face.TryGlyph(codepoint, out glyph) || face.TryGlyph('?', out glyph);
    }

    public float Advance(int codepoint, float size) => Resolve(codepoint, out var face, out int glyph) ? face.Advance(glyph, size) : 0f;

    public void Dispose()
    {
        for (int i = 0; i < _faces.Length; i++)
        {
            if (_faces[i] is { Owned: true } f) Raylib.UnloadFont(f.Font);
            _faces[i] = null;
        }
    }
}
