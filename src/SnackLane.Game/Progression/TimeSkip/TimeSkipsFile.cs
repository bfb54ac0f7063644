/*
 * Carries the skip offers read from JSON; no list means empty.
 */
namespace SnackLane.Progression;

/// <summary>Root of Design/timeskips.json.</summary>
public sealed class TimeSkipsFile
{
    public List<TimeSkipOffer> Skips { get; set; } = [];
}
