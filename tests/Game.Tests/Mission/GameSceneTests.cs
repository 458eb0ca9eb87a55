using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission;

public sealed class GameSceneTests : MissionTest
{
    [Fact]
    public void The_game_scene_plays_the_first_mission_with_the_shipped_data()
    {
        using var folder = new TempFolder();
        using var host = TestHosts.Create(dataDirectory: folder.Path, assetsDirectory: TestHosts.ShippedAssets);
        try
        {
            // The tutorial would stop the first wave for a tap; it has tests of its own.
            host.Engine.Preferences.SetInt(Swarmbreaker.Game.Screens.TutorialDescription.StepKey, int.MaxValue);
            new GameBootstrap().Register(host.Engine);
            host.Engine.Scenes.LoadNow(GameScene.Name);
            // Two seconds of the loading screen, then the first run goes straight into mission 1.
            host.Step(8 * 60);
            var gc = GameController.instance!;
            Assert.Equal(PlayMode.CAMPAIGN, gc.PlayMode);
            Assert.NotNull(gc.m_InfoLevel);
            Assert.False(gc.gameEnd);
            var plane = Assert.IsType<MasterPlane>(gc.m_Player);
            Assert.True(plane.m_IsReady);
            Assert.NotEqual(GameSystemState.StartMission, gc.GameSystemState);

            // A relative drag moves the aircraft by the pointer's travel in world units.
            var before = plane.Transform.Position;
            var camera = host.Engine.Rendering.MainCamera!;
            var from = camera.WorldToScreenPoint(new Vector2(0f, -2f));
            var to = camera.WorldToScreenPoint(new Vector2(1.5f, -1f));
            host.PointerDown(from);
            host.Step();
            host.PointerMove(to);
            host.Step();
            host.PointerUp(to);
            host.Step();
            Assert.Equal(before.X + 1.5f, plane.Transform.Position.X, 2);
            Assert.Equal(before.Y + 1f, plane.Transform.Position.Y, 2);

            // The wave's bugs come from the enemy templates and idle at their places: hits as the aircraft's bullets
            // send them clear each wave.
            int seen = 0;
            for (int second = 0; second < 60 && GameController.m_CurrentWave == 1 && !gc.MissionWon; second++)
            {
                host.Step(60);
                var alive = gc.WaveController!.Enemies.OfType<Enemy>().Where(e => e.m_IsCompleteAppear).ToList();
                seen += alive.Count;
                foreach (var enemy in alive)
                {
                    MessageDispatcher.Instance.DispatchMessage(MessageDispatcher.SEND_MSG_IMMEDIATELY, -1, enemy.ID(), MessageTypes.TakeDame, 100000, MessageDispatcher.NO_ADDITIONAL_INFO);
                }
            }
            Assert.True(seen > 0);
            Assert.True(GameController.m_CurrentWave > 1 || gc.MissionWon);
            Assert.False(host.Log.Contains("Exception"));
        }
        finally
        {
            DrovicData.Unload();
            PlaneController.OnPlaneAppearCompleted.Clear();
        }
    }

    [Fact]
    public void A_start_shows_the_loading_screen_alone_and_builds_the_game_scene_only_after_it_was_drawn()
    {
        using var folder = new TempFolder();
        using var host = TestHosts.Create(dataDirectory: folder.Path, assetsDirectory: TestHosts.ShippedAssets);
        try
        {
            var bootstrap = new GameBootstrap();
            bootstrap.Register(host.Engine);
            host.Engine.Scenes.LoadNow(bootstrap.DefaultScene!);
            // A host may step more than once before it draws: the game scene waits for the first drawing.
            host.Step(3);
            Assert.Null(GameController.instance);
            var loading = host.Engine.Find("UIManager/Loading")!;
            Assert.True(loading.ActiveInHierarchy);
            Assert.False(loading.FindChild("TapToPlay")!.ActiveSelf);
            Assert.False(loading.FindChild("Title")!.ActiveSelf);

            // Drawn, but on a first start the host still draws the sprites' pictures: the game scene waits for them too.
            host.Engine.Rendering.PicturesPending = true;
            host.Engine.Rendering.BuildDrawList();
            host.Step(3);
            Assert.Null(GameController.instance);
            host.Engine.Rendering.PicturesPending = false;
            host.Step(2);
            Assert.NotNull(GameController.instance);
            Assert.Equal(GameScene.Name, host.Engine.Scenes.ActiveScene.Name);
            // The game scene's own loading screen then leads on as before.
            Assert.True(host.StepUntil(() => GameController.instance!.m_InfoLevel is not null, 8 * 60), "the first mission did not start");
            Assert.False(host.Log.Contains("Exception"));
        }
        finally
        {
            DrovicData.Unload();
            PlaneController.OnPlaneAppearCompleted.Clear();
        }
    }

    [Fact]
    public void A_boss_wave_in_the_game_scene_shows_the_boss_warning_which_removes_itself()
    {
        using var folder = new TempFolder();
        using var host = TestHosts.Create(dataDirectory: folder.Path, assetsDirectory: TestHosts.ShippedAssets);
        try
        {
            new GameBootstrap().Register(host.Engine);
            host.Engine.Scenes.LoadNow(GameScene.Name);
            // The loading sequence would lead on into the first mission; this test chooses the wave.
            host.Engine.FindFirst<Swarmbreaker.Game.Screens.LoadingController>(includeInactive: true)!.AutoOpen = false;
            host.Step(2);
            var gc = GameController.instance!;
            gc.PlayMode = PlayMode.CAMPAIGN;
            GameController.m_CurrentMission = 1;
            var level = gc.LevelInfoController.Levels![1];
            GameController.m_CurrentWave = level.m_InfoWaves.FindIndex(w => w.m_targetWave == TargetWave.Boss) + 1;
            Assert.True(GameController.m_CurrentWave > 0);
            Assert.NotNull(gc.WaveController!.WarningBoss);

            gc.StartPlay();
            Assert.True(host.StepUntil(() => host.Engine.Find("WarningBoss") is not null, 900), "no boss warning was shown");
            host.Step((int)(GameScene.BossWarningSeconds * 60) + 5);
            Assert.Null(host.Engine.Find("WarningBoss"));
        }
        finally
        {
            DrovicData.Unload();
            PlaneController.OnPlaneAppearCompleted.Clear();
        }
    }
    [Fact]
    public void The_boss_warnings_strip_sweeps_across_and_its_caption_shows_when_the_strip_reaches_the_middle()
    {
        using var host = TestHosts.Create(assetsDirectory: TestHosts.ShippedAssets);
        var warning = GameScene.WarningBoss().Instantiate(host.Engine, null, System.Numerics.Vector2.Zero, 0f);
        var strip = warning.FindChild("Strip")!;
        var caption = warning.FindChild("Caption")!;
        host.Step();
        Assert.False(caption.ActiveSelf);
        Assert.True(strip.Transform.Position.X < -10f);
        // Half a pass (a quarter of the warning's time) brings the strip to the middle: the caption comes up there.
        host.StepSeconds(GameScene.BossWarningSeconds / 4f + 0.05f);
        Assert.True(caption.ActiveSelf);
        float middle = strip.Transform.Position.X;
        Assert.InRange(middle, -0.5f, 3f);
        host.StepSeconds(GameScene.BossWarningSeconds / 4f - 0.1f);
        Assert.True(strip.Transform.Position.X > 8f);
        // Then pass after pass from the left again, until the warning removes itself.
        host.StepSeconds(0.2f);
        Assert.True(strip.Transform.Position.X < middle);
        Assert.False(host.Log.Contains("effects/warning_strip"));
    }
}
