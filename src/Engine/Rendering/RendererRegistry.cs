namespace Swarmbreaker.Engine;

/// <summary>
/// The listed renderers in creation order, which is also the order the draw keys break ties in and, for pooled
/// objects made in a batch, the order they lie in memory: the gathering pass reads them front to back and the sort
/// finds them nearly in place. Removing leaves a hole and adding appends; <see cref="Normalize"/> sorts what was
/// appended and merges it in, closing the holes, without touching the renderers themselves.
/// </summary>
internal sealed class RendererRegistry
{
    private Entry[] entries = new Entry[256];
    private Entry[] spare = new Entry[256];
    // Entries before sortedEnd are in strictly rising rank (holes keep their rank); those after were appended since.
    private int count, sortedEnd, live;

    /// <summary>Slots in use, holes included; read <see cref="At"/> for each.</summary>
    public int Count => count;

    /// <summary>Renderers listed.</summary>
    public int Live => live;

    /// <summary>While set (during a gathering pass), adding never reorders the slots.</summary>
    public bool Pinned { get; set; }

    /// <summary>The renderer in slot <paramref name="i"/>, or null for a hole.</summary>
    public Renderer? At(int i) => entries[i].Renderer;

    public void Add(Renderer r)
    {
        if (r.listed) return;
        r.listed = true;
        if (count == entries.Length)
        {
            Array.Resize(ref entries, entries.Length * 2);
            spare = new Entry[entries.Length];
        }
        long rank = r.TieBreak;
        entries[count] = new Entry(r, rank);
        if (sortedEnd == count && (count == 0 || entries[count - 1].Rank < rank)) sortedEnd++;
        count++;
        live++;
        // A host that never draws still keeps the appended part short.
        if (!Pinned && count - sortedEnd > 64 && count - sortedEnd > sortedEnd / 4) Normalize();
    }

    public void Remove(Renderer r)
    {
        if (!r.listed) return;
        r.listed = false;
        int i = Find(r);
        if (i >= 0) entries[i].Renderer = null;
        live--;
        if (live == 0 && !Pinned)
        {
            Array.Clear(entries, 0, count);
            count = sortedEnd = 0;
        }
    }

    /// <summary>Sorts the appended renderers into place and closes the holes.</summary>
    public void Normalize()
    {
        if (sortedEnd == count && live == count) return;
        int tail = count - sortedEnd;
        if (tail > 1) entries.AsSpan(sortedEnd, tail).Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        int x = 0, y = sortedEnd, k = 0;
        while (true)
        {
            while (x < sortedEnd && entries[x].Renderer is null) x++;
            while (y < count && entries[y].Renderer is null) y++;
            if (x == sortedEnd && y == count) break;
            bool first = y == count || (x < sortedEnd && entries[x].Rank < entries[y].Rank);
            spare[k++] = entries[first ? x++ : y++];
        }
        Array.Clear(entries, 0, count);
        (entries, spare) = (spare, entries);
        count = sortedEnd = k;
    }

    private int Find(Renderer r)
    {
        long rank = r.TieBreak;
        int lo = 0, hi = sortedEnd - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            long m = entries[mid].Rank;
            if (m == rank)
            {
                if (ReferenceEquals(entries[mid].Renderer, r)) return mid;
                break;
            }
            if (m < rank) lo = mid + 1;
            else hi = mid - 1;
        }
        for (int i = count - 1; i >= sortedEnd; i--)
        {
            if (ReferenceEquals(entries[i].Renderer, r)) return i;
        }
        return -1;
    }

    private struct Entry(Renderer r, long rank)
    {
        public Renderer? Renderer = r;
        public readonly long Rank = rank;
    }
}
