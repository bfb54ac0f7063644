using System.Text.Json.Serialization;

namespace SnackLane.Ui;

[JsonSerializable(typeof(HudSettings))]
[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
sealed partial class HudSettingsJson : JsonSerializerContext;
