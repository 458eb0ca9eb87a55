/*
 * Checks when an item group drops, what it refuses and how weights steer the draw, then how the
 * endless configuration combines groups and scales health. A group works as a cycle: Reset sets
 * the countdown, CountDown lowers it by one per kill, and GetAnItemDrop yields an item only once
 * it has run out. Group builds the test groups, and DueDrop runs one full cycle so that a test can
 * look at the draw alone.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Rewards;

public sealed class DropGroupTests
{
    /// <summary>
    /// A range of 0 makes the countdown exactly 3, so a test can name the kill on which a drop
    /// falls.
    /// </summary>
    private static ItemDropGroup Group(params (Item Item, int Level, int Weight)[] rates)
    {
        var group = new ItemDropGroup { Key = "test", ItemDropEvery = 3, ItemDropRandomRange = 0 };
        foreach (var (item, level, weight) in rates) group.ItemDropRates.Add(new ItemDropRate { Item = new DrovicItem(item, level), DropWeight = weight });
        return group;
    }

    /// <summary>Counts down until the group is due, then asks once.</summary>
    private static DrovicItem? DueDrop(ItemDropGroup group, MissionContext mission, IBoosterHud hud, GameRandom random, Logger log)
    {
        // Starting with Reset lets the same group be used again and again, as the weight test does
        // 4000 times.
        group.Reset(random);
        while (group.Countdown > 0) group.CountDown();
        return group.GetAnItemDrop(mission, hud, random, log);
    }

    [Fact]
    public void A_group_restarts_its_countdown_at_every_or_every_plus_range()
    {
        var random = new GameRandom(1);
        var group = new ItemDropGroup { ItemDropEvery = 10, ItemDropRandomRange = 4 };
        var seen = new HashSet<int>();
        for (int i = 0; i < 100; i++)
        {
            group.Reset(random);
            seen.Add(group.Countdown);
        }
        // With 10 and a range of 4, a reset gives one end or the other, not the values between. A
        // hundred resets make it practically certain that both appear.
        Assert.Equal([10, 14], seen.Order());
    }

    [Fact]
    public void A_group_drops_only_when_its_countdown_has_run_out()
    {
        using var host = TestHosts.Create();
        var random = new GameRandom(2);
        var group = Group((Item.SHIELD, 0, 10));
        var mission = new MissionContext();
        var hud = new RunningBoosters();
        group.Reset(random);

        var drops = new List<DrovicItem?>();
        for (int kill = 0; kill < 6; kill++)
        {
            group.CountDown();
            drops.Add(group.GetAnItemDrop(mission, hud, random, host.Log));
        }
        // Reset ran only once, so the drop on the sixth kill shows that the group restarts its own
        // countdown after a drop.
        Assert.Equal([false, false, true, false, false, true], drops.Select(d => d is not null));
    }

    public static TheoryData<string, Item, int, int, Booster?, bool> Rejections => new()
    {
        { "power-up below the cap", Item.INCREASEDAMAGE, 0, 4, null, true },
        { "power-up above the cap", Item.INCREASEDAMAGE, 0, 5, null, false },
        { "the aircraft flown (kind 2, counted from 0 as 1)", Item.PLANE, 1, 0, null, false },
        { "another aircraft", Item.PLANE, 2, 0, null, true },
        { "bomb while a bomb runs", Item.BOMB, 0, 0, Booster.BOMB, false },
        { "protection while protected", Item.IMMOBILITY, 0, 0, Booster.PROTECTION, false },
        { "freeze while a bomb runs", Item.FREEZE, 0, 0, Booster.BOMB, true },
    };

    [Theory]
    [MemberData(nameof(Rejections))]
    public void What_a_due_group_refuses_to_drop(string why, Item item, int level, int bulletLevel, Booster? running, bool drops)
    {
        // Serves only to label the row in the test output.
        _ = why;
        using var host = TestHosts.Create();
        var hud = new RunningBoosters();
        if (running is { } b) hud.Set(b, true);
        // Aircraft 2 is flown, so a PLANE item of level 1 is the same aircraft and is refused,
        // while level 2 is a different one.
        var mission = new MissionContext { CurrentPlane = 2, PlaneBulletLevel = bulletLevel };

        var drop = DueDrop(Group((item, level, 10)), mission, hud, new GameRandom(5), host.Log);

        Assert.Equal(drops, drop is not null);
    }

    [Fact]
    public void A_power_up_only_group_is_finished_for_the_wave_once_the_bullets_are_capped()
    {
        using var host = TestHosts.Create();
        var group = Group((Item.INCREASEDAMAGE, 0, 10));
        var mission = new MissionContext { PlaneBulletLevel = 5 };

        // At bullet level 5 the only item is refused. The group has nothing else to offer, so this
        // request also marks it finished.
        Assert.Null(DueDrop(group, mission, new RunningBoosters(), new GameRandom(1), host.Log));
        Assert.True(group.Finished);
    }

    [Fact]
    public void An_empty_group_or_one_without_weight_drops_nothing()
    {
        using var host = TestHosts.Create();
        var mission = new MissionContext();
        Assert.Null(DueDrop(Group(), mission, new RunningBoosters(), new GameRandom(1), host.Log));
        Assert.Null(DueDrop(Group((Item.BOMB, 0, 0), (Item.SHIELD, 0, 0)), mission, new RunningBoosters(), new GameRandom(1), host.Log));
        // Read after both draws, so it shows that a failed weighted draw is logged, but not which
        // of the two wrote it.
        Assert.True(host.Log.Contains("Error:GetByWeight"));
    }

    [Fact]
    public void Weights_set_how_often_an_item_is_drawn_and_a_drop_is_a_copy()
    {
        using var host = TestHosts.Create();
        var group = Group((Item.SHIELD, 0, 10), (Item.BOMB, 0, 0), (Item.OVERBULLET, 0, 30));
        var random = new GameRandom(11);
        var counts = new Dictionary<Item, int>();
        for (int i = 0; i < 4000; i++)
        {
            var drop = DueDrop(group, new MissionContext(), new RunningBoosters(), random, host.Log)!;
            counts[drop.ItemType] = counts.GetValueOrDefault(drop.ItemType) + 1;
            // Alters the drop so that the last check can tell a copy from the group's own item,
            // whose amount must stay 1.
            drop.Amount = 99;
        }
        Assert.False(counts.ContainsKey(Item.BOMB));
        // Weights 30 and 10 aim at a ratio of 3, about 3000 to 1000 in 4000 drops. The band leaves
        // room for chance.
        Assert.InRange(counts[Item.OVERBULLET] / (double)counts[Item.SHIELD], 2.6, 3.4);
        Assert.All(group.ItemDropRates, r => Assert.Equal(1, r.Item!.Amount));
    }

    [Fact]
    public void The_endless_configuration_counts_every_group_down_and_the_first_due_group_wins()
    {
        using var host = TestHosts.Create();
        var random = new GameRandom(4);
        var config = new EndlessMissionConfig();
        var first = Group((Item.SHIELD, 0, 1));
        var second = Group((Item.BOMB, 0, 1));
        second.ItemDropEvery = 2;
        config.ItemDropGroups.AddRange([first, second]);
        config.ResetCountDownItem(random);

        var kills = Enumerable.Range(0, 3).Select(_ => config.GetAnItemDrop(new MissionContext(), new RunningBoosters(), random, host.Log)?.ItemType).ToList();

        // Each call counts both groups: the first kill leaves them at 2 and 1, the second brings
        // the bomb group to 0, and the third the shield group.
        Assert.Equal([null, Item.BOMB, Item.SHIELD], kills);
    }

    /// <summary>
    /// The rows fit growth of a tenth per wave, compounded and cut to a whole number: wave 11 gives
    /// 100 × 1.1^10 = 259.37, so 259. Damage 2000 doubles that before the cut, and 518.75 becomes
    /// 518.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, 100)]
    [InlineData(2, 1000, 110)]
    [InlineData(11, 1000, 259)]
    [InlineData(11, 2000, 518)]
    public void Endless_health_grows_per_wave_and_with_the_aircraft_damage(int wave, int damage, int percent)
    {
        var plane = new InfoPlane { m_Damages = [damage] };
        var mission = new MissionContext();
        mission.Planes.Add(plane);

        Assert.Equal(percent, new EndlessMissionConfig().GetIncreaseHp(wave, mission));
        Assert.Equal(damage, mission.PlaneDamage);
    }
}
