/*
 * Guards against garbage made during play. The first test runs many effects, trails, clips and a
 * scroll view through the host's frames, the second sets parameters on a freshly copied animator.
 * Both read the thread's allocated byte count before and after the measured calls and expect a
 * difference of exactly zero, so a single small allocation on this thread fails them.
 */
using System.Numerics;
using SnackLane.Platform.Tests.Tweens;

namespace SnackLane.Platform.Tests.Widgets;

[Collection("Engine")]
public class WidgetAllocationTests
{
    [Fact]
    public void Running_particles_trails_scrolling_and_clips_allocate_nothing_in_steady_frames()
    {
        using var s = new TweenScene();
        for (int i = 0; i < 10; i++)
        {
            var fx = new SceneObject("Fx" + i).AddComponent<ParticleEffect>();
            fx.Rate = 60f;
            fx.Lifetime = 0.5f;
            fx.Burst = 10;

            var comet = s.NewTransform("Comet" + i);
            comet.GameObject.AddComponent<TrailRenderer>().TrailTime = 0.3f;
            // Endless loops keep the tweens running for the whole measurement, so no frame passes
            // merely because the work has ended.
            Tween.MoveLocal(comet, new Vector3(500, 300, 0), 0.7f).SetLoops(-1, LoopType.Yoyo);

            var player = s.NewTransform("Tree" + i).GameObject.AddComponent<AnimationPlayer>();
            player.AddClip("Sway", static (seq, t) => seq.Append(Tween.PunchRotation(t, 10f, 0.5f))
                .Append(Tween.ShakeScale(t, 0.1f, 0.3f)), loop: true);
            player.Play("Sway");
        }
        var view = new SceneObject("View");
        view.Transform.RectSize = new Vector2(600, 800);
        var content = new SceneObject("Content", view).Transform;
        content.RectSize = new Vector2(600, 3000);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = content;
        float seen = 0f;
        // The listener only stores into a captured local, so it adds no allocation of its own when
        // called.
        scroll.OnValueChanged.AddListener(v => seen = v);
        scroll.ScrollTo(0f, 0.9f).SetLoops(-1, LoopType.Yoyo);
        // Warm-up: buffers may grow to their working size here, before counting starts.
        s.Host.Frames(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Host.Frames(600);
        // Taken before the assertions, which may allocate themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.InRange(seen, 0f, 1f);
        // Shows that the scroll view really moved; a view at rest would pass the byte check
        // without testing anything.
        Assert.NotEqual(1f, scroll.NormalizedPosition);
    }

    // A figure copied before it set any parameter sets its first ones mid-game, on its first stand or run.
    [Fact]
    public void The_first_parameters_of_a_copied_animator_allocate_nothing()
    {
        using var s = new TweenScene();
        var template = new SceneObject("Figure", active: false);
        template.AddComponent<Animator>();
        // The template has set no parameter, so the copy has none to inherit and the calls below
        // are its first.
        var animator = SceneObject.Instantiate(template, null).GetComponent<Animator>()!;

        long before = GC.GetAllocatedBytesForCurrentThread();
        // No warm-up this time, because the first write is the very thing measured; the second
        // bool and the float cover a further name and another type.
        animator.SetBool("IsStanding", true);
        animator.SetBool("IsRunning", true);
        animator.SetFloat("Speed", 2f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(animator.GetBool("IsStanding") && animator.GetBool("IsRunning"));
        Assert.Equal(2f, animator.GetFloat("Speed"));
    }
}
