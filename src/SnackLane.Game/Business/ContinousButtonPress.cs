using SnackLane.Platform;

namespace SnackLane.Business;

/// <summary>
/// Press-and-hold on a button: entering with the pointer held fires <see cref="StartPress"/>, leaving fires
/// <see cref="ExitPress"/>, and every frame of the hold schedules <see cref="ContinousPress"/> 0.2 s later, so
/// after the first 0.2 s it fires once per frame, and the last 0.2 s of a hold still fire after release.
/// A press released before anything fired is a tap and fires once; a press that turns into a drag fires nothing.
/// </summary>
public sealed class ContinousButtonPress : Component, IPointerHandler
{
    public const float RepeatDelay = 0.2f;

    public GameEvent StartPress = new();
    public GameEvent ExitPress = new();
    public GameEvent ContinousPress = new();
    public Button? Btn;
    public bool Pressed;

    // Due times of the scheduled presses in game seconds, a ring that grows only when a long frame backs it up.
    double[] _due = new double[32];
    int _head, _count;
    PointerEventData? _pointer;
    bool _firedThisHold;

    void IPointerHandler.OnPointerEnter(PointerEventData e)
    {
        _pointer = e;
        Pressed = true;
        _firedThisHold = false;
        StartPress.Invoke();
    }

    void IPointerHandler.OnPointerExit(PointerEventData e) => Release(false);

    void IPointerHandler.OnPointerDown(PointerEventData e) { }

    void IPointerHandler.OnPointerUp(PointerEventData e) { }

    void IPointerHandler.OnPointerClick(PointerEventData e) { }

    protected override void Update()
    {
        // Nine buy buttons ask every frame; an idle one has nothing held and nothing scheduled.
        if (!Pressed && _count == 0) return;
        // A drag that began on the button scrolls the street: it ends the hold instead of buying while scrolling.
        if (Pressed && _pointer is { Dragging: true }) Release(true);
        double now = Time.Elapsed;
        while (_count > 0 && _due[_head] <= now)
        {
            _head = (_head + 1) % _due.Length;
            _count--;
            if (Pressed) _firedThisHold = true;
            ContinousPress.Invoke();
        }
        if (Pressed && Btn is not null && Btn.IsActiveAndEnabled && Btn.Interactable) Schedule(now + RepeatDelay);
    }

    // A scheduled press dies with the object, as a routine of it would.
    protected override void OnDisable()
    {
        if (Pressed) Release(true);
        _count = 0;
    }

    // Without this a click, which lasts several frames, would buy once per frame it was held.
    void Release(bool dragged)
    {
        if (!Pressed) return;
        Pressed = false;
        _pointer = null;
        if (dragged || !_firedThisHold)
        {
            _count = 0;
            if (!dragged && Btn is not null && Btn.IsActiveAndEnabled && Btn.Interactable) ContinousPress.Invoke();
        }
        ExitPress.Invoke();
    }

    void Schedule(double due)
    {
        if (_count == _due.Length)
        {
            var grown = new double[_due.Length * 2];
            for (int i = 0; i < _count; i++) grown[i] = _due[(_head + i) % _due.Length];
            _due = grown;
            _head = 0;
        }
        _due[(_head + _count) % _due.Length] = due;
        _count++;
    }

    protected override void OnCloned(CloneMap map)
    {
        Btn = map.Remap(Btn);
    }
}
