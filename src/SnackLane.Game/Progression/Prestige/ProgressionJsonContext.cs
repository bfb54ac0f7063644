using System.Text.Json.Serialization;

namespace SnackLane.Progression;

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(PrestigeFile))]
internal sealed partial class ProgressionJsonContext : JsonSerializerContext;
