using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>The introductions of the features a player meets after the restaurant: the music concert and the reward bus.</summary>
public sealed partial class TutorialHandler
{
    /// <summary>Seconds after the start before the introductions are first checked.</summary>
    public const float IntroductionStartDelay = 5f;
    /// <summary>The concert is introduced once it has counted this many levels.</summary>
    public const int ConcertIntroductionLevel = 4;
    const int Pending = 1;
    const int Done = 2;

    public SceneObject? MusicConsertTutorial;
    public SceneObject? RewardBusTutorial;
    public SceneObject? RewardBusTutorialAddOn;

    void StartIntroductionChecks() => DelayCheckAvailibiltyofRewardedBus(IntroductionStartDelay);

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
    public void DelayCheckAvailibiltyofRewardedBus(float time) => StartRoutine(CheckRewardBus(time));

    IEnumerator<Wait> CheckRewardBus(float time)
    {
        if (time > 0) yield return Wait.Seconds(time);
        if (keys is null || RewardBusTutorial is null) yield break;
        if (keys.Get_RewardBusUpgradeTutorial() == Done || keys.Get_CoinUpgradeTutorial() == Pending) yield break;
        if (!AllTutorialComplete() || keys.Get_MusicConsertTutorial() != 1) yield break;
        if (GUI is null || GUI.CurrentState != GameUI.State.Main) yield break;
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
