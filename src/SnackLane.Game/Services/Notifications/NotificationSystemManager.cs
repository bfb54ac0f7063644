using System.Numerics;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Sounds;
using SnackLane.Ui;

namespace SnackLane.Services;

/// <summary>
/// The in-game notification bar: short messages slide in from the left to one of a few slots, stay 4 s and slide
/// out again. Each slot has one entry made at wake; a message takes the next slot, wrapping to the first.
/// </summary>
public sealed class NotificationSystemManager : Component
{
    const float SlideInSeconds = 0.5f;
    const float SlideOutSeconds = 1f;
    const float LiftSeconds = 0.25f;
    /// <summary>Gap between the top of the screen and the first entry while a dialog is open.</summary>
    const float TopMargin = 16f;
    /// <summary>How far a dialog's header ribbon and close control reach above its window (45), with a little air.</summary>
    const float HeaderReach = 50f;
    public const float ShowSeconds = 4f;

    public static NotificationSystemManager? instance;

    public SceneObject? NotificationPrefab;
    public Transform? Parent;
    /// <summary>Where the entries come to rest; one entry per slot.</summary>
    public Transform[] Positions = [];
    public List<SceneObject> obj = new();
    public List<RoutineHandle> Cors = new();
    /// <summary>The slot the next message uses.</summary>
    public int PositionCount;
    /// <summary>Entry backgrounds by environment, first environment first.</summary>
    public Sprite[] SpritesAccordingToEnvionments = [];
    public Keys? keys;
    /// <summary>
    /// How far left of its slot an entry starts and ends, in canvas units: the width of the screen, so it
    /// comes from beyond the edge and leaves past it.
    /// </summary>
    public float SlideDistance = Canvas.Width;

    // While a dialog is open the bar rises to the top of the screen, over the dimmed HUD, clear of the window.
    bool[] _onSlot = [];
    bool _lifted;
    float _lift;

    protected override void Awake()
    {
        instance ??= this;
        obj.Clear();
        Cors.Clear();
        try
        {
            for (int i = 0; i < Positions.Length; i++) obj.Add(MakeEntry());
            _onSlot = new bool[obj.Count];
            if (obj.Count > 0) _lift = Canvas.Height / 2f - TopMargin - HalfHeight(0) - Positions[0].LocalPosition.Y;
        }
        catch (Exception e)
        {
            Log.Error("Notification entries could not be made: " + e.Message);
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    SceneObject MakeEntry()
    {
        if (NotificationPrefab is null) throw new InvalidOperationException("No notification template.");
        var entry = SceneObject.Instantiate(NotificationPrefab, Parent?.GameObject);
        entry.Transform.LocalScale = Vector3.One;
        if (Positions.Length > 0) entry.Transform.LocalPosition = LeftOf(Positions[0].LocalPosition);
        entry.SetActive(false);
        Cors.Add(StartRoutine(RevertNotication(entry, 0f)));
        var background = entry.GetComponent<NotificationInfo>()?.Background;
        var sprite = EnvironmentSprite();
        if (background is not null && sprite is not null)
        {
            background.Sprite = sprite;
            background.SetNativeSize();
        }
        return entry;
    }

    Sprite? EnvironmentSprite()
    {
        int index = (keys ?? Keys.instance)?.Get_PrestigeSystemIndex() - 1 ?? 0;
        return (uint)index < (uint)SpritesAccordingToEnvionments.Length ? SpritesAccordingToEnvionments[index] : null;
    }

    Vector3 LeftOf(Vector3 p) => new(p.X - SlideDistance, p.Y, p.Z);

    float HalfHeight(int entry) => obj[entry].Transform.RectSize.Y / 2f;

    /// <summary>
    /// Shows one message in the next slot; the features compose the text. Over an open dialog only slots above its
    /// window are used, the first slot when none is.
    /// </summary>
    public void SendNotication_(string message)
    {
        if (PositionCount < 0 || PositionCount > obj.Count - 1) PositionCount = 0;
        if (obj.Count == 0 || PositionCount >= Positions.Length) return;
        float dialogTop = OpenDialogTop();
        if (dialogTop > float.NegativeInfinity && !ClearsAtLift(PositionCount, dialogTop)) PositionCount = 0;
        var entry = obj[PositionCount];
        var t = entry.Transform;
        t.SetParent(Parent);
        entry.SetActive(true);
        Tween.Kill(t);
        var info = entry.GetComponent<NotificationInfo>();
        if (info?.Message is { } label) label.Text = message;
        t.LocalScale = Vector3.One;
        var slot = Positions[PositionCount].LocalPosition;
        t.LocalPosition = LeftOf(slot);
        Tween.MoveLocal(t, slot, SlideInSeconds).SetEase(Ease.OutBounce);
        StopRoutine(Cors[PositionCount]);
        Cors[PositionCount] = StartRoutine(RevertNotication(entry, ShowSeconds));
        if (PositionCount < _onSlot.Length) _onSlot[PositionCount] = true;
        PositionCount++;
        if (PositionCount > obj.Count - 1) PositionCount = 0;
        GameSoundsHandler.instance?.NotificationSound();
    }

    /// <summary>Slides an entry off to the left after <paramref name="delay"/>; it stays active, off its slot.</summary>
    public IEnumerator<Wait> RevertNotication(SceneObject entry, float delay)
    {
        yield return Wait.Seconds(delay);
        int index = obj.IndexOf(entry);
        if (index >= 0 && index < _onSlot.Length) _onSlot[index] = false;
        var t = entry.Transform;
        Tween.Kill(t);
        Tween.MoveLocal(t, LeftOf(t.LocalPosition), SlideOutSeconds).SetEase(Ease.Linear);
        PositionCount = Math.Max(0, PositionCount - 1);
    }

    /// <summary>
    /// Rises over an open dialog and settles back when the last one closes; a message whose slot would cover the
    /// window leaves at once rather than hide its header for the rest of its four seconds.
    /// </summary>
    protected override void LateUpdate()
    {
        if (Parent is null) return;
        float dialogTop = OpenDialogTop();
        bool open = dialogTop > float.NegativeInfinity;
        if (open != _lifted)
        {
            _lifted = open;
            Tween.Kill(Parent);
            Tween.MoveLocalY(Parent, open ? _lift : 0f, LiftSeconds).SetEase(Ease.OutQuad);
        }
        if (!open) return;
        for (int i = 0; i < _onSlot.Length; i++)
        {
            if (!_onSlot[i] || ClearsAtLift(i, dialogTop)) continue;
            _onSlot[i] = false;
            StopRoutine(Cors[i]);
            Cors[i] = StartRoutine(RevertNotication(obj[i], 0f));
        }
    }

    bool ClearsAtLift(int slot, float dialogTop) => Positions[slot].LocalPosition.Y + _lift - HalfHeight(slot) >= dialogTop;

    /// <summary>The highest reach of an open dialog of this scene, in canvas units; minus infinity when none is open.</summary>
    float OpenDialogTop()
    {
        float top = float.NegativeInfinity;
        var shown = DialogPopIn.Shown;
        for (int i = 0; i < shown.Count; i++)
        {
            var window = shown[i].Window;
            if (window is null || !window.GameObject.ActiveInHierarchy || window.GameObject.Scene != GameObject.Scene) continue;
            top = Math.Max(top, window.Position.Y + window.RectMax.Y + HeaderReach);
        }
        return top;
    }
}
