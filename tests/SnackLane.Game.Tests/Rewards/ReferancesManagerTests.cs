/*
 * Checks that the directory takes its special offer id from the stored preference and that its
 * open and close calls switch the screen state between the briefcase panel and the street.
 */
using SnackLane.Core;
using SnackLane.Game.Tests.Services;
using SnackLane.Rewards;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Game.Tests.Rewards;

[Collection("Engine")]
public class ReferancesManagerTests
{
    [Fact]
    public void The_chosen_special_offer_is_the_stored_one_and_the_briefcase_dialog_sets_the_screen_state()
    {
        using var s = new AdsHost(prefs =>
        {
            prefs.SetInt(GameConstants.GameUpdate3_0, 1);
            prefs.SetInt(GameConstants.CurrentSpecialOffer, 3);
        });
        var directory = ReferancesManager.instance!;
        // Only the 3 is seeded here; the other two ids read 1.
        Assert.Equal((3, 1, 1), (directory.ChosenSpecialOfferManagerId, directory.ChosenRandomOfferManagerId, directory.ChoseRandomRewardType));

        directory.OpenDialogChangeStatus();
        Assert.Equal(State.BriefcasePanel, s.UI.CurrentState);
        directory.CloseDialogChangeStatus();
        Assert.Equal(State.Main, s.UI.CurrentState);
    }
}
