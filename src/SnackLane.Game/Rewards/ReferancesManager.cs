using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Rewards;

/// <summary>
/// The scene's directory through which dialogs reach the briefcase and offer components, and which of them is
/// chosen. A scene without offers has nothing behind the offer routes below, so they do nothing.
/// </summary>
public sealed class ReferancesManager : Component
{
    public static ReferancesManager? instance;

    public Briefcase_Manager? NormalBriefCaseManager;
    public Briefcase_Manager? SilverBriefCaseManager;
    public GameUI? GUI;
    public Keys? keys;
    public int ChosenSpecialOfferManagerId = 1;
    public int ChosenRandomOfferManagerId = 1;
    public int ChoseRandomRewardType = 1;
    /// <summary>The briefcase grade the briefcase dialog currently serves.</summary>
    public Briefcase_Manager? SelectedBriefCase;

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

    /// <summary>1 selects the normal briefcases, 2 the silver ones; other values change nothing.</summary>
    public void Set_SelectedBriefcase(int index)
    {
        if (index == 1) SelectedBriefCase = NormalBriefCaseManager;
        else if (index == 2) SelectedBriefCase = SilverBriefCaseManager;
    }

    public Briefcase_Manager? Get_SelectedBriefcase() => SelectedBriefCase;

    public void OpenBriefcase_Btn()
    {
        if (SelectedBriefCase is not { } b) return;
        b.OpenNormalBriefcase_Btn();
        b.CheckExclamationMarkBriefcase();
    }

    public void Briefcase_ContinueBtn()
    {
        if (SelectedBriefCase is not { } b) return;
        b.BriefcasesAvailability();
        b.CheckExclamationMarkBriefcase();
    }

    public void Set_BriefcaseRewardCount(TextLabel t) => SelectedBriefCase?.Set_Text_RewardCount(t);

    public void ReplaceImageWithMySprite(Image ima) => SelectedBriefCase?.ReplaceImageWithMySprite(ima);

    // Offer routes: the chosen special offer's dialog and bundle, and the first random offer's gems.
    public void OpenSpecialOfferDailog() { }

    public void GiveSpecialOfferDailogReward() { }

    public void GiveRandomOfferReward() { }
}
