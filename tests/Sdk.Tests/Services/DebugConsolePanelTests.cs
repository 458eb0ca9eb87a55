/*
 * Tests the debug console with its real UI panel on a headless engine. Log lines go in through the
 * static UIDebugLog, a host step brings them to the panel, and the tests read the label, tints and
 * visibility back from the view. Tap sends pointer events at a component's place on the screen, so
 * clicks pass through layout and hit testing instead of calling handlers directly.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Services;
using LogType = Swarmbreaker.Sdk.Services.LogType;

namespace Swarmbreaker.Sdk.Tests.Services;

public sealed class DebugConsolePanelTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public DebugConsolePanelTests()
    {
        // Fixes the screen at 540 by 960, which the position and width limits in the panel test
        // are based on.
        host.Engine.Rendering.ScreenSize = new Vector2(540, 960);
        host.Engine.Rendering.Sprites = new SpriteCatalog(host.Log);
    }

    public void Dispose() => host.Dispose();

    private static UiPanelLogView ViewOf(UIDebugLog console) => (UiPanelLogView)console.View!;

    /// <summary>
    /// Refreshes the UI first so that the rectangle reflects the current layout and not that of an
    /// earlier frame.
    /// </summary>
    private Rect ScreenRect(Component c)
    {
        host.Engine.Ui.Refresh();
        return host.Engine.Ui.ScreenRect(c.Object.GetComponent<RectTransform>()!);
    }

    /// <summary>
    /// Press and release fall in separate frames, each followed by a step, so the engine sees the
    /// button go down before it comes up. The tap also lets the UI process logged lines, so no
    /// further step is needed before reading the text.
    /// </summary>
    private void Tap(Component c)
    {
        var at = ScreenRect(c).Center;
        host.PointerMove(at);
        host.PointerDown(at);
        host.Step();
        host.PointerUp(at);
        host.Step();
    }

    [Fact]
    public void The_panel_lies_across_the_top_above_the_game_and_shows_the_coloured_lines()
    {
        var game = UiFactory.Canvas(host.Engine, "Game");
        var behind = UiFactory.Button(game.Object, "Behind", "Behind");
        // Anchors the game button to the top centre, 200 units down, which places it under the
        // console panel.
        behind.RectTransform.AnchorMin = behind.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        behind.RectTransform.AnchoredPosition = new Vector2(0f, -200f);
        int behindClicks = 0;
        behind.OnClick.Add(() => behindClicks++);

        var console = DebugConsole.Create(host.Engine);
        var view = ViewOf(console);
        UIDebugLog.Log("kernel ready", LogType.Service);
        UIDebugLog.Log("interstitial loaded", LogType.Ads);
        host.Step();

        Assert.Equal(console.Text, view.Text.Text);
        Assert.Contains($"<color={UIDebugLog.ToRGBHex(console.colors[1])}>Ads</color>: interstitial loaded", view.Text.Text);
        Assert.True(view.Text.RichText);

        var panel = ScreenRect(view.Panel);
        // Y grows downwards here, so a small YMin means the top edge, and a YMax below 480 keeps
        // the panel within the upper half of the 960 high screen.
        Assert.True(panel.YMin < 20f && panel.YMax < 480f, $"panel at {panel}");
        Assert.True(panel.Width > 500f);
        // The console's canvas takes the touch over a game button under it.
        Assert.True(panel.Contains(ScreenRect(behind).Center));
        // The panel's centre is tapped, and the button behind must not receive the click.
        Tap(view.Panel);
        Assert.Equal(0, behindClicks);
    }

    [Fact]
    public void Each_filter_button_toggles_its_type_and_takes_the_dimmed_tint()
    {
        var console = DebugConsole.Create(host.Engine);
        var view = ViewOf(console);
        UIDebugLog.Log("service line", LogType.Service);
        UIDebugLog.Log("ads line", LogType.Ads);
        host.Step();

        Assert.Equal(console.acceptedLogs.Length, view.FilterButtons.Count);
        Assert.All(view.FilterButtons, b => Assert.True(b.Object.ActiveInHierarchy));
        // Index 1 is the Ads type; the same index is used for the button, the colour and the
        // filter state.
        var ads = view.FilterButtons[1];
        Assert.Equal("Ads", ads.GetComponentInChildren<Label>()!.Text);
        var image = ads.GetComponent<Image>()!;
        Assert.Equal(console.colors[1], image.Color);

        Tap(ads);
        Assert.True(console.IsFiltered(1));
        Assert.Equal(console.FilterTint(1), image.Color);
        // Guards the check above: if the dimmed tint equalled the normal colour, the match would
        // prove nothing.
        Assert.NotEqual(console.colors[1], image.Color);
        Assert.DoesNotContain("ads line", view.Text.Text);
        Assert.Contains("service line", view.Text.Text);

        Tap(ads);
        Assert.False(console.IsFiltered(1));
        Assert.Equal(console.colors[1], image.Color);
        // The line comes back after the second tap, so filtering hides lines from the text without
        // deleting them.
        Assert.EndsWith("ads line", view.Text.Text);
        Assert.False(console.IsFiltered(0));
    }

    [Fact]
    public void Clear_empties_the_lines_and_close_hides_the_console_which_keeps_logging()
    {
        var console = DebugConsole.Create(host.Engine);
        var view = ViewOf(console);
        UIDebugLog.Log("old", LogType.Ads);
        host.Step();

        Tap(view.ClearButton);
        Assert.Equal("", view.Text.Text);
        Assert.Empty(UIDebugLog.Logs);

        Tap(view.CloseButton);
        Assert.False(view.Canvas.Object.ActiveInHierarchy);
        // Logged while the canvas is inactive; it must appear once the console is opened again, so
        // closing affects the view and not the collection of lines.
        UIDebugLog.Log("while hidden", LogType.Service);
        console.Open();
        host.Step();
        Assert.True(view.Canvas.Object.ActiveInHierarchy);
        Assert.Contains("while hidden", view.Text.Text);

        var hidden = DebugConsole.Create(host.Engine, visible: false);
        host.Step();
        Assert.False(ViewOf(hidden).Canvas.Object.ActiveInHierarchy);
        // The newest console takes over as the static instance even when it is created hidden.
        Assert.Same(hidden, UIDebugLog.Instance);
    }

    [Fact]
    public void Destroying_the_console_removes_its_canvas_and_every_listener()
    {
        var console = DebugConsole.Create(host.Engine);
        var view = ViewOf(console);
        host.Step();
        // The buttons are copied into a list before the console is destroyed, so their listener
        // counts can still be checked once the view is gone.
        var buttons = new List<Button>(view.FilterButtons) { view.ClearButton, view.CloseButton };

        console.Object.Destroy();
        host.Step();

        Assert.True(view.Canvas.IsDestroyed);
        Assert.Null(console.View);
        Assert.Null(UIDebugLog.Instance);
        Assert.All(buttons, b => Assert.Equal(0, b.OnClick.Count));
        // Logging afterwards reaches the engine log only and touches nothing released.
        UIDebugLog.Log("after", LogType.Ads);
        host.Step();
        Assert.True(host.Log.Contains("Ads:Kelvo after"));
        Assert.Empty(UIDebugLog.Logs);
        // Looks at the engine's log type, not the console's enum of the same name: anything other
        // than an info entry would mean that logging after the teardown caused a warning or error.
        Assert.DoesNotContain(host.Log.Snapshot(), e => e.Type != Engine.LogType.Info);
    }

    [Fact]
    public void The_console_scene_shows_a_line_of_every_type()
    {
        new DebugConsoleScene().Register(host.Engine);
        host.Engine.Scenes.LoadNow(DebugConsoleScene.Name);
        host.Step();

        var console = UIDebugLog.Instance!;
        Assert.True(ViewOf(console).Canvas.Object.ActiveInHierarchy);
        // Loops over the enum itself, so a newly added type fails here until the scene logs a line
        // for it.
        foreach (var type in Enum.GetValues<LogType>()) Assert.Contains($">{type}</color>: ", console.Text);
    }
}
