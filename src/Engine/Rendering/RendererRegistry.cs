namespace Swarmbreaker.Engine;

/// <summary>
/// The listed renderers in creation order, which is also the order the draw keys break ties in and, for pooled
/// objects made in a batch, the order they lie in memory: the gathering pass reads them front to back and the sort
/// finds them nearly in place. Removing leaves a hole that keeps the renderer's rank and slot, and switching the
/// renderer on again fills that hole, so pooled objects switched off and on (bullets, hit effects) cost no sorting
/// and no merging; a renderer with no hole of its own is appended. <see cref="Normalize"/> sorts what was appended
/// and merges it in, and closes the holes once they outnumber the listed renderers, without touching the renderers
/// themselves. Each renderer also owns a
/// slot, from its first listing until it is destroyed, that holds what a plain sprite renderer draws (sprite, tint,
/// size, layer, order, key), marked for a refresh when the renderer reports a change: <see cref="Gather"/> reads the
/// entry, the slot and the transform's matrix, not the renderer. Pooled renderers made in a batch take slots in a row,
/// so the pass reads those front to back too.
/// </summary>
internal sealed class RendererRegistry
{
    private Entry[] entries = new Entry[256];
    // The appended part while it is merged in.
    private Entry[] spare = new Entry[64];
    private long[] tailRanks = new long[64];
    // Entries before sortedEnd are in strictly rising rank (holes keep their rank); those after were appended since.
    private int count, sortedEnd, live, holes;
    private Drawn[] slots = new Drawn[256];
    // Where each slot's renderer sits in the entries while listed, kept by every move: removing finds it at once, even
    // among thousands appended since the last merge (a host that never draws).
    private int[] entryAt = new int[256];
    private int slotCount;
    private readonly Stack<int> freeSlots = new();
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
        long rank = r.TieBreak;
        if (r.drawSlot < 0)
        {
            r.drawSlot = TakeSlot();
        }
        else if (!Pinned)
        {
            // Its own hole, where its rank puts it anyway: filled in place. While a pass reads the list, appended
            // instead, so that a renderer switched on by another's drawing is drawn in that pass as before.
            int at = entryAt[r.drawSlot];
            if ((uint)at < (uint)count && entries[at].Renderer is null && entries[at].Slot == r.drawSlot && entries[at].Rank == rank)
            {
                entries[at].Renderer = r;
                holes--;
                live++;
                return;
            }
        }
        if (count == entries.Length) Array.Resize(ref entries, entries.Length * 2);
        entries[count] = new Entry(r, rank, r.drawSlot);
        entryAt[r.drawSlot] = count;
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
        int i = entryAt[r.drawSlot];
        if ((uint)i < (uint)count && ReferenceEquals(entries[i].Renderer, r))
        {
            entries[i].Renderer = null;
            holes++;
        }
        live--;
        if (live == 0 && !Pinned)
        {
            Array.Clear(entries, 0, count);
            count = sortedEnd = holes = 0;
        }
    }

    /// <summary>A destroyed renderer gives its slot back.</summary>
    public void Forget(Renderer r)
    {
        Remove(r);
        if (r.drawSlot < 0) return;
        // Its hole is nobody's now: the slot's next renderer is appended.
        entryAt[r.drawSlot] = -1;
        slots[r.drawSlot] = default;
        freeSlots.Push(r.drawSlot);
        r.drawSlot = -1;
    }

    /// <summary><paramref name="r"/> changed what it draws: its slot is read again when next gathered.</summary>
    public void NoteChanged(Renderer r)
    {
        if (r.drawSlot >= 0) slots[r.drawSlot].Kind = EntryKind.Unread;
    }

    /// <summary>Sorts the appended renderers into place; closes the holes once they outnumber the listed renderers.</summary>
    public void Normalize()
    {
        int tail = count - sortedEnd;
        // Holes wait for their renderers (pooled objects mostly come back) until there are more of them than of
        // listed renderers: then the pass over the list would spend more on holes than on drawing.
        bool close = holes > 64 && holes > live;
        if (tail == 0 && !close) return;
        // The appended part (usually short) waits aside, sorted; the sorted part keeps its entries in place or closes
        // its holes, then the two merge from the back.
        if (spare.Length < tail) spare = new Entry[Math.Max(tail, spare.Length * 2)];
        int t = 0;
        for (int y = sortedEnd; y < count; y++)
        {
            if (Kept(y, close)) spare[t++] = entries[y];
        }
        if (t > 1)
        {
            // Sorted by a copy of the ranks: the library sorts plain keys without a comparer, so nothing is made.
            if (tailRanks.Length < t) tailRanks = new long[Math.Max(t, tailRanks.Length * 2)];
            var items = spare.AsSpan(0, t);
            var keys = tailRanks.AsSpan(0, t);
            for (int y = 0; y < t; y++) keys[y] = items[y].Rank;
            keys.Sort(items);
        }
        int p = 0;
        for (int x = 0; x < sortedEnd; x++)
        {
            if (!Kept(x, close)) continue;
            if (p != x)
            {
                entries[p] = entries[x];
                entryAt[entries[p].Slot] = p;
            }
            p++;
        }
        int k = p + t;
        for (int w = k - 1, i = p - 1, j = t - 1; j >= 0; w--)
        {
            entries[w] = i >= 0 && entries[i].Rank > spare[j].Rank ? entries[i--] : spare[j--];
            entryAt[entries[w].Slot] = w;
        }
        Array.Clear(entries, k, count - k);
        Array.Clear(spare, 0, t);
        count = sortedEnd = k;
        holes = k - live;
    }

    /// <summary>
    /// Whether the entry at <paramref name="i"/> stays: a listed renderer's, or a hole its renderer can fill again
    /// (not one left by a renderer destroyed or listed again elsewhere since) unless holes are being closed.
    /// </summary>
    private bool Kept(int i, bool close)
    {
        ref readonly var e = ref entries[i];
        return e.Renderer is not null || (!close && entryAt[e.Slot] == i);
    }

    /// <summary>
    /// Adds the drawings of the listed renderers from slot <paramref name="at"/> on to <paramref name="list"/>, the
    /// slot being drawn kept in <paramref name="at"/> (a renderer that throws leaves it there).
    /// </summary>
    public void Gather(DrawList list, SortingLayers layers, ref int at)
    {
        if (!ReferenceEquals(factsLayers, layers))
        {
            // Layer ids are resolved per layer set.
            for (int i = 0; i < slotCount; i++) slots[i].Kind = EntryKind.Unread;
            factsLayers = layers;
        }
        for (; at < count; at++)
        {
            if (at + Prefetch.Ahead / 2 < count) Prefetch.Transform(slots[entries[at + Prefetch.Ahead / 2].Slot].Transform);
            ref var e = ref entries[at];
            var r = e.Renderer;
            if (r is null) continue;
            ref var d = ref slots[e.Slot];
            if (d.Kind == EntryKind.Unread) Read(ref d, r, layers);
            switch (d.Kind)
            {
                case EntryKind.Sprite:
                    list.AddOwnedSprite(in d.Facts, d.Transform!.WorldMatrix, d.Layer, d.Order, d.Material, e.Rank, d.Key);
                    break;
                case EntryKind.Other:
                    list.BeginOwner(r.TieBreak);
                    r.Render(list);
                    break;
            }
        }
    }

    private static void Read(ref Drawn d, Renderer r, SortingLayers layers)
    {
        // Only the plain sprite renderer is drawn from its slot; kinds of its own (and subclasses) draw themselves.
        if (r.GetType() != typeof(SpriteRenderer))
        {
            d = default;
            d.Kind = EntryKind.Other;
            return;
        }
        var sr = (SpriteRenderer)r;
        d.Transform = sr.Transform;
        d.Layer = sr.LayerIdIn(layers);
        d.Order = sr.SortingOrder;
        d.Material = sr.Material;
        d.Key = DrawList.OwnerKey(d.Layer, d.Order, r.TieBreak);
        d.Kind = sr.ReadFacts(out d.Facts) ? EntryKind.Sprite : EntryKind.Nothing;
    }

    private int TakeSlot()
    {
        if (freeSlots.Count > 0) return freeSlots.Pop();
        if (slotCount == slots.Length)
        {
            Array.Resize(ref slots, slots.Length * 2);
            Array.Resize(ref entryAt, slots.Length);
        }
        return slotCount++;
    }

    private enum EntryKind : byte
    {
        /// <summary>Not read since it was listed first or changed: read it on the next pass.</summary>
        Unread,
        /// <summary>A plain sprite renderer drawn from its slot.</summary>
        Sprite,
        /// <summary>A plain sprite renderer that draws nothing now (no sprite, or a clear tint).</summary>
        Nothing,
        /// <summary>Any other renderer: it draws itself.</summary>
        Other,
    }

    private struct Entry(Renderer r, long rank, int slot)
    {
        public Renderer? Renderer = r;
        public readonly long Rank = rank;
        public readonly int Slot = slot;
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
