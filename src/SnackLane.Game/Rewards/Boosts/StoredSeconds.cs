using System.Globalization;
using SnackLane.Platform;

namespace SnackLane.Rewards;

/// <summary>
/// The seconds left that a timed feature reads back from the preference store. The store is outside input: a
/// value that is not a number, negative, or longer than the feature's full length is logged once and clamped, so
/// a damaged file can neither stop the countdown nor hand out a boost longer than its design.
/// </summary>
public static class StoredSeconds
{
    /// <summary><paramref name="stored"/> within 0 and <paramref name="full"/>; NaN reads 0.</summary>
    public static float Checked(float stored, float full, string key)
    {
        if (stored >= 0f && stored <= full) return stored;
        float safe = float.IsNaN(stored) || stored < 0f ? 0f : full;
        Log.Error("Preference \"" + key + "\" holds " + stored.ToString(CultureInfo.InvariantCulture) + " s, outside 0 to "
            + full.ToString(CultureInfo.InvariantCulture) + "; using " + safe.ToString(CultureInfo.InvariantCulture) + ".");
        return safe;
    }

    /// <summary>The checked stored seconds less the time since they were saved, never below 0.</summary>
    public static float Remaining(float stored, float full, string key, double elapsed) =>
        (float)Math.Max(Checked(stored, full, key) - Math.Max(0d, elapsed), 0d);
}
