using System.Text.Json.Serialization;

namespace SnackLane.Rewards;

[JsonSerializable(typeof(DailyBonusSettings))]
[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
sealed partial class DailyBonusSettingsJson : JsonSerializerContext;
