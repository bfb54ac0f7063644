/*
 * Carries the daily-bonus progress across a prestige, which wipes the preferences. The move calls
 * Read before the wipe and Write after it, and the instance holds the values in memory in between.
 * A null field records that its key was absent, so Write leaves that key absent too.
 */
using SnackLane.Core;
using SnackLane.Platform;
using G = SnackLane.Core.GameConstants;

namespace SnackLane.Progression;

/// <summary>The daily-bonus state that a prestige carries over, as raw preference texts.</summary>
public readonly struct DailyLadder
{
    readonly int[] _given;
    readonly float? _timeLeft;
    readonly string? _saveTime;
    readonly string _timeStore;
    readonly string _perDay;
    readonly string? _firstPlayed;

    DailyLadder(int[] given, float? timeLeft, string? saveTime, string timeStore, string perDay, string? firstPlayed)
    {
        _given = given;
        _timeLeft = timeLeft;
        _saveTime = saveTime;
        _timeStore = timeStore;
        _perDay = perDay;
        _firstPlayed = firstPlayed;
    }

    /// <summary>
    /// Keys that were never written stay unwritten: a made-up "0" stamp would read as a ladder started in
    /// year one and pay out every day at once.
    /// </summary>
    public static DailyLadder Read(Keys keys, int days)
    {
        // One flag per day, indexed from 0. Write sets all of them again, including days whose
        // flag was never stored before.
        var given = new int[days];
        for (int d = 0; d < days; d++) given[d] = keys.Get_DailyRewardGiven(d);
        float? timeLeft = keys.DailyRewardTimeLeft_HasKey() ? keys.Get_DailyRewardTimeLeft() : null;
        string? saveTime = Prefs.HasKey(G.Savetime__) ? Prefs.GetString(G.Savetime__) : null;
        // Unlike the nullable values, this one has a fallback: without a stored stamp the current
        // time is taken, so Write always has a text to store.
        string timeStore = Prefs.HasKey(G.DailyRewardTimeStore)
            ? Prefs.GetString(G.DailyRewardTimeStore)
            : PrefEncoding.StampText(PrefEncoding.NowStamp());
        // The save runs before the text is read, so the text includes whatever this call stores.
        keys.Save_PerDayDailyRewardTimeStore();
        string perDay = keys.Get_PerDayDailyRewardTimeStoreInString();
        string? firstPlayed = keys.FirstTimeGamePlayedTime_HasKey() ? keys.Get_FirstTimeGamePlayedTimeInString() : null;
        return new DailyLadder(given, timeLeft, saveTime, timeStore, perDay, firstPlayed);
    }

    /// <summary>
    /// Call it only after the preferences were deleted, or the deletion takes these values with it.
    /// </summary>
    public void Write(Keys keys)
    {
        for (int d = 0; d < _given.Length; d++) keys.Set_DailyRewardGiven(d, _given[d]);
        if (_timeLeft is { } left) keys.Set_DailyRewardTimeLeft(left);
        if (_saveTime is not null) Prefs.SetString(G.Savetime__, _saveTime);
        Prefs.SetString(G.DailyRewardTimeStore, _timeStore);
        keys.Save_PerDayDailyRewardTimeStoreInString(_perDay);
        if (_firstPlayed is not null) keys.Save_FirstTimeGamePlayedTimeInString(_firstPlayed);
    }
}
