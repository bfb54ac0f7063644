using System.Numerics;
using SnackLane.Desktop.Hosting;
using SnackLane.Desktop.Rendering;
using SnackLane.Desktop.Tests.Smoke;

namespace SnackLane.Desktop.Tests.Rendering;

/// <summary>Translucent widgets in the real window blend once over what is under them, letterboxed or not.</summary>
public sealed class BlendingTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("snacklane-blend-").FullName;

    // Half-transparent black over grey 200 is grey 100; blending it a second time on its way to the window made it 75.
    [WindowFact]
    public void Half_black_over_grey_200_reads_back_as_100()
    {
        foreach (var (w, h) in new[] { (540, 960), (700, 960) })
        {
            var shot = Path.Combine(_folder, w + ".png");
            var (code, output) = XvfbRun.Windowed("--gallery", "--no-audio", "--data-dir", _folder, "--screenshot", shot, "--after", "0.2", "--window", w + "x" + h);
            Assert.True(code == 0, "exit code " + code + ":\n" + output);
            var png = PngImage.Read(shot);
            var view = new CanvasView(w, h);
            var grey = Pixel(png, view, GalleryScene.BlendSwatch + new Vector2(22, 0));
            var middle = Pixel(png, view, GalleryScene.BlendSwatch);
            Assert.True(Near(grey, 200) && Near(middle, 100), w + "x" + h + ": grey " + grey + ", half black over it " + middle);
        }
    }

    static (int R, int G, int B) Pixel(PngImage png, CanvasView view, Vector2 canvasPoint)
    {
        var p = view.CanvasToWindow(canvasPoint);
        int rgb = png.Rgb((int)p.X, (int)p.Y);
        return ((rgb >> 16) & 255, (rgb >> 8) & 255, rgb & 255);
    }

    static bool Near((int R, int G, int B) c, int level) =>
        Math.Abs(c.R - level) <= 2 && Math.Abs(c.G - level) <= 2 && Math.Abs(c.B - level) <= 2;

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
