namespace SnackLane.Street.Customers;

/// <summary>Where a figure's trip stands: a customer walks in, to its spot, stands and walks away; a builder
/// waits a frame, walks to the site, works and walks home.</summary>
public enum TripStage
{
    ToShop,
    ToSpot,
    Standing,
    Away,
    BuilderSetOff,
    ToSite,
    Working,
    Home,
}
