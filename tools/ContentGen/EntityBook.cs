/*
 * Builds the templates for projectiles, effects, weapons, special bugs and bosses, plus the table
 * of boss encounters, as new objects on each call. Items refer to one another by string name or
 * enum key: a weapon names a ProjectileKey, Pools maps that key to a template name, and
 * Projectiles defines the template. Monsters assembles its list from the boss builders and then
 * runs Animate over it. A boss holds a list of stage scripts and a list of weapon groups, which
 * must stay in the same order. The small helpers at the end turn short calls into weapon, step and
 * stage records.
 */
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Script = Swarmbreaker.Game.Mission.BossAttackStateScript;
using Step = Swarmbreaker.Game.Mission.BossStateAction;

namespace Swarmbreaker.ContentGen;

/// <summary>
/// The entity framework's data: projectile kinds and their poolers, effects, the general bugs' weapons, the
/// special bugs, the bosses with their stages and satellites, and which boss each boss wave brings. Bosses grow
/// with the campaign: later ones have more stages, denser patterns, satellites and screen rockets.
/// </summary>
internal static class EntityBook
{
    /// <summary>
    /// Passed by boss weapons that should be heard; weapons given no sound keep a null
    /// FireSoundKey.
    /// </summary>
    private const string BossShot = "BulletNormalBoss";
    /// <summary>
    /// Set inside Missiles, so special bugs and ordinary bugs that fire missiles use this sound as
    /// well as bosses.
    /// </summary>
    private const string MissileShot = "BulletMissileBoss";

    /// <summary>
    /// The names are looked up from Pools, so renaming one means changing its pool entry too. The
    /// bomb reaches its blast by key, not by name: WEB_EXPLOSION leads through the pool table to
    /// "Projectiles/blast".
    /// </summary>
    public static List<ProjectileTemplate> Projectiles() =>
    [
        Round("Projectiles/round_red", "bullets/enemy_round_red", 0.11f),
        Round("Projectiles/round_orange", "bullets/enemy_round_orange", 0.11f),
        Round("Projectiles/round_magenta", "bullets/enemy_round_magenta", 0.11f),
        Round("Projectiles/big_round", "bullets/enemy_big_round", 0.2f),
        Round("Projectiles/arrow", "bullets/enemy_arrow", 0.1f),
        Round("Projectiles/needle", "bullets/enemy_needle", 0.07f),
        Round("Projectiles/energy_ball", "bullets/enemy_energy_ball", 0.16f),
        new() { Name = "Projectiles/rocket", Kind = ProjectileKind.Normal, Sprite = "bullets/enemy_rocket", Radius = 0.13f, Trail = true },
        new() { Name = "Projectiles/missile", Kind = ProjectileKind.Missile, Sprite = "bullets/enemy_missile", Radius = 0.1f, Trail = true, TurningSpeed = 150f, TargetTimeAfterFound = 1.2f, DestroyAfter = 6f, MinDistanceRelease = 1.5f },
        new() { Name = "Projectiles/laser", Kind = ProjectileKind.Laser, Sprite = "bullets/enemy_laser", WarmUpSprite = "bullets/laser_warning_line", BoxSize = new MyVector2(0.3, 0), TimeExist = 2f, EnableColliderAfter = 0.8f },
        new() { Name = "Projectiles/bomb", Kind = ProjectileKind.Bomber, Sprite = "bullets/enemy_bomb", Radius = 0.15f, ExplodeProjectileKey2 = ProjectileKey.WEB_EXPLOSION, DelayBeforeExplde = 0.6f },
        new() { Name = "Projectiles/blast", Kind = ProjectileKind.Explosion, Sprite = "effects/bomb_blast", Radius = 0.75f, DestroyAfter = 0.5f },
    ];

    /// <summary>
    /// Every ProjectileKey used by the weapon helpers needs an entry here, since weapons carry only
    /// the key. Projectile keys map one to one onto templates, but the four edge warnings are
    /// separate keys and pools that share "Effects/warning_edge", so editing that template changes
    /// all four.
    /// </summary>
    public static PoolItemDescriptor Pools() => new()
    {
        ProjectilePoolerDescriptors =
        [
            Pool(ProjectileKey.MISSILE_1, "Projectiles/missile", 10),
            Pool(ProjectileKey.ENERGY_1, "Projectiles/energy_ball", 40),
            Pool(ProjectileKey.NORMAL_1, "Projectiles/round_red", 60),
            Pool(ProjectileKey.NORMAL_2, "Projectiles/round_orange", 60),
            Pool(ProjectileKey.NORMAL_3, "Projectiles/round_magenta", 60),
            Pool(ProjectileKey.NORMAL_4, "Projectiles/big_round", 30),
            Pool(ProjectileKey.NORMAL_5, "Projectiles/arrow", 40),
            Pool(ProjectileKey.NORMAL_6, "Projectiles/needle", 40),
            Pool(ProjectileKey.ROCKET_1, "Projectiles/rocket", 20),
            Pool(ProjectileKey.WEB_BULLET, "Projectiles/bomb", 10),
            Pool(ProjectileKey.WEB_EXPLOSION, "Projectiles/blast", 10),
            Pool(ProjectileKey.LASER_1, "Projectiles/laser", 6),
        ],
        EffectObjectPoolerDescriptors =
        [
            new() { Key = EffectKey.WARNING, Template = "Effects/warning", PoolLength = 6 },
            new() { Key = EffectKey.WARNING_TOP, Template = "Effects/warning_edge", PoolLength = 8 },
            new() { Key = EffectKey.WARNING_RIGHT, Template = "Effects/warning_edge", PoolLength = 8 },
            new() { Key = EffectKey.WARNING_LEFT, Template = "Effects/warning_edge", PoolLength = 8 },
            new() { Key = EffectKey.WARNING_BOTTOM, Template = "Effects/warning_edge", PoolLength = 8 },
            new() { Key = EffectKey.EFFECT_EAT_BOOSTER, Template = "Effects/eat_booster", PoolLength = 2 },
            new() { Key = EffectKey.EFFECT_EAT_GOLD_BAG, Template = "Effects/eat_gold_bag", PoolLength = 2 },
            new() { Key = EffectKey.EFFECT_IMMOBILITY, Template = "Effects/immobility", PoolLength = 20 },
            new() { Key = EffectKey.EXPLOSION, Template = "Effects/explosion", PoolLength = 6 },
            new() { Key = EffectKey.EXPLOSION_BIG, Template = "Effects/explosion_big", PoolLength = 3 },
        ],
    };

    /// <summary>
    /// Names must match the Template strings of the effect pools. The two explosions differ in
    /// size, sparks and lifetime: the small one grows from 0.6 to 1.2 in half a second, the big one
    /// from 1.2 to 2.6 in 0.8.
    /// </summary>
    public static List<EffectTemplate> Effects() =>
    [
        new() { Name = "Effects/warning", Sprite = "effects/warning_marker", Scale = 1f, DestroyAfter = 3f, EdgeSize = new MyVector2(0.8, 0.72) },
        new() { Name = "Effects/warning_edge", Sprite = "effects/warning_marker", Scale = 0.5f, DestroyAfter = 2f },
        new() { Name = "Effects/eat_booster", Sprite = "pickups/glow", Scale = 0.6f, DestroyAfter = 0f, FliesToTarget = true },
        new() { Name = "Effects/eat_gold_bag", Sprite = "pickups/gold_bag", Scale = 0.6f, DestroyAfter = 0f, FliesToTarget = true },
        new() { Name = "Effects/immobility", Sprite = "effects/protection_bubble", Scale = 0.9f, DestroyAfter = 0f },
        new() { Name = "Effects/explosion", Sprite = "effects/explosion", Scale = 0.6f, GrowTo = 1.2f, DestroyAfter = 0.5f, Sparks = 14, SparkSprite = "effects/spark", SparkSpeed = 4f },
        new() { Name = "Effects/explosion_big", Sprite = "effects/explosion", Scale = 1.2f, GrowTo = 2.6f, DestroyAfter = 0.8f, Sparks = 30, SparkSprite = "effects/spark", SparkSpeed = 6f },
    ];

    /// <summary>The general bugs' weapons, by the template names of the weapon dictionary.</summary>
    public static List<WeaponSetTemplate> Weapons() =>
    [
        new() { Name = "Weapons/gun", Weapons = [Aimed(ProjectileKey.NORMAL_1, 0, -0.3, reload: 2.5f, speed: 4.5f, first: 0.5f)] },
        new() { Name = "Weapons/doublegun", Weapons = [Straight(ProjectileKey.NORMAL_2, -0.25, -0.3, reload: 2f, shots: 2), Straight(ProjectileKey.NORMAL_2, 0.25, -0.3, reload: 2f, shots: 2)] },
        new() { Name = "Weapons/spread", Weapons = [Fan(ProjectileKey.NORMAL_3, 0, -0.3, count: 3, angle: 30, reload: 3f, aimed: true)] },
        new() { Name = "Weapons/homing", Weapons = [Missiles(0, -0.3, reload: 4.5f)] },
        new() { Name = "Weapons/laser", Weapons = [Laser(0, -0.4, count: 1, angle: 0, reload: 5f)] },
        new() { Name = "Weapons/bomb", Weapons = [Bombs(0, -0.3, reload: 4f)] },
    ];

    /// <summary>The bodies whose collider is not the dictionary's default.</summary>
    public static List<BugBodyTemplate> BugBodies() =>
    [
        new() { Name = "BugBody/eye_blue", Sprite = "enemies/eye_blue", Radius = 0.5f, WeaponOffset = new MyVector2(0, -0.4) },
        new() { Name = "BugBody/diamond_crab", Sprite = "enemies/diamond_crab", Radius = 0.55f, WeaponOffset = new MyVector2(0, -0.45) },
        new() { Name = "BugBody/killer_bug", Sprite = "enemies/killer_bug", Radius = 0.5f, WeaponOffset = new MyVector2(0, -0.4) },
        new() { Name = "BugBody/armored_bug", Sprite = "enemies/armored_bug", Radius = 0.45f },
    ];

    /// <summary>
    /// Special bug names must equal the Prefab strings that DictionaryBook derives from the
    /// SpecialBug enum, odd spellings included. The satellite is a monster of its own because
    /// BigBoss refers to it by the name "bosses/boss_satellite".
    /// </summary>
    public static List<MonsterTemplate> Monsters()
    {
        var list = new List<MonsterTemplate>
        {
            Special("SpecialBug/eye_pink_bue", "enemies/eye_pink_bue", 0.8f,
                [[Fan(ProjectileKey.ENERGY_1, 0, -0.7, count: 5, angle: 60, reload: 2.4f, aimed: true, speed: 4f)]]),
            Special("SpecialBug/green_king_bug", "enemies/green_king_bug", 0.85f,
                [[Fan(ProjectileKey.NORMAL_2, 0, -0.6, count: 8, angle: 140, reload: 2.8f, rounds: 2, speed: 4f), Aimed(ProjectileKey.NORMAL_4, 0, -0.6, reload: 3.5f, speed: 3.5f, first: 1f)]]),
            Special("SpecialBug/x_force_bug", "enemies/x_force_bug", 0.9f,
                [[Missiles(-0.5, -0.5, reload: 3.5f), Missiles(0.5, -0.5, reload: 3.5f, first: 1.7f), Fan(ProjectileKey.NORMAL_5, 0, -0.7, count: 3, angle: 24, reload: 1.6f, aimed: true, speed: 5f)]]),
            new()
            {
                Name = "bosses/boss_satellite", Class = MonsterClass.Satellite, Parts = ["bosses/boss_satellite"], ColliderRadius = 0.42f,
                HpStart = 20, HealthBarWidth = 0.8f, HealthBarOffset = new MyVector2(0, 0.65), DeadSoundKey = "BugExplosion",
                WeaponsByStage = [[Aimed(ProjectileKey.NORMAL_6, 0, -0.4, reload: 1.8f, speed: 5.5f, shots: 2, spacing: 0.15f, first: 0.8f)]],
            },
        };
        list.Add(Tutorial());
        list.Add(MiniBoss("bosses/mini_boss1", 0));
        list.Add(MiniBoss("bosses/mini_boss2", 1));
        // Ten tiers give the names boss_level10 to boss_level100. Configuration places the first
        // five in the campaign, while its endless list runs up to the last.
        for (int tier = 1; tier <= 10; tier++) list.Add(BigBoss(tier));
        // Runs after the last Add, because a monster added later would be left without a rig,
        // animation names or recoil.
        foreach (var m in list) Animate(m);
        return list;
    }

    // Every monster draws its rig (named like its picture) and moves it by state; each weapon round gives the
    // body a short recoil on its second track, which fades back into the state's loop.
    private static void Animate(MonsterTemplate m)
    {
        // A special bug's Name starts with "SpecialBug/", while its picture lies under "enemies/",
        // so its rig comes from its single part. Bosses and satellites use Name, which for a big
        // boss is "bosses/boss_level30" and not one of its four part names.
        m.Rig = m.Class == MonsterClass.SpecialBugView ? m.Parts[0] : m.Name;
        m.AnimationIdle = "Idle";
        m.AnimationAppear = "Appear";
        m.AnimationAttackDefault = "Attack";
        foreach (var group in m.WeaponsByStage)
        {
            foreach (var w in group)
            {
                w.TriggerAnimationWhen = TriggerAnimationWhen.EachRound;
                // Each weapon gets its own descriptor, so one can be tuned without touching the
                // rest. Weapon sets from Weapons() do not pass through here and get no recoil.
                w.AnimationMixOnWeaponFire = new SkeletonAnimationMixDescriptor { Animation = "Fire", TrackIndex = 1, MixDuration = 0.05f, MixDurationRelease = 0.25f, MixDelay = 0.3f };
            }
        }
    }

    public static BossConfiguration Configuration()
    {
        var c = new BossConfiguration { TutorialBoss = new BossSetup { BossKey = Boss.TutorialBoss, Hp = 6000 } };
        // Adds ten setups, for missions 5 to 50 in steps of five. No mission number is written
        // into a setup, so its place in the list is the only link to the mission.
        for (int m = 5; m <= 50; m += 5)
        {
            int k = m / 5;
            // Missions divisible by ten cast m / 10 straight to Boss, which relies on the enum's
            // values 1 to 5 being the bosses meant for missions 10 to 50. The others alternate: k
            // = 1, 5, 9 (missions 5, 25, 45) give MINI_BOSS1, and k = 3, 7 (missions 15, 35) give
            // MINI_BOSS2.
            var key = m % 10 == 0 ? (Boss)(m / 10) : k % 4 == 1 ? Boss.MINI_BOSS1 : Boss.MINI_BOSS2;
            // Big boss hp grows by a widening step: 50000, 110000, 210000, 350000 and 530000 for
            // missions 10 to 50. The halving is exact because (t - 1) * t is even. Mini bosses
            // grow evenly, from 20000 at mission 5 to 38000 at 15 and 92000 at 45.
            int hp = m % 10 == 0 ? 50000 + 40000 * (m / 10 - 1) * (m / 10) / 2 + 20000 * (m / 10 - 1) : 20000 + 9000 * (k - 1);
            c.BossSetups.Add(new BossSetup { BossKey = key, Hp = hp });
        }
        // Steps through the numeric enum values, so the level bosses must stay consecutive in
        // Boss; a member inserted between them would join the endless list too.
        for (var b = Boss.BOSS_LEVEL10; b <= Boss.BOSS_LEVEL100; b++) c.EndlessBosses.Add(b);
        c.EndlessBosses.Add(Boss.MINI_BOSS1);
        c.EndlessBosses.Add(Boss.MINI_BOSS2);
        return c;
    }

    /// <summary>
    /// Two scripts and two weapon groups, paired by position: the aimed bursts belong to the stage
    /// that ends at half hp, the fan to the final one.
    /// </summary>
    private static MonsterTemplate Tutorial() => new()
    {
        Name = "bosses/tutorial_boss",
        Class = MonsterClass.Boss,
        Parts = ["bosses/tutorial_boss"],
        ColliderSize = new MyVector2(2.4, 1.6),
        ColliderRadius = 0f,
        HpStart = 6000,
        HealthBarWidth = 2.4f,
        HealthBarOffset = new MyVector2(0, 1.6),
        DamageOverlay = "bosses/damage_cracks",
        DeadSoundKey = "BugExplosion",
        DeadEffectKey = EffectKey.EXPLOSION_BIG,
        MoveSpeed = 0.8f,
        CoinDrop = 10,
        WeaponsByStage =
        [
            [Aimed(ProjectileKey.NORMAL_1, 0, -0.9, reload: 2f, speed: 3.5f, shots: 3, spacing: 0.25f, sound: BossShot)],
            [Fan(ProjectileKey.NORMAL_2, 0, -0.9, count: 5, angle: 70, reload: 2.2f, speed: 3.5f, sound: BossShot)],
        ],
        AttackSripts =
        [
            Stage(hpBelow: 0.5f, vulnerable: true, [Escape(1f), Move(1.2f)]),
            Stage(hpBelow: 0f, vulnerable: false, [Move(0.8f)]),
        ],
    };

    /// <summary>
    /// Both looks share body and scripts and differ only in weapons; a look of 0 picks the first
    /// set and any other value the second. Each set must keep three groups to match the three
    /// scripts, which change at 65% and 30% hp. The pause between moves shrinks from 1 to 0.5 to 0,
    /// so the boss grows more restless.
    /// </summary>
    private static MonsterTemplate MiniBoss(string name, int look) => new()
    {
        Name = name,
        Class = MonsterClass.Boss,
        Parts = [name],
        ColliderSize = new MyVector2(2.4, 2.2),
        ColliderRadius = 0f,
        HpStart = 20000,
        HealthBarWidth = 2.4f,
        HealthBarOffset = new MyVector2(0, 1.75),
        DamageOverlay = "bosses/damage_cracks",
        DeadSoundKey = "BugExplosion",
        DeadEffectKey = EffectKey.EXPLOSION_BIG,
        MoveSpeed = 1.1f,
        CoinDrop = 15,
        WeaponsByStage = look == 0
            ?
            [
                [Fan(ProjectileKey.NORMAL_3, -0.8, -1.0, count: 3, angle: 30, reload: 1.8f, aimed: true, sound: BossShot), Fan(ProjectileKey.NORMAL_3, 0.8, -1.0, count: 3, angle: 30, reload: 1.8f, aimed: true, first: 0.9f)],
                [Fan(ProjectileKey.ENERGY_1, 0, -1.1, count: 9, angle: 160, reload: 2.2f, rounds: 2, speed: 3.5f, sound: BossShot), Missiles(0, -1.0, reload: 4f)],
                [Fan(ProjectileKey.ENERGY_1, 0, -1.1, count: 12, angle: 360, reload: 1.6f, random: true, speed: 3f), Rockets(count: 5, reload: 6f)],
            ]
            :
            [
                [Aimed(ProjectileKey.NORMAL_5, 0, -1.1, reload: 1.4f, speed: 6f, shots: 4, spacing: 0.12f, sound: BossShot)],
                [Laser(-0.9, -1.0, count: 1, angle: 0, reload: 4.5f), Laser(0.9, -1.0, count: 1, angle: 0, reload: 4.5f), Fan(ProjectileKey.NORMAL_2, 0, -1.1, count: 7, angle: 90, reload: 2f)],
                [Bombs(0, -1.0, reload: 2.5f), Fan(ProjectileKey.NORMAL_6, 0, -1.1, count: 5, angle: 50, reload: 1.2f, aimed: true, speed: 6f)],
            ],
        AttackSripts =
        [
            Stage(hpBelow: 0.65f, vulnerable: true, [Escape(1f), Move(1f)]),
            Stage(hpBelow: 0.3f, vulnerable: false, [Move(0.5f)], delayFiring: 0.8f),
            Stage(hpBelow: 0f, vulnerable: false, [Move(0f)], delayFiring: 0.6f),
        ],
    };

    // Bosses of missions 10 to 100: every tier adds pressure; from tier 3 they carry two satellites that shield
    // them in a stage of their own, from tier 2 they call screen rockets, from tier 5 the last stage adds lasers.
    private static MonsterTemplate BigBoss(int tier)
    {
        // The tier becomes the mission number in the name, so tier 3 gives "bosses/boss_level30".
        // The invariant culture keeps the generated name independent of the machine's settings.
        string name = "bosses/boss_level" + (tier * 10).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Falls from 2.08 seconds at tier 1 to 1.0 at tier 10, where the floor is met; the floor
        // only holds back tiers beyond that.
        float reload = Math.Max(1.0f, 2.2f - 0.12f * tier);
        float speed = 3.5f + 0.2f * tier;
        int fan = 5 + tier;
        // The right gun first fires half a reload after the start, so the two sides alternate, and
        // only the left one has a sound. Integer division adds a shot at tiers 3, 6 and 9, going
        // from 2 to 5.
        var stage0 = new List<WeaponTemplate>
        {
            Aimed(ProjectileKey.NORMAL_1, -1.3, -0.6, reload: reload, speed: speed, shots: 2 + tier / 3, spacing: 0.18f, sound: BossShot),
            Aimed(ProjectileKey.NORMAL_1, 1.3, -0.6, reload: reload, speed: speed, shots: 2 + tier / 3, spacing: 0.18f, first: reload / 2f),
        };
        // The fan widens from 6 shots over 106 degrees at tier 1 to 15 over 160 at tier 10, and
        // gains a round at tiers 4 and 8. The missile pair speeds up from 4.8 to 3 seconds, the
        // right one starting 2 seconds in.
        var stage1 = new List<WeaponTemplate>
        {
            Fan(ProjectileKey.NORMAL_3, 0, -1.1, count: fan, angle: 100 + 6 * tier, reload: reload + 0.4f, rounds: 1 + tier / 4, speed: speed - 0.5f, sound: BossShot),
            Missiles(-1.4, -0.4, reload: 5f - 0.2f * tier),
            Missiles(1.4, -0.4, reload: 5f - 0.2f * tier, first: 2f),
        };
        // The full ring grows from 12 to 30 shots. On even tiers random is true, which in Fan also
        // varies the projectile speed. The side fans reload at 0.8 of the shared value, so they
        // can drop below its one-second floor.
        var stage2 = new List<WeaponTemplate>
        {
            Fan(ProjectileKey.ENERGY_1, 0, -1.1, count: 10 + 2 * tier, angle: 360, reload: reload, random: tier % 2 == 0, speed: speed - 1f, sound: BossShot),
            Fan(ProjectileKey.NORMAL_5, -1.2, -0.8, count: 3, angle: 20, reload: reload * 0.8f, aimed: true, speed: speed + 1.5f),
            Fan(ProjectileKey.NORMAL_5, 1.2, -0.8, count: 3, angle: 20, reload: reload * 0.8f, aimed: true, speed: speed + 1.5f, first: 0.4f),
        };
        // Tier 2 calls 4 rockets every 7.2 seconds and tier 10 calls 8 every 4, where the lower
        // limit is reached.
        if (tier >= 2) stage2.Add(Rockets(count: 3 + tier / 2, reload: Math.Max(4f, 8f - 0.4f * tier)));
        if (tier >= 5)
        {
            // Keeps the default first delay of 1 second against 3 for the right laser; with equal
            // reloads that offset stops both from firing together.
            stage2.Add(Laser(-1.5, -0.7, count: 1, angle: 0, reload: 6f));
            stage2.Add(Laser(1.5, -0.7, count: 1, angle: 0, reload: 6f, first: 3f));
        }
        // Bombs go to the stage before the last, not to the last stage that the rockets and lasers
        // join.
        if (tier >= 4) stage1.Add(Bombs(0, -0.9, reload: 4f));
        // Decides three things that must agree: the extra script, its weapon group and the
        // Satellites list. A satellite stage on a boss without satellites would wait on something
        // that is not there.
        bool satellites = tier >= 3;
        // From here each script is added together with its weapon group, because the two lists are
        // matched by position. Adding to one alone would give later stages the wrong weapons. The
        // result is three stages for tiers 1 and 2, and four from tier 3.
        var scripts = new List<Script> { Stage(hpBelow: 0.7f, vulnerable: true, [Escape(1.5f), Move(1.2f)]) };
        var groups = new List<List<WeaponTemplate>> { stage0 };
        // Placed second, so it begins once hp has fallen to 70% and must end before the 35% stage
        // can start.
        if (satellites)
        {
            // The satellites shield the boss: it cannot be hurt until both are down.
            scripts.Add(new Script
            {
                BossStateChangeType = Script.BossStateChangeCondition.SatelliteDestroyed,
                Vunerable = true,
                SatelliteVunerable = false,
                BossStateActions = [new Step { Action = Step.BossStateActionEnum.StopMovingInSecond, Time = 1.5f }, Move(0.6f)],
                DelaySatelliteFiring = 0.5f,
            });
            // A slower, lighter attack than the stages around it: one second more reload and
            // projectiles one unit slower, with the satellites firing as well.
            groups.Add([Aimed(ProjectileKey.NORMAL_4, 0, -1.1, reload: reload + 1f, speed: speed - 1f, shots: 3, spacing: 0.3f, sound: BossShot)]);
        }
        scripts.Add(Stage(hpBelow: 0.35f, vulnerable: false, [Move(0.6f)], delayFiring: 0.8f));
        groups.Add(stage1);
        // The zero threshold makes this the stage without a change condition, so it has to stay
        // last.
        scripts.Add(Stage(hpBelow: 0f, vulnerable: false, [new Step { Action = Step.BossStateActionEnum.StopMovingInSecond, Time = 2f }, Move(0.3f)], delayFiring: 1f));
        groups.Add(stage2);
        // HpStart is the same 50000 at each tier; the hp that grows by mission is set in
        // Configuration. The four part names are built from the boss name, so each tier needs its
        // own four pictures.
        return new MonsterTemplate
        {
            Name = name,
            Class = MonsterClass.Boss,
            Parts = [name + "_wing_l", name + "_wing_r", name + "_body", name + "_core"],
            ColliderSize = new MyVector2(3.0, 2.2),
            ColliderRadius = 0f,
            HpStart = 50000,
            HealthBarWidth = 3f,
            HealthBarOffset = new MyVector2(0, 1.85),
            DamageOverlay = "bosses/damage_cracks",
            DamageOverlayBelow = 0.5f,
            DeadSoundKey = "BugExplosion",
            DeadEffectKey = EffectKey.EXPLOSION_BIG,
            MoveSpeed = 1f + 0.08f * tier,
            CoinDrop = 10 + 2 * tier,
            WeaponsByStage = groups,
            AttackSripts = scripts,
            Satellites = satellites
                ? [new SatelliteTemplate { Template = "bosses/boss_satellite", Position = new MyVector2(-2.2, -0.9) }, new SatelliteTemplate { Template = "bosses/boss_satellite", Position = new MyVector2(2.2, -0.9) }]
                : [],
        };
    }

    /// <summary>
    /// Takes the sprite apart from the name because the two have different folders; Animate later
    /// uses the sprite as the rig. The outer list of groups is by stage, and the special bugs pass
    /// one stage each.
    /// </summary>
    private static MonsterTemplate Special(string name, string sprite, float radius, List<List<WeaponTemplate>> groups) => new()
    {
        Name = name,
        Class = MonsterClass.SpecialBugView,
        Parts = [sprite],
        ColliderRadius = radius,
        HpStart = 1,
        HealthBarWidth = 1.4f,
        HealthBarOffset = new MyVector2(0, 1.05),
        DeadSoundKey = "BugExplosion",
        DeadEffectKey = EffectKey.EXPLOSION,
        WeaponsByStage = groups,
    };

    /// <summary>
    /// A positive hpBelow becomes a change at that share of hp, so 0.35 means 35%; zero means no
    /// change condition, which suits only a final stage. Read the flag with care: callers that pass
    /// true begin their steps with Escape, and BigBoss also sets true in the satellite stage, where
    /// the boss cannot be hurt.
    /// </summary>
    private static Script Stage(float hpBelow, bool vulnerable, List<Step> steps, float delayFiring = 0f) => new()
    {
        BossStateChangeType = hpBelow > 0f ? Script.BossStateChangeCondition.HpPercentage : Script.BossStateChangeCondition.None,
        Agrument = hpBelow,
        Vunerable = vulnerable,
        BossStateActions = steps,
        DelayFiring = delayFiring,
    };

    private static Step Escape(float after) => new() { Action = Step.BossStateActionEnum.VunerableEscape, Time = after };

    private static Step Move(float pause) => new() { Action = Step.BossStateActionEnum.MoveLeftToRight, Time = pause };

    private static ProjectileTemplate Round(string name, string sprite, float radius) => new() { Name = name, Kind = ProjectileKind.Normal, Sprite = sprite, Radius = radius };

    private static ProjectilePoolerDescriptor Pool(ProjectileKey key, string template, int length) => new() { Key = key, Template = template, PoolLength = length };

    private static MyVector2 At(double x, double y) => new(x, y);

    /// <summary>
    /// Locks on anew for each shot, so a burst follows a moving target. The spacing goes into
    /// FiringSpeed, so here a larger number means a longer gap between shots and not a faster gun.
    /// </summary>
    private static WeaponTemplate Aimed(ProjectileKey key, double x, double y, float reload, float speed = 5f, int shots = 1, float spacing = 0.1f, float first = 0f, string? sound = null) => new()
    {
        Kind = WeaponKind.Normal,
        Offset = At(x, y),
        ProjectileKey = key,
        WeaponAimingType = WeaponAimingType.LockOnTargetEachShot,
        ShotEachRound = shots,
        FiringSpeed = spacing,
        ReloadTime = reload,
        ProjectileSpeed = speed,
        DelayFirstShot = first,
        FireSoundKey = sound,
    };

    /// <summary>
    /// Uses FreeShot, so it does not lock on. Two of these side by side with equal reloads make the
    /// double gun fire in step.
    /// </summary>
    private static WeaponTemplate Straight(ProjectileKey key, double x, double y, float reload, int shots = 1, float speed = 5f) => new()
    {
        Kind = WeaponKind.Normal,
        Offset = At(x, y),
        ProjectileKey = key,
        WeaponAimingType = WeaponAimingType.FreeShot,
        ShotEachRound = shots,
        FiringSpeed = 0.15f,
        ReloadTime = reload,
        ProjectileSpeed = speed,
    };

    /// <summary>
    /// An aimed fan locks on once per round, so its shots keep their spread around one direction,
    /// unlike Aimed, which locks on per shot. Here count is the shots per fire and rounds the fires
    /// per round, 0.35 apart. Setting random loosens both the angle and, by 0.5, the speed.
    /// </summary>
    private static WeaponTemplate Fan(ProjectileKey key, double x, double y, int count, float angle, float reload, bool aimed = false, bool random = false, int rounds = 1, float speed = 4.5f, float first = 0f, string? sound = null) => new()
    {
        Kind = WeaponKind.MultiDirection,
        Offset = At(x, y),
        ProjectileKey = key,
        WeaponAimingType = aimed ? WeaponAimingType.LockOnTargetEachRound : WeaponAimingType.FreeShot,
        ShotEachFire = count,
        Angle = angle,
        RandomAngle = random,
        ShotEachRound = rounds,
        FiringSpeed = 0.35f,
        ReloadTime = reload,
        ProjectileSpeed = speed,
        ProjectileSpeedRandomRange = random ? 0.5f : 0f,
        DelayFirstShot = first,
        FireSoundKey = sound,
    };

    /// <summary>
    /// The side of the mount picks the path: x = 0.5 gives an anchor at 1.2 with a left turn, x =
    /// -0.5 gives -1.2 with a right turn. A centred mount has its anchor at 0 and also turns right.
    /// </summary>
    private static WeaponTemplate Missiles(double x, double y, float reload, float first = 0.5f) => new()
    {
        Kind = WeaponKind.Missile,
        Offset = At(x, y),
        ProjectileKey = ProjectileKey.MISSILE_1,
        ReloadTime = reload,
        ProjectileSpeed = 3.5f,
        DelayFirstShot = first,
        Anchor = At(x > 0 ? 1.2 : x < 0 ? -1.2 : 0, -1.2),
        RandomAnchorRange = 0.3f,
        MissileTurnEnum = x > 0 ? MissileTurnEnum.Left : MissileTurnEnum.Right,
        FireSoundKey = MissileShot,
    };

    /// <summary>
    /// Sets no projectile speed, as the beam's timing lives in the "Projectiles/laser" template,
    /// whose collider turns on only after 0.8 seconds under a warning line.
    /// </summary>
    private static WeaponTemplate Laser(double x, double y, int count, float angle, float reload, float first = 1f) => new()
    {
        Kind = WeaponKind.Laser,
        Offset = At(x, y),
        ProjectileKey = ProjectileKey.LASER_1,
        WeaponAimingType = WeaponAimingType.FreeShot,
        ShotEachFire = count,
        Angle = angle,
        ReloadTime = reload,
        DelayFirstShot = first,
    };

    /// <summary>
    /// The bomb's later blast is not set here; it follows from the template behind WEB_BULLET,
    /// which names WEB_EXPLOSION.
    /// </summary>
    private static WeaponTemplate Bombs(double x, double y, float reload) => new()
    {
        Kind = WeaponKind.BombDropper,
        Offset = At(x, y),
        ProjectileKey = ProjectileKey.WEB_BULLET,
        ReloadTime = reload,
        DelayFirstShot = 1f,
        SpawnRect = [-4f, -7.5f, 8f, 7f],
    };

    /// <summary>
    /// Sets no Offset, unlike the other weapon helpers, and puts its count in Shots instead of
    /// ShotEachRound or ShotEachFire. The fixed 2-second first delay holds the rockets back as a
    /// stage opens.
    /// </summary>
    private static WeaponTemplate Rockets(int count, float reload) => new()
    {
        Kind = WeaponKind.ScreenRocket,
        ProjectileKey = ProjectileKey.ROCKET_1,
        Shots = count,
        ReloadTime = reload,
        ProjectileSpeed = 7f,
        DelayFirstShot = 2f,
    };
}
