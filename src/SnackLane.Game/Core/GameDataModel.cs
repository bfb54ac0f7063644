namespace SnackLane.Core;

/// <summary>The saved game: the root record of the save file.</summary>
public sealed class GameDataModel
{
    /// <summary>A save whose world name is null or empty counts as no save.</summary>
    public string? WorldName { get; set; }
    public string? CurrencyName { get; set; }
    public double CurrentBalance { get; set; }
    /// <summary>Kept in the file only; nothing reads it after creation.</summary>
    public double TotalBalance { get; set; }
    public int TotalGems { get; set; }
    /// <summary>The moment of the last save, on the local clock.</summary>
    public DateTime TimeStamp { get; set; }
    public GameSettingModel? GameSettings { get; set; }
    public List<BusinessModel>? Businesses { get; set; }
    public List<ManagerModel>? Managers { get; set; }
    /// <summary>Written to the file, never read back.</summary>
    public List<AchievementModel>? Achievements { get; set; }
    /// <summary>Stays absent in play; an absent list counts as empty.</summary>
    public List<UpgradeModel>? Upgrades { get; set; }
}
