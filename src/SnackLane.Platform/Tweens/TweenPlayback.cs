using System.Numerics;
using System.Runtime.CompilerServices;

namespace SnackLane.Platform;

/// <summary>Puts a tween at a point of its time line: loops, easing, and the value it writes.</summary>
static class TweenPlayback
{
    const float MinimumDuration = 1e-4f;

    /// <summary>
    /// Seeks <paramref name="s"/> to <paramref name="time"/> seconds after it was made. Returns true once every
    /// loop has played (never for an endless top-level tween). Step callbacks fire for each loop passed.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Seek(TweenState s, double time)
    {
        // Most tweens play once: inside that play there is no loop to count, and the quotient is the fraction. This
        // much is small enough to run inline in the walk over the running tweens.
        if (s.Loops == 1 && time >= s.Delay)
        {
            if (!s.Started) Start(s);
            double played = (time - s.Delay) / Span(s);
            if (played < 1)
            {
                // Linear eases a fraction of 0 to 1 into itself, so those tweens skip the call.
                float fraction = (float)played;
                Apply(s, s.Ease == Ease.Linear ? fraction : Easing.Evaluate(s.Ease, fraction), false);
                return false;
            }
        }
        return SeekLoops(s, time);
    }

    static bool SeekLoops(TweenState s, double time)
    {
        if (time < s.Delay)
        {
            // A sequence running backwards rewinds a child to before its start.
            if (s.Started) ApplyAt(s, 0, 0f);
            return false;
        }
        if (!s.Started) Start(s);
        double run = time - s.Delay;
        double duration = Span(s);
        double played = run / duration;
        int loops = s.Infinite && s.Parent is null ? int.MaxValue : Math.Max(1, s.Loops);
        double index = Math.Floor(played);
        int loop = index >= loops ? loops : (int)index;
        while (s.CompletedLoops < loop)
        {
            ApplyAt(s, s.CompletedLoops, 1f);
            s.CompletedLoops++;
            if (s.IsSequence && s.CompletedLoops < loops) RewindChildren(s);
            s.StepCompleted?.Invoke();
            if (!s.Alive) return false;
        }
        if (loop >= loops) return true;
        // In the first loop run − 0·duration is run itself, so the second division would give the same quotient.
        ApplyAt(s, loop, (float)(loop == 0 ? played : (run - loop * duration) / duration));
        return false;
    }

    // A zero-length tween still takes one step per loop instead of dividing by zero.
    static double Span(TweenState s) => Math.Max(s.Duration, MinimumDuration);

    /// <summary>A new loop of a sequence: children play again, from their start values on a restart.</summary>
    static void RewindChildren(TweenState s)
    {
        bool restart = s.LoopType == LoopType.Restart;
        for (int i = s.Children.Count - 1; i >= 0; i--)
        {
            var c = s.Children[i];
            if (restart && c.Started && c.Alive) ApplyAt(c, 0, 0f);
            c.CompletedLoops = 0;
            c.CompleteFired = false;
            if (c.IsSequence) RewindChildren(c);
        }
    }

    static void ApplyAt(TweenState s, int loop, float fraction)
    {
        bool backwards = s.LoopType == LoopType.Yoyo && (loop & 1) == 1;
        float t = backwards ? 1f - fraction : fraction;
        Apply(s, Easing.Evaluate(s.Ease, t), backwards);
    }

    static void Start(TweenState s)
    {
        s.Started = true;
        Capture(s);
    }

    static void Capture(TweenState s)
    {
        switch (s.Kind)
        {
            case TweenKind.Move: s.From = TransformOf(s).Position; break;
            case TweenKind.MoveLocal: s.From = TransformOf(s).LocalPosition; break;
            case TweenKind.MoveLocalY: s.FromValue = TransformOf(s).LocalPosition.Y; break;
            case TweenKind.Scale or TweenKind.PunchScale or TweenKind.ShakeScale: s.From = TransformOf(s).LocalScale; break;
            case TweenKind.Rotate or TweenKind.PunchRotation or TweenKind.ShakeRotation:
                s.From = TransformOf(s).LocalEulerAngles;
                break;
            case TweenKind.Fade: s.FromValue = ((Graphic)s.Target!).Color.A; break;
            case TweenKind.Fill: s.FromValue = ((Image)s.Target!).FillAmount; break;
        }
        s.ShakeSegment = -1;
    }

    static void Apply(TweenState s, float p, bool backwards)
    {
        switch (s.Kind)
        {
            case TweenKind.Move: TransformOf(s).Position = Lerp(s.From, s.To, p); break;
            case TweenKind.MoveLocal: TransformOf(s).LocalPosition = Lerp(s.From, s.To, p); break;
            case TweenKind.MoveLocalY:
                var t = TransformOf(s);
                var local = t.LocalPosition;
                t.LocalPosition = new Vector3(local.X, Lerp(s.FromValue, s.ToValue, p), local.Z);
                break;
            case TweenKind.Scale: TransformOf(s).LocalScale = Lerp(s.From, s.To, p); break;
            case TweenKind.Rotate: TransformOf(s).LocalEulerAngles = Lerp(s.From, s.To, p); break;
            case TweenKind.Fade:
                var graphic = (Graphic)s.Target!;
                graphic.Color = graphic.Color.WithAlpha(Lerp(s.FromValue, s.ToValue, p));
                break;
            case TweenKind.Fill: ((Image)s.Target!).FillAmount = Lerp(s.FromValue, s.ToValue, p); break;
            case TweenKind.Value: s.Setter!(Lerp(s.FromValue, s.ToValue, p)); break;
            case TweenKind.PunchScale: TransformOf(s).LocalScale = s.From + PunchOffset(s, p); break;
            case TweenKind.PunchRotation: TransformOf(s).LocalEulerAngles = s.From + PunchOffset(s, p); break;
            case TweenKind.ShakeScale: TransformOf(s).LocalScale = s.From + ShakeOffset(s, p, backwards); break;
            case TweenKind.ShakeRotation: TransformOf(s).LocalEulerAngles = s.From + ShakeOffset(s, p, backwards); break;
            case TweenKind.Sequence: SeekChildren(s, p * s.Duration); break;
        }
    }

    static void SeekChildren(TweenState s, double time)
    {
        for (int i = 0; i < s.Children.Count; i++)
        {
            var c = s.Children[i];
            if (!c.Alive || c.Paused) continue;
            if (Seek(c, time - c.Offset) && !c.CompleteFired)
            {
                c.CompleteFired = true;
                c.Completed?.Invoke();
            }
            if (!s.Alive) return;
        }
    }

    /// <summary>A decaying oscillation that is exactly zero at both ends; swings back are scaled by elasticity.</summary>
    static Vector3 PunchOffset(TweenState s, float p)
    {
        if (p <= 0f || p >= 1f) return Vector3.Zero;
        float wave = MathF.Sin(p * s.Vibrato * MathF.PI);
        if (wave < 0f) wave *= s.Elasticity;
        return s.Strength * (wave * (1f - p));
    }

    /// <summary>Straight runs between random offsets, one run per vibration, ending on zero.</summary>
    static Vector3 ShakeOffset(TweenState s, float p, bool backwards)
    {
        if (p <= 0f || p >= 1f) return s.LastOffset = Vector3.Zero;
        int segments = Math.Max(1, s.Vibrato);
        int segment = Math.Min(segments - 1, (int)(p * segments));
        if (segment != s.ShakeSegment)
        {
            s.ShakeSegment = segment;
            s.ShakeFrom = s.LastOffset;
            bool last = backwards ? segment == 0 : segment == segments - 1;
            s.ShakeTo = last ? Vector3.Zero : RandomOffset(s, backwards ? segment / (float)segments : (segment + 1f) / segments);
        }
        float within = p * segments - segment;
        if (backwards) within = 1f - within;
        return s.LastOffset = Lerp(s.ShakeFrom, s.ShakeTo, within);
    }

    static Vector3 RandomOffset(TweenState s, float at)
    {
        float decay = s.FadeOut ? 1f - at : 1f;
        // Alternate the side each vibration; the swing mix blends in a free random swing.
        float side = (s.ShakeSegment & 1) == 0 ? 1f : -1f;
        float mix = s.SwingMix;
        var random = Engine.Current.Services.Random;
        return new Vector3(
            s.Strength.X * decay * Swing(random, side, mix),
            s.Strength.Y * decay * Swing(random, side, mix),
            s.Strength.Z * decay * Swing(random, side, mix));
    }

    static float Swing(RandomSource random, float side, float mix) => side + (random.Range(-1f, 1f) - side) * mix;

    static Transform TransformOf(TweenState s) => (Transform)s.Target!;

    // a·(1−p) + b·p lands exactly on a and on b, unlike a + (b − a)·p.
    static float Lerp(float a, float b, float p) => a * (1f - p) + b * p;

    static Vector3 Lerp(Vector3 a, Vector3 b, float p) => a * (1f - p) + b * p;
}
