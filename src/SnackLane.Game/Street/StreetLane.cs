namespace SnackLane.Street;

/// <summary>The two strips of the street beside the shops that things move along.</summary>
public enum StreetLane
{
    Sidewalk,
    Road,
}
