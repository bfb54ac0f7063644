using System.Globalization;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Rewards;
using SnackLane.Services;
using SnackLane.Sounds;

namespace SnackLane.Ui;

public sealed partial class GameUI
{
    public const string ComeOutLeft = "ComeOutL";
    public const string ComeOutRight = "ComeOutR";
    const float GemButtonDelay = 50f;

    /// <summary>Seconds before a profit-boost button slides in.</summary>
    public float AdsDelay = 20f;
    public bool _isGettingAdsProfit;
    /// <summary>Seconds left of the running profit boost.</summary>
    public float Timer;
    /// <summary>Where the next profit-boost button comes from: the first one of a launch comes from the right.</summary>
    public bool _isAdLft;
    public SceneObject? _gemButton;
    public TextLabel? _gemsButtonText;
    public SceneObject? _profitbuttonL;
    public SceneObject? _profitbuttonR;
    public TextLabel? _adsPopupText;
    /// <summary>The popup shows the button the player tapped: free gems or the boost.</summary>
    public Image? _adsPopupIcon;

    /// <summary>Draws the offers of the two video buttons and records which reward a video is for.</summary>
    static AdsManager? Ads => AdsManager.Instance;

    RoutineHandle _gemTimer;
    RoutineHandle _profitTimer;

    void StartGemButtonTimer() => _gemTimer = StartRoutine(NextGemButtonShow());

    void StartProfitButtonTimer() => _profitTimer = StartRoutine(AdsButtonShow());

    /// <summary>Cancels the pending profit-button timer.</summary>
    public void CloseAllAdsButtons() => StopRoutine(_profitTimer);

    IEnumerator<Wait> NextGemButtonShow()
    {
        yield return Wait.Seconds(GemButtonDelay);
        if (_gemButton is null || _gemButton.ActiveSelf || !Online) yield break;
        _gemButton.SetActive(true);
        _gemButton.GetComponent<AnimationPlayer>()?.Play(ComeOutLeft);
        // Drawn as the button shows, so the popup's text and the payout agree.
        _gemsOffered = Ads?.GenerateRandomGemsValueOnAd() ?? 0;
        ShowGemsOffer();
    }

    int _gemsOffered;
    bool _adsPopupForProfit;

    void ShowGemsOffer()
    {
        if (_gemsButtonText is not null)
            _gemsButtonText.Text = LocalText.Counted(_gemsOffered, "HUD_GETGEMS_ONE", "Get {0} Gems", "HUD_GETGEMS_FEW", "Get {0} Gems", "HUD_GETGEMS",
                "Get {0} Gems").Replace("{0}", _gemsOffered.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    IEnumerator<Wait> AdsButtonShow()
    {
        yield return Wait.Seconds(AdsDelay);
        // While the concert or the newspaper holds the multiplier the boost offer waits for it to end.
        while (!ProfitBoost.IsFree) yield return Wait.Seconds(1f);
        if (IsShown(_profitbuttonL) || IsShown(_profitbuttonR)) yield break;
        GameSoundsHandler.instance?.AlertFxSound();
        var shown = _isAdLft ? _profitbuttonL : _profitbuttonR;
        var hidden = _isAdLft ? _profitbuttonR : _profitbuttonL;
        hidden?.SetActive(false);
        if (shown is not null)
        {
            shown.SetActive(true);
            shown.GetComponent<AnimationPlayer>()?.Play(_isAdLft ? ComeOutLeft : ComeOutRight);
        }
        _isAdLft = !_isAdLft;
        Ads?.GenerateRandomMultiplier();
    }

    static bool IsShown(SceneObject? button) => button is not null && button.ActiveSelf;

    // The popups read "Watch a video to get 4 Gems." and "Watch a video to get 3x profit for 05:00".
    static string PopupGemsText => LocalText.Get(GameConstants.POPUPGEMS_TEXT, "Watch a video to get");
    static string PopupProfitText => LocalText.Get(GameConstants.POPUPPROFIT_TEXT, "profit for");

    public void AdsVideoToGemsClicked()
    {
        CustomAnalytics.logDesignEvent("WatchVideoToGetGems");
        var ads = Ads;
        _adsPopupForProfit = false;
        ShowAdsPopupText();
        if (_adsPopupIcon is not null) _adsPopupIcon.Sprite = SpriteCatalog.FreeGemsButton;
        Show(State.AdsPopup);
        if (ads is null) return;
        ads.GemsReward = true;
        ads.WelcomeDialogueDoubleReward = false;
        ads.ProfitMultiplierReward = false;
    }

    public void AdsVideoToProfitClicked()
    {
        // One profit boost at a time: the concert or the newspaper may hold the multiplier.
        if (_isGettingAdsProfit || !ProfitBoost.IsFree) return;
        var ads = Ads;
        CustomAnalytics.logDesignEvent("WatchVideoToGet_" + (ads?._profitMultiplier ?? 0).ToString(CultureInfo.InvariantCulture) + "X_Porfit");
        _adsPopupForProfit = true;
        ShowAdsPopupText();
        if (_adsPopupIcon is not null) _adsPopupIcon.Sprite = SpriteCatalog.ProfitButton;
        Show(State.AdsPopup);
        if (ads is null) return;
        ads.ProfitMultiplierReward = true;
        ads.GemsReward = false;
        ads.WelcomeDialogueDoubleReward = false;
    }

    /// <summary>The offer of the video popup, for gems or for the boost.</summary>
    void ShowAdsPopupText()
    {
        var ads = Ads;
        if (_adsPopupText is null) return;
        int gems = ads?._gemsOnVideo ?? 0;
        if (!_adsPopupForProfit)
            _adsPopupText.Text = PopupGemsText + " " + gems
                + LocalText.Counted(gems, "POPUPGEMS_UNIT_ONE", " Gems.", "POPUPGEMS_UNIT_FEW", " Gems.", "POPUPGEMS_UNIT", " Gems.");
        else if (ads is not null)
            _adsPopupText.Text = PopupGemsText + " " + ads._profitMultiplier + "x " + PopupProfitText + " " + MinutesSeconds(ads._timeForMultiply * 60f);
    }

    /// <summary>The free-gems video was watched.</summary>
    public void GemsGiven()
    {
        GameHandler.instance?.AddToGems(Ads?._gemsOnVideo ?? 0);
        DialogClose();
        _gemButton?.SetActive(false);
        // Replaces the timer DialogClose may just have started, so one fresh timer runs.
        StopRoutine(_gemTimer);
        StartGemButtonTimer();
    }

    /// <summary>
    /// The profit-boost video was watched and the multiplier set: the boost runs for its minutes. The buttons hide
    /// meanwhile, since a tap on them does nothing while a boost runs; the HUD's badge counts the boost down.
    /// </summary>
    public void ProfitMultiplierGiven()
    {
        _isGettingAdsProfit = true;
        Timer = (Ads?._timeForMultiply ?? 0f) * 60f;
        DialogClose();
        _profitbuttonL?.GetComponent<AnimationPlayer>()?.Stop();
        _profitbuttonR?.GetComponent<AnimationPlayer>()?.Stop();
        _profitbuttonL?.SetActive(false);
        _profitbuttonR?.SetActive(false);
        StopRoutine(_profitTimer);
    }

    protected override void FixedUpdate()
    {
        if (!_isGettingAdsProfit) return;
        Timer -= Time.FixedDeltaTime;
        GameSoundsHandler.instance?.ChangeGpMusicTo2x();
        if (Timer > 0) return;
        _isGettingAdsProfit = false;
        AdsManager.OverAllProfitMultiplier = 1f;
        _profitbuttonL?.SetActive(false);
        _profitbuttonR?.SetActive(false);
        GameSoundsHandler.instance?.ChangeGpMusicToSimple();
        if (Online) StartProfitButtonTimer();
    }
}
