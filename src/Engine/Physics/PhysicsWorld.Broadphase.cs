using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Swarmbreaker.Engine;

// Broadphase: a uniform grid rebuilt each step by counting sort. Entries of a cell are grouped by layer, so layer
// pairs that do not meet (bullets against bullets) cost nothing. Colliders spanning many cells are tested apart.
public sealed partial class PhysicsWorld
{
    private const int BigSpanCells = 16;

    private float cellSize = 1f;
    private Grid grid;
    private readonly int[] layerStart = new int[33];
    private int[] layerOrder = new int[256];
    private int[] smallEntries = new int[256];
    // A grid entry: the proxy's slot above its layer's five bits.
    private const int LayerBits = 5, LayerMaskBits = (1 << LayerBits) - 1;
    private CellSpan[] cellSpans = new CellSpan[256];
    private int[] cellStart = new int[1025];
    private int[] cellItems = new int[1024];
    private int[] bigProxies = new int[16];

    // What the shape pass gathers for the grid as it boxes each proxy, so the broadphase need not read them all
    // once more first: the small proxies' entries in slot order with their bounds, and the big ones.
    private int smallCount, bigCount;
    private float smallX0, smallY0, smallX1, smallY1;

    /// <summary>Readies the gathering for a shape pass.</summary>
    private void BeginGather()
    {
        if (layerOrder.Length < proxies.Length)
        {
            int n = proxies.Length;
            layerOrder = new int[n];
            smallEntries = new int[n];
            cellSpans = new CellSpan[n];
        }
        Array.Clear(layerStart);
        smallCount = bigCount = 0;
    }

    /// <summary>Files the active proxy in <paramref name="slot"/> as small (its bounds widen the grid's) or big (tested apart).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Gather(ref Proxy p, int slot, float bigSpan, ref float x0, ref float y0, ref float x1, ref float y1)
    {
        p.Big = p.MaxX - p.MinX > bigSpan || p.MaxY - p.MinY > bigSpan;
        if (p.Big)
        {
            if (bigCount == bigProxies.Length) Array.Resize(ref bigProxies, bigCount * 2);
            bigProxies[bigCount++] = slot;
            return;
        }
        layerStart[p.Layer + 1]++;
        smallEntries[smallCount++] = (slot << LayerBits) | p.Layer;
        if (p.MinX < x0) x0 = p.MinX;
        if (p.MinY < y0) y0 = p.MinY;
        if (p.MaxX > x1) x1 = p.MaxX;
        if (p.MaxY > y1) y1 = p.MaxY;
    }

    private void FindContacts()
    {
        freshCount = 0;
        for (int l = 0; l < 32; l++) layerStart[l + 1] += layerStart[l];
        if (smallCount > 1)
        {
            BuildGrid(smallCount, smallX0, smallY0, smallX1, smallY1);
            FindGridPairs();
        }
        for (int k = 0; k < bigCount; k++) FindBigPairs(bigProxies[k]);
    }

    private void BuildGrid(int smallCount, float x0, float y0, float x1, float y1)
    {
        // Order the small proxies by layer, then bin them: every cell's entries come out sorted by layer. An entry
        // carries its layer in its low bits, so the pair pass finds a cell's layer runs without reading the proxies.
        var all = proxies.AsSpan(0, proxyEnd);
        var order = layerOrder.AsSpan(0, smallCount);
        foreach (int entry in smallEntries.AsSpan(0, smallCount)) order[layerStart[entry & LayerMaskBits]++] = entry;

        double size = cellSize;
        int maxCells = Math.Max(1024, smallCount * 2);
        double w = Math.Floor((x1 - x0) / size) + 1, h = Math.Floor((y1 - y0) / size) + 1;
        while (w * h > maxCells)
        {
            size *= Math.Max(1.25, Math.Sqrt(w * h / maxCells));
            w = Math.Floor((x1 - x0) / size) + 1;
            h = Math.Floor((y1 - y0) / size) + 1;
        }
        // A local copy for the loops: fields of this world would be read again after every store.
        var g = grid = new Grid(x0, y0, (float)(1.0 / size), (int)w, (int)h);
        int cells = g.W * g.H;
        if (cellStart.Length < cells + 1) cellStart = new int[Math.Max(cells + 1, cellStart.Length * 2)];
        var starts = cellStart.AsSpan(0, cells + 1);
        starts.Clear();

        // Each entry's cells, kept in entry order for the second pass; most entries lie in one cell.
        var spans = cellSpans.AsSpan(0, smallCount);
        int width = g.W;
        int total = 0;
        for (int k = 0; k < order.Length; k++)
        {
            ref var p = ref all[order[k] >> LayerBits];
            int x0c = g.CellX(p.MinX), y0c = g.CellY(p.MinY);
            var span = new CellSpan(y0c * width + x0c, g.CellX(p.MaxX) - x0c + 1, g.CellY(p.MaxY) - y0c + 1);
            spans[k] = span;
            if ((span.Columns | span.Rows) == 1)
            {
                starts[span.First]++;
                total++;
                continue;
            }
            for (int r = 0; r < span.Rows; r++)
            {
                var row = starts.Slice(span.First + r * width, span.Columns);
                for (int cx = 0; cx < row.Length; cx++) row[cx]++;
            }
            total += span.Columns * span.Rows;
        }
        for (int c = 1; c < cells; c++) starts[c] += starts[c - 1];
        starts[cells] = total;
        if (cellItems.Length < total) cellItems = new int[Math.Max(total, cellItems.Length * 2)];
        var items = cellItems.AsSpan(0, total);
        for (int k = order.Length - 1; k >= 0; k--)
        {
            int entry = order[k];
            var span = spans[k];
            if ((span.Columns | span.Rows) == 1)
            {
                items[--starts[span.First]] = entry;
                continue;
            }
            for (int r = 0; r < span.Rows; r++)
            {
                var row = starts.Slice(span.First + r * width, span.Columns);
                for (int cx = 0; cx < row.Length; cx++) items[--row[cx]] = entry;
            }
        }
    }

    private void FindGridPairs()
    {
        Span<int> runStart = stackalloc int[33];
        var g = grid;
        int cells = g.W * g.H;
        var starts = cellStart.AsSpan(0, cells + 1);
        var items = cellItems.AsSpan(0, starts[cells]);
        var all = proxies.AsSpan(0, proxyEnd);
        int width = g.W;
        for (int c = 0; c < cells; c++)
        {
            int s = starts[c], e = starts[c + 1];
            if (e - s < 2) continue;
            int cy = c / width, cx = c - cy * width;

            // Runs of one layer each.
            int runs = 0;
            int lastLayer = -1;
            for (int k = s; k < e; k++)
            {
                int layer = items[k] & LayerMaskBits;
                if (layer == lastLayer) continue;
                runStart[runs++] = k;
                lastLayer = layer;
            }
            runStart[runs] = e;

            for (int ra = 0; ra < runs; ra++)
            {
                int aStart = runStart[ra], aEnd = runStart[ra + 1];
                int meets = layerMasks[items[aStart] & LayerMaskBits];
                for (int rb = ra; rb < runs; rb++)
                {
                    int bStart = runStart[rb], bEnd = runStart[rb + 1];
                    if ((meets & (1 << (items[bStart] & LayerMaskBits))) == 0) continue;
                    for (int ka = aStart; ka < aEnd; ka++)
                    {
                        int ia = items[ka] >> LayerBits;
                        ref var a = ref all[ia];
                        for (int kb = ra == rb ? ka + 1 : bStart; kb < bEnd; kb++)
                        {
                            int ib = items[kb] >> LayerBits;
                            ref var b = ref all[ib];
                            if (a.MinX > b.MaxX || b.MinX > a.MaxX || a.MinY > b.MaxY || b.MinY > a.MaxY) continue;
                            // A pair shares several cells; only the one holding the low corner of their overlap reports it.
                            if (g.CellX(MathF.Max(a.MinX, b.MinX)) != cx || g.CellY(MathF.Max(a.MinY, b.MinY)) != cy) continue;
                            Consider(ref a, ia, ref b, ib);
                        }
                    }
                }
            }
        }
    }

    private void FindBigPairs(int ib)
    {
        ref var big = ref proxies[ib];
        int meets = layerMasks[big.Layer];
        for (int i = 0; i < proxyEnd; i++)
        {
            ref var p = ref proxies[i];
            if (!p.Active || i == ib || (p.Big && i < ib)) continue;
            if ((meets & (1 << p.Layer)) == 0) continue;
            if (big.MinX > p.MaxX || p.MinX > big.MaxX || big.MinY > p.MaxY || p.MinY > big.MaxY) continue;
            Consider(ref big, ib, ref p, i);
        }
    }

    private void Consider(ref Proxy a, int ia, ref Proxy b, int ib)
    {
        if (!a.Trigger && !b.Trigger) return;
        // Read beside the proxies: a pair with a bullet reads neither the bullet's collider nor its transform.
        ref var oa = ref owners[ia];
        ref var ob = ref owners[ib];
        if (oa.Object == ob.Object || (oa.Body is not null && oa.Body == ob.Body)) return;
        if (!Narrowphase.Overlap(ViewOf(ref a, ia), ViewOf(ref b, ib))) return;
        if (a.Serial < b.Serial) AddFresh(a.Collider!, a.Serial, b.Collider!, b.Serial);
        else AddFresh(b.Collider!, b.Serial, a.Collider!, a.Serial);
    }

    /// <summary>
    /// A kept circle's shape as the shape pass found it; any other collider's own, brought up to date (the shape
    /// pass may have boxed it from its placement alone).
    /// </summary>
    private ShapeView ViewOf(ref Proxy p, int slot)
    {
        ref var s = ref placements[slot];
        if (s.Circle && s.Kept) return new ShapeView(MemoryMarshal.CreateReadOnlySpan(ref s.Centre, 1), default, s.WorldRadius);
        var c = p.Collider!;
        c.RefreshShape();
        return c.View;
    }

    // The cells a proxy's box covers: a block of rows and columns from its first (lowest) cell.
    private readonly record struct CellSpan(int First, int Columns, int Rows);

    // The grid of the last build: its low corner, cells per unit, and width and height in cells.
    private readonly record struct Grid(float X, float Y, float Inv, int W, int H)
    {
        public int CellX(float x) => Cell((x - X) * Inv, W - 1);

        public int CellY(float y) => Cell((y - Y) * Inv, H - 1);

        // Clamped before the conversion, so the plain conversion does (the checked one costs a few more steps);
        // the same cell as clamping the converted number, NaN giving 0.
        private static int Cell(float at, int last)
        {
            at = at > 0f ? at : 0f;
            at = at < last ? at : last;
            return float.ConvertToIntegerNative<int>(at);
        }
    }
}
