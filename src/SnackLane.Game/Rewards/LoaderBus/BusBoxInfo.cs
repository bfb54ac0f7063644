using SnackLane.Platform;

namespace SnackLane.Rewards;

/// <summary>A box of the loader-bus dialog: names its shadow, which shows a moment after the box has landed.</summary>
public sealed class BusBoxInfo : Component
{
    public Image? Shadow;

    protected override void OnCloned(CloneMap map) => Shadow = map.Remap(Shadow);
}
