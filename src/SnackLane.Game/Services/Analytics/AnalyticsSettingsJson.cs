using System.Text.Json.Serialization;

namespace SnackLane.Services;

[JsonSerializable(typeof(AnalyticsSettings))]
[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
sealed partial class AnalyticsSettingsJson : JsonSerializerContext;
