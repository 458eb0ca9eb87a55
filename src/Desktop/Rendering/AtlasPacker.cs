namespace Swarmbreaker.Desktop;

/// <summary>
/// Skyline packing into square pages: the packed area's top edge is kept as a row of segments, and each image goes
/// where its top would end lowest (the leftmost such place on a tie), so short images fill the gaps beside tall
/// ones; a new page when an image fits nowhere. Images should come tallest first.
/// </summary>
internal sealed class AtlasPacker
{
    private readonly int size;
    private readonly int pad;
    // Segments of the skyline, left to right: where each starts, how wide it is and how high the packed area reaches.
    private readonly List<(int X, int Width, int Y)> skyline = new();
    private int page;

    public AtlasPacker(int size, int pad)
    {
        this.size = size;
        this.pad = pad;
        skyline.Add((pad, size - pad, pad));
    }

    /// <summary>Where a w × h image goes (its top-left pixel).</summary>
    public (int Page, int X, int Y) Place(int w, int h)
    {
        int cw = w + pad, ch = h + pad;
        if (!TryFind(cw, ch, out int index, out int y))
        {
            page++;
            skyline.Clear();
            skyline.Add((pad, size - pad, pad));
            if (!TryFind(cw, ch, out index, out y)) throw new ArgumentException($"a {w}x{h} image does not fit a {size} page");
        }
        int x = skyline[index].X;
        Raise(index, x, cw, y + ch);
        return (page, x, y);
    }

    // The lowest place for a cw-wide, ch-tall cell: starting at a segment, the cell rests on the highest segment it spans.
    private bool TryFind(int cw, int ch, out int best, out int bestY)
    {
        best = -1;
        bestY = int.MaxValue;
        for (int i = 0; i < skyline.Count; i++)
        {
            int x = skyline[i].X;
            if (x + cw > size) break;
            int y = 0, covered = 0;
            for (int j = i; j < skyline.Count && covered < cw; j++)
            {
                y = Math.Max(y, skyline[j].Y);
                covered += skyline[j].Width;
            }
            if (covered < cw || y + ch > size) continue;
            if (y < bestY)
            {
                bestY = y;
                best = i;
            }
        }
        return best >= 0;
    }

    // The cell's top becomes a new segment; the segments it covers are cut away.
    private void Raise(int index, int x, int cw, int top)
    {
        int end = x + cw;
        int i = index;
        while (i < skyline.Count && skyline[i].X < end)
        {
            var s = skyline[i];
            int sEnd = s.X + s.Width;
            if (sEnd <= end)
            {
                skyline.RemoveAt(i);
                continue;
            }
            skyline[i] = (end, sEnd - end, s.Y);
            break;
        }
        skyline.Insert(index, (x, cw, top));
        // Neighbours at the same height are one segment.
        for (int k = skyline.Count - 1; k > 0; k--)
        {
            if (skyline[k - 1].Y == skyline[k].Y) skyline[k - 1] = (skyline[k - 1].X, skyline[k - 1].Width + skyline[k].Width, skyline[k].Y);
            else continue;
            skyline.RemoveAt(k);
        }
    }
}
