using SnackLane.Platform;

namespace SnackLane.Street.Customers;

/// <summary>
/// One figure on its way. Its manager steps every trip once a frame, so a trip is a few fields rather than a
/// routine: a street full of walkers allocates nothing while it runs.
/// </summary>
public sealed class CustomerTrip
{
    public SceneObject? Figure;
    public TripStage Stage;
    /// <summary>The waypoints of the leg being walked, and the one headed for.</summary>
    public Transform[] Path = [];
    public int Index;
    /// <summary>The standing spot, and the standing group it belongs to (-1: none taken).</summary>
    public Transform? Spot;
    public int StandGroup = -1;
    /// <summary>Dropped off by a vehicle: takes the spot the counter names without moving the counter.</summary>
    public bool Rewarded;
    /// <summary>Seconds left to stand.</summary>
    public float Wait;
    /// <summary>A builder's construction group, and the shop it builds.</summary>
    public int Group;
    public int ShopId;

    public void Clear()
    {
        Figure = null;
        Path = [];
        Spot = null;
        StandGroup = -1;
        Rewarded = false;
        Index = 0;
        Wait = 0;
        Group = 0;
        ShopId = 0;
    }
}
