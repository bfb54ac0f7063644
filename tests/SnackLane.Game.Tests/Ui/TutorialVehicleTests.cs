/*
 * Checks when the helicopter and the VIP vehicle arrive to be introduced, and what makes them
 * wait. The level reward starts the helicopter's delay, taking the helicopter's gift starts the
 * VIP vehicle's, and an arrival puts the UI into the Tutorial state. An open dialog, the upgrade
 * view or another introduction holds an arrival back until the street is free. Timings are
 * measured in simulated time at 60 frames a second and compared with TutorialHandler's own delay
 * constants.
 */
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Progression;
using SnackLane.Street.Customers;
using SnackLane.Street.Traffic;
using SnackLane.Street.Vip;
using SnackLane.Ui;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Game.Tests.Ui;

[Collection("Engine")]
public class TutorialVehicleTests
{
    static readonly Type[] Features = [typeof(CustomersModule), typeof(TrafficModule), typeof(VipModule)];

    /// <summary>
    /// AllDone marks the restaurant and the vehicles as done, so their keys are set back to 0 after
    /// it; the test's own arrangement comes last and can override both.
    /// </summary>
    static TutorialHost Street(int storedStep, Action<IPreferenceStore>? arrange = null) =>
        new(storedStep: storedStep, features: Features, arrange: p =>
        {
            TutorialHost.AllDone(p);
            p.SetInt(GameConstants.RestaurantFinished, 0);
            for (int i = 1; i <= 3; i++) p.SetInt(GameConstants.VehicleTutorial + i, 0);
            arrange?.Invoke(p);
        });

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="seconds"/>; the seconds it took.</summary>
    static double Until(TutorialHost s, Func<bool> done, double seconds)
    {
        // The condition is tested before a frame is run, so one that already holds gives 0, and
        // one that first holds after 30 frames gives 0.5. Running out of time gives infinity,
        // which fails both the range checks and the "less than" checks of the callers.
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            if (done()) return frame / 60.0;
            s.Host.Frame();
        }
        return double.PositiveInfinity;
    }

    [Fact]
    public void The_helicopter_comes_10_s_after_the_level_reward_and_the_VIP_vehicle_30_s_after_its_gift()
    {
        using var s = Street(storedStep: 4);
        var tutorial = s.Tutorial;
        var helicopter = tutorial.HelicopterTutorialPrefab!;
        s.Keys.Set_LevelStatus(1);
        s.Levels.UpdateButton();
        s.Host.Frame();
        s.Host.Click("HudCanvas/LevelBar/LevelUpButton");
        // Taken at the click on the reward, so the half second and the dialog that follow count
        // towards the delay instead of starting it anew.
        double rewarded = Time.Elapsed;
        s.Host.Seconds(0.5);
        s.Host.Click("DialogCanvas/Dialogs/LevelCompleteDialog/Window/CollectButton");
        Assert.Equal(State.Main, s.UI.CurrentState);
        Assert.False(helicopter.ActiveSelf);
        Until(s, () => helicopter.ActiveSelf, 12);
        // 0.05 s is three frames of tolerance either way.
        Assert.InRange(Time.Elapsed - rewarded, TutorialHandler.VehicleCheckDelay - 0.05, TutorialHandler.VehicleCheckDelay + 0.05);
        Assert.Equal(State.Tutorial, s.UI.CurrentState);
        // On its way in it cannot be tapped yet; its button becomes usable together with the
        // dialog.
        Assert.False(helicopter.GetComponentInChildren<Button>()!.Interactable);

        // It hovers and waits for its tap, the dialog pointing at it.
        Assert.True(Until(s, () => tutorial.HelicopterTutorial!.ActiveSelf, 20) < 20);
        Assert.True(helicopter.GetComponentInChildren<Button>()!.Interactable);
        Assert.False(s.Host.Find("HudCanvas/BottomBar").ActiveSelf);
        s.Host.Frame();
        s.Host.Click("TutorialVehicles/TutorialHelicopter/Body");
        Assert.Equal(1, s.Keys.Get_VehicleTutorial(1));
        Assert.False(tutorial.HelicopterTutorial!.ActiveSelf);
        Assert.Equal(State.Main, s.UI.CurrentState);
        Assert.True(s.Host.Find("HudCanvas/BottomBar").ActiveSelf);

        var vip = tutorial.VIPCustomerVehiclePrefab!;
        // Counted from the tap on the helicopter. The 32 s limit leaves a little room beyond the
        // 30 s expected.
        Assert.InRange(Until(s, () => vip.ActiveSelf, 32), TutorialHandler.VipVehicleDelay - 0.2, TutorialHandler.VipVehicleDelay + 0.1);
        Assert.Equal(State.Tutorial, s.UI.CurrentState);
        Assert.True(Until(s, () => tutorial.VIPCustomerVehicleTutorial!.ActiveSelf, 20) < 20);
        // The customer's handler is called directly, so this part does not test the tap's path
        // through the screen.
        vip.GetComponent<VipCustomerTouch>()!.ClickOnCustomer();
        Assert.Equal(1, s.Keys.Get_VehicleTutorial(3));
        Assert.False(tutorial.VIPCustomerVehicleTutorial!.ActiveSelf);
        Assert.True(tutorial.AllTutorialComplete());
    }

    /// <summary>
    /// The three things that may lie over the street when the vehicle falls due; both switches
    /// below need a branch for a new one.
    /// </summary>
    public enum Cover { Dialog, UpgradeView, Introduction }

    [Theory]
    [InlineData(Cover.Dialog)]
    [InlineData(Cover.UpgradeView)]
    [InlineData(Cover.Introduction)]
    public void The_VIP_vehicle_due_while_something_covers_the_street_waits_until_it_is_gone(Cover cover)
    {
        // The lambda captures this variable, so changing it later opens or closes the view as the
        // tutorial sees it.
        bool upgradeView = false;
        using var s = new TutorialHost(storedStep: 5, features: [.. Features, typeof(CoinUpgradesModule)], arrange: p =>
        {
            TutorialHost.AllDone(p);
            p.SetInt(GameConstants.VehicleTutorial + "1", 0);
            p.SetInt(GameConstants.VehicleTutorial + "3", 0);
        }, tutorial: t => t.UpgradeViewOpen = () => upgradeView);
        var tutorial = s.Tutorial;
        var vip = tutorial.VIPCustomerVehiclePrefab!;
        // Reports the gift as taken without flying the helicopter in, which starts the VIP delay
        // at once.
        tutorial.VehicleRewardTaken(1, "Helicopter");
        tutorial.HelicopterTutorialPrefab!.SetActive(false);
        Assert.Equal(State.Main, s.UI.CurrentState);
        // Stops 5 s before the vehicle is due, so the cover is in place in time. The 25 s that
        // follow run 20 s past the due moment.
        s.Host.Seconds(TutorialHandler.VipVehicleDelay - 5);
        switch (cover)
        {
            case Cover.Dialog: s.UI.Show(State.WelcomeBackPanel); break;
            case Cover.UpgradeView: upgradeView = true; break;
            case Cover.Introduction: tutorial.CoinUpgradeTutorial!.SetActive(true); break;
        }
        // The state depends on the cover, so it is remembered and must be unchanged after the
        // wait.
        var covered = s.UI.CurrentState;

        s.Host.Seconds(25);
        Assert.False(vip.ActiveSelf);
        Assert.Equal(covered, s.UI.CurrentState);

        switch (cover)
        {
            case Cover.Dialog: s.UI.DialogClose(); break;
            case Cover.UpgradeView: upgradeView = false; break;
            case Cover.Introduction: tutorial.CoinUpgradeTutorial!.SetActive(false); break;
        }
        // Two frames are enough: the delay has already run out and must not start over when the
        // cover goes.
        s.Host.Frames(2);
        Assert.True(vip.ActiveSelf);
        Assert.Equal(State.Tutorial, s.UI.CurrentState);
    }

    [Fact]
    public void The_vehicle_check_waits_while_the_upgrade_view_is_open()
    {
        bool open = true;
        using var s = new TutorialHost(storedStep: 5, features: Features, arrange: p =>
        {
            TutorialHost.AllDone(p);
            p.SetInt(GameConstants.VehicleTutorial + "1", 0);
        }, tutorial: t => t.UpgradeViewOpen = () => open);
        var helicopter = s.Tutorial.HelicopterTutorialPrefab!;
        // Well beyond the normal check delay, so only the open view can be keeping the helicopter
        // away.
        s.Host.Seconds(25);
        Assert.False(helicopter.ActiveSelf);
        open = false;
        // After closing, the arrival may take up to one retry delay, because the waiting check is
        // repeated at intervals.
        Assert.InRange(Until(s, () => helicopter.ActiveSelf, 11), 0, TutorialHandler.VehicleRetryDelay);
    }

    [Fact]
    public void A_returning_player_whose_helicopter_is_still_to_come_is_welcomed_back_once_it_is_introduced()
    {
        using var s = new TutorialHost(storedStep: 5, features: Features, arrange: p =>
        {
            TutorialHost.AllDone(p);
            p.SetInt(GameConstants.VehicleTutorial + "1", 0);
        });
        var shop = s.Shop(0);
        shop.BusinessInfo.BusinessCount = 1;
        // A shop with an unlocked manager earns without taps, which gives the absence something to
        // report.
        s.Street.ManagerOf(shop.BusinessInfo.Id).ManagerInfo.ManagerUnlocked = true;
        s.Host.Seconds(0.5); // the manager starts the shop's cycle
        Assert.Equal(State.Tutorial, s.UI.CurrentState);

        s.Host.Pause();
        // The clock moves only between pause and resume, so the game sees ten minutes away without
        // running any frames for them.
        s.Host.Clock.Advance(TimeSpan.FromMinutes(10));
        s.Host.Resume();
        // Even after its own delay, the welcome must not replace the introduction in progress.
        s.Host.Seconds(PersistData.WelcomeBackDelay + 0.5);
        Assert.Equal(State.Tutorial, s.UI.CurrentState);

        var tutorial = s.Tutorial;
        Assert.True(Until(s, () => tutorial.HelicopterTutorial!.ActiveSelf, 20) < 20);
        s.Host.Frame();
        s.Host.Click("TutorialVehicles/TutorialHelicopter/Body");
        // The tap ends the introduction, and the postponed welcome has to follow within a second.
        s.Host.Seconds(1);
        Assert.Equal(State.WelcomeBackPanel, s.UI.CurrentState);
        Assert.True(s.Host.Find("DialogCanvas/Dialogs/WelcomeBackPanel").ActiveSelf);
    }
}
