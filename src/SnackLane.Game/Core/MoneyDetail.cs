namespace SnackLane.Core;

/// <summary>A cash amount split into its digits and its scale word.</summary>
public sealed class MoneyDetail
{
    public MoneyDetail(double number, string formattedNumber, string scale)
    {
        Number = number;
        FormattedNumber = formattedNumber;
        Scale = scale;
    }

    public double Number { get; }
    public string FormattedNumber { get; }
    /// <summary>Empty below 1,000,000.</summary>
    public string Scale { get; }
}
