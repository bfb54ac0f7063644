using System.Numerics;
using SnackLane.Desktop.Rendering;

namespace SnackLane.Desktop.Tests.Rendering;

public sealed class BatchOrderTests
{
    // Runs in scene order as "texture:x0-x1" (all on one row, clip 0, blended), and the order they must be sent in.
    [Theory]
    // Apart from each other, the second sprite joins the first across the text between them.
    [InlineData("1:0-10 2:20-30 1:40-50", "0 2 1")]
    // The text lies over the second sprite: that one must stay after it.
    [InlineData("1:0-10 2:20-30 1:25-35", "0 1 2")]
    // Touching edges share no pixel.
    [InlineData("1:0-10 2:10-20 1:20-30", "0 2 1")]
    // Alternating labels and icons in a row: two groups.
    [InlineData("1:0-10 2:0-10 1:20-30 2:20-30 1:40-50 2:40-50", "0 2 4 1 3 5")]
    // Something under a later run blocks it even when the groups after that do not.
    [InlineData("1:0-10 2:0-50 3:60-70 1:20-30", "0 1 2 3")]
    public void Runs_of_one_texture_group_where_nothing_between_them_overlaps(string runs, string expected)
    {
        var parsed = Parse(runs);
        var order = new BatchOrder().Arrange(parsed);
        Assert.Equal(expected, string.Join(' ', order.ToArray()));
        AssertOverlapsKeepTheirOrder(parsed, order);
    }

    // Two runs of texture 1 with a text run between them; the second one's sampling is fixed or free.
    [Theory]
    [InlineData(true, "0 2 1")]
    [InlineData(false, "0 1 2")]
    public void A_run_free_to_sample_either_way_joins_its_textures_group_and_takes_its_sampling(bool free, string expected)
    {
        DrawRun[] runs =
        [
            new(1, false, 0, 0, sharp: true, anySampling: true) { Count = 1, Min = new(0, 0), Max = new(10, 10) },
            new(2, false, 0, 1) { Count = 1, Min = new(20, 0), Max = new(30, 10) },
            new(1, false, 0, 2, sharp: false, anySampling: free) { Count = 1, Min = new(40, 0), Max = new(50, 10) },
        ];
        var order = new BatchOrder().Arrange(runs);
        Assert.Equal(expected, string.Join(' ', order.ToArray()));
        Assert.Equal(free, runs[2].Sharp);
    }

    [Fact]
    public void A_crowded_street_keeps_every_overlapping_pair_in_scene_order()
    {
        var random = new Random(7);
        var runs = new DrawRun[400];
        for (int i = 0; i < runs.Length; i++)
        {
            var min = new Vector2(random.Next(0, 500), random.Next(0, 900));
            runs[i] = new DrawRun((uint)random.Next(1, 4), random.Next(4) == 0, random.Next(2), i)
            {
                Count = 1,
                Min = min,
                Max = min + new Vector2(random.Next(5, 80), random.Next(5, 80)),
            };
        }
        var batch = new BatchOrder();
        var order = batch.Arrange(runs);
        Assert.Equal(runs.Length, order.Length);
        AssertOverlapsKeepTheirOrder(runs, order);
        Assert.True(batch.GroupCount < runs.Length / 3, batch.GroupCount + " groups for " + runs.Length + " runs");
    }

    static void AssertOverlapsKeepTheirOrder(DrawRun[] runs, ReadOnlySpan<int> order)
    {
        var position = new int[runs.Length];
        for (int k = 0; k < order.Length; k++) position[order[k]] = k;
        for (int a = 0; a < runs.Length; a++)
            for (int b = a + 1; b < runs.Length; b++)
                if (runs[a].Overlaps(runs[b]) && !runs[a].SameState(runs[b]))
                    Assert.True(position[a] < position[b], "run " + b + " overlaps run " + a + " and was moved before it");
    }

    static DrawRun[] Parse(string text)
    {
        var parts = text.Split(' ');
        var runs = new DrawRun[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            var (texture, span) = (parts[i].Split(':')[0], parts[i].Split(':')[1].Split('-'));
            runs[i] = new DrawRun(uint.Parse(texture), false, 0, i)
            {
                Count = 1,
                Min = new Vector2(float.Parse(span[0]), 0),
                Max = new Vector2(float.Parse(span[1]), 10),
            };
        }
        return runs;
    }
}
