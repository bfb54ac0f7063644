namespace SnackLane.Platform;

/// <summary>The running engine: scenes, components, time, routines, tweens, input and services.</summary>
public sealed class Engine
{
    static Engine? _current;

    public Engine(Services services)
    {
        Services = services;
        FrameClock = new FrameClock();
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenRunner();
        Pointer = new PointerInput(this);
        _current = this;
    }

    /// <summary>The engine the game runs on; set by the last engine created.</summary>
    public static Engine Current => _current ?? NoEngine();

    // Thrown apart from the getter, so the getter stays small enough to inline into every static that reads it.
    static Engine NoEngine() => throw new InvalidOperationException("No engine is running.");

    public static bool HasCurrent => _current is not null;

    public Services Services { get; }
    public FrameClock FrameClock { get; }
    public Lifecycle Lifecycle { get; }
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public TweenRunner Tweens { get; }
    public PointerInput Pointer { get; }
    public bool InFrame { get; private set; }

    /// <summary>Makes this engine the one the statics (Time, Tween, Prefs, Log) read.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>One frame: starts, input, fixed steps, update, routines, tweens, late update, destroys, scene switch.</summary>
    public void Frame(float rawSeconds)
    {
        InFrame = true;
        try
        {
            FrameClock.Advance(rawSeconds);
            Lifecycle.RunStarts();
            Pointer.Process();
            while (FrameClock.TryTakeFixedStep())
            {
                FrameClock.InFixedStep = true;
                Lifecycle.RunFixedUpdate();
                Routines.ResumeFixed();
                FrameClock.InFixedStep = false;
            }
            Lifecycle.RunUpdate();
            Routines.Resume();
            Tweens.Advance(FrameClock.DeltaTime, FrameClock.UnscaledDeltaTime);
            Lifecycle.RunLateUpdate();
            Lifecycle.FlushDestroys();
        }
        finally
        {
            InFrame = false;
        }
        Scenes.EndOfFrame();
    }

    public void Focus(bool hasFocus) => Lifecycle.Broadcast(hasFocus ? FocusOn : FocusOff);

    public void Pause(bool paused) => Lifecycle.Broadcast(paused ? PauseOn : PauseOff);

    /// <summary>Quit: every component hears it, then the scene is disabled and destroyed.</summary>
    public void Quit()
    {
        Lifecycle.Broadcast(static c => c.OnApplicationQuit());
        if (Scenes.Active is not null) Lifecycle.Unload(Scenes.Active);
    }

    static readonly Action<Component> FocusOn = static c => c.OnApplicationFocus(true);
    static readonly Action<Component> FocusOff = static c => c.OnApplicationFocus(false);
    static readonly Action<Component> PauseOn = static c => c.OnApplicationPause(true);
    static readonly Action<Component> PauseOff = static c => c.OnApplicationPause(false);
}
