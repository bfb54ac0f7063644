using System.Globalization;
using System.Numerics;
using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Services;

namespace SnackLane.Ui;

public sealed partial class GameUI
{
    const float PunchHalf = 0.15f;
    const float BonusLabelSeconds = 3f;

    public TextLabel? CurrentBalanceText;
    // The boost timer, rewritten every second, is formatted here.
    readonly char[] _counterText = new char[32];
    public TextLabel? BalancePerSecondText;
    public TextLabel? GemsText;
    /// <summary>Multiplier and time left of the running profit boost, on <see cref="profitImage"/>.</summary>
    public TextLabel? ProfitText;
    public SceneObject? profitImage;
    public TextLabel? CashBonus;
    public TextLabel? GemBonus;
    public TextLabel? BriefcaseBonus;
    public Image? AloneCoin;
    public Image? AloneGem;
    /// <summary>Briefcase counter icon, shown only while it punches.</summary>
    public SceneObject? BoxButton;
    public RoutineHandle CoinCorotine;
    public RoutineHandle GemCorotine;
    public RoutineHandle BriefcaseCorotine;
    /// <summary>First shop in save order that is not owned yet.</summary>
    public BusinessHandler? _nextBusiness;
    /// <summary>Last measured income per second, boost included.</summary>
    public double amountPerSecond;
    double amountCollected;
    double _shownBalance = double.NaN;
    double _shownPerSecond;
    int? _shownGems;

    /// <summary>Cash the money tree paid since the last income tick; it counts into the shown income once.</summary>
    public double AmountCollected
    {
        get => amountCollected;
        set => amountCollected = value;
    }

    /// <summary>Income per second without the running boost: the base of every reward worth hours of income.</summary>
    public double getAmountPerSecond() => amountPerSecond / AdsManager.OverAllProfitMultiplier;

    public void UpdateUI()
    {
        try
        {
            var wallet = GameHandler.instance;
            if (wallet is null) return;
            // Every collect and purchase lands here; most leave one of the two counters as it was.
            double balance = wallet.CurrentBalance;
            if (!balance.Equals(_shownBalance))
            {
                _shownBalance = balance;
                MoneyFormat.Show(CurrentBalanceText, balance);
            }
            if (wallet._totalGems != _shownGems)
            {
                _shownGems = wallet._totalGems;
                MoneyFormat.Show(GemsText, wallet._totalGems);
            }
            wallet.CheckForIndicatorPrestigeSystemButton();
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    /// <summary>For the caller to run: refreshes the HUD after <paramref name="time"/> seconds.</summary>
    public IEnumerator<Wait> DelayUpdateUI(float time)
    {
        yield return Wait.Seconds(time);
        UpdateUI();
    }

    IEnumerator<Wait> AmountPerSecondTick()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            MeasureIncome();
        }
    }

    /// <summary>
    /// Income is the owned shops' earnings per cycle over their mean cycle time, so two shops of 1 s and 3 s earning
    /// 10 each make 20 / 2 = 10 a second.
    /// </summary>
    void MeasureIncome()
    {
        var shops = PersistData.instance?.BusinessesHandlers;
        int owned = 0;
        float cycleSum = 0f;
        double earningSum = 0;
        BusinessHandler? next = null;
        for (int i = 0; shops is not null && i < shops.Count; i++)
        {
            var shop = shops[i];
            if (shop is null) continue;
            if (shop.BusinessInfo.BusinessCount > 0)
            {
                owned++;
                cycleSum += shop.BusinessInfo.TimerInSeconds;
                earningSum += shop.TotalEarningForThisBusiness();
            }
            else next ??= shop;
        }
        double shown;
        if (owned > 0)
        {
            amountPerSecond = earningSum / (cycleSum / owned) + amountCollected;
            shown = amountPerSecond;
        }
        else shown = amountCollected > 0 ? amountCollected : 0;
        _shownPerSecond = shown;
        ShowPerSecond();
        ShowProfitBoost();
        amountCollected = 0;
        if (next is not null) _nextBusiness = next;
    }

    void ShowPerSecond() => MoneyFormat.Show(BalancePerSecondText, _shownPerSecond, LocalText.Get("HUD_PERSECOND", "/Sec"));

    /// <summary>The HUD's own composed texts, written again in the language just chosen.</summary>
    void Relabel()
    {
        ShowPerSecond();
        if (_gemButton is not null && _gemButton.ActiveSelf) ShowGemsOffer();
        if (CurrentState == State.AdsPopup) ShowAdsPopupText();
    }

    void ShowProfitBoost()
    {
        if (_isGettingAdsProfit)
        {
            ShowProfitTimer(AdsManager.Instance?._profitMultiplier ?? 1, Timer);
            profitImage?.SetActive(true);
        }
        else profitImage?.SetActive(false);
    }

    /// <summary>"3X mm:ss", the same text as the multiplier and <see cref="MinutesSeconds"/>, into the HUD's buffer.</summary>
    void ShowProfitTimer(int multiplier, double seconds)
    {
        if (ProfitText is null) return;
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        var text = _counterText.AsSpan();
        multiplier.TryFormat(text, out int n, provider: CultureInfo.InvariantCulture);
        text[n++] = 'X';
        text[n++] = ' ';
        ProfitText.SetText(text[..(n + ClockText.FormatMinutes(span, text[n..]))]);
    }

    /// <summary>"mm:ss" of the minutes and seconds components of a span.</summary>
    static string MinutesSeconds(double seconds)
    {
        return ClockText.MinutesText(TimeSpan.FromSeconds(Math.Max(0, seconds)));
    }

    public void AloneCoinAnimation()
    {
        if (AloneCoin is not null) Punch(AloneCoin.Transform, 1.5f);
    }

    public void AloneGemnimation()
    {
        if (AloneGem is not null) Punch(AloneGem.Transform, 1.5f);
    }

    public void AloneBoxAnimation()
    {
        if (BoxButton is null) return;
        BoxButton.SetActive(true);
        Punch(BoxButton.Transform, 1.1f).OnComplete(HideBoxButton);
    }

    void HideBoxButton() => BoxButton?.SetActive(false);

    /// <summary>
    /// Up and back in two linear halves. Earlier punches are killed rather than left paused: a paused tween that
    /// is never resumed would hold its slot for the rest of the scene.
    /// </summary>
    static Tweener Punch(Transform target, float scale)
    {
        Tween.Kill(target);
        Tween.Scale(target, new Vector3(scale, scale, 1f), PunchHalf).SetEase(Ease.Linear);
        return Tween.Scale(target, Vector3.One, PunchHalf).SetDelay(PunchHalf).SetEase(Ease.Linear);
    }

    public void UsedCoinBonus() => CoinCorotine = ShowBonusLabel(CashBonus, CoinCorotine);
    public void UsedGemBonus() => GemCorotine = ShowBonusLabel(GemBonus, GemCorotine);
    public void UsedBriefcaseBonus() => BriefcaseCorotine = ShowBonusLabel(BriefcaseBonus, BriefcaseCorotine);

    /// <summary>Each call replaces the pending hide, so quick calls keep the label up until 3 s after the last.</summary>
    RoutineHandle ShowBonusLabel(TextLabel? label, RoutineHandle pending)
    {
        StopRoutine(pending);
        return label is null ? default : StartRoutine(BonusLabelFor(label.GameObject));
    }

    static IEnumerator<Wait> BonusLabelFor(SceneObject label)
    {
        yield return Wait.Frame;
        label.SetActive(true);
        yield return Wait.Seconds(BonusLabelSeconds);
        label.SetActive(false);
    }
}
