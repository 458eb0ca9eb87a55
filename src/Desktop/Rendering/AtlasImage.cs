using System.IO.Hashing;
using System.Runtime.InteropServices;
using System.Text;
using K4os.Compression.LZ4;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Desktop;

/// <summary>
/// Where one picture sits in the atlas, in pixels; <see cref="Id"/> is the sprite's id, -1 the white block. A picture
/// with wide transparent margins keeps only the part that holds pixels: <see cref="Width"/> × <see cref="Height"/>
/// cut from <see cref="OffsetX"/>, <see cref="OffsetY"/> of the whole <see cref="FullWidth"/> × <see cref="FullHeight"/>.
/// </summary>
internal readonly record struct AtlasPlacement(int Id, int Page, int X, int Y, int Width, int Height, int OffsetX, int OffsetY, int FullWidth, int FullHeight)
{
    /// <summary>A whole picture.</summary>
    public AtlasPlacement(int id, int page, int x, int y, int width, int height)
        : this(id, page, x, y, width, height, 0, 0, width, height)
    {
    }

    public bool Trimmed => Width != FullWidth || Height != FullHeight;
}

/// <summary>
/// The atlas on the CPU side, before it goes to the graphics device: every catalog sprite rasterised at one scale
/// and packed into pages <see cref="PageWidth"/> wide and only as tall as their pictures need. Its pages are kept
/// compressed, as the cache keeps them, and go as soon as they are uploaded. Made from the user's cache when that holds the same sprites at
/// the same scale, else drawn (in parallel) and written to the cache for the next start.
/// </summary>
internal sealed class AtlasImage : IDisposable
{
    public const int PageWidth = 4096;
    public const int Pad = 2;
    public const int WhiteSize = 4;
    private const int FormatVersion = 6;

    private readonly List<AtlasPage> pages;

    public AtlasImage(List<AtlasPage> pages, AtlasPlacement[] placements, int spriteCount)
    {
        this.pages = pages;
        Placements = placements;
        SpriteCount = spriteCount;
    }

    public IReadOnlyList<AtlasPage> Pages => pages;

    public AtlasPlacement[] Placements { get; }

    /// <summary>The catalog's sprite count, the missing sprite (id 0) included.</summary>
    public int SpriteCount { get; }

    /// <summary>True when it came from the cache rather than being drawn.</summary>
    public bool FromCache { get; init; }

    /// <summary>Sprites that could not be drawn (their names are in the log); an atlas with any is not cached.</summary>
    public int Failures { get; init; }

    /// <summary>Loads the atlas from <paramref name="cache"/> when it holds this catalog at this scale, else draws and caches it.</summary>
    public static AtlasImage Prepare(SpriteCatalog catalog, float pixelsPerUnit, Logger log, AtlasCache? cache) =>
        Prepare(catalog.All.ToArray(), pixelsPerUnit, log, cache);

    /// <summary>The same for the catalog's sprites as they were taken (by id, the placeholder first): a worker can prepare them while the catalog lives on.</summary>
    public static AtlasImage Prepare(IReadOnlyList<Sprite> sprites, float pixelsPerUnit, Logger log, AtlasCache? cache)
    {
        var found = LookUp(sprites, pixelsPerUnit, cache);
        return found.Cached ?? Draw(sprites, pixelsPerUnit, log, cache, found.Key);
    }

    /// <summary>The atlas from the cache when it holds these sprites at this scale (else null), and the key it goes under.</summary>
    public static (AtlasImage? Cached, string? Key) LookUp(IReadOnlyList<Sprite> sprites, float pixelsPerUnit, AtlasCache? cache)
    {
        if (cache is null) return (null, null);
        string key = Key(sprites, Sizes(sprites, pixelsPerUnit), pixelsPerUnit);
        return (cache.TryLoad(key, sprites.Count), key);
    }

    /// <summary>Draws every sprite, and keeps the atlas in the cache under <paramref name="key"/> when all could be drawn.</summary>
    public static AtlasImage Draw(IReadOnlyList<Sprite> sprites, float pixelsPerUnit, Logger log, AtlasCache? cache, string? key)
    {
        var drawn = Draw(sprites, Sizes(sprites, pixelsPerUnit), log);
        if (cache is not null && key is not null && drawn.Failures == 0) cache.Save(key, drawn);
        return drawn;
    }

    /// <summary>
    /// Only the sprites with the given ids drawn, the others showing the placeholder: what one frame needs, drawn in a
    /// moment while the whole atlas is still being drawn.
    /// </summary>
    public static AtlasImage DrawOnly(IReadOnlyList<Sprite> sprites, IReadOnlySet<int> ids, float pixelsPerUnit, Logger log)
    {
        var some = new Sprite[sprites.Count];
        for (int i = 0; i < some.Length; i++) some[i] = i == 0 || ids.Contains(i) ? sprites[i] : sprites[0];
        // On the calling thread: the pool's threads are busy drawing the whole atlas.
        return Draw(some, Sizes(some, pixelsPerUnit), log, inParallel: false);
    }

    /// <summary>The pixel size each sprite is drawn at (0 × 0 for those without a source).</summary>
    internal static (int W, int H)[] Sizes(IReadOnlyList<Sprite> sprites, float pixelsPerUnit)
    {
        var sizes = new (int, int)[sprites.Count];
        for (int i = 1; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (s.SourcePath is null) continue;
            float k = pixelsPerUnit / s.PixelsPerUnit * s.Detail;
            int w = Math.Max(1, (int)MathF.Ceiling(s.PixelWidth * k));
            int h = Math.Max(1, (int)MathF.Ceiling(s.PixelHeight * k));
            // A picture too big for a page is drawn smaller; it stays sharp enough stretched back.
            float fit = MathF.Min(1f, (PageWidth - 2f * Pad) / MathF.Max(w, h));
            if (fit < 1f)
            {
                w = Math.Max(1, (int)(w * fit));
                h = Math.Max(1, (int)(h * fit));
            }
            sizes[i] = (w, h);
        }
        return sizes;
    }

    /// <summary>A hash of everything the pixels depend on: each sprite's name, source file bytes and size, and the scale.</summary>
    internal static string Key(IReadOnlyList<Sprite> sprites, (int W, int H)[] sizes, float pixelsPerUnit)
    {
        var hash = new XxHash128();
        void Add(string text) => hash.Append(Encoding.UTF8.GetBytes(text + "\n"));
        Add($"atlas {FormatVersion} {PageWidth} {Pad} {pixelsPerUnit.ToString("R", System.Globalization.CultureInfo.InvariantCulture)}");
        for (int i = 1; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (s.SourcePath is null) continue;
            Add($"{i} {s.Name} {sizes[i].W} {sizes[i].H}");
            try
            {
                hash.Append(File.ReadAllBytes(s.SourcePath));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Unreadable now: it draws as the placeholder, and the key says so.
                Add("unreadable");
            }
        }
        return Convert.ToHexStringLower(hash.GetCurrentHash());
    }

    // Past a few threads drawing is no faster here, and each one holds pictures and arenas of its own at the start's peak.
    private static readonly ParallelOptions DrawingThreads = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount, 1, 4) };

    private static AtlasImage Draw(IReadOnlyList<Sprite> sprites, (int W, int H)[] sizes, Logger log, bool inParallel = true)
    {
        // Only the part of each picture that is kept (all of it unless its transparent margins are worth cutting),
        // compressed: the pictures would otherwise hold most of a page until the last one is drawn.
        var images = new byte[]?[sprites.Count];
        var crops = new (int X, int Y, int W, int H)[sprites.Count];
        int failures = 0;
        if (inParallel)
        {
            Parallel.For(1, sprites.Count, DrawingThreads, DrawOne);
        }
        else
        {
            for (int i = 1; i < sprites.Count; i++) DrawOne(i);
        }

        void DrawOne(int i)
        {
            var s = sprites[i];
            if (s.SourcePath is null) return;
            var (w, h) = sizes[i];
            var crop = (0, 0, w, h);
            var packed = SvgRasterizer.Render(s.SourcePath, w, h, whole =>
            {
                // A 9-slice picture stays whole: its border is measured on the whole picture.
                if (!s.HasBorder) crop = Trim(whole, w, h);
                return Pack(whole, w, crop);
            }, out var problem);
            if (packed is null)
            {
                log.Error($"Sprite '{s.Name}' ({Path.GetFileName(s.SourcePath)}) cannot be drawn: {problem}; it shows the placeholder.");
                Interlocked.Increment(ref failures);
                return;
            }
            crops[i] = crop;
            images[i] = packed;
        }

        const int checker = 32;
        images[0] = Pack(Checker(checker), checker, (0, 0, checker, checker));
        sizes = ((int W, int H)[])sizes.Clone();
        sizes[0] = (checker, checker);
        crops[0] = (0, 0, checker, checker);

        var order = new List<(int Id, int W, int H)>();
        for (int i = 0; i < images.Length; i++)
        {
            if (images[i] is not null) order.Add((i, crops[i].W, crops[i].H));
        }
        order.Add((-1, WhiteSize, WhiteSize));
        order.Sort((a, b) => b.H != a.H ? b.H.CompareTo(a.H) : a.Id.CompareTo(b.Id));

        var packer = new AtlasPacker(PageWidth, Pad);
        var placements = new AtlasPlacement[order.Count];
        var heights = new List<int>();
        int largest = 0;
        for (int n = 0; n < order.Count; n++)
        {
            var (id, w, h) = order[n];
            var (page, x, y) = packer.Place(w, h);
            while (heights.Count <= page) heights.Add(0);
            heights[page] = Math.Max(heights[page], y + h + Pad);
            largest = Math.Max(largest, w * h * 4);
            placements[n] = id == -1
                ? new AtlasPlacement(id, page, x, y, w, h)
                : new AtlasPlacement(id, page, x, y, w, h, crops[id].X, crops[id].Y, sizes[id].W, sizes[id].H);
        }

        // One page at a time: its pictures unpacked one by one into it, then the page packed as the cache keeps it.
        var pages = new List<AtlasPage>();
        using var picture = new NativeBuffer(largest);
        for (int page = 0; page < heights.Count; page++)
        {
            int height = RoundUp(heights[page]);
            using var pixels = new NativeBuffer(PageWidth * height * 4, zeroed: true);
            foreach (var p in placements)
            {
                if (p.Page != page) continue;
                var raw = picture.Span[..(p.Width * p.Height * 4)];
                if (p.Id == -1) raw.Fill(255);
                else if (LZ4Codec.Decode(images[p.Id], raw) != raw.Length) throw new InvalidOperationException($"picture {p.Id} does not unpack to its size");
                Blit(raw, p, pixels.Span, height);
            }
            pages.Add(AtlasPage.Pack(pixels.Span, PageWidth, height));
        }
        return new AtlasImage(pages, placements, sprites.Count) { Failures = failures };
    }

    /// <summary>
    /// The part of a w × h picture worth keeping: the box round its pixels that are not fully transparent, grown by
    /// one transparent pixel where the picture has one (so filtering at the cut fades out as it did), or the whole
    /// picture when the cut would save under a tenth of it. An empty picture keeps one transparent pixel.
    /// </summary>
    internal static (int X, int Y, int W, int H) Trim(ReadOnlySpan<byte> pixels, int w, int h)
    {
        var words = MemoryMarshal.Cast<byte, uint>(pixels);
        int x0 = w, x1 = -1, y0 = -1, y1 = -1;
        for (int y = 0; y < h; y++)
        {
            var row = words.Slice(y * w, w);
            int first = row.IndexOfAnyExcept(0u);
            if (first < 0) continue;
            if (y0 < 0) y0 = y;
            y1 = y;
            x0 = Math.Min(x0, first);
            x1 = Math.Max(x1, row.LastIndexOfAnyExcept(0u));
        }
        if (y0 < 0) return (0, 0, 1, 1);
        x0 = Math.Max(0, x0 - 1);
        y0 = Math.Max(0, y0 - 1);
        x1 = Math.Min(w - 1, x1 + 1);
        y1 = Math.Min(h - 1, y1 + 1);
        int cw = x1 - x0 + 1, ch = y1 - y0 + 1;
        return (long)cw * ch * 10 > (long)w * h * 9 ? (0, 0, w, h) : (x0, y0, cw, ch);
    }

    /// <summary>The rows of <paramref name="crop"/> out of a picture <paramref name="width"/> pixels wide, compressed.</summary>
    private static byte[] Pack(ReadOnlySpan<byte> pixels, int width, (int X, int Y, int W, int H) crop)
    {
        int rowBytes = crop.W * 4, bytes = rowBytes * crop.H;
        if (crop.W == width) return AtlasPage.Compress(pixels.Slice(crop.Y * rowBytes, bytes));
        using var kept = new NativeBuffer(bytes);
        for (int y = 0; y < crop.H; y++) pixels.Slice(((crop.Y + y) * width + crop.X) * 4, rowBytes).CopyTo(kept.Span[(y * rowBytes)..]);
        return AtlasPage.Compress(kept.Span);
    }

    // Pages grow in steps so a sprite a few pixels taller does not change the texture's size much.
    private static int RoundUp(int height) => Math.Min(PageWidth, (height + 63) / 64 * 64);

    // Copies the kept part of the picture and repeats its edge pixels into the padding, so filtering at a region's
    // rim never reads a neighbour.
    private static void Blit(ReadOnlySpan<byte> pixels, in AtlasPlacement p, Span<byte> page, int pageHeight)
    {
        const int stride = PageWidth * 4;
        int rowBytes = p.Width * 4, x = p.X * 4;
        for (int row = -1; row <= p.Height; row++)
        {
            int dy = p.Y + row;
            if ((uint)dy >= (uint)pageHeight) continue;
            var src = pixels.Slice(Math.Clamp(row, 0, p.Height - 1) * rowBytes, rowBytes);
            var line = page.Slice(dy * stride, stride);
            src.CopyTo(line[x..]);
            if (p.X - 1 >= 0) src[..4].CopyTo(line[(x - 4)..]);
            if (p.X + p.Width < PageWidth) src[^4..].CopyTo(line[(x + rowBytes)..]);
        }
    }

    private static byte[] Checker(int size)
    {
        const int cell = 8;
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                bool magenta = ((x / cell) + (y / cell)) % 2 == 0;
                int i = (y * size + x) * 4;
                px[i] = magenta ? (byte)255 : (byte)0;
                px[i + 1] = 0;
                px[i + 2] = magenta ? (byte)255 : (byte)0;
                px[i + 3] = 255;
            }
        }
        return px;
    }

    public void Dispose() => pages.Clear();
}
