/*
 * Checks what boosters do to a running mission: the enemies' time factor m_SlowDown, the paused
 * tweens, the aircraft, the player's stock and the gem purchase. Most tests take a started mission
 * from Playing, trigger boosters on its controller and step the headless host by frames, 60 to the
 * second. The second argument of TriggerBooster is the number taken from the stock: 0 is a free
 * use, 1 spends a stored booster. Freeze and protection overlap in several tests, because the
 * factor must then follow whichever of them is still running.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using static Swarmbreaker.Game.Tests.Mission.MissionFixture;

namespace Swarmbreaker.Game.Tests.Mission;

public sealed class BoosterTests : MissionTest
{
    /// <summary>
    /// Starts a mission with three of each stocked booster. The wave holds two bugs because the
    /// tween test needs two live enemies; tests that depend on an exact stock overwrite the record
    /// afterwards.
    /// </summary>
    private static MissionFixture Playing(PlayMode mode = PlayMode.CAMPAIGN)
    {
        var levels = Missions(Level(EnemyWave(WaveBug, WaveBug)), Level(EnemyWave(WaveBug, WaveBug)));
        var f = new MissionFixture(levels, mode: mode);
        var record = f.Controller.m_DataUser;
        record.m_Freeze = record.m_Protection = record.m_Bomb = record.m_Extralife = record.m_IncreasePower = 3;
        f.Start(2);
        return f;
    }

    [Fact]
    public void The_slow_down_starts_at_one()
    {
        using var f = new MissionFixture(Missions(Level(EnemyWave(WaveBug))));
        Assert.Equal(1f, f.Controller.m_SlowDown);
        Assert.True(f.Controller.EnemyFirable());
    }

    /// <summary>
    /// Freeze lasts 8 s (480 frames) and protection 15 s (900). The factor is read two frames
    /// before the end and one frame after it, so for a freeze at frames 478 and 481, which leaves
    /// room for a frame of rounding.
    /// </summary>
    [Theory]
    [InlineData(Booster.FREEZE, 480, 0.2f)]
    [InlineData(Booster.PROTECTION, 900, 0f)]
    public void Freeze_and_protection_last_their_time_in_frames(Booster booster, int frames, float slowDown)
    {
        using var f = Playing();
        f.Controller.TriggerBooster(booster, 0);
        Assert.Equal(slowDown, f.Controller.m_SlowDown);
        f.Host.Step(frames - 2);
        Assert.Equal(slowDown, f.Controller.m_SlowDown);
        f.Host.Step(3);
        Assert.Equal(1f, f.Controller.m_SlowDown);
    }

    [Fact]
    public void The_bomb_reaches_every_enemy_half_a_second_later()
    {
        using var f = Playing();
        int blasts = 0;
        f.Controller.eventBoomAll.Add(() => blasts++);
        f.Controller.TriggerBooster(Booster.BOMB, 0);
        // Half a second is 30 frames: no blast may come by frame 29, and exactly one by frame 31.
        f.Host.Step(29);
        Assert.Equal(0, blasts);
        f.Host.Step(2);
        Assert.Equal(1, blasts);
    }

    [Fact]
    public void A_freeze_ending_during_a_protection_keeps_the_enemies_still()
    {
        using var f = Playing();
        f.Controller.TriggerBooster(Booster.FREEZE, 0);
        f.Host.Step(60);
        f.Controller.TriggerBooster(Booster.PROTECTION, 0);
        Assert.Equal(0f, f.Controller.m_SlowDown);
        // The freeze ends at frame 480 and the protection, begun at frame 60, at 960. This step
        // reaches frame 540, between the two, where the freeze's end must not set the factor back
        // to 1.
        f.Host.Step(8 * 60);
        Assert.Equal(0f, f.Controller.m_SlowDown);
        Assert.False(f.Controller.EnemyFirable());
        f.Host.Step(15 * 60);
        Assert.Equal(1f, f.Controller.m_SlowDown);
    }

    [Fact]
    public void The_end_of_a_protection_returns_to_a_freeze_still_running()
    {
        using var f = Playing();
        f.Controller.TriggerBooster(Booster.PROTECTION, 0);
        f.Controller.TriggerBooster(Booster.FREEZE, 0);
        Assert.Equal(0f, f.Controller.m_SlowDown);
        // Ending the protection by hand leaves the freeze running, so the factor goes to 0.2 and
        // not straight to 1; the freeze then runs out after its own 480 frames.
        f.Controller.DestroyProtection();
        Assert.Equal(0.2f, f.Controller.m_SlowDown);
        f.Host.Step(8 * 60 + 1);
        Assert.Equal(1f, f.Controller.m_SlowDown);
    }

    [Fact]
    public void The_end_of_a_protection_resumes_what_it_paused_and_nothing_else()
    {
        using var f = Playing();
        var container = f.Pools.m_TransformBug!;
        var enemy = f.LiveEnemies()[0];
        var sweeper = f.LiveEnemies()[1];
        float x = 0f, y = 0f, z = 0f;
        // Three slow tweens act as probes: a value that has left 0 means its tween ran. They
        // differ only in their target, which decides who pauses and resumes them.
        f.Engine.Tweens.To(() => x, v => x = v, 100f, 100f).SetTarget(container);
        f.Engine.Tweens.To(() => y, v => y = v, 100f, 100f).SetTarget(enemy.Transform);
        f.Engine.Tweens.To(() => z, v => z = v, 100f, 100f).SetTarget(sweeper.Transform);
        // Enemies pause their tweens for the protection through the controller.
        f.Controller.eventProtection.Add(() => f.Controller.PauseForProtection(enemy.Transform));
        f.Controller.eventProtection.Add(() => f.Controller.PauseForProtection(sweeper.Transform));

        f.Controller.TriggerBooster(Booster.PROTECTION, 0);
        f.Host.Step(60);
        // The container's tween stopped without a handler here, so the controller pauses that one
        // itself; the two enemies' tweens stop through the handlers added above.
        Assert.Equal((0f, 0f, 0f), (x, y, z));
        // A sweep turning into its dive keeps its own pause.
        f.Controller.KeepPausedAfterProtection(sweeper.Transform);
        f.Host.Step(15 * 60);
        f.Host.Step(60);
        // The protection is over after 900 frames and 960 have passed, plus another 60 for the
        // resumed tweens to move. The sweeper's tween was taken out of the resume, so z is still
        // 0.
        Assert.True(x > 0f);
        Assert.True(y > 0f);
        Assert.Equal(0f, z);
    }

    [Fact]
    public void A_campaign_booster_takes_one_from_the_stock_and_never_goes_below_zero()
    {
        using var f = Playing();
        var record = f.Controller.m_DataUser;
        record.m_Freeze = 1;
        f.Controller.TriggerBooster(Booster.FREEZE, 1);
        Assert.Equal(0, record.m_Freeze);
        // The first freeze has to run out before the second try; otherwise a factor of 0.2 could
        // not be told from a second freeze that was wrongly granted.
        f.Host.Step(8 * 60 + 1);
        f.Controller.TriggerBooster(Booster.FREEZE, 1);
        Assert.Equal(0, record.m_Freeze);
        Assert.Equal(1f, f.Controller.m_SlowDown);
        // The refused use is not counted either, so the total stays at one.
        Assert.Equal(1, f.Controller.m_BoosterUse);
        Assert.True(f.Logged("no FREEZE in stock"));
    }

    [Fact]
    public void A_booster_lit_by_a_picked_up_item_is_used_without_a_stored_one()
    {
        using var f = Playing();
        var record = f.Controller.m_DataUser;
        record.m_Bomb = 2;
        var item = f.Entities.RentItemView(new DrovicItem(Item.BOMB, 0), Vector2.Zero)!;
        f.Controller.OnPickupItem(item);
        Assert.True(f.Hud.CheckIfBoosterEnableAlready(Booster.BOMB));
        // The first use spends the picked-up bomb and leaves the stock at 2. The second finds no
        // picked-up one left and takes a stored bomb, while m_BoosterUse counts both.
        f.Hud.UseBooster(f.Controller, Booster.BOMB);
        Assert.Equal(2, record.m_Bomb);
        f.Hud.UseBooster(f.Controller, Booster.BOMB);
        Assert.Equal(1, record.m_Bomb);
        Assert.Equal(2, f.Controller.m_BoosterUse);
    }

    [Fact]
    public void A_free_use_takes_no_stored_booster_even_with_none_in_stock()
    {
        using var f = Playing();
        var record = f.Controller.m_DataUser;
        record.m_Bomb = 0;
        record.m_Freeze = 2;
        f.Controller.TriggerBooster(Booster.FREEZE, 0);
        f.Controller.TriggerBooster(Booster.BOMB, 0);
        Assert.Equal(2, record.m_Freeze);
        Assert.Equal(0, record.m_Bomb);
        Assert.Equal(2, f.Controller.m_BoosterUse);
    }

    [Fact]
    public void An_endless_booster_leaves_the_stock_alone_and_every_booster_resumes_time()
    {
        using var f = Playing(PlayMode.ENDLESS);
        var record = f.Controller.m_DataUser;
        record.m_Extralife = 0;
        // Time is stopped beforehand so that the scale of 1 at the end can only come from the
        // booster.
        f.Engine.Time.TimeScale = 0f;
        int hp = f.Plane!.m_Hp;
        f.Controller.TriggerBooster(Booster.EXTRALIFE, 0);
        Assert.Equal(0, record.m_Extralife);
        Assert.Equal(hp + 1, f.Plane.m_Hp);
        Assert.Equal(hp + 1, f.Hud.Hp);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.True(f.Analytics.Contains("gameSceneUseBooster"));
    }

    [Fact]
    public void The_power_booster_raises_the_aircraft_damage_for_the_mission()
    {
        using var f = Playing();
        f.Controller.TriggerBooster(Booster.INCREASEPOWER, 0);
        Assert.Equal(1.75f, f.Controller.m_IncreasePower);
        // The factor 1.75 turns a damage of 100 into 175. Unlike freeze and protection it has no
        // time limit within the minute stepped below.
        Assert.Equal(175, f.Plane!.m_Damage);
        f.Host.Step(60 * 60);
        Assert.Equal(1.75f, f.Controller.m_IncreasePower);
    }

    [Fact]
    public void Buying_boosters_with_too_few_gems_opens_the_gem_dialog_and_changes_nothing()
    {
        using var f = Playing();
        var record = f.Controller.m_DataUser;
        record.m_Diamond = 10;
        record.m_Protection = 0;
        // The arguments are the price and the number bought. A price of 20 against 10 gems changes
        // nothing, while a price of exactly 10 is accepted and leaves 0 gems and 2 boosters.
        f.Controller.BuyBooster(Booster.PROTECTION, 20, 2);
        Assert.Equal(1, f.Screens.GemDialogs);
        Assert.Equal((10, 0), (record.m_Diamond, record.m_Protection));
        f.Controller.BuyBooster(Booster.PROTECTION, 10, 2);
        Assert.Equal((0, 2), (record.m_Diamond, record.m_Protection));
        Assert.True(f.Hud.CheckIfBoosterEnableAlready(Booster.PROTECTION));
    }
}
