using System.Text.Json.Serialization;

namespace SnackLane.Business;

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    IncludeFields = true,
    UseStringEnumConverter = true,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(ShopsFile))]
[JsonSerializable(typeof(ManagersFile))]
internal sealed partial class DesignJsonContext : JsonSerializerContext;
