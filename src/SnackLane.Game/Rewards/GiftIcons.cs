using SnackLane.Platform;

namespace SnackLane.Rewards;

/// <summary>The hidden icon templates a vehicle's gift copies, and the layer they fly on.</summary>
public sealed record GiftIcons(SceneObject FlightLayer, SceneObject Coin, SceneObject Gem, SceneObject NormalBriefcase,
    SceneObject SilverBriefcase);
