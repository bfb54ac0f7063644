using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>
/// Hides what floats over the street (side buttons, round buttons) while a dialog is open: they cannot be tapped
/// through the dim, and at the screen's edges they would crowd the dialog's close control. Hidden by scale, like
/// under a full-screen view, so whether each one is showing stays its feature's own; a scale another view sets
/// meanwhile is kept and given back when the last dialog closes.
/// </summary>
public sealed class OverlaysUnderDialogs : Component
{
    public IReadOnlyList<SceneObject> Overlays = [];
    Vector3[] _kept = [];
    bool[] _hidden = [];

    protected override void LateUpdate()
    {
        if (_kept.Length != Overlays.Count)
        {
            Array.Resize(ref _kept, Overlays.Count);
            Array.Resize(ref _hidden, Overlays.Count);
        }
        bool open = DialogPopIn.AnyShownIn(GameObject.Scene);
        for (int i = 0; i < Overlays.Count; i++)
        {
            var t = Overlays[i].Transform;
            if (open && t.LocalScale != Vector3.Zero)
            {
                _kept[i] = t.LocalScale;
                _hidden[i] = true;
                t.LocalScale = Vector3.Zero;
            }
            else if (!open && _hidden[i])
            {
                if (t.LocalScale == Vector3.Zero) t.LocalScale = _kept[i];
                _hidden[i] = false;
            }
        }
    }
}
