using Swarmbreaker.Engine;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Desktop.Tests;

public sealed class SeedTests
{
    // The shipped mission whose third wave is a meteor shower.
    private const int Mission = 12;
    private const int MeteorWave = 3;

    [Fact]
    public void The_seed_on_the_command_line_decides_where_the_meteors_fall()
    {
        var one = MeteorsOfTheShower(1);
        Assert.NotEmpty(one);
        Assert.Equal(one, MeteorsOfTheShower(1));
        Assert.NotEqual(one, MeteorsOfTheShower(2));
    }

    // Plays the shower headless with the engine the window would make and returns where its first meteors appeared.
    private static List<string> MeteorsOfTheShower(int seed)
    {
        var folder = Directory.CreateTempSubdirectory("seed").FullName;
        try
        {
            var options = HostOptions.Parse(["--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", folder], _ => null, out _)!;
            using var host = new HeadlessHost(DesktopGame.EngineOptionsFor(options, new Logger(console: null)));
            new GameBootstrap().Register(host.Engine);
            host.Engine.Scenes.LoadNow(GameScene.Name);
            // The loading sequence would lead on into the first mission; this test starts the shower itself.
            host.Engine.FindFirst<Swarmbreaker.Game.Screens.LoadingController>(includeInactive: true)!.AutoOpen = false;
            host.Step(60);
            var gc = GameController.instance!;
            GameController.m_CurrentMission = Mission;
            GameController.m_CurrentWave = MeteorWave;
            gc.StartPlay();

            var seen = new HashSet<Meteo>();
            var spawns = new List<string>();
            for (int frame = 0; frame < 40 * 60 && spawns.Count < 12; frame++)
            {
                host.Step();
                foreach (var m in host.Engine.FindAll<Meteo>())
                {
                    if (seen.Add(m)) spawns.Add(FormattableString.Invariant($"{m.Transform.Position.X:F2}"));
                }
            }
            Assert.Equal(MeteorWave, GameController.m_CurrentWave);
            return spawns;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
