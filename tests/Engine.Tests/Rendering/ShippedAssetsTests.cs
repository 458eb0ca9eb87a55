/*
 * Loads the sorting layers and sprites from the repository's own assets folder and fails on any
 * log entry, so a mistake in the asset data shows up as a failing test.
 */
namespace Swarmbreaker.Engine.Tests.Rendering;

public class ShippedAssetsTests
{
    private static string Assets()
    {
        // Climbs from the test binary towards the root. A folder counts only if the solution file
        // lies beside assets, so an assets folder copied next to the binary is passed over.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(dir.FullName, "Swarmbreaker.slnx")) && Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("The repository's assets folder was not found above the test binary.");
    }

    [Fact]
    public void Sorting_layers_and_every_sprite_load_without_a_warning()
    {
        var log = new Logger();
        var layers = SortingLayers.Load(Path.Combine(Assets(), "Resources", "SortingLayers.json"), log);
        var sprites = SpriteCatalog.Load(Path.Combine(Assets(), "sprites"), log);

        Assert.Empty(log.Snapshot());
        Assert.Equal("Background", layers.NameOf(0));
        Assert.Equal("UI", layers.NameOf(layers.Count - 1));
        // One entry would not be enough, since All may hold a placeholder, which the loop below
        // skips by IsMissing.
        Assert.True(sprites.All.Count > 1);
        foreach (var s in sprites.All)
        {
            if (s.IsMissing) continue;
            Assert.True(s.Size.X > 0 && s.Size.Y > 0, s.Name);
        }
    }
}
