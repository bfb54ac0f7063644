using System.Text.Json;

namespace SnackLane.Platform;

/// <summary>
/// Appends every start and event as one JSON object per line to a local file, for a player or developer to read; nothing
/// leaves the machine. The file is bounded: once the next line would pass <see cref="MaxBytes"/>, the file becomes
/// "NAME.1" (replacing the older one) and a new file begins, so at most twice the bound is ever kept. The app token of a
/// start is never written.
/// </summary>
public sealed class JsonLinesAnalyticsSink(string path, long maxBytes = JsonLinesAnalyticsSink.DefaultMaxBytes, IClock? clock = null) : IAnalyticsSink
{
    public const long DefaultMaxBytes = 512 * 1024;

    public string Path { get; } = path;
    public long MaxBytes { get; } = maxBytes;
    public string RotatedPath => Path + ".1";

    public void Start(string sdk, string? appToken) => Append(sdk, "start", []);

    public void Event(string sdk, string name, IReadOnlyList<KeyValuePair<string, string>> fields) => Append(sdk, name, fields);

    void Append(string sdk, string name, IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        var line = Line(sdk, name, fields);
        if (System.IO.Path.GetDirectoryName(Path) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
        var file = new FileInfo(Path);
        if (file.Exists && file.Length > 0 && file.Length + line.Length > MaxBytes) File.Move(Path, RotatedPath, overwrite: true);
        using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
        stream.Write(line);
    }

    byte[] Line(string sdk, string name, IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", (clock?.UtcNow ?? DateTime.UtcNow).ToString("o"));
            json.WriteString("sdk", sdk);
            json.WriteString("event", name);
            json.WriteStartObject("fields");
            for (int i = 0; i < fields.Count; i++) json.WriteString(fields[i].Key, fields[i].Value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
