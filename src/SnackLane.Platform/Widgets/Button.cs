namespace SnackLane.Platform;

/// <summary>A clickable widget: a click is a press and release on it without a drag.</summary>
public sealed class Button : Component, IPointerHandler
{
    public bool Interactable { get; set; } = true;
    public GameEvent OnClick { get; private set; } = new();
    /// <summary>Multiplied into the graphics of the button while it is not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.62f, 0.62f, 0.62f, 1f);
    /// <summary>The graphic that takes the tint; null tints every graphic of the button's object.</summary>
    public Graphic? TargetGraphic { get; set; }
    /// <summary>True while the pointer holds the button down over it.</summary>
    public bool IsPressed { get; private set; }
    /// <summary>How much smaller and darker the button draws while it is held.</summary>
    public float PressedScale { get; set; } = 0.95f;
    public float PressedShade { get; set; } = 0.85f;

    /// <summary>Held down over it and able to act: a button that would not respond does not look pressed.</summary>
    public bool ShowsPressed => IsPressed && Interactable && IsActiveAndEnabled;
    /// <summary>The scale the renderer applies around the button's centre: <see cref="PressedScale"/> while pressed, else 1.</summary>
    public float VisualScale => ShowsPressed ? PressedScale : 1f;
    /// <summary>The factor the renderer multiplies into the button's colours: <see cref="PressedShade"/> while pressed, else 1.</summary>
    public float VisualShade => ShowsPressed ? PressedShade : 1f;

    internal bool TintsChildren(Graphic g) => TargetGraphic is null ? g.GameObject == GameObject : TargetGraphic == g;

    void IPointerHandler.OnPointerEnter(PointerEventData e) { if (e.IsPressedHere(this)) IsPressed = true; }
    void IPointerHandler.OnPointerExit(PointerEventData e) => IsPressed = false;
    void IPointerHandler.OnPointerDown(PointerEventData e) => IsPressed = true;
    void IPointerHandler.OnPointerUp(PointerEventData e) => IsPressed = false;

    void IPointerHandler.OnPointerClick(PointerEventData e)
    {
        if (Interactable && IsActiveAndEnabled) OnClick.Invoke();
    }

    protected internal override void OnDisable() => IsPressed = false;

    protected internal override void OnCloned(CloneMap map)
    {
        // Listeners belong to the original; copies get theirs from the code that made them.
        OnClick = new GameEvent();
        TargetGraphic = map.Remap(TargetGraphic);
        IsPressed = false;
    }
}
