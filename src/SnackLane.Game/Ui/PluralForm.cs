namespace SnackLane.Ui;

/// <summary>Which form of a counted word a number takes: Russian has three; the other languages one and more.</summary>
public enum PluralForm
{
    One,
    Few,
    Many,
}
