namespace SnackLane.Progression;

/// <summary>Root of Design/prestige.json.</summary>
public sealed record PrestigeFile(List<EnvironmentDesign> Environments);
