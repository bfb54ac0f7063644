using SnackLane.Business;
using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>The purchase and collect steps: the first shop's purchase, the swipe bar and its hand, and the upgrade view.</summary>
public sealed partial class TutorialHandler
{
    const float FillSeconds = 0.1f;
    /// <summary>The swipe-tutorial objects come back this long after the first purchase.</summary>
    public const float HideAfterFirstPurchase = 4f;

    /// <summary>Progress bar of the swipe step.</summary>
    public Image? FillBar;
    /// <summary>"count/total" of the swipe step.</summary>
    public TextLabel? CountText;
    public int FillTotal = 5;
    /// <summary>The hand of the swipe step, over the first shop's collect control.</summary>
    public Image? SwipeHand;
    public Tweener SwipeHandAnimation;
    public SceneObject?[] ThingsToHideForSwipeTutorial = [];
    /// <summary>Opens the restaurant-upgrade view; its flag says the tutorial asks. Null while the scene has no view.</summary>
    public Action<bool>? OpenUpgradeView;
    /// <summary>Whether the restaurant-upgrade view is open; null while the scene has no view.</summary>
    public Func<bool>? UpgradeViewOpen;

    /// <summary>A collect of the first shop: the bar shows its touch count, and the step ends once it reaches the total.</summary>
    public void FillBar_(BusinessHandler shop)
    {
        if (Finished || !ShowTutorial) return;
        int count = shop.BusinessInfo.TouchCount;
        if (FillBar is not null)
        {
            Tween.Kill(FillBar);
            Tween.Fill(FillBar, Math.Clamp(count / (float)FillTotal, 0f, 1f), FillSeconds).SetEase(Ease.Linear);
        }
        if (CountText is not null) CountText.Text = count + "/" + FillTotal;
        // At or beyond: a save that kept more collects than the stored step knows must not hold the step for good.
        if (count >= FillTotal) StepDone(2);
        if (SwipeHandAnimation.IsActive) SwipeHandAnimation.Pause();
        if (SwipeHand is not null) SwipeHand.Enabled = false;
    }

    /// <summary>Earnings wait to be collected: during the swipe step the hand shows the player where to tap.</summary>
    public void AwakeSwipeHandAnimation()
    {
        if (Finished || Step != 1 || SwipeHand is null) return;
        if (SwipeHandAnimation.IsActive) SwipeHandAnimation.Play();
        SwipeHand.Enabled = true;
    }

    /// <summary>After <paramref name="time"/> seconds shows or hides every object of the swipe tutorial.</summary>
    public void DelaySetThingsToHideForSwipeTutorial(bool value, float time) => StartRoutine(SetThingsToHide(value, time));

    IEnumerator<Wait> SetThingsToHide(bool value, float time)
    {
        if (time > 0) yield return Wait.Seconds(time);
        for (int i = 0; i < ThingsToHideForSwipeTutorial.Length; i++) ThingsToHideForSwipeTutorial[i]?.SetActive(value);
    }

    // The panel's own part of a purchase: its first unit ends step 1, a further one in the upgrade step ends step 4.
    void OnUnitBought(BusinessHandler shop)
    {
        if (shop.BusinessInfo.BusinessCount == 1)
        {
            if (!_step1Reported.Add(shop)) return;
            DelaySetThingsToHideForSwipeTutorial(false, 0f);
            DelaySetThingsToHideForSwipeTutorial(true, HideAfterFirstPurchase);
            StepDone(1);
            return;
        }
        if (keys?.Get_RestaurantTutorial(StoredStep) == 3 && _step4Reported.Add(shop)) StepDone(4);
    }

    void OnShopCollected(BusinessHandler shop, double amount)
    {
        CoinUpgradeCheckAvailibility();
        DelayCheckAvailibiltyofRewardedBus(0f);
        if (shop.BusinessInfo.Id != FirstShopId) return;
        shop.BusinessInfo.TouchCount++;
        FillBar_(shop);
    }

    void OnShopCycleCompleted(BusinessHandler shop) => AwakeSwipeHandAnimation();

    IEnumerator<Wait> OpenUpgradeViewNextFrame()
    {
        yield return Wait.Frame;
        OpenUpgradeView?.Invoke(true);
    }

    // Step 5 points at the level-up button, which the open view would hide.
    IEnumerator<Wait> CallStep5WhenViewCloses()
    {
        while (UpgradeViewOpen is not null && UpgradeViewOpen()) yield return Wait.Frame;
        CallSteps(5);
    }
}
