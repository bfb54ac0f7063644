using System.Text;
using System.Text.Json;

namespace SnackLane.Platform;

/// <summary>
/// Preferences kept in prefs.json: written at most once a second when changed and on every Save, through a
/// temporary file and an atomic rename. An unreadable file is moved aside and an empty store is used.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    const double MinSecondsBetweenWrites = 1.0;
    readonly string _path;
    double _lastWrite = double.NegativeInfinity;

    public FilePreferenceStore(string path)
    {
        _path = path;
        Load();
    }

    public string FilePath => _path;

    public override void Tick(double realSeconds)
    {
        if (!Dirty || realSeconds - _lastWrite < MinSecondsBetweenWrites) return;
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
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, _path, overwrite: true);
            Dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not write preferences to " + _path + ": " + e.Message);
        }
    }

    void Write(Stream stream)
    {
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
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                var props = entry.Value.EnumerateObject();
                if (!props.MoveNext()) throw new JsonException("no value for '" + entry.Name + "'");
                var prop = props.Current;
                Values[entry.Name] = prop.Name switch
                {
                    "int" => new PreferenceValue(PreferenceKind.Int, prop.Value.GetInt32(), 0, null),
                    "float" => new PreferenceValue(PreferenceKind.Float, 0, prop.Value.GetSingle(), null),
                    "string" => new PreferenceValue(PreferenceKind.String, 0, 0, prop.Value.GetString() ?? ""),
                    _ => throw new JsonException("unknown kind '" + prop.Name + "'"),
                };
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or DecoderFallbackException)
        {
            Values.Clear();
            var aside = _path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
            try
            {
                File.Move(_path, aside, overwrite: true);
            }
            catch (IOException) { }
            Log.Error("Preferences in " + _path + " were unreadable (" + e.Message + "); moved aside to " + aside + ", starting empty.");
        }
    }
}
