using Swarmbreaker.Engine;
using Swarmbreaker.Game.Editor;
using Swarmbreaker.Game.Editor.Level;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Editor;

/// <summary>The level editor on the shipped levels, read as a player would: nothing cut off or run together.</summary>
public sealed class LevelEditorLayoutTests : IDisposable
{
    private readonly HeadlessHost host;

    public LevelEditorLayoutTests()
    {
        DrovicData.Unload();
        host = TestHosts.Create(assetsDirectory: TestHosts.ShippedAssets);
        new EditorBootstrap().Register(host.Engine);
        host.Engine.Scenes.LoadNow(LevelEditorScene.Name);
        host.Step(2);
    }

    public void Dispose()
    {
        host.Dispose();
        DrovicData.Unload();
    }

    private SceneObject Canvas => host.Engine.Scenes.ActiveScene.RootObjects.Single(o => o.Name == "Editor Canvas");

    // The width the text needs on one line at the size it is drawn at.
    private static float OneLineWidth(Label l)
    {
        _ = l.Layout; // lays the text out, which fixes the drawn size
        return l.PreferredWidth * l.DrawnFontSize / l.FontSize;
    }

    private static string Describe(Label l) => $"'{l.Text}' needs {OneLineWidth(l)} at size {l.DrawnFontSize} in a {l.RectTransform.Rect.Size} box";

    private static bool OnOneLineInside(Label l)
    {
        var box = l.RectTransform.Rect.Size;
        return OneLineWidth(l) <= box.X + 1f && l.Layout.Size.Y <= box.Y + 0.5f;
    }

    [Fact]
    public void Every_button_and_dropdown_caption_shows_whole_on_one_line()
    {
        var captions = Canvas.GetComponentsInChildren<Button>(includeInactive: true).Select(b => b.GetComponentInChildren<Label>(includeInactive: true)!)
            .Concat(Canvas.GetComponentsInChildren<Dropdown>(includeInactive: true).Select(d => d.CaptionText!))
            .Where(l => l.Text.Length > 0)
            .ToList();
        Assert.Contains(captions, l => l.Text == "Delete wave");
        Assert.All(captions, l => Assert.True(OnOneLineInside(l), Describe(l)));
    }

    [Fact]
    public void The_level_figures_of_the_last_level_fit_their_fields()
    {
        var screen = DrovicLevelEditor.Instance!;
        var fields = new[] { screen.InputGold, screen.InputShield, screen.InputIncreaseDM, screen.InputOverBullet, screen.InputBomb };
        Assert.Contains(',', screen.InputIncreaseDM!.Text);
        foreach (var field in fields)
        {
            var text = field!.TextComponent!;
            Assert.True(OnOneLineInside(text), Describe(text));
        }
    }
}
