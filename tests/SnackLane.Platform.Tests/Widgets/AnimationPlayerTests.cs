/*
 * Checks how an AnimationPlayer runs named tween clips on its own transform. Player registers a
 * one-shot clip and a looping clip on a fresh scene object, and each test then starts clips and
 * steps simulated time through the scene. The assertions separate a clip that ran out, which keeps
 * its end pose, from one cut short, which gives back its start pose.
 */
using System.Numerics;
using SnackLane.Platform.Tests.Tweens;

namespace SnackLane.Platform.Tests.Widgets;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests never overlap with
/// the others in "Engine".
/// </summary>
[Collection("Engine")]
public class AnimationPlayerTests
{
    static AnimationPlayer Player(TweenScene s)
    {
        var player = s.NewTransform("Tree").GameObject.AddComponent<AnimationPlayer>();
        // Scale goes from 1 to 2 in the first half second and to 1.5 in the second, so the end
        // pose differs from both the start and the midpoint.
        player.AddClip("Pop", static (seq, t) => seq
            .Append(Tween.Scale(t, 2f, 0.5f).SetEase(Ease.Linear))
            .Append(Tween.Scale(t, 1.5f, 0.5f).SetEase(Ease.Linear)));
        player.AddClip("Sway", static (seq, t) => seq.Append(Tween.PunchRotation(t, 10f, 0.5f)), loop: true);
        return player;
    }

    [Fact]
    public void A_clip_plays_its_sequence_to_the_end_and_keeps_its_end_pose()
    {
        using var s = new TweenScene();
        var player = Player(s);
        player.Play("Pop");
        Assert.True(player.IsPlaying);
        Assert.Equal("Pop", player.CurrentClip);
        s.Seconds(0.5f);
        Assert.Equal(new Vector3(2f), player.Transform.LocalScale);
        s.Seconds(0.5f);
        Assert.False(player.IsPlaying);
        Assert.Equal(new Vector3(1.5f), player.Transform.LocalScale);
        // Stop after the natural end must not rewind; it does clear CurrentClip.
        player.Stop();
        Assert.Equal(new Vector3(1.5f), player.Transform.LocalScale);
        Assert.Null(player.CurrentClip);
    }

    [Fact]
    public void A_looping_clip_runs_until_stopped_and_a_cut_clip_restores_its_start_pose()
    {
        using var s = new TweenScene();
        var player = Player(s);
        player.Play("Sway");
        // 200 frames of 1/64 s make 3.125 s, or 6.25 rounds of the 0.5 s clip, so the check lands
        // inside a punch rather than at rest.
        s.Host.Frames(200, 1f / 64f);
        Assert.True(player.IsPlaying);
        Assert.NotEqual(0f, player.Transform.LocalEulerAngles.Z);
        player.Play("Pop");
        Assert.Equal(Vector3.Zero, player.Transform.LocalEulerAngles);
        s.Seconds(0.25f);
        // Replaying the running clip counts as a cut too: the half-grown scale returns to 1 before
        // the clip starts over.
        player.Play("Pop");
        Assert.Equal(Vector3.One, player.Transform.LocalScale);
        s.Seconds(0.25f);
        player.Stop();
        Assert.Equal(Vector3.One, player.Transform.LocalScale);
        Assert.False(player.IsPlaying);
        // A further second shows that no tween of the stopped clip still writes to the scale.
        s.Seconds(1f);
        Assert.Equal(Vector3.One, player.Transform.LocalScale);
    }

    [Fact]
    public void An_unknown_clip_is_logged_and_the_default_clip_plays_on_activation()
    {
        using var s = new TweenScene();
        var player = Player(s);
        player.Play("Missing");
        Assert.False(player.IsPlaying);
        Assert.Contains(s.Host.LogLines.Errors, l => l.Contains("Missing"));

        player.DefaultClip = "Sway";
        // The default clip starts on activation, so the object, already active, has to be switched
        // off and on again.
        player.GameObject.SetActive(false);
        player.GameObject.SetActive(true);
        Assert.Equal("Sway", player.CurrentClip);
        Assert.True(player.IsPlaying);
    }
}
