/*
 * Clicks through the game in a real window and compares the screens it prints with the expected
 * order. A returning player's data is written first, then copied twice: one copy feeds a headless
 * run of the same scene that measures where the buttons are, the other feeds the window. Each step
 * waits for a screen to be in place, taps the measured point and waits for the next screen's line.
 * A second test starts the host with a bad popup name and checks its exit code and message.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;

namespace Swarmbreaker.Desktop.Tests;

/// <summary>
/// A player's way through the screens in a real window: loading, main menu, world map, a mission's briefing, the
/// mission, pause, resume, quit, and back to the map. The clicks land where the same scene, laid out headless,
/// puts the buttons.
/// </summary>
public sealed class ScreensClickThroughTests : IDisposable
{
    private readonly string work = Directory.CreateTempSubdirectory("screens").FullName;

    public void Dispose()
    {
        // Setting KEEP_SCREENS_WORK to any value keeps the folder, so the saves can be inspected
        // after a failure.
        if (Environment.GetEnvironmentVariable("KEEP_SCREENS_WORK") is null) Directory.Delete(work, recursive: true);
    }

    [XvfbFact(AlsoNeeds = "xdotool")]
    public void A_player_clicks_from_the_main_menu_through_a_mission_and_back_to_the_map()
    {
        var data = Path.Combine(work, "data");
        PrepareReturningPlayer(data);
        var at = ButtonPositions(data);

        // The window gets its own copy because the headless layout run opens screens and starts a
        // mission; whatever that run saves must not reach the record checked at the end.
        CopyFolder(data, Path.Combine(work, "run"));
        using var window = new GameWindow(Path.Combine(work, "run"), "--mute", "--verbose");
        // Counts are totals since the game started, not since the last step. A screen shown for
        // the second time therefore needs 2, or the line from its first showing would satisfy the
        // wait at once.
        void Step(string inPlace, int count, string tap, string next, int nextCount)
        {
            window.WaitForLine($"Screen {inPlace} in place", count);
            window.TapUntil(at[tap], () => window.CountLine("Screen " + next) >= nextCount, $"{next} x{nextCount} after {tap}");
        }
        Step("POPUP_MAINMENU", 1, "play", "POPUP_WORLDMAP", 1);
        Step("POPUP_WORLDMAP", 1, "mission2", "POPUP_MISSIONINFO", 1);
        Step("POPUP_MISSIONINFO", 1, "start", "POPUP_INGAME", 1);
        Step("POPUP_INGAME", 1, "pause", "POPUP_PAUSE", 1);
        // Resuming prints the mission's screen line again, hence 2 here, though its "in place"
        // line is not repeated.
        Step("POPUP_PAUSE", 1, "resume", "POPUP_INGAME", 2);
        // The mission's panel stays on under the pause: it came in place once.
        Step("POPUP_INGAME", 1, "pause", "POPUP_PAUSE", 2);
        Step("POPUP_PAUSE", 2, "quit", "POPUP_QUITLEVEL", 1);
        Step("POPUP_QUITLEVEL", 1, "yes", "POPUP_MAINMENU", 2);
        Step("POPUP_MAINMENU", 2, "play", "POPUP_WORLDMAP", 2);
        var text = window.Output;

        // Keeps the lines that announce a screen, drops their "in place" partners and cuts the
        // seven characters of "Screen ". Comparing the whole list also catches a screen that a
        // repeated tap opened twice, which the steps' "at least" counts would let through.
        var screens = text.Split('\n').Where(l => l.StartsWith("Screen ", StringComparison.Ordinal) && !l.EndsWith(" in place", StringComparison.Ordinal)).Select(l => l.Trim()[7..]).ToList();
        Assert.Equal(
            ["POPUP_LOADING", "POPUP_MAINMENU", "POPUP_WORLDMAP", "POPUP_MISSIONINFO", "POPUP_INGAME", "POPUP_PAUSE", "POPUP_INGAME", "POPUP_PAUSE", "POPUP_QUITLEVEL", "POPUP_MAINMENU", "POPUP_WORLDMAP"],
            screens);
        // The briefing's start spent the mission's energy.
        var record = DataUser.LoadFromJson(File.ReadAllText(Path.Combine(work, "run", DataUser.FileName)));
        Assert.Equal(StartEnergy - DataUser.m_EnergyCostToPlay, record.m_Enery);
        Assert.DoesNotContain("Exception", text);
    }

    [Fact]
    public void An_unknown_popup_lists_the_known_ones_and_exits_with_2()
    {
        var (code, output) = Run("dotnet", Path.Combine(AppContext.BaseDirectory, "Swarmbreaker.Desktop.dll"), "--popup", "POPUP_NOPE");
        Assert.Equal(2, code);
        Assert.Contains("unknown popup 'POPUP_NOPE'", output);
        Assert.Contains("POPUP_MISSIONINFO", output);
        // Stack trace lines start this way, so the bad name must end in a plain message and not an
        // unhandled exception.
        Assert.DoesNotContain("   at ", output);
    }

    private const int StartEnergy = 60;

    /// <summary>A player who has played before, won mission 1, and has seen today's timed popups.</summary>
    private static void PrepareReturningPlayer(string data)
    {
        Directory.CreateDirectory(data);
        using var host = new HeadlessHost(new EngineOptions { DataDirectory = data, Logger = new Logger(console: null) });
        var prefs = host.Engine.Preferences;
        // The window runs on the system clock.
        int today = LocalDays.DayNumber(SystemWallClock.Instance.Now);
        prefs.SetInt(LoadingController.FirstPlayKey, 1);
        // Both the checker's day and its start date are set to today, so these popups do not open
        // over the menu and take the taps.
        foreach (var key in new[] { "DailyGiftChecker", "SuperSaleChecker", "PlayModeChecker", "MultiOfferChecker" })
        {
            prefs.SetInt(key, today);
            prefs.SetInt(key + "StartDate", today);
        }
        prefs.Save();
        var record = DataUser.Load(host.Engine, 4);
        // Mission 1 has its stars and mission 2 is open, which the tap on mission 2 in the map
        // relies on.
        record.m_MissionPassed = 2;
        record.SetStar(1, 3, DifficultyMode.NORMAL);
        record.m_Enery = StartEnergy;
        record.Save();
    }

    /// <summary>Where the buttons of each step are on a 540x960 screen, from the same scene laid out headless.</summary>
    private Dictionary<string, Vector2> ButtonPositions(string data)
    {
        var copy = Path.Combine(work, "layout");
        CopyFolder(data, copy);
        using var host = new HeadlessHost(new EngineOptions
        {
            DataDirectory = copy,
            AssetsDirectory = Resources.FindAssetsDirectory(),
            Logger = new Logger(console: null),
        });
        var e = host.Engine;
        // Set before the scene loads, so the measured centres are in the same pixels as the
        // window's.
        e.Rendering.ScreenSize = new Vector2(DesktopGame.Width, DesktopGame.Height);
        new GameBootstrap().Register(e);
        e.Scenes.LoadNow(GameScene.Name);
        // Each group of steps gives the screen just opened time to settle; measuring earlier could
        // catch a button still moving.
        host.Step(180);
        var at = new Dictionary<string, Vector2>();
        // Reads the position at the moment of the call, so each button is measured while its own
        // screen is open.
        Vector2 Centre(string path) => e.Ui.ScreenRect(e.Find(path)!.GetComponent<RectTransform>()!).Center;

        at["play"] = Centre("UIManager/MainMenu/Centre/Play");
        WorldMap.instance!.Open(UIControllButton.CampaignTab);
        host.Step(60);
        at["mission2"] = Centre("UIManager/WorldMap/Campaign/Map/Viewport/Content/Mission 2/Node/Picture");
        // The list counts from zero, so index 1 is mission 2.
        WorldMap.instance.ButtonLevels[1].OnClick();
        host.Step(60);
        at["start"] = Centre("UIManager/MissionInfo/Centre/Start");
        MissionInfo.Instance!.StartPlay();
        host.Step(60);
        at["pause"] = Centre("UIManager/InGame/Pause");
        // From here the order follows the game: pausing needs a running mission, and the quit
        // question is opened from the pause card.
        UIButton.Perform(UIManager.instance!, Buttons.BUTTON_PAUSE);
        host.Step(10);
        at["resume"] = Centre("UIManager/Pause/Card/Resume");
        at["quit"] = Centre("UIManager/Pause/Card/Quit");
        UIButton.Perform(UIManager.instance!, Buttons.BUTTON_EXITLEVEL);
        host.Step(60);
        at["yes"] = Centre("UIManager/QuitLevel/Card/Yes");
        return at;
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        // Copies the files at the top level only; subfolders are left behind.
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
    }

    private static (int Code, string Output) Run(string program, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Reading starts before the wait, so a long output cannot fill a pipe and stall the
        // process.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(10)))
        {
            // Ending the whole tree also closes the pipes held by child processes, which lets the
            // two reads below finish.
            p.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + stdout.Result + stderr.Result);
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
