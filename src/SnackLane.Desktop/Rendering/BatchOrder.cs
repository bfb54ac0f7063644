using System.Numerics;

namespace SnackLane.Desktop.Rendering;

/// <summary>
/// Picks the order runs are sent in. A run joins the latest earlier group of its state when no run it would move
/// in front of overlaps it: the pixels it colours then see exactly the draws they saw in the scene's order, so the
/// picture is the same and only the texture and state switches between groups remain. A run that may sample either
/// way joins a group of its texture whichever sampling that group has, and takes it.
/// </summary>
public sealed class BatchOrder
{
    /// <summary>How many groups back a run may move: beyond that the checks would cost more than a switch.</summary>
    const int Reach = 24;
    int[] _order = new int[256];
    int[] _next = new int[256];
    Group[] _groups = new Group[64];

    struct Group
    {
        public int Head, Tail, Sample;
        public Vector2 Min, Max;
    }

    public int GroupCount { get; private set; }

    public ReadOnlySpan<int> Arrange(Span<DrawRun> runs)
    {
        if (_next.Length < runs.Length)
        {
            _next = new int[Math.Max(runs.Length, _next.Length * 2)];
            _order = new int[_next.Length];
        }
        int groups = 0;
        for (int i = 0; i < runs.Length; i++)
        {
            _next[i] = -1;
            int target = Target(runs, i, groups);
            if (target < 0)
            {
                if (groups == _groups.Length) Array.Resize(ref _groups, groups * 2);
                _groups[groups++] = new Group { Head = i, Tail = i, Sample = i, Min = runs[i].Min, Max = runs[i].Max };
                continue;
            }
            ref var g = ref _groups[target];
            runs[i].Sharp = runs[g.Sample].Sharp;
            _next[g.Tail] = i;
            g.Tail = i;
            g.Min = Vector2.Min(g.Min, runs[i].Min);
            g.Max = Vector2.Max(g.Max, runs[i].Max);
        }
        GroupCount = groups;
        int n = 0;
        for (int g = 0; g < groups; g++)
            for (int r = _groups[g].Head; r >= 0; r = _next[r]) _order[n++] = r;
        return _order.AsSpan(0, n);
    }

    /// <summary>The group the run may join, or -1 when it must start a new one.</summary>
    int Target(ReadOnlySpan<DrawRun> runs, int i, int groups)
    {
        ref readonly var run = ref runs[i];
        int stop = Math.Max(0, groups - Reach);
        for (int g = groups - 1; g >= stop; g--)
        {
            ref readonly var group = ref _groups[g];
            if (run.Fits(runs[group.Sample])) return g;
            if (!Overlaps(run, group.Min, group.Max)) continue;
            for (int r = group.Head; r >= 0; r = _next[r])
                if (runs[r].Overlaps(run)) return -1;
        }
        return -1;
    }

    static bool Overlaps(in DrawRun run, Vector2 min, Vector2 max) =>
        run.Min.X < max.X && min.X < run.Max.X && run.Min.Y < max.Y && min.Y < run.Max.Y;
}
