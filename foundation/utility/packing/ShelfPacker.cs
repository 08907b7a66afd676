namespace Platform.SpritePacking;

/// <summary>
/// Places rectangles on shelves: left to right along a shelf as tall as its first (tallest) item,
/// a new shelf when the row is full, a new page when the page is full. Items go in by decreasing
/// height, so shelves waste little. Pure arithmetic; the packer copies the pixels.
/// </summary>
public static class ShelfPacker
{
    /// <summary>One placed item: its index in the input, its page and its lower-left corner on that page.</summary>
    public readonly record struct Placement(int Index, int Page, int X, int Y, int Width, int Height);

    /// <summary>A page's used size, rounded up to powers of two.</summary>
    public readonly record struct PageSize(int Width, int Height);

    /// <summary>
    /// Places every size that fits a page of <paramref name="maxSize"/> with <paramref name="padding"/>
    /// pixels between items; sizes that cannot fit are left out of the answer.
    /// </summary>
    public static (List<Placement> Placements, List<PageSize> Pages) Pack(IReadOnlyList<(int Width, int Height)> sizes, int maxSize, int padding)
    {
        var order = new List<int>(sizes.Count);
        for (int i = 0; i < sizes.Count; i++)
            if (sizes[i].Width > 0 && sizes[i].Height > 0 && sizes[i].Width <= maxSize && sizes[i].Height <= maxSize) order.Add(i);
        order.Sort((a, b) => sizes[b].Height != sizes[a].Height ? sizes[b].Height.CompareTo(sizes[a].Height) : a.CompareTo(b));

        var placements = new List<Placement>(order.Count);
        var pages = new List<PageSize>();
        int page = -1, x = 0, shelfY = 0, shelfHeight = 0, usedWidth = 0;
        foreach (int index in order)
        {
            (int w, int h) = sizes[index];
            if (page >= 0 && x + w > maxSize)
            {
                shelfY += shelfHeight + padding;
                x = 0;
                shelfHeight = 0;
            }
            if (page < 0 || shelfY + h > maxSize)
            {
                if (page >= 0) pages.Add(Rounded(usedWidth, shelfY - padding));
                page++;
                x = shelfY = shelfHeight = usedWidth = 0;
            }
            placements.Add(new Placement(index, page, x, shelfY, w, h));
            x += w + padding;
            shelfHeight = Math.Max(shelfHeight, h);
            usedWidth = Math.Max(usedWidth, x - padding);
        }
        if (page >= 0) pages.Add(Rounded(usedWidth, shelfY + shelfHeight));
        return (placements, pages);
    }

    private static PageSize Rounded(int width, int height) => new(NextPowerOfTwo(width), NextPowerOfTwo(height));

    private static int NextPowerOfTwo(int value)
    {
        int size = 1;
        while (size < value) size <<= 1;
        return size;
    }
}
