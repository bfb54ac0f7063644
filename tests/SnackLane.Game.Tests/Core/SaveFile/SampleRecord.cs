namespace SnackLane.Game.Tests.Core.SaveFile;

/// <summary>A record with one member of every kind the save format carries.</summary>
public sealed class SampleRecord
{
    public bool Flag { get; set; }
    public int Count { get; set; }
    public long Big { get; set; }
    public float Ratio { get; set; }
    // A non-zero default shows whether a member missing from a file keeps it.
    public double Amount { get; set; } = 7.5;
    public decimal Money { get; set; }
    public DateTime When { get; set; }
    public string? Label { get; set; }
    public SampleChild? Child { get; set; }
    public List<SampleChild>? Children { get; set; }
}
