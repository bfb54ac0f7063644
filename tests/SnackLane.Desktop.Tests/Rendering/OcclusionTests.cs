/*
 * Checks which parts of a quad Occlusion reports as holes, meaning areas hidden by opaque quads
 * drawn later. Frame collects corners, runs and clips through Add, and Find hands copies of them
 * to a new Occlusion, so a frame can be extended and searched again. Results are read by quad
 * number, which counts the Add calls from 0.
 */
using System.Numerics;
using SnackLane.Desktop.Rendering;

namespace SnackLane.Desktop.Tests.Rendering;

public sealed class OcclusionTests
{
    static readonly ClipRect View = new(0, 0, 540, 960);

    // A frame of quads given as upright rectangles in window pixels, each its own run.
    sealed class Frame
    {
        readonly List<Vector2> _corners = new();
        readonly List<DrawRun> _runs = new();
        /// <summary>
        /// Entry 0 is the whole view, which quads added without a clip of their own point to.
        /// </summary>
        readonly List<ClipRect> _clips = [View];

        public Frame Add(float x0, float y0, float x1, float y1, bool opaque, ClipRect? clip = null)
        {
            int clipIndex = 0;
            if (clip is { } c)
            {
                _clips.Add(c);
                clipIndex = _clips.Count - 1;
            }
            // Each quad has four corners, so the count before adding gives the new quad's number:
            // 8 corners present means quad 2.
            int q = _corners.Count / 4;
            // Corners go top left, bottom left, bottom right, top right, with y growing downwards.
            _corners.AddRange([new(x0, y0), new(x0, y1), new(x1, y1), new(x1, y0)]);
            _runs.Add(new DrawRun(1, opaque, clipIndex, q) { Count = 1, Min = new(x0, y0), Max = new(x1, y1) });
            return this;
        }

        public Occlusion Find()
        {
            var occlusion = new Occlusion();
            occlusion.Find(_runs.ToArray(), _corners.ToArray(), _clips.ToArray(), _runs.Count);
            return occlusion;
        }
    }

    [Fact]
    public void Road_tiles_over_the_lawn_join_into_one_hole_in_it_and_a_later_panel_makes_a_second()
    {
        // The lawn is quad 0 and the loop adds four rows of two touching tiles as quads 1 to 8.
        var frame = new Frame().Add(0, 0, 540, 900, opaque: true);
        for (int y = 0; y < 960; y += 240)
        {
            frame.Add(320, y, 390, y + 240, opaque: true);
            frame.Add(390, y, 540, y + 240, opaque: true);
        }
        var occlusion = frame.Find();
        Assert.Equal(1, occlusion.Holes(0));
        // The eight tiles together cover 320 to 540 across and 0 to 960 down; the hole ends at 900
        // because it is cut to the lawn.
        Assert.Equal((new Vector2(320, 0), new Vector2(540, 900)), Hole(occlusion, 0, 0));
        // The tiles themselves lie under nothing.
        for (int q = 1; q <= 8; q++) Assert.Equal(0, occlusion.Holes(q));

        // Add keeps the earlier quads, so the panel becomes quad 9 and lies over both the lawn and
        // some tiles.
        occlusion = frame.Add(60, 250, 470, 700, opaque: true).Find();
        Assert.Equal(2, occlusion.Holes(0));
        Assert.Equal((new Vector2(320, 0), new Vector2(540, 900)), Hole(occlusion, 0, 0));
        Assert.Equal((new Vector2(60, 250), new Vector2(470, 700)), Hole(occlusion, 0, 1));
        // Quad 3 is the left tile of the second row, 320 to 390 by 240 to 480. The panel starts at
        // y = 250, which leaves the tile's top ten pixels visible.
        Assert.Equal((new Vector2(320, 250), new Vector2(390, 480)), Hole(occlusion, 3, 0));
    }

    static (Vector2, Vector2) Hole(Occlusion occlusion, int quad, int index)
    {
        occlusion.Hole(quad, index, out var min, out var max);
        return (min, max);
    }

    [Fact]
    public void Only_earlier_quads_under_an_opaque_cover_get_a_hole_cut_to_the_covers_clip()
    {
        var occlusion = new Frame()
            .Add(0, 0, 540, 960, opaque: false) // the dim under the panel
            .Add(100, 100, 440, 800, opaque: true, clip: new ClipRect(0, 0, 540, 500)) // the panel's middle, half masked
            .Add(150, 150, 300, 300, opaque: false) // text on the panel
            .Add(0, 0, 540, 960, opaque: false) // a translucent veil over everything: hides nothing
            .Find();
        Assert.Equal(1, occlusion.Holes(0));
        // The cover reaches down to 800, but its clip ends at 500, and only what is really drawn
        // can hide something.
        Assert.Equal((new Vector2(100, 100), new Vector2(440, 500)), Hole(occlusion, 0, 0));
        Assert.Equal(0, occlusion.Holes(2));
        Assert.Equal(0, occlusion.Holes(1));
    }

    [Fact]
    public void Slivers_and_turned_quads_keep_their_whole_area()
    {
        // The cover is opaque and lies fully inside the first quad, yet its 10 × 10 pixels are too
        // small to count as a hole.
        var frame = new Frame().Add(0, 0, 540, 960, opaque: false).Add(0, 0, 10, 10, opaque: true);
        Assert.Equal(0, frame.Find().Holes(0));
        // A quad whose corners are not upright is never cut.
        Assert.False(Occlusion.AxisRect([new(0, 0), new(10, 10), new(20, 0), new(10, -10)], 0, out _, out _));
    }
}
