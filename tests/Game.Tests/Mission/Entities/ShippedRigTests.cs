/*
 * Compares animation names held by game components with the animations in the shipped skeleton
 * files. The two Plays overloads collect each mismatch in a list, which a test asserts to be empty
 * at its end, so one run reports all of them. Bosses and special bugs are rented through an
 * EntityFixture; the other tests use a bare headless host and read templates, libraries or files
 * directly. A rig that cannot be loaded comes back as a fallback instead of null, so IsFallback
 * has to be checked before its animations mean anything.
 */
using System.Numerics;
using System.Reflection;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Content;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Entities;

/// <summary>
/// The shipped rigs against the game that plays them: every animation a body is switched to exists in that body's
/// rig, and every rig loads cleanly and moves in each of its animations.
/// </summary>
public sealed class ShippedRigTests
{
    private static string Sprites => Path.Combine(TestHosts.ShippedAssets, "sprites");

    /// <summary>
    /// Anything logged above Info counts as a problem. The log belongs to one host and is not
    /// cleared here, so a later call also returns the earlier messages.
    /// </summary>
    private static List<string> Problems(HeadlessHost host) =>
        host.Log.Snapshot().Where(e => e.Type != LogType.Info).Select(e => e.Message).ToList();

    /// <summary>
    /// A missing, invalid or fallback rig gives one entry and ends the check, since comparing names
    /// with a fallback would only add misleading lines.
    /// </summary>
    private static void Plays(List<string> missing, string body, SkeletonAnimation? rig, IEnumerable<string?> names)
    {
        // The pattern also matches a null rig, so the skeleton on the right is read only when
        // there is a valid one.
        if (rig is not { IsValid: true } || rig.Skeleton.Data.IsFallback)
        {
            missing.Add($"{body}: no rig ({rig?.DataName ?? "none"})");
            return;
        }
        Plays(missing, body, rig.Skeleton.Data, names);
    }

    /// <summary>
    /// An empty name is a finding too. Callers for which a blank name is allowed must filter it out
    /// before the call.
    /// </summary>
    private static void Plays(List<string> missing, string body, SkeletonData data, IEnumerable<string?> names)
    {
        foreach (var name in names)
        {
            if (string.IsNullOrEmpty(name)) missing.Add($"{body}: a state without an animation");
            else if (data.FindAnimation(name) is null) missing.Add($"{body}: '{name}' is not in {data.Name}");
        }
    }

    [Fact]
    public void Every_monster_body_has_a_rig_with_its_state_and_weapon_animations()
    {
        using var f = new EntityFixture(withPlane: true, settleFrames: 150);
        var missing = new List<string>();
        var bodies = new List<(string Name, MonsterBodyComponent Body)>();
        foreach (var key in f.Pools.EnemyDictionary!.BossDescriptors.Select(d => (Boss)d.Key))
        {
            var boss = f.Pools.RentBoss(key, new Vector2(0f, 12f));
            Assert.True(boss is not null, $"boss {key} does not rent");
            bodies.Add((key.ToString(), boss.MonsterBodyComponent!));
            // Only satellites that are monsters have a body with a rig; the others are passed
            // over.
            foreach (var s in boss.Satellites.OfType<BaseMonster>()) bodies.Add((key + " satellite", s.MonsterBodyComponent!));
        }
        foreach (var bug in DrovicData.BugList.Where(b => b.BugInfoType == BugInfoType.SPECIAL_BUG))
        {
            var view = f.Pools.RentSpecialBugView((SpecialBug)bug.Bug, new BugModel(new BugInWave { BugId = bug.Id, SpawnPosition = new MyVector2(0, 2) }));
            Assert.True(view is not null, $"special bug {bug.Bug} does not rent");
            bodies.Add(("special bug " + bug.Bug, view.MonsterBodyComponent!));
        }

        // Makes sure that satellites were reached at all; without any, the loop below would pass
        // and say nothing about them.
        Assert.Contains(bodies, b => b.Name.EndsWith("satellite", StringComparison.Ordinal));
        foreach (var (name, body) in bodies)
        {
            // A weapon without an animation mix yields null, which Plays reports, so each weapon
            // of a monster body needs a firing animation.
            var fired = body.WeaponsByStage.SelectMany(g => g.Weapons).Select(w => w.AnimationMixOnWeaponFire?.Animation);
            Plays(missing, name, body.SkeletonAnimation, new[] { body.AnimationIdle, body.AnimationAppear, body.AnimationAttackDefault }.Concat(fired));
        }
        // Distinct removes the same line reported several times, for example by twin satellites or
        // by weapons sharing an animation.
        Assert.True(missing.Count == 0, string.Join("\n", missing.Distinct()));
        // Stepping lets the rented bodies play for half a second, so errors from playing reach the
        // log.
        f.Host.Step(30);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void A_shipped_boss_idles_while_it_enters_then_loops_its_attack_and_recoils_on_track_1_when_a_round_fires()
    {
        using var f = new EntityFixture(withPlane: true, settleFrames: 150);
        var boss = f.Pools.RentBoss(Boss.BOSS_LEVEL10, new Vector2(0f, 12f))!;
        boss.SetupCharacter(50000);
        // Track 0 carries the body's loop and track 1 the recoil on top of it.
        var state = boss.MonsterBodyComponent!.SkeletonAnimation!.AnimationState;
        f.Host.Step(30);
        Assert.Equal("Idle", state.GetCurrent(0)?.Animation.Name);

        // Stage 0 is the first attack stage; the boss gets up to 600 frames, ten seconds, to
        // enter.
        Assert.True(f.Host.StepUntil(() => boss.Stage == 0, 600), "the boss never reached its first stage");
        Assert.Equal("Attack", state.GetCurrent(0)?.Animation.Name);
        Assert.True(f.Host.StepUntil(() => state.GetCurrent(1)?.Animation.Name == "Fire", 600), "no round recoiled");
        // The recoil must not replace the loop: both tracks run at the same time.
        Assert.Equal("Attack", state.GetCurrent(0)?.Animation.Name);
        // The recoil fades out and the loop alone shows again.
        Assert.True(f.Host.StepUntil(() => state.GetCurrent(1) is null or { IsEmptyAnimation: true }, 120), "the recoil never faded");
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void Every_pooled_body_the_player_and_the_wave_enemies_use_has_the_animations_they_switch_to()
    {
        using var host = TestHosts.Create(assetsDirectory: TestHosts.ShippedAssets);
        // Component types of the engine and of the game have to be registered before the templates
        // are loaded with this registry.
        var registry = ComponentRegistry.WithEngineComponents();
        registry.RegisterAll(typeof(MasterPlane).Assembly);
        var templates = PoolTemplates.Load(host.Engine, registry);
        var dictionary = EnemyDictionary.Load(host.Engine.Resources, host.Log);
        var missing = new List<string>();
        int planes = 0, drones = 0, enemies = 0;
        foreach (var name in templates.Names)
        {
            var o = templates.Get(name)!.Instantiate(host.Engine);
            var rigs = new List<SkeletonAnimation>();
            // Inactive children are searched as well, because parts of a template can be switched
            // off until they are needed.
            o.GetComponentsInChildren(rigs, includeInactive: true);
            // A rig without a set animation passes an empty list: the rig itself must exist, but
            // no name is demanded.
            foreach (var rig in rigs) Plays(missing, $"{name}/{rig.Object.Name}", rig, rig.AnimationName is null ? [] : [rig.AnimationName]);

            var bodies = new List<PlaneBody>();
            o.GetComponentsInChildren(bodies, includeInactive: true);
            foreach (var b in bodies)
            {
                Plays(missing, $"{name}/{b.Object.Name}", b.BodySkeleton, [b.m_AnimIdle, b.m_AnimTurnRight, b.m_AnimTurnLeft, b.m_AnimFlyIn]);
                planes++;
            }
            // Only support weapons that have a rig are counted as drones.
            if (o.GetComponent<ControllSupportWeapon>() is not null && rigs.Count > 0) drones++;

            // A wave enemy wears the rig of its body kind, and its kind plays the names on its component.
            if (o.GetComponentInChildren<Enemy>(includeInactive: true) is { } enemy)
            {
                // The names are found by reflection: public string fields that start with m_Anim,
                // and m_SkeletonAttack. A new field with that prefix is checked without a change
                // here, while one named differently is silently left out. Blank fields are
                // skipped, since not each enemy uses each animation.
                var names = enemy.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
                    .Where(x => x.FieldType == typeof(string) && (x.Name.StartsWith("m_Anim", StringComparison.Ordinal) || x.Name == "m_SkeletonAttack"))
                    .Select(x => (string?)x.GetValue(enemy)).Where(n => !string.IsNullOrEmpty(n))
                    .Concat(rigs.Select(r => r.AnimationName).Where(n => !string.IsNullOrEmpty(n)));
                // The rig comes from the dictionary entry of the enemy's kind, not from the
                // template.
                var rigName = dictionary.Find(enemy.m_EnemyType)?.SkeletonDataAsset;
                if (rigName is null) missing.Add($"{name}: kind {enemy.m_EnemyType} has no rig in the dictionary");
                else Plays(missing, name, host.Engine.Animations.GetSkeletonData(rigName), names);
                enemies++;
            }
            // Each template is removed before the next is made, so instances do not pile up in the
            // host.
            o.Destroy();
        }

        Assert.True(missing.Count == 0, string.Join("\n", missing.Distinct()));
        // The exact counts keep the loop from passing when a search finds nothing. They must be
        // changed when a plane body, drone or wave enemy is added to or removed from the
        // templates.
        Assert.Equal(4, planes);
        Assert.Equal(7, drones);
        Assert.Equal(24, enemies);
        Assert.Empty(Problems(host));
    }

    [Fact]
    public void Every_rig_the_hangar_and_the_body_catalogue_name_exists_and_the_hangar_ones_have_their_skins_and_idle()
    {
        using var host = TestHosts.Create(assetsDirectory: TestHosts.ShippedAssets);
        foreach (var d in EnemyDictionary.Load(host.Engine.Resources, host.Log).Descriptors)
            Assert.False(host.Engine.Animations.GetSkeletonData(d.SkeletonDataAsset!).IsFallback, $"body {d.Key}: {d.SkeletonDataAsset}");
        var library = SkeletonDataAssetLibrary.Shipped();
        var missing = new List<string>();
        // Created without an object, only to read the default animation names of its fields.
        var plane = new PlaneBody();
        for (int p = 1; p <= 4; p++)
        {
            var data = host.Engine.Animations.GetSkeletonData(library.GetPlaneAssets(p)!);
            Assert.False(data.IsFallback, data.Name);
            Plays(missing, "aircraft " + p, data, [plane.m_AnimIdle, plane.m_AnimTurnRight, plane.m_AnimTurnLeft, plane.m_AnimFlyIn]);
            // The five skins are required of each of the four aircraft rigs.
            foreach (var skin in new[] { "lv1", "lv2", "lv3", "lv4", "lv5" }) Assert.True(data.HasSkin(skin), $"{data.Name} has no skin {skin}");
        }
        // Runs through the enum from sp1 to sp7 inclusive, so it relies on their values being
        // consecutive.
        for (var s = SupportWeapon.sp1; s <= SupportWeapon.sp7; s++)
        {
            var data = host.Engine.Animations.GetSkeletonData(library.GetSupportAssets(s)!);
            Assert.False(data.IsFallback, data.Name);
            Plays(missing, "drone " + s, data, ["Idle"]);
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
        Assert.Empty(Problems(host));
    }

    [Fact]
    public void Every_shipped_rig_loads_without_a_warning_draws_existing_sprites_and_moves_in_each_animation()
    {
        // Turns each file path into a rig name: relative to the sprites folder, with forward
        // slashes and without the ending, so bosses/a.anim.json becomes bosses/a. Ordinal sorting
        // gives the same order on any machine.
        var names = Directory.EnumerateFiles(Sprites, "*.anim.json", SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(Sprites, p).Replace('\\', '/')[..^".anim.json".Length]).Order(StringComparer.Ordinal).ToList();
        // With no files found, the loop would have nothing to fail on.
        Assert.NotEmpty(names);
        var still = new List<string>();
        foreach (var name in names)
        {
            // A new host for each rig keeps the log separate, so a warning belongs to the rig
            // being checked.
            using var host = TestHosts.Create(assetsDirectory: TestHosts.ShippedAssets);
            var data = host.Engine.Animations.GetSkeletonData(name);
            Assert.False(data.IsFallback, name);
            Assert.True(Problems(host).Count == 0, string.Join("\n", Problems(host)));
            // Slots without a sprite are allowed; a named sprite must exist as an svg file under
            // the same folder.
            foreach (var slot in data.Slots.Where(s => s.Sprite is not null))
                Assert.True(File.Exists(Path.Combine(Sprites, slot.Sprite + ".svg")), $"{name}: slot '{slot.Name}' shows '{slot.Sprite}', which is no sprite");
            foreach (var (anim, clip) in data.Animations)
            {
                if (!Moves(host, name, anim, clip.Duration)) still.Add($"{name}: '{anim}' does not move");
            }
            // Checked a second time to catch what was logged while the animations played.
            Assert.True(Problems(host).Count == 0, string.Join("\n", Problems(host)));
        }
        Assert.True(still.Count == 0, string.Join("\n", still));
    }

    // The pose (every bone's place, turn and size, every slot's sprite and colour) sampled over the animation.
    private static bool Moves(HeadlessHost host, string data, string animation, float duration)
    {
        var o = host.Engine.CreateObject("Probe");
        var rig = o.AddComponent<SkeletonAnimation>(r =>
        {
            r.DataName = data;
            r.AnimationName = animation;
            // Without looping, the clip runs through once and does not start over.
            r.Loop = false;
        });
        // Values are rounded to two or three decimals, so tiny float differences do not count as
        // movement.
        string Pose() => string.Join(";", rig.Skeleton.Bones.Select(b => FormattableString.Invariant($"{b.Position.X:F3},{b.Position.Y:F3},{b.Rotation:F2},{b.Scale.X:F3},{b.Scale.Y:F3}"))
            .Concat(rig.Skeleton.Slots.Select(s => $"{s.Sprite}{s.Color}")));
        // Taken before the first step; later poses are compared with it.
        var first = Pose();
        bool moved = false;
        // A clip of 0.5 seconds gets 30 frames, and a clip of length zero still gets 2. The loop
        // stops at the first difference, so only a motionless clip runs its full length.
        int frames = Math.Max(2, (int)Math.Ceiling(duration * 60f));
        for (int i = 0; i < frames && !moved; i++)
        {
            host.Step();
            moved = Pose() != first;
        }
        o.Destroy();
        return moved;
    }
}
