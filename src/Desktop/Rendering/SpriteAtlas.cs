using Microsoft.Xna.Framework.Graphics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Desktop;

/// <summary>
/// Every catalog sprite rasterised once at the window's scale and packed into atlas pages, plus a white block for
/// lines and plain particles and the magenta/black checker for missing sprites. Regions are looked up by sprite id.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{

    private readonly List<Texture2D> pages = new();
    private AtlasRegion[] regions = [];

    private SpriteAtlas() { }

    public IReadOnlyList<Texture2D> Pages => pages;

    public AtlasRegion White { get; private set; }

    public AtlasRegion Missing { get; private set; }

    /// <summary>Screen pixels per world unit the sprites were drawn for.</summary>
    public float PixelsPerUnit { get; private set; }

    public AtlasRegion this[Sprite sprite] => (uint)sprite.Id < (uint)regions.Length ? regions[sprite.Id] : Missing;

    /// <summary>Rasterises the catalog (no cache); sprites that fail to draw are logged by name and get the checker.</summary>
    public static SpriteAtlas Build(GraphicsDevice device, SpriteCatalog catalog, float pixelsPerUnit, Logger log)
    {
        using var image = AtlasImage.Prepare(catalog, pixelsPerUnit, log, cache: null);
        return Upload(device, image, pixelsPerUnit);
    }

    /// <summary>Sends the pages to the device; the image's pixels can go once this returns.</summary>
    public static SpriteAtlas Upload(GraphicsDevice device, AtlasImage image, float pixelsPerUnit)
    {
        var atlas = new SpriteAtlas { PixelsPerUnit = pixelsPerUnit };
        // Rows go up in bands through one small buffer rather than a whole page's managed copy.
        var band = new byte[AtlasImage.PageWidth * AtlasPage.BandRows * 4];
        foreach (var page in image.Pages)
        {
            var tex = new Texture2D(device, page.Width, page.Height, false, SurfaceFormat.Color);
            for (int y = 0; y < page.Height; y += AtlasPage.BandRows)
            {
                int rows = page.RowsAt(y);
                int bytes = rows * page.Width * 4;
                page.CopyBand(y, band);
                tex.SetData(0, new Microsoft.Xna.Framework.Rectangle(0, y, page.Width, rows), band, 0, bytes);
            }
            atlas.pages.Add(tex);
        }

        atlas.regions = new AtlasRegion[image.SpriteCount];
        foreach (var p in image.Placements)
        {
            var tex = atlas.pages[p.Page];
            float w = tex.Width, h = tex.Height;
            if (p.Id == -1)
            {
                // Sample the middle of the white block, away from any blending at its edges.
                float c0 = (p.X + 1.5f) / w, c1 = (p.Y + 1.5f) / h;
                atlas.White = new AtlasRegion(tex, c0, c1, c0 + 1f / w, c1 + 1f / h);
                continue;
            }
            atlas.regions[p.Id] = AtlasRegion.Of(tex, tex.Width, tex.Height, p);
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
}
