using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>
/// A step's overlay around the control it asks for: four dimmed panes that swallow every other tap leave a hole over
/// the control, a glowing ring marks it and the hand points at it. It follows the control every frame (the street
/// scrolls, a panel switches views); while the control is not on the screen it points at the one that brings it there,
/// and without that nothing of it shows or blocks.
/// </summary>
public sealed class TutorialSpotlight : Component
{
    /// <summary>Below this height the hand would reach past the screen's bottom edge.</summary>
    const float LowestUpright = -Canvas.Height / 2 + 360f;
    /// <summary>Beyond this the hand would reach past the screen's right edge.</summary>
    const float RightmostReach = Canvas.Width / 2 - 60f;
    const float TouchInset = 0.3f;

    public Transform? Target;
    /// <summary>Pointed at while the target is not on the screen: the control that brings it there.</summary>
    public Transform? Fallback;
    /// <summary>Room between the control's edge and the dim.</summary>
    public float Padding = 18f;
    /// <summary>Above, below, left and right of the hole; without panes the overlay marks without blocking.</summary>
    public Image[] Panes = [];
    public Transform? Ring;
    /// <summary>Carries the hand, whose fingertip sits at the anchor.</summary>
    public Transform? HandAnchor;
    /// <summary>Everything of the overlay that shows only with its control.</summary>
    public SceneObject? Visuals;

    protected override void LateUpdate()
    {
        var target = OnScreen(Target) ? Target : OnScreen(Fallback) ? Fallback : null;
        bool shown = target is not null;
        if (Visuals is not null && Visuals.ActiveSelf != shown) Visuals.SetActive(shown);
        if (target is null) return;
        var pad = new Vector2(Padding);
        var (min, max) = DrawList.WorldBounds(target);
        min -= pad;
        max += pad;
        if (Panes.Length == 4)
        {
            var (holeMin, holeMax) = HoleOf(target);
            Frame(holeMin - pad, holeMax + pad);
        }
        if (Ring is not null)
        {
            Ring.LocalPosition = new Vector3((min + max) / 2, 0);
            Ring.RectSize = max - min;
        }
        if (HandAnchor is not null) PlaceHand(HandAnchor, min + pad, max - pad);
    }

    static bool OnScreen(Transform? t) => t is not null && t.GameObject.ActiveInHierarchy;

    /// <summary>The control and the captions it carries, which may hang below it (the bar's buttons, the level-up button).</summary>
    static (Vector2 Min, Vector2 Max) HoleOf(Transform target)
    {
        var (min, max) = DrawList.WorldBounds(target);
        for (int i = 0; i < target.ChildCount; i++)
        {
            var child = target.GetChild(i);
            if (!child.GameObject.ActiveSelf || child.GameObject.GetComponent<TextLabel>() is null) continue;
            var (a, b) = DrawList.WorldBounds(child);
            min = Vector2.Min(min, a);
            max = Vector2.Max(max, b);
        }
        return (min, max);
    }

    // The fingertip rests on the control's lower right; near the bottom edge the hand turns over and reaches down, near
    // the right edge it reaches from the left.
    static void PlaceHand(Transform anchor, Vector2 min, Vector2 max)
    {
        var size = max - min;
        bool low = (min.Y + max.Y) / 2 < LowestUpright;
        bool right = max.X > RightmostReach;
        float x = right ? min.X + size.X * TouchInset : max.X - size.X * TouchInset;
        float y = low ? max.Y - size.Y * TouchInset : min.Y + size.Y * TouchInset;
        anchor.LocalPosition = new Vector3(x, y, 0);
        anchor.LocalScale = new Vector3(right ? -1 : 1, low ? -1 : 1, 1);
    }

    void Frame(Vector2 min, Vector2 max)
    {
        const float left = -Canvas.Width / 2, right = Canvas.Width / 2, bottom = -Canvas.Height / 2, top = Canvas.Height / 2;
        Place(Panes[0], left, max.Y, right, top);
        Place(Panes[1], left, bottom, right, min.Y);
        Place(Panes[2], left, min.Y, min.X, max.Y);
        Place(Panes[3], max.X, min.Y, right, max.Y);
    }

    static void Place(Image pane, float x0, float y0, float x1, float y1)
    {
        var t = pane.Transform;
        float w = Math.Max(0, x1 - x0), h = Math.Max(0, y1 - y0);
        t.LocalPosition = new Vector3(x0 + w / 2, y0 + h / 2, 0);
        t.RectSize = new Vector2(w, h);
    }

    protected override void OnCloned(CloneMap map)
    {
        Target = map.Remap(Target);
        Fallback = map.Remap(Fallback);
        Panes = map.RemapAll(Panes);
        Ring = map.Remap(Ring);
        HandAnchor = map.Remap(HandAnchor);
        Visuals = map.Remap(Visuals);
    }
}
