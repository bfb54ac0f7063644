/*
 * Checks the decorative street movers by letting them run on a headless host and sampling
 * positions frame by frame. Scene builds and loads a one-scene host, and the build callback fills
 * in the component under test, which the test keeps in a captured local. The test then steps the
 * host itself, so time passes only as frames are played and the timings are repeatable. Expected
 * values come from the points, speeds and limits that each test sets or reads from the component.
 */
using System.Numerics;
using SnackLane.Platform;
using SnackLane.Street.Ambient;

namespace SnackLane.Game.Tests.Street;

/// <summary>
/// xUnit runs the classes of one collection one after another, so no other class marked "Engine"
/// runs a host at the same time as these tests.
/// </summary>
[Collection("Engine")]
public sealed class AmbientMoverTests
{
    /// <summary>
    /// The build callback has run by the time this returns, which is why callers may start their
    /// locals as null! and use them straight afterwards. The caller owns the host and disposes it
    /// with using.
    /// </summary>
    static GameHost Scene(Action build)
    {
        var host = GameHost.Headless([new SceneDefinition("Lawn", 0, _ => build())]);
        host.LoadScene("Lawn");
        return host;
    }

    static Transform Point(float x, float y)
    {
        var t = new SceneObject("P").Transform;
        t.LocalPosition = new Vector3(x, y, 0);
        return t;
    }

    [Fact]
    public void A_shuttle_visits_its_points_in_turn_and_pauses_a_tenth_of_a_second_at_each()
    {
        TempMovement shuttle = null!;
        using var host = Scene(() =>
        {
            var o = new SceneObject("Bee");
            // The start lies off all three points, so the first recorded visit is a real arrival
            // and not the starting position.
            o.Transform.LocalPosition = new Vector3(-50, -50, 0);
            shuttle = o.AddComponent<TempMovement>();
            shuttle.Obj = o.Transform;
            shuttle.Positions = [Point(100, 0), Point(100, 100), Point(0, 0)];
            shuttle.speed = [1, 1, 1];
        });
        var visits = new List<int>();
        var arrivals = new List<double>();
        var bee = shuttle.Obj!;
        // Holds the index of the last point reached. It starts at -1 so that point 0 can count as
        // the first visit.
        int at = -1;
        // With arrivals 1.1 s apart, six of them span 5.5 s. If the first comes after about 1 s,
        // the sixth falls near 6.5 s and a seventh near 7.6 s, so a 7 s run holds exactly two
        // rounds.
        for (double t = 0; t < 7; t += GameHost.FrameSeconds)
        {
            host.Frame();
            for (int i = 0; i < shuttle.Positions.Length; i++)
            {
                // The comparison is exact, so only a bee resting precisely on a point counts, not
                // one passing close by. The pause spans several frames, and the check against at
                // keeps them from being recorded as several visits.
                if (i == at || bee.LocalPosition != shuttle.Positions[i].LocalPosition) continue;
                at = i;
                visits.Add(i);
                arrivals.Add(t);
            }
        }
        Assert.Equal([0, 1, 2, 0, 1, 2], visits);
        // Each leg lasts a second, and the next starts 0.1 s after the last one ended.
        for (int i = 1; i < arrivals.Count; i++) Assert.Equal(1.1, arrivals[i] - arrivals[i - 1], 0.05);
    }

    [Fact]
    public void A_tour_goes_round_its_points_once_and_then_rests_at_the_first()
    {
        Move move = null!;
        using var host = Scene(() =>
        {
            move = new SceneObject("Butterfly").AddComponent<Move>();
            // Starting 150 units away from the first point makes reaching it an event of its own,
            // which gives the leading 0 in the expected list.
            move.Transform.LocalPosition = new Vector3(-150, 0, 0);
            move.points = [new(0, 0, 0), new(200, 0, 0), new(200, 200, 0)];
            move.orients = new Vector3[3];
            move.accuracy = 4;
        });
        var t = move.Transform;
        var near = new List<int>();
        // Runs for 2400 frames, long enough that a second round would add another 1 and 2 to the
        // list after the closing 0.
        for (int f = 0; f < 60 * 40; f++)
        {
            host.Frame();
            for (int i = 0; i < move.points.Length; i++)
                if (Vector3.DistanceSquared(t.LocalPosition, move.points[i]) < 4 && (near.Count == 0 || near[^1] != i)) near.Add(i);
        }
        // The final 0 is the return to the first point. A point is recorded when the butterfly
        // comes within 2 units of it (squared distance below 4), and only if it differs from the
        // one recorded last.
        Assert.Equal([0, 1, 2, 0], near);
        Assert.True(Vector3.DistanceSquared(t.LocalPosition, move.points[0]) < 4);
    }

    [Fact]
    public void A_bee_never_drifts_faster_than_its_drift_allows_and_is_gone_when_switched_off()
    {
        BeeMovement bee = null!;
        using var host = Scene(() => bee = new SceneObject("Bee").AddComponent<BeeMovement>());
        var obj = bee.GameObject;
        // Each axis may drift at up to 0.005 times Speed per second. Both axes at their limit
        // together give the diagonal, hence the square root of two.
        float most = 0.005f * MathF.Sqrt(2) * bee.Speed;
        var last = obj.Transform.LocalPosition;
        for (int f = 0; f < 600; f++)
        {
            host.Frame();
            var now = obj.Transform.LocalPosition;
            // The limit is per second, so it is scaled to one frame. The extra 0.1 percent absorbs
            // float rounding when the drift runs right at the limit.
            Assert.True(Vector3.Distance(now, last) <= most * GameHost.FrameSeconds * 1.001f);
            last = now;
        }
        // Switching the bee off does more than hide it: after one more frame the object itself is
        // destroyed. The object was fetched earlier so that it can still be asked about this.
        obj.SetActive(false);
        host.Frame();
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void A_leashed_butterfly_stays_near_where_it_started()
    {
        SCButterflyMotion fly = null!;
        using var host = Scene(() =>
        {
            fly = new SceneObject("Butterfly").AddComponent<SCButterflyMotion>();
            fly.Leash = 50;
        });
        // Keeps the largest distance from the origin over the whole run, since a single look at
        // the end could miss an excursion.
        float farthest = 0;
        for (int f = 0; f < 60 * 120; f++)
        {
            host.Frame();
            farthest = MathF.Max(farthest, fly.Transform.LocalPosition.Length());
        }
        // Past the leash an axis turns back at its next change, so it strays at most one change's drift beyond on each.
        Assert.InRange(farthest, 10, MathF.Sqrt(2) * (50 + 2 * 3 * fly.Speed));
    }

    [Fact]
    public void Two_coins_fly_the_curve_the_second_faster_hide_when_one_lands_and_the_cash_holder_bounces_once_for_0_6_s()
    {
        PathBezier2d flight = null!;
        using var host = Scene(() =>
        {
            var holder = new SceneObject("CashHolder").AddComponent<AnimationPlayer>();
            holder.AddClip(PathBezier2d.Bounce, (sequence, t) => sequence.Append(Tween.Scale(t, 2f, 5f)));
            // The flight is built inactive with both coins as its children, so nothing shows or
            // moves until the test activates it. All the waits below count from that moment.
            flight = new SceneObject("Flight", active: false).AddComponent<PathBezier2d>();
            flight.cubes = [Point(0, 0), Point(0, 300), Point(300, 300)];
            flight.dude1 = new SceneObject("Coin1", flight.GameObject);
            flight.dude2 = new SceneObject("Coin2", flight.GameObject);
            flight.speed = 1f;
            flight.CashHolder = holder;
        });
        flight.GameObject.SetActive(true);
        // On a quadratic curve through these points, x is 300t² and y is 600t(1-t) + 300t². At t =
        // 0.35 that gives about (37, 173), so a coin on the curve is well above the diagonal that
        // a straight flight would follow.
        host.Seconds(0.35);
        var first = flight.dude1!.Transform.Position;
        Assert.True(first.Y > first.X, "it bends towards the control point first");
        host.Seconds(0.25);
        Assert.True(flight.dude2!.ActiveSelf && flight.dude1.ActiveSelf);
        // Both coins set out from the same place, so the second being further along x at 0.6 s
        // shows that it is the faster one.
        Assert.True(flight.dude2.Transform.Position.X > flight.dude1.Transform.Position.X);
        // The second lands 0.3 s before the first would, and both hide with it.
        host.Seconds(0.15);
        Assert.False(flight.dude1.ActiveSelf || flight.dude2.ActiveSelf);
        Assert.True(flight.once);
        Assert.Equal(PathBezier2d.Bounce, flight.CashHolder!.CurrentClip);
        // The bounce was running at 0.75 s and this look comes at 1.45 s. A 0.6 s bounce started
        // by the landing has ended by then, and a second one would still show as the current clip.
        host.Seconds(0.7);
        Assert.Null(flight.CashHolder.CurrentClip);
    }
}
