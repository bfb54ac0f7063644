using System.Numerics;

namespace SnackLane.Platform;

/// <summary>The one pointer's state, in canvas coordinates. A single instance is reused every frame.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>The object that took the press.</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>Whether the pointer went down on this component's object.</summary>
    public bool IsPressedHere(Component c) => PressTarget == c.GameObject;
}
