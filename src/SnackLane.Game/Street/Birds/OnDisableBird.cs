using SnackLane.Platform;

namespace SnackLane.Street;

/// <summary>On a reward bird: tells the scheduler when the bird is gone.</summary>
public sealed class OnDisableBird : Component
{
    public RandomRewardHandler? _randomRewardHandler;

    protected override void OnDisable()
    {
        if (_randomRewardHandler is { IsDestroyed: false } handler) handler.BirdGone();
    }

    protected override void OnCloned(CloneMap map) => _randomRewardHandler = map.Remap(_randomRewardHandler);
}
