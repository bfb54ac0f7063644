using System.Text.Json.Serialization;

namespace SnackLane.Progression;

[JsonSerializable(typeof(CoinUpgradeDesign))]
[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
sealed partial class CoinUpgradeJson : JsonSerializerContext;
