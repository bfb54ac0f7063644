namespace SnackLane.Platform;

/// <summary>Writes a number as a label shows it; see <see cref="TextLabel.SetNumber"/>.</summary>
public interface INumberText
{
    /// <summary>Writes the text of <paramref name="value"/> into <paramref name="into"/> (64 characters) and returns its length.</summary>
    int Format(double value, Span<char> into);
}
