using SnackLane.Platform;

namespace SnackLane.Core;

/// <summary>The money text of <see cref="MoneyFormat"/> for labels that format their number when shown.</summary>
public sealed class MoneyText : INumberText
{
    public static readonly MoneyText Instance = new();

    MoneyText() { }

    public int Format(double value, Span<char> into) => MoneyFormat.Format(value, into);
}
