using System.Numerics;
using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>
/// The ribbon under the finger on the street, in the environment's colour. The pointer is already in canvas
/// units, so it places the trail with no camera. No trail while a dialog or a blocking tutorial step is up.
/// </summary>
public sealed class FingerSwipeTrailEffect : Component
{
    public Transform? TrailObject;
    public TrailRenderer? Trail;
    public GameUI? GUI;
    public TutorialHandler? TH;
    public Keys? keys;
    /// <summary>Where the trail was put last, in canvas units.</summary>
    public Vector3 screentoworld;
    /// <summary>One colour per environment; the last serves any environment beyond.</summary>
    public Color[] EnvironmentColor = [];
    bool _wasPressed;

    protected override void Start()
    {
        if (Trail is null || EnvironmentColor.Length == 0) return;
        int environment = Math.Max((keys ?? Keys.instance)?.Get_PrestigeSystemIndex() - 1 ?? 0, 0);
        Trail.Color = EnvironmentColor[Math.Min(environment, EnvironmentColor.Length - 1)];
    }

    protected override void Update()
    {
        var pointer = Engine.Current.Pointer;
        bool pressed = pointer.IsPressed;
        bool down = pressed && !_wasPressed;
        _wasPressed = pressed;
        var ui = GUI ?? GameUI.instance;
        if (Trail is null) return;
        if (ui is null || ui.CurrentState != GameUI.State.Main || (TH ?? TutorialHandler.instance) is { TutorialHappening: true })
        {
            // Gone at once: what is left of the last swipe must not show under the dialog either.
            Trail.Emitting = false;
            Trail.Clear();
            return;
        }
        if (down)
        {
            // Off, moved, on again: the new touch does not streak from where the last one ended.
            Trail.Emitting = false;
            Trail.Clear();
            MoveToPointer(pointer.Position);
            Trail.Emitting = true;
        }
        else if (pressed) MoveToPointer(pointer.Position);
    }

    void MoveToPointer(Vector2 position)
    {
        screentoworld = new Vector3(position.X, position.Y, 0f);
        if (TrailObject is not null) TrailObject.Position = screentoworld;
    }

    protected override void OnCloned(CloneMap map)
    {
        TrailObject = map.Remap(TrailObject);
        Trail = map.Remap(Trail);
        GUI = map.Remap(GUI);
        TH = map.Remap(TH);
        keys = map.Remap(keys);
    }
}
