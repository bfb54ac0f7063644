using System.Text.Json.Serialization;

namespace SnackLane.Rewards;

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UseStringEnumConverter = true,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
[JsonSerializable(typeof(AchievementsFile))]
sealed partial class AchievementsJson : JsonSerializerContext;
