/*
 * Checks that a sequence plays its child tweens on one shared time line, and that looping, yoyo
 * and killing act on that line as a whole. Each test builds its tweens inside a TweenScene, places
 * them with Append, Join or Insert, and steps time in frames of 0.25 s. These sum exactly, so
 * linear tweens can be compared without a tolerance. The classes in the "Engine" collection do not
 * run in parallel with one another.
 */
using System.Numerics;

namespace SnackLane.Platform.Tests.Tweens;

[Collection("Engine")]
public class SequenceTests
{
    [Fact]
    public void Append_join_and_insert_place_tweens_on_one_time_line()
    {
        using var s = new TweenScene();
        var a = s.NewTransform("A");
        var b = s.NewTransform("B");
        var log = new List<string>();
        // The time line is: move a from 0 to 1, move b from 1 to 2, scale b from 1 to 1.5, then an
        // interval up to 2.5. The rotation is inserted at 0.5 and its own delay of 0.25 is added,
        // so it runs from 0.75 to 1.75.
        var seq = Tween.Sequence()
            .Append(Tween.MoveLocalY(a, 100f, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("a")))
            .Append(Tween.MoveLocalY(b, 100f, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("b")))
            .Join(Tween.Scale(b, 2f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .Insert(0.5f, Tween.Rotate(a, 90f, 1f).SetEase(Ease.Linear).SetDelay(0.25f));
        seq.Tweener.OnComplete(() => log.Add("seq"));

        s.Seconds(0.75f);
        Assert.Equal(75f, a.LocalPosition.Y);
        Assert.Equal(0f, b.LocalPosition.Y);
        Assert.Equal(0f, a.LocalEulerAngles.Z);
        // Now at 1.25: b is a quarter through its move, its scale is halfway from 1 to 2, and the
        // rotation has run 0.5 s of 1 s, giving 45.
        s.Seconds(0.5f);
        Assert.Equal(25f, b.LocalPosition.Y);
        Assert.Equal(new Vector3(1.5f), b.LocalScale);
        Assert.Equal(45f, a.LocalEulerAngles.Z);
        s.Seconds(1f);
        Assert.Equal(["a", "b"], log);
        // At 2.25 all children are done, but the trailing interval keeps the sequence alive until
        // 2.5.
        Assert.True(seq.Tweener.IsActive);
        s.Seconds(0.25f);
        Assert.Equal(["a", "b", "seq"], log);
        Assert.Equal(90f, a.LocalEulerAngles.Z);
        Assert.Equal(0, s.Host.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void A_restarting_sequence_puts_its_tweens_back_to_their_start_each_loop()
    {
        using var s = new TweenScene();
        var t = s.NewTransform();
        int steps = 0;
        var seq = Tween.Sequence()
            .Append(Tween.MoveLocalY(t, 100f, 0.5f).SetEase(Ease.Linear))
            .Append(Tween.Scale(t, 3f, 0.5f).SetEase(Ease.Linear));
        seq.Tweener.SetLoops(-1).OnStepComplete(() => steps++);

        // One loop lasts 1 s, so this is 0.25 s into the third: the move is halfway at 50, and the
        // scale from the last loop has been put back to 1.
        s.Seconds(2.25f);
        Assert.Equal(2, steps);
        Assert.Equal(50f, t.LocalPosition.Y);
        Assert.Equal(Vector3.One, t.LocalScale);
        s.Seconds(0.5f);
        Assert.Equal(100f, t.LocalPosition.Y);
        Assert.Equal(new Vector3(2f), t.LocalScale);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_time_line_backwards()
    {
        using var s = new TweenScene();
        var t = s.NewTransform();
        var seq = Tween.Sequence()
            .Append(Tween.MoveLocalY(t, 100f, 1f).SetEase(Ease.Linear))
            .Append(Tween.Rotate(t, 40f, 1f).SetEase(Ease.Linear));
        seq.Tweener.SetLoops(2, LoopType.Yoyo);
        // The line is 2 s long, so 2.5 s is half a second into the way back, at point 1.5: the
        // rotation is half undone and the move still stands at its end.
        s.Seconds(2.5f);
        Assert.Equal(20f, t.LocalEulerAngles.Z);
        Assert.Equal(100f, t.LocalPosition.Y);
        s.Seconds(1f);
        Assert.Equal(0f, t.LocalEulerAngles.Z);
        Assert.Equal(50f, t.LocalPosition.Y);
        s.Seconds(0.5f);
        Assert.Equal(0f, t.LocalPosition.Y);
        Assert.False(seq.Tweener.IsActive);
    }

    [Fact]
    public void Killing_a_sequence_or_a_target_inside_it()
    {
        using var s = new TweenScene();
        var a = s.NewTransform("A");
        var b = s.NewTransform("B");
        var child = Tween.MoveLocalY(a, 100f, 1f).SetEase(Ease.Linear);
        var seq = Tween.Sequence().Join(child).Join(Tween.MoveLocalY(b, 100f, 1f).SetEase(Ease.Linear));
        s.Seconds(0.25f);
        // Ends only the child that moves a. The sequence runs on, so b reaches 50 while a stays at
        // 25.
        Tween.Kill(a);
        s.Seconds(0.25f);
        Assert.Equal(25f, a.LocalPosition.Y);
        Assert.Equal(50f, b.LocalPosition.Y);
        seq.Tweener.Kill();
        s.Seconds(1f);
        Assert.Equal(50f, b.LocalPosition.Y);
        Assert.Equal(0, s.Host.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void Only_a_fresh_tween_can_join_a_sequence()
    {
        using var s = new TweenScene();
        var used = Tween.Value(0f, 1f, 1f, _ => { });
        // One frame is enough to start the tween, and a tween that has started can no longer be
        // placed.
        s.Host.Frame();
        var seq = Tween.Sequence();
        Assert.Throws<InvalidOperationException>(() => seq.Append(used));
        var placed = Tween.Value(0f, 1f, 1f, _ => { });
        seq.Append(placed);
        // This tween has not run yet, but it already belongs to another sequence.
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(placed));
    }
}
