using System.Numerics;

namespace SnackLane.Platform;

/// <summary>
/// The mouse as a finger: a pointer exists only while the button is held. Pressing over a control is enter + down,
/// dragging onto another is exit + enter, releasing is up, a click when it is still the pressed control and the
/// pointer never moved past the threshold, then exit. Hover without a press does nothing.
/// </summary>
public sealed class PointerInput
{
    /// <summary>12 pixels of the default 540-wide window, in canvas units.</summary>
    public const float ClickThreshold = 24f;

    readonly Engine _engine;
    readonly DrawList _hits = new();
    readonly PointerEventData _data = new();
    readonly List<IPointerHandler> _handlers = new();
    bool _pressed, _wasPressed;
    Vector2 _position, _lastPosition;
    float _wheel;
    SceneObject? _pressTarget, _hoverTarget;
    IDragHandler? _dragHandler;
    bool _dragStarted;

    internal PointerInput(Engine engine) => _engine = engine;

    /// <summary>Set by the host before each frame: whether the button is held and where, in canvas units.</summary>
    public void Set(bool pressed, Vector2 canvasPosition)
    {
        _pressed = pressed;
        _position = canvasPosition;
    }

    public void AddWheel(float delta) => _wheel += delta;

    public bool IsPressed => _pressed;
    public Vector2 Position => _position;

    internal void Process()
    {
        var scene = _engine.Scenes.Active;
        if (scene is null) return;
        if (_wheel != 0)
        {
            _hits.Build(scene);
            var hit = _hits.HitTest(_position);
            EnabledInParents<IScrollHandler>(hit)?.OnScroll(_wheel);
            _wheel = 0;
        }
        if (!_pressed && !_wasPressed) return;

        _data.Position = _position;
        _data.Delta = _wasPressed ? _position - _lastPosition : Vector2.Zero;
        _lastPosition = _position;

        if (_pressed && !_wasPressed) Press(scene);
        else if (_pressed) Move(scene);
        else Release();
        _wasPressed = _pressed;
    }

    void Press(Scene scene)
    {
        _data.PressPosition = _position;
        _data.Dragging = false;
        _dragStarted = false;
        var hit = Target(scene, out var raw);
        _pressTarget = hit;
        _data.PressTarget = hit;
        _dragHandler = EnabledInParents<IDragHandler>(raw);
        _hoverTarget = hit;
        Send(hit, static (h, e) => h.OnPointerEnter(e));
        Send(hit, static (h, e) => h.OnPointerDown(e));
    }

    void Move(Scene scene)
    {
        if (!_dragStarted && Vector2.Distance(_position, _data.PressPosition) > ClickThreshold)
        {
            _dragStarted = true;
            _data.Dragging = true;
            _dragHandler?.OnBeginDrag(_data);
        }
        if (_dragStarted && _data.Delta != Vector2.Zero) _dragHandler?.OnDrag(_data);
        var hit = Target(scene, out _);
        if (hit == _hoverTarget) return;
        Send(_hoverTarget, static (h, e) => h.OnPointerExit(e));
        _hoverTarget = hit;
        Send(hit, static (h, e) => h.OnPointerEnter(e));
    }

    void Release()
    {
        Send(_pressTarget, static (h, e) => h.OnPointerUp(e));
        if (!_dragStarted && _hoverTarget == _pressTarget) Send(_pressTarget, static (h, e) => h.OnPointerClick(e));
        if (_dragStarted) _dragHandler?.OnEndDrag(_data);
        Send(_hoverTarget, static (h, e) => h.OnPointerExit(e));
        _pressTarget = _hoverTarget = null;
        _data.PressTarget = null;
        _dragHandler = null;
        _dragStarted = false;
        _data.Dragging = false;
    }

    SceneObject? Target(Scene scene, out Graphic? raw)
    {
        _hits.Build(scene);
        raw = _hits.HitTest(_position);
        for (var t = raw?.Transform; t is not null; t = t.Parent)
        {
            var o = t.GameObject;
            for (int k = 0; k < o.ComponentCount; k++)
                if (o.GetComponentAt(k) is IPointerHandler && o.GetComponentAt(k).IsActiveAndEnabled) return o;
        }
        return null;
    }

    /// <summary>The nearest enabled component of that kind on the hit widget's object or above it.</summary>
    static T? EnabledInParents<T>(Graphic? hit) where T : class
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            var o = t.GameObject;
            for (int k = 0; k < o.ComponentCount; k++)
                if (o.GetComponentAt(k) is T found && o.GetComponentAt(k).IsActiveAndEnabled) return found;
        }
        return null;
    }

    void Send(SceneObject? target, Action<IPointerHandler, PointerEventData> call)
    {
        if (target is null || target.IsDestroyed) return;
        _handlers.Clear();
        for (int k = 0; k < target.ComponentCount; k++)
            if (target.GetComponentAt(k) is IPointerHandler h && target.GetComponentAt(k).IsActiveAndEnabled) _handlers.Add(h);
        for (int i = 0; i < _handlers.Count; i++)
        {
            try
            {
                call(_handlers[i], _data);
            }
            catch (Exception e)
            {
                Log.Error("Pointer handler on '" + target.Name + "' failed: " + e);
            }
        }
    }
}
