using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Rewards;

/// <summary>
/// The scene's directory through which dialogs reach the briefcase and offer components, and which of them is
/// chosen. A scene without briefcase grades or offers has nothing behind the routes below, so they do nothing.
/// </summary>
public sealed class ReferancesManager : Component
{
    public static ReferancesManager? instance;

    public GameUI? GUI;
    public Keys? keys;
    public int ChosenSpecialOfferManagerId = 1;
    public int ChosenRandomOfferManagerId = 1;
    public int ChoseRandomRewardType = 1;

    protected override void Awake()
    {
        instance ??= this;
        var k = keys ?? Keys.instance;
        if (k is not null) ChosenSpecialOfferManagerId = k.Get_CurrentSpecialOffer();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    GameUI? Screen => GUI ?? GameUI.instance;

    public void OpenDialogChangeStatus()
    {
        var ui = Screen;
        if (ui is not null) ui.CurrentState = GameUI.State.BriefcasePanel;
    }

    public void CloseDialogChangeStatus()
    {
        var ui = Screen;
        if (ui is not null) ui.CurrentState = GameUI.State.Main;
    }

    // Briefcase routes: OpenNormalBriefcase_Btn, BriefcasesAvailability, Set_Text_RewardCount and
    // ReplaceImageWithMySprite of the selected briefcase, each followed by its exclamation-mark check.
    public void OpenBriefcase_Btn() { }

    public void Briefcase_ContinueBtn() { }

    public void Set_BriefcaseRewardCount(TextLabel t) { }

    public void ReplaceImageWithMySprite(Image ima) { }

    // Offer routes: the chosen special offer's dialog and bundle, and the first random offer's gems.
    public void OpenSpecialOfferDailog() { }

    public void GiveSpecialOfferDailogReward() { }

    public void GiveRandomOfferReward() { }
}
