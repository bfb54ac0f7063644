using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Progression;
using SnackLane.Sounds;

namespace SnackLane.Business;

/// <summary>Buying units: the buy buttons, press-and-hold, and the purchase effects.</summary>
public sealed partial class BusinessUI
{
    /// <summary>A hold this long counts as a hold: its purchases spawn no particle.</summary>
    public const float StillPressedAfter = 0.5f;
    public const int MostCountedPurchases = 1000;
    const float RippleSeconds = 1f;

    public bool _pressedState;
    public bool _stillpressedState;

    RoutineHandle _holdRoutine;

    /// <summary>Buys one unit when the wallet can pay for it, with every effect of a purchase.</summary>
    public void BuyStoreClick()
    {
        var shop = Business;
        var wallet = GameHandler.instance;
        if (shop is null || wallet is null || !wallet.CanBuy(shop.NextStoreCost)) return;
        bool first = shop.BusinessInfo.BusinessCount == 0;
        if (first) shop.RA?.AnimateRestaurant();
        else if (PurchasePanel is { ActiveSelf: true }) ShowOwnedView();
        shop.BuyStoreClick();
        UpdateStoreCount();
        UpdateBuyButton();
        UpdateStoreProfit();
        // Opening the first shop is the tutorial's purchase, not a level's.
        if (shop.BusinessInfo.Id != 1 || shop.BusinessInfo.BusinessCount != 1) LevelManager.instance?.Progression();
        if (Ripple is not null)
        {
            if (EmissionCor.IsRunning) StopRoutine(EmissionCor);
            Ripple.Emitting = true;
            EmissionCor = StartRoutine(OnOffParticleSystem(Ripple, false, RippleSeconds));
        }
        EnableParticles();
        if (bussinessUpgradeCount < MostCountedPurchases) bussinessUpgradeCount++;
        wallet.CheckForIndicatorPrestigeSystemButton();
        if (first) GameEvents.RaiseShopFirstBought(shop);
    }

    /// <summary>Bound to the buy button's press and release: a hold of 0.5 s stops the purchase particles.</summary>
    public void ButtonPressedState(bool state)
    {
        if (_holdRoutine.IsRunning) StopRoutine(_holdRoutine);
        _pressedState = state;
        if (state)
        {
            _holdRoutine = StartRoutine(DelayStillPressed());
            return;
        }
        _stillpressedState = false;
        GameSoundsHandler.instance?.StopMultiClickFXSound();
    }

    /// <summary>The purchase particle at its anchor, unless a hold is buying.</summary>
    public void EnableParticles()
    {
        if (_stillpressedState || _simpleUpGradeParticle is null) return;
        if (TimeLeftText is not null) _simpleUpGradeParticle.Transform.Position = TimeLeftText.Transform.Position;
        _simpleUpGradeParticle.Play();
    }

    /// <summary>Switches a particle effect's emission after a delay in seconds.</summary>
    public IEnumerator<Wait> OnOffParticleSystem(ParticleEffect particles, bool on, float delay)
    {
        yield return Wait.Seconds(delay);
        particles.Emitting = on;
    }

    IEnumerator<Wait> DelayStillPressed()
    {
        yield return Wait.Seconds(StillPressedAfter);
        if (_pressedState) _stillpressedState = true;
    }
}
