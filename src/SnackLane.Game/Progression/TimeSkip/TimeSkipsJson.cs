using System.Text.Json.Serialization;

namespace SnackLane.Progression;

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
[JsonSerializable(typeof(TimeSkipsFile))]
sealed partial class TimeSkipsJson : JsonSerializerContext;
