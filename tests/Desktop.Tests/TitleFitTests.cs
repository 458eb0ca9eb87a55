/*
 * Guards the game's screen titles against text that is too wide, using the real font files but no
 * window. One test checks the measuring itself: character by character it must give widths and
 * allocate nothing. The other loads the whole game scene in a headless host, makes the font set
 * the engine's text measurer before the scene loads, and compares each title's preferred width
 * with its box. Loading the game changes static state that outlives the host, so that test resets
 * it at the end.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Desktop.Tests;

/// <summary>The screens' titles, measured with the font the window draws them in, fit their boxes on one line.</summary>
public sealed class TitleFitTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each test has its own folder and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly string work = Directory.CreateTempSubdirectory("titles").FullName;

    public void Dispose() => Directory.Delete(work, recursive: true);

    [Fact]
    public void The_shipped_font_measures_a_character_at_a_time_as_layouts_do_without_allocating()
    {
        var fontDir = Path.Combine(Resources.FindAssetsDirectory()!, "fonts");
        using var fonts = FontSet.Load(null!, Path.Combine(fontDir, "LeagueSpartan-Bold.otf"), Path.Combine(fontDir, "LeagueSpartan-Black.otf"));
        const string text = "Reset in 12:34:56";
        float whole = fonts.MeasureWidth(text, isBold: false);
        float sum = 0f;
        // The span points straight at the loop variable, so no string is made for a character.
        // This pass also does the first-time work, which would otherwise count as allocation in
        // the measured loop below.
        foreach (char c in text) sum += fonts.MeasureWidth(new ReadOnlySpan<char>(in c), isBold: true);
        Assert.True(whole > 0f && sum > 0f);

        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        // Anything that allocates between here and the check would fail the test.
        long before = GC.GetAllocatedBytesForCurrentThread();
        float again = 0f;
        for (int i = 0; i < 100; i++)
        {
            // Starting from zero on each pass leaves the sum of a single pass, which can be
            // compared exactly with the first one.
            again = 0f;
            foreach (char c in text) again += fonts.MeasureWidth(new ReadOnlySpan<char>(in c), isBold: true);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(sum, again);
    }

    [Fact]
    public void Every_screen_title_fits_its_box_on_one_line_in_the_shipped_font()
    {
        using var host = new HeadlessHost(new EngineOptions
        {
            DataDirectory = work,
            AssetsDirectory = Resources.FindAssetsDirectory(),
            Logger = new Logger(console: null),
        });
        var e = host.Engine;
        var fontDir = Path.Combine(e.Resources.AssetsDirectory!, "fonts");
        // Measuring needs no graphics device; only drawing does.
        using var fonts = FontSet.Load(null!, Path.Combine(fontDir, "LeagueSpartan-Bold.otf"), Path.Combine(fontDir, "LeagueSpartan-Black.otf"));
        e.Rendering.TextMeasurer = fonts;
        e.Rendering.ScreenSize = new Vector2(DesktopGame.Width, DesktopGame.Height);
        try
        {
            new GameBootstrap().Register(e);
            e.Scenes.LoadNow(GameScene.Name);
            host.Step(2);

            var overflowing = new List<string>();
            // Counted so that the test cannot pass by finding nothing: if the objects were no
            // longer named "Title", the overflow list would be empty too.
            int titles = 0;
            foreach (var label in e.FindAll<Label>(includeInactive: true))
            {
                if (label.Object.Name != "Title" || string.IsNullOrEmpty(label.Text)) continue;
                titles++;
                float box = label.RectTransform.Rect.Width;
                if (label.PreferredWidth > box) overflowing.Add($"{PathOf(label.Object)} \"{label.Text}\": {label.PreferredWidth:F0} wide in a box of {box:F0}");
            }
            Assert.True(titles > 5, $"only {titles} titles found");
            Assert.True(overflowing.Count == 0, string.Join("\n", overflowing));
        }
        finally
        {
            // These are statics shared by the whole test process; left as they are, a later test
            // would begin with this scene's mission, wave, listeners and data.
            GameController.m_CurrentMission = 1;
            GameController.m_CurrentWave = 1;
            PlaneController.OnPlaneAppearCompleted.Clear();
            DrovicData.Unload();
        }
    }

    /// <summary>
    /// Climbs to the root first and adds names on the way back, giving for example
    /// "Canvas/Panel/Title".
    /// </summary>
    private static string PathOf(SceneObject o) => o.Transform.Parent is { } p ? PathOf(p.Object) + "/" + o.Name : o.Name;
}
