using System.Numerics;

namespace SnackLane.Platform;

/// <summary>
/// Plays named clips, each built in code as a tween sequence on this object. Cutting a clip short (by Stop or by
/// starting another) puts the object's own position, turn and scale back to where that clip found them, so a
/// clip restarted half-way does not drift; a clip that ran to its end leaves its end pose.
/// </summary>
public sealed class AnimationPlayer : Component
{
    Dictionary<string, AnimationClip> _clips = new();
    Tweener _playing;
    Vector3 _position, _angles, _scale;

    /// <summary>Played whenever the object becomes active, when set.</summary>
    public string? DefaultClip { get; set; }
    public bool IsPlaying => _playing.IsActive;
    /// <summary>The clip last started; null once stopped.</summary>
    public string? CurrentClip { get; private set; }

    /// <summary>Registers (or replaces) a clip; a looping clip restarts for ever.</summary>
    public void AddClip(string name, Action<Sequence, Transform> build, bool loop = false) =>
        _clips[name] = new AnimationClip(name, build, loop);

    /// <summary>Starts <paramref name="name"/> from its beginning, ending any clip that plays.</summary>
    public void Play(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            Log.Error("AnimationPlayer on '" + GameObject.Name + "' has no clip '" + name + "'.");
            return;
        }
        Stop();
        var t = Transform;
        _position = t.LocalPosition;
        _angles = t.LocalEulerAngles;
        _scale = t.LocalScale;
        var sequence = Tween.Sequence(this);
        CurrentClip = name;
        _playing = sequence;
        if (clip.Loop) sequence.Tweener.SetLoops(-1);
        try
        {
            clip.Build(sequence, t);
        }
        catch (Exception e)
        {
            Log.Error("Clip '" + name + "' of '" + GameObject.Name + "' failed to build: " + e);
            Stop();
        }
    }

    /// <summary>Ends the clip; one still running is undone to the pose it started from.</summary>
    public void Stop()
    {
        if (CurrentClip is null) return;
        bool cut = _playing.IsActive;
        _playing.Kill();
        _playing = default;
        CurrentClip = null;
        if (!cut) return;
        var t = Transform;
        t.LocalPosition = _position;
        t.LocalEulerAngles = _angles;
        t.LocalScale = _scale;
    }

    protected internal override void OnEnable()
    {
        if (DefaultClip is not null) Play(DefaultClip);
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnCloned(CloneMap map)
    {
        _clips = new Dictionary<string, AnimationClip>(_clips);
        _playing = default;
        CurrentClip = null;
    }
}
