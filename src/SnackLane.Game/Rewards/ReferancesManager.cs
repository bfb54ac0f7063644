using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Rewards;

/// <summary>
/// The scene's directory through which dialogs reach the briefcase and offer components, and which of them is
/// chosen. The briefcase grades are a feature still to come: their fields (NormalBriefCaseManager,
/// SilverBriefCaseManager, SelectedBriefCase) join with them, and until then the briefcase routes reach nothing.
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
