/*
 * Steps a real engine through an EntityFixture and checks what weapons put in flight and when.
 * Each test builds its weapon through the Weapon helper, starts it with ContextFire and advances
 * the host by frames, 60 to the second. Results are then read from two places: the live
 * projectiles in the fixture's pools, through Flying, and the Fired count of the weapon's own
 * ProbeCharacter. The count shows turns taken even where no projectile came of them.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Entities;

public sealed class WeaponTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no pool, log or controller setting
    /// carries over from one case to the next.
    /// </summary>
    private readonly EntityFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The key is set before configure runs, so a test can replace it, and a test that leaves it
    /// alone fires NORMAL_1. Each weapon gets an owner of its own, which keeps the Fired counts of
    /// two weapons in one test apart.
    /// </summary>
    private T Weapon<T>(Action<T> configure, Vector2? at = null) where T : BaseWeapon, new()
    {
        var o = f.Engine.CreateObject("Weapon");
        o.Transform.Position = at ?? new Vector2(0f, 4f);
        var weapon = o.AddComponent<T>(w =>
        {
            w.ProjectileKey = ProjectileKey.NORMAL_1;
            configure(w);
        });
        weapon.SetCharacterOwner(ProbeCharacter.Make(f.Engine));
        return weapon;
    }

    /// <summary>
    /// The pool also holds projectiles that are switched off, so only those active in the hierarchy
    /// count as flying. Other keys have other pools: a missile doesn't show up under the default
    /// key.
    /// </summary>
    private List<BaseProjectile> Flying(ProjectileKey key = ProjectileKey.NORMAL_1)
    {
        var list = new List<BaseProjectile>();
        foreach (var o in f.Pools.GetProjectilePooler(key)!.PooledObjects)
        {
            if (o.ActiveInHierarchy) list.Add(o.GetComponent<BaseProjectile>()!);
        }
        return list;
    }

    private static float Degrees(Vector2 v) => MathF.Atan2(v.Y, v.X) * GameMath.Rad2Deg;

    /// <summary>
    /// The outer shots lie half the angle to each side: 5 shots over 60 degrees start at -30 and go
    /// up by 60 / (5 - 1) = 15. A single shot has no gap to divide by and goes straight down.
    /// </summary>
    [Theory]
    [InlineData(5, 60f, new[] { -30f, -15f, 0f, 15f, 30f })]
    [InlineData(1, 60f, new[] { 0f })]
    [InlineData(3, 90f, new[] { -45f, 0f, 45f })]
    public void A_spread_volley_fires_its_count_evenly_over_its_angle(int count, float angle, float[] expected)
    {
        var w = Weapon<Weapon_MultiDirection>(w =>
        {
            w.ShotEachFire = count;
            w.Angle = angle;
            w.ReloadTime = 10f;
        });

        w.ContextFire();
        f.Host.Step(2);

        var shots = Flying();
        // Rounding removes float noise, and sorting makes the check independent of the pool's
        // order.
        Assert.Equal(count, shots.Count);
        // Straight down is -90 degrees; each shot turns counter-clockwise from it by its spread angle.
        var spread = shots.Select(p => MathF.Round(Degrees(p.Velocity) + 90f)).Order().ToArray();
        Assert.Equal(expected, spread);
        Assert.All(shots, p => Assert.Equal(5f, p.Velocity.Length(), 3));
    }

    [Fact]
    public void Rounds_of_shots_follow_the_firing_speed_and_the_reload_time()
    {
        var w = Weapon<Weapon_Normal>(w =>
        {
            w.ShotEachRound = 3;
            w.FiringSpeed = 0.2f;
            w.ReloadTime = 1.5f;
        });
        var owner = (ProbeCharacter)w.GetCharacterOwner()!;
        var turns = new List<int>();
        w.ContextFire();
        for (int frame = 1; frame <= 200; frame++)
        {
            // Comparing the count around a single step gives the exact frame of a turn. 0.2 s is
            // 12 frames, hence 1, 13, 25, and the next round starts at 1 + 90 = 91.
            int before = owner.Fired;
            f.Host.Step();
            if (owner.Fired > before) turns.Add(frame);
        }

        // Shots at 0, 0.2 and 0.4 s of each round, a round every 1.5 s (90 frames).
        Assert.Equal(new[] { 1, 13, 25, 91, 103, 115, 181, 193 }, turns.Take(8));
    }

    [Fact]
    public void A_round_longer_than_its_reload_starts_the_next_at_once_and_a_round_without_shots_still_yields()
    {
        var busy = Weapon<Weapon_Normal>(w =>
        {
            w.ShotEachRound = 10;
            w.FiringSpeed = 0.2f;
            w.ReloadTime = 1f;
        });
        var empty = Weapon<Weapon_Normal>(w =>
        {
            w.ShotEachRound = 0;
            w.ReloadTime = 0f;
        });
        // Ten shots 12 frames apart take 120 frames, past the 60 of the reload, so turns come
        // every 12 frames without a gap: (241 - 1) / 12 + 1 = 21. The empty weapon has nothing to
        // wait for, and a firing loop that didn't yield would keep Step from returning.
        busy.ContextFire();
        empty.ContextFire();

        f.Host.Step(241);

        // Rounds of ten shots every 2 s: 20 turns in 4 s; the empty weapon fired nothing and the game went on.
        Assert.Equal(21, ((ProbeCharacter)busy.GetCharacterOwner()!).Fired);
        Assert.Equal(0, ((ProbeCharacter)empty.GetCharacterOwner()!).Fired);
    }

    [Fact]
    public void Shots_waiting_on_their_animation_delay_are_withdrawn_when_the_owner_is_switched_off()
    {
        var w = Weapon<Weapon_Normal>(w =>
        {
            w.FireDelayAnimation = 0.5f;
            w.ReloadTime = 5f;
        });
        var owner = w.GetCharacterOwner()!;
        // As a child of its owner, the weapon is switched off in the hierarchy along with it.
        w.Transform.SetParent(owner.Transform, worldPositionStays: true);
        w.ContextFire();
        f.Host.Step(2);
        Assert.Equal(1, w.PendingCount);

        owner.Object.SetActive(false);
        owner.Object.SetActive(true);
        // 60 frames outlast the 30 of the delay, so a shot still waiting would have appeared by
        // now, while the 5 s reload is far from over.
        f.Host.Step(60);

        Assert.Equal(0, w.PendingCount);
        Assert.Empty(Flying());
    }

    [Fact]
    public void During_a_protection_the_plain_weapon_skips_its_shots_and_a_spread_weapons_projectiles_switch_off()
    {
        var plain = Weapon<Weapon_Normal>(w => w.ReloadTime = 0.5f);
        var spread = Weapon<Weapon_MultiDirection>(w =>
        {
            w.ShotEachFire = 3;
            w.ReloadTime = 0.5f;
        });
        // Set before either weapon fires, so that even the first turn falls under the protection.
        f.Controller.m_SlowDown = 0f;
        plain.ContextFire();
        spread.ContextFire();

        f.Host.Step(120);

        // Both weapons took their turns; no enemy projectile exists.
        Assert.True(((ProbeCharacter)plain.GetCharacterOwner()!).Fired >= 3);
        Assert.True(((ProbeCharacter)spread.GetCharacterOwner()!).Fired >= 3);
        Assert.Empty(Flying());
    }

    [Fact]
    public void The_speed_of_each_shot_lies_within_its_random_range()
    {
        var w = Weapon<Weapon_MultiDirection>(w =>
        {
            w.ShotEachFire = 20;
            w.Angle = 180f;
            w.ProjectileSpeed = 5f;
            w.ProjectileSpeedRandomRange = 1f;
            w.ReloadTime = 10f;
        });
        w.ContextFire();
        f.Host.Step(2);

        var speeds = Flying().Select(p => p.Speed).ToList();
        Assert.Equal(20, speeds.Count);
        Assert.All(speeds, s => Assert.InRange(s, 4f, 6f));
        // Twenty equal speeds would also pass the range check; this one fails if the random part
        // is ignored or drawn once for the whole volley.
        Assert.True(speeds.Max() - speeds.Min() > 0.2f);
    }

    [Fact]
    public void A_missile_flies_its_anchor_offset_first_then_searches()
    {
        var w = Weapon<Weapon_Missile>(w =>
        {
            w.ProjectileKey = ProjectileKey.MISSILE_1;
            w.ProjectileSpeed = 4f;
            w.Anchor = new Vector2(0f, -2f);
            w.ReloadTime = 10f;
        });
        w.ContextFire();
        f.Host.Step(2);
        var missile = Flying(ProjectileKey.MISSILE_1).Single();

        // Straight down until it has covered the 2 units (0.5 s at 4 units per second), then it starts to turn.
        int frames = 0;
        while (missile.Velocity.X == 0f && frames++ < 120) f.Host.Step();
        Assert.InRange(frames, 27, 31);
        Assert.Equal(0f, missile.Transform.Position.X, 2);
        Assert.InRange(missile.Transform.Position.Y, 1.9f, 2.08f);
    }

    [Theory]
    [InlineData("Projectile_Missile")]
    [InlineData("Projectile_Bomber")]
    public void A_missile_or_bomb_weapon_fed_another_projectile_kind_logs_it_and_puts_the_projectile_back(string kind)
    {
        // Neither weapon sets a ProjectileKey, so both keep the helper's NORMAL_1, which is the
        // wrong kind for them.
        BaseWeapon w = kind == "Projectile_Missile"
            ? Weapon<Weapon_Missile>(w => w.ReloadTime = 10f)
            : Weapon<Weapon_BombDropper>(w => w.ReloadTime = 10f);
        w.ContextFire();
        f.Host.Step(2);

        Assert.True(f.Engine.Log.Contains("Projectile must be " + kind));
        Assert.Empty(Flying());
    }
}
