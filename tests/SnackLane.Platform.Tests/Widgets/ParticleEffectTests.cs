/*
 * Checks the birth, ageing, motion and death of a ParticleEffect's particles. Effect configures
 * the component on an inactive object and then activates it, which starts playback and fires the
 * burst with the settings in place. Tests step simulated time and compare the live particles with
 * figures worked out from rate, lifetime and speed.
 */
using System.Numerics;
using SnackLane.Platform.Tests.Tweens;

namespace SnackLane.Platform.Tests.Widgets;

[Collection("Engine")]
public class ParticleEffectTests
{
    static ParticleEffect Effect(TweenScene s, Action<ParticleEffect> setup)
    {
        // Kept inactive until setup has run; activated earlier, the effect would begin with its
        // default values.
        var obj = new SceneObject("Fx", active: false);
        obj.Transform.LocalPosition = new Vector3(100, 200, 0);
        var fx = obj.AddComponent<ParticleEffect>();
        setup(fx);
        obj.SetActive(true);
        return fx;
    }

    /// <summary>
    /// With 10 births a second and a burst of 5, there are 5 + 5 = 10 alive at 0.5 s. At 0.75 s the
    /// 7.5 births due count as 7, giving 12.
    /// </summary>
    [Fact]
    public void A_burst_then_a_steady_rate_keeps_rate_times_lifetime_alive()
    {
        using var s = new TweenScene();
        var fx = Effect(s, f => { f.Rate = 10f; f.Lifetime = 1f; f.Burst = 5; });
        Assert.True(fx.IsPlaying);
        Assert.Equal(5, fx.Count);
        s.Seconds(0.5f);
        Assert.Equal(10, fx.Count);
        s.Seconds(0.25f);
        Assert.Equal(12, fx.Count);
        // The burst dies at one second; from then on births and deaths balance.
        for (int i = 0; i < 8; i++)
        {
            // The first pass reaches 1 s, where the burst of 5 is gone and rate × lifetime = 10 ×
            // 1 remain.
            s.Seconds(0.25f);
            Assert.Equal(10, fx.Count);
            foreach (var p in fx.Particles) Assert.InRange(p.Age, 0f, 1f);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Stopping_or_emission_off_lets_the_living_particles_die_out(bool stop)
    {
        using var s = new TweenScene();
        var fx = Effect(s, f => { f.Rate = 20f; f.Lifetime = 0.5f; });
        s.Seconds(1f);
        Assert.True(fx.Count > 0);
        if (stop) fx.Stop();
        else fx.Emitting = false;
        // Turning emission off leaves the effect playing; Stop ends that as well.
        Assert.Equal(!stop, fx.IsPlaying);
        s.Seconds(0.25f);
        Assert.True(fx.Count > 0, "living particles must not vanish at once");
        // Now 0.75 s have passed since the last birth, longer than the 0.5 s lifetime.
        s.Seconds(0.5f);
        Assert.Equal(0, fx.Count);
        // Both switches are set back, so the rest works for either row.
        fx.Emitting = true;
        fx.Play();
        s.Seconds(0.25f);
        Assert.True(fx.Count > 0);
        fx.Stop(clear: true);
        Assert.Equal(0, fx.Count);
    }

    [Fact]
    public void Particles_fly_within_the_cone_fall_and_blend_size_and_colour()
    {
        using var s = new TweenScene();
        var fx = Effect(s, f =>
        {
            f.Rate = 0f;
            f.Burst = 20;
            f.Lifetime = 1f;
            f.MinSpeed = 100f;
            f.MaxSpeed = 200f;
            f.Direction = 0f;
            // Spread is the full angle of the cone: 90 degrees around direction 0 gives −45 to 45,
            // which the angle check below uses with a little room for rounding.
            f.Spread = 90f;
            f.Gravity = new Vector2(0, -100f);
            f.StartSize = 40f;
            f.EndSize = 0f;
            f.StartColor = new Color(1, 0, 0, 1);
            f.EndColor = new Color(0, 0, 1, 0);
            f.Color = new Color(1, 1, 1, 0.5f);
        });
        foreach (var p in fx.Particles)
        {
            // Particles are born at the object's position, and the burst has not moved before the
            // first time step.
            Assert.Equal(new Vector2(100, 200), p.Position);
            float speed = p.Velocity.Length();
            Assert.InRange(speed, 99.9f, 200.1f);
            Assert.InRange(MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180f / MathF.PI, -45.01f, 45.01f);
        }
        var start = fx.Particles.ToArray();
        s.Seconds(0.5f);
        Assert.Equal(20, fx.Count);
        // Half a second is under the 1 s lifetime, so no particle dies and index i still means the
        // same particle as in start.
        for (int i = 0; i < fx.Count; i++)
        {
            var p = fx.Particles[i];
            // Gravity of −100 over 0.5 s takes 50 off the vertical speed.
            Assert.Equal(start[i].Velocity.Y - 50f, p.Velocity.Y, 3);
            Assert.True(p.Position.X > 100f);
            Assert.Equal(20f, p.Size, 3);
            // Halfway the blend is (0.5, 0, 0.5, 0.5), and the effect's own colour halves the
            // alpha to 0.25.
            Assert.Equal(new Color(0.5f, 0f, 0.5f, 0.25f), p.Color);
        }
    }

    [Fact]
    public void Births_beyond_the_capacity_are_skipped()
    {
        using var s = new TweenScene();
        // The burst alone exceeds the limit of 8, and the steady rate keeps asking for more while
        // it is full.
        var fx = Effect(s, f => { f.MaxParticles = 8; f.Burst = 50; f.Rate = 100f; });
        s.Seconds(0.5f);
        Assert.Equal(8, fx.Count);
    }
}
