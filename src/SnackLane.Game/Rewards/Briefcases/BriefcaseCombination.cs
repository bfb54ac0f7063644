namespace SnackLane.Rewards;

/// <summary>
/// The reward rows a briefcase can hold, by draw 1 to 5. Codes: 0 and 1 cash, 2 gems, 3 hours of earnings.
/// Slots are revealed from the last to the first.
/// </summary>
public static class BriefcaseCombination
{
    public const int Cash = 0;
    public const int CashToo = 1;
    public const int Gems = 2;
    public const int Hours = 3;

    static readonly int[][] NormalRows = [[1, 2, 1], [2, 2, 1], [2, 1, 1], [1, 0, 3], [2, 2, 1]];
    static readonly int[][] SilverRows = [[0, 1, 2, 3], [1, 3, 0, 3], [2, 2, 0, 1], [3, 0, 1, 1], [1, 1, 2, 2]];

    /// <summary>The row of draw <paramref name="r"/> (1 to 5); every grade but Silver uses the normal rows.</summary>
    public static int[] Row(BriefcaseType type, int r) => (type == BriefcaseType.Silver ? SilverRows : NormalRows)[r - 1];

    public static bool IsCode(int code) => code is >= Cash and <= Hours;
}
