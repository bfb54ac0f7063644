/*
 * Checks how dialogs open, close and report their state on a ScreenHost, with the managers panel
 * as the worked case. Opening goes through the HUD button or GameUI, the pop-in then runs for a
 * while, and only after that are controls inside the window clicked. The last test ties a dialog's
 * enable and disable events to GameUI's state.
 */
using SnackLane.Business;
using SnackLane.Platform;
using SnackLane.Ui;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Game.Tests.Ui;

[Collection("Engine")]
public class DialogLayoutTests
{
    const string Panel = "DialogCanvas/Dialogs/ManagerPanel";
    /// <summary>
    /// The detail dialog is a child of the panel, so it can show only while the panel is open, and
    /// closing it must leave the panel standing.
    /// </summary>
    const string Detail = Panel + "/" + ManagersModule.DetailName;

    [Fact]
    public void A_dialog_pops_in_from_a_smaller_scale_and_settles_at_full_size()
    {
        using var s = new ScreenHost();
        s.UI.ManagerButtonClick();
        var window = s.Host.Find(Panel + "/Window").Transform;
        // Read before any frame has run, so opening must set the small scale itself and not leave
        // it to the first update.
        Assert.True(window.LocalScale.X < 0.7f);
        s.Host.Seconds(0.5);
        Assert.Equal(1f, window.LocalScale.X, 4);
    }

    [Fact]
    public void The_managers_panel_lists_every_manager_and_hires_through_its_detail_dialog()
    {
        using var s = new ScreenHost();
        s.Host.Click("HudCanvas/BottomBar/ManagersButton");
        s.Host.Seconds(0.6);
        var content = s.Host.Find(Panel + "/Window/List/Content").Transform;
        Assert.Equal(s.Street.Managers.Count, content.ChildCount);

        var first = s.Street.Managers[0];
        s.Host.Click(Panel + "/Window/List/Content/" + first.Name + "/BG/View");
        s.Host.Seconds(0.6);
        Assert.True(s.Host.Find(Detail).ActiveSelf);
        Assert.Equal(first.ManagerInfo.ManagerName, s.Host.Get<TextLabel>(Detail + "/Window/Header/Title").Text);

        double balance = s.Wallet.CurrentBalance;
        s.Host.Click(Detail + "/Window/Price0");
        Assert.True(first.ManagerInfo.ManagerUnlocked);
        Assert.True(s.Wallet.CurrentBalance < balance);
        Assert.True(s.Host.Find(Detail + "/Window/Price0/Bought").ActiveSelf);
        // A bought step shows its word alone, without the coin of its price.
        Assert.False(s.Host.Find(Detail + "/Window/Price0/Currency").ActiveSelf);
        Assert.True(s.Host.Find(Detail + "/Window/Price1/Currency").ActiveSelf);

        s.Host.Click(Detail + "/Window/Close");
        Assert.False(s.Host.Find(Detail).ActiveSelf);
        Assert.True(s.Host.Find(Panel).ActiveSelf);
        // Closing the detail leads back to the panel's state, not to the main screen.
        Assert.Equal(State.ManagerPanel, s.UI.CurrentState);
    }

    [Fact]
    public void The_enable_and_disable_events_let_a_dialog_set_the_state_as_it_shows_and_hides()
    {
        using var s = new ScreenHost();
        var dialog = s.Dialog(nameof(State.AdsPopup));
        // The listener sets a state other than the dialog's own, so reaching it shows that the
        // event ran. Both listeners must be in place before the dialog is switched on.
        dialog.AddComponent<OnEnableEvent>().m_MyEvent.AddListener(s.UI.CurrentStateCoinUpgrade);
        dialog.AddComponent<OnDisableEvent>().m_MyEvent.AddListener(s.UI.CurrentStateMain);
        dialog.SetActive(true);
        Assert.Equal(State.CoinUpgradePanel, s.UI.CurrentState);
        dialog.SetActive(false);
        Assert.Equal(State.Main, s.UI.CurrentState);
    }
}
