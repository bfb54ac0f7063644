using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>A button's attention mark, shown while something waits for the player behind it.</summary>
public sealed class ButtonCredentials : Component
{
    public Image? ExclamationMark;

    public bool MarkShown => ExclamationMark is { GameObject.ActiveSelf: true };

    public void ShowMark(bool shown) => ExclamationMark?.GameObject.SetActive(shown);

    protected override void OnCloned(CloneMap map)
    {
        ExclamationMark = map.Remap(ExclamationMark);
    }
}
