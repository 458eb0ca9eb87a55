using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission.Flow;
using Swarmbreaker.Game.Mission.Player;
using Swarmbreaker.Game.Mission.Scene;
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
        if (Environment.GetEnvironmentVariable("KEEP_SCREENS_WORK") is null) Directory.Delete(work, recursive: true);
    }

    [XvfbFact(AlsoNeeds = "xdotool")]
    public void A_player_clicks_from_the_main_menu_through_a_mission_and_back_to_the_map()
    {
        var data = Path.Combine(work, "data");
        PrepareReturningPlayer(data);
        var at = ButtonPositions(data);

        var log = Path.Combine(work, "game.log");
        var script = new StringBuilder();
        script.AppendLine("set -u");
        script.AppendLine($"XDG_CACHE_HOME='{TestCache.Home}' dotnet '{Path.Combine(AppContext.BaseDirectory, "Swarmbreaker.Desktop.dll")}' --data-dir '{Path.Combine(work, "run")}' --mute > '{log}' 2>&1 &");
        script.AppendLine("GAME=$!");
        script.AppendLine("WID=$(timeout 60 xdotool search --sync --name Swarmbreaker | head -1)");
        script.AppendLine("""
            wait_for() { # pattern count
              for i in $(seq 1 300); do
                [ "$(grep -c "$1" LOG)" -ge "$2" ] && return 0
                sleep 0.1
              done
              echo "timed out waiting for $1 x$2"; kill $GAME; exit 3
            }
            click() { xdotool mousemove --window "$WID" "$1" "$2"; sleep 0.15; xdotool mousedown 1; sleep 0.1; xdotool mouseup 1; }
            """.Replace("LOG", "'" + log + "'", StringComparison.Ordinal));
        void Step(string waitFor, int count, float settle, Vector2 click)
        {
            script.AppendLine($"wait_for '{waitFor}' {count}; sleep {settle.ToString(CultureInfo.InvariantCulture)}; click {(int)click.X} {(int)click.Y}");
        }
        Step("Screen POPUP_MAINMENU", 1, 1.2f, at["play"]);
        Step("Screen POPUP_WORLDMAP", 1, 1f, at["mission2"]);
        Step("Screen POPUP_MISSIONINFO", 1, 1.2f, at["start"]);
        Step("Screen POPUP_INGAME", 1, 2f, at["pause"]);
        Step("Screen POPUP_PAUSE", 1, 0.6f, at["resume"]);
        Step("Screen POPUP_INGAME", 2, 1f, at["pause"]);
        Step("Screen POPUP_PAUSE", 2, 0.6f, at["quit"]);
        Step("Screen POPUP_QUITLEVEL", 1, 1.2f, at["yes"]);
        Step("Screen POPUP_MAINMENU", 2, 1.2f, at["play"]);
        script.AppendLine($"wait_for 'Screen POPUP_WORLDMAP' 2; sleep 0.5; kill $GAME; wait $GAME; exit 0");
        CopyFolder(data, Path.Combine(work, "run"));
        var scriptPath = Path.Combine(work, "clicks.sh");
        File.WriteAllText(scriptPath, script.ToString());

        var (code, output) = Run("xvfb-run", "-a", "-s", "-screen 0 1280x1024x24", "bash", scriptPath);
        var text = File.Exists(log) ? File.ReadAllText(log) : "";
        Assert.True(code == 0, $"exit {code}\n{output}\n{text}");

        var screens = text.Split('\n').Where(l => l.StartsWith("Screen ", StringComparison.Ordinal)).Select(l => l.Trim()[7..]).ToList();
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
        foreach (var key in new[] { "DailyGiftChecker", "SuperSaleChecker", "PlayModeChecker", "MultiOfferChecker" })
        {
            prefs.SetInt(key, today);
            prefs.SetInt(key + "StartDate", today);
        }
        prefs.Save();
        var record = DataUser.Load(host.Engine, 4);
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
        e.Rendering.ScreenSize = new Vector2(DesktopGame.Width, DesktopGame.Height);
        new GameBootstrap().Register(e);
        e.Scenes.LoadNow(GameScene.Name);
        host.Step(180);
        var at = new Dictionary<string, Vector2>();
        Vector2 Centre(string path) => e.Ui.ScreenRect(e.Find(path)!.GetComponent<RectTransform>()!).Center;

        at["play"] = Centre("UIManager/MainMenu/Centre/Play");
        WorldMap.instance!.Open(UIControllButton.CampaignTab);
        host.Step(60);
        at["mission2"] = Centre("UIManager/WorldMap/Campaign/Map/Viewport/Content/Mission 2/Node/Picture");
        WorldMap.instance.ButtonLevels[1].OnClick();
        host.Step(60);
        at["start"] = Centre("UIManager/MissionInfo/Centre/Start");
        MissionInfo.Instance!.StartPlay();
        host.Step(60);
        at["pause"] = Centre("UIManager/InGame/Pause");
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
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
    }

    private static (int Code, string Output) Run(string program, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + stdout.Result + stderr.Result);
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
