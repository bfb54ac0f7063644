namespace SnackLane.Platform;

/// <summary>Behaviour attached to a scene object. The engine calls the lifecycle methods in the documented order.</summary>
public abstract class Component
{
    SceneObject? _gameObject;
    bool _enabled = true;

    public SceneObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    /// <summary>Waits in the engine's list of components to start.</summary>
    internal bool StartQueued { get; set; }
    /// <summary>OnEnable ran and OnDisable has not since.</summary>
    internal bool LiveEnabled { get; set; }
    /// <summary>Routines of this component the scheduler is running, so stopping them all skips a component with none.</summary>
    internal int RunningRoutines { get; set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>Turns the component's Update calls and OnEnable/OnDisable on and off.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject is null || !GameObject.Scene.IsLoaded || !GameObject.ActiveInHierarchy) return;
            if (value) GameObject.Scene.Engine.Lifecycle.WakeAndEnable(this);
            else GameObject.Scene.Engine.Lifecycle.Disable(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _gameObject is not null && GameObject.ActiveInHierarchy;

    internal void Bind(SceneObject owner) => _gameObject = owner;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Runs the routine up to its first yield now and resumes it after each Update.</summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait> routine) => Engine.Current.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle handle) => Engine.Current.Routines.Stop(handle);

    public void StopAllRoutines() => Engine.Current.Routines.StopAll(this);

    /// <summary>
    /// Called on the copy made by <see cref="SceneObject.Instantiate(SceneObject, SceneObject?)"/> after every
    /// field was copied: list each object or component reference once as <c>field = map.Remap(field)</c> (lists and
    /// arrays with <c>RemapAll</c>), and give other mutable lists their own instance. A test aims every reference
    /// field of every copyable component into a template and checks that the copy's points into the copy.
    /// </summary>
    protected internal virtual void OnCloned(CloneMap map) { }

    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = null;
        copy.Awoken = copy.Started = copy.StartQueued = copy.LiveEnabled = copy.IsDestroyed = false;
        copy.RunningRoutines = 0;
        return copy;
    }

    public static void Destroy(SceneObject obj) => SceneObject.Destroy(obj);
}
