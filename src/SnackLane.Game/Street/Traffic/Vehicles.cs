using System.Numerics;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Street.Life;

namespace SnackLane.Street.Traffic;

/// <summary>Builds a vehicle: its body turns, its root moves along waypoints made from the design.</summary>
public static class Vehicles
{
    /// <summary>Engines hum softly under the street's own sounds.</summary>
    public const float EngineVolume = 0.08f;

    /// <summary>Lets the sound settings silence the engines with every other effect.</summary>
    public static void Hear(GameSceneContext context, List<AudioSource> engines)
    {
        var sounds = context.Sounds;
        sounds.AllSounds = [.. sounds.AllSounds, .. engines];
    }

    /// <summary>
    /// A vehicle under <paramref name="parent"/>, standing on its first waypoint, with its path in the same frame
    /// (kept under a switched-off holder: it is read, never drawn).
    /// </summary>
    public static TrafficPoints Build(SceneObject parent, string name, Sprite sprite, VehicleDesign design, float[][] path, bool active = true)
    {
        var root = Widgets.Node(parent, name, 0, 0, sprite.NativeSize.X, sprite.NativeSize.Y, active);
        var body = Widgets.Image(root, "Body", sprite, 0, 0);
        var holder = Widgets.Node(parent, name + "Path", 0, 0, 0, 0, active: false);
        var points = new Transform[path.Length];
        for (int i = 0; i < path.Length; i++)
        {
            var p = path[i];
            var node = Widgets.Node(holder, "Point" + i, p[0], p[1], 0, 0);
            float heading = i < design.headings.Length ? design.headings[i] : 0f;
            node.Transform.LocalEulerAngles = new Vector3(0, 0, heading);
            points[i] = node.Transform;
        }
        if (points.Length > 0)
        {
            root.Transform.LocalPosition = points[0].LocalPosition;
            body.Transform.LocalEulerAngles = points[0].LocalEulerAngles;
        }
        var tp = root.AddComponent<TrafficPoints>();
        tp.obj = root.Transform;
        tp.RotateObj = body.Transform;
        tp.SpawnPoints = points;
        tp.speed = design.speeds;
        tp.PositionsDelay = design.delays;
        tp.StartDelay = design.startDelay;
        tp.RoundDelay = design.roundDelay;
        tp.InitialPosition = true;
        var engine = root.AddComponent<AudioSource>();
        engine.Clip = TrafficPoints.EngineClip;
        engine.Loop = true;
        engine.Volume = EngineVolume;
        tp.MyTrafficSound = engine;
        return tp;
    }

    /// <summary>The arrow that bobs over a vehicle waiting to be tapped.</summary>
    public static SceneObject TapArrow(SceneObject vehicle, float y)
    {
        var arrow = Widgets.Image(vehicle, "Arrow", StreetSprites.TapArrow, 0, y);
        arrow.RaycastTarget = false;
        arrow.GameObject.AddComponent<Bob>();
        return arrow.GameObject;
    }
}
