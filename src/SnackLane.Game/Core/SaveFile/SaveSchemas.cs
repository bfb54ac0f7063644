using SnackLane.Business;

namespace SnackLane.Core;

/// <summary>
/// The records of the saved game as the save file holds them. Members are named by their fields where the records
/// have fields (a file stays readable when a property is renamed), listed in the records' own order.
/// </summary>
static class SaveSchemas
{
    public static RecordSchema<GameSettingModel> GameSettings { get; } =
        new RecordSchema<GameSettingModel>(nameof(GameSettingModel), static () => new GameSettingModel())
            .Bool("Music", static r => r.Music, static (r, v) => r.Music = v)
            .Bool("SoundFx", static r => r.SoundFx, static (r, v) => r.SoundFx = v)
            .Bool("Notifications", static r => r.Notifications, static (r, v) => r.Notifications = v);

    /// <summary>
    /// The one list of a shop's saved members, with how each enters the live shop on a load: a new field of
    /// <see cref="BusinessModel"/> is saved and loaded by its line here (a design value also needs its design field).
    /// </summary>
    public static RecordSchema<BusinessModel> Business { get; } =
        new RecordSchema<BusinessModel>(nameof(BusinessModel), static () => new BusinessModel())
            // Records are matched to shops by id.
            .Int("_id", static r => r.Id, static (r, v) => r.Id = v, LoadCheck<int>.NotLoaded)
            .String("_name", static r => r.Name, static (r, v) => r.Name = v, LoadCheck<string?>.Keep("name", static v => v is not null))
            .Int("_businessCount", static r => r.BusinessCount, static (r, v) => r.BusinessCount = v, LoadCheck<int>.Keep("units", static v => v >= 0))
            .Double("_baseCost", static r => r.BaseCost, static (r, v) => r.BaseCost = v, LoadCheck<double>.Keep("base cost", double.IsFinite))
            .Double("_baseProfit", static r => r.BaseProfit, static (r, v) => r.BaseProfit = v, LoadCheck<double>.Keep("base profit", double.IsFinite))
            .Double("_profitMultiplier", static r => r.ProfitMultiplier, static (r, v) => r.ProfitMultiplier = v,
                LoadCheck<double>.Keep("profit factor", double.IsFinite))
            .Int("_managerID", static r => r.ManagerID, static (r, v) => r.ManagerID = v)
            .Bool("_upgradeUnlocked", static r => r.UpgradeUnlocked, static (r, v) => r.UpgradeUnlocked = v)
            .Float("_timerInSeconds", static r => r.TimerInSeconds, static (r, v) => r.TimerInSeconds = v,
                LoadCheck<float>.Keep("cycle time", static v => float.IsFinite(v) && v > 0))
            // A negative timer (a clock set back, in older builds) would hold the cycle back for as long again, for ever
            // once the float can no longer take a step; the cycle restarts instead.
            .Float("_timerCurrent", static r => r.TimerCurrent, static (r, v) => r.TimerCurrent = v,
                LoadCheck<float>.Reset("cycle timer", static v => float.IsFinite(v) && v >= 0, 0f))
            .Float("_costMultiplier", static r => r.CostMultiplier, static (r, v) => r.CostMultiplier = v,
                LoadCheck<float>.Keep("price growth", float.IsFinite))
            .Int("_timerDivision", static r => r.TimerDivision, static (r, v) => r.TimerDivision = v,
                LoadCheck<int>.Keep("timer division", static v => v >= 1))
            .Bool("_collectProfit", static r => r.CollectProfit, static (r, v) => r.CollectProfit = v)
            .Int("_touchCount", static r => r.TouchCount, static (r, v) => r.TouchCount = v, LoadCheck<int>.Keep("touch count", static v => v >= 0))
            // The field itself: the double property would lose the scale and digits past the fifteenth, and cash near
            // the limit would round past it and fail.
            .Decimal("_colllectedMoney", static r => r._colllectedMoney, static (r, v) => r._colllectedMoney = v,
                LoadCheck<decimal>.Reset("waiting cash", static v => v >= 0, 0m))
            .Double("_OriginalbaseProfit", static r => r.OriginalbaseProfit, static (r, v) => r.OriginalbaseProfit = v,
                LoadCheck<double>.NotLoaded)
            .Double("__OriginalbaseCost", static r => r.OriginalbaseCost, static (r, v) => r.OriginalbaseCost = v,
                LoadCheck<double>.NotLoaded);

    public static RecordSchema<ManagerModel> Manager { get; } =
        new RecordSchema<ManagerModel>(nameof(ManagerModel), static () => new ManagerModel())
            // Records are matched to managers by id.
            .Int("_managerID", static r => r.ManagerID, static (r, v) => r.ManagerID = v, LoadCheck<int>.NotLoaded)
            .Int("_businessID", static r => r.BusinessId, static (r, v) => r.BusinessId = v)
            .String("_managerName", static r => r.ManagerName, static (r, v) => r.ManagerName = v,
                LoadCheck<string?>.Keep("name", static v => v is not null))
            .Float("_multiplierProfit", static r => r.ProfitMultiplier, static (r, v) => r.ProfitMultiplier = v,
                LoadCheck<float>.Keep("profit factor", float.IsFinite))
            .Bool("_managerUnlocked", static r => r.ManagerUnlocked, static (r, v) => r.ManagerUnlocked = v)
            .Int("_managerUpgradeLevel", static r => r.ManagerUpgradeLevel, static (r, v) => r.ManagerUpgradeLevel = v,
                LoadCheck<int>.Keep("level", static v => v >= 0 && v < BusinessDesign.LadderLength));

    public static RecordSchema<AchievementModel> Achievement { get; } =
        new RecordSchema<AchievementModel>(nameof(AchievementModel), static () => new AchievementModel())
            .Int("_aType", static r => (int)r.Type, static (r, v) => r.Type = (AchievmentType)v)
            .Int("_rType", static r => (int)r.RType, static (r, v) => r.RType = (RewardType)v)
            .Int("_achievementID", static r => r.AchievementID, static (r, v) => r.AchievementID = v)
            .Int("_quantity", static r => r.Quantity, static (r, v) => r.Quantity = v)
            .Double("_amountEarned", static r => r.AmountEarned, static (r, v) => r.AmountEarned = v)
            .Bool("_isCollected", static r => r.IsCollected, static (r, v) => r.IsCollected = v)
            .Bool("_isUnlocked", static r => r.IsUnlocked, static (r, v) => r.IsUnlocked = v)
            .Int("_gemsReward", static r => r.GemsReward, static (r, v) => r.GemsReward = v)
            .Double("_cashReward", static r => r.CashReward, static (r, v) => r.CashReward = v);

    public static RecordSchema<UpgradeModel> Upgrade { get; } =
        new RecordSchema<UpgradeModel>(nameof(UpgradeModel), static () => new UpgradeModel())
            .Int("UpgradeId", static r => r.UpgradeId, static (r, v) => r.UpgradeId = v)
            .Int("BusinessId", static r => r.BusinessId, static (r, v) => r.BusinessId = v)
            .String("Name", static r => r.Name, static (r, v) => r.Name = v)
            .String("Description", static r => r.Description, static (r, v) => r.Description = v)
            .Double("Cost", static r => r.Cost, static (r, v) => r.Cost = v)
            .Bool("Unlocked", static r => r.Unlocked, static (r, v) => r.Unlocked = v)
            .String("ImageName", static r => r.ImageName, static (r, v) => r.ImageName = v);

    public static RecordSchema<GameDataModel> GameData { get; } =
        new RecordSchema<GameDataModel>(nameof(GameDataModel), static () => new GameDataModel())
            .String("WorldName", static r => r.WorldName, static (r, v) => r.WorldName = v)
            .String("CurrencyName", static r => r.CurrencyName, static (r, v) => r.CurrencyName = v)
            .Double("CurrentBalance", static r => r.CurrentBalance, static (r, v) => r.CurrentBalance = v)
            .Double("TotalBalance", static r => r.TotalBalance, static (r, v) => r.TotalBalance = v)
            .Int("TotalGems", static r => r.TotalGems, static (r, v) => r.TotalGems = v)
            .DateTime("TimeStamp", static r => r.TimeStamp, static (r, v) => r.TimeStamp = v)
            .Record("GameSettings", GameSettings, static r => r.GameSettings, static (r, v) => r.GameSettings = v)
            .List("Businesses", Business, static r => r.Businesses, static (r, v) => r.Businesses = v)
            .List("Managers", Manager, static r => r.Managers, static (r, v) => r.Managers = v)
            .List("Achievements", Achievement, static r => r.Achievements, static (r, v) => r.Achievements = v)
            .List("Upgrades", Upgrade, static r => r.Upgrades, static (r, v) => r.Upgrades = v);
}
