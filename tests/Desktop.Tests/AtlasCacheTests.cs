/*
 * Tests the sprite atlas cache against real files in a temporary folder. The constructor writes
 * two small SVG sprites and collects log entries; each Prepare call then plays one program start,
 * and the tests compare FromCache, the placements, the pixels and the logged lines between starts.
 * Tests that change or damage something do so between two Prepare calls, and they empty the
 * collected lines with Take so that each check sees only what came since the last one.
 */
using Swarmbreaker.Engine;

namespace Swarmbreaker.Desktop.Tests;

/// <summary>The sprite atlas kept between starts: reused when the sprites match, rebuilt with one line when not.</summary>
public sealed class AtlasCacheTests : IDisposable
{
    private const float Scale = 50f;
    /// <summary>
    /// The random part gives each test instance its own folder, so tests cannot meet each other's
    /// cache and Dispose can delete the whole tree.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "swarmbreaker-atlascache-" + Guid.NewGuid().ToString("N"));
    private readonly string sprites;
    private readonly string folder;
    private readonly Logger log = new(console: null);
    private readonly List<LogEntry> lines = new();

    public AtlasCacheTests()
    {
        sprites = Path.Combine(root, "sprites");
        folder = Path.Combine(root, "cache", "swarmbreaker");
        Directory.CreateDirectory(Path.Combine(sprites, "ui"));
        WriteSvg("ship", "#3080ff", 64, 32);
        WriteSvg(Path.Combine("ui", "coin"), "#ffd020", 40, 40);
        log.Logged += lines.Add;
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The rectangle starts 4 units in from each edge, so a 64 by 32 picture is filled only over 56
    /// by 24. The empty margin gives the trimming tests something to cut, and the 0.4 opacity gives
    /// the pixel comparison low-alpha colours. Sizes must be above 8.
    /// </summary>
    private void WriteSvg(string name, string fill, int w, int h) =>
        File.WriteAllText(Path.Combine(sprites, name + ".svg"),
            $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{w}\" height=\"{h}\" viewBox=\"0 0 {w} {h}\"><rect x=\"4\" y=\"4\" width=\"{w - 8}\" height=\"{h - 8}\" fill=\"{fill}\" fill-opacity=\"0.4\"/></svg>");

    /// <summary>
    /// Loads the catalogue and creates the cache object anew each time, so only the files on disk
    /// carry over from one call to the next.
    /// </summary>
    private AtlasImage Prepare() => AtlasImage.Prepare(SpriteCatalog.Load(sprites, log), Scale, log, new AtlasCache(folder, log));

    private static byte[] Bytes(AtlasImage image, int page)
    {
        var p = image.Pages[page];
        int rowBytes = p.Width * 4;
        var bytes = new byte[rowBytes * p.Height];
        // Copies BandRows rows per step, each band landing at its first row times the row's bytes;
        // when the height is no multiple of BandRows, the last slice is shorter than a full band.
        for (int y = 0; y < p.Height; y += AtlasPage.BandRows) p.CopyBand(y, bytes.AsSpan(y * rowBytes));
        return bytes;
    }

    /// <summary>
    /// Returns a copy because the shared list is cleared right after; a second call with nothing
    /// logged in between gives an empty list.
    /// </summary>
    private List<LogEntry> Take()
    {
        var taken = lines.ToList();
        lines.Clear();
        return taken;
    }

    [Fact]
    public void A_second_start_loads_the_same_pixels_and_places_from_the_cache_silently()
    {
        using var drawn = Prepare();
        Assert.False(drawn.FromCache);
        Assert.True(drawn.Pages[0].Height < AtlasImage.PageWidth, "the page is only as tall as its pictures");
        Assert.Empty(Take());

        using var loaded = Prepare();
        Assert.True(loaded.FromCache);
        // The pictures' margins are cut away, and where each crop lies in its picture comes back too.
        Assert.Contains(drawn.Placements, p => p.Trimmed);
        Assert.Equal(drawn.Placements, loaded.Placements);
        Assert.Equal(drawn.Pages.Count, loaded.Pages.Count);
        // Low-alpha premultiplied pixels are stored as they are: a conversion on the way would change them.
        Assert.Equal(Bytes(drawn, 0), Bytes(loaded, 0));
        Assert.Empty(Take());
    }

    [Fact]
    public void A_first_frames_atlas_draws_only_its_sprites_and_leaves_the_cache_alone()
    {
        var catalog = SpriteCatalog.Load(sprites, log);
        var coin = catalog.Get("ui/coin");
        using var some = AtlasImage.DrawOnly(catalog.All, new HashSet<int> { coin.Id }, Scale, log);
        var placed = some.Placements.Select(p => p.Id).ToHashSet();
        Assert.Contains(coin.Id, placed);
        Assert.DoesNotContain(catalog.Get("ship").Id, placed);
        // Ids 0 and -1 are placed as well, though the requested set holds only the coin.
        Assert.Contains(0, placed);
        Assert.Contains(-1, placed);
        Assert.False(Directory.Exists(folder));
        Assert.Empty(Take());
    }

    [Fact]
    public void A_changed_sprite_is_drawn_again_with_one_line_and_the_old_entry_goes()
    {
        // The empty block fills the cache and releases the image before the folder is listed.
        using (Prepare()) { }
        var before = Directory.GetFiles(folder);
        // Same name and size as before, only another fill, so the change has to be noticed from
        // the sprite's content.
        WriteSvg("ship", "#ff3030", 64, 32);

        using var redrawn = Prepare();
        Assert.False(redrawn.FromCache);
        var line = Assert.Single(Take());
        Assert.Contains("out of date", line.Message);
        Assert.All(before, f => Assert.False(File.Exists(f), $"{Path.GetFileName(f)} is left behind"));
        using var again = Prepare();
        Assert.True(again.FromCache);
    }

    public static TheoryData<string, string> Damage => new()
    {
        { "index", "truncated" },
        { "index", "garbage" },
        { "page", "garbage" },
        { "page", "missing" },
        { "page", "other size" },
        { "page", "flipped byte" },
        { "index", "crop beyond its picture" },
        { "index", "crop before its picture" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_cache_is_rebuilt_with_one_warning_and_is_whole_after(string file, string damage)
    {
        AtlasPlacement[] placed;
        using (var first = Prepare()) placed = first.Placements;
        // Single throws unless there is exactly one such file, so the two sprites must fit on one
        // page.
        string path = Directory.GetFiles(folder, file == "index" ? "*.index" : "*.page").Single();
        switch (damage)
        {
            case "crop beyond its picture":
            case "crop before its picture":
                {
                    // The placements close the index, ten numbers each: id, page, x, y, width, height, the crop's
                    // offset in the picture and the picture's size.
                    var bytes = File.ReadAllBytes(path);
                    int n = Array.FindIndex(placed, p => p.Trimmed);
                    var p = placed[n];
                    // Ten four-byte numbers make 40 bytes per placement, counted back from the end
                    // of the file: with 4 placements and n = 2, the record starts 80 bytes before
                    // the end.
                    int at = bytes.Length - (placed.Length - n) * 40;
                    // Number 6 is the crop's horizontal offset. The value puts the crop's right
                    // edge one pixel outside: a crop 32 wide in a picture 40 wide gets offset 9
                    // and ends at 41.
                    if (damage == "crop beyond its picture") BitConverter.TryWriteBytes(bytes.AsSpan(at + 6 * 4, 4), p.FullWidth - p.Width + 1);
                    else BitConverter.TryWriteBytes(bytes.AsSpan(at + 7 * 4, 4), -1);
                    File.WriteAllBytes(path, bytes);
                    break;
                }
            case "truncated":
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..40]);
                break;
            case "garbage":
                File.WriteAllText(path, "not what was written");
                break;
            case "missing":
                File.Delete(path);
                break;
            case "other size":
                {
                    // A whole page of another height: the height follows the page's magic number and width.
                    var bytes = File.ReadAllBytes(path);
                    // Bytes 8 to 11 hold the height, after two four-byte numbers; the rest of the
                    // file keeps its length.
                    BitConverter.TryWriteBytes(bytes.AsSpan(8, 4), 3);
                    File.WriteAllBytes(path, bytes);
                    break;
                }
            case "flipped byte":
                {
                    var bytes = File.ReadAllBytes(path);
                    // XOR with a non-zero value is sure to change the byte while the file's length
                    // stays the same, so the size alone cannot reveal this damage.
                    bytes[bytes.Length / 2] ^= 0x5a;
                    File.WriteAllBytes(path, bytes);
                    break;
                }
        }

        using var rebuilt = Prepare();
        Assert.False(rebuilt.FromCache);
        var line = Assert.Single(Take());
        Assert.Equal(LogType.Warning, line.Type);
        Assert.Contains("cannot be read", line.Message);
        using var again = Prepare();
        Assert.True(again.FromCache);
        Assert.Empty(Take());
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_written_costs_only_the_cache()
    {
        // A file where the folder should be: no user, root included, can write under it.
        Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
        File.WriteAllText(folder, "a file");

        // Two rounds show that the second start again draws the atlas and logs one Info line,
        // since the first could leave nothing behind.
        for (int start = 0; start < 2; start++)
        {
            using var image = Prepare();
            Assert.False(image.FromCache);
            Assert.Contains(image.Placements, p => p.Id == 1);
            var line = Assert.Single(Take());
            Assert.Equal(LogType.Info, line.Type);
        }
    }

    [Fact]
    public void An_atlas_with_a_sprite_that_cannot_be_drawn_is_not_kept()
    {
        File.WriteAllText(Path.Combine(sprites, "broken.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"><rect");
        using var image = Prepare();
        Assert.Equal(1, image.Failures);
        // The folder is tested first because GetFiles throws on a missing one; a missing folder
        // and an empty one both pass.
        Assert.False(Directory.Exists(folder) && Directory.GetFiles(folder).Length > 0);
    }
}
