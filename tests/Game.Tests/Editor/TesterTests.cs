using Swarmbreaker.Engine;
using Swarmbreaker.Game.Editor.Testers;
using Swarmbreaker.Game.Mission.Flow;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests.Editor;

public sealed class TesterTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose()
    {
        DeveloperOptions.Enabled = false;
        MissionFixture.ResetClassWide();
        data.Dispose();
    }

    private HeadlessHost Game()
    {
        MissionFixture.ResetClassWide();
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
        host.Engine.Scenes.LoadNow(GameScene.Name);
        host.Engine.FindFirst<Swarmbreaker.Game.Screens.LoadingController>(includeInactive: true)!.AutoOpen = false;
        host.Step(240);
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
            t.Level = 999;
            t.Wave = 999;
            t.SpawnAfter = 0.1f;
            t.PlaneIsVunerable = true;
        });
        host.StepSeconds(0.5);
        Assert.NotNull(tester.Started);
        var last = gc.LevelInfoController.Levels![gc.LevelInfoController.LastLevel];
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
        record.m_Coin = int.MaxValue - 5;
        edit.AddMoney();
        Assert.Equal(int.MaxValue, record.m_Coin);
        Assert.False(edit.UpgradePlane(record.m_ListDataPlane.Count));
        Assert.True(edit.UpgradePlane(0));

        host.Engine.Preferences.SetInt("probe", 3);
        cheats.DeleteAllData();
        Assert.False(host.Engine.Preferences.HasKey("probe"));
    }
}
