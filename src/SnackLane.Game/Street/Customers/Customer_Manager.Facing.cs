using SnackLane.Platform;

namespace SnackLane.Street.Customers;

/// <summary>
/// Facing and standing. A flat figure faces left or right by the sign of its body's x scale, so the "direction" a
/// waypoint's facing child carries is that child's scale, and a turn is a short flip through zero.
/// </summary>
public sealed partial class Customer_Manager
{
    public const float TurnSeconds = 0.15f;

    /// <summary>Turns the figure's body to face as the waypoint's first child says; with <paramref name="ItselfRotate"/>
    /// the figure first takes the waypoint's own rotation.</summary>
    public static void RotatetoFace(SceneObject figure, Transform waypoint, bool ItselfRotate)
    {
        var t = figure.Transform;
        if (ItselfRotate) t.LocalEulerAngles = waypoint.LocalEulerAngles;
        if (t.ChildCount == 0 || t.GetChild(0).ChildCount == 0 || waypoint.ChildCount == 0) return;
        Turn(t.GetChild(0).GetChild(0), waypoint.GetChild(0));
    }

    /// <summary>Turns a standing figure's body to the spot's standing direction (its first child's first child).</summary>
    public static void WaitingCustomerRotateFace(SceneObject figure, Transform spot)
    {
        var t = figure.Transform;
        if (t.ChildCount == 0 || t.GetChild(0).ChildCount == 0) return;
        if (spot.ChildCount == 0 || spot.GetChild(0).ChildCount == 0) return;
        Turn(t.GetChild(0).GetChild(0), spot.GetChild(0).GetChild(0));
    }

    internal static void Turn(Transform body, Transform facing)
    {
        // A stopped turn never resumes, so it is killed rather than paused: its slot goes back to the pool.
        Tween.Kill(body);
        if (body.LocalScale == facing.LocalScale) return;
        Tween.Scale(body, facing.LocalScale, TurnSeconds).SetEase(Ease.Linear);
    }

    public static void makeCustomerStand(SceneObject figure, bool value) =>
        figure.GetComponent<CustomerAnimator>()?.An?.SetBool(CustomerAnimator.IsStanding, value);
}
