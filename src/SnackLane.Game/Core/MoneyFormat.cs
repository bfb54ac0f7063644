using System.Globalization;
using SnackLane.Platform;

namespace SnackLane.Core;

/// <summary>
/// The money text: thousands separators below seven integer digits, above that one to three leading digits,
/// two cut (never rounded) decimals and a scale word.
/// </summary>
public static class MoneyFormat
{
    public const int lowestScale = 6;

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Power of ten (a multiple of 3) to its scale word.</summary>
    public static IReadOnlyDictionary<int, string> Scales { get; } = BuildScales();

    static Dictionary<int, string> BuildScales()
    {
        var scales = new Dictionary<int, string> { [0] = "h", [3] = "k", [6] = "m", [9] = "b", [12] = "t" };
        // Two-letter words run "aa" (1e15) through "hy"; the table then ends on "hz" and "MAX" one step apart.
        for (int i = 0; 15 + 3 * i <= 633; i++)
            scales[15 + 3 * i] = new string([(char)('a' + i / 26), (char)('a' + i % 26)]);
        scales[639] = "hz";
        scales[642] = "MAX";
        return scales;
    }

    public static string Default(double value)
    {
        var detail = GetNumberDetails(value);
        return detail.Scale.Length == 0 ? detail.FormattedNumber : detail.FormattedNumber + " " + detail.Scale;
    }

    /// <summary>
    /// The text of <see cref="Default"/> written into <paramref name="into"/> (32 characters are enough); returns its
    /// length. Makes no string, for counters the HUD rewrites every second.
    /// </summary>
    public static int Format(double value, Span<char> into)
    {
        if (!(value >= 0) || double.IsInfinity(value))
        {
            // Never shown in play; the string path says it as it always has.
            var text = Default(value);
            text.CopyTo(into);
            return text.Length;
        }
        Span<char> general = stackalloc char[32];
        value.TryFormat(general, out int length, "G15", Invariant);
        var s = general[..length];
        int d = DigitCount(s) - 1;
        if (d >= lowestScale) return Scaled(s, d, into);
        if (d >= 3)
        {
            value.TryFormat(into, out int whole, "#,##0", Invariant);
            return whole;
        }
        value.TryFormat(into, out int written, "#,##0.00", Invariant);
        return into[..written].EndsWith(".00", StringComparison.Ordinal) ? written - 3 : written;
    }

    static int Scaled(ReadOnlySpan<char> s, int d, Span<char> into)
    {
        string scale = Scales[d / 3 * 3];
        int r = d % 3, n = 0;
        int e = s.IndexOf('E');
        if (e < 0)
        {
            var tail = s.Slice(r + 1, 2);
            s[..(r + 1)].CopyTo(into);
            n = r + 1;
            if (r == 0 || !tail.SequenceEqual("00"))
            {
                into[n++] = '.';
                tail.CopyTo(into[n..]);
                n += 2;
            }
        }
        else
        {
            // The mantissa's digits without its point, padded with zeros.
            Span<char> m = stackalloc char[24];
            int k = 0;
            for (int i = 0; i < e; i++)
                if (s[i] != '.') m[k++] = s[i];
            while (k < r + 3) m[k++] = '0';
            m[..(r + 1)].CopyTo(into);
            n = r + 1;
            if (m[r + 1] != '0' || m[r + 2] != '0')
            {
                into[n++] = '.';
                into[n++] = m[r + 1];
                into[n++] = m[r + 2];
            }
        }
        into[n++] = ' ';
        scale.CopyTo(into[n..]);
        return n + scale.Length;
    }

    /// <summary>
    /// Puts the money text and a suffix on a label without making a string: for the counters that change every
    /// second or every cycle. The label formats it when it is shown.
    /// </summary>
    public static void Show(TextLabel? label, double value, string suffix = "") => label?.SetNumber(value, MoneyText.Instance, suffix);

    /// <summary>The same text as <see cref="Default"/>.</summary>
    public static string DefaultWhichReturnInteger(double value) => Default(value);

    public static MoneyDetail GetMoney(double value) => GetNumberDetails(value);

    public static MoneyDetail GetNumberDetails(string text) =>
        GetNumberDetails(double.Parse(text, NumberStyles.Float, Invariant));

    public static MoneyDetail GetNumberDetails(double value)
    {
        string s = GeneralText(value);
        int d = DigitCount(s) - 1;
        if (d >= lowestScale) return Scaled(value, s, d);
        if (d < 3)
        {
            string cents = value.ToString("#,##0.00", Invariant);
            return new MoneyDetail(value, cents.EndsWith(".00", StringComparison.Ordinal)
                ? value.ToString("#,##0", Invariant) : cents, "");
        }
        return new MoneyDetail(value, value.ToString("#,##0", Invariant), "");
    }

    /// <summary>
    /// The general number text: at most 15 significant digits, scientific from 1e15 and below 1e-4.
    /// The preference store keeps doubles in this form too.
    /// </summary>
    public static string GeneralText(double value) => value.ToString("G15", Invariant);

    /// <summary>The integer digits of a general number text; a leading minus sign counts as one.</summary>
    public static int DigitCount(string text) => DigitCount(text.AsSpan());

    static int DigitCount(ReadOnlySpan<char> text)
    {
        int plus = text.IndexOf('+');
        if (plus > 0) return int.Parse(text[plus..], NumberStyles.AllowLeadingSign, Invariant) + 1;
        int point = text.IndexOf('.');
        return point > 0 ? point : text.Length;
    }

    static MoneyDetail Scaled(double value, string s, int d)
    {
        string scale = Scales[d / 3 * 3];
        int r = d % 3;
        int e = s.IndexOf('E');
        string digits;
        if (e < 0)
        {
            string tail = s.Substring(r + 1, 2);
            digits = r == 0 ? s[..1] + "." + tail
                : tail == "00" ? s[..(r + 1)] : s[..(r + 1)] + "." + tail;
        }
        else
        {
            string mantissa = s[..e].PadRight(r + 4, '0').Replace(".", "", StringComparison.Ordinal);
            digits = mantissa[..(r + 1)] + "." + mantissa.Substring(r + 1, 2);
            if (digits.EndsWith(".00", StringComparison.Ordinal)) digits = digits[..^3];
        }
        return new MoneyDetail(value, digits, scale);
    }
}
