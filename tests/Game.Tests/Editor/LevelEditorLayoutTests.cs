/*
 * Measures the text of the editor scenes as it is drawn, on the shipped assets. The first class
 * checks that captions and level figures in the level editor fit their boxes on one line, using
 * the drawn font size and not the nominal one. The second opens each editor scene in turn, checks
 * its window, text size and label positions at several screen sizes, then loads another scene to
 * see the former window come back. Both build a fresh headless host per test and step it before
 * measuring.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Editor;

namespace Swarmbreaker.Game.Tests.Editor;

/// <summary>The level editor on the shipped levels, read as a player would: nothing cut off or run together.</summary>
public sealed class LevelEditorLayoutTests : IDisposable
{
    private readonly HeadlessHost host;

    public LevelEditorLayoutTests()
    {
        host = TestHosts.Create(assetsDirectory: TestHosts.ShippedAssets);
        new EditorBootstrap().Register(host.Engine);
        host.Engine.Scenes.LoadNow(LevelEditorScene.Name);
        host.Step(2);
    }

    public void Dispose()
    {
        host.Dispose();
    }

    /// <summary>
    /// Single fails the test if the scene has no such root object or more than one.
    /// </summary>
    private SceneObject Canvas => host.Engine.Scenes.ActiveScene.RootObjects.Single(o => o.Name == "Editor Canvas");

    // The width the text needs on one line at the size it is drawn at.
    private static float OneLineWidth(Label l)
    {
        _ = l.Layout; // lays the text out, which fixes the drawn size
        // PreferredWidth belongs to the nominal size, so it is scaled to the drawn one: 200 wide
        // at size 20, drawn at 15, needs 150.
        return l.PreferredWidth * l.DrawnFontSize / l.FontSize;
    }

    private static string Describe(Label l) => $"'{l.Text}' needs {OneLineWidth(l)} at size {l.DrawnFontSize} in a {l.RectTransform.Rect.Size} box";

    /// <summary>
    /// The width test catches text that would have to wrap, the height test a line too tall for its
    /// box. The slack of 1 and 0.5 absorbs rounding in the layout.
    /// </summary>
    private static bool OnOneLineInside(Label l)
    {
        var box = l.RectTransform.Rect.Size;
        return OneLineWidth(l) <= box.X + 1f && l.Layout.Size.Y <= box.Y + 0.5f;
    }

    [Fact]
    public void Every_button_and_dropdown_caption_shows_whole_on_one_line()
    {
        // Hidden buttons and dropdowns count too, since they can be shown later. Captions without
        // text are dropped.
        var captions = Canvas.GetComponentsInChildren<Button>(includeInactive: true).Select(b => b.GetComponentInChildren<Label>(includeInactive: true)!)
            .Concat(Canvas.GetComponentsInChildren<Dropdown>(includeInactive: true).Select(d => d.CaptionText!))
            .Where(l => l.Text.Length > 0)
            .ToList();
        // Proves that captions were really collected; Assert.All would pass on an empty list.
        Assert.Contains(captions, l => l.Text == "Delete wave");
        Assert.All(captions, l => Assert.True(OnOneLineInside(l), Describe(l)));
    }

    [Fact]
    public void The_level_figures_of_the_last_level_fit_their_fields()
    {
        var screen = DrovicLevelEditor.Instance!;
        var fields = new[] { screen.InputGold, screen.InputShield, screen.InputIncreaseDM, screen.InputOverBullet, screen.InputBomb };
        // Makes sure the level on show has a figure with several values, so the fit is tried on a
        // longer text than a single number.
        Assert.Contains(',', screen.InputIncreaseDM!.Text);
        foreach (var field in fields)
        {
            var text = field!.TextComponent!;
            Assert.True(OnOneLineInside(text), Describe(text));
        }
    }
}

/// <summary>The editor scenes in the window they are made for, and the game's window back after them.</summary>
public sealed class EditorWindowTests : IDisposable
{
    private readonly HeadlessHost host;

    public EditorWindowTests()
    {
        host = TestHosts.Create(assetsDirectory: TestHosts.ShippedAssets);
        new EditorBootstrap(developer: true).Register(host.Engine);
        // An empty scene to leave the editor for; loading it is what should bring the old window
        // back.
        host.Engine.Scenes.Register("game", _ => { });
    }

    public void Dispose()
    {
        host.Dispose();
    }

    [Theory]
    [InlineData(LevelEditorScene.Name)]
    [InlineData(Swarmbreaker.Game.Editor.ToolsEnemyScene.Name)]
    [InlineData(Swarmbreaker.Game.Editor.ToolsPlayerScene.Name)]
    [InlineData(Swarmbreaker.Game.Editor.GameMakerHub.Name)]
    public void An_editor_scene_opens_landscape_and_resizable_with_no_text_under_12_pixels_and_nothing_off_screen(string scene)
    {
        // Taken before the editor scene loads, for the comparison at the end.
        var before = host.Engine.Rendering.ScreenSize;
        host.Engine.Scenes.LoadNow(scene);
        host.Step(3);
        var screen = host.Engine.Rendering.ScreenSize;
        Assert.Equal(EditorUi.Window, host.Engine.Rendering.SceneWindow);
        Assert.True(screen.X > screen.Y);

        var canvas = host.Engine.Scenes.ActiveScene.RootObjects.Single(o => o.GetComponent<Canvas>() is not null);
        CheckText(canvas, screen, smallestPixels: 12f);

        // Resized narrower or wider, the whole layout stays on screen.
        foreach (var resized in new[] { new Vector2(1280f, 800f), new Vector2(1900f, 800f) })
        {
            // Two frames let the canvas lay itself out at the new size. The text size limit is
            // switched off here by passing 0, since a smaller window may shrink the text.
            host.Engine.Rendering.ScreenSize = resized;
            host.Step(2);
            CheckText(canvas, resized, smallestPixels: 0f);
        }

        host.Engine.Scenes.LoadNow("game");
        Assert.Equal(before, host.Engine.Rendering.ScreenSize);
        Assert.Null(host.Engine.Rendering.SceneWindow);
    }

    /// <summary>
    /// Checks each visible label that has text. Font sizes are in canvas units, so they are
    /// multiplied by the canvas scale: size 18 at scale 0.75 is 13.5 pixels and passes a limit of
    /// 12.
    /// </summary>
    private void CheckText(SceneObject canvas, Vector2 screen, float smallestPixels)
    {
        float scale = canvas.GetComponent<CanvasScaler>()!.ComputeScale(screen);
        foreach (var label in canvas.GetComponentsInChildren<Label>().Where(l => l.Object.ActiveInHierarchy && l.Text.Length > 0))
        {
            // Reading Layout fixes DrawnFontSize, so it has to come before the size check.
            _ = label.Layout;
            Assert.True(label.DrawnFontSize * scale >= smallestPixels - 0.01f, $"'{label.Text}' is drawn at {label.DrawnFontSize * scale} px");
            // Scrolled lists run past their panel on purpose; the panel's mask cuts them.
            if (label.GetComponentInParent<RectMask>() is not null) continue;
            // The label's rectangle in screen pixels may overshoot an edge by up to one pixel.
            var box = host.Engine.Ui.ScreenRect(label.RectTransform);
            Assert.True(box.XMin >= -1f && box.XMax <= screen.X + 1f && box.YMin >= -1f && box.YMax <= screen.Y + 1f, $"'{label.Text}' lies at {box}, off the {screen} screen");
        }
    }
}
