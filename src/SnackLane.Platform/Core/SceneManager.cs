namespace SnackLane.Platform;

/// <summary>The build list and scene switching: one scene is active at a time.</summary>
public sealed class SceneManager
{
    readonly Engine _engine;
    readonly List<SceneDefinition> _definitions = new();
    readonly List<SceneLoad> _loads = new();
    SceneDefinition? _pending;

    internal SceneManager(Engine engine) => _engine = engine;

    public Scene? Active { get; private set; }
    /// <summary>The scene whose builder is running: new objects go there.</summary>
    public Scene? Building { get; private set; }

    /// <summary>Raised after a scene was built and woken.</summary>
    public event Action<Scene>? Loaded;

    public void Register(SceneDefinition definition) => _definitions.Add(definition);

    public SceneDefinition Get(string name) =>
        _definitions.Find(d => d.Name == name) ?? throw new ArgumentException("Unknown scene '" + name + "'.");

    public SceneDefinition Get(int buildIndex) =>
        _definitions.Find(d => d.BuildIndex == buildIndex) ?? throw new ArgumentException("No scene at index " + buildIndex + ".");

    /// <summary>Switches scene at the end of the current frame (at once when no frame runs).</summary>
    public void LoadScene(string name) => Request(Get(name));

    public void LoadScene(int buildIndex) => Request(Get(buildIndex));

    /// <summary>Starts a background load; the switch waits for <see cref="SceneLoad.AllowSceneActivation"/>.</summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        var load = new SceneLoad(Get(name));
        _loads.Add(load);
        return load;
    }

    void Request(SceneDefinition definition)
    {
        if (_engine.InFrame) _pending = definition;
        else Switch(definition);
    }

    internal void EndOfFrame()
    {
        for (int i = 0; i < _loads.Count; i++)
        {
            var load = _loads[i];
            // The build itself is quick: one frame of "loading", then it waits at 0.9.
            if (++load.FramesWaited >= 1 && load.Progress < 0.9f) load.Progress = 0.9f;
            if (load.Progress >= 0.9f && load.AllowSceneActivation && _pending is null)
            {
                _loads.RemoveAt(i);
                _pending = load.Definition;
                load.Progress = 1f;
                load.IsDone = true;
                break;
            }
        }
        if (_pending is null) return;
        var next = _pending;
        _pending = null;
        Switch(next);
    }

    void Switch(SceneDefinition definition)
    {
        if (Active is not null)
        {
            _engine.Lifecycle.Unload(Active);
            _engine.Tweens.KillAll();
        }
        var scene = new Scene(_engine, definition.Name, definition.BuildIndex);
        Building = scene;
        try
        {
            definition.Build(scene);
        }
        finally
        {
            Building = null;
        }
        Active = scene;
        scene.IsLoaded = true;
        _engine.Lifecycle.WakeScene(scene);
        Loaded?.Invoke(scene);
    }
}
