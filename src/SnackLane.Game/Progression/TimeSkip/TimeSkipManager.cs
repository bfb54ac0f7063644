using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Sounds;
using SnackLane.Ui;

namespace SnackLane.Progression;

/// <summary>One time skip on offer: pays its price and grants at once the income of its hours or days at the current rate.</summary>
public sealed class TimeSkipManager : Component
{
    public const double SecondsPerHour = 3600;
    public const double SecondsPerDay = 86400;

    public bool hours;
    /// <summary>Counted whenever <see cref="hours"/> is false, even when this is false too.</summary>
    public bool days;
    public double Amount;
    public Keys? keys;
    public GameHandler? GH;
    public GameUI? GUI;
    public TimeSkipAnimation? TSA;
    public double UnlockAmount;
    /// <summary>The price is in gems, else in cash.</summary>
    public bool Gems;
    public bool Coins;
    public Button? TimeSkipButton;

    /// <summary>The skip's button.</summary>
    public void UnlockTime()
    {
        var wallet = GH ?? GameHandler.instance;
        if (wallet is null) return;
        double held = Gems ? wallet.TotalGems : wallet.CurrentBalance;
        if (held >= UnlockAmount)
        {
            // Gems come off the count without a notice; the burst refreshes the HUD when it lands.
            if (Gems) wallet.TotalGems = (int)Math.Max(0, wallet.TotalGems - Math.Ceiling(UnlockAmount));
            else wallet.SetBalance(wallet.CurrentBalance - UnlockAmount);
            SkipTime_Coins();
            return;
        }
        GUI?.NotEnoughGems?.SetActive(true);
        GameSoundsHandler.instance?.DailogAppearSound(true);
    }

    /// <summary>The income this skip is worth now.</summary>
    public double SkippedIncome()
    {
        double perSecond = (GUI ?? GameUI.instance)?.getAmountPerSecond() ?? 0;
        return perSecond * Amount * (hours ? SecondsPerHour : SecondsPerDay);
    }

    /// <summary>Grants the skipped income without a price.</summary>
    public void SkipTime_Coins()
    {
        double amount = SkippedIncome();
        StartRoutine(DelayCredit(amount));
        if (TSA is not null) TSA.StartRoutine(TSA.LineUpPopUps_Normal());
        else (GUI ?? GameUI.instance)?.UpdateUI();
    }

    static IEnumerator<Wait> DelayCredit(double amount)
    {
        yield return Wait.Frame;
        GameHandler.instance?.AddToBalance(amount);
    }

    protected override void OnCloned(CloneMap map)
    {
        keys = map.Remap(keys);
        GH = map.Remap(GH);
        GUI = map.Remap(GUI);
        TSA = map.Remap(TSA);
        TimeSkipButton = map.Remap(TimeSkipButton);
    }
}
