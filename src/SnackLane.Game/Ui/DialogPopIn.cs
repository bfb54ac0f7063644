using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>
/// Pops a dialog's window in with a short overshoot each time the dialog is shown, and lists the dialogs on screen
/// so that overlays can keep clear of their windows.
/// </summary>
public sealed class DialogPopIn : Component
{
    static readonly List<DialogPopIn> _shown = new();

    public Transform? Window;
    public float Duration = 0.28f;
    public float FromScale = 0.6f;

    /// <summary>The dialogs on screen now.</summary>
    public static IReadOnlyList<DialogPopIn> Shown => _shown;

    protected override void OnDisable() => _shown.Remove(this);

    protected override void OnEnable()
    {
        _shown.Add(this);
        if (Window is null) return;
        Tween.Kill(Window);
        Window.LocalScale = new Vector3(FromScale, FromScale, 1f);
        Tween.Scale(Window, Vector3.One, Duration).SetEase(Ease.OutBack);
    }

    protected override void OnCloned(CloneMap map) => Window = map.Remap(Window);
}
