/*
 * Checks the order in which DrawList puts a scene's graphics and that rebuilding it reuses its
 * storage.
 */
namespace SnackLane.Platform.Tests;

[Collection("Engine")]
public class DrawListTests
{
    [Fact]
    public void Items_sort_by_canvas_then_draw_layer_then_hierarchy_and_rebuilding_allocates_nothing()
    {
        using var host = TestScenes.Host(_ =>
        {
            var top = new SceneObject("Top");
            top.AddComponent<Canvas>().SortingOrder = 10;
            new SceneObject("T1", top).AddComponent<Image>();
            var low = new SceneObject("Low");
            low.AddComponent<Canvas>().SortingOrder = -1;
            for (int i = 0; i < 300; i++)
            {
                var o = new SceneObject("L" + i, low);
                o.AddComponent<Image>();
                // Gives every seventh image a layer between -1 and 3: i = 0 gets 3, 7 gets 1, 14
                // gets -1. Layer order thus disagrees with creation order.
                if (i % 7 == 0) o.AddComponent<DrawLayer>().SortingOrder = 3 - i % 5;
            }
        });
        var list = new DrawList();
        list.Build(host.Scene);
        var items = list.Items;
        Assert.Equal(301, items.Length);
        // T1 was created first, yet comes last because its canvas order of 10 beats -1.
        Assert.Equal("T1", items[^1].Graphic.Name);
        for (int i = 1; i < items.Length; i++)
        {
            var (a, b) = (items[i - 1], items[i]);
            // Strictly less, so two items with equal keys would fail as well.
            Assert.True((a.Canvas, a.Layer, a.Sequence).CompareTo((b.Canvas, b.Layer, b.Sequence)) < 0, "out of order at " + i);
        }

        // The build above has already grown the list, so only repeat builds are measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) list.Build(host.Scene);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
