using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Street;

/// <summary>
/// Sends a reward bird over the street now and then: every cycle waits a random time and, once the player is through
/// the tutorials, lets one of the birds fly unless one is already in the air.
/// </summary>
public sealed class RandomRewardHandler : Component
{
    const float NextCycleDelay = 1f;
    const float SwitchOffDelay = 0.001f;

    /// <summary>The reward birds; each flies when it is switched on and switches itself off when it is gone.</summary>
    public SceneObject[] birdsArray = [];
    /// <summary>The bird picked last.</summary>
    public int tempRandom;
    public float delayRangeMin = 20f;
    public float delayRangeMax = 45f;
    public Keys? keys;

    RoutineHandle _cycle;

    protected override void OnEnable() => EnableRandomBird();

    /// <summary>Starts one scheduling cycle; a cycle running already gives way to it, so one schedule runs at a time.</summary>
    public void EnableRandomBird()
    {
        try
        {
            if (birdsArray.Length > 0) tempRandom = Rng.Range(0, birdsArray.Length);
            if (_cycle.IsRunning) StopRoutine(_cycle);
            _cycle = StartRoutine(Cycle());
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    /// <summary>Switches every reward bird off, a moment from now.</summary>
    public void DisableRandomBird() => StartRoutine(SwitchOff(restart: false));

    /// <summary>A bird is gone: the birds are switched off and a new cycle starts.</summary>
    public void BirdGone()
    {
        if (IsActiveAndEnabled) StartRoutine(SwitchOff(restart: true));
    }

    IEnumerator<Wait> Cycle()
    {
        yield return Wait.Seconds(Rng.Range(delayRangeMin, delayRangeMax));
        if (PersistData.instance is null) yield break;
        if (TutorialHandler.AllComplete && keys?.Get_MusicConsertTutorial() == 1 && !AnyFlying() && birdsArray.Length > 0
            && !UpgradeViewShowing)
        {
            tempRandom = Rng.Range(0, birdsArray.Length);
            birdsArray[tempRandom].SetActive(true);
        }
        yield return Wait.Seconds(NextCycleDelay);
        EnableRandomBird();
    }

    // The upgrade view hides the birds' layer: a bird sent then would fly unseen.
    static bool UpgradeViewShowing => GameUI.instance?.CurrentState == GameUI.State.UpgradeZone;

    bool AnyFlying()
    {
        for (int i = 0; i < birdsArray.Length; i++)
            if (birdsArray[i].ActiveSelf) return true;
        return false;
    }

    IEnumerator<Wait> SwitchOff(bool restart)
    {
        yield return Wait.Seconds(SwitchOffDelay);
        for (int i = 0; i < birdsArray.Length; i++) birdsArray[i].SetActive(false);
        if (restart) EnableRandomBird();
    }

    protected override void OnCloned(CloneMap map)
    {
        birdsArray = map.RemapAll(birdsArray);
        keys = map.Remap(keys);
    }
}
