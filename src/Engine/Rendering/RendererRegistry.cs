namespace Swarmbreaker.Engine;

/// <summary>
/// The listed renderers in creation order, which is also the order the draw keys break ties in and, for pooled
/// objects made in a batch, the order they lie in memory: the gathering pass reads them front to back and the sort
/// finds them nearly in place. Removing leaves a hole and adding appends; <see cref="Normalize"/> sorts what was
/// appended and merges it in, closing the holes, without touching the renderers themselves. Beside each plain sprite
/// renderer sits what it draws (sprite, tint, size, layer, order, key), refreshed when the renderer reports a change,
/// so <see cref="Gather"/> reads only the entry and the transform's matrix for it.
/// </summary>
internal sealed class RendererRegistry
{
    private Entry[] entries = new Entry[256];
    // Beside each entry, what a plain sprite renderer draws; apart, so the searches over the entries stay short.
    private Drawn[] drawn = new Drawn[256];
    // The appended part while it is merged in.
    private Entry[] spare = new Entry[64];
    private Drawn[] spareDrawn = new Drawn[64];
    // Entries before sortedEnd are in strictly rising rank (holes keep their rank); those after were appended since.
    private int count, sortedEnd, live;
    private const int StaleLimit = 512;
    private readonly List<Renderer> stale = new(StaleLimit);
    private SortingLayers? factsLayers;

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
            Array.Resize(ref drawn, entries.Length);
        }
        long rank = r.TieBreak;
        // Read afresh when first gathered (a change queued before it was unlisted only reads it once more).
        entries[count] = new Entry(r, rank);
        drawn[count] = default;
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
        if (i >= 0)
        {
            entries[i].Renderer = null;
            drawn[i] = default;
        }
        live--;
        if (live == 0 && !Pinned)
        {
            Array.Clear(entries, 0, count);
            Array.Clear(drawn, 0, count);
            count = sortedEnd = 0;
        }
    }

    /// <summary>Sorts the appended renderers into place and closes the holes.</summary>
    public void Normalize()
    {
        if (sortedEnd == count && live == count) return;
        int tail = count - sortedEnd;
        if (tail > 1) entries.AsSpan(sortedEnd, tail).Sort(drawn.AsSpan(sortedEnd, tail), ByRank.Instance);
        // The appended part (usually short) waits aside; the sorted part closes its holes in place, then the two
        // merge from the back, so nothing but the appended part is copied twice.
        if (spare.Length < tail)
        {
            spare = new Entry[Math.Max(tail, spare.Length * 2)];
            spareDrawn = new Drawn[spare.Length];
        }
        int t = 0;
        for (int y = sortedEnd; y < count; y++)
        {
            if (entries[y].Renderer is null) continue;
            spare[t] = entries[y];
            spareDrawn[t++] = drawn[y];
        }
        int p = 0;
        for (int x = 0; x < sortedEnd; x++)
        {
            if (entries[x].Renderer is null) continue;
            if (p != x)
            {
                entries[p] = entries[x];
                drawn[p] = drawn[x];
            }
            p++;
        }
        int k = p + t;
        for (int w = k - 1, i = p - 1, j = t - 1; j >= 0; w--)
        {
            if (i >= 0 && entries[i].Rank > spare[j].Rank)
            {
                entries[w] = entries[i];
                drawn[w] = drawn[i--];
            }
            else
            {
                entries[w] = spare[j];
                drawn[w] = spareDrawn[j--];
            }
        }
        Array.Clear(entries, k, count - k);
        Array.Clear(drawn, k, count - k);
        Array.Clear(spare, 0, t);
        Array.Clear(spareDrawn, 0, t);
        count = sortedEnd = k;
    }

    /// <summary>Notes that <paramref name="r"/> (listed) changed what it draws; its entry is refreshed on the next gathering pass.</summary>
    public void NoteChanged(Renderer r)
    {
        if (Pinned)
        {
            // Changed by another renderer during a pass: read when reached, as a renderer reads itself when drawn.
            int at = Find(r);
            if (at >= 0) drawn[at].Kind = EntryKind.Unread;
            return;
        }
        r.staleQueued = true;
        stale.Add(r);
        // A host that never draws still keeps the list short.
        if (!Pinned && stale.Count >= StaleLimit) ApplyStale();
    }

    /// <summary>Marks the entries of the renderers that changed for a refresh; sorts the registry first.</summary>
    public void ApplyStale()
    {
        if (stale.Count == 0) return;
        Normalize();
        for (int i = 0; i < stale.Count; i++)
        {
            var r = stale[i];
            r.staleQueued = false;
            if (!r.listed) continue;
            int at = Find(r);
            if (at >= 0) drawn[at].Kind = EntryKind.Unread;
        }
        stale.Clear();
    }

    /// <summary>
    /// Adds the drawings of the listed renderers from slot <paramref name="from"/> on to <paramref name="list"/>,
    /// the slot being drawn kept in <paramref name="at"/> (a renderer that throws leaves it there).
    /// </summary>
    public void Gather(DrawList list, SortingLayers layers, ref int at)
    {
        if (!ReferenceEquals(factsLayers, layers))
        {
            // Layer ids are resolved per layer set.
            for (int i = 0; i < count; i++)
            {
                if (drawn[i].Kind != EntryKind.Other) drawn[i].Kind = EntryKind.Unread;
            }
            factsLayers = layers;
        }
        for (; at < count; at++)
        {
            var r = entries[at].Renderer;
            if (r is null) continue;
            ref var e = ref drawn[at];
            if (e.Kind == EntryKind.Unread) Read(ref e, r, layers);
            switch (e.Kind)
            {
                case EntryKind.Sprite:
                    list.AddOwnedSprite(in e.Facts, e.Transform!.WorldMatrix, e.Layer, e.Order, e.Material, entries[at].Rank, e.Key);
                    break;
                case EntryKind.Other:
                    list.BeginOwner(r.TieBreak);
                    r.Render(list);
                    break;
            }
        }
    }

    private static void Read(ref Drawn e, Renderer r, SortingLayers layers)
    {
        // Only the plain sprite renderer is drawn from the entry; kinds of its own (and subclasses) draw themselves.
        if (r.GetType() != typeof(SpriteRenderer))
        {
            e.Kind = EntryKind.Other;
            return;
        }
        var sr = (SpriteRenderer)r;
        e.Transform = sr.Transform;
        e.Layer = sr.LayerIdIn(layers);
        e.Order = sr.SortingOrder;
        e.Material = sr.Material;
        e.Key = DrawList.OwnerKey(e.Layer, e.Order, r.TieBreak);
        e.Kind = sr.ReadFacts(out e.Facts) ? EntryKind.Sprite : EntryKind.Nothing;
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

    private enum EntryKind : byte
    {
        /// <summary>Listed since its inputs were last read: read them on the next pass.</summary>
        Unread,
        /// <summary>A plain sprite renderer drawn from the entry.</summary>
        Sprite,
        /// <summary>A plain sprite renderer that draws nothing now (no sprite, or a clear tint).</summary>
        Nothing,
        /// <summary>Any other renderer: it draws itself.</summary>
        Other,
    }

    private struct Entry(Renderer r, long rank)
    {
        public Renderer? Renderer = r;
        public readonly long Rank = rank;
    }

    // An instance, not a lambda: the two-array sort wraps a lambda in a new comparer at every call.
    private sealed class ByRank : IComparer<Entry>
    {
        public static readonly ByRank Instance = new();

        public int Compare(Entry a, Entry b) => a.Rank.CompareTo(b.Rank);
    }

    private struct Drawn
    {
        public Transform? Transform;
        public ulong Key;
        public SpriteFacts Facts;
        public int Layer;
        public int Order;
        public MaterialKind Material;
        public EntryKind Kind;
    }
}
