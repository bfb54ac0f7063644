using System.Globalization;
using SnackLane.Core;
using SnackLane.Services;
using SnackLane.Ui;

namespace SnackLane.Rewards;

public sealed partial class OTDailyBonus
{
    /// <summary>Each day's pictures streaming to the HUD counter it feeds; none for a day of briefcases.</summary>
    public IndividualAnimation?[] FlyOuts = [];

    /// <summary>The collect button: pays every due day that was not collected yet.</summary>
    public void GiveRewardBtn(int value)
    {
        if (donttouch) return;
        var k = K;
        if (k is null) return;
        int a = SendDaysPassed();
        int due = Math.Min(a, Days);
        for (int i = 0; i < due; i++)
        {
            if (k.Get_DailyRewardGiven(i) != 0) continue;
            if (Pay(i)) FlyOut(i);
            k.Set_DailyRewardGiven(i, 1);
        }
        Screen?.UpdateUI();
        if (a >= Days)
        {
            RestartLadder();
            k.Save_PerDayDailyRewardTimeStore();
            RefreshDayCounter();
        }
        CollectButtonCheck(value);
        ShowMarks(Math.Min(SendDaysPassed(), Days));
        CollectButtonCheck(value);
    }

    /// <summary>Pays day <paramref name="day"/>; true when its picture flies to the HUD (all kinds but briefcases).</summary>
    bool Pay(int day)
    {
        var info = day < Reward_Info_.Length ? Reward_Info_[day] : new Reward_Info();
        double amount = day < RewardAmount.Length ? RewardAmount[day] : 0;
        var wallet = Wallet;
        var directory = ReferancesManager.instance;
        if (info.Clock)
        {
            wallet?.AddToBalance((Screen?.getAmountPerSecond() ?? 0) * amount * 3600);
            return true;
        }
        if (info.NormalBriefcase || info.SilverBriefcase)
        {
            int count = WholeCount(amount);
            var grade = info.NormalBriefcase ? directory?.NormalBriefCaseManager : directory?.SilverBriefCaseManager;
            grade?.IncreaseTheAvailibleBriefcaseCount(count);
            NotificationSystemManager.instance?.SendNotication_(info.NormalBriefcase
                ? LocalText.Format("NOTIFY_NORMALBOX", "Rewarded {0} NormalBox", count.ToString(CultureInfo.InvariantCulture))
                : LocalText.Format("NOTIFY_SILVERBOX", "Rewarded {0} SilverBox", count.ToString(CultureInfo.InvariantCulture)));
            return false;
        }
        if (info.Gem)
        {
            wallet?.AddToGems(WholeCount(amount), false);
            return true;
        }
        wallet?.AddToBalance(amount);
        return true;
    }

    static int WholeCount(double amount) => double.IsFinite(amount) ? (int)Math.Clamp(Math.Floor(amount), 0, int.MaxValue) : 0;

    void FlyOut(int day)
    {
        if (day < FlyOuts.Length) FlyOuts[day]?.Animation();
    }

    /// <summary>
    /// Each day's picture and amount: hours with "h", briefcases as a count, cash and gems as money text. The
    /// picture keeps the size of its tile's place, since the sprites are painted at different sizes.
    /// </summary>
    void ShowDayRewards()
    {
        for (int i = 0; i < Days; i++)
        {
            if (i < RewardImages.Length && i < RewardSprites.Length)
            {
                RewardImages[i].Sprite = RewardSprites[i];
                RewardImages[i].PreserveAspect = true;
            }
            if (i >= RewardAmountText.Length) continue;
            var info = i < Reward_Info_.Length ? Reward_Info_[i] : new Reward_Info();
            double amount = i < RewardAmount.Length ? RewardAmount[i] : 0;
            RewardAmountText[i].Text = info.Clock ? amount.ToString(CultureInfo.InvariantCulture) + "h"
                : info.NormalBriefcase || info.SilverBriefcase ? amount.ToString(CultureInfo.InvariantCulture)
                : MoneyFormat.Default(amount);
        }
    }

    /// <summary>Taken marks by the day flags; tiles of the days passed get the open background.</summary>
    void ShowMarks(int d)
    {
        var k = K;
        if (k is null) return;
        for (int i = 0; i < AlreadyTaken.Length && i < Days; i++) AlreadyTaken[i].GameObject.SetActive(k.Get_DailyRewardGiven(i) == 1);
        AlreadyPastDays = d;
        for (int i = 0; i < Days; i++)
            if ((i < d ? UnlockBackground : LockedBackground) is { } background) RewardButtons[i].Sprite = background;
    }

    /// <summary>"days passed/ladder length", for example 3/7.</summary>
    public void RefreshDayCounter()
    {
        if (CalenderDaysCount is null) return;
        int d = Math.Min(Math.Max(SendDaysPassed(), 0), Days);
        CalenderDaysCount.Text = d.ToString(CultureInfo.InvariantCulture) + "/" + Days.ToString(CultureInfo.InvariantCulture);
    }
}
