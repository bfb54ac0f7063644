using SnackLane.Platform;
using SnackLane.Rewards;

namespace SnackLane.Core;

/// <summary>When the special-offer chain moves on: a shop built, or a collection once every shop is owned.</summary>
public sealed partial class GameHandler
{
    /// <summary>The shops whose construction may start the next special offer.</summary>
    static readonly int[] OfferShops = [3, 6, 8];
    /// <summary>Above this position the chain is over.</summary>
    public const int SpecialOfferCount = 3;

    RoutineHandle _specialOfferCheck;

    /// <summary>Every shop collection while every shop is owned: the next offer opens at once when none is live.</summary>
    public void UnlockSpeicalOfferNow()
    {
        if (Keys.instance?.Get_CurrentSpecialOffer() > SpecialOfferCount || AnySpecialOfferLive()) return;
        NextSpecialOffer()?.ActivateSpecialOffer(true, true);
    }

    /// <summary>A shop's construction finished: shops 3, 6 and 8 open the next offer <paramref name="time"/> seconds later.</summary>
    public void SpecialOfferUnlockChecking(int level, float time)
    {
        if (Array.IndexOf(OfferShops, level) < 0) return;
        StopRoutine(_specialOfferCheck);
        _specialOfferCheck = StartRoutine(DelaySpecialOfferCheck(time));
    }

    IEnumerator<Wait> DelaySpecialOfferCheck(float time)
    {
        yield return Wait.Seconds(time);
        if (AnySpecialOfferLive() || Keys.instance?.Get_CurrentSpecialOffer() > SpecialOfferCount) yield break;
        NextSpecialOffer()?.ActivateSpecialOffer(true, true);
    }

    static bool AnySpecialOfferLive()
    {
        var offers = ReferancesManager.instance?.SpeicalOfferManagers;
        for (int i = 0; offers is not null && i < offers.Count; i++)
            if (offers[i] is { } offer && offer.CheckAvailability()) return true;
        return false;
    }

    /// <summary>The offer at the stored chain position, clamped to the offers there are.</summary>
    static SpecialOfferManager? NextSpecialOffer()
    {
        var offers = ReferancesManager.instance?.SpeicalOfferManagers;
        var keys = Keys.instance;
        if (offers is null || offers.Count == 0 || keys is null) return null;
        return offers[Math.Min(Math.Max(keys.Get_CurrentSpecialOffer() - 1, 0), offers.Count - 1)];
    }
}
