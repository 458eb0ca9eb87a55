/*
 * Runs the full game headless and checks the developer aids: the wave and boss testers, the
 * cheats, the data editor, the menu that offers them and the on-screen test display. Game starts a
 * plain session and DeveloperGame one with the developer bootstrap registered as well; both load
 * the game scene and step it twice before handing the host over. The tests then act through
 * components or through buttons found by Command, let time pass, and read GameController.instance,
 * the pools, the log or the saved file. Sessions of one test share a temporary data folder,
 * removed on disposal.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Editor;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests.Editor;

public sealed class TesterTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// The bootstrap has to be registered before the scene is loaded by name. AutoOpen is switched
    /// off between the load and the first step, so no frame runs with it on. The caller owns the
    /// host and disposes it.
    /// </summary>
    private HeadlessHost Game()
    {
        var host = TestHosts.Create(dataDirectory: data.Path, assetsDirectory: TestHosts.ShippedAssets);
        new GameBootstrap().Register(host.Engine);
        host.Engine.Scenes.LoadNow(GameScene.Name);
        host.Engine.FindFirst<Swarmbreaker.Game.Screens.LoadingController>(includeInactive: true)!.AutoOpen = false;
        host.Step(2);
        return host;
    }

    [Fact]
    public void A_mission_scene_loaded_late_in_the_run_warms_its_pools_without_reporting_stray_enemies()
    {
        using var host = Game();
        host.Step(240);
        // The second load happens with the engine clock already advanced, so warming the pools
        // must not depend on the scene starting near time zero.
        host.Engine.Scenes.LoadNow(GameScene.Name);
        host.Engine.FindFirst<Swarmbreaker.Game.Screens.LoadingController>(includeInactive: true)!.AutoOpen = false;
        host.Step(240);
        // Guards the test itself: the log check below means something only if the run lasted
        // longer than two warm-up periods.
        Assert.True(host.Engine.Time.Seconds > 2 * Enemy.WarmUpSeconds);
        Assert.False(host.Log.Contains("without a set-up record"));
    }

    [Fact]
    public void The_wave_tester_clamps_its_level_and_wave_to_what_exists_and_starts_it()
    {
        using var host = Game();
        var gc = GameController.instance!;
        var tester = host.Engine.CreateObject("Wave tester").AddComponent<WaveTester>(t =>
        {
            t.WaveController = gc.WaveController;
            // 999 is out of range for both, so the tester has to fall back to the last level and
            // the last wave of that level.
            t.Level = 999;
            t.Wave = 999;
            t.SpawnAfter = 0.1f;
            t.PlaneIsVunerable = true;
        });
        host.StepSeconds(0.5);
        Assert.NotNull(tester.Started);
        var last = gc.LevelInfoController.Levels![gc.LevelInfoController.LastLevel];
        // Comparing the JSON text checks the waves by content, so it holds whether or not the
        // tester works on the same object.
        Assert.Equal(Swarmbreaker.Game.Foundation.GameJson.Write(last.m_InfoWaves[^1]), Swarmbreaker.Game.Foundation.GameJson.Write(tester.Started));
        Assert.Equal(BossTester.StrongHp, gc.m_Player!.m_Hp);
        Assert.True(host.Engine.Audio.MasterMute);
    }

    [Fact]
    public void Cheats_act_only_with_the_developer_option_and_sums_saturate()
    {
        using var host = Game();
        var record = GameController.instance!.m_DataUser;
        var cheats = host.Engine.CreateObject("Cheats").AddComponent<GameTester>();
        int coins = record.m_Coin;
        // The option is shared static state, so the test sets it explicitly before each half
        // instead of relying on a default.
        DeveloperOptions.Enabled = false;
        cheats.PlusMoney();
        Assert.Equal(coins, record.m_Coin);
        Assert.True(host.Log.Contains("needs the developer option", LogType.Warning));

        DeveloperOptions.Enabled = true;
        cheats.PlusMoney();
        Assert.Equal(50000, record.m_Coin);
        cheats.EnableDailyGemFor30Days();
        Assert.Equal(Swarmbreaker.Game.Foundation.DateText.Write(TestHosts.Noon.Date), record.m_DayStartDailyGemPack);

        var edit = host.Engine.CreateObject("Edit").AddComponent<TestEditData>();
        // Only 5 below the limit: a plain addition would wrap round to a negative amount, so the
        // sum has to stop at int.MaxValue.
        record.m_Coin = int.MaxValue - 5;
        edit.AddMoney();
        Assert.Equal(int.MaxValue, record.m_Coin);
        // The plane count is the first index past the end; it is refused with false, while index 0
        // is upgraded.
        Assert.False(edit.UpgradePlane(record.m_ListDataPlane.Count));
        Assert.True(edit.UpgradePlane(0));

        host.Engine.Preferences.SetInt("probe", 3);
        cheats.DeleteAllData();
        Assert.False(host.Engine.Preferences.HasKey("probe"));
    }

    /// <summary>
    /// Differs from Game by the developer bootstrap, which is registered before the game's own and
    /// before the scene loads, so the menu is there once the scene is up.
    /// </summary>
    private HeadlessHost DeveloperGame()
    {
        var host = TestHosts.Create(dataDirectory: data.Path, assetsDirectory: TestHosts.ShippedAssets);
        new Swarmbreaker.Game.Editor.EditorBootstrap(developer: true).Register(host.Engine);
        new GameBootstrap().Register(host.Engine);
        host.Engine.Scenes.LoadNow(GameScene.Name);
        host.Engine.FindFirst<Swarmbreaker.Game.Screens.LoadingController>(includeInactive: true)!.AutoOpen = false;
        host.Step(2);
        return host;
    }

    /// <summary>
    /// Inactive buttons are searched too, since the commands sit in a panel that can be closed.
    /// Single throws when a label is missing or used twice, so a lookup alone proves that the label
    /// is unique.
    /// </summary>
    private static Button Command(HeadlessHost host, string label) =>
        host.Engine.FindAll<Button>(includeInactive: true).Single(b => b.GetComponentInChildren<Label>(includeInactive: true)?.Text == label);

    [Fact]
    public void The_developer_menu_exists_only_with_the_developer_option_and_offers_every_command_under_its_label()
    {
        using (var plain = Game()) Assert.Null(plain.Engine.FindFirst<DeveloperMenu>(includeInactive: true));
        using var host = DeveloperGame();
        Assert.NotNull(host.Engine.FindFirst<DeveloperMenu>());
        foreach (var label in new[]
        {
            "DEV", "Start wave", "Start boss", "Test", "DestroyAllEnemies", "HitEnemy", "DestroyPlane", "DeleteTodayData", "DeleteAllData",
            "PlusMoney", "Diamond = zero", "ResetMissionPassed", "ResetAndSelectAircraft1", "ResetListAchievement", "Daily Gift day 29",
            "Enable Daily gems 30 days", "UnlockNewMission", "AddMoney", "UpgradePlane", "DeleteData",
        })
        {
            Assert.NotNull(Command(host, label));
        }
    }

    [Fact]
    public void The_menu_starts_the_boss_tester_which_brings_the_picked_boss_against_a_strong_aircraft()
    {
        using var host = DeveloperGame();
        var menu = host.Engine.FindFirst<DeveloperMenu>()!;
        Command(host, "DEV").OnClick.Raise();
        // The dropdown value is the position of the boss in the list of enum values, not its
        // numeric value, hence the IndexOf.
        menu.DropdownBoss!.Value = Array.IndexOf(Enum.GetValues<Boss>(), Boss.BOSS_LEVEL20);
        Command(host, "Start boss").OnClick.Raise();
        host.StepSeconds(1.5);
        var gc = GameController.instance!;
        var pools = Swarmbreaker.Game.Mission.DrovicPoolManager.Instance!.BossPools;
        // One active boss in the chosen pool and none in the others shows that the pick was mapped
        // to the right enum member.
        Assert.Single(pools[Boss.BOSS_LEVEL20].ActiveItems);
        Assert.All(pools.Where(p => p.Key != Boss.BOSS_LEVEL20), p => Assert.Empty(p.Value.ActiveItems));
        Assert.Equal((BossTester.StrongHp, 1000), (gc.m_Player!.m_Hp, gc.m_Player.m_Damage));
        Assert.True(host.Engine.Audio.MasterMute);
        Assert.False(menu.Panel!.ActiveSelf);

        // An undefined boss starts the aircraft and nothing else.
        menu.DropdownBoss.Value = Array.IndexOf(Enum.GetValues<Boss>(), Boss.UNDEFINED);
        menu.StartBoss();
        host.StepSeconds(0.5);
        Assert.All(pools.Values, p => Assert.Empty(p.ActiveItems));
        Assert.NotNull(gc.m_Player);
    }

    [Fact]
    public void The_menu_starts_the_typed_wave_at_once()
    {
        using var host = DeveloperGame();
        var menu = host.Engine.FindFirst<DeveloperMenu>()!;
        menu.InputLevel!.Text = "2";
        menu.InputWave!.Text = "1";
        Command(host, "Start wave").OnClick.Raise();
        host.StepSeconds(0.2);
        var gc = GameController.instance!;
        Assert.NotNull(menu.WaveTester!.Started);
        // The typed numbers are used directly as indices: level 2 is Levels[2], and wave 1 is
        // m_InfoWaves[1], the second wave of that level.
        Assert.Equal(Swarmbreaker.Game.Foundation.GameJson.Write(gc.LevelInfoController.Levels![2].m_InfoWaves[1]), Swarmbreaker.Game.Foundation.GameJson.Write(gc.m_InfoWave));
    }

    [Fact]
    public void Delete_data_resets_the_record_and_the_preferences_and_the_label_shows_mission_1()
    {
        using var host = DeveloperGame();
        var gc = GameController.instance!;
        gc.m_DataUser.m_MissionPassed = 17;
        gc.m_DataUser.m_Coin = 999;
        // Saving first puts the old values on disk, so the check of Data.json at the end proves
        // that the reset was written out and not only made in memory.
        gc.m_DataUser.Save();
        host.Engine.Preferences.SetInt("probe", 3);
        var menu = host.Engine.FindFirst<DeveloperMenu>()!;
        Command(host, "DeleteData").OnClick.Raise();

        // The record is fetched again from the controller, so the check also holds if the reset
        // puts a new object in place of the old one.
        var record = GameController.instance!.m_DataUser;
        Assert.Equal((1, 0, 1, 1), (record.m_MissionPassed, record.m_Coin, record.m_Bomb, record.m_LevelShield));
        Assert.Equal([1], record.m_ListMyAircraft);
        Assert.Equal([1, 1, 1, 1], record.m_ListDataPlane.Select(p => p.m_Level));
        Assert.Equal("", record.m_DayStartDailyGemPack);
        Assert.False(host.Engine.Preferences.HasKey("probe"));
        Assert.Equal("1", menu.EditData!.CurrentMission!.Text);
        var stored = Swarmbreaker.Game.Foundation.DataUser.LoadFromJson(File.ReadAllText(Path.Combine(data.Path, "Data.json")));
        Assert.Equal((1, 0), (stored.m_MissionPassed, stored.m_Coin));
    }

    [Fact]
    public void The_test_display_writes_the_mission_and_camera_and_then_the_first_player_bullet()
    {
        using var host = DeveloperGame();
        var menu = host.Engine.FindFirst<DeveloperMenu>()!;
        menu.ToggleDisplay!.IsOn = true;
        GameController.m_CurrentMission = 4;
        host.Step(2);
        var display = menu.Display!;
        var cam = Camera.Main!;
        // Built with the invariant culture, as the display must do, so decimal separators match on
        // any machine.
        string camera = string.Format(System.Globalization.CultureInfo.InvariantCulture, "4 camera size{0}/{1}", cam.OrthographicSize, cam.Transform.Position);
        Assert.Equal(camera, display.text);
        Assert.True(display.fps > 0);

        // Starting the boss tester brings in an aircraft whose bullets can be waited for, for at
        // most 1200 steps. The extra step afterwards lets the display write its text again with
        // the bullet present; the camera part stays in front.
        menu.StartBoss();
        Assert.True(host.StepUntil(() => host.Engine.FindFirst<Swarmbreaker.Game.Mission.BulletFirstPlane>() is not null, 60 * 20));
        host.Step();
        Assert.StartsWith(camera + " \n bug", display.text);
    }
}
