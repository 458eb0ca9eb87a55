/*
 * Checks how sprite pictures and their optional sidecar files become catalog entries, and what
 * happens when they are bad or absent. The first test writes a set of files, loads the folder as a
 * whole and looks sprites up by relative path without the extension. The second draws with an
 * empty catalog. xUnit builds and disposes the class for each test, so each gets a temporary
 * folder of its own.
 */
using System.Numerics;

namespace Swarmbreaker.Engine.Tests.Rendering;

public sealed class SpriteCatalogTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("sprites").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// File.WriteAllText does not create folders, so the ones in names such as "ui/panel.svg" are
    /// made first.
    /// </summary>
    private void Write(string relative, string text)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Fact]
    public void Sizes_come_from_the_svg_and_metadata_from_the_sidecar()
    {
        Write("enemies/red_bug.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="120" height="80px" viewBox="0 0 120 80"/>""");
        // No width or height here, so the size has to come from the viewBox: 200 × 100 gives 2 × 1
        // units.
        Write("ui/panel.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 100"/>""");
        Write("ui/panel.sprite.json", """{ "border": [30, 20, 30, 20], "pivot": [0.5, 0], "colour": 1 }""");
        Write("sky.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"/>""");
        Write("sky.sprite.json", """{ "detail": 0.25 }""");
        Write("glow.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"/>""");
        Write("glow.sprite.json", """{ "detail": 2 }""");
        // Cut off inside a tag, so it is not valid XML. Loading must carry on with the others, log
        // an error and leave this name as a missing sprite.
        Write("broken.svg", "<svg width=");
        var log = new Logger();
        var catalog = SpriteCatalog.Load(root, log);

        var bug = catalog.Get("enemies/red_bug");
        // A hundred picture units make one world unit, with or without the px suffix: 120 × 80px
        // is 1.2 × 0.8.
        Assert.Equal(new Vector2(1.2f, 0.8f), bug.Size);
        // Without a sidecar the pivot is the centre.
        Assert.Equal(new Vector2(0.5f, 0.5f), bug.Pivot);
        var panel = catalog.Get("ui/panel");
        Assert.Equal(new Vector2(2f, 1f), panel.Size);
        Assert.Equal(new Vector4(30, 20, 30, 20), panel.Border);
        Assert.Equal(new Vector2(0.5f, 0f), panel.Pivot);
        // An unknown member is only reported: border and pivot from the same file still apply.
        Assert.True(log.Contains("panel.sprite.json: unknown member 'colour'"));
        Assert.Equal(1f, panel.Detail);
        // Drawn at a quarter of its resolution, the picture keeps its size in the world.
        Assert.Equal(0.25f, catalog.Get("sky").Detail);
        Assert.Equal(new Vector2(1f, 1f), catalog.Get("sky").Size);
        // The sidecar's 2 is refused, so the detail stays at its default of 1.
        Assert.Equal(1f, catalog.Get("glow").Detail);
        Assert.True(log.Contains("glow.sprite.json: member 'detail' has a bad value; the default is kept."));
        Assert.True(log.Contains("'broken'", LogType.Error));
        Assert.True(catalog.Get("broken").IsMissing);
    }

    [Fact]
    public void A_missing_sprite_draws_the_placeholder_and_is_reported_once_by_name()
    {
        using var host = new HeadlessHost();
        host.Engine.Rendering.Sprites = new SpriteCatalog(host.Log);
        for (int i = 0; i < 3; i++) host.Engine.CreateObject("bug" + i).AddComponent<SpriteRenderer>(r => r.SpriteName = "enemies/nope");
        host.Step(5);

        var list = host.Engine.Rendering.BuildDrawList();
        // All three still get a draw entry, so a missing picture shows on screen instead of
        // vanishing.
        Assert.Equal(3, list.Sprites.Length);
        Assert.True(list.Sprites[0].Sprite.IsMissing);
        // Read after the steps and the draw, so a warning repeated by any of them would be
        // counted.
        var warnings = host.Log.Snapshot().FindAll(e => e.Message.Contains("'enemies/nope'", StringComparison.Ordinal));
        Assert.Single(warnings);
    }
}
