using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>
/// The introductions of the features a player meets after the restaurant: the music concert, then the coin upgrade once
/// the player can afford it, then the reward bus. Each shows its speech and points at its button.
/// </summary>
public sealed partial class TutorialHandler
{
    /// <summary>Seconds after the start before the introductions are first checked.</summary>
    public const float IntroductionStartDelay = 5f;
    /// <summary>The concert is introduced once it has counted this many levels.</summary>
    public const int ConcertIntroductionLevel = 4;
    const int Pending = 1;
    const int Done = 2;

    public SceneObject? MusicConsertTutorial;
    public SceneObject? CoinUpgradeTutorial;
    public SceneObject? CoinUpgradeTutorialAddOn;
    public SceneObject? RewardBusTutorial;
    public SceneObject? RewardBusTutorialAddOn;

    /// <summary>Closes the restaurant-upgrade view; null while the scene has no view.</summary>
    public Action? CloseUpgradeView;

    void StartIntroductionChecks() => StartRoutine(DelayIntroductionChecks());

    IEnumerator<Wait> DelayIntroductionChecks()
    {
        yield return Wait.Seconds(IntroductionStartDelay);
        CoinUpgradeCheckAvailibility();
        CheckRewardBus();
    }

    /// <summary>Introduces the coin upgrade once every other introduction is done and the player can afford it.</summary>
    public void CoinUpgradeCheckAvailibility()
    {
        if (keys is null || CoinUpgradeTutorial is null || keys.Get_CoinUpgradeTutorial() == Done) return;
        var coins = Progression.CoinsUpgradeManager.instance;
        var wallet = GameHandler.instance;
        if (coins is null || wallet is null || wallet.CurrentBalance < coins.StartingAmount) return;
        if (!IntroductionsMayShow()) return;
        keys.Set_CoinUpgradeTutorial(Pending);
        CheckTutorialForOpen();
    }

    // Only once the restaurant, the vehicles and the concert are introduced, and only over the bare street.
    bool IntroductionsMayShow() =>
        AllTutorialComplete() && keys!.Get_MusicConsertTutorial() == 1 && GUI is not null && GUI.CurrentState == GameUI.State.Main;

    /// <summary>Opens the coin upgrade's introduction while it is pending and nothing else is on the screen.</summary>
    public void CheckTutorialForOpen()
    {
        if (keys is null || keys.Get_CoinUpgradeTutorial() != Pending) return;
        if (GUI is null || GUI.CurrentState != GameUI.State.Main) return;
        GUI.HideDialogs();
        CloseUpgradeView?.Invoke();
        CoinUpgradeTutorial?.SetActive(true);
        CoinUpgradeTutorialAddOn?.SetActive(true);
    }

    /// <summary>The coin upgrade's introduction was followed.</summary>
    public void CoinUpgradeTutorialDone()
    {
        if (keys?.Get_CoinUpgradeTutorial() == Pending) keys.Set_CoinUpgradeTutorial(Done);
        if (CoinUpgradeTutorial is not { ActiveSelf: true }) return;
        CoinUpgradeTutorial.SetActive(false);
        CoinUpgradeTutorialAddOn?.SetActive(false);
    }

    /// <summary>Shows the concert's introduction once it has reached level 4 and was never introduced; else hides it.</summary>
    public void CheckForMusicConsertTutorial()
    {
        if (keys is null || MusicConsertTutorial is null) return;
        if (keys.Get_MusicConsertTutorial() != 0 || keys.Get_MusicConsertLevelCount() < ConcertIntroductionLevel)
        {
            MusicConsertTutorial.SetActive(false);
            return;
        }
        GUI?.HideDialogs();
        MusicConsertTutorial.SetActive(true);
        GUI?.CurrentStateTutorial();
    }

    /// <summary>After <paramref name="time"/> seconds: introduces the reward bus once the other introductions are done.</summary>
    public void DelayCheckAvailibiltyofRewardedBus(float time)
    {
        if (time > 0) StartRoutine(DelayRewardBus(time));
        else CheckRewardBus();
    }

    IEnumerator<Wait> DelayRewardBus(float time)
    {
        yield return Wait.Seconds(time);
        CheckRewardBus();
    }

    void CheckRewardBus()
    {
        if (keys is null || RewardBusTutorial is null) return;
        if (keys.Get_RewardBusUpgradeTutorial() == Done || keys.Get_CoinUpgradeTutorial() == Pending) return;
        if (!IntroductionsMayShow()) return;
        keys.Set_RewardBusUpgradeTutorial(Pending);
        CheckRewardBusTutorialForOpen();
    }

    /// <summary>Opens the reward bus's introduction while it is pending and nothing else is on the screen.</summary>
    public void CheckRewardBusTutorialForOpen()
    {
        if (keys is null || keys.Get_RewardBusUpgradeTutorial() != Pending || keys.Get_CoinUpgradeTutorial() == Pending) return;
        if (GUI is null || GUI.CurrentState != GameUI.State.Main) return;
        GUI.HideDialogs();
        RewardBusTutorial?.SetActive(true);
        RewardBusTutorialAddOn?.SetActive(true);
    }

    /// <summary>The reward bus's introduction was read.</summary>
    public void RewardBusTutorialDone()
    {
        keys?.Set_RewardBusUpgradeTutorial(Done);
        RewardBusTutorial?.SetActive(false);
        RewardBusTutorialAddOn?.SetActive(false);
    }
}
