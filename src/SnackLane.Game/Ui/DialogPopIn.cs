using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>
/// Pops a dialog's window in with a short overshoot each time the dialog is shown, and lists the dialogs on screen
/// so that overlays can keep clear of their windows. A window with a close control hangs from its built height
/// only as low as it must for that control to keep clear of the HUD pieces still showing (<see cref="DialogKeepOut"/>).
/// </summary>
public sealed class DialogPopIn : Component
{
    static readonly List<DialogPopIn> _shown = new();

    public Transform? Window;
    public Transform? Close;
    public float Duration = 0.28f;
    public float FromScale = 0.6f;
    float _builtY;

    /// <summary>The dialogs on screen now.</summary>
    public static IReadOnlyList<DialogPopIn> Shown => _shown;

    /// <summary>True while some dialog of <paramref name="scene"/> is on screen.</summary>
    public static bool AnyShownIn(Scene scene)
    {
        for (int i = 0; i < _shown.Count; i++)
            if (_shown[i].GameObject.Scene == scene) return true;
        return false;
    }

    protected override void Awake() => _builtY = Window?.LocalPosition.Y ?? 0f;

    protected override void OnDisable() => _shown.Remove(this);

    protected override void OnEnable()
    {
        _shown.Add(this);
        if (Window is null) return;
        Tween.Kill(Window);
        if (Close is not null) HangClearOfHud(Window, Close);
        Window.LocalScale = new Vector3(FromScale, FromScale, 1f);
        Tween.Scale(Window, Vector3.One, Duration).SetEase(Ease.OutBack);
    }

    /// <summary>Measured at full size from the built height, since the HUD under it may have changed since the last show.</summary>
    void HangClearOfHud(Transform window, Transform close)
    {
        window.LocalScale = Vector3.One;
        var p = window.LocalPosition;
        p.Y = _builtY;
        window.LocalPosition = p;
        p.Y -= DialogKeepOut.Drop(close, GameObject.Scene);
        window.LocalPosition = p;
    }

    protected override void OnCloned(CloneMap map)
    {
        Window = map.Remap(Window);
        Close = map.Remap(Close);
    }
}
