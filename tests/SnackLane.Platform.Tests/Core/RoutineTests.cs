/*
 * Checks when routines resume, how they are stopped, and that their bookkeeping survives each way
 * of ending. Make gives a host and a component that owns the routines and a log; Steps is the
 * usual body, logging before and after one wait together with the frame number. Tests start
 * routines between frames, drive frames by hand and compare the log or the engine's count of
 * running routines. Default frames last 1/60 s, which is where the expected frame numbers come
 * from.
 */
namespace SnackLane.Platform.Tests;

[Collection("Engine")]
public class RoutineTests
{
    sealed class Host : Component
    {
        public readonly List<string> Log = new();
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it, which the tests do with a using
    /// declaration on the deconstructed value.
    /// </summary>
    static (GameHost, Host) Make()
    {
        Host h = null!;
        var host = TestScenes.Host(_ => h = new SceneObject("R").AddComponent<Host>());
        return (host, h);
    }

    static IEnumerator<Wait> Steps(List<string> log, Wait wait, string name)
    {
        log.Add(name + ":begin");
        yield return wait;
        // Reached only if the wait ends normally; a stopped routine leaves its begin line without
        // an end line.
        log.Add(name + ":end@" + Time.FrameCount);
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_resumes_on_a_later_frame()
    {
        var (host, h) = Make();
        using var _ = host;
        h.StartRoutine(Steps(h.Log, Wait.Frame, "f"));
        Assert.Equal(["f:begin"], h.Log);
        host.Frame();
        Assert.Equal(["f:begin", "f:end@1"], h.Log);
    }

    [Theory]
    [InlineData(1.0f, 1f, 60)]
    [InlineData(0.5f, 1f, 30)]
    [InlineData(1.0f, 0.5f, 120)]
    public void Seconds_count_game_time_and_real_seconds_ignore_the_time_scale(float seconds, float scale, int frame)
    {
        var (host, h) = Make();
        using var _ = host;
        Time.TimeScale = scale;
        h.StartRoutine(Steps(h.Log, Wait.Seconds(seconds), "s"));
        h.StartRoutine(Steps(h.Log, Wait.RealSeconds(seconds), "r"));
        // The longest wait is 1 s at half speed, which takes 2 s or 120 frames; 130 leaves some
        // room. The real-time wait in that case still ends at frame 60.
        host.Frames(130);
        Assert.Contains("s:end@" + frame, h.Log);
        Assert.Contains("r:end@" + (int)Math.Round(seconds * 60), h.Log);
    }

    [Fact]
    public void Until_nested_and_fixed_waits_resume_when_due()
    {
        var (host, h) = Make();
        using var _ = host;
        bool go = false;
        h.StartRoutine(Steps(h.Log, Wait.Until(() => go), "u"));
        h.StartRoutine(Outer(h.Log));
        host.Frames(3);
        Assert.DoesNotContain(h.Log, s => s.StartsWith("u:end", StringComparison.Ordinal));
        go = true;
        host.Frame();
        Assert.Contains("u:end@4", h.Log);
        // The first 1/60 s frame is shorter than the 0.02 s step; the second brings the total to
        // 0.033 s, so the first fixed step falls in frame 2. The outer body goes on only after the
        // inner one has ended.
        Assert.Equal(["inner:begin", "inner:end@2", "outer:after"], h.Log.FindAll(s => s.StartsWith("inner", StringComparison.Ordinal) || s.StartsWith("outer", StringComparison.Ordinal)));

        static IEnumerator<Wait> Outer(List<string> log)
        {
            yield return Wait.Routine(Steps(log, Wait.FixedStep, "inner"));
            log.Add("outer:after");
        }
    }

    [Fact]
    public void A_routine_waiting_for_fixed_steps_resumes_once_per_step_however_long_none_waited()
    {
        var (host, h) = Make();
        using var _ = host;
        int steps = 0;
        host.Frames(3, 0.1f);
        var run = h.StartRoutine(EveryStep());
        host.Frame(0.1f);
        // A 0.1 s frame holds five fixed steps, and the loop must be resumed in each of them, not
        // once per frame.
        Assert.Equal(5, steps);
        h.StopRoutine(run);
        host.Frames(3, 0.1f);
        h.StartRoutine(EveryStep());
        host.Frames(2, 0.1f);
        // The two new frames add ten to the earlier five. The steps of the three frames in which
        // nothing waited must not be handed to the new routine as a backlog.
        Assert.Equal(15, steps);

        IEnumerator<Wait> EveryStep()
        {
            while (true)
            {
                yield return Wait.FixedStep;
                steps++;
            }
        }
    }

    [Fact]
    public void Routines_stop_with_their_object_and_on_request()
    {
        var (host, h) = Make();
        using var _ = host;
        var a = h.StartRoutine(Steps(h.Log, Wait.Seconds(0.1f), "a"));
        h.StartRoutine(Steps(h.Log, Wait.Seconds(0.1f), "b"));
        h.StopRoutine(a);
        Assert.False(a.IsRunning);
        h.GameObject.SetActive(false);
        h.GameObject.SetActive(true);
        // Half a second is well past both 0.1 s waits, so a routine that had merely been paused by
        // switching the object off would have logged its end.
        host.Seconds(0.5);
        Assert.Equal(["a:begin", "b:begin"], h.Log);
        Assert.Equal(0, host.Engine.Routines.RunningCount);
    }

    [Fact]
    public void A_stale_handle_does_not_stop_the_routine_that_reuses_its_slot()
    {
        var (host, h) = Make();
        using var _ = host;
        var first = h.StartRoutine(Steps(h.Log, Wait.Frame, "a"));
        host.Frames(2);
        var second = h.StartRoutine(Steps(h.Log, Wait.Seconds(1), "b"));
        // The first routine ended within the two frames, which frees its slot for the second. A
        // handle must therefore name one run, not just a slot, or this call would stop the wrong
        // routine.
        h.StopRoutine(first);
        Assert.True(second.IsRunning);
    }

    // A kept body runs again after it finished or was stopped, each run calling once when its own wait is over.
    [Fact]
    public void A_delayed_call_runs_again_after_it_finished_or_was_stopped()
    {
        var (host, h) = Make();
        using var _ = host;
        var call = new DelayedCall(() => h.Log.Add("call@" + Time.FrameCount));
        var run = h.StartRoutine(call.After(0.5f));
        host.Frames(40);
        Assert.Equal(["call@30"], h.Log);
        Assert.False(run.IsRunning);
        run = h.StartRoutine(call.After(0.5f));
        host.Frames(10);
        h.StopRoutine(run);
        h.StartRoutine(call.After(1f));
        host.Frames(120);
        // The stopped run would have called at frame 70. The new one starts after frame 50 and
        // waits 60 frames, giving 110.
        Assert.Equal(["call@30", "call@110"], h.Log);
    }

    [Fact]
    public void Ended_routines_give_their_slots_back_so_a_kept_body_run_again_and_again_allocates_nothing()
    {
        var (host, h) = Make();
        using var _ = host;
        int calls = 0;
        var call = new DelayedCall(() => calls++);
        void Cycles(int n)
        {
            for (int i = 0; i < n; i++)
            {
                h.StartRoutine(call.After(0.02f));
                host.Frames(3);
            }
        }
        // Warm-up rounds let one-time allocations happen before measuring. Each round needs two
        // frames to pass 0.02 s and runs three, so its routine has ended before the kept body is
        // started again.
        Cycles(50);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Cycles(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(350, calls);
        Assert.Equal(0, host.Engine.Routines.RunningCount);
    }

    static IEnumerator<Wait> EndsAtOnce()
    {
        // Makes the method an iterator that finishes without yielding, so the routine is over
        // before StartRoutine returns.
        yield break;
    }

    static IEnumerator<Wait> FailsAfterAFrame()
    {
        // The wait moves the exception out of StartRoutine and into a later frame, where the
        // engine has to contain it.
        yield return Wait.Frame;
        throw new InvalidOperationException("routine failure under test");
    }

    // Its clean-up stops the routine it runs in, as a finally block may when the routine is stopped.
    static IEnumerator<Wait> StopsItselfOnCleanUp(Host h, RoutineHandle[] self)
    {
        try
        {
            yield return Wait.Seconds(10);
        }
        finally
        {
            // Runs while the routine is already being stopped, so StopRoutine is entered a second
            // time for the same handle. The handle comes through an array because it exists only
            // after the body has been started.
            h.StopRoutine(self[0]);
        }
    }

    [Theory]
    [InlineData("ends at once")]
    [InlineData("ends after a frame")]
    [InlineData("fails")]
    [InlineData("is stopped")]
    [InlineData("stops itself on clean-up")]
    public void However_a_routine_ended_switching_its_object_off_still_stops_the_others(string ending)
    {
        var (host, h) = Make();
        using var _ = host;
        var self = new RoutineHandle[1];
        switch (ending)
        {
            case "ends at once": h.StartRoutine(EndsAtOnce()); break;
            case "ends after a frame": h.StartRoutine(Steps(h.Log, Wait.Frame, "a")); break;
            case "fails": h.StartRoutine(FailsAfterAFrame()); break;
            case "is stopped": h.StopRoutine(h.StartRoutine(Steps(h.Log, Wait.Seconds(10), "a"))); break;
            case "stops itself on clean-up":
                self[0] = h.StartRoutine(StopsItselfOnCleanUp(h, self));
                h.StopRoutine(self[0]);
                break;
        }
        host.Frames(3);
        Assert.Equal(0, host.Engine.Routines.RunningCount);

        // Probes the object's own record of its routines: if the earlier ending had damaged it,
        // switching the object off would miss this one and it would log its end after 0.5 s,
        // within the second that follows.
        h.StartRoutine(Steps(h.Log, Wait.Seconds(0.5f), "b"));
        h.GameObject.SetActive(false);
        h.GameObject.SetActive(true);
        host.Seconds(1);
        Assert.DoesNotContain(h.Log, line => line.StartsWith("b:end", StringComparison.Ordinal));
        Assert.Equal(0, host.Engine.Routines.RunningCount);
    }
}
