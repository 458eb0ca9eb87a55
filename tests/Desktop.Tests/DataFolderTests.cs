/*
 * Checks how bad folders and screenshot paths given on the command line are refused before a
 * window opens. DataFolder.Prepare returns null on success or a one-line problem, and Program.Main
 * answers a bad path with exit code 2. Each case works in its own temporary folder holding one
 * plain file.
 */
namespace Swarmbreaker.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "swarmbreaker-datafolder-" + Guid.NewGuid().ToString("N"));

    public DataFolderTests()
    {
        Directory.CreateDirectory(root);
        // A plain file where a folder is wanted: named directly it is refused as a file, and as a
        // parent it stops "saves" from being made.
        File.WriteAllText(Path.Combine(root, "a-file"), "x");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    public static TheoryData<string, string> BadFolders => new()
    {
        { "", "empty" },
        { "   ", "empty" },
        { "a-file", "is a file" },
        { Path.Combine("a-file", "saves"), "cannot be made" },
    };

    [Theory]
    [MemberData(nameof(BadFolders))]
    public void A_bad_data_folder_is_one_line_naming_the_path_and_exit_code_2(string relative, string why)
    {
        // Blank input is passed on untouched, because joining an empty string to root would give
        // root itself, a valid folder.
        var path = relative.Trim().Length == 0 ? relative : Path.Combine(root, relative);
        var problem = DataFolder.Prepare(path);

        Assert.NotNull(problem);
        Assert.Contains(why, problem);
        Assert.DoesNotContain('\n', problem);
        if (relative.Trim().Length > 0) Assert.Contains(path, problem);
        // Program returns before any window opens, so this runs headless.
        Assert.Equal(2, Program.Main(["--data-dir", path]));
    }

    [Fact]
    public void A_missing_folder_is_created_for_its_owner_only_and_left_empty()
    {
        var path = Path.Combine(root, "new", "saves");
        Assert.Null(DataFolder.Prepare(path));
        Assert.True(Directory.Exists(path));
        Assert.Empty(Directory.GetFileSystemEntries(path));
        // File.GetUnixFileMode is not supported on Windows.
        if (!OperatingSystem.IsWindows()) Assert.Equal(Swarmbreaker.Engine.AtomicFile.OwnerOnlyFolder, File.GetUnixFileMode(path));
    }

    [Theory]
    [InlineData("", "needs a file name")]
    [InlineData("no-such-folder/shot.png", "does not exist")]
    [InlineData(".", "is a folder")]
    public void A_screenshot_that_cannot_go_where_asked_is_one_line_and_exit_code_2_before_anything_is_made(string relative, string why)
    {
        var shot = relative.Length == 0 ? "" : Path.Combine(root, relative);
        var data = Path.Combine(root, "data");
        var error = new StringWriter();
        var before = Console.Error;
        Console.SetError(error);
        int code;
        try
        {
            code = Program.Main(["--screenshot", shot, "--data-dir", data]);
        }
        finally
        {
            // Console.Error belongs to the whole process, so it is put back even if Main throws.
            Console.SetError(before);
        }

        Assert.Equal(2, code);
        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains(why, lines[0]);
        Assert.False(Directory.Exists(Path.Combine(root, "no-such-folder")));
        // The data folder itself is valid, so its absence shows that the screenshot path was
        // checked first.
        Assert.False(Directory.Exists(data));
    }
}
