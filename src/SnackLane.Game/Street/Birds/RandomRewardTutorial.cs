using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Street;

/// <summary>
/// Keeps the reward birds' scheduler off on the very first launch: the first time its object is enabled on the
/// street it only notes that the birds may fly from now on; from the next enabling on it starts the scheduler.
/// </summary>
public sealed class RandomRewardTutorial : Component
{
    public const string FirstTimeLog = "Time Has Come";

    public RandomRewardHandler? randomRewardHandler;
    public GameUI? GUI;
    public Keys? keys;

    protected override void OnEnable()
    {
        if (GUI is null || GUI.CurrentState != GameUI.State.Main || keys is null) return;
        if (!keys.Get_BirdFlyFirstTime())
        {
            if (randomRewardHandler is not null) randomRewardHandler.Enabled = true;
            return;
        }
        keys.Set_BirdFlyFirstTime(false);
        // A note, not a failure: an error line here would read as a fault in the log of every new game.
        Log.Info(FirstTimeLog);
    }

    protected override void OnCloned(CloneMap map)
    {
        randomRewardHandler = map.Remap(randomRewardHandler);
        GUI = map.Remap(GUI);
        keys = map.Remap(keys);
    }
}
