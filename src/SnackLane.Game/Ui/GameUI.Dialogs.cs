using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Services;
using SnackLane.Sounds;

namespace SnackLane.Ui;

public sealed partial class GameUI
{
    const float CrossCoverSeconds = 5f;

    public Button? DoubleRewrdWelcomButton;
    public Button? DoubleCoinBtn;
    public TextLabel? OfflineEarningText;
    public TextLabel? OfflineTimetext;
    /// <summary>Keeps the welcome-back close control out of reach for its first seconds.</summary>
    public Image? CrossCoverImage;
    public double tempOfflineEarningValue;
    public SceneObject? FirstTimeDialog;

    public BusinessHandler? _businessToUnlock;
    /// <summary>Gem price of the open unlock offer, kept while the offer is reopened for the same shop.</summary>
    public int gemsAmount;
    public int previousId = -1;
    /// <summary>The balance when the unlock offer opened.</summary>
    public double currentCash;
    /// <summary>Seconds until a locked shop's panel may show the unlock offer; the HUD counts it down.</summary>
    public float delayToShowOffer = 10f;
    public float defaultDelayInOffer;
    /// <summary>The offer's own labels: which shop, and its gem price.</summary>
    public TextLabel? _unlockShopNameText;
    public TextLabel? _unlockGemsPriceText;

    RoutineHandle _crossCover;

    /// <summary>Reports the idle earnings, already credited, once the player has answered consent with yes.</summary>
    public void WelcomeBack(double diffInSeconds, double idleAmount)
    {
        if (Prefs.GetInt(GameConstants.ConsentValue) != Consent.Accepted) return;
        if (OfflineTimetext is not null) OfflineTimetext.Text = IdleTimeText(diffInSeconds);
        tempOfflineEarningValue = idleAmount;
        if (OfflineEarningText is not null) OfflineEarningText.Text = MoneyFormat.Default(idleAmount);
        CurrentState = State.WelcomeBackPanel;
        StopRoutine(_crossCover);
        if (CrossCoverImage is not null) _crossCover = StartRoutine(CoverFor(CrossCoverImage.GameObject, CrossCoverSeconds));
        ShowDialog();
        if (DoubleCoinBtn is not null) DoubleCoinBtn.Interactable = true;
    }

    static IEnumerator<Wait> CoverFor(SceneObject cover, float seconds)
    {
        cover.SetActive(true);
        yield return Wait.Seconds(seconds);
        cover.SetActive(false);
    }

    /// <summary>"mm:ss" under an hour, "hh:mm:ss" under a day, and the whole days in front of that beyond.</summary>
    public static string IdleTimeText(double seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        var clock = span.Hours == 0 && span.Days == 0 ? ClockText.MinutesText(span) : ClockText.Text(span);
        return span.Days > 0 ? span.Days + "d " + clock : clock;
    }

    /// <summary>Asks for the video that doubles the idle earnings.</summary>
    public void DoubleRewardWelcomeDialogue()
    {
        AdsManager.Instance?.DoubleRewardWelcomeDialogue();
    }

    /// <summary>The doubling video was watched: the idle earnings are paid a second time.</summary>
    public void GiveReward()
    {
        if (OfflineEarningText is not null) OfflineEarningText.Text = MoneyFormat.Default(2 * tempOfflineEarningValue);
        GameHandler.instance?.AddToBalance(tempOfflineEarningValue);
        if (DoubleRewrdWelcomButton is not null) DoubleRewrdWelcomButton.Interactable = false;
        StopRoutine(_crossCover);
        CrossCoverImage?.GameObject.SetActive(false);
        GameSoundsHandler.instance?.AcheivementFxSound();
    }

    void CheckFirstTimeDialog()
    {
        if (Prefs.GetInt(GameConstants.FirstTimeDialog) == 0 && Prefs.GetInt(GameConstants.ConsentValue) == Consent.Accepted
            && Prefs.GetInt(GameConstants.PrestiageIndex, 1) == 1)
            OpenFirstTimeDialog();
    }

    /// <summary>After consent was given: the introduction, in the first environment only.</summary>
    public void ActivateFirstTimeDialog()
    {
        if (Prefs.GetInt(GameConstants.PrestiageIndex, 1) != 1) return;
        Prefs.SetInt(GameConstants.FirstTimeDialog, 0);
        OpenFirstTimeDialog();
    }

    void OpenFirstTimeDialog()
    {
        FirstTimeDialog?.SetActive(true);
        CurrentState = State.DialogPopUp;
    }

    /// <summary>The introduction's continue button: from here on the game is heard and the tutorial begins.</summary>
    public void CloseFirstTimeDialog(SceneObject Obj)
    {
        Prefs.SetInt(GameConstants.FirstTimeDialog, 1);
        Obj.SetActive(false);
        if (AL is not null) AL.Enabled = true;
        CurrentState = State.Main;
        GameEvents.RaiseDialogClosed(State.DialogPopUp);
    }

    /// <summary>
    /// Opens the unlock-by-gems offer for a shop the player cannot afford. The price is id × 50 plus half the gems,
    /// computed once per shop: reopening the offer for the same shop keeps it.
    /// </summary>
    public void UnlockBusinessOnGems(int id, BusinessHandler businesToUnlock)
    {
        var wallet = GameHandler.instance;
        if (wallet is null) return;
        _businessToUnlock = businesToUnlock;
        currentCash = wallet.CurrentBalance;
        if (id != previousId)
        {
            gemsAmount = id * 50 + wallet._totalGems / 2;
            previousId = id;
        }
        if (_unlockShopNameText is not null) _unlockShopNameText.Text = ShopBlockBuilder.ShopName(businesToUnlock.BusinessInfo);
        if (_unlockGemsPriceText is not null) _unlockGemsPriceText.Text = gemsAmount.ToString();
        Show(State.UnlockByGemsOffer);
    }

    /// <summary>
    /// Pays the gem price and unlocks the shop. Short of gems it opens the store instead of going below zero; the
    /// cash taken is what the player had when the offer opened, never more than the balance now holds.
    /// </summary>
    public void UnlockButtonOnDialogPressed()
    {
        if (CurrentState != State.UnlockByGemsOffer) return;
        var wallet = GameHandler.instance;
        var shop = _businessToUnlock;
        if (wallet is null || shop is null) return;
        if (!wallet.CanGemsBuy(gemsAmount))
        {
            BuyGemsButtonOnDialogPressed();
            return;
        }
        wallet._totalGems -= gemsAmount;
        wallet.SetBalance(Math.Max(0, wallet.CurrentBalance - currentCash));
        if (shop.BusinessInfo.BusinessCount == 0)
        {
            CustomAnalytics.logDesignEvent("Business_" + shop.BusinessInfo.Name + "_Unlocked");
            GameSoundsHandler.instance?.UnlockSound();
            shop.BusinessInfo.BusinessCount = 1;
            var panel = shop._BussinessUI;
            panel?.UpdateStoreCount();
            panel?.UpdateBuyButton();
            panel?.UpdateStoreProfit();
            shop.StartTimer();
            panel?.EnableParticles();
            GameEvents.RaiseShopFirstBought(shop);
        }
        ResetTimerToShowOffer();
        DialogClose();
    }

    public void BuyGemsButtonOnDialogPressed() => purchasingPanel?.SetActive(true);

    // Once a frame, by the frame's time: the wait is in seconds however often the shop panels refresh.
    protected override void Update()
    {
        if (delayToShowOffer >= 1) delayToShowOffer -= Time.DeltaTime;
    }

    /// <summary>A new random wait, from the base to five times it, before a shop panel offers the unlock again.</summary>
    public void ResetTimerToShowOffer() => delayToShowOffer = Rng.Range(defaultDelayInOffer, 5 * defaultDelayInOffer);
}
