using System.Globalization;
using SnackLane.Platform;

namespace SnackLane.Core;

/// <summary>
/// The countdowns' hh:mm:ss: hours of the day, minutes and seconds, each of at least two digits. A caption rewritten
/// every second takes it formatted into a buffer, without a string.
/// </summary>
public static class ClockText
{
    /// <summary>Room for the longest text, that of a negative span ("-23:-59:-59").</summary>
    public const int Longest = 12;

    static readonly char[] ShowBuffer = new char[Longest];

    /// <summary>Writes the text of <paramref name="span"/> into <paramref name="into"/> and returns its length.</summary>
    public static int Format(TimeSpan span, Span<char> into)
    {
        int n = Two(span.Hours, into);
        into[n++] = ':';
        n += Two(span.Minutes, into[n..]);
        into[n++] = ':';
        return n + Two(span.Seconds, into[n..]);
    }

    /// <summary>Writes the minutes and seconds of <paramref name="span"/> ("mm:ss") and returns the length.</summary>
    public static int FormatMinutes(TimeSpan span, Span<char> into)
    {
        int n = Two(span.Minutes, into);
        into[n++] = ':';
        return n + Two(span.Seconds, into[n..]);
    }

    public static string Text(TimeSpan span)
    {
        Span<char> text = stackalloc char[Longest];
        return new string(text[..Format(span, text)]);
    }

    public static string MinutesText(TimeSpan span)
    {
        Span<char> text = stackalloc char[Longest];
        return new string(text[..FormatMinutes(span, text)]);
    }

    /// <summary>Shows the text on a label. The buffer is shared; the label keeps its own copy.</summary>
    public static void Show(TextLabel? label, TimeSpan span)
    {
        if (label is null) return;
        label.SetText(ShowBuffer.AsSpan(0, Format(span, ShowBuffer)));
    }

    static int Two(int value, Span<char> into)
    {
        value.TryFormat(into, out int n, "D2", CultureInfo.InvariantCulture);
        return n;
    }
}
