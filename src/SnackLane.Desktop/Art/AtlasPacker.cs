namespace SnackLane.Desktop.Art;

/// <summary>
/// Packs rectangles onto square pages in shelves, tallest first. Pages are few and large because switching
/// textures is what costs on software GL.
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

        int page = 0, x = 0, y = 0, shelf = 0;
        bool pageUsed = false;
        for (int k = 0; k < order.Length; k++)
        {
            int i = order[k];
            int w = sizes[i].Width + 2 * Padding, h = sizes[i].Height + 2 * Padding;
            if (x + w > PageSize)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            if (y + h > PageSize)
            {
                page++;
                x = y = shelf = 0;
            }
            slots[i] = new AtlasSlot(page, x + Padding, y + Padding);
            pageUsed = true;
            x += w;
            shelf = Math.Max(shelf, h);
        }
        return pageUsed ? page + 1 : 0;
    }
}
