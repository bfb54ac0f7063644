using SnackLane.Platform;
using G = SnackLane.Core.GameConstants;

namespace SnackLane.Core;

/// <summary>
/// The wall-clock side of the timed features: each keeps its seconds left in a preference key, and this stores
/// when that value was last saved and tells how many seconds have passed since, also across a closed game.
/// </summary>
public sealed class TimeManager : Component
{
    public static TimeManager? instance;

    /// <summary>The scene's preference accessors; the scene's <see cref="Keys"/> singleton when not set.</summary>
    public Keys? key;

    Keys K => key ??= Keys.instance ?? throw new InvalidOperationException("TimeManager needs the scene's Keys.");

    protected override void Awake()
    {
        instance ??= this;
        // Offer stamps are made on first use instead; these four must exist before any countdown asks.
        CreateStamp(G.LoaderRewardTimeStore);
        CreateStamp(G.MusicConsertTimeStore);
        CreateStamp(G.TimerStoreNewsPaper);
        CreateStamp(G.DailyRewardTimeStore);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    static void CreateStamp(string stampKey)
    {
        if (!Prefs.HasKey(stampKey)) PrefEncoding.SetStamp(stampKey);
    }

    public void SaveTime_Loader() => PrefEncoding.SetStamp(G.LoaderRewardTimeStore);
    public void SaveTime_MusicConsert() => PrefEncoding.SetStamp(G.MusicConsertTimeStore);
    public void SaveTime_NewsPaper() => PrefEncoding.SetStamp(G.TimerStoreNewsPaper);
    public void SaveTime_DiallyReward() => PrefEncoding.SetStamp(G.DailyRewardTimeStore);

    public bool SaveTime_Loader_HasKey() => Prefs.HasKey(G.LoaderRewardTimeStore);
    public bool SaveTime_MusicConsert_HasKey() => Prefs.HasKey(G.MusicConsertTimeStore);
    public bool SaveTime_NewsPaper_Haskey() => Prefs.HasKey(G.TimerStoreNewsPaper);
    public bool SaveTime_DiallyReward_HasKey() => Prefs.HasKey(G.DailyRewardTimeStore);

    public void SaveTime_RandomOfferInString(int id) => K.SetRandomOfferTimeStore(id);
    public void SaveTime_SpecialOfferInString(int id) => K.SetSpecialOfferTimeStore(id);

    /// <summary>Seconds since the stored stamp, never negative; an absent stamp counts as 0.</summary>
    public long reduceTime_loader() => SecondsSince(PrefEncoding.GetStamp(G.LoaderRewardTimeStore));
    public long reduceTime_MusicConsert() => SecondsSince(PrefEncoding.GetStamp(G.MusicConsertTimeStore));
    public long reduceTime_DiallyReward() => SecondsSince(PrefEncoding.GetStamp(G.DailyRewardTimeStore));
    public long reduceTimeNewsPaper() => SecondsSince(PrefEncoding.GetStamp(G.TimerStoreNewsPaper));

    /// <summary>Seconds since the offer's stamp, which is made now when the offer has none.</summary>
    public double reduceTime_RandomOffer(int id)
    {
        if (!K.RandomOfferTimeStore_HasKey(id)) K.SetRandomOfferTimeStore(id);
        return SecondsSince(K.Get_RandomOfferTimeStore(id));
    }

    public double reduceTime_SpecialOffer(int id)
    {
        if (!K.SpecialOfferTimeStore_HasKey(id)) K.SetSpecialOfferTimeStore(id);
        return SecondsSince(K.Get_SpecialOfferTimeStore(id));
    }

    // A clock moved back gives 0, never a negative count.
    static long SecondsSince(long stamp) => PrefEncoding.SecondsSinceStamp(stamp);

    public string Get_TimeNewsPaper() => Prefs.GetString(G.TimerStoreNewsPaper, "0");

    public string Get_TimeSaveDailyRewardInString() => Prefs.HasKey(G.DailyRewardTimeStore)
        ? Prefs.GetString(G.DailyRewardTimeStore)
        : PrefEncoding.StampText(PrefEncoding.NowStamp());

    /// <summary>Carries the daily-bonus stamp text over the prestige reset.</summary>
    public void SaveTime_DiallyRewardInString(string value) => Prefs.SetString(G.DailyRewardTimeStore, value);

    /// <summary>Seconds as hh:mm:ss, rounded to the millisecond; whole days are dropped.</summary>
    public string TimeInProperFormat(float time) => ClockText.Text(ProperSpan(time));

    /// <summary>The same text on a label, without making a string: for the countdowns rewritten every second.</summary>
    public static void ShowTimeInProperFormat(TextLabel? label, float time) => ClockText.Show(label, ProperSpan(time));

    static TimeSpan ProperSpan(float time) => TimeSpan.FromMilliseconds(Math.Round(time * 1000d, MidpointRounding.AwayFromZero));
}
