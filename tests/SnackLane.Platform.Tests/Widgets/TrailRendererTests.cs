/*
 * Checks a TrailRenderer by moving an object at a steady pace and reading the trail's points,
 * which hold world positions and ages from oldest to newest.
 */
using System.Numerics;
using SnackLane.Platform.Tests.Tweens;

namespace SnackLane.Platform.Tests.Widgets;

[Collection("Engine")]
public class TrailRendererTests
{
    [Fact]
    public void The_trail_follows_the_world_position_and_forgets_points_past_its_time()
    {
        using var s = new TweenScene();
        var parent = s.NewTransform("P");
        parent.LocalPosition = new Vector3(1000, 0, 0);
        var t = new SceneObject("Comet", parent.GameObject).Transform;
        var trail = t.GameObject.AddComponent<TrailRenderer>();
        trail.TrailTime = 0.5f;
        // 1000 units in 2 s is 125 per quarter second; the parent's offset adds the x of 1000
        // expected in world space.
        Tween.MoveLocal(t, new Vector3(0, 1000, 0), 2f).SetEase(Ease.Linear);

        for (int i = 0; i < 8; i++)
        {
            s.Seconds(0.25f);
            foreach (var p in trail.Points) Assert.InRange(p.Age, 0f, 0.5f);
            // Points 0.25 s apart can have ages 0, 0.25 and 0.5, so at most three fit.
            Assert.InRange(trail.Count, 1, 3);
            Assert.Equal(new Vector2(1000, 125 * (i + 1)), trail.Points[^1].Position);
        }
        Assert.True(trail.Points[0].Position.Y < trail.Points[^1].Position.Y, "oldest point first");

        s.Seconds(1f);
        // At rest the old points expire and one remains at the object; it goes too once emission
        // is off.
        Assert.Equal(1, trail.Count);
        trail.Emitting = false;
        s.Seconds(1f);
        Assert.Equal(0, trail.Count);
    }
}
