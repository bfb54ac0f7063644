using System.Diagnostics;
using Raylib_cs;
using SnackLane.Desktop.Art;
using SnackLane.Desktop.Audio;
using SnackLane.Desktop.Rendering;
using SnackLane.Desktop.Text;
using SnackLane.Desktop.Video;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;

namespace SnackLane.Desktop.Hosting;

/// <summary>The window and its loop: set up, run until closed, save and tear down.</summary>
public sealed class DesktopApp
{
    const int FocusedFps = 60, UnfocusedFps = 10;
    /// <summary>How often a minimised window looks for events: it draws nothing and the game does not step.</summary>
    const int MinimizedPollMs = 100;
    static readonly Raylib_cs.Color Backdrop = new(30, 24, 40, 255);

    readonly DesktopOptions _options;
    readonly string _dataFolder;
    readonly GameHost _host;
    readonly IDesktopAudio _audio;
    readonly FfmpegVideoPlayer _video;
    readonly ShutdownSignals _signals;
    readonly Stopwatch _startup;
    FontLibrary _fonts = null!;
    SpriteAtlas _atlas = null!;
    SceneRenderer _renderer = null!;
    (int X, int Y) _shown;
    double _lastStep;

    DesktopApp(DesktopOptions options, string dataFolder, GameHost host, IDesktopAudio audio, FfmpegVideoPlayer video, ShutdownSignals signals, Stopwatch startup)
    {
        _options = options;
        _dataFolder = dataFolder;
        _host = host;
        _audio = audio;
        _video = video;
        _signals = signals;
        _startup = startup;
    }

    /// <summary>Runs the game; the result is the process's exit code.</summary>
    public static int Run(DesktopOptions options)
    {
        var startup = Stopwatch.StartNew();
        var folder = DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("snacklane: cannot use the data folder " + folder + ": " + e.Message);
            return 1;
        }
        using var instance = InstanceLock.TryAcquire(folder, out var refusal);
        if (instance is null)
        {
            Console.Error.WriteLine("snacklane: " + refusal);
            return 1;
        }
        var logPath = Path.Combine(folder, "logs", "game.log");
        KeepLogSmall(logPath);
        using var log = new FileLogSink(logPath);
        RaylibLog.Install(log);
        using var signals = new ShutdownSignals();
        using var audio = RaylibAudioBackend.Open(options.NoAudio, log);
        using var web = new HttpWebText();
        using var video = new FfmpegVideoPlayer(Path.Combine(AppContext.BaseDirectory, "Content"));
        var services = DesktopServices.Create(options, folder, log, audio, web, video);
        IEnumerable<SceneDefinition> scenes = options.Gallery ? [GalleryScene.Definition] : SceneCatalog.All;
        var host = new GameHost(services, scenes);
        try
        {
            return new DesktopApp(options, folder, host, audio, video, signals, startup).RunWindow();
        }
        catch (Exception e)
        {
            log.Write(LogLevel.Error, "The game stopped on an error: " + e);
            services.Prefs.Save();
            throw;
        }
        finally
        {
            signals.LoopFinished();
        }
    }

    /// <summary>The log is appended to run after run: past a few megabytes the old part moves aside.</summary>
    static void KeepLogSmall(string path)
    {
        const long limit = 4 << 20;
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length > limit) File.Move(path, path + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("snacklane: cannot move the old log aside: " + e.Message);
        }
    }

    int RunWindow()
    {
        var sizeFile = new WindowSizeFile(Path.Combine(_dataFolder, "window.txt"));
        var stored = sizeFile.Read();
        var (width, height) = _options.WindowWidth is int w && _options.WindowHeight is int h ? (w, h) : stored;
        // raylib crashes instead of failing when there is no display server to open a window on.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Log.Error("No display to open a window on (DISPLAY is not set); for a virtual one: xvfb-run -a dotnet run --project src/SnackLane.Desktop");
            return 1;
        }
        NativeMemory.GiveBackLargeBuffers();
        var prepared = PrepareAssets(width, height);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(width, height, "SnackLane");
        if (!Raylib.IsWindowReady())
        {
            Log.Error("Could not open a window (is there a display?).");
            return 1;
        }
        if (_options.WindowWidth is null) FitRememberedSize(ref width, ref height);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(OptionParser.MinWindowSide, OptionParser.MinWindowSide);
        Raylib.SetTargetFPS(_options.Uncapped ? 0 : FocusedFps);
        try
        {
            LoadAssets(prepared, new CanvasView(width, height));
            _host.Engine.Scenes.Loaded += OnSceneLoaded;
            _host.LoadScene(_host.Engine.Scenes.Get(0).Name);
            int code = Loop(ref width, ref height);
            _host.Quit();
            if ((width, height) != stored) sizeFile.Write(width, height);
            return code;
        }
        finally
        {
            // Every texture goes before the window: after it there is no GL context to free them in.
            _video.Dispose();
            _renderer?.Dispose();
            _atlas?.Dispose();
            _fonts?.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>The monitor is known only once the window is open: a remembered size too large for it shrinks.</summary>
    static void FitRememberedSize(ref int width, ref int height)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor), screenHeight = Raylib.GetMonitorHeight(monitor);
        var (w, h) = WindowSizeFile.FitScreen(width, height, screenWidth, screenHeight);
        if ((w, h) == (width, height)) return;
        Log.Info("The remembered window size " + width + "x" + height + " does not fit the " + screenWidth + "x" + screenHeight
            + " screen: opening at " + w + "x" + h + ".");
        Raylib.SetWindowSize(w, h);
        Raylib.SetWindowPosition((screenWidth - w) / 2, (screenHeight - h) / 2);
        (width, height) = (w, h);
    }

    /// <summary>
    /// What the fonts and the art need that is plain computing (the language files' characters, the painters, the
    /// atlas plan) is made on another core while the GL driver opens the window, which takes it a good tenth of a second.
    /// </summary>
    Task PrepareAssets(int width, int height)
    {
        var palette = Palette.ForEnvironment(GameUI.EnvironmentSlot + 1);
        var resources = _host.Services.TextResources;
        return Task.Run(() =>
        {
            var fonts = new FontLibrary();
            fonts.AddLanguageFiles(resources, OptionParser.Languages);
            // The language list names every language in its own script, whichever is served.
            fonts.AddText(string.Join(' ', LanguagesModule.NativeNames));
            if (_options.Gallery) fonts.AddText(GalleryScene.Sample);
            var atlas = new SpriteAtlas(ArtRegistry.CreateDefault(), SpriteCatalog.All, () => _fonts.Primary.Font);
            atlas.Start(palette, SpriteAtlas.ShrinkFor(new CanvasView(width, height).Scale));
            (_fonts, _atlas) = (fonts, atlas);
        });
    }

    void LoadAssets(Task prepared, CanvasView view)
    {
        var watch = Stopwatch.StartNew();
        prepared.GetAwaiter().GetResult();
        _fonts.LoadBuiltIn();
        // A remembered size too large for the screen made the window smaller than planned for.
        int shrink = SpriteAtlas.ShrinkFor(view.Scale);
        if (shrink != _atlas.Shrink) _atlas.Start(_atlas.Palette!, shrink);
        _fonts.SetShrink(shrink);
        // The splash shows no text: the fonts follow in the frames after the first.
        _atlas.PaintNext();
        _renderer = new SceneRenderer(_atlas, _fonts);
        Log.Info("The first screens' art painted in " + watch.ElapsedMilliseconds + " ms.");
    }

    /// <summary>The environment may have changed with the scene (the prestige restart): repaint with its palette.</summary>
    void OnSceneLoaded(Scene scene)
    {
        int environment = GameUI.EnvironmentSlot + 1;
        if (_atlas.Palette?.Environment == Palette.ForEnvironment(environment).Environment) return;
        _atlas.Paint(Palette.ForEnvironment(environment), _atlas.Shrink);
        Log.Info("Art repainted for environment " + environment + ".");
    }

    int Loop(ref int width, ref int height)
    {
        var lifecycle = new WindowLifecycle(_host);
        var shot = new ScreenshotTrigger(_options.ScreenshotScene, _options.ScreenshotDelay);
        var stamps = _options.FrameTimesPath is null ? null : new FrameStamps(_options.FrameTimesPath);
        try
        {
            return Frames(lifecycle, shot, stamps, ref width, ref height);
        }
        finally
        {
            if (stamps is not null)
            {
                stamps.Write();
                var b = _renderer.Buffer;
                Log.Info("The last frame sent " + b.DrawnQuads + " quads in " + b.DrawnRuns + " runs with " + b.Switches
                    + " texture or state switches; " + b.CulledRuns + " runs were left out, outside the view or of no area.");
            }
        }
    }

    int Frames(WindowLifecycle lifecycle, ScreenshotTrigger shot, FrameStamps? stamps, ref int width, ref int height)
    {
        bool firstFrame = true;
        _lastStep = _startup.Elapsed.TotalSeconds;
        while (!Raylib.WindowShouldClose() && !_signals.QuitRequested)
        {
            bool minimized = Raylib.IsWindowMinimized();
            if (lifecycle.Update(minimized, Raylib.IsWindowFocused()) && !_options.Uncapped)
                Raylib.SetTargetFPS(lifecycle.Focused ? FocusedFps : UnfocusedFps);
            _audio.Suspend(lifecycle.Paused);
            if (minimized)
            {
                // Presenting nothing keeps the rasteriser's threads asleep; raylib's own event wait cannot be
                // woken by a quit signal, so the window is asked for events a few times a second instead.
                Thread.Sleep(MinimizedPollMs);
                Raylib.PollInputEvents();
                _lastStep = _startup.Elapsed.TotalSeconds;
                continue;
            }
            var view = new CanvasView(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // A window grown past what the pages were made for gets sharper ones, painted at once.
            if (_atlas.Complete && SpriteAtlas.ShrinkFor(view.Scale) < _atlas.Shrink)
            {
                _atlas.Paint(_atlas.Palette!, SpriteAtlas.ShrinkFor(view.Scale));
                _fonts.SetShrink(_atlas.Shrink);
                Log.Info("Art and fonts made again at full size for the larger window.");
            }
            if (!Raylib.IsWindowMaximized() && !Raylib.IsWindowFullscreen())
            {
                width = view.WindowWidth;
                height = view.WindowHeight;
            }
            if (!lifecycle.Paused) Step(view);
            // A language picked in this step gets its script's full font before its texts are drawn.
            _fonts.Use(LocalText.Suffix);
            if (!Worth(view, lifecycle.Focused) && _options.ScreenshotPath is null)
            {
                // Behind another window with nothing new to show: the game steps on, the screen keeps its picture.
                Raylib.WaitTime(1.0 / UnfocusedFps);
                Raylib.PollInputEvents();
                continue;
            }
            _shown = (view.WindowWidth, view.WindowHeight);

            Raylib.BeginDrawing();
            Present(view);
            if (firstFrame)
            {
                firstFrame = false;
                Log.Info("First frame after " + _startup.ElapsedMilliseconds + " ms, "
                    + (long)(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds + " ms after the process started.");
            }
            if (Raylib.IsKeyPressed(KeyboardKey.F12)) Screenshot.Save(Screenshot.InFolder(_dataFolder));
            if (_options.ScreenshotPath is not null && shot.IsDue(_host.Engine.Scenes.Active?.Name, _startup.Elapsed.TotalSeconds))
            {
                bool saved = Screenshot.Save(_options.ScreenshotPath);
                Raylib.EndDrawing();
                return saved ? 0 : 1;
            }
            Raylib.EndDrawing();
            stamps?.Stamp();
            // The fonts, then the rest of the art, one piece a frame while the splash shows.
            if (!_fonts.Complete) _fonts.LoadNext();
            else if (!_atlas.Complete)
            {
                bool more = _atlas.PaintNext();
                NativeMemory.Trim();
                if (!more) Log.Info("Art painted into " + _atlas.PageCount + " atlas pages.");
            }
        }
        if (_signals.QuitRequested) Log.Info("Quit requested by a signal: saving and closing.");
        return 0;
    }

    void Step(CanvasView view)
    {
        var playing = _video.Current;
        // Any touch cancels the splash video.
        if (playing is { IsFinished: false } && Raylib.IsMouseButtonPressed(MouseButton.Left)) playing.Cancel();
        var pointer = _host.Engine.Pointer;
        pointer.Set(Raylib.IsMouseButtonDown(MouseButton.Left), view.WindowToCanvas(Raylib.GetMousePosition()));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) pointer.AddWheel(wheel);
        // Our own clock: frames the window skips presenting have no raylib frame time.
        double now = _startup.Elapsed.TotalSeconds;
        _host.Frame((float)(now - _lastStep));
        _lastStep = now;
        _audio.Update();
    }

    void Present(CanvasView view)
    {
        Raylib.ClearBackground(view.Letterboxed ? Raylib_cs.Color.Black : Backdrop);
        if (view.Letterboxed) Raylib.DrawRectangle(view.Left, view.Top, view.Width, view.Height, Backdrop);
        _renderer.Submit();
        _video.Draw(new Rectangle(view.Left, view.Top, view.Width, view.Height));
    }

    /// <summary>Records the scene's frame; false when an unfocused window would show the very same picture again.</summary>
    bool Worth(CanvasView view, bool focused)
    {
        var scene = _host.Engine.Scenes.Active;
        bool changed = scene is not null && _renderer.Record(scene, view);
        return changed || focused || !_atlas.Complete || !_fonts.Complete || _video.Current is { IsFinished: false }
            || view.WindowWidth != _shown.X || view.WindowHeight != _shown.Y;
    }
}
