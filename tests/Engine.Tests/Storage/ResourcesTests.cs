/*
 * Checks how Resources finds, reads, writes and refuses paths, using real files under a temporary
 * folder. The constructor creates assets/Resources and hands the assets folder to the object under
 * test, while Put writes files directly so that a test controls what lies on disk. Test and object
 * share one logger, which lets a test assert on warnings as well as on results. xUnit builds a new
 * instance for each test and theory row, so neither files nor log lines carry over.
 */
namespace Swarmbreaker.Engine.Tests.Storage;

public sealed class ResourcesTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly Logger log = new(console: null);
    private readonly Resources resources;

    public ResourcesTests()
    {
        // Data("") is the Resources folder itself, since Path.Combine skips an empty part. It must
        // exist even in tests that put no file there, because the refusal test enumerates it and
        // enumeration throws on a missing folder.
        Directory.CreateDirectory(Data(""));
        resources = new Resources(temp.File("assets"), log);
    }

    public void Dispose() => temp.Dispose();

    private string Data(string relative) => Path.Combine(temp.FullPath, "assets", "Resources", relative);

    /// <summary>
    /// The parent folder is created first because File.WriteAllText does not create one; names such
    /// as "sub/x.json" depend on that.
    /// </summary>
    private void Put(string relative, string text)
    {
        var path = Data(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Theory]
    [InlineData("json txt exact", "json")]
    [InlineData("txt exact", "txt")]
    [InlineData("exact", "exact")]
    [InlineData("", null)]
    public void LoadText_tries_json_then_txt_then_the_exact_name(string present, string? expected)
    {
        // Each file holds its own kind as text, so the loaded text tells which file won. The empty
        // row yields no kinds, writes nothing and expects null.
        foreach (var kind in present.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Put(kind == "exact" ? "LevelInfo/1" : "LevelInfo/1." + kind, kind);
        }
        Assert.Equal(expected, resources.LoadText("LevelInfo/1"));
    }

    [Fact]
    public void A_missing_asset_returns_null_and_logs_its_path_once()
    {
        Assert.Null(resources.LoadText("LevelInfo/404"));
        Assert.Null(resources.LoadText("LevelInfo/404"));
        Assert.Null(resources.LoadText("Paths/9"));

        var lines = log.Snapshot();
        // Assert.Single fails on zero matches and on two, so this shows that the second load of
        // the same path added no warning.
        Assert.Single(lines, l => l.Type == LogType.Warning && l.Message.Contains("'LevelInfo/404'", StringComparison.Ordinal));
        Assert.Single(lines, l => l.Type == LogType.Warning && l.Message.Contains("'Paths/9'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_of_broken_utf8_or_past_the_size_limit_is_not_read_and_is_named_in_one_line()
    {
        var broken = Data("LevelInfo/2.json");
        Directory.CreateDirectory(Path.GetDirectoryName(broken)!);
        File.WriteAllBytes(broken, [.. "{\n\"m_ID\": 2,\n\"x\": \""u8, 0xC3, 0x28, .. "\"}"u8]);
        var huge = Data("PriceManager.json");
        // SetLength gives the file its size without the test building that much text; one byte
        // over the limit is the smallest size to be refused.
        using (var stream = File.Create(huge)) stream.SetLength(Resources.MaxTextBytes + 1);
        Put("LevelInfo/1.json", "\uFEFF{\"m_ID\": 1}");

        Assert.Null(resources.LoadText("LevelInfo/2"));
        Assert.Null(resources.LoadText("PriceManager"));
        // The broken neighbour is left out without failing the whole folder, and the byte order
        // mark written before the brace is gone from the text.
        Assert.Equal(["{\"m_ID\": 1}"], resources.LoadAllTexts("LevelInfo").Select(a => a.Text));

        var lines = log.Snapshot().Select(e => e.Message).ToList();
        Assert.Contains("Resource 'LevelInfo/2.json' is not valid UTF-8 (byte 19, line 3); it is not read.", lines);
        // Limit plus one byte still rounds to 8 MB, so the message shows the same figure twice.
        Assert.Contains(lines, l => l.StartsWith("Resource 'PriceManager.json' is 8 MB, more than the 8 MB", StringComparison.Ordinal));
        Assert.Equal(3, lines.Count);
    }

    [Fact]
    public void LoadAllTexts_returns_the_folders_text_files_sorted_by_name_ordinal()
    {
        foreach (var name in new[] { "10.json", "2.json", "1.txt", "b.json", "B.json", "notes.md", "sub/x.json" })
        {
            Put("Bugs/" + name, "text of " + name);
        }

        var all = resources.LoadAllTexts("Bugs");

        // Ordinal order compares character codes: "1" comes before "10", "10" before "2", and "B"
        // before "b". The .md file and the file in the subfolder are left out.
        Assert.Equal(["1", "10", "2", "B", "b"], all.Select(a => a.Name));
        Assert.Equal(new TextAsset("1", "Bugs/1.txt", "text of 1.txt"), all[0]);
        Assert.Empty(resources.LoadAllTexts("NoSuchFolder"));
        Assert.True(log.Contains("NoSuchFolder", LogType.Warning));
    }

    [Fact]
    public void WriteText_creates_folders_and_is_read_back_by_the_next_load()
    {
        Put("Paths/1.txt", "old");

        Assert.True(resources.WriteText("Paths/1", "edited"));
        // Backslashes count as separators, and with no file of that name present the text goes to
        // a new .json file.
        Assert.True(resources.WriteText("Paths\\new\\2", "fresh"));

        Assert.Equal("edited", resources.LoadText("Paths/1"));
        // The existing .txt is overwritten in place. A new 1.json would also satisfy the load
        // above, as .json is tried first, so the file itself is read here.
        Assert.Equal("edited", File.ReadAllText(Data("Paths/1.txt")));
        Assert.Equal("fresh", resources.LoadText("Paths/new/2"));
        Assert.True(File.Exists(Data("Paths/new/2.json")));
    }

    /// <summary>
    /// "Paths/../1" would resolve to a place inside the data folder, yet it is refused too: a
    /// parent step is enough. Both slash styles, rooted paths, drive prefixes and names that
    /// resolve to the folder itself are covered.
    /// </summary>
    [Theory]
    [InlineData("../Escaped")]
    [InlineData("../../Escaped")]
    [InlineData("Paths/../../../Escaped")]
    [InlineData("Paths/../1")]
    [InlineData("..\\Escaped")]
    [InlineData("/Escaped")]
    [InlineData("\\Escaped")]
    [InlineData("C:\\Escaped")]
    [InlineData("C:Escaped")]
    [InlineData("")]
    [InlineData("./.")]
    public void Paths_that_leave_the_data_folder_are_refused_and_logged(string path)
    {
        Assert.False(resources.WriteText(path, "x"));
        Assert.Null(resources.LoadText(path));
        Assert.True(log.Contains("Refused", LogType.Warning));
        // A refused write must leave nothing behind, neither in the data folder nor, by the next
        // check, beside the assets folder.
        Assert.Empty(Directory.EnumerateFileSystemEntries(Data("")));
        Assert.Equal(["assets"], Directory.EnumerateFileSystemEntries(temp.FullPath).Select(Path.GetFileName));
    }

    [Fact]
    public void Without_an_assets_folder_everything_fails_softly()
    {
        var none = new Resources(null, log);

        Assert.Null(none.LoadText("LevelInfo/1"));
        Assert.Empty(none.LoadAllTexts("Bugs"));
        Assert.False(none.WriteText("LevelInfo/1", "x"));
        Assert.Null(none.ResolvePath("sprites/plane.svg"));
        Assert.True(log.Contains("'LevelInfo/1'", LogType.Warning));
    }

    [Fact]
    public void ResolvePath_stays_inside_the_assets_folder()
    {
        // The root here is assets, not assets/Resources as for LoadText. plane.svg is never
        // created, so a path is returned without the file having to exist.
        Assert.Equal(Path.Combine(temp.FullPath, "assets", "sprites", "plane.svg"), resources.ResolvePath("sprites/plane.svg"));
        Assert.Null(resources.ResolvePath("../secret"));
    }

    [Fact]
    public void The_assets_folder_is_found_beside_the_binary_else_at_the_repository_root()
    {
        var repo = temp.File("repo");
        var bin = Path.Combine(repo, "src", "Desktop", "bin", "Debug", "net10.0");
        Directory.CreateDirectory(bin);
        Assert.Null(Resources.FindAssetsDirectory(bin));

        // The marker alone is not enough; the folder that holds it must also contain assets. The
        // steps build up one condition at a time, so their order matters.
        File.WriteAllText(Path.Combine(repo, Resources.RepositoryMarker), "<Solution />");
        Assert.Null(Resources.FindAssetsDirectory(bin));

        Directory.CreateDirectory(Path.Combine(repo, "assets"));
        Assert.Equal(Path.Combine(repo, "assets"), Resources.FindAssetsDirectory(bin));

        Directory.CreateDirectory(Path.Combine(bin, "assets"));
        // Both folders exist by now, so this shows that the one beside the binary wins.
        Assert.Equal(Path.Combine(bin, "assets"), Resources.FindAssetsDirectory(bin));
    }
}
