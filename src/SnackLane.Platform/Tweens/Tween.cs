using System.Numerics;

namespace SnackLane.Platform;

/// <summary>
/// Makes tweens on the running engine. Each starts on the next advance, reads its start value when its delay
/// ends, and runs alongside any other tween of the same property. Target-wide calls match the transform, the
/// graphic or the object passed to <see cref="Value"/>.
/// </summary>
public static class Tween
{
    static TweenRunner R => Engine.Current.Tweens;

    /// <summary>To a world position.</summary>
    public static Tweener Move(Transform target, Vector3 to, float duration) => R.To(TweenKind.Move, target, to, duration);

    public static Tweener MoveLocal(Transform target, Vector3 to, float duration) =>
        R.To(TweenKind.MoveLocal, target, to, duration);

    /// <summary>Only the local height; x and z stay free for other tweens.</summary>
    public static Tweener MoveLocalY(Transform target, float y, float duration) =>
        R.To(TweenKind.MoveLocalY, target, y, duration);

    public static Tweener Scale(Transform target, Vector3 to, float duration) => R.To(TweenKind.Scale, target, to, duration);

    public static Tweener Scale(Transform target, float to, float duration) =>
        R.To(TweenKind.Scale, target, new Vector3(to), duration);

    /// <summary>To a turn of <paramref name="zDegrees"/> about the view axis; x and y turns go to 0.</summary>
    public static Tweener Rotate(Transform target, float zDegrees, float duration) =>
        R.To(TweenKind.Rotate, target, new Vector3(0f, 0f, zDegrees), duration);

    /// <summary>To local euler angles in degrees, each axis straight from its start value.</summary>
    public static Tweener Rotate(Transform target, Vector3 eulerDegrees, float duration) =>
        R.To(TweenKind.Rotate, target, eulerDegrees, duration);

    /// <summary>The alpha of the graphic's colour.</summary>
    public static Tweener Fade(Graphic target, float alpha, float duration) => R.To(TweenKind.Fade, target, alpha, duration);

    public static Tweener Fill(Image target, float amount, float duration) =>
        R.To(TweenKind.Fill, target, Math.Clamp(amount, 0f, 1f), duration);

    /// <summary>Calls <paramref name="setter"/> with a value from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Tweener Value(float from, float to, float duration, Action<float> setter, object? target = null)
    {
        var t = R.Create(TweenKind.Value, target, duration);
        t.State!.Setter = setter;
        t.State.FromValue = from;
        t.State.ToValue = to;
        return t;
    }

    /// <summary>
    /// Kicks the scale by <paramref name="strength"/> and swings back <paramref name="vibrato"/> half-waves,
    /// each swing past the start scaled by <paramref name="elasticity"/> (0 to 1); ends exactly on the start.
    /// </summary>
    public static Tweener PunchScale(Transform target, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f) =>
        R.Oscillate(TweenKind.PunchScale, target, strength, duration, vibrato, elasticity, 0f, false);

    public static Tweener PunchScale(Transform target, float strength, float duration, int vibrato = 10, float elasticity = 1f) =>
        PunchScale(target, new Vector3(strength), duration, vibrato, elasticity);

    /// <summary>As <see cref="PunchScale(Transform, Vector3, float, int, float)"/>, on the euler angles in degrees.</summary>
    public static Tweener PunchRotation(Transform target, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f) =>
        R.Oscillate(TweenKind.PunchRotation, target, strength, duration, vibrato, elasticity, 0f, false);

    /// <summary>About the view axis only.</summary>
    public static Tweener PunchRotation(Transform target, float zDegrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        PunchRotation(target, new Vector3(0f, 0f, zDegrees), duration, vibrato, elasticity);

    /// <summary>
    /// Jolts the scale between random offsets up to <paramref name="strength"/>, <paramref name="vibrato"/> times;
    /// <paramref name="randomness"/> (0 to 180) frees the direction of each jolt, <paramref name="fadeOut"/> shrinks
    /// them towards the end. Ends exactly on the start.
    /// </summary>
    public static Tweener ShakeScale(Transform target, Vector3 strength, float duration, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        R.Oscillate(TweenKind.ShakeScale, target, strength, duration, vibrato, 1f, randomness, fadeOut);

    public static Tweener ShakeScale(Transform target, float strength, float duration, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        ShakeScale(target, new Vector3(strength), duration, vibrato, randomness, fadeOut);

    /// <summary>As <see cref="ShakeScale(Transform, Vector3, float, int, float, bool)"/>, on the euler angles in degrees.</summary>
    public static Tweener ShakeRotation(Transform target, Vector3 strength, float duration, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        R.Oscillate(TweenKind.ShakeRotation, target, strength, duration, vibrato, 1f, randomness, fadeOut);

    /// <summary>About the view axis only.</summary>
    public static Tweener ShakeRotation(Transform target, float zDegrees, float duration, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        ShakeRotation(target, new Vector3(0f, 0f, zDegrees), duration, vibrato, randomness, fadeOut);

    /// <summary>An empty time line; <paramref name="target"/> groups it for the target-wide calls.</summary>
    public static Sequence Sequence(object? target = null)
    {
        var t = R.Create(TweenKind.Sequence, target, 0f);
        t.State!.Ease = Ease.Linear;
        return new Sequence(t);
    }

    /// <summary>Kills every tween of <paramref name="target"/> where it stands; returns how many.</summary>
    public static int Kill(object target) => R.Kill(target);

    public static int Pause(object target) => R.Pause(target);

    public static int Play(object target) => R.Play(target);
}
