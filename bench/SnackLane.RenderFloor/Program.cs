using System.Numerics;
using Raylib_cs;
using SnackLane.Desktop.Hosting;

namespace SnackLane.RenderFloor;

/// <summary>
/// The cheapest frame a window like the game's can present: it clears a render texture of the canvas's size,
/// clears the window and scales the texture into it. The render bench runs it beside the game, so the game's
/// frame is judged against what this machine's GL costs at all.
/// Usage: SnackLane.RenderFloor FRAMES_FILE [--uncapped]
/// </summary>
static class Program
{
    static int Main(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: SnackLane.RenderFloor FRAMES_FILE [--uncapped]");
            return 2;
        }
        bool uncapped = args.Length > 1 && args[1] == "--uncapped";
        using var signals = new ShutdownSignals();
        var frames = new FrameStamps(args[0]);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(540, 960, "SnackLane floor");
        Raylib.SetTargetFPS(uncapped ? 0 : 60);
        var target = Raylib.LoadRenderTexture(540, 960);
        while (!Raylib.WindowShouldClose() && !signals.QuitRequested)
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Color(30, 24, 40, 255));
            Raylib.EndTextureMode();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
            var dest = new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.DrawTexturePro(target.Texture, source, dest, Vector2.Zero, 0, Color.White);
            Raylib.EndDrawing();
            frames.Stamp();
        }
        Raylib.UnloadRenderTexture(target);
        Raylib.CloseWindow();
        frames.Write();
        signals.LoopFinished();
        return 0;
    }
}
