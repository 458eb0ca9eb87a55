/*
 * Checks how star rewards are selected, multiplied and credited, how random rewards are drawn, and
 * how booster prices are looked up. Most tests build small reward objects in memory and pass a
 * fresh DataUser as the account to credit, so each expected balance can be worked out by hand. The
 * range and copy tests share one three-star configuration, built anew on every call, so a change
 * made in one test cannot leak into another.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Rewards;

public sealed class RewardTests
{
    private static LevelReward ThreeStars() => new()
    {
        StarReward1 = new LevelStarReward { Type = RewardType.Gold, Amount = 100 },
        StarReward2 = new LevelStarReward { Type = RewardType.Gem, Amount = 2 },
        StarReward3 = new LevelStarReward { Type = RewardType.NormalBox, Amount = 1 },
    };

    /// <summary>
    /// The first number is the best star count so far and is excluded; the second is the new count
    /// and is included. Thus (1, 3) yields the rewards of stars 2 and 3, while an equal or lower
    /// new count yields an empty list. Ends outside 0 to 3 are tolerated: (-1, 5) gives the three
    /// rewards once each.
    /// </summary>
    [Theory]
    [InlineData(1, 3, new[] { RewardType.Gem, RewardType.NormalBox })]
    [InlineData(3, 3, new RewardType[0])]
    [InlineData(2, 1, new RewardType[0])]
    [InlineData(0, 2, new[] { RewardType.Gold, RewardType.Gem })]
    [InlineData(0, 0, new RewardType[0])]
    [InlineData(-1, 5, new[] { RewardType.Gold, RewardType.Gem, RewardType.NormalBox })]
    public void Newly_earned_star_rewards(int lastStar, int currentStar, RewardType[] expected) =>
        Assert.Equal(expected, ThreeStars().GetListRewardAtStar(lastStar, currentStar).Select(r => r.Type));

    [Fact]
    public void Rewards_handed_out_are_copies_so_multiplying_one_leaves_the_configuration_alone()
    {
        using var host = TestHosts.Create();
        var data = new ModeLevelData { NormalReward = ThreeStars() };
        var record = new DataUser();

        var reward = data.GetRewards(DifficultyMode.NORMAL).GetListRewardAtStar(1)[0];
        // Multiplying credits only the extra shares: 100 x (3 - 1) = 200 goes to the record, while
        // the reward's own amount becomes 300.
        reward.MultipleReward(3, record);

        Assert.Equal((200, 300), (record.m_Coin, reward.Amount));
        Assert.Equal(100, data.NormalReward!.StarReward1!.Amount);
        // GetReward counts from zero, so index 0 is the first star and index 2 the third.
        Assert.Equal(100, data.GetRewards(DifficultyMode.NORMAL).GetReward(0).Amount);
        Assert.Equal(RewardType.NormalBox, data.NormalReward.GetReward(2).Type);
    }

    [Fact]
    public void A_multiple_below_one_grants_nothing()
    {
        using var host = TestHosts.Create();
        var record = new DataUser { m_Coin = 50 };
        var reward = new DrovicReward { Type = RewardType.Gold, Amount = 100 };

        // A multiple of 0 must not run through the same sum, since 100 x (0 - 1) would take 100
        // coins away.
        reward.MultipleReward(0, record);

        Assert.Equal((50, 100), (record.m_Coin, reward.Amount));
        Assert.True(host.Log.Contains("multiple 0"));
    }

    [Fact]
    public void Converting_random_parts_keeps_fixed_ones_and_draws_only_allowed_kinds()
    {
        var random = new GameRandom(3);
        var kept = new DrovicReward { Type = RewardType.SupportFragment, Level = 3, Amount = 5 };
        Assert.Equal(3, kept.ConvertRandom(random).Level);

        var levels = new HashSet<int>();
        var boosters = new HashSet<RewardType>();
        // With five possible outcomes in each set, 400 draws from one generator leave room for
        // every value to turn up.
        for (int i = 0; i < 400; i++)
        {
            levels.Add(new DrovicReward { Type = RewardType.SupportFragment }.ConvertRandom(random).Level);
            var booster = new DrovicReward { Type = RewardType.RandomBooster, Amount = 2, Level = 4 };
            var converted = booster.ConvertRandom(random);
            boosters.Add(converted.Type);
            // The conversion keeps the amount, resets the level from 4 to 0 and leaves the source
            // object's type as it was.
            Assert.Equal((2, 0, RewardType.RandomBooster), (converted.Amount, converted.Level, booster.Type));
        }
        Assert.Equal([1, 2, 3, 4, 5], levels.Order());
        Assert.Equal([RewardType.FreezeBooster, RewardType.ExtraLife, RewardType.ProtectWave, RewardType.Bomb, RewardType.IncreasePower], boosters.Order());
    }

    [Fact]
    public void A_booster_without_a_price_is_unaffordable()
    {
        using var host = TestHosts.Create();
        var prices = new PriceManager { BoosterPrices = [new BoosterPrice { Key = Booster.BOMB, Price = 7 }] };

        Assert.Equal(7, prices.GetBoosterPrice(Booster.BOMB, host.Log));
        // A missing price comes back as the largest int, so a comparison with the player's gems
        // fails without a special case.
        Assert.Equal(int.MaxValue, prices.GetBoosterPrice(Booster.FREEZE, host.Log));
        Assert.True(host.Log.Contains("Cannot find FREEZE in data"));
    }
}
