/*
 * Loads preferences into the inherited Values on construction and writes them back as one JSON
 * object, in which each key holds an object with a single property named after its kind, such as
 * {"score":{"int":5}}. Tick is the throttled path to Save, and both do nothing unless Dirty is
 * set. Save clears Dirty only after the rename, so a write that ended in a caught error is tried
 * again by a later call.
 */
using System.Text;
using System.Text.Json;

namespace SnackLane.Platform;

/// <summary>
/// Preferences kept in prefs.json: written at most once a second when changed and on every Save, through a
/// temporary file and an atomic rename. An unreadable file is moved aside and an empty store is used; one
/// unreadable value costs that value only.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    const double MinSecondsBetweenWrites = 1.0;
    readonly string _path;
    /// <summary>
    /// Negative infinity lets the first Tick with changes write at once, whatever time it is given.
    /// </summary>
    double _lastWrite = double.NegativeInfinity;

    /// <param name="log">The game's log, which exists before the engine does, so even the first load reports there.</param>
    public FilePreferenceStore(string path, ILogSink? log = null) : base(log)
    {
        _path = path;
        Load();
    }

    public string FilePath => _path;

    public override void Tick(double realSeconds)
    {
        if (!Dirty || realSeconds - _lastWrite < MinSecondsBetweenWrites) return;
        // Set before Save and whether or not it succeeds, so a failing disk is not retried every
        // frame: after a failure at 10.0 the next try comes from 11.0 on.
        _lastWrite = realSeconds;
        Save();
    }

    public override void Save()
    {
        if (!Dirty) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
            var tmp = _path + ".tmp";
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Write(stream);
                // The content must be on disk before the rename; otherwise a power loss could
                // leave the real name on an incomplete file.
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, _path, overwrite: true);
            DirectorySync.Flush(Path.GetDirectoryName(Path.GetFullPath(_path))!);
            Dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogError("Could not write preferences to " + _path + ": " + e.Message);
        }
    }

    void Write(Stream stream)
    {
        // Disposing the writer at the end of this method pushes its buffered JSON into the stream,
        // which the caller then flushes.
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        foreach (var (key, v) in Values)
        {
            w.WriteStartObject(key);
            switch (v.Kind)
            {
                case PreferenceKind.Int: w.WriteNumber("int", v.Int); break;
                case PreferenceKind.Float: w.WriteNumber("float", v.Float); break;
                default: w.WriteString("string", v.String); break;
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
    }

    void Load()
    {
        if (!File.Exists(_path)) return;
        try
        {
            var bytes = File.ReadAllBytes(_path);
            var reader = new Utf8JsonReader(bytes);
            using var doc = JsonDocument.ParseValue(ref reader);
            // A root that is valid JSON but not an object throws InvalidOperationException here,
            // so it is treated as an unreadable file.
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (Read(entry.Value) is { } value) Values[entry.Name] = value;
                else LogError("Preference \"" + entry.Name + "\" in " + _path + " holds " + entry.Value.GetRawText() + ", which is not a value of its kind; it reads as its default.");
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or DecoderFallbackException)
        {
            // The failure can come partway through the entries, so those already read are dropped
            // too.
            Values.Clear();
            try
            {
                var aside = AsideFile.Move(_path);
                LogError("Preferences in " + _path + " were unreadable (" + e.Message + "); moved aside to " + aside + ", starting empty.");
            }
            catch (Exception move) when (move is IOException or UnauthorizedAccessException)
            {
                LogError("Preferences in " + _path + " were unreadable (" + e.Message + ") and could not be moved aside (" + move.Message + "); starting empty.");
            }
        }
    }

    // Null when the entry is not exactly one value of a known kind, or is a float that is not finite.
    static PreferenceValue? Read(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object) return null;
        var props = entry.EnumerateObject();
        if (!props.MoveNext()) return null;
        var prop = props.Current;
        // A second property makes the kind ambiguous, so the whole entry is refused.
        if (props.MoveNext()) return null;
        var v = prop.Value;
        // The value must also fit its named kind: {"int":3.5} and {"int":3000000000} both fail
        // TryGetInt32 and give null.
        return prop.Name switch
        {
            "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) => new PreferenceValue(PreferenceKind.Int, i, 0, null),
            "float" when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) && float.IsFinite(f) =>
                new PreferenceValue(PreferenceKind.Float, 0, f, null),
            "string" when v.ValueKind == JsonValueKind.String => new PreferenceValue(PreferenceKind.String, 0, 0, v.GetString()!),
            _ => null,
        };
    }
}
