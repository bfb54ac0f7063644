using System.Text.Json.Serialization;

namespace SnackLane.Rewards;

[JsonSerializable(typeof(OfferDesign))]
[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
sealed partial class OfferDesignJson : JsonSerializerContext;
