namespace SnackLane.Business;

/// <summary>Root of Design/managers.json.</summary>
public sealed record ManagersFile(List<ManagerDesign> Managers);
