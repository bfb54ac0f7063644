namespace SnackLane.Core;

/// <summary>One manager; it finds its shop by <see cref="BusinessId"/> equal to the shop's id.</summary>
public sealed class ManagerModel
{
    int _managerID;
    int _businessID;
    string? _managerName;
    float _multiplierProfit;
    bool _managerUnlocked;
    int _managerUpgradeLevel;

    public int ManagerID { get => _managerID; set => _managerID = value; }
    public int BusinessId { get => _businessID; set => _businessID = value; }
    public string? ManagerName { get => _managerName; set => _managerName = value; }
    /// <summary>Set from the bought upgrade step.</summary>
    public float ProfitMultiplier { get => _multiplierProfit; set => _multiplierProfit = value; }
    /// <summary>Hired.</summary>
    public bool ManagerUnlocked { get => _managerUnlocked; set => _managerUnlocked = value; }
    /// <summary>Number of bought upgrade steps.</summary>
    public int ManagerUpgradeLevel { get => _managerUpgradeLevel; set => _managerUpgradeLevel = value; }
}
