using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Progression;
using SnackLane.Rewards;
using SnackLane.Street.Vip;
using SnackLane.Ui;

namespace SnackLane.Services;

/// <summary>
/// Every rewarded video goes through here: a feature's request raises its reward flag, and one second after the
/// video was watched the first raised flag, in the fixed order of the fields below, is paid. Also holds the global
/// profit multiplier, draws the HUD's video offers, runs the store tabs and spawns the confetti.
/// </summary>
public sealed class AdsManager : Component, RewardedVideoListenrer
{
    public const int StoreVideoGems = 10;
    public const double StoreVideoCash = 40000;
    const float RewardDelay = 1f;
    const float CelebrationDelay = 0.6f;

    static AdsManager? _instance;

    /// <summary>
    /// The one profit multiplier of the game (1 without a boost): every shop's payout is multiplied by it and the
    /// income base divides it out. Boosts overwrite it; the last writer wins.
    /// </summary>
    public static float OverAllProfitMultiplier = 1f;

    /// <summary>The scene's ads component; found in the loaded scene while none has claimed the static yet.</summary>
    public static AdsManager? Instance => _instance ??= FindInScene();

    public int _gemsOnVideo;
    public int _maxGemsOnVideo = 5;
    public int _minGemsOnVideo = 1;
    public int _profitMultiplier;
    public int _maxMultiplier;
    public int _minMultiplier;
    /// <summary>Minutes the promised profit boost lasts.</summary>
    public float _timeForMultiply;
    public int _maxTime;
    public int _minTime;
    public float tempValue;

    // Reward flags, in the order the dispatch looks at them.
    public bool WelcomeDialogueDoubleReward;
    public bool LevelCompleteDialogueDoubleReward;
    public bool ProfitMultiplierReward;
    public bool GemsReward;
    public bool storeGemsReward;
    public bool storeCashReward;
    public bool LoaderBusReward;
    public bool MusicConsertReward;
    public bool NewsPaperReward;
    public bool LimoVipVehicleReward;

    /// <summary>Wipes the whole preference store when the component starts: a developer's switch.</summary>
    public bool clearPrefs;

    public SceneObject? gemsPanel;
    public SceneObject? CashPanel;
    public Image? gemsButton;
    public Image? cashButton;
    public Sprite? gemsSelectedSprite;
    public Sprite? gemsUnselectedSprite;
    public Sprite? cashSelectedSprite;
    public Sprite? cashUnselectedSprite;
    public SceneObject? gemsVideoAdButton;
    public SceneObject? cashVideoAdButton;

    /// <summary>Inactive template of the reward confetti; each celebration plays a copy of it.</summary>
    public SceneObject? _confettiParticle;
    /// <summary>Seconds a confetti copy lives before it is removed.</summary>
    public float confettiSeconds = 3f;

    /// <summary>The features a video pays through, taken from their singletons when first needed.</summary>
    public MusicConsertManager? MCM;
    public NewsPaperManager? NPM;
    public LoaderBusRewardHandler? LBRH;

    /// <summary>Design data: where the rate link and the feedback mail go.</summary>
    public string rateAppAddress = "";
    public string supportEmail = "";

    static AdsManager? FindInScene()
    {
        var scene = Engine.HasCurrent ? Engine.Current.Scenes.Active : null;
        for (int i = 0; scene is not null && i < scene.ObjectCount; i++)
        {
            var found = scene.GetObject(i).GetComponent<AdsManager>();
            if (found is not null) return found;
        }
        return null;
    }

    protected override void Awake()
    {
        _instance ??= this;
        if (_instance != this)
        {
            Destroy(GameObject);
            return;
        }
        DisableRewardedAllBool();
    }

    protected override void Start()
    {
        if (clearPrefs) Prefs.DeleteAll();
    }

    protected override void OnDestroy()
    {
        if (AdsUtility.RewardedcallbackObj == this) AdsUtility.RewardedcallbackObj = null;
        if (_instance != this) return;
        _instance = null;
        // A boost lives only as long as its scene: the next scene starts without one.
        OverAllProfitMultiplier = 1f;
    }

    public void DisableRewardedAllBool()
    {
        WelcomeDialogueDoubleReward = false;
        LevelCompleteDialogueDoubleReward = false;
        ProfitMultiplierReward = false;
        GemsReward = false;
        storeGemsReward = false;
        storeCashReward = false;
        LoaderBusReward = false;
        MusicConsertReward = false;
        NewsPaperReward = false;
        LimoVipVehicleReward = false;
    }

    public void DoubleRewardWelcomeDialogue()
    {
        DisableRewardedAllBool();
        WelcomeDialogueDoubleReward = true;
        AdsUtility.showRewardedVideo(this);
    }

    public void LevelCompleteRewardWelcomeDialogue()
    {
        DisableRewardedAllBool();
        LevelCompleteDialogueDoubleReward = true;
        AdsUtility.showRewardedVideo(this);
    }

    /// <summary>The ads popup's watch button: the popup's opener already raised the flag it is for.</summary>
    public void ShowRewardedVideo() => AdsUtility.showRewardedVideo(this);

    /// <summary>Leaves the other flags as they are, so a flag left raised by an abandoned popup is paid first.</summary>
    public void GetGems()
    {
        storeGemsReward = true;
        AdsUtility.showRewardedVideo(this);
    }

    public void GetCash()
    {
        storeCashReward = true;
        AdsUtility.showRewardedVideo(this);
    }

    public void GiveLoaderBusReward() => RequestAlone(ref LoaderBusReward);

    public void GiveMusicConsertReward() => RequestAlone(ref MusicConsertReward);

    public void GiveNewsPaperRewardReward() => RequestAlone(ref NewsPaperReward);

    public void GiveLimoCoinsReward() => RequestAlone(ref LimoVipVehicleReward);

    void RequestAlone(ref bool flag)
    {
        DisableRewardedAllBool();
        flag = true;
        AdsUtility.showRewardedVideo(this);
    }

    /// <summary>The seam reports a watched video; the hand-over brings it onto the game loop.</summary>
    public void onRewardedVideoCompleted()
    {
        var handover = GiveRewardHandler.instance;
        if (handover is null) Log.Error("No hand-over for a watched video: its reward is lost.");
        else handover.onRewardedVideoCompleted();
    }

    public void RewardedVideoComplete() => StartRoutine(DelayGiveReward());

    IEnumerator<Wait> DelayGiveReward()
    {
        var ui = GameUI.instance;
        ui?.overLayImage?.SetActive(false);
        ui?.purchasingPanel?.SetActive(false);
        yield return Wait.Seconds(RewardDelay);
        try
        {
            if (PayFirstRaisedFlag()) StartRoutine(ShowCeleberationParticles());
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
        }
        GameUI.instance?.ResetTimerToShowOffer();
        Prefs.SetString(GameConstants.StartvideoAds, GameConstants.Yes);
    }

    /// <summary>Clears and pays the first raised flag; true when the reward is celebrated.</summary>
    bool PayFirstRaisedFlag()
    {
        var ui = GameUI.instance;
        if (WelcomeDialogueDoubleReward)
        {
            WelcomeDialogueDoubleReward = false;
            ui?.GiveReward();
            return true;
        }
        if (LevelCompleteDialogueDoubleReward)
        {
            LevelCompleteDialogueDoubleReward = false;
            LevelManager.instance?.GiveDoubleReward();
            return true;
        }
        if (ProfitMultiplierReward)
        {
            ProfitMultiplierReward = false;
            OverAllProfitMultiplier = _profitMultiplier;
            ui?.ProfitMultiplierGiven();
            return false;
        }
        if (GemsReward)
        {
            GemsReward = false;
            ui?.GemsGiven();
            return true;
        }
        if (storeGemsReward)
        {
            storeGemsReward = false;
            GameHandler.instance?.AddToGems(StoreVideoGems);
            return true;
        }
        if (storeCashReward)
        {
            storeCashReward = false;
            GameHandler.instance?.AddToBalance(StoreVideoCash);
            return true;
        }
        if (LoaderBusReward)
        {
            LoaderBusReward = false;
            (LBRH ??= LoaderBusRewardHandler.instance)?.GiveLoaderReward();
        }
        else if (MusicConsertReward)
        {
            MusicConsertReward = false;
            (MCM ??= MusicConsertManager.instance)?.EnbaleConsert();
        }
        else if (NewsPaperReward)
        {
            NewsPaperReward = false;
            (NPM ??= NewsPaperManager.instance)?.ActivateScoop();
        }
        else if (LimoVipVehicleReward)
        {
            LimoVipVehicleReward = false;
            VIPCustomerManager.instance?.GiveReward();
        }
        return false;
    }

    /// <summary>Draws the free-gems offer when its button is shown, so the popup's text and the payout agree.</summary>
    public int GenerateRandomGemsValueOnAd()
    {
        _gemsOnVideo = Rng.Range(_minGemsOnVideo, _maxGemsOnVideo + 1);
        return _gemsOnVideo;
    }

    /// <summary>The multiplier may reach its upper bound; the minutes never reach theirs.</summary>
    public void GenerateRandomMultiplier()
    {
        _profitMultiplier = Rng.Range(_minMultiplier, _maxMultiplier + 1);
        _timeForMultiply = Rng.Range(_minTime, _maxTime);
    }

    /// <summary>A routine for the caller to start on this component: confetti after 0.6 s.</summary>
    public IEnumerator<Wait> ShowCeleberationParticles() => ShowCeleberationParticles(CelebrationDelay);

    public IEnumerator<Wait> ShowCeleberationParticles(float time)
    {
        yield return Wait.Seconds(time);
        var template = _confettiParticle;
        if (template is null) yield break;
        var copy = SceneObject.Instantiate(template, template.Transform.Parent?.GameObject);
        copy.SetActive(true);
        yield return Wait.Seconds(confettiSeconds);
        Destroy(copy);
    }

    public void GemsSelected() => SelectTab(gems: true);

    public void CashSelected() => SelectTab(gems: false);

    void SelectTab(bool gems)
    {
        if (gemsButton is not null) gemsButton.Sprite = gems ? gemsSelectedSprite : gemsUnselectedSprite;
        if (cashButton is not null) cashButton.Sprite = gems ? cashUnselectedSprite : cashSelectedSprite;
        gemsPanel?.SetActive(gems);
        CashPanel?.SetActive(!gems);
    }

    public void ProfitMultiply() => OverAllProfitMultiplier = tempValue;

    /// <summary>Called by consent once the player accepted.</summary>
    public void AdsInitialization() => AdsHandler.instance?.AdsInitialization();

    public void ShowInterstitial() => AdsHandler.instance?.ShowInterstitial();

    public void ShowRewardedVideoAd() => AdsHandler.instance?.ShowRewardedVideo();

    public void ShowBannerAd() { }

    public void HideBannerAd() { }

    /// <summary>Once a video was watched, the store's video buttons follow the remote gate.</summary>
    public void EnableVideoButton()
    {
        if (Prefs.GetString(GameConstants.StartvideoAds) != GameConstants.Yes) return;
        bool shown = RemoteValues.Instance.isDealayCompleteForAds();
        gemsVideoAdButton?.SetActive(shown);
        cashVideoAdButton?.SetActive(shown);
    }
}
