using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>Pops a dialog's window in with a short overshoot each time the dialog is shown.</summary>
public sealed class DialogPopIn : Component
{
    public Transform? Window;
    public float Duration = 0.28f;
    public float FromScale = 0.6f;

    protected override void OnEnable()
    {
        if (Window is null) return;
        Tween.Kill(Window);
        Window.LocalScale = new Vector3(FromScale, FromScale, 1f);
        Tween.Scale(Window, Vector3.One, Duration).SetEase(Ease.OutBack);
    }

    protected override void OnCloned(CloneMap map) => Window = map.Remap(Window);
}
