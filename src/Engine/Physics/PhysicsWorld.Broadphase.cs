namespace Swarmbreaker.Engine;

// Broadphase: a uniform grid rebuilt each step by counting sort. Entries of a cell are grouped by layer, so layer
// pairs that do not meet (bullets against bullets) cost nothing. Colliders spanning many cells are tested apart.
public sealed partial class PhysicsWorld
{
    private const int BigSpanCells = 16;

    private float cellSize = 1f;
    private float gridX, gridY, gridInv;
    private int gridW, gridH;
    private readonly int[] layerStart = new int[33];
    private int[] layerOrder = new int[256];
    private int[] cellX0 = new int[256], cellY0 = new int[256], cellX1 = new int[256], cellY1 = new int[256];
    private int[] cellStart = new int[1025];
    private int[] cellItems = new int[1024];
    private int[] bigProxies = new int[16];

    private void FindContacts()
    {
        freshCount = 0;
        if (layerOrder.Length < proxies.Length)
        {
            int n = proxies.Length;
            layerOrder = new int[n];
            cellX0 = new int[n];
            cellY0 = new int[n];
            cellX1 = new int[n];
            cellY1 = new int[n];
        }

        // Bounds of the small colliders; big ones are set apart.
        float x0 = float.PositiveInfinity, y0 = float.PositiveInfinity, x1 = float.NegativeInfinity, y1 = float.NegativeInfinity;
        float bigSpan = cellSize * BigSpanCells;
        int bigCount = 0;
        Array.Clear(layerStart);
        for (int i = 0; i < proxyEnd; i++)
        {
            ref var p = ref proxies[i];
            if (!p.Active) continue;
            p.Big = p.MaxX - p.MinX > bigSpan || p.MaxY - p.MinY > bigSpan;
            if (p.Big)
            {
                if (bigCount == bigProxies.Length) Array.Resize(ref bigProxies, bigCount * 2);
                bigProxies[bigCount++] = i;
                continue;
            }
            layerStart[p.Layer + 1]++;
            if (p.MinX < x0) x0 = p.MinX;
            if (p.MinY < y0) y0 = p.MinY;
            if (p.MaxX > x1) x1 = p.MaxX;
            if (p.MaxY > y1) y1 = p.MaxY;
        }
        for (int l = 0; l < 32; l++) layerStart[l + 1] += layerStart[l];
        int smallCount = layerStart[32];

        if (smallCount > 1)
        {
            BuildGrid(smallCount, x0, y0, x1, y1);
            FindGridPairs();
        }
        for (int k = 0; k < bigCount; k++) FindBigPairs(bigProxies[k]);
    }

    private void BuildGrid(int smallCount, float x0, float y0, float x1, float y1)
    {
        // Order the small proxies by layer, then bin them: every cell's entries come out sorted by layer.
        for (int i = 0; i < proxyEnd; i++)
        {
            ref var p = ref proxies[i];
            if (p.Active && !p.Big) layerOrder[layerStart[p.Layer]++] = i;
        }

        double size = cellSize;
        int maxCells = Math.Max(1024, smallCount * 2);
        double w = Math.Floor((x1 - x0) / size) + 1, h = Math.Floor((y1 - y0) / size) + 1;
        while (w * h > maxCells)
        {
            size *= Math.Max(1.25, Math.Sqrt(w * h / maxCells));
            w = Math.Floor((x1 - x0) / size) + 1;
            h = Math.Floor((y1 - y0) / size) + 1;
        }
        gridW = (int)w;
        gridH = (int)h;
        gridX = x0;
        gridY = y0;
        gridInv = (float)(1.0 / size);
        int cells = gridW * gridH;
        if (cellStart.Length < cells + 1) cellStart = new int[Math.Max(cells + 1, cellStart.Length * 2)];
        Array.Clear(cellStart, 0, cells + 1);

        int total = 0;
        for (int k = 0; k < smallCount; k++)
        {
            int i = layerOrder[k];
            ref var p = ref proxies[i];
            int cx0 = CellX(p.MinX), cx1 = CellX(p.MaxX), cy0 = CellY(p.MinY), cy1 = CellY(p.MaxY);
            cellX0[i] = cx0;
            cellX1[i] = cx1;
            cellY0[i] = cy0;
            cellY1[i] = cy1;
            for (int cy = cy0; cy <= cy1; cy++)
            {
                int row = cy * gridW;
                for (int cx = cx0; cx <= cx1; cx++) cellStart[row + cx]++;
            }
            total += (cx1 - cx0 + 1) * (cy1 - cy0 + 1);
        }
        for (int c = 1; c < cells; c++) cellStart[c] += cellStart[c - 1];
        cellStart[cells] = total;
        if (cellItems.Length < total) cellItems = new int[Math.Max(total, cellItems.Length * 2)];
        for (int k = smallCount - 1; k >= 0; k--)
        {
            int i = layerOrder[k];
            for (int cy = cellY0[i]; cy <= cellY1[i]; cy++)
            {
                int row = cy * gridW;
                for (int cx = cellX0[i]; cx <= cellX1[i]; cx++) cellItems[--cellStart[row + cx]] = i;
            }
        }
    }

    private void FindGridPairs()
    {
        Span<int> runStart = stackalloc int[33];
        int cells = gridW * gridH;
        for (int c = 0; c < cells; c++)
        {
            int s = cellStart[c], e = cellStart[c + 1];
            if (e - s < 2) continue;
            int cx = c % gridW, cy = c / gridW;

            // Runs of one layer each.
            int runs = 0;
            int lastLayer = -1;
            for (int k = s; k < e; k++)
            {
                int layer = proxies[cellItems[k]].Layer;
                if (layer == lastLayer) continue;
                runStart[runs++] = k;
                lastLayer = layer;
            }
            runStart[runs] = e;

            for (int ra = 0; ra < runs; ra++)
            {
                int aStart = runStart[ra], aEnd = runStart[ra + 1];
                int meets = layerMasks[proxies[cellItems[aStart]].Layer];
                for (int rb = ra; rb < runs; rb++)
                {
                    int bStart = runStart[rb], bEnd = runStart[rb + 1];
                    if ((meets & (1 << proxies[cellItems[bStart]].Layer)) == 0) continue;
                    for (int ka = aStart; ka < aEnd; ka++)
                    {
                        int ia = cellItems[ka];
                        ref var a = ref proxies[ia];
                        for (int kb = ra == rb ? ka + 1 : bStart; kb < bEnd; kb++)
                        {
                            int ib = cellItems[kb];
                            ref var b = ref proxies[ib];
                            if (a.MinX > b.MaxX || b.MinX > a.MaxX || a.MinY > b.MaxY || b.MinY > a.MaxY) continue;
                            // A pair shares several cells; only the one holding the low corner of their overlap reports it.
                            if (CellX(MathF.Max(a.MinX, b.MinX)) != cx || CellY(MathF.Max(a.MinY, b.MinY)) != cy) continue;
                            Consider(ref a, ref b);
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
            Consider(ref big, ref p);
        }
    }

    private void Consider(ref Proxy a, ref Proxy b)
    {
        if (!a.Trigger && !b.Trigger) return;
        var ca = a.Collider!;
        var cb = b.Collider!;
        if (ca.Object == cb.Object || (ca.body is not null && ca.body == cb.body)) return;
        // The shape pass may have boxed them from their placements alone.
        ca.RefreshShape();
        cb.RefreshShape();
        if (!Narrowphase.Overlap(ca.View, cb.View)) return;
        AddFresh(a.Serial < b.Serial ? ca : cb, a.Serial < b.Serial ? cb : ca);
    }

    private int CellX(float x) => Math.Clamp((int)((x - gridX) * gridInv), 0, gridW - 1);

    private int CellY(float y) => Math.Clamp((int)((y - gridY) * gridInv), 0, gridH - 1);
}
