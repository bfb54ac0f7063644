namespace SnackLane.Game.Tests.Core.SaveFile;

/// <summary>A nested record that may nest itself, for lists and deep files.</summary>
public sealed class SampleChild
{
    public int Id { get; set; }
    public string? Name { get; set; }
    public SampleChild? Inner { get; set; }
}
