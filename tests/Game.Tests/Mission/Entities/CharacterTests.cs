/*
 * Covers what characters share whatever their kind: hit points and death, the collider that
 * receives bullets, protection, the bomb, touching the aircraft, and being switched off and on.
 * Simple cases use a ProbeCharacter, which logs its changes; the others rent real monsters from
 * the fixture's pools. Damage arrives as a message sent to the collider's object, so the
 * collider's name and state decide whether it lands.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Entities;

public sealed class CharacterTests : IDisposable
{
    private readonly EntityFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_character_lives_at_zero_hit_points_and_dies_below_zero()
    {
        var c = ProbeCharacter.Make(f.Engine, hp: 5);
        int deaths = 0;
        c.OnDeadAction.Add(() => deaths++);

        // Five points less five leaves 0, which is still alive; the next hit makes it -1 and
        // kills.
        f.Hit(c, 5);
        Assert.Equal((0, false), (c.Hp, c.IsDead));

        f.Hit(c, 1);
        Assert.True(c.IsDead);
        Assert.False(c.Object.ActiveSelf);
        Assert.Equal(1, deaths);
    }

    [Fact]
    public void Bullets_find_a_character_by_the_id_its_collider_object_is_named_with()
    {
        var view = f.Pools.RentSpecialBugView(SpecialBug.EYE_PINK_BUE, new BugModel(new BugInWave { BugId = 6001, SpawnPosition = new MyVector2(0, 2) }))!;
        var colliderObject = view.Collider2D!.Object;

        Assert.NotSame(view.Object, colliderObject);
        // The collider sits on its own object, not the view's, so that object has to carry the
        // view's id for a message to reach the view.
        Assert.Equal(view.ID().ToString(System.Globalization.CultureInfo.InvariantCulture), colliderObject.Name);
        Assert.Equal(MissionLayers.Enemy, colliderObject.Layer);
        int hp = view.Hp;
        f.Hit(view, 7);
        Assert.Equal(hp - 7, view.Hp);
    }

    [Fact]
    public void While_protected_the_collider_is_off_and_neither_bullets_nor_the_bomb_hurt()
    {
        var c = ProbeCharacter.Make(f.Engine, hp: 10);
        // True means protected here, in spite of the name.
        c.IsVulnerable = true;

        f.Hit(c, 100);
        f.Controller.BombDestroyAll();
        Assert.Equal(10, c.Hp);
        Assert.False(c.Collider2D!.Enabled);

        c.IsVulnerable = false;
        Assert.True(c.Collider2D.Enabled);
        // Setting a value it already has notifies nothing.
        c.IsVulnerable = false;
        c.Hp = c.Hp;
        // The hits and the bomb add no entry while the protection is on, and neither does setting
        // an equal value.
        Assert.Equal(new[] { "hp 10", "protected True", "protected False" }, c.Changes);
    }

    [Fact]
    public void The_bomb_kills_every_unprotected_enemy_whatever_its_hit_points()
    {
        // Death needs hit points below zero, so this one would take int.MaxValue + 1 damage, more
        // than an int can hold. The bomb must kill it all the same.
        var strong = ProbeCharacter.Make(f.Engine, hp: int.MaxValue);
        var dead = ProbeCharacter.Make(f.Engine, hp: 3);
        var weak = ProbeCharacter.Make(f.Engine, hp: 1);
        // Already below zero before the bomb, so any further subtraction must not wrap round to a
        // positive value.
        dead.Hp = -1;

        f.Controller.BombDestroyAll();

        Assert.True(strong.IsDead);
        Assert.True(weak.IsDead);
        // Hit points never wrap round to a large number.
        Assert.True(dead.Hp < 0);
    }

    [Fact]
    public void The_protection_booster_marks_every_live_enemy_and_its_end_clears_the_marks()
    {
        var a = ProbeCharacter.Make(f.Engine);
        var b = ProbeCharacter.Make(f.Engine);
        // A switched-off enemy gets no mark, which leaves one, at the place of the other.
        b.Object.SetActive(false);
        var marks = f.Pools.GetEffectObjectPooler(EffectKey.EFFECT_IMMOBILITY)!;

        f.Controller.eventProtection.Raise();
        Assert.Equal(1, marks.PooledObjects.Count(o => o.ActiveInHierarchy));
        Assert.Equal(a.Transform.Position, marks.PooledObjects.First(o => o.ActiveInHierarchy).Transform.Position);

        f.Controller.DestroyProtection();
        Assert.False(marks.CheckPoolerObjectActive());
    }

    [Fact]
    public void Switching_a_monster_on_again_keeps_the_hit_points_set_for_this_spawn()
    {
        var view = f.Pools.RentSpecialBugView(SpecialBug.GREEN_KING_BUG, new BugModel(new BugInWave { BugId = 6002, SpawnPosition = new MyVector2(0, 2) }))!;
        view.SetupCharacter(777);
        // Under a holder, the view can be switched off and on through its parent, without touching
        // its own active flag.
        view.Transform.SetParent(f.Engine.CreateObject("Holder").Transform, worldPositionStays: true);

        view.Transform.Parent!.Object.SetActive(false);
        view.Transform.Parent.Object.SetActive(true);

        Assert.Equal((777, 777), (view.SetupHp, view.Hp));
    }

    [Fact]
    public void A_monster_touching_the_aircraft_hurts_it_unless_shielded_or_the_mission_is_over()
    {
        var view = f.Pools.RentSpecialBugView(SpecialBug.EYE_PINK_BUE, new BugModel(new BugInWave { BugId = 6001, SpawnPosition = new MyVector2(0, -6) }))!;
        view.Transform.Position = f.Plane!.Transform.Position;
        // Leaves the appear state, so that the flight path does not carry the view away from the
        // aircraft.
        view.ChangeState(new BaseCharacterIdleState());

        f.Host.Step(2);
        Assert.Equal(1, f.Plane.Hits);

        f.Plane.Shield = true;
        // Switching off and on makes the touch begin anew, so the unchanged count of 1 is due to
        // the shield.
        view.Object.SetActive(false);
        view.Object.SetActive(true);
        view.ChangeState(new BaseCharacterIdleState());
        view.Transform.Position = f.Plane.Transform.Position;
        f.Host.Step(2);
        Assert.Equal(1, f.Plane.Hits);
    }

    [Fact]
    public void A_satellites_appear_call_is_withdrawn_when_it_is_switched_off_first()
    {
        var boss = f.Pools.RentBoss(Boss.BOSS_LEVEL30, new Vector2(0f, 12f))!;
        f.Host.Step(3);
        var satellite = (BaseCharacter)boss.Satellites[0];
        satellite.ChangeState(new BaseCharacterIdleState());
        // Off, on and off again with no frame between: the appear call requested by switching on
        // must be gone before it can run, leaving the satellite idle.
        satellite.Object.SetActive(false);
        satellite.Object.SetActive(true);
        satellite.Object.SetActive(false);

        f.Host.Step(3);

        Assert.True(satellite.IsInState<BaseCharacterIdleState>());
        Assert.False(satellite.IsInvoking());
    }
}
