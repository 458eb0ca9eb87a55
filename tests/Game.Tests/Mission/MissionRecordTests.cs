/*
 * Checks what a mission leaves in the player's record, and what it drops and hands out on the way.
 * The record is the controller's own m_DataUser, so a test can prepare it before Start and read it
 * after kills, deaths and pick-ups. Levels are given their gold and drop schedules before the
 * fixture is built, because its constructor writes them to the files the game loads.
 */
using Swarmbreaker.Game.Foundation;
using static Swarmbreaker.Game.Tests.Mission.MissionFixture;

namespace Swarmbreaker.Game.Tests.Mission;

public sealed class MissionRecordTests : MissionTest
{
    [Fact]
    public void A_death_is_no_completed_mission_and_each_kill_counts_once()
    {
        using var f = new MissionFixture(Missions(Level(EnemyWave(WaveBug, WaveBug))));
        var record = f.Controller.m_DataUser;
        f.Start();
        f.LiveEnemies()[0].Kill();
        f.Plane!.Die();
        Assert.Equal(0, record.m_TotalMissionCompleteDaily);
        Assert.Equal(0, record.m_TotalMissionPerfect);
        // The kill made before the death is already in the record, although the mission is not
        // over.
        Assert.Equal(1, record.m_TotalEnemyDieDaily);

        f.Controller.m_Revival += 1;
        f.Controller.SpawnPlane();
        f.Host.Step(TestPlane.FlyInFrames + 1);
        f.KillAll();
        f.Host.Step(61);
        Assert.Equal(Popups.POPUP_VICTORY, f.Screens.Last);
        // The victory screen records the mission, and may do so more than once.
        f.Controller.SaveDataUser();
        f.Controller.SaveDataUser();
        // One kill before the death and one after the revival make 2. Neither the revival nor the
        // repeated save may count the first one again, and the completion below stays at 1.
        Assert.Equal(2, record.m_TotalEnemyDieDaily);
        Assert.Equal(1, record.m_TotalMissionCompleteDaily);
        Assert.Equal(1, record.m_TotalMissionPerfect);
        Assert.Equal(1, record.m_TotalMissionCompleteDestroyAllDaily);
        Assert.Equal(1, record.m_TotalMissionCompleteNotHitDaily);

        // Reads the file back, to show that the totals reached the disk and not just the object in
        // memory.
        var saved = DataUser.LoadFromJson(File.ReadAllText(record.FilePath!));
        Assert.Equal(2, saved.m_TotalEnemyDieDaily);
        Assert.Equal(1, saved.m_TotalMissionCompleteDaily);
    }

    [Fact]
    public void A_mission_won_without_a_kill_is_not_perfect()
    {
        // A wave without bugs ends by itself, which gives a win with zero kills.
        using var f = new MissionFixture(Missions(Level(EnemyWave())));
        f.Start();
        f.Host.Step(61);
        Assert.True(f.Controller.MissionWon);
        f.Controller.SaveDataUser();
        var record = f.Controller.m_DataUser;
        Assert.Equal(1, record.m_TotalMissionCompleteDaily);
        Assert.Equal(0, record.m_TotalMissionPerfect);
        Assert.Equal(0, record.m_TotalMissionCompleteDestroyAllDaily);
    }

    /// <summary>
    /// A booster is topped up to 1 only where the player has none: 0 becomes 1, while 5, 3 and 1
    /// stay. The last row shows that the two are judged separately.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(5, 3, 5, 3)]
    [InlineData(1, 0, 1, 1)]
    public void The_first_mission_hands_out_boosters_without_taking_bought_ones(int extraLife, int power, int expectedExtraLife, int expectedPower)
    {
        using var f = new MissionFixture(Missions(Level(EnemyWave(WaveBug)), Level(EnemyWave(WaveBug))));
        var record = f.Controller.m_DataUser;
        record.m_Extralife = extraLife;
        record.m_IncreasePower = power;
        f.Start(1);
        Assert.Equal(expectedExtraLife, record.m_Extralife);
        Assert.Equal(expectedPower, record.m_IncreasePower);

        // Emptied again to show that mission 2 gives nothing, even to a player without the
        // booster.
        record.m_Extralife = 0;
        f.Start(2);
        Assert.Equal(0, record.m_Extralife);
    }

    [Fact]
    public void Coins_drop_in_pairs_every_level_gold_share_of_its_enemies()
    {
        var ids = new int[15];
        Array.Fill(ids, WaveBug);
        var level = Level(EnemyWave(ids));
        level.m_Gold = 2;
        using var f = new MissionFixture(Missions(level));
        f.Start();
        // 15 enemies over 2 gold drops is 7.5, cut down to 7.
        Assert.Equal(7, f.Waves.DropGoldEach);
        var coinsAfterKill = new List<int>();
        foreach (var enemy in f.LiveEnemies())
        {
            enemy.Kill();
            coinsAfterKill.Add(f.Waves.TotalItemDropInMission);
        }
        // Two coins at kills 7 and 14, none at 15: only two gold drops are due.
        Assert.Equal(0, coinsAfterKill[5]);
        // The list counts from 0, so index 6 is the seventh kill and index 13 the fourteenth.
        Assert.Equal(2, coinsAfterKill[6]);
        Assert.Equal(2, coinsAfterKill[12]);
        Assert.Equal(4, coinsAfterKill[13]);
        Assert.Equal(4, coinsAfterKill[14]);
        Assert.All(f.Items(), i => Assert.Equal(Item.COIN, i.ItemDescriptor!.ItemType));
    }

    [Fact]
    public void The_level_pick_up_schedule_drops_at_its_kill_counts()
    {
        var level = Level(EnemyWave(WaveBug, WaveBug, WaveBug));
        // The numbers are kill counts within the mission: the second kill drops the shield and the
        // third the bomb, while the first drops nothing.
        level.m_Shield = new List<int> { 2 };
        level.m_Bomb = new List<int> { 3 };
        using var f = new MissionFixture(Missions(level));
        f.Start();
        f.KillAll();
        var kinds = f.Items().ConvertAll(i => i.ItemDescriptor!.ItemType);
        Assert.Equal(new[] { Item.SHIELD, Item.BOMB }, kinds);
    }

    [Fact]
    public void Power_up_pick_ups_set_their_daily_flags_from_the_second_on()
    {
        using var f = new MissionFixture(Missions(Level(EnemyWave(WaveBug))));
        f.Start();
        var record = f.Controller.m_DataUser;
        var flags = new List<(bool, bool, bool)>();
        for (int i = 0; i < 5; i++)
        {
            var view = f.Entities.RentItemView(new DrovicItem(Item.INCREASEDAMAGE, 0), new System.Numerics.Vector2(0, 5))!;
            // Hands the item straight to the controller, so that no flight or collision decides
            // whether it is picked up.
            f.Controller.OnPickupItem(view);
            flags.Add((record.m_Pickup2PowerupIn1MissionDaily, record.m_Pickup3PowerupIn1MissionDaily, record.m_Pickup4PowerupIn1MissionDaily));
        }
        // One entry for each pick-up: the second, third and fourth switch on one flag more, the
        // earlier flags stay on, and the fifth changes nothing.
        Assert.Equal(new[] { (false, false, false), (true, false, false), (true, true, false), (true, true, true), (true, true, true) }, flags);
        Assert.Equal(5, f.Controller.m_TotalPowerupPickup);
        Assert.Equal(5, f.Plane!.Hooks.Count(h => h == "IncreaseDamage"));
    }
}
