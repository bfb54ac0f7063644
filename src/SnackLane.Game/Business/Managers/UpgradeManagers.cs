using System.Text.Json.Serialization;

namespace SnackLane.Business;

/// <summary>One step of a manager's ladder: step 0 is the hire, steps 1 to 3 the upgrades.</summary>
public sealed class UpgradeManagers
{
    [JsonPropertyName("buy")]
    public _buyType _buy;

    [JsonPropertyName("price")]
    public double price;

    /// <summary>The profit factor the manager has at this step.</summary>
    [JsonPropertyName("multiplier")]
    public float multiplier;
}
