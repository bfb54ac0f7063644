using SnackLane.Services;

namespace SnackLane.Rewards;

/// <summary>
/// Who holds the global profit multiplier. Only one boost runs at a time: a boost starts only while the multiplier
/// is 1 and nobody holds it, and an ending boost sets it back to 1 only when it is the holder, so a boost never
/// multiplies into another one or cuts another one short.
/// </summary>
public static class ProfitBoost
{
    static object? _holder;

    /// <summary>No boost runs: the concert, the scoop and the video boost may start.</summary>
    public static bool IsFree => _holder is null && AdsManager.OverAllProfitMultiplier == 1f;

    public static bool Holds(object boost) => _holder == boost;

    /// <summary>Sets the multiplier for <paramref name="boost"/>; false when another boost runs.</summary>
    public static bool Begin(object boost, float factor)
    {
        if (_holder != boost && !IsFree) return false;
        _holder = boost;
        AdsManager.OverAllProfitMultiplier = factor;
        return true;
    }

    /// <summary>Back to 1 if <paramref name="boost"/> held the multiplier; another boost's multiplier stays.</summary>
    public static void End(object boost)
    {
        if (_holder != boost) return;
        _holder = null;
        AdsManager.OverAllProfitMultiplier = 1f;
    }
}
