namespace SnackLane.Business;

/// <summary>The design values of one manager and its ladder of four steps.</summary>
public sealed record ManagerDesign(int ManagerId, int BusinessId, string Name, List<UpgradeManagers> Ladder);
