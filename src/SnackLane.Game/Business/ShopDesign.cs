namespace SnackLane.Business;

/// <summary>The design values of one shop, as the data file gives them.</summary>
public sealed record ShopDesign(
    int Id,
    string Name,
    double UnlockPrice,
    double BaseCost,
    float CostMultiplier,
    double BaseProfit,
    double ProfitMultiplier,
    float TimerInSeconds,
    int TimerDivision,
    int ManagerId);
