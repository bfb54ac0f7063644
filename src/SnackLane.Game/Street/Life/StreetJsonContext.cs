using System.Text.Json.Serialization;
using SnackLane.Street.Ambient;
using SnackLane.Street.Customers;
using SnackLane.Street.Traffic;
using SnackLane.Street.Vip;

namespace SnackLane.Street.Life;

[JsonSerializable(typeof(CustomersDesign))]
[JsonSerializable(typeof(TrafficDesign))]
[JsonSerializable(typeof(VipDesign))]
[JsonSerializable(typeof(AmbientDesign))]
[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
sealed partial class StreetJsonContext : JsonSerializerContext;
