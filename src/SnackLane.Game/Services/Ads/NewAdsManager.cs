using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Services;

/// <summary>
/// Starts the app-events, game-analytics and publisher SDKs once the player has accepted consent, and reports an
/// app activation to the app-events SDK each time the game comes back from the background after that.
/// </summary>
public sealed class NewAdsManager : Component
{
    public const string AppEventsSdk = "AppEvents";
    public const string GameAnalyticsSdk = "GameAnalytics";
    public const string PublisherSdk = "Publisher";
    public const string ActivateAppEvent = "activate_app";

    public static NewAdsManager? instance;

    // No object outlives its scene here, so what was started is remembered for the engine's run: the prestige
    // reload must neither start the SDKs again nor report a second game start.
    static Engine? _sdkRun;
    static Engine? _appEventsRun;

    /// <summary>The SDKs were started in this run.</summary>
    public static bool initialize => Engine.HasCurrent && _sdkRun == Engine.Current;

    protected override void Awake()
    {
        instance ??= this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Called by consent after a yes; does its work once per run.</summary>
    public void InitializaSDK()
    {
        if (initialize) return;
        _sdkRun = Engine.Current;
        try
        {
            ActivateAppEvents();
            var analytics = Engine.Current.Services.Analytics;
            analytics.Start(GameAnalyticsSdk, null);
            analytics.Start(PublisherSdk, null);
            StartRoutine(DelayGameStart());
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    public const float GameStartDelay = 2f;

    /// <summary>The game's own start event, with the level and the balance, 2 s after the SDKs.</summary>
    static IEnumerator<Wait> DelayGameStart()
    {
        yield return Wait.Seconds(GameStartDelay);
        var coins = GameHandler.instance is { } wallet ? MoneyFormat.Default(wallet.CurrentBalance) : "";
        CustomAnalytics.GameStart(Prefs.GetInt(GameConstants.LevelNumber, 1), coins, 0);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || !initialize) return;
        try
        {
            ActivateAppEvents();
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    /// <summary>Initialises the app-events SDK the first time; every call reports an activation.</summary>
    static void ActivateAppEvents()
    {
        var analytics = Engine.Current.Services.Analytics;
        if (_appEventsRun != Engine.Current)
        {
            analytics.Start(AppEventsSdk, null);
            _appEventsRun = Engine.Current;
        }
        analytics.Event(AppEventsSdk, ActivateAppEvent, []);
    }
}
