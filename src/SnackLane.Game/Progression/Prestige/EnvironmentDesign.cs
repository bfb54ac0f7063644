namespace SnackLane.Progression;

/// <summary>One environment page of the prestige dialog: its price, its earnings factor and its requirement text.</summary>
public sealed record EnvironmentDesign(string Name, double Price, int Factor, string Message);
