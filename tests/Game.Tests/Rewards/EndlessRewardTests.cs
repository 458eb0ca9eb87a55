/*
 * Checks what an endless run earns: one reward of the day's pack for each five waves, granted
 * once, and nothing when the pack is missing. Config supplies seven packs whose gold and gem
 * amounts identify them, so the drawn pack can be verified afterwards. The record carries the
 * count of claimed rewards from one call to the next, so the order of the calls matters.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Rewards;

public sealed class EndlessRewardTests
{
    private static EndlessMissionConfig Config()
    {
        var config = new EndlessMissionConfig();
        for (int p = 0; p < 7; p++)
        {
            config.RandomRewards.Add(new EndlessWaveReward
            {
                Rewards =
                [
                    new DrovicReward { Type = RewardType.Gold, Amount = 100 * (p + 1) },
                    new DrovicReward { Type = RewardType.Gem, Amount = p + 1 },
                    new DrovicReward { Type = RewardType.Spin, Amount = 1 },
                ],
            });
        }
        return config;
    }

    [Fact]
    public void Each_five_waves_of_a_day_earn_the_next_reward_of_the_day_once()
    {
        using var folder = new TempFolder();
        using var host = TestHosts.Create(folder.Path);
        var record = DataUser.Load(host.Engine, 4);
        var config = Config();

        // Wave 12 earns 12 / 5 = 2 rewards. Wave 14 still earns 2, so it adds none, and wave 15
        // earns the third.
        var first = record.GetEndlessRewards(12, config).ToList();
        int pack = record.m_EndlessRewardPack;
        Assert.Equal([RewardType.Gold, RewardType.Gem], first.Select(r => r.Type));
        Assert.Equal(2, record.m_TodayRewardClaimed);
        Assert.Empty(record.GetEndlessRewards(14, config));
        Assert.Equal([RewardType.Spin], record.GetEndlessRewards(15, config).Select(r => r.Type));

        // A handed-out reward is a copy; the saved record knows what was granted.
        first[0].Amount = 1;
        Assert.Equal(100 * (pack + 1), config.RandomRewards[pack].Rewards[0].Amount);
        Assert.Equal(3, DataUser.LoadFromJson(File.ReadAllText(record.FilePath!)).m_TodayRewardClaimed);

        // The next local day starts over.
        host.WallClock!.Advance(TimeSpan.FromDays(1));
        Assert.Equal(2, record.GetEndlessRewards(10, config).Count());
    }

    [Fact]
    public void A_pack_the_configuration_lacks_gives_nothing_and_is_logged()
    {
        using var host = TestHosts.Create();
        // The largest day number keeps the day check from seeing a new day, which would draw
        // another pack in place of 6.
        var record = new DataUser { m_LastEpochDate = int.MaxValue, m_EndlessRewardPack = 6 };
        var config = new EndlessMissionConfig();

        Assert.Empty(record.GetEndlessRewards(50, config));
        Assert.True(host.Log.Contains("no endless reward pack 6"));
    }
}
