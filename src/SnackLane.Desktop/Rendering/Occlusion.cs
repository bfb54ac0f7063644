using System.Numerics;

namespace SnackLane.Desktop.Rendering;

/// <summary>
/// Finds the parts of quads that later opaque quads paint over. A quad drawn with blending off replaces every pixel
/// it covers, so whatever was drawn there before it (the lawn under the road, the street under a dialog's panel)
/// costs fill and shows nothing. Axis-aligned opaque quads that tile a larger rectangle are joined first; then each
/// earlier axis-aligned quad gets up to two holes, the largest such rectangles over it, and is sent as the pieces
/// around them. Hole edges are the covering quads' own edges, so every pixel still gets the same last draw.
/// </summary>
public sealed class Occlusion
{
    /// <summary>Holes smaller than this many square pixels save less fill than their extra pieces cost.</summary>
    const float MinHoleArea = 256f;
    const float Touch = 1e-3f;
    const int MaxCovers = 128;
    /// <summary>Holes per quad: the lawn lies under both the road and a dialog's panel.</summary>
    public const int MaxHoles = 2;

    readonly Cover[] _covers = new Cover[MaxCovers];
    int _coverCount;
    Vector2[] _holeMin = new Vector2[MaxHoles * 1024], _holeMax = new Vector2[MaxHoles * 1024];
    int[] _holes = new int[1024];

    struct Cover
    {
        public Vector2 Min, Max;
        /// <summary>The earliest quad among those joined: only quads before it lie under all of them.</summary>
        public int First;
    }

    /// <summary>Finds the holes for a frame's runs in scene order, their quads' corners and the clips.</summary>
    public void Find(ReadOnlySpan<DrawRun> runs, ReadOnlySpan<Vector2> corners, ReadOnlySpan<ClipRect> clips, int quads)
    {
        if (_holes.Length < quads)
        {
            int size = Math.Max(quads, _holes.Length * 2);
            _holes = new int[size];
            _holeMin = new Vector2[MaxHoles * size];
            _holeMax = new Vector2[MaxHoles * size];
        }
        Array.Clear(_holes, 0, quads);
        _coverCount = 0;
        for (int r = 0; r < runs.Length && _coverCount < MaxCovers; r++)
        {
            if (!runs[r].Opaque) continue;
            var clip = clips[runs[r].Clip];
            var clipMin = new Vector2(clip.X, clip.Y);
            var clipMax = new Vector2(clip.X + clip.Width, clip.Y + clip.Height);
            int end = runs[r].First + runs[r].Count;
            for (int q = runs[r].First; q < end && _coverCount < MaxCovers; q++)
            {
                if (!AxisRect(corners, q, out var min, out var max)) continue;
                min = Vector2.Max(min, clipMin);
                max = Vector2.Min(max, clipMax);
                if (min.X < max.X && min.Y < max.Y) _covers[_coverCount++] = new Cover { Min = min, Max = max, First = q };
            }
        }
        if (_coverCount == 0) return;
        Join();
        for (int r = 0; r < runs.Length; r++)
        {
            int end = runs[r].First + runs[r].Count;
            for (int q = runs[r].First; q < end; q++) FindHole(corners, q);
        }
    }

    /// <summary>How many holes the quad has.</summary>
    public int Holes(int quad) => _holes[quad];

    /// <summary>A hole of the quad, largest first, as a rectangle in window pixels; holes may overlap.</summary>
    public void Hole(int quad, int index, out Vector2 min, out Vector2 max)
    {
        min = _holeMin[MaxHoles * quad + index];
        max = _holeMax[MaxHoles * quad + index];
    }

    /// <summary>Joins covers that share a full edge into one rectangle until none do.</summary>
    void Join()
    {
        bool joined = true;
        while (joined)
        {
            joined = false;
            for (int i = 0; i < _coverCount; i++)
            {
                for (int j = _coverCount - 1; j > i; j--)
                {
                    ref var a = ref _covers[i];
                    ref readonly var b = ref _covers[j];
                    bool column = Same(a.Min.X, b.Min.X) && Same(a.Max.X, b.Max.X) && b.Min.Y <= a.Max.Y + Touch && a.Min.Y <= b.Max.Y + Touch;
                    bool row = Same(a.Min.Y, b.Min.Y) && Same(a.Max.Y, b.Max.Y) && b.Min.X <= a.Max.X + Touch && a.Min.X <= b.Max.X + Touch;
                    if (!column && !row) continue;
                    a.Min = Vector2.Min(a.Min, b.Min);
                    a.Max = Vector2.Max(a.Max, b.Max);
                    a.First = Math.Min(a.First, b.First);
                    _covers[j] = _covers[--_coverCount];
                    joined = true;
                }
            }
        }
    }

    void FindHole(ReadOnlySpan<Vector2> corners, int q)
    {
        if (!AxisRect(corners, q, out var min, out var max)) return;
        float best = 0, second = 0;
        int at = MaxHoles * q;
        for (int c = 0; c < _coverCount; c++)
        {
            ref readonly var cover = ref _covers[c];
            if (cover.First <= q) continue;
            var holeMin = Vector2.Max(min, cover.Min);
            var holeMax = Vector2.Min(max, cover.Max);
            if (holeMin.X >= holeMax.X || holeMin.Y >= holeMax.Y) continue;
            float area = (holeMax.X - holeMin.X) * (holeMax.Y - holeMin.Y);
            if (area < MinHoleArea || area <= second) continue;
            if (area > best)
            {
                _holeMin[at + 1] = _holeMin[at];
                _holeMax[at + 1] = _holeMax[at];
                (second, best) = (best, area);
                _holeMin[at] = holeMin;
                _holeMax[at] = holeMax;
            }
            else
            {
                second = area;
                _holeMin[at + 1] = holeMin;
                _holeMax[at + 1] = holeMax;
            }
        }
        _holes[q] = best == 0 ? 0 : second == 0 ? 1 : 2;
    }

    static bool Same(float a, float b) => MathF.Abs(a - b) <= Touch;

    /// <summary>
    /// Whether the quad's corners (top left, bottom left, bottom right, top right) form an upright rectangle with its
    /// top edge along x, mirrored or not; its bounds.
    /// </summary>
    public static bool AxisRect(ReadOnlySpan<Vector2> corners, int quad, out Vector2 min, out Vector2 max)
    {
        int v = 4 * quad;
        Vector2 tl = corners[v], bl = corners[v + 1], br = corners[v + 2], tr = corners[v + 3];
        min = Vector2.Min(tl, br);
        max = Vector2.Max(tl, br);
        return tl.X == bl.X && tr.X == br.X && tl.Y == tr.Y && bl.Y == br.Y && tl.X != tr.X && tl.Y != bl.Y;
    }
}
