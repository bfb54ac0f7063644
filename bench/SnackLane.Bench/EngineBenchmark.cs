/*
 * Times the engine's frame loop on a synthetic scene, without any game code. Run loads the scene
 * headless, and Build fills it under one canvas root, giving tweens and routines to the first
 * objects by index. FrameRun then warms the host up and times the frames, and Run turns its ticks
 * into a median, a 99th percentile and allocation figures.
 */
using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Bench;

/// <summary>
/// The engine loop alone: 1,000 objects with an Update each, 300 endless tweens and 200 routines, measured over
/// 10,000 frames after a 2 s warm-up so that the JIT is done.
/// </summary>
static class EngineBenchmark
{
    const int Objects = 1000;
    const int Tweens = 300;
    const int Routines = 200;
    const int Frames = 10_000;

    public static void Run(TextWriter output)
    {
        using var host = GameHost.Headless([new SceneDefinition("Bench", 0, Build)]);
        host.LoadScene("Bench");

        var run = FrameRun.Measure(host, Frames);
        var ticks = run.Ticks;
        // Sorts the run's own array in place, so percentiles can be read by index: 5,000 and 9,900
        // of 10,000.
        Array.Sort(ticks);
        output.WriteLine("engine: " + Objects + " objects, " + host.Engine.Tweens.ActiveCount + " tweens, "
            + host.Engine.Routines.RunningCount + " routines, " + Frames + " frames");
        output.WriteLine("engine frame median: " + Timing.Micros(ticks[Frames / 2]).ToString("F1") + " us");
        output.WriteLine("engine frame p99: " + Timing.Micros(ticks[Frames * 99 / 100]).ToString("F1") + " us");
        output.WriteLine("engine bytes per steady frame: " + run.BytesPerFrame.ToString("F1") + " (target 0)");
        output.WriteLine("engine gen-0 collections: " + run.Collections);
    }

    static void Build(Scene scene)
    {
        var root = new SceneObject("Root");
        root.AddComponent<Canvas>();
        for (int i = 0; i < Objects; i++)
        {
            var obj = new SceneObject("O" + i, root);
            obj.Transform.RectSize = new Vector2(40, 40);
            var image = obj.AddComponent<Image>();
            // The loads overlap by index: objects 0 to 199 get a routine and a tween, 200 to 299 a
            // tween only.
            obj.AddComponent<BenchMover>().Pulses = i < Routines;
            if (i < Tweens) StartTween(obj.Transform, image, i);
        }
    }

    static void StartTween(Transform t, Image image, int i)
    {
        // Object 10 takes case 0 and moves for 0.5 + (10 % 7) × 0.1 = 0.8 s, with ease 10.
        var tween = (i % 5) switch
        {
            0 => Tween.MoveLocal(t, new Vector3(i, -i, 0), 0.5f + i % 7 * 0.1f),
            1 => Tween.PunchRotation(t, 10f, 0.5f),
            2 => Tween.ShakeScale(t, 0.2f, 0.4f),
            3 => Tween.Fade(image, 0.2f, 0.7f),
            _ => Tween.Fill(image, 0f, 0.6f),
        };
        // Endless loops keep the load steady; finite tweens this short would end during the
        // warm-up.
        tween.SetEase((Ease)(i % 19)).SetLoops(-1, LoopType.Yoyo);
    }
}
