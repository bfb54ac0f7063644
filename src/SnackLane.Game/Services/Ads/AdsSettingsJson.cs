using System.Text.Json.Serialization;

namespace SnackLane.Services;

[JsonSerializable(typeof(AdsSettings))]
[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
sealed partial class AdsSettingsJson : JsonSerializerContext;
