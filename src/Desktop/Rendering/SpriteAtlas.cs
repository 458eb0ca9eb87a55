using Microsoft.Xna.Framework.Graphics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Desktop;

/// <summary>
/// Every catalog sprite rasterised once at the window's scale and packed into atlas pages, plus a white block for
/// lines and plain particles and the magenta/black checker for missing sprites. Regions are looked up by sprite id.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    public const int PageSize = 4096;
    private const int Pad = 2;

    private readonly List<Texture2D> pages = new();
    private AtlasRegion[] regions = [];

    private SpriteAtlas() { }

    public IReadOnlyList<Texture2D> Pages => pages;

    public AtlasRegion White { get; private set; }

    public AtlasRegion Missing { get; private set; }

    /// <summary>Screen pixels per world unit the sprites were drawn for.</summary>
    public float PixelsPerUnit { get; private set; }

    public AtlasRegion this[Sprite sprite] => (uint)sprite.Id < (uint)regions.Length ? regions[sprite.Id] : Missing;

    /// <summary>Rasterises the catalog; sprites that fail to draw are logged by name and get the checker.</summary>
    public static SpriteAtlas Build(GraphicsDevice device, SpriteCatalog catalog, float pixelsPerUnit, Logger log)
    {
        var atlas = new SpriteAtlas { PixelsPerUnit = pixelsPerUnit };
        var sprites = catalog.All;
        var images = new Image?[sprites.Count];
        Parallel.For(1, sprites.Count, i =>
        {
            var s = sprites[i];
            if (s.SourcePath is null) return;
            float k = pixelsPerUnit / s.PixelsPerUnit;
            int w = Math.Max(1, (int)MathF.Ceiling(s.PixelWidth * k));
            int h = Math.Max(1, (int)MathF.Ceiling(s.PixelHeight * k));
            // A picture too big for a page is drawn smaller; it stays sharp enough stretched back.
            float fit = MathF.Min(1f, (PageSize - 2f * Pad) / MathF.Max(w, h));
            if (fit < 1f)
            {
                w = Math.Max(1, (int)(w * fit));
                h = Math.Max(1, (int)(h * fit));
            }
            var pixels = SvgRasterizer.Render(s.SourcePath, w, h, out var problem);
            if (pixels is null)
            {
                log.Error($"Sprite '{s.Name}' ({Path.GetFileName(s.SourcePath)}) cannot be drawn: {problem}; it shows the placeholder.");
                return;
            }
            images[i] = new Image(w, h, pixels);
        });
        images[0] = Checker();
        var white = new Image(4, 4, Enumerable.Repeat((byte)255, 4 * 4 * 4).ToArray());

        var packer = new AtlasPacker(PageSize, Pad);
        var all = new List<(int Id, Image Image)>();
        for (int i = 0; i < images.Length; i++)
        {
            if (images[i] is { } img) all.Add((i, img));
        }
        all.Add((-1, white));
        all.Sort((a, b) => b.Image.Height != a.Image.Height ? b.Image.Height.CompareTo(a.Image.Height) : a.Id.CompareTo(b.Id));

        var pagePixels = new List<byte[]>();
        var placed = new (int Page, int X, int Y)[all.Count];
        for (int n = 0; n < all.Count; n++)
        {
            var (page, x, y) = packer.Place(all[n].Image.Width, all[n].Image.Height);
            while (pagePixels.Count <= page) pagePixels.Add(new byte[PageSize * PageSize * 4]);
            Blit(all[n].Image, pagePixels[page], x, y);
            placed[n] = (page, x, y);
        }
        foreach (var px in pagePixels)
        {
            var tex = new Texture2D(device, PageSize, PageSize, false, SurfaceFormat.Color);
            tex.SetData(px);
            atlas.pages.Add(tex);
        }

        atlas.regions = new AtlasRegion[sprites.Count];
        for (int n = 0; n < all.Count; n++)
        {
            var (id, img) = all[n];
            var (page, x, y) = placed[n];
            var tex = atlas.pages[page];
            if (id == -1)
            {
                // Sample the middle of the white block, away from any blending at its edges.
                float c0 = (x + 1.5f) / PageSize, c1 = (y + 1.5f) / PageSize;
                atlas.White = new AtlasRegion(tex, c0, c1, c0 + 1f / PageSize, c1 + 1f / PageSize);
                continue;
            }
            atlas.regions[id] = new AtlasRegion(tex, x / (float)PageSize, y / (float)PageSize, (x + img.Width) / (float)PageSize, (y + img.Height) / (float)PageSize);
        }
        atlas.Missing = atlas.regions[0];
        for (int i = 1; i < atlas.regions.Length; i++)
        {
            if (atlas.regions[i].Texture is null) atlas.regions[i] = atlas.Missing;
        }
        return atlas;
    }

    public void Dispose()
    {
        foreach (var p in pages) p.Dispose();
        pages.Clear();
    }

    // Copies the image and repeats its edge pixels into the padding, so filtering at a region's rim never reads a neighbour.
    private static void Blit(Image img, byte[] page, int x, int y)
    {
        for (int row = -1; row <= img.Height; row++)
        {
            int sy = Math.Clamp(row, 0, img.Height - 1);
            int dy = y + row;
            if ((uint)dy >= PageSize) continue;
            var src = img.Pixels.AsSpan(sy * img.Width * 4, img.Width * 4);
            int dx = x;
            src.CopyTo(page.AsSpan((dy * PageSize + dx) * 4));
            if (x - 1 >= 0) src[..4].CopyTo(page.AsSpan((dy * PageSize + x - 1) * 4));
            if (x + img.Width < PageSize) src[^4..].CopyTo(page.AsSpan((dy * PageSize + x + img.Width) * 4));
        }
    }

    private static Image Checker()
    {
        const int size = 32, cell = 8;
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
        return new Image(size, size, px);
    }

    private sealed record Image(int Width, int Height, byte[] Pixels);
}
