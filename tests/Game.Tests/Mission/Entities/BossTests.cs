using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Xunit.Abstractions;

namespace Swarmbreaker.Game.Tests.Mission.Entities;

[Collection(Foundation.FoundationTest.Collection)]
public sealed class BossTests(ITestOutputHelper output)
{
    [Fact]
    public void Smoke()
    {
        using var f = new EntityFixture();
        var boss = f.FightingBoss(Boss.BOSS_LEVEL50, 10000);
        output.WriteLine($"boss at {boss.Transform.Position} stage {boss.Stage} vul {boss.IsVulnerable} hp {boss.Hp}");
        for (int i = 0; i < 10; i++)
        {
            f.Host.Step(60);
            f.Hit(boss, 500);
            output.WriteLine($"t={f.Engine.Time.Seconds:0.0} boss at {boss.Transform.Position} stage {boss.Stage} vul {boss.IsVulnerable} hp {boss.Hp} bullets n1={f.ActiveProjectiles(ProjectileKey.NORMAL_1)} n3={f.ActiveProjectiles(ProjectileKey.NORMAL_3)} e1={f.ActiveProjectiles(ProjectileKey.ENERGY_1)} m={f.ActiveProjectiles(ProjectileKey.MISSILE_1)} hits={f.Plane!.Hits}");
        }
        foreach (var s in boss.Satellites) { s.TakeDamage(100000); }
        for (int i = 0; i < 10; i++)
        {
            f.Host.Step(60);
            f.Hit(boss, 900);
            output.WriteLine($"t={f.Engine.Time.Seconds:0.0} boss at {boss.Transform.Position} stage {boss.Stage} vul {boss.IsVulnerable} hp {boss.Hp} e1={f.ActiveProjectiles(ProjectileKey.ENERGY_1)} r={f.ActiveProjectiles(ProjectileKey.ROCKET_1)} l={f.ActiveProjectiles(ProjectileKey.LASER_1)} dead={boss.IsDead} active={boss.Object.ActiveSelf}");
        }
        foreach (var e in f.Engine.Log.Snapshot()) if (e.Type != LogType.Info) output.WriteLine(e.Type + " " + e.Message);
    }
}
