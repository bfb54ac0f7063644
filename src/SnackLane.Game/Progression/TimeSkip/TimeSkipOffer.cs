namespace SnackLane.Progression;

/// <summary>One skip of the design data: how long (hours, else days), and its price in gems or cash.</summary>
public sealed record TimeSkipOffer(bool Hours = false, bool Days = false, double Amount = 1, double Price = 0, bool Gems = true);
