using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Rewards;

/// <summary>
/// The scene's directory through which dialogs reach the briefcase and offer components, and which of them is
/// chosen.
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

    /// <summary>The special offers of the chain in order, and the random offers.</summary>
    public List<SpecialOfferManager?> SpeicalOfferManagers = new();
    public List<RandomOfferManager?> RandomOfferManagers = new();

    /// <summary>The HUD offer button: the chosen special offer's dialog.</summary>
    public void OpenSpecialOfferDailog()
    {
        if (SpecialOfferIdCheck()) SpeicalOfferManagers[ChosenSpecialOfferManagerId - 1]?.OpenSpecialOfferDailog();
    }

    public void GiveSpecialOfferDailogReward()
    {
        if (SpecialOfferIdCheck()) SpeicalOfferManagers[ChosenSpecialOfferManagerId - 1]?.GiveReward();
    }

    /// <summary>The chosen special offer is one of the list; an id below 1 is taken as 1.</summary>
    public bool SpecialOfferIdCheck()
    {
        if (ChosenSpecialOfferManagerId < 1) ChosenSpecialOfferManagerId = 1;
        return ChosenSpecialOfferManagerId <= SpeicalOfferManagers.Count;
    }

    public bool RandomOfferIdCheck()
    {
        if (ChosenRandomOfferManagerId < 1) ChosenRandomOfferManagerId = 1;
        return ChosenRandomOfferManagerId <= RandomOfferManagers.Count;
    }

    /// <summary>Always the first random offer pays.</summary>
    public void GiveRandomOfferReward()
    {
        if (RandomOfferManagers.Count > 0) RandomOfferManagers[0]?.GiveReward();
    }
}
