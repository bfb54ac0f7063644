namespace SnackLane.Platform;

/// <summary>A widget the renderer draws and the pointer can hit.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    /// <summary>Whether the pointer stops at this widget.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Colour including the tint of a non-interactable button on this or a parent object.</summary>
    public Color EffectiveColor
    {
        get
        {
            var button = GameObject.GetComponentInParent<Button>();
            return button is not null && !button.Interactable && button.TintsChildren(this) ? Color * button.DisabledTint : Color;
        }
    }
}
