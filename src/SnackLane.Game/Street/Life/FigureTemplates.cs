using System.Numerics;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Street.Customers;

namespace SnackLane.Street.Life;

/// <summary>
/// The street's figure templates, kept under a hidden holder. A figure's origin is at its feet: its first child
/// carries the ground shadow, and that child's first child is the body that faces, bobs and leans, with two legs
/// that swing from the hip and the torso on top.
/// </summary>
public static class FigureTemplates
{
    const float Scale = 0.85f;
    const float HipY = 32f;
    const float LegApart = 7f;

    static readonly Color[] Trousers =
    [
        new(0.22f, 0.3f, 0.5f), new(0.3f, 0.26f, 0.24f), new(0.2f, 0.2f, 0.26f), new(0.45f, 0.38f, 0.3f),
        new(0.25f, 0.42f, 0.5f), new(0.36f, 0.24f, 0.4f),
    ];

    public static SceneObject Holder() => new("StreetFigures", active: false);

    public static List<SceneObject> Customers(SceneObject holder)
    {
        var looks = new List<SceneObject>();
        for (int i = 0; i < StreetSprites.Customers.Length; i++)
            looks.Add(Figure(holder, "Customer", StreetSprites.Customers[i], Trousers[i % Trousers.Length]));
        return looks;
    }

    public static List<SceneObject> Builders(SceneObject holder)
    {
        var looks = new List<SceneObject>();
        for (int i = 0; i < StreetSprites.Builders.Length; i++)
            looks.Add(Figure(holder, "Builder", StreetSprites.Builders[i], new Color(0.25f, 0.32f, 0.55f)));
        return looks;
    }

    /// <summary>A walking figure: <paramref name="torso"/> over two legs in <paramref name="legs"/>.</summary>
    public static SceneObject Figure(SceneObject holder, string name, Sprite torso, Color legs)
    {
        var root = Widgets.Node(holder, name, 0, 0, 60, 110);
        var frame = Widgets.Image(root, "Frame", StreetSprites.Shadow, 0, 0);
        frame.RaycastTarget = false;
        frame.Transform.LocalScale = new Vector3(Scale, Scale, 1);
        var body = Widgets.Node(frame.GameObject, "Body", 0, 0, 64, 120);
        var back = Leg(body, "LegBack", -LegApart, new Color(legs.R * 0.8f, legs.G * 0.8f, legs.B * 0.8f));
        var front = Leg(body, "LegFront", LegApart, legs);
        Widgets.Image(body, "Torso", torso, 0, HipY + torso.NativeSize.Y / 2 - 6).RaycastTarget = false;
        var animator = root.AddComponent<Animator>();
        var walk = root.AddComponent<CustomerAnimator>();
        walk.An = animator;
        walk.Body = body.Transform;
        walk.LegFront = front;
        walk.LegBack = back;
        return root;
    }

    static Transform Leg(SceneObject body, string name, float x, Color color)
    {
        var leg = Widgets.Image(body, name, StreetSprites.Leg, x, HipY, StreetSprites.Leg.NativeSize.X, StreetSprites.Leg.NativeSize.Y, color);
        leg.RaycastTarget = false;
        leg.Transform.Pivot = new Vector2(0.5f, 1f);
        return leg.Transform;
    }
}
