using SnackLane.Platform;

namespace SnackLane.Core;

/// <summary>The money text of <see cref="MoneyFormat"/> for labels that format their number when shown.</summary>
public sealed class MoneyText : INumberText
{
    public static readonly MoneyText Instance = new("");
    /// <summary>An amount gained: the money text after a plus sign.</summary>
    public static readonly MoneyText Gain = new("+");

    readonly string _prefix;

    MoneyText(string prefix) => _prefix = prefix;

    public int Format(double value, Span<char> into)
    {
        _prefix.CopyTo(into);
        return _prefix.Length + MoneyFormat.Format(value, into[_prefix.Length..]);
    }
}
