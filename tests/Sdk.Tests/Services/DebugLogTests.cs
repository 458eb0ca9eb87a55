/*
 * Tests the on-screen debug console on a headless engine: which lines it keeps, how it colours,
 * filters and bounds them, and what reaches the engine's own log. Each test builds a console
 * through the Console helper, sends lines through the static UIDebugLog methods, then reads
 * console.Text, the recording view or host.Log. The kept lines, the current console and the level
 * are static on UIDebugLog, so the order of creating, logging and destroying consoles decides what
 * a test sees.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Services;
using LogType = Swarmbreaker.Sdk.Services.LogType;

namespace Swarmbreaker.Sdk.Tests.Services;

public sealed class DebugLogTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Pairs colors with acceptedLogs by index: Ads is filter 0 in orange, Service is filter 1 in
    /// green. PopupAndScreen is left out, which gives the tests a type the console does not accept.
    /// </summary>
    private UIDebugLog Console(RecordingLogView? view = null, int maxLog = 5, bool hidden = false) =>
        host.Engine.CreateObject("Console").AddComponent<UIDebugLog>(c =>
        {
            c.acceptedLogs = [LogType.Ads, LogType.Service];
            c.colors = [new Color(1f, 0.5f, 0f), new Color(0f, 1f, 0f)];
            c.maxLog = maxLog;
            c.deactivateOnStart = hidden;
            c.View = view;
        });

    [Fact]
    public void Every_line_reaches_the_console_log_with_its_type_name_and_only_a_console_keeps_it()
    {
        // With no console the line still goes to the engine log, but it is not kept for a console
        // made later.
        UIDebugLog.Log("before any console", LogType.Service);
        Assert.True(host.Log.Contains("Service:Kelvo before any console"));
        Assert.Empty(UIDebugLog.Logs);

        var view = new RecordingLogView();
        var console = Console(view);
        Assert.Equal("", view.Text);
        UIDebugLog.Log("loaded", LogType.Ads);
        UIDebugLog.Log("popup", LogType.PopupAndScreen);

        Assert.Equal("<color=#FF7F00>Ads</color>: loaded", console.Text);
        Assert.Equal(console.Text, view.Text);
        Assert.True(host.Log.Contains("PopupAndScreen:Kelvo popup"));
        Assert.Equal(2, view.FilterButtons);
    }

    [Fact]
    public void The_kept_list_is_bounded_and_filtered_lines_still_count_and_come_back_in_order()
    {
        var console = Console(maxLog: 3);
        // Filter 1 is Service, so s1 is missing from the text below yet takes one of the three
        // places.
        console.ToggleFilter(1);
        UIDebugLog.Log("a1", LogType.Ads);
        UIDebugLog.Log("s1", LogType.Service);
        UIDebugLog.Log("a2", LogType.Ads);
        Assert.Equal("<color=#FF7F00>Ads</color>: a1 \n<color=#FF7F00>Ads</color>: a2", console.Text);

        // The fourth line pushes out the oldest, a1, and leaves s1, a2, s2; s1 shows again once
        // its filter is back on.
        UIDebugLog.Log("s2", LogType.Service);
        Assert.Equal(3, UIDebugLog.Logs.Count);
        console.ToggleFilter(1);
        Assert.Equal(["s1", "a2", "s2"], console.GetLog().Select(l => l[(l.IndexOf(": ", StringComparison.Ordinal) + 2)..]));
    }

    [Fact]
    public void Filter_tints_are_the_colour_halved_while_filtered_out()
    {
        var view = new RecordingLogView();
        var console = Console(view);
        console.ToggleFilter(0);
        Assert.Equal(new Color(0.5f, 0.25f, 0f), view.Tints[0]);
        console.ToggleFilter(0);
        Assert.Equal(new Color(1f, 0.5f, 0f), view.Tints[0]);
    }

    [Fact]
    public void An_error_for_the_screen_only_stays_off_the_console_log()
    {
        var console = Console();
        UIDebugLog.LogError("screen only", LogType.Service, instanceOnly: true);
        UIDebugLog.LogError("both", LogType.Service);

        Assert.False(host.Log.Contains("screen only"));
        // Engine.LogType is the engine's severity, while the plain LogType here is the SDK's
        // channel, such as Ads or Service.
        Assert.True(host.Log.Contains("Service:Kelvo both", Engine.LogType.Error));
        Assert.Contains("screen only", console.Text);
    }

    [Fact]
    public void A_hidden_console_keeps_lines_and_delete_empties_them()
    {
        var view = new RecordingLogView();
        var console = Console(view, hidden: true);
        Assert.False(view.Visible);
        UIDebugLog.Log("while hidden", LogType.Ads);
        // Hidden, it builds no text for the view at each line, yet reads as it would show.
        Assert.DoesNotContain("while hidden", view.Text);
        UIDebugLog.Log("and again", LogType.Ads);
        Assert.EndsWith("and again", console.Text);
        console.Open();
        Assert.True(view.Visible);
        Assert.Contains("while hidden", view.Text);

        console.DeleteLogs();
        Assert.Equal("", view.Text);
        // An exact match after the delete also proves that no old line or separator is left in
        // front of the new one.
        UIDebugLog.Log("alone", LogType.Ads);
        Assert.Equal("<color=#FF7F00>Ads</color>: alone", view.Text);
    }

    [Fact]
    public void A_destroyed_console_is_released_and_a_later_one_shows_what_was_kept()
    {
        var view = new RecordingLogView();
        var first = Console(view);
        UIDebugLog.Log("kept", LogType.Ads);
        // The release is checked after a frame has been stepped, not straight after Destroy.
        first.Object.Destroy();
        host.Step();

        Assert.True(view.Released);
        Assert.Null(UIDebugLog.Instance);
        // Logs still holds just "kept" after this call, so a line sent between two consoles is
        // lost to the second.
        UIDebugLog.Log("no console", LogType.Ads);
        Assert.Single(UIDebugLog.Logs);

        var second = Console();
        Assert.Equal("<color=#FF7F00>Ads</color>: kept", second.Text);
    }

    [Theory]
    [InlineData(SdkLogLevel.All, true, true)]
    [InlineData(SdkLogLevel.Errors, false, true)]
    [InlineData(SdkLogLevel.Off, false, false)]
    public void The_level_setting_silences_the_sdk_log(SdkLogLevel level, bool infoWritten, bool errorWritten)
    {
        var console = Console();
        UIDebugLog.Level = level;
        UIDebugLog.Log("info line", LogType.Ads);
        UIDebugLog.LogError("error line", LogType.Ads);

        Assert.Equal(infoWritten, host.Log.Contains("info line"));
        Assert.Equal(infoWritten, console.Text.Contains("info line"));
        Assert.Equal(errorWritten, host.Log.Contains("error line"));
    }

    /// <summary>
    /// Channels are clamped to 0..1, scaled by 255 and cut, not rounded: 0.5 gives 127.5 and so 7F,
    /// 0.999 gives 254.7 and so FE. NaN becomes 00, and the alpha of 0.3 does not show in the hex.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, "#FF7F00")]
    [InlineData(-1f, 2f, 0.999f, "#00FFFE")]
    [InlineData(float.NaN, 0f, 1f, "#0000FF")]
    public void Colours_become_hex_with_clamped_channels(float r, float g, float b, string hex) =>
        Assert.Equal(hex, UIDebugLog.ToRGBHex(new Color(r, g, b, 0.3f)));
}
