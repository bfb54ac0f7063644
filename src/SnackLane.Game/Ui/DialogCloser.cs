using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>For a dialog's controls: close back to the street, or just hide this object.</summary>
public sealed class DialogCloser : Component
{
    public void CloseDialog() => GameUI.instance?.DialogClose();

    public void DisableSelf() => GameObject.SetActive(false);
}
