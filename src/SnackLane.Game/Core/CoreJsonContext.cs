using System.Text.Json.Serialization;

namespace SnackLane.Core;

/// <summary>The JSON form of the small records: their public fields by name, in declaration order.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(CustomerData))]
[JsonSerializable(typeof(Briefcase_Info))]
[JsonSerializable(typeof(Reward_Info))]
public sealed partial class CoreJsonContext : JsonSerializerContext
{
}
