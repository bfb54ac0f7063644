/*
 * Checks single tweens from start to end: every kind of target, delays, loops, punch and shake,
 * killing, pausing, time scale, handle reuse and errors in callbacks. Each test creates its tweens
 * inside a TweenScene, moves time on with Seconds, in frames of 0.25 s, and then reads the target
 * or the handle. Because those frames sum exactly, most values are compared without a tolerance.
 * Tweens are started through static calls that work on the running host, so the scene must be
 * created first.
 */
using System.Numerics;

namespace SnackLane.Platform.Tests.Tweens;

[Collection("Engine")]
public class TweenTests
{
    public enum Kind { Move, MoveLocal, MoveLocalY, Scale, Rotate, Fade, Fill, Value }

    [Theory]
    [InlineData(Kind.Move, Ease.Linear)]
    [InlineData(Kind.MoveLocal, Ease.OutBack)]
    [InlineData(Kind.MoveLocalY, Ease.InOutElastic)]
    [InlineData(Kind.Scale, Ease.OutBounce)]
    [InlineData(Kind.Rotate, Ease.InSine)]
    [InlineData(Kind.Fade, Ease.OutQuad)]
    [InlineData(Kind.Fill, Ease.InCubic)]
    [InlineData(Kind.Value, Ease.InBack)]
    public void Each_tween_moves_off_its_start_and_ends_exactly_on_its_end_value(Kind kind, Ease ease)
    {
        using var s = new TweenScene();
        var parent = s.NewTransform("P");
        // The parent is off the origin, so world and local positions differ and Move cannot pass
        // by writing the local position.
        parent.LocalPosition = new Vector3(10.3f, -7.1f, 0);
        var t = new SceneObject("C", parent.GameObject).Transform;
        var image = t.GameObject.AddComponent<Image>();
        float value = 0.1f;
        t.LocalPosition = new Vector3(1.7f, 2.9f, 3f);
        image.FillAmount = 0.3f;
        // Returns a reader, not a value, so the same property can be read before, during and after
        // the tween. The boxed values are compared by content.
        Func<object> read = kind switch
        {
            Kind.Move => () => t.Position,
            Kind.MoveLocal => () => t.LocalPosition,
            Kind.MoveLocalY => () => t.LocalPosition,
            Kind.Scale => () => t.LocalScale,
            Kind.Rotate => () => t.LocalEulerAngles,
            Kind.Fade => () => image.Color,
            Kind.Fill => () => image.FillAmount,
            _ => () => value,
        };
        object start = read();
        // Parts that a tween does not drive must keep their start value: MoveLocalY leaves X at
        // 1.7 and Z at 3, and Fade changes only the alpha.
        object expected = kind switch
        {
            Kind.Move => new Vector3(33.3f, 44.7f, 3f),
            Kind.MoveLocal => new Vector3(-5.1f, 0.7f, 9f),
            Kind.MoveLocalY => new Vector3(1.7f, 77.7f, 3f),
            Kind.Scale => new Vector3(1.3f, 0.7f, 1f),
            Kind.Rotate => new Vector3(0, 0, 33.3f),
            Kind.Fade => Color.White.WithAlpha(0.3f),
            Kind.Fill => 0.9f,
            _ => 0.7f,
        };
        var tween = kind switch
        {
            Kind.Move => Tween.Move(t, (Vector3)expected, 1f),
            Kind.MoveLocal => Tween.MoveLocal(t, (Vector3)expected, 1f),
            Kind.MoveLocalY => Tween.MoveLocalY(t, 77.7f, 1f),
            Kind.Scale => Tween.Scale(t, (Vector3)expected, 1f),
            Kind.Rotate => Tween.Rotate(t, 33.3f, 1f),
            Kind.Fade => Tween.Fade(image, 0.3f, 1f),
            Kind.Fill => Tween.Fill(image, 0.9f, 1f),
            _ => Tween.Value(0.1f, 0.7f, 1f, v => value = v),
        };
        tween.SetEase(ease);

        // Halfway, each chosen ease is away from 0, so the value must have changed. InBack is
        // below 0 there, so that value has moved backwards, from 0.1 to about 0.05.
        s.Seconds(0.5f);
        Assert.NotEqual(start, read());
        Assert.True(tween.IsActive);
        s.Seconds(0.5f);
        if (kind == Kind.Move)
        {
            // A world position goes through the parent's inverse transform and back.
            var p = t.Position;
            Assert.Equal(33.3f, p.X, 3);
            Assert.Equal(44.7f, p.Y, 3);
        }
        else Assert.Equal(expected, read());
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_read_when_it_ends()
    {
        using var s = new TweenScene();
        var t = s.NewTransform();
        var tween = Tween.MoveLocalY(t, 100f, 1f).SetDelay(1f).SetEase(Ease.Linear);
        s.Seconds(0.5f);
        Assert.Equal(0f, t.LocalPosition.Y);
        // Moves the object during the delay. The tween reads its start only when the delay ends,
        // so it runs from 50 to 100 and stands at 75 halfway.
        t.LocalPosition = new Vector3(0, 50f, 0);
        s.Seconds(0.5f);
        Assert.Equal(50f, t.LocalPosition.Y);
        s.Seconds(0.5f);
        Assert.Equal(75f, t.LocalPosition.Y);
        s.Seconds(0.5f);
        Assert.Equal(100f, t.LocalPosition.Y);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(LoopType.Yoyo, 3, 100f, 75f)]
    [InlineData(LoopType.Yoyo, 2, 0f, 75f)]
    [InlineData(LoopType.Restart, 3, 100f, 25f)]
    public void Loops_play_forward_or_back_then_complete_once(LoopType type, int loops, float end, float intoSecondLoop)
    {
        using var s = new TweenScene();
        int steps = 0, completes = 0;
        float value = -1f;
        Tween.Value(0f, 100f, 1f, v => value = v).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);

        // A quarter into the second loop, yoyo has come back from 100 to 75, while restart has
        // begun again and reached 25.
        s.Seconds(1.25f);
        Assert.Equal(intoSecondLoop, value);
        Assert.Equal(1, steps);
        s.Seconds(loops - 1.25f);
        Assert.Equal(end, value);
        // The last loop counts as a step too, so steps equal loops and the completion comes on
        // top.
        Assert.Equal(loops, steps);
        Assert.Equal(1, completes);
        // More time after the end must not fire the completion again.
        s.Seconds(2f);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void An_endless_loop_steps_every_loop_and_never_completes()
    {
        using var s = new TweenScene();
        int steps = 0, completes = 0;
        var t = s.NewTransform();
        var tween = Tween.Rotate(t, 90f, 0.5f).SetLoops(-1, LoopType.Yoyo)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);
        // 10.25 s holds 20 full loops of 0.5 s and half of another, so the tween is stopped in the
        // middle of a loop.
        s.Seconds(10.25f);
        Assert.Equal(20, steps);
        Assert.Equal(0, completes);
        Assert.True(tween.IsPlaying);
    }

    public enum Oscillation { PunchScale, PunchRotation, ShakeScale, ShakeRotation }

    [Theory]
    [InlineData(Oscillation.PunchScale, LoopType.Restart, 1)]
    [InlineData(Oscillation.PunchRotation, LoopType.Yoyo, 3)]
    [InlineData(Oscillation.ShakeScale, LoopType.Restart, 2)]
    [InlineData(Oscillation.ShakeRotation, LoopType.Yoyo, 3)]
    public void Punch_and_shake_swing_away_and_return_exactly_to_the_start(Oscillation kind, LoopType type, int loops)
    {
        using var s = new TweenScene();
        var t = s.NewTransform();
        // Start values that are not round would show a rounding error if the swing were added and
        // taken away again. The checks at the end demand the exact start values.
        t.LocalScale = new Vector3(1.37f, 0.83f, 1f);
        t.LocalEulerAngles = new Vector3(0, 0, 12.34f);
        var scale = t.LocalScale;
        var angles = t.LocalEulerAngles;
        var tween = kind switch
        {
            Oscillation.PunchScale => Tween.PunchScale(t, 0.3f, 1f, 7, 0.5f),
            Oscillation.PunchRotation => Tween.PunchRotation(t, 10f, 1f),
            Oscillation.ShakeScale => Tween.ShakeScale(t, 0.3f, 1f, 10, 90f),
            _ => Tween.ShakeRotation(t, new Vector3(10, 0, 10), 1f, 10, 180f, fadeOut: false),
        };
        tween.SetLoops(loops, type);

        float largest = 0f;
        // Sixty frames of 1/64 s make 0.9375 s per loop, slightly less than the tween needs. The
        // short frames catch the swing, and the extra second below finishes the tween.
        for (int i = 0; i < loops * 60; i++)
        {
            s.Host.Frame(1f / 64f);
            // Adds the scale and angle offsets, so one measure serves all four kinds.
            largest = Math.Max(largest, (t.LocalScale - scale).Length() + (t.LocalEulerAngles - angles).Length());
        }
        s.Seconds(1f);
        Assert.True(largest > 0.05f, "it never moved");
        Assert.Equal(scale, t.LocalScale);
        Assert.Equal(angles, t.LocalEulerAngles);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Kill_by_target_stops_every_tween_of_it_where_it_stands_and_no_other()
    {
        using var s = new TweenScene();
        var a = s.NewTransform("A");
        var b = s.NewTransform("B");
        int completes = 0;
        Tween.MoveLocalY(a, 100f, 1f).SetEase(Ease.Linear).OnComplete(() => completes++);
        // Still waiting in its delay when the kill comes. It must be counted and stopped too, so
        // that the scale stays at 1.
        Tween.Scale(a, 2f, 1f).SetDelay(0.5f);
        var other = Tween.MoveLocalY(b, 100f, 1f);
        s.Seconds(0.25f);
        Assert.Equal(2, Tween.Kill(a));
        s.Seconds(1f);
        // The move stays at the quarter it had reached, neither put back nor finished, and its
        // completion callback does not run.
        Assert.Equal(25f, a.LocalPosition.Y);
        Assert.Equal(Vector3.One, a.LocalScale);
        Assert.Equal(0, completes);
        Assert.Equal(100f, b.LocalPosition.Y);
        Assert.False(other.IsActive);
        // Nothing is left for this target, so the count is 0 and no error is raised.
        Assert.Equal(0, Tween.Kill(a));
    }

    [Fact]
    public void Destroying_an_object_kills_the_tweens_of_its_transform_and_graphics()
    {
        using var s = new TweenScene();
        var t = s.NewTransform();
        var image = t.GameObject.AddComponent<Image>();
        var move = Tween.MoveLocalY(t, 100f, 1f);
        // This tween targets the image and not the transform, so destroying the object has to end
        // the tweens of its components as well.
        var fade = Tween.Fade(image, 0f, 1f);
        s.Seconds(0.25f);
        Component.Destroy(t.GameObject);
        s.Seconds(0.25f);
        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.Equal(0, s.Host.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void Pause_and_play_hold_and_resume_by_handle_and_by_target()
    {
        using var s = new TweenScene();
        var t = s.NewTransform();
        float value = 0f;
        var byHandle = Tween.Value(0f, 100f, 1f, v => value = v).SetEase(Ease.Linear);
        var byTarget = Tween.MoveLocalY(t, 100f, 1f).SetEase(Ease.Linear);
        s.Seconds(0.25f);
        byHandle.Pause();
        // The count is 1 because the value tween was given no target. It can be paused only
        // through its handle.
        Assert.Equal(1, Tween.Pause(t));
        Assert.False(byTarget.IsPlaying);
        // Longer than the 0.75 s that both have left, so a tween that was not really paused would
        // reach 100.
        s.Seconds(2f);
        Assert.Equal(25f, value);
        Assert.Equal(25f, t.LocalPosition.Y);
        byHandle.Play();
        Tween.Play(t);
        s.Seconds(0.5f);
        // Only 0.25 s before and 0.5 s after the pause count, which gives 75; the paused time is
        // not caught up.
        Assert.Equal(75f, value);
        Assert.Equal(75f, t.LocalPosition.Y);
    }

    [Fact]
    public void Unscaled_tweens_run_at_time_scale_zero_while_scaled_ones_hold()
    {
        using var s = new TweenScene();
        float scaled = 0f, unscaled = 0f;
        Tween.Value(0f, 1f, 1f, v => scaled = v);
        var real = Tween.Value(0f, 1f, 1f, v => unscaled = v).SetUnscaled();
        Time.TimeScale = 0f;
        // The frames still carry real time at scale zero, and that is enough to finish the
        // unscaled tween.
        s.Seconds(1f);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
        Assert.False(real.IsActive);
    }

    [Fact]
    public void A_stale_handle_never_touches_the_tween_that_reuses_its_slot()
    {
        using var s = new TweenScene();
        float first = 0f, second = 0f;
        var stale = Tween.Value(0f, 1f, 1f, v => first = v);
        stale.Kill();
        // Steps a frame after the kill and before the next tween is made, so that the slot is free
        // to be taken again.
        s.Seconds(0.25f);
        var fresh = Tween.Value(0f, 100f, 1f, v => second = v).SetEase(Ease.Linear);
        // Confirms that both handles share one state object. Without that, the calls on the old
        // handle below would prove nothing.
        Assert.Same(stale.State, fresh.State);

        // Each call on the old handle is ignored but still returns a handle, so the chain works.
        // Had one taken hold, the new tween would be held up, ended or overwritten with -1, and
        // would not finish at 100.
        stale.Pause().SetLoops(-1).SetDelay(5f).OnComplete(() => second = -1f).Kill();
        Assert.False(stale.IsActive);
        s.Seconds(1f);
        Assert.Equal(0f, first);
        Assert.Equal(100f, second);
        Assert.False(fresh.IsActive);
    }

    [Fact]
    public void Two_tweens_of_one_property_both_run_and_the_later_one_writes_last()
    {
        using var s = new TweenScene();
        var t = s.NewTransform();
        // Made first, so it is stepped first in each frame, and the second tween overwrites what
        // it wrote.
        var up = Tween.MoveLocalY(t, 100f, 1f).SetEase(Ease.Linear);
        var down = Tween.MoveLocalY(t, -100f, 2f).SetEase(Ease.Linear);
        s.Seconds(0.25f);
        // The second read its start after the first had written 25 in the same frame.
        Assert.Equal(25f * 0.875f - 100f * 0.125f, t.LocalPosition.Y);
        // After 1 s the second tween is halfway from 25 to -100, at -37.5. The first wrote its end
        // value of 100 in this frame, but the later write is the one that stays.
        s.Seconds(0.75f);
        Assert.False(up.IsActive);
        Assert.True(down.IsActive);
        Assert.Equal(25f * 0.5f - 100f * 0.5f, t.LocalPosition.Y);
    }

    [Fact]
    public void A_callback_may_start_and_kill_tweens_during_the_advance()
    {
        using var s = new TweenScene();
        var t = s.NewTransform();
        var endless = Tween.Rotate(t, 10f, 5f).SetLoops(-1);
        // The callback runs while the tweens are being stepped, so it ends one tween and adds
        // another to the set in use at that moment.
        Tween.MoveLocalY(t, 10f, 0.25f).OnComplete(() =>
        {
            endless.Kill();
            Tween.MoveLocalY(t, 20f, 0.25f).SetEase(Ease.Linear);
        });
        s.Seconds(0.25f);
        Assert.False(endless.IsActive);
        // The new tween is not stepped in the frame that created it; with a duration of one frame,
        // it would already have written 20.
        Assert.Equal(10f, t.LocalPosition.Y);
        s.Seconds(0.5f);
        Assert.Equal(20f, t.LocalPosition.Y);
        Assert.Equal(0, s.Host.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void A_failing_setter_is_logged_and_ends_only_its_own_tween()
    {
        using var s = new TweenScene();
        float value = 0f;
        // Throws on its first write and is made before the good tween, which must still be stepped
        // in that frame and run to its end.
        var bad = Tween.Value(0f, 1f, 1f, _ => throw new InvalidOperationException("boom"));
        var good = Tween.Value(0f, 1f, 1f, v => value = v);
        s.Seconds(1f);
        Assert.False(bad.IsActive);
        Assert.Equal(1f, value);
        Assert.False(good.IsActive);
        Assert.Contains(s.Host.LogLines.Errors, l => l.Contains("boom"));
    }

    [Fact]
    public void A_scene_switch_kills_every_tween()
    {
        using var s = new TweenScene();
        // Ten seconds long, so within one frame only the scene switch can have ended it.
        var t = Tween.Value(0f, 1f, 10f, _ => { });
        // Loads the scene that is already open: a reload under the same name clears tweens like
        // any other switch.
        s.Host.LoadScene("T");
        s.Host.Frame();
        Assert.False(t.IsActive);
        Assert.Equal(0, s.Host.Engine.Tweens.ActiveCount);
    }
}
