namespace SnackLane.Desktop.Art;

/// <summary>
/// Packs rectangles onto square pages in shelves, tallest first; a later, shorter sprite goes into the first shelf
/// that still has room, on any page. Pages are few and large because switching textures is what costs on
/// software GL, and every page costs start-up time to paint.
/// </summary>
public static class AtlasPacker
{
    public const int PageSize = 2048;
    /// <summary>Gap around every sprite, filled with its edge pixels, so that filtering and mipmaps down to a sixteenth never reach a neighbour.</summary>
    public const int Padding = 16;

    /// <summary>Places each size; returns the number of pages used. Sizes larger than a page are an error.</summary>
    public static int Pack(IReadOnlyList<(int Width, int Height)> sizes, Span<AtlasSlot> slots)
    {
        var order = new int[sizes.Count];
        for (int i = 0; i < order.Length; i++)
        {
            order[i] = i;
            var (w, h) = sizes[i];
            if (w + 2 * Padding > PageSize || h + 2 * Padding > PageSize)
                throw new ArgumentException("A sprite of " + w + "x" + h + " does not fit an atlas page.");
        }
        Array.Sort(order, (a, b) => sizes[b].Height != sizes[a].Height ? sizes[b].Height.CompareTo(sizes[a].Height) : a.CompareTo(b));

        var shelves = new List<(int Page, int Y, int Height, int UsedX)>();
        var pageHeights = new List<int>();
        for (int k = 0; k < order.Length; k++)
        {
            int i = order[k];
            int w = sizes[i].Width + 2 * Padding, h = sizes[i].Height + 2 * Padding;
            int shelf = shelves.FindIndex(s => h <= s.Height && s.UsedX + w <= PageSize);
            if (shelf < 0)
            {
                int page = pageHeights.FindIndex(used => used + h <= PageSize);
                if (page < 0)
                {
                    pageHeights.Add(0);
                    page = pageHeights.Count - 1;
                }
                shelves.Add((page, pageHeights[page], h, 0));
                pageHeights[page] += h;
                shelf = shelves.Count - 1;
            }
            var s = shelves[shelf];
            slots[i] = new AtlasSlot(s.Page, s.UsedX + Padding, s.Y + Padding);
            shelves[shelf] = s with { UsedX = s.UsedX + w };
        }
        return pageHeights.Count;
    }
}
