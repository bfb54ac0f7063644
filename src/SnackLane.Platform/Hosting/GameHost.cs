using System.Numerics;

namespace SnackLane.Platform;

/// <summary>
/// Drives the engine: the desktop host steps it from its window loop, tests step it headless with a fake clock,
/// seeded random, a temporary data folder and in-memory services.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    readonly string? _tempFolder;

    public GameHost(Services services, IEnumerable<SceneDefinition> scenes)
    {
        Services = services;
        Engine = new Engine(services);
        foreach (var s in scenes) Engine.Scenes.Register(s);
    }

    GameHost(Services services, IEnumerable<SceneDefinition> scenes, string tempFolder) : this(services, scenes) =>
        _tempFolder = tempFolder;

    /// <summary>A host with fakes for every service; <paramref name="text"/> serves the packaged texts.</summary>
    public static GameHost Headless(IEnumerable<SceneDefinition> scenes, ITextResources? text = null, int seed = 1,
        IPreferenceStore? prefs = null, string? dataFolder = null, IAnalyticsSink? analytics = null, LaunchOptions? launch = null,
        IAnalyticsSink? analyticsHooks = null)
    {
        var folder = dataFolder ?? Path.Combine(Path.GetTempPath(), "snacklane-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var services = new Services
        {
            Prefs = prefs ?? new MemoryPreferenceStore(),
            Log = new MemoryLogSink(),
            Random = new RandomSource(seed),
            Clock = new FakeClock(),
            Device = new FakeDevice(),
            TextResources = text ?? new MemoryTextResources(),
            WebText = new FakeWebText(),
            Notifications = new FakeLocalNotifications(),
            Analytics = analytics ?? new MemoryAnalyticsSink(),
            AnalyticsHooks = analyticsHooks,
            Video = new FakeVideoPlayer(),
            Audio = new FakeAudioBackend(),
            DataFolder = folder,
            Launch = launch ?? LaunchOptions.None,
        };
        return dataFolder is null ? new GameHost(services, scenes, folder) : new GameHost(services, scenes);
    }

    public Engine Engine { get; }
    public Services Services { get; }
    public FakeClock Clock => (FakeClock)Services.Clock;
    public MemoryLogSink LogLines => (MemoryLogSink)Services.Log;
    public Scene Scene => Engine.Scenes.Active ?? throw new InvalidOperationException("No scene is loaded.");
    /// <summary>While paused the host does not step the game (a minimised window).</summary>
    public bool Paused { get; private set; }

    public void LoadScene(string name)
    {
        Engine.MakeCurrent();
        Engine.Scenes.LoadScene(name);
    }

    /// <summary>One frame of <paramref name="seconds"/>; the wall clock of a fake moves along with it.</summary>
    public void Frame(float seconds = FrameSeconds)
    {
        Engine.MakeCurrent();
        if (Services.Clock is FakeClock fake) fake.AdvanceSeconds(seconds);
        Engine.Frame(seconds);
        Services.Prefs.Tick(Engine.FrameClock.RealElapsed);
    }

    public void Frames(int count, float seconds = FrameSeconds)
    {
        for (int i = 0; i < count; i++) Frame(seconds);
    }

    /// <summary>Runs frames of 1/60 s until <paramref name="seconds"/> have passed.</summary>
    public void Seconds(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-6);
        Frames(frames);
    }

    public SceneObject Find(string path) =>
        Scene.FindPath(path) ?? throw new InvalidOperationException("No object at '" + path + "'.");

    public T Get<T>(string path) where T : Component =>
        Find(path).GetComponent<T>() ?? throw new InvalidOperationException("No " + typeof(T).Name + " on '" + path + "'.");

    /// <summary>The centre of an object's rectangle in canvas coordinates.</summary>
    public static Vector2 CenterOf(SceneObject obj) => obj.Transform.LocalToWorld.Apply(obj.Transform.RectCenterLocal);

    /// <summary>Presses at the object's centre for two frames and releases, through real hit testing.</summary>
    public void Click(string path) => ClickAt(CenterOf(Find(path)));

    public void ClickAt(Vector2 point)
    {
        Press(point);
        Frames(2);
        Release();
    }

    public void Press(Vector2 point)
    {
        Engine.Pointer.Set(true, point);
        Frame();
    }

    /// <summary>Moves the held pointer in steps of one frame each.</summary>
    public void DragTo(Vector2 point, int steps = 6)
    {
        var start = Engine.Pointer.Position;
        for (int i = 1; i <= steps; i++)
        {
            Engine.Pointer.Set(true, Vector2.Lerp(start, point, i / (float)steps));
            Frame();
        }
    }

    public void Release()
    {
        Engine.Pointer.Set(false, Engine.Pointer.Position);
        Frame();
    }

    public void Wheel(Vector2 point, float delta)
    {
        Engine.Pointer.Set(false, point);
        Engine.Pointer.AddWheel(delta);
        Frame();
    }

    /// <summary>Going to the background: focus lost, then pause; the preferences are written.</summary>
    public void Pause()
    {
        Engine.MakeCurrent();
        Engine.Focus(false);
        Engine.Pause(true);
        Services.Prefs.Save();
        Paused = true;
    }

    /// <summary>Coming back: unpause, then focus.</summary>
    public void Resume()
    {
        Engine.MakeCurrent();
        Paused = false;
        Engine.Pause(false);
        Engine.Focus(true);
    }

    /// <summary>Closing: the background sequence, then quit, disable and destroy of every component.</summary>
    public void Quit()
    {
        if (!Paused) Pause();
        Engine.Quit();
        Services.Prefs.Save();
    }

    /// <summary>Destroys the scene, so singletons let go of their instance, and removes a temporary data folder.</summary>
    public void Dispose()
    {
        if (Engine.Scenes.Active is { } scene)
        {
            Engine.MakeCurrent();
            Engine.Lifecycle.Unload(scene);
        }
        if (_tempFolder is null) return;
        try
        {
            Directory.Delete(_tempFolder, recursive: true);
        }
        catch (IOException) { }
    }
}
