using System.Text.Json.Serialization;

namespace SnackLane.Rewards;

[JsonSerializable(typeof(LoaderBusSettings))]
[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
sealed partial class LoaderBusSettingsJson : JsonSerializerContext;
