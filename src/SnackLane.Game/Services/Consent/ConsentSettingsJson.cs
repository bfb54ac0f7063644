using System.Text.Json.Serialization;

namespace SnackLane.Services;

[JsonSerializable(typeof(ConsentSettings))]
[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
sealed partial class ConsentSettingsJson : JsonSerializerContext;
