using System.IO.Hashing;
using K4os.Compression.LZ4;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Desktop;

/// <summary>
/// The rasterised atlas kept between starts in the user's cache folder: one file per page and an index of where each
/// sprite sits, named by a hash of the sprites and the scale. Everything here can be rebuilt, so a stale, corrupt or
/// unwritable cache only costs the drawing, and says so in one log line.
/// </summary>
internal sealed class AtlasCache
{
    private const string Magic = "swarmbreaker atlas 2";
    private readonly Logger log;

    public AtlasCache(string folder, Logger log)
    {
        Folder = folder;
        this.log = log;
    }

    public string Folder { get; }

    public string IndexPath(string key) => Path.Combine(Folder, $"atlas-{key}.index");

    public string PagePath(string key, int page) => Path.Combine(Folder, $"atlas-{key}-{page}.page");

    /// <summary>The cached atlas for <paramref name="key"/>, or null (with one log line when a cache was there but unusable).</summary>
    public AtlasImage? TryLoad(string key, int spriteCount)
    {
        string index = IndexPath(key);
        if (!File.Exists(index))
        {
            if (OtherEntries(key).Any())
            {
                log.Info("The sprite atlas cache is out of date (the sprites or the scale changed); drawing the sprites again.");
                RemoveOthers(key);
            }
            return null;
        }
        try
        {
            AtlasPlacement[] placements;
            int[] heights;
            using (var reader = new BinaryReader(File.OpenRead(index)))
            {
                if (reader.ReadString() != Magic || reader.ReadString() != key) throw new InvalidDataException("it was written for other sprites");
                if (reader.ReadInt32() != spriteCount) throw new InvalidDataException("its sprite count differs");
                heights = new int[reader.ReadInt32()];
                if (heights.Length is < 1 or > 64) throw new InvalidDataException($"it claims {heights.Length} pages");
                for (int i = 0; i < heights.Length; i++)
                {
                    heights[i] = reader.ReadInt32();
                    if (heights[i] is < 1 or > AtlasImage.PageWidth) throw new InvalidDataException($"page {i} is {heights[i]} pixels tall");
                }
                int count = reader.ReadInt32();
                if (count < 1 || count > spriteCount + 1) throw new InvalidDataException($"it places {count} pictures");
                placements = new AtlasPlacement[count];
                for (int n = 0; n < count; n++)
                {
                    var p = new AtlasPlacement(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(),
                        reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
                    bool inside = p.Id >= -1 && p.Id < spriteCount && (uint)p.Page < (uint)heights.Length && p.Width > 0 && p.Height > 0 &&
                                  p.X >= 0 && p.Y >= 0 && (long)p.X + p.Width <= AtlasImage.PageWidth && (long)p.Y + p.Height <= heights[p.Page];
                    if (!inside) throw new InvalidDataException($"picture {n} lies outside its page");
                    // Compared as longs: a damaged offset near the int limit must not wrap round into range.
                    bool cut = p.OffsetX >= 0 && p.OffsetY >= 0 && p.FullWidth <= AtlasImage.PageWidth && p.FullHeight <= AtlasImage.PageWidth &&
                               (long)p.OffsetX + p.Width <= p.FullWidth && (long)p.OffsetY + p.Height <= p.FullHeight;
                    if (!cut) throw new InvalidDataException($"picture {n} is cut from outside its {p.FullWidth}x{p.FullHeight} picture");
                    placements[n] = p;
                }
                if (reader.BaseStream.Position != reader.BaseStream.Length) throw new InvalidDataException("it has trailing bytes");
            }
            if (!placements.Any(p => p.Id == -1) || !placements.Any(p => p.Id == 0)) throw new InvalidDataException("it lacks the white block or the placeholder");
            var pages = new List<AtlasPage>();
            for (int i = 0; i < heights.Length; i++) pages.Add(ReadPage(PagePath(key, i), heights[i]));
            return new AtlasImage(pages, placements, spriteCount) { FromCache = true };
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            string reason = e is EndOfStreamException ? "it is cut short" : e.Message;
            log.Warning($"The sprite atlas cache '{index}' cannot be read ({reason}); drawing the sprites again.");
            Remove(key);
            return null;
        }
    }

    /// <summary>Writes the atlas for the next start; a folder that cannot be written is logged once and left alone.</summary>
    public void Save(string key, AtlasImage image)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            for (int i = 0; i < image.Pages.Count; i++) WriteAtomically(PagePath(key, i), stream => WritePage(image.Pages[i], stream));
            // The index goes last: a start that finds it finds every page it names.
            WriteAtomically(IndexPath(key), stream =>
            {
                using var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true);
                writer.Write(Magic);
                writer.Write(key);
                writer.Write(image.SpriteCount);
                writer.Write(image.Pages.Count);
                foreach (var p in image.Pages) writer.Write(p.Height);
                writer.Write(image.Placements.Length);
                foreach (var p in image.Placements)
                {
                    writer.Write(p.Id);
                    writer.Write(p.Page);
                    writer.Write(p.X);
                    writer.Write(p.Y);
                    writer.Write(p.Width);
                    writer.Write(p.Height);
                    writer.Write(p.OffsetX);
                    writer.Write(p.OffsetY);
                    writer.Write(p.FullWidth);
                    writer.Write(p.FullHeight);
                }
            });
            RemoveOthers(key);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"The sprite atlas cannot be kept in '{Folder}' ({e.Message}); the sprites are drawn again at the next start.");
        }
    }

    private static void WriteAtomically(string path, Action<Stream> write)
    {
        string temp = path + "." + Environment.ProcessId + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
            }
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    // A page is its premultiplied pixels as they are, in bands of rows, each band compressed on its own with a
    // checksum (the compression has none, and a damaged band would decode to wrong pixels). A start reads the packed
    // bands and unpacks each only as it goes to the device.
    private const int PageMagic = 0x31504253;

    private static void WritePage(AtlasPage page, Stream stream)
    {
        using var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true);
        writer.Write(PageMagic);
        writer.Write(page.Width);
        writer.Write(page.Height);
        foreach (var packed in page.Bands)
        {
            writer.Write(packed.Length);
            writer.Write(XxHash3.HashToUInt64(packed));
            writer.Write(packed);
        }
    }

    // Each band's checksum is checked here, so a damaged page is found while the cache is read, not at the upload.
    private static AtlasPage ReadPage(string path, int height)
    {
        string name = Path.GetFileName(path);
        using var reader = new BinaryReader(File.OpenRead(path));
        if (reader.ReadInt32() != PageMagic) throw new InvalidDataException($"{name} is not an atlas page");
        int width = reader.ReadInt32(), rows = reader.ReadInt32();
        if (width != AtlasImage.PageWidth || rows != height) throw new InvalidDataException($"{name} is {width}x{rows}");
        int most = LZ4Codec.MaximumOutputSize(AtlasPage.BandRows * width * 4);
        var bands = new byte[(height + AtlasPage.BandRows - 1) / AtlasPage.BandRows][];
        for (int b = 0; b < bands.Length; b++)
        {
            int length = reader.ReadInt32();
            if (length <= 0 || length > most) throw new InvalidDataException($"{name} has a band of {length} bytes");
            ulong sum = reader.ReadUInt64();
            var packed = new byte[length];
            reader.BaseStream.ReadExactly(packed);
            if (XxHash3.HashToUInt64(packed) != sum) throw new InvalidDataException($"{name} is damaged");
            bands[b] = packed;
        }
        if (reader.BaseStream.Position != reader.BaseStream.Length) throw new InvalidDataException($"{name} has trailing bytes");
        return new AtlasPage(width, height, bands);
    }

    private IEnumerable<string> OtherEntries(string key)
    {
        if (!Directory.Exists(Folder)) return [];
        try
        {
            return Directory.EnumerateFiles(Folder, "atlas-*").Where(f => !Path.GetFileName(f).StartsWith($"atlas-{key}", StringComparison.Ordinal)).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private void RemoveOthers(string key)
    {
        foreach (var f in OtherEntries(key)) TryDelete(f);
    }

    private void Remove(string key)
    {
        try
        {
            foreach (var f in Directory.EnumerateFiles(Folder, $"atlas-{key}*")) TryDelete(f);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next save to overwrite.
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file that cannot go is overwritten or ignored later.
        }
    }
}
