using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Business;

/// <summary>The collect tap and the milestone reward.</summary>
public sealed partial class BusinessHandler
{
    /// <summary>The draw of 1 to 24 that multiplies a collect.</summary>
    public const int BonusNumber = 16;
    public const int BonusFactor = 5;
    /// <summary>Share of the street's total earning paid as a milestone coin reward, as a float on purpose.</summary>
    const float MileStoneShare = 0.15f;

    /// <summary>The collect tap. A failure (the decimal limit of the shop or the wallet) is logged and the shop keeps its cash.</summary>
    public void CollectEarning()
    {
        try
        {
            Collect();
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    void Collect()
    {
        var b = BusinessInfo;
        var wallet = GameHandler.instance;
        // The panel's collect fence and its bar's cycle mark join this gate once the panel exists.
        if (wallet is null || (!b.CollectProfit && b.ColllectedMoney < 1)) return;
        if (b.ColllectedMoney > 0)
        {
            // The panel's collect label jumps to the amount and the coin animation clears its bonus mark here.
            // Without a tutorial on the street every tutorial counts as complete.
            Ran = Rng.Range(1, 25);
            if (Ran == BonusNumber)
            {
                b._colllectedMoney *= BonusFactor;
                // The panel's bonus banner shows for 2 s, the coin animation takes its bonus mark and plays.
            }
        }
        // The music concert checks whether it unlocks here.
        if (Anim is not null && Anim.GetBool(LockParameter)) return;
        // The building animation plays here unless it holds its own lock.
        if (!IsManagerHired()) _startTimer = false;
        wallet.AddToBalance(b.ColllectedMoney);
        // The collect sound plays here.
        b.ColllectedMoney = 0;
        b.CollectProfit = false;
        StartTimer();
        // Not built yet: the tutorial's coin-upgrade and reward-bus hints and, for shop 1, its touch count and bar;
        // once every shop is owned the special offer unlocks.
    }

    /// <summary>Draws and credits one milestone reward and returns the banner text.</summary>
    public string DecideMileStone()
    {
        var wallet = GameHandler.instance;
        if (Rng.Range(1, 6) == 2)
        {
            int n = Rng.Range(2, 6);
            // The HUD's income per second times n once the HUD exists; until then it counts as below 1.
            double profit = Rng.Range(1, 10);
            wallet?.AddToBalance(profit);
            return "Profits " + n + "X!";
        }
        double total = PersistData.instance?.TotalEarningFromBussinesses() ?? 0;
        double amount = total > 100 ? total * MileStoneShare : Rng.Range(1, 100);
        if (amount < 1) amount = Rng.Range(1, 10);
        wallet?.AddToBalance(amount);
        return "Rewarded " + MoneyFormat.Default(amount) + " Coins";
    }
}
