/*
 * Packs lists of sprite sizes and checks the resulting slots against the layout rules instead of
 * fixed coordinates, so the packer may place sprites differently as long as the page count holds.
 * Slot i belongs to size i.
 */
using SnackLane.Desktop.Art;

namespace SnackLane.Desktop.Tests.Art;

public sealed class AtlasPackerTests
{
    /// <summary>
    /// Each row pairs the sizes with the exact page count expected; an empty list needs no page,
    /// and the slot loop then never runs.
    /// </summary>
    public static TheoryData<(int, int)[], int> Layouts => new()
    {
        { [], 0 },
        { [(8, 8)], 1 },
        // The catalog today: two full-screen pictures at half detail among the UI pieces.
        { [(540, 960), (540, 960), (900, 1100), (720, 720), (1080, 260), (360, 140), (360, 140), (600, 56), (600, 56), (800, 72), (800, 72), (96, 96), (96, 96), (8, 8)], 2 },
        { [(2000, 2000), (2000, 2000), (10, 10)], 3 },
        { [(600, 10), (600, 10), (600, 10), (30, 2000)], 1 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Sprites_stay_inside_their_page_apart_from_each_other(ValueTuple<int, int>[] sizes, int pages)
    {
        var slots = new AtlasSlot[sizes.Length];
        Assert.Equal(pages, AtlasPacker.Pack(sizes, slots));
        for (int i = 0; i < sizes.Length; i++)
        {
            var (w, h) = sizes[i];
            var s = slots[i];
            Assert.InRange(s.Page, 0, pages - 1);
            Assert.True(s.X >= AtlasPacker.Padding && s.Y >= AtlasPacker.Padding, "sprite " + i + " touches the page edge");
            // A slot's X and Y mark the sprite itself, without its padding, so the margin is added
            // again on the far sides.
            Assert.True(s.X + w + AtlasPacker.Padding <= AtlasPacker.PageSize && s.Y + h + AtlasPacker.Padding <= AtlasPacker.PageSize, "sprite " + i + " leaves its page");
            // Comparing only with earlier slots covers each pair once.
            for (int j = 0; j < i; j++)
            {
                var o = slots[j];
                if (o.Page != s.Page) continue;
                var (ow, oh) = sizes[j];
                // A padding-wide gap on one axis is enough: sprites side by side may share rows,
                // and stacked ones may share columns.
                bool apart = s.X + w + AtlasPacker.Padding <= o.X || o.X + ow + AtlasPacker.Padding <= s.X
                    || s.Y + h + AtlasPacker.Padding <= o.Y || o.Y + oh + AtlasPacker.Padding <= s.Y;
                Assert.True(apart, "sprites " + j + " and " + i + " overlap or touch");
            }
        }
    }

    [Fact]
    public void A_sprite_larger_than_a_page_is_refused()
    {
        var slots = new AtlasSlot[1];
        // A width equal to the whole page leaves no room for padding at the sides.
        Assert.Throws<ArgumentException>(() => AtlasPacker.Pack([(AtlasPacker.PageSize, 10)], slots));
    }
}
