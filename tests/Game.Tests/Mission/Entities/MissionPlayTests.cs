using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Entities;

public sealed class MissionPlayTests
{
    [Fact]
    public void A_shipped_mission_with_bug_views_and_a_boss_plays_to_its_end()
    {
        using var f = new EntityFixture(withPlane: false);
        GameController.m_CurrentMission = 20;
        GameController.m_CurrentWave = 1;
        int views = 0;
        bool bossSeen = false;

        f.Controller.StartPlay();
        bool won = f.Host.StepUntil(() =>
        {
            views = Math.Max(views, f.Waves.Enemies.OfType<BaseBugView>().Count());
            bossSeen |= f.Pools.BossPools[Boss.BOSS_LEVEL20].ActiveItems.Count > 0;
            // A bomb every second: bug views die at once, a boss loses a fifth of its hit points whenever it is open.
            if (f.Engine.Time.FrameCount % 60 == 0) f.Controller.BombDestroyAll();
            return f.Controller.MissionWon;
        }, 60 * 60 * 6);

        Assert.True(won, $"the mission stopped at wave {GameController.m_CurrentWave}");
        Assert.True(views > 0);
        Assert.True(bossSeen);
        Assert.Empty(f.Errors().Take(5));
    }
}
