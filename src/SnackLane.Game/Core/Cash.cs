namespace SnackLane.Core;

/// <summary>Cash held as a decimal: amounts beyond its range stop at the limit instead of failing.</summary>
public static class Cash
{
    /// <summary>The largest amount a decimal holds, as the double nearest below it.</summary>
    public static readonly double Limit = (double)(decimal)7.92281625142643E+28;

    /// <summary>The amount as a decimal of 15 significant digits, held within ±<see cref="Limit"/>; NaN is 0.</summary>
    public static decimal Saturate(double amount)
    {
        if (double.IsNaN(amount)) return 0m;
        return (decimal)Math.Clamp(amount, -Limit, Limit);
    }
}
