using System.Runtime.CompilerServices;
using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Business;

/// <summary>The production bar, the collect control and the texts that follow the running cycle.</summary>
public sealed partial class BusinessUI
{
    /// <summary>Cycles this short or shorter show a full, animated bar: the eye cannot follow them.</summary>
    public const float FastCycle = 0.25f;
    /// <summary>Without a manager the collect control shows from this fill on.</summary>
    public const float CollectShowsAt = 0.95f;
    const float SmallestVisibleFill = 0.01f;
    // The level bar's running move: a burst of purchases restarts it instead of stacking one tween per unit.
    Tweener _levelBarTween;
    // The fill of this frame's steps, not shown yet.
    float _stepFill;
    bool _stepFillDue;

    protected override void FixedUpdate()
    {
        var shop = Business;
        var bar = ProgressBar;
        if (shop is null || bar is null) return;
        var b = shop.BusinessInfo;
        // A shop unlocked without a wallet change (the gem offer) shows its owned view at once, not at the next one.
        if (b.BusinessCount > 0 && PurchasePanel is { ActiveSelf: true }) ShowOwnedView();
        if (shop._startTimer)
        {
            float ratio = b.CollectProfit ? 1f : b.TimerCurrent / b.TimerInSeconds;
            if (b.TimerInSeconds <= FastCycle)
            {
                _stepFill = 1f;
                bar.ShowAnimatedContent();
            }
            else _stepFill = ratio > 0f && ratio <= SmallestVisibleFill ? SmallestVisibleFill : ratio;
            _stepFillDue = true;
        }
        // The fill is worked out on every step, since a waiting cycle keeps the one of the step before it ended, but
        // only the frame's last step shows it: nothing reads the bar between steps. The collect control and the
        // texts follow it there.
        if (Time.MoreFixedStepsDue) return;
        if (_stepFillDue)
        {
            _stepFillDue = false;
            bar.fillAmount = _stepFill;
        }
        var manager = shop.FindManager();
        bool collectable = manager is { ManagerUnlocked: true } || bar.fillAmount >= CollectShowsAt;
        bar.ShowCollect(collectable);
        // The label follows every change of the waiting cash, which covers the refresh of a nearly full bar.
        RefreshCollectText();
        double earning = shop.TotalEarning(manager);
        if (_storeEarning is not null && earning != _shownEarning)
        {
            _shownEarning = earning;
            MoneyFormat.Show(_storeEarning, earning);
        }
    }

    /// <summary>Marks the bar's cycle complete when cash is waiting in the shop.</summary>
    public void CheckProgressBarCycleComplete()
    {
        if (Business is not null && ProgressBar is not null && Business.BusinessInfo.ColllectedMoney > 0)
            ProgressBar._cycleComplete = true;
    }

    /// <summary>Shows the waiting cash on the collect label; a finished cycle also marks the bar.</summary>
    public void RefreshCollectText()
    {
        if (Business is null) return;
        // Compared bit for bit as stored: turning the decimal into a double, or comparing decimals, on every step
        // was most of the step's cost. Equal bits are an equal amount; an equal amount in other bits only shows again.
        decimal stored = Business.BusinessInfo._colllectedMoney;
        if (_collectShown && Unsafe.BitCast<decimal, Int128>(stored) == Unsafe.BitCast<decimal, Int128>(_shownCollect)) return;
        _collectShown = true;
        _shownCollect = stored;
        CheckProgressBarCycleComplete();
        MoneyFormat.Show(CollectText, (double)stored);
    }

    /// <summary>The level counters and the level bar, moved to the units of the running level over 0.1 s.</summary>
    public void RefreshLevelBar()
    {
        var shop = Business;
        if (shop is null) return;
        MoneyFormat.Show(UpgradeStoreCountText, shop.StoreCount);
        MoneyFormat.Show(TapUpgradeCountText, shop.TapUpgradeCount);
        if (UpgradeStoreFillBar is null) return;
        float fill = shop.Percentage > 0 ? Math.Clamp(shop.UpgradeStoreCount_Current / (float)shop.Percentage, 0f, 1f) : 0f;
        _levelBarTween.Kill();
        _levelBarTween = Tween.Fill(UpgradeStoreFillBar, fill, 0.1f).SetEase(Ease.Linear);
    }
}
