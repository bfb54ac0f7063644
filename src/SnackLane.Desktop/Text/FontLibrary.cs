using System.Text.Json;
using Raylib_cs;
using SnackLane.Platform;

namespace SnackLane.Desktop.Text;

/// <summary>
/// One font per script, loaded with exactly the characters the game can show. The Latin font has the base set and
/// every language's Latin, Greek and Cyrillic; another script's font holds all its characters only while a language
/// written in it is served, and otherwise just the texts always shown (each language's name in the language list):
/// the large fonts stay out of memory until a player picks their language.
/// </summary>
public sealed class FontLibrary : IGlyphMetrics, IDisposable
{
    /// <summary>Glyphs are rasterised large and drawn scaled down with filtering.</summary>
    public const int BaseSize = 64;
    /// <summary>A Thai letter's body against the Latin x-height.</summary>
    const float ThaiBody = 1.15f;
    /// <summary>The Thai letter whose body is sized against the Latin x-height.</summary>
    const int ThaiMeasure = 'ก';
    readonly ScriptCharacters _always = new();
    readonly Dictionary<string, ScriptCharacters> _languages = new(StringComparer.Ordinal);
    readonly FontFace?[] _faces = new FontFace?[Scripts.Count];
    /// <summary>Whether each script's face holds the served language's characters, not only the ones always shown.</summary>
    readonly bool[] _full = new bool[Scripts.Count];
    readonly bool[] _loaded = new bool[Scripts.Count];
    /// <summary>Whole fonts of languages no longer served, shrunk back a frame after the switch so it costs one load only.</summary>
    int _shrinking;
    FontFace? _builtIn;
    (string? Path, FontCoverage? Coverage)[]? _found;
    string _language = "en";
    int _pending;
    bool _reported;

    public FontLibrary()
    {
        foreach (int c in Scripts.Base()) _always.Add(c);
    }

    /// <summary>
    /// Halvings between the glyphs as rasterised and the other scripts' textures: 1 while the window draws no text
    /// larger than the half-size glyphs, the level the full-size texture's mipmaps would have sampled anyway. The
    /// Latin font stays whole: the art's symbols are painted from it, larger, through raylib's own text drawing.
    /// </summary>
    public int Shrink { get; private set; }

    /// <summary>Loads every loaded font again with <paramref name="shrink"/> halvings: a window grown past them wants sharper ones.</summary>
    public void SetShrink(int shrink)
    {
        if (shrink == Shrink) return;
        Shrink = shrink;
        for (int s = 0; s < Scripts.Count; s++)
            if (_loaded[s] && s != (int)Script.Latin) Reload((Script)s);
    }

    /// <summary>The language whose characters the fonts hold.</summary>
    public string Language => _language;

    /// <summary>Adds the characters of a text that may show in any language; only before loading.</summary>
    public void AddText(string text)
    {
        if (_found is not null) throw new InvalidOperationException("Characters must be added before the fonts are loaded.");
        _always.Add(text);
    }

    /// <summary>Reads the texts of the packaged language files that exist, each language's on its own.</summary>
    public void AddLanguageFiles(ITextResources resources, IReadOnlyList<string> suffixes)
    {
        for (int i = 0; i < suffixes.Count; i++)
        {
            var json = resources.Load("LanguagesFile/local_lang_" + suffixes[i]);
            if (json is null) continue;
            var characters = new ScriptCharacters();
            try
            {
                using var doc = JsonDocument.Parse(json);
                foreach (var entry in doc.RootElement.EnumerateObject())
                    if (entry.Value.ValueKind == JsonValueKind.String) characters.Add(entry.Value.GetString() ?? "");
                _languages[suffixes[i]] = characters;
            }
            catch (JsonException e)
            {
                Log.Error("Language file '" + suffixes[i] + "' is not a JSON object of texts: " + e.Message);
            }
        }
    }

    /// <summary>raylib's own font, the last fallback; needs the window. Text draws with it until the fonts are loaded.</summary>
    public void LoadBuiltIn() => _builtIn ??= new FontFace(Raylib.GetFontDefault(), owned: false);

    /// <summary>True once every script's font is loaded as the served language wants it.</summary>
    public bool Complete => _pending >= Scripts.Count && _shrinking == 0;

    /// <summary>
    /// Loads the next font, one a frame: first the Latin one (which the painted art needs too), then each other script's.
    /// Until then their characters fall back. False once all are loaded (the missing characters are then reported).
    /// </summary>
    public bool LoadNext()
    {
        LoadBuiltIn();
        if (_found is null) FindFiles();
        for (int s = 0; _shrinking != 0 && s < Scripts.Count; s++)
        {
            if ((_shrinking & (1 << s)) == 0) continue;
            _shrinking &= ~(1 << s);
            if (_full[s] && !WantsFull((Script)s)) Reload((Script)s);
            return !Complete;
        }
        while (_pending < Scripts.Count)
        {
            var script = (Script)_pending++;
            if (Reload(script) && _pending < Scripts.Count) return true;
        }
        if (!_reported) ReportMissing();
        _reported = true;
        return false;
    }

    /// <summary>
    /// Serves a language's characters from now on: a script it writes in gets its full font at once, so the next frame
    /// draws every glyph of the language's texts; one it no longer needs shrinks back in a later <see cref="LoadNext"/>.
    /// </summary>
    public void Use(string suffix)
    {
        if (suffix == _language) return;
        _language = suffix;
        bool changed = false;
        for (int s = 0; s < Scripts.Count; s++)
        {
            if (!_loaded[s] || _full[s] == WantsFull((Script)s)) continue;
            if (_full[s]) _shrinking |= 1 << s;
            else changed |= Reload((Script)s);
        }
        if (changed && _pending >= Scripts.Count) ReportMissing();
    }

    bool WantsFull(Script script) =>
        script == Script.Latin || (_languages.TryGetValue(_language, out var served) && served.Of(script).Count > 0);

    /// <summary>Asking fontconfig and reading character maps is the slow part: it is done for all scripts at once.</summary>
    void FindFiles()
    {
        var found = new (string? Path, FontCoverage? Coverage)[Scripts.Count];
        Parallel.For(0, Scripts.Count, s =>
        {
            var file = FontFinder.Find((Script)s);
            found[s] = (file, file is null ? null : FontCoverage.Read(file));
        });
        _found = found;
    }

    /// <summary>Loads a script's face with the characters the served language wants, in place of the one it had; false when it has none to load.</summary>
    bool Reload(Script script)
    {
        int s = (int)script;
        bool full = WantsFull(script);
        _loaded[s] = true;
        _full[s] = full;
        var set = new HashSet<int>(_always.Of(script));
        var clusters = new HashSet<string>(_always.ClustersOf(script), StringComparer.Ordinal);
        foreach (var (suffix, characters) in _languages)
        {
            // The Latin font is the fallback of every script and serves every language.
            if (!full || (script != Script.Latin && suffix != _language)) continue;
            set.UnionWith(characters.Of(script));
            clusters.UnionWith(characters.ClustersOf(script));
        }
        Unload(s);
        if (set.Count == 0) return false;
        var (path, coverage) = _found![s];
        if (path is null)
        {
            Log.Error("No .ttf or .otf font for " + script + " text (the package " + FontFinder.PackageOf(script)
                + " has one); it falls back to the built-in font.");
            return false;
        }
        // ASCII rides along: those texts mix in digits and Latin, and raylib's packer misjudges the atlas
        // of a font with only a handful of glyphs and leaves some of them out. Characters the file lacks stay
        // out, so that they fall back to another font instead of drawing an empty box.
        for (int c = 0x20; c <= 0x7E; c++) set.Add(c);
        if (script == Script.Thai) set.Add(ThaiMeasure);
        if (coverage is not null) set.RemoveWhere(c => !coverage.Has(c));
        var codepoints = new int[set.Count];
        set.CopyTo(codepoints);
        Array.Sort(codepoints);
        if (GlyphRaster.Load(path, codepoints, BaseSize) is not ({ } font, { } atlas))
        {
            Log.Error("raylib could not load " + path + " for " + script + " text; it falls back to the built-in font.");
            return false;
        }
        var (image, outlines) = GlyphOutlines.Bake(font, atlas);
        Raylib.UnloadImage(atlas);
        var atlasSize = (image.Width, image.Height);
        font.Texture = Art.TextureSampling.Load(ref image, script == Script.Latin ? 0 : Shrink);
        var face = new FontFace(font, owned: true, outlines, atlasSize);
        _faces[s] = face;
        if (face.Dropped > 0) Log.Error(face.Dropped + " glyphs of " + path + " did not fit its atlas; they use a fallback font.");
        if (clusters.Count > 0)
            face.Marks = MarkPlacement.Learn(path, clusters, c => face.TryGlyph(c, out int g) ? face.Advance(g, BaseSize) : 0f, BaseSize);
        // Thai fonts leave room for stacked marks in their size: their letters would look small beside Latin ones.
        if (script == Script.Thai && _faces[(int)Script.Latin] is { } latin) face.Match(latin, ThaiMeasure, ThaiBody);
        return true;
    }

    void Unload(int s)
    {
        if (_faces[s] is { Owned: true } f) Raylib.UnloadFont(f.Font);
        _faces[s] = null;
    }

    /// <summary>Every character that can show must come out of a real font: the built-in one has no accents or scripts.</summary>
    void ReportMissing()
    {
        var missing = new List<int>();
        _languages.TryGetValue(_language, out var served);
        for (int s = 0; s < Scripts.Count; s++)
        {
            Missing(_always.Of((Script)s), missing);
            if (served is not null) Missing(served.Of((Script)s), missing);
        }
        if (missing.Count == 0) return;
        missing.Sort();
        var shown = new System.Text.StringBuilder();
        for (int i = 0; i < missing.Count && i < 24; i++) shown.Append(" U+").Append(missing[i].ToString("X4", System.Globalization.CultureInfo.InvariantCulture));
        Log.Error(missing.Count + " characters have no glyph in any loaded font:" + shown + (missing.Count > 24 ? " ..." : ""));
    }

    void Missing(IReadOnlySet<int> codepoints, List<int> missing)
    {
        foreach (int c in codepoints)
            if ((!Resolve(c, out var face, out _) || !face.Owned) && !missing.Contains(c)) missing.Add(c);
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
        for (int i = 0; i < _faces.Length; i++) Unload(i);
    }
}
