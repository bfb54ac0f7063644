/*
 * Checks how CanvasView places a canvas of 1080 × 1920 units in a window and converts points both
 * ways. The canvas keeps its proportions and is centred, with bars on the spare sides.
 */
using System.Numerics;
using SnackLane.Desktop.Rendering;

namespace SnackLane.Desktop.Tests.Rendering;

public sealed class CanvasViewTests
{
    // Window size, then where the canvas lands: left, top, width, height, in window pixels.
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1000, 960, 230, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(300, 300, 65, 0, 169, 300)]
    public void The_canvas_fits_the_window_with_bars_on_the_spare_sides(int w, int h, int left, int top, int width, int height)
    {
        // Sizes are rounded to whole pixels: in 1920 × 1080 the width is 1080 × 1080 / 1920 =
        // 607.5, so 608, and the left bar is (1920 - 608) / 2 = 656. In 300 × 300 the bar of 65.5
        // becomes 65.
        var view = new CanvasView(w, h);
        Assert.Equal((left, top, width, height), (view.Left, view.Top, view.Width, view.Height));
    }

    // A window pixel and the canvas point under it (origin at the centre, y up).
    [Theory]
    [InlineData(540, 960, 270, 480, 0, 0)]
    [InlineData(540, 960, 0, 0, -540, 960)]
    [InlineData(540, 960, 540, 960, 540, -960)]
    [InlineData(1000, 960, 230, 960, -540, -960)]
    [InlineData(1000, 960, 500, 240, 0, 480)]
    [InlineData(540, 1200, 270, 120, 0, 960)]
    [InlineData(540, 1200, 0, 0, -540, 1200)]
    public void A_window_pixel_maps_to_its_canvas_point(int w, int h, float wx, float wy, float cx, float cy)
    {
        // In a 1000 × 960 window one pixel is 2 units and the canvas starts at 230, so (500, 240)
        // gives x = 270 × 2 - 540 = 0 and y = 960 - 480 = 480. Points on the bars are not clamped:
        // y reaches 1200 in the last row.
        var p = new CanvasView(w, h).WindowToCanvas(new Vector2(wx, wy));
        Assert.Equal(cx, p.X, 0.01f);
        Assert.Equal(cy, p.Y, 0.01f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(777, 1333)]
    [InlineData(1920, 1080)]
    public void Canvas_to_window_and_back_is_the_same_point(int w, int h)
    {
        // Both directions must use the same rounded placement, or the trip back would miss by more
        // than the tolerance at sizes such as 1920 × 1080.
        var view = new CanvasView(w, h);
        foreach (var c in (Vector2[])[new(0, 0), new(-540, 960), new(321.5f, -800), new(540, -960)])
        {
            var back = view.WindowToCanvas(view.CanvasToWindow(c));
            Assert.Equal(c.X, back.X, 0.01f);
            Assert.Equal(c.Y, back.Y, 0.01f);
        }
    }
}
