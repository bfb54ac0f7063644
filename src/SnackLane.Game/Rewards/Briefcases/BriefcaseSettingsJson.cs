using System.Text.Json.Serialization;

namespace SnackLane.Rewards;

[JsonSerializable(typeof(BriefcaseSettings))]
[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
sealed partial class BriefcaseSettingsJson : JsonSerializerContext;
