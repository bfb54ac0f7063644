/*
 * Checks that stepping many looping tweens of mixed kinds allocates no managed memory on the
 * calling thread. The tweens are built and warmed up first, and only the frames after that are
 * measured.
 */
using System.Numerics;

namespace SnackLane.Platform.Tests.Tweens;

[Collection("Engine")]
public class TweenAllocationTests
{
    [Fact]
    public void Six_hundred_frames_with_three_hundred_running_tweens_allocate_nothing()
    {
        using var s = new TweenScene();
        int steps = 0;
        Action step = () => steps++;
        for (int i = 0; i < 300; i++)
        {
            var t = s.NewTransform("O" + i);
            var image = t.GameObject.AddComponent<Image>();
            // Cycles through the ease values 0 to 18, so the run covers many curves and not one.
            var ease = (Ease)(i % 19);
            var tween = (i % 6) switch
            {
                0 => Tween.MoveLocal(t, new Vector3(i, -i, 0), 0.3f + i % 7 * 0.1f),
                1 => Tween.PunchRotation(t, 10f, 0.5f),
                2 => Tween.ShakeScale(t, 0.2f, 0.4f),
                3 => Tween.Fade(image, 0f, 0.7f),
                4 => Tween.Value(0f, 1f, 0.6f, v => image.FillAmount = v, image),
                _ => Tween.Sequence().Append(Tween.Scale(t, 1.2f, 0.2f)).Append(Tween.Rotate(t, 30f, 0.3f)),
            };
            tween.SetEase(ease).SetLoops(-1, i % 2 == 0 ? LoopType.Yoyo : LoopType.Restart).OnStepComplete(step);
        }
        // Lets one-time costs, such as first calls and growing buffers, happen before the
        // measurement starts.
        s.Host.Frames(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Host.Frames(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(steps > 300);
        // 250 plain tweens count once each, and the 50 sequences count three times, for themselves
        // and their two children: 250 + 150 = 400.
        Assert.Equal(400, s.Host.Engine.Tweens.ActiveCount);
    }
}
