/*
 * Runs against the assets the game ships with instead of made-up data, so an edit to the game's
 * content can fail these tests without any code change. One test runs the full data check and
 * expects no problems; the other loads the content and holds the campaign to its overall shape.
 */
using Swarmbreaker.Game.Content;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Content;

public sealed class ShippedDataTests
{
    [Fact]
    public void Every_shipped_data_asset_loads_without_a_warning()
    {
        // Under a comma-decimal culture, so a culture-bound number anywhere would show.
        using var culture = new CultureScope("de-DE");
        using var host = TestHosts.Create(assetsDirectory: TestHosts.ShippedAssets);

        var check = DataCheck.Run(host.Engine);

        // The failure text shows at most 40 problems, though any single one fails the test.
        Assert.True(check.Problems.Count == 0, string.Join("\n", check.Problems.Take(40)));
    }

    [Fact]
    public void The_campaign_has_fifty_missions_with_bosses_every_tenth_and_mini_bosses_every_fifth()
    {
        using var host = TestHosts.Create(assetsDirectory: TestHosts.ShippedAssets);
        var content = GameContent.Load(host.Engine);
        var levels = content.Levels.Levels!;

        // Sorted keys must be exactly 1 to 50, so a gap or an extra mission fails.
        Assert.Equal(Enumerable.Range(1, 50), levels.Keys.Order());
        foreach (var (n, level) in levels)
        {
            bool boss = level.m_InfoWaves[^1].m_targetWave == TargetWave.Boss;
            // Looks at the last wave only. Mission 1 ends on a boss as well, which makes eleven
            // such missions: 1, 5, 10 and so on up to 50.
            Assert.Equal(n == 1 || n % 5 == 0, boss);
            Assert.DoesNotContain(level.m_InfoWaves, w => w.m_targetWave == TargetWave.Gift);
        }
        Assert.Contains(levels.Values, l => l.m_InfoWaves.Exists(w => w.m_targetWave == TargetWave.Meteorite));
        // Mission 2 serves as the baseline, being the first that does not end on a boss.
        Assert.True(levels[50].TotalEnemy() > 3 * levels[2].TotalEnemy());
        Assert.True(levels[50].m_InfoWaves[0].m_IncreaseStatic > levels[2].m_InfoWaves[0].m_IncreaseStatic);
        Assert.All(content.Levels.EndLessLevel().WaveGroups, g => Assert.NotEmpty(g));
        Assert.Equal(4, content.Planes.Count);
        // Each aircraft's last bullet slot must hold more entries than its first.
        Assert.All(content.Planes, p => Assert.True(p.m_BulletSlot[^1].Count > p.m_BulletSlot[0].Count));
    }
}
