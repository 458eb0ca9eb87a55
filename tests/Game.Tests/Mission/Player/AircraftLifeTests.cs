/*
 * Follows the aircraft through hits, shields, death, revival, borrowed kinds, power-ups and the
 * victory fly-out. Each test flies the aircraft in with PlayerRig, calls the same entry points as
 * the game, such as TakeDamage or a TriggerItem method, and steps game time to just before and
 * just after a limit. State is read from the plane, the controller, the pools and the recorded
 * screens. Waits are added up from the triggering call, so a step inserted between two of them
 * shifts the later checks.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Player;

using Planes = Swarmbreaker.Game.Foundation.Planes;

public sealed class AircraftLifeTests
{
    [Fact]
    public void A_hit_above_one_hit_point_gives_a_two_second_blink_shield_and_a_hit_at_one_kills()
    {
        using var rig = new PlayerRig(support: SupportWeapon.sp1);
        rig.ShowAndFlyIn();
        var hud = (MissionHud)rig.Controller.UI_InGame;
        rig.Plane.m_Hp = 2;

        // The first hit takes the only spare point and raises the shield; the second lands on the
        // shield in the same frame and costs nothing, so one point is left.
        rig.Plane.TakeDamage();
        rig.Plane.TakeDamage();
        Assert.Equal((1, true, true), (rig.Plane.m_Hp, rig.Plane.Shield, rig.Plane.BlinkAnimator!.Enabled));
        Assert.True(rig.Plane.goShield!.ActiveSelf);
        rig.Host.StepSeconds(2.05);
        Assert.Equal((false, false), (rig.Plane.Shield, rig.Plane.BlinkAnimator.Enabled));

        // The drones are copied out before the fatal hit, so the check below does not depend on
        // what the death does to the live list.
        var drones = rig.Controller.m_ListSupport.ToList();
        rig.Plane.TakeDamage();
        Assert.Equal((0, true, false), (rig.Plane.m_Hp, rig.Plane.m_IsDead, rig.Plane.Shield));
        Assert.True(rig.Controller.gameEnd);
        Assert.False(rig.Plane.Object.ActiveSelf);
        Assert.All(drones, d => Assert.False(d.Object.ActiveSelf));
        Assert.Equal(1, PlayerRig.Live(rig.Pools.ExplosionPlanePooler));
        // Two marks for three hits: the one the shield caught is not counted, and the same holds
        // for the vibrations below.
        Assert.Equal((0, 2), (hud.Hp, hud.BloodCount));
        Assert.Equal(Popups.POPUP_REVIVAL, ((RecordedScreens)rig.Controller.Screens).Last);
        Assert.Equal(2, rig.Engine.Platform.VibrationCount);
    }

    [Fact]
    public void A_revived_aircraft_has_one_hit_point_keeps_its_bullet_level_and_is_shielded_until_two_seconds_after_its_place()
    {
        using var rig = new PlayerRig(level: 35);
        rig.ShowAndFlyIn();
        Assert.Equal(6, rig.Plane.m_Hp);
        rig.Plane.TriggerItem_IncreaseDamage();
        rig.Plane.TriggerItem_IncreaseDamage();
        int appeared = 0;
        void Count() => appeared++;
        // OnPlaneAppearCompleted belongs to the type and not to this rig, so the handler would
        // outlive the test. That is why it is removed in the finally block, even after a failed
        // assertion.
        PlaneController.OnPlaneAppearCompleted.Add(Count);
        try
        {
            rig.Plane.m_Hp = 1;
            rig.Plane.TakeDamage();
            // Showing the aircraft again with m_Revival set takes the revival path: one hit point
            // instead of the level's six, bullet level 2 kept from the two power-ups, and no call
            // to the appearance handlers.
            rig.Controller.m_Revival = 1;
            rig.Show();
            Assert.True(rig.Plane.Shield);
            Assert.True(rig.Host.StepUntil(() => rig.Plane.m_IsReady, 600));

            Assert.Equal((1, 2), (rig.Plane.m_Hp, rig.Plane.m_BulletLevel));
            Assert.Equal(2f - rig.CamH, rig.Plane.Transform.Position.Y);
            rig.Host.StepSeconds(1.9);
            // With one hit point left this hit would kill, so surviving it at 1.9 s proves the
            // shield. By 2.1 s the shield has to be gone.
            rig.Plane.TakeDamage();
            Assert.False(rig.Plane.m_IsDead);
            rig.Host.StepSeconds(0.2);
            Assert.False(rig.Plane.Shield);
            Assert.Equal(0, appeared);
        }
        finally
        {
            PlaneController.OnPlaneAppearCompleted.Remove(Count);
        }
    }

    [Fact]
    public void Shield_pick_ups_queue_eight_seconds_each()
    {
        using var rig = new PlayerRig();
        rig.ShowAndFlyIn();
        rig.Plane.TriggerItem_Shield();
        rig.Plane.TriggerItem_Shield();
        // Two pick-ups make sixteen seconds in a row; the checks stand at 15.9 s and 16.1 s.
        rig.Host.StepSeconds(15.9);
        Assert.True(rig.Plane.Shield);
        rig.Host.StepSeconds(0.2);
        Assert.False(rig.Plane.Shield);
    }

    [Fact]
    public void A_borrowed_kind_fires_its_own_slots_with_the_own_damage_and_goes_back_after_its_time()
    {
        using var rig = new PlayerRig(Planes.FIRST_PLANE, level: 12);
        rig.ShowAndFlyIn();
        // Remembered before the switch, because the borrowed kind brings its own slots and body
        // but must keep this damage.
        int ownDamage = rig.Plane.m_Damage;
        float time = rig.Controller.EndlessMissionConfig.PlaneSwitchDuration;

        rig.Plane.TriggerItem_Plane((int)Planes.FORCE_PLAN);
        Assert.Equal(Planes.FORCE_PLAN, rig.Plane.GetCurrentPlanes());
        Assert.True(rig.Plane.PlaneBodies[2].Object.ActiveSelf);
        Assert.False(rig.Plane.PlaneBodies[0].Object.ActiveSelf);
        Assert.Equal(ownDamage, rig.Plane.m_Damage);
        Assert.Same(rig.Controller.m_ListPlaneInfo[2], rig.Plane.m_PlayerInfo);

        // Picking the borrowed kind again counts its time anew.
        rig.Host.StepSeconds(time - 1);
        rig.Plane.TriggerItem_Plane((int)Planes.FORCE_PLAN);
        // With T as the switch time, the second pick-up comes at T - 1 and so ends at 2T - 1. This
        // wait reaches 2T - 1.5, still borrowed, and the next one 2T - 0.9, when the own kind is
        // back.
        rig.Host.StepSeconds(time - 0.5);
        Assert.Equal(Planes.FORCE_PLAN, rig.Plane.GetCurrentPlanes());
        rig.Host.StepSeconds(0.6);
        Assert.Equal(Planes.FIRST_PLANE, rig.Plane.GetCurrentPlanes());
        Assert.Single(rig.Plane.PlaneBodies, b => b.Object.ActiveSelf);
    }

    [Fact]
    public void A_plane_pick_up_of_a_kind_that_does_not_exist_is_refused_and_the_aircraft_flies_on()
    {
        using var rig = new PlayerRig();
        rig.ShowAndFlyIn();
        // There is no kind 7. The refusal has to come before anything is changed, so body, kind
        // and firing routine stay as they were and only a warning is logged.
        rig.Plane.TriggerItem_Plane(7);

        Assert.Equal(Planes.FIRST_PLANE, rig.Plane.GetCurrentPlanes());
        Assert.True(rig.Plane.PlaneBodies[0].Object.ActiveSelf);
        Assert.Single(rig.Plane.RoutinesSpawnSingleBullet, r => r.IsRunning);
        Assert.True(rig.Host.Log.Contains("aircraft kind 7", LogType.Warning));
    }

    [Fact]
    public void Power_ups_raise_the_bullet_level_and_the_power_booster_the_damage()
    {
        using var rig = new PlayerRig(level: 1);
        rig.ShowAndFlyIn();
        rig.Plane.TriggerItem_IncreaseDamage();
        Assert.Equal(1, rig.Plane.m_BulletLevel);
        Assert.Equal(rig.Controller.m_ListPlaneInfo[0].m_BulletSlot[1].Count, rig.Plane.RoutinesSpawnSingleBullet.Count(r => r.IsRunning));

        rig.Controller.m_DataUser.m_IncreasePower = 1;
        rig.Controller.TriggerBooster(Booster.INCREASEPOWER, 0);
        // Level 1 reads the first damage entry. The cast cuts the fraction off: a base of 101
        // would give 176.75 and so 176.
        Assert.Equal((int)(rig.Controller.m_ListPlaneInfo[0].m_Damages[0] * 1.75f), rig.Plane.m_Damage);
        Assert.True(rig.Plane.m_EffectIncreasePower!.ActiveSelf);
    }

    [Fact]
    public void The_victory_fly_out_leaves_upwards_hides_the_drones_and_shows_the_victory_screen()
    {
        using var rig = new PlayerRig(support: SupportWeapon.sp4);
        rig.ShowAndFlyIn();
        var drones = rig.Controller.m_ListSupport.ToList();
        rig.Controller.gameEnd = true;
        rig.Controller.StartRoutine(rig.Plane.MoveWin());
        // No frame passes between the start of the fly-out and this pick-up, so the routine must
        // set m_Win as soon as it is started for the over bullet to be refused.
        rig.Plane.TriggerItem_OverBullet();
        Assert.False(rig.Plane.m_OverBullet);
        Assert.True(rig.Plane.m_Win);

        // The fly-out has two stages: by 2.7 s the aircraft stands exactly at its final height,
        // and by 3.3 s it is hidden with its drones and the victory screen is shown.
        rig.Host.StepSeconds(2.7);
        Assert.False(rig.Plane.m_IsReady);
        Assert.Equal(PlaneController.FlyOutHeight, rig.Plane.Transform.Position.Y);
        rig.Host.StepSeconds(0.6);
        Assert.False(rig.Plane.Object.ActiveSelf);
        Assert.All(drones, d => Assert.False(d.Object.ActiveSelf));
        Assert.Equal(Popups.POPUP_VICTORY, ((RecordedScreens)rig.Controller.Screens).Last);
    }
}
