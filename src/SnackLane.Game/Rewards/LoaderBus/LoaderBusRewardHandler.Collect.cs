/*
 * Pays out a finished delivery and moves the boxes in and out of view. Btn_CollectReward pays
 * through AddRewards at the press, while one DelayMoveItem routine per item plays the show, so the
 * payment does not wait for the animation. It then clears the stored and live box counts and
 * returns the dialog to loading. ShowBoxes and HideAllBoxes serve the rest of the class too, and
 * rely on the resting heights that Awake recorded.
 */
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Rewards;

public sealed partial class LoaderBusRewardHandler
{
    const float ItemStagger = 0.15f;
    const float ItemSeconds = 1f;
    const float ShowPaidSeconds = 2f;
    /// <summary>
    /// Equal to ItemsLeaveSeconds, so the panel goes as the items end their way up; change the two
    /// together.
    /// </summary>
    const float PanelHideDelay = 0.5f;
    const float ItemsLeaveSeconds = 0.5f;

    /// <summary>Gems of boxes 1 and 4, hours of income of boxes 2 and 5, briefcases of boxes 3 and 6.</summary>
    public const int FirstBoxGems = 5;
    public const int FourthBoxGems = 25;
    public const double SecondBoxSeconds = 14400;
    public const double FifthBoxSeconds = 28800;

    /// <summary>Pays every loaded box at once, with the boxes' items flying out of the dialog.</summary>
    public void Btn_CollectReward()
    {
        // With no box loaded n is 0: no item starts, nothing is paid, and only the reset below
        // takes effect.
        int n = Math.Min(BoxesCount, Items.Length);
        // Items of an earlier payout stay active above the dialog after they leave, so they are
        // cleared here.
        for (int i = 0; i < Items.Length; i++) Items[i].GameObject.SetActive(false);
        RewardItems?.SetActive(true);
        for (int i = 0; i < n; i++)
        {
            var item = Items[i];
            if (i < InitialPosition.Length)
            {
                item.LocalPosition = InitialPosition[i].LocalPosition;
                item.LocalScale = InitialPosition[i].LocalScale;
            }
            item.GameObject.SetActive(true);
            // Only the last item's routine runs the panel. With three boxes the delays are 0, 0.15
            // and 0.3 seconds, and the third carries the flag.
            StartRoutine(DelayMoveItem(i, ItemStagger * i, last: i == n - 1));
        }
        // Must come before BoxesCount is zeroed, as the count decides what is paid.
        AddRewards(BoxesCount);
        tempBoxCount = BoxesCount;
        var k = K;
        k?.Set_LoaderRewardTimerReady(0);
        k?.Set_LoaderBusBoxNumber(0);
        // RewardGive stays true until the next delivery's first box clears it; a count of 0 stops
        // Update's timer as well.
        BoxesCount = 0;
        LoadLook();
        // Reads BoxesCount, so it has to follow the reset to give the "Load" caption.
        ShowLoadCaption();
        SetLoadButtonLook(NormalButtonImage, OnColor, true);
        HideAllBoxes();
        if (DialogBoxes.Length > 0) SetY(DialogBoxes[0].Transform, AboveY);
    }

    IEnumerator<Wait> DelayMoveItem(int i, float delay, bool last)
    {
        yield return Wait.Seconds(delay);
        var item = Items[i];
        // Stops a move left from an earlier payout, which would pull against the new one.
        Tween.Kill(item);
        if (i < FinalPositions.Length)
        {
            Tween.MoveLocal(item, FinalPositions[i].LocalPosition, ItemSeconds).SetEase(Ease.Linear);
            Tween.Scale(item, FinalPositions[i].LocalScale, ItemSeconds).SetEase(Ease.Linear);
        }
        if (!last) yield break;
        // The panel appears when the last item sets off, not when it lands. With six boxes that is
        // 0.75 seconds after the press; the items leave at 3.75 and the panel hides at 4.25.
        RewardGivenDialog?.SetActive(true);
        YourRewardText?.SetActive(true);
        yield return Wait.Seconds(ItemSeconds + ShowPaidSeconds);
        YourRewardText?.SetActive(false);
        for (int j = 0; j < Items.Length; j++)
            if (Items[j].GameObject.ActiveSelf) Tween.MoveLocalY(Items[j], AboveY, ItemsLeaveSeconds).SetEase(Ease.Linear);
        yield return Wait.Seconds(PanelHideDelay);
        RewardGivenDialog?.SetActive(false);
    }

    /// <summary>Pays boxes 1 to <paramref name="Length"/>; the rewards add up box by box.</summary>
    public void AddRewards(int Length)
    {
        var wallet = GameHandler.instance;
        // Read once, so both income boxes pay at the same rate; without a UI it is 0 and they add
        // nothing.
        double perSecond = (GUI ?? GameUI.instance)?.getAmountPerSecond() ?? 0;
        // Four boxes pay 5 + 25 gems, 4 hours of income and one briefcase. A length of 0 pays
        // nothing, and boxes beyond 6 have no case.
        for (int box = 1; box <= Length; box++)
        {
            switch (box)
            {
                case 1: wallet?.AddToGems(FirstBoxGems); break;
                case 2: wallet?.AddToBalance(perSecond * SecondBoxSeconds); break;
                case 3: NormalBriefcase?.IncreaseTheAvailibleBriefcaseCount(1); break;
                case 4: wallet?.AddToGems(FourthBoxGems); break;
                case 5: wallet?.AddToBalance(perSecond * FifthBoxSeconds); break;
                case 6: NormalBriefcase?.IncreaseTheAvailibleBriefcaseCount(2); break;
            }
        }
    }

    /// <summary>The first <paramref name="n"/> boxes show on the bus and drop into the dialog; the rest wait above.</summary>
    void ShowBoxes(int n)
    {
        // Zero leaves the boxes as they are; hiding them is the work of HideAllBoxes.
        if (n <= 0) return;
        for (int i = 0; i < Boxes.Length; i++) Boxes[i].SetActive(i < n);
        for (int i = 0; i < DialogBoxes.Length; i++)
        {
            var box = DialogBoxes[i];
            var shadow = box.GetComponent<BusBoxInfo>()?.Shadow;
            if (i < n)
            {
                box.SetActive(true);
                if (i < ThikImages.Length) ThikImages[i].GameObject.SetActive(true);
                Tween.Kill(box.Transform);
                // A box parked at AboveY falls to its recorded height, while one already at rest
                // stays where it is.
                Tween.MoveLocalY(box.Transform, YValueOfDialogBoxes[i], DropSeconds).SetEase(Ease.Linear);
                if (shadow is not null) StartRoutine(DelayShow(shadow.GameObject));
            }
            else
            {
                box.SetActive(false);
                // Parked above so that it has a way to fall once a later call includes it.
                SetY(box.Transform, AboveY);
                if (i < ThikImages.Length) ThikImages[i].GameObject.SetActive(false);
                shadow?.GameObject.SetActive(false);
            }
        }
    }

    static IEnumerator<Wait> DelayShow(SceneObject o)
    {
        // Longer than the drop of 0.5 seconds, so the shadow appears only after the box has
        // landed.
        yield return Wait.Seconds(ShadowDelay);
        o.SetActive(true);
    }

    void HideAllBoxes()
    {
        for (int i = 0; i < Boxes.Length; i++) Boxes[i].SetActive(false);
        for (int i = 0; i < DialogBoxes.Length; i++)
        {
            var box = DialogBoxes[i];
            box.SetActive(false);
            SetY(box.Transform, AboveY);
            if (i < ThikImages.Length) ThikImages[i].GameObject.SetActive(false);
            box.GetComponent<BusBoxInfo>()?.Shadow?.GameObject.SetActive(false);
        }
    }

    static void SetY(Transform t, float y)
    {
        // A drop still running would overwrite the height set here.
        Tween.Kill(t);
        var p = t.LocalPosition;
        t.LocalPosition = new System.Numerics.Vector3(p.X, y, p.Z);
    }
}
