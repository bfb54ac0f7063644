/*
 * Checks tween playback frame by frame against a separate calculation, and checks that a tween
 * which throws does not disturb its neighbours. The first test feeds uneven frame lengths, adds up
 * the same delta times as the engine, and compares each written value with Expected. The second
 * puts a failing setter and a failing callback among healthy tweens and steps them in the same
 * frame.
 */
namespace SnackLane.Platform.Tests.Tweens;

[Collection("Engine")]
public class TweenPlaybackTests
{
    public static TheoryData<float, float, int, LoopType, bool> Plays => new()
    {
        // duration, delay, loops, loop type, unscaled
        { 0.7f, 0f, 1, LoopType.Restart, false },
        { 1.3f, 0.45f, 1, LoopType.Restart, false },
        { 0.37f, 0.2f, 4, LoopType.Restart, false },
        { 0.53f, 0f, 5, LoopType.Yoyo, false },
        { 0.29f, 0.1f, -1, LoopType.Yoyo, false },
        { 0.9f, 0.3f, 2, LoopType.Yoyo, true },
    };

    /// <summary>
    /// Every frame writes the eased value of the fraction of the current loop, taken from the time since the tween was
    /// made as it adds up frame by frame, to the last bit: uneven frames land between loops and on odd fractions.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plays))]
    public void Each_frame_writes_exactly_the_eased_value_of_its_point_in_the_loop(float duration, float delay, int loops,
        LoopType type, bool unscaled)
    {
        using var s = new TweenScene();
        const float from = -3.7f, to = 11.9f;
        // NaN equals none of the expected values, so a frame in which the setter should have run
        // but did not fails the comparison.
        float value = float.NaN;
        var tween = Tween.Value(from, to, duration, v => value = v).SetEase(Ease.InOutSine).SetDelay(delay)
            .SetLoops(loops, type).SetUnscaled(unscaled);
        // At half speed the two clocks differ, so an unscaled tween that followed scaled time
        // would fall behind the expected values.
        Time.TimeScale = unscaled ? 0.5f : 1f;
        double elapsed = 0;
        int frames = 0;
        for (int i = 0; i < 400 && tween.IsActive; i++)
        {
            // Frame lengths run from 0.004 to 0.0226 s in a cycle of seven.
            s.Host.Frame(0.004f + i % 7 * 0.0031f);
            elapsed += unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
            // The frame that ends the tween writes its final value, which Expected would take for
            // the start of another loop. That value is checked after the loop.
            if (!tween.IsActive) break;
            if (elapsed >= delay) Assert.Equal(Expected(from, to, elapsed - delay, duration, type), value);
            frames++;
        }
        Assert.True(frames > 40, "the tween ended too early to test");
        Assert.Equal(loops < 0, tween.IsActive);
        // An even number of yoyo loops finishes on the way back, at the start value; the other
        // finite cases finish at the end value.
        if (loops > 0) Assert.Equal(type == LoopType.Yoyo && loops % 2 == 0 ? from : to, value);
    }

    static float Expected(float from, float to, double run, float duration, LoopType type)
    {
        // With a duration of 0.53 and a run of 0.6 this is loop 1, with a fraction of about 0.13.
        // Odd yoyo loops play backwards, so the fraction becomes about 0.87.
        int loop = (int)Math.Floor(run / duration);
        float fraction = (float)((run - loop * (double)duration) / duration);
        if (type == LoopType.Yoyo && loop % 2 == 1) fraction = 1f - fraction;
        float p = Easing.Evaluate(Ease.InOutSine, fraction);
        // The form of this blend matters, because the comparison is exact: from + (to - from) * p
        // could round differently in the last bit.
        return from * (1f - p) + to * p;
    }

    [Fact]
    public void Tweens_that_throw_end_alone_and_the_others_still_step_in_that_frame()
    {
        using var s = new TweenScene();
        float first = 0f, second = 0f;
        int completes = 0;
        var setter = Tween.Value(0f, 1f, 1f, _ => throw new InvalidOperationException("setter"));
        var a = Tween.Value(0f, 100f, 1f, v => first = v).SetEase(Ease.Linear);
        // Lasts exactly one frame of 0.25 s, so its callback throws in the same frame as the
        // setter above. The tween b is made after both, so it shows that stepping goes on past
        // each failure.
        var callback = Tween.Value(0f, 1f, 0.25f, _ => { }).OnComplete(() => throw new InvalidOperationException("callback"));
        var b = Tween.Value(0f, 100f, 1f, v => second = v).SetEase(Ease.Linear).OnComplete(() => completes++);

        s.Host.Frame(TweenScene.Step);
        Assert.False(setter.IsActive);
        Assert.False(callback.IsActive);
        Assert.Equal(25f, first);
        Assert.Equal(25f, second);
        // Each failure is logged once, since a tween that threw is not stepped again.
        Assert.Single(s.Host.LogLines.Errors, l => l.Contains("setter"));
        Assert.Single(s.Host.LogLines.Errors, l => l.Contains("callback"));
        s.Seconds(0.75f);
        Assert.Equal(100f, first);
        Assert.Equal(1, completes);
        Assert.False(a.IsActive || b.IsActive);
    }
}
