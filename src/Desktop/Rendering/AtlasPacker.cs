namespace Swarmbreaker.Desktop;

/// <summary>Shelf packing into square pages: rows left to right, a new row when one is full, a new page when rows run out.</summary>
internal sealed class AtlasPacker
{
    private readonly int size;
    private readonly int pad;
    private int page;
    private int x;
    private int y;
    private int rowHeight;

    public AtlasPacker(int size, int pad)
    {
        this.size = size;
        this.pad = pad;
        x = y = pad;
    }

    /// <summary>Where a w × h image goes (its top-left pixel); images should come tallest first.</summary>
    public (int Page, int X, int Y) Place(int w, int h)
    {
        if (x + w + pad > size)
        {
            x = pad;
            y += rowHeight + pad;
            rowHeight = 0;
        }
        if (y + h + pad > size)
        {
            page++;
            x = y = pad;
            rowHeight = 0;
        }
        var at = (page, x, y);
        x += w + pad;
        rowHeight = Math.Max(rowHeight, h);
        return at;
    }
}
