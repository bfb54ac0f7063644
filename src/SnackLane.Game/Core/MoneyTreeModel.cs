namespace SnackLane.Core;

/// <summary>The money tree's figures; kept in memory only.</summary>
public sealed class MoneyTreeModel
{
    public int _id;
    public string? _name;
    public int _landNumber;
    public double _clickCount;
    public double _baseProfit;
    public double _profitMultiplier;
    public float _profitPower = 1f;
}
