/*
 * Cross-checks the entity data and reports each problem as a message through Add, going on after a
 * finding so that one run shows many. CheckEntities first resolves the template names in the
 * dictionaries, then builds the sets of projectile and effect keys that have a pooler. The
 * template checks in Weapon and Monster test against those sets, so the sets must be filled first.
 * The boss configuration is checked last, against the campaign's length and the boss descriptors.
 */
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Content;

// The entity framework's data: every template a dictionary or descriptor names exists, every projectile and
// effect key a template fires or shows has a pooler, boss scripts end in a stage that lasts, and every boss wave
// of the campaign has a boss.
public sealed partial class DataCheck
{
    private void CheckEntities(GameContent content)
    {
        var t = content.Entities;
        var pools = content.EntityPoolers;
        // Bodies are only checked for existence, while special bugs and bosses must also be
        // monster templates of the matching class.
        foreach (var d in content.Enemies.Descriptors) Template(t, EnemyDictionary.AssetPath, $"body {d.Key}", d.BugBodyComponent);
        foreach (var d in content.Enemies.SpecialDescriptors) Template(t, EnemyDictionary.AssetPath, $"special bug {d.Key}", d.Prefab, MonsterClass.SpecialBugView);
        foreach (var d in content.Enemies.BossDescriptors) Template(t, EnemyDictionary.AssetPath, $"boss {d.Key}", d.Prefab, MonsterClass.Boss);
        foreach (var d in content.Weapons.Descriptors) Template(t, WeaponDictionary.AssetPath, $"weapon {d.Key}", d.Weapon);
        foreach (var d in pools.ProjectilePoolerDescriptors) Template(t, PoolItemDescriptor.AssetPath, $"projectile {d.Key}", d.Template);
        foreach (var d in pools.EffectObjectPoolerDescriptors) Template(t, PoolItemDescriptor.AssetPath, $"effect {d.Key}", d.Template);
        // Counts repeats on the lists themselves, because the hash sets built below drop
        // duplicates silently. The cast to int lets one method serve both key enums.
        Repeats(PoolItemDescriptor.AssetPath, "ProjectilePoolerDescriptors", pools.ProjectilePoolerDescriptors.Select(d => (int)d.Key));
        Repeats(PoolItemDescriptor.AssetPath, "EffectObjectPoolerDescriptors", pools.EffectObjectPoolerDescriptors.Select(d => (int)d.Key));

        var projectileKeys = pools.ProjectilePoolerDescriptors.Select(d => d.Key).ToHashSet();
        var effectKeys = pools.EffectObjectPoolerDescriptors.Select(d => d.Key).ToHashSet();
        // These keys are shown by mission code and not named by a template, so the template checks
        // below would not notice a missing one.
        foreach (var key in new[] { EffectKey.WARNING, EffectKey.WARNING_TOP, EffectKey.WARNING_RIGHT, EffectKey.WARNING_BOTTOM, EffectKey.WARNING_LEFT, EffectKey.EFFECT_IMMOBILITY, EffectKey.EFFECT_EAT_GOLD_BAG })
        {
            if (!effectKeys.Contains(key)) Add($"{PoolItemDescriptor.AssetPath}: effect {key} has no pooler; the mission shows it.");
        }
        foreach (var p in t.Projectiles.Values)
        {
            // Only bombers burst into a second projectile, so the key is ignored for other kinds.
            if (p.Kind == ProjectileKind.Bomber && !projectileKeys.Contains(p.ExplodeProjectileKey2)) Add($"{EntityTemplates.ProjectileAsset}: '{p.Name}' bursts into {p.ExplodeProjectileKey2}, which has no pooler.");
        }
        foreach (var w in t.Weapons.Values)
        {
            for (int i = 0; i < w.Weapons.Count; i++) Weapon($"{EntityTemplates.WeaponAsset}: '{w.Name}'.Weapons[{i}]", w.Weapons[i], projectileKeys);
        }
        foreach (var m in t.Monsters.Values) Monster(m, t, projectileKeys, effectKeys);

        var b = content.Bosses;
        var a = BossConfiguration.AssetPath;
        int last = content.Levels.LastLevel;
        // Integer division counts the full fives: a last level of 23 needs 4 bosses, and one below
        // 5 needs none.
        if (b.BossSetups.Count < last / 5) Add($"{a}: BossSetups has {b.BossSetups.Count} bosses; the campaign's every fifth mission up to {last} needs {last / 5}.");
        // The tutorial boss joins the list only here, so it gets the same checks but does not
        // count towards the number of campaign bosses above.
        var setups = b.BossSetups.Select((s, i) => ($"BossSetups[{i}]", s)).Append(("TutorialBoss", b.TutorialBoss));
        foreach (var (at, s) in setups)
        {
            if (s.Hp <= 0) Add($"{a}: {at}.Hp {s.Hp} must be above 0.");
            if (!content.Enemies.BossDescriptors.Exists(d => d.Key == s.BossKey)) Add($"{a}: {at}.BossKey {s.BossKey} has no entry in {EnemyDictionary.AssetPath}.");
        }
        if (b.EndlessBosses.Count == 0) Add($"{a}: EndlessBosses is empty; endless boss waves bring no boss.");
        foreach (var key in b.EndlessBosses)
        {
            if (!content.Enemies.BossDescriptors.Exists(d => d.Key == key)) Add($"{a}: EndlessBosses names {key}, which has no entry in {EnemyDictionary.AssetPath}.");
        }
    }

    /// <summary>
    /// Reports at most one problem per name: empty, then unknown, then of the wrong class. Without
    /// an expected class, any kind of template passes.
    /// </summary>
    private void Template(EntityTemplates t, string asset, string what, string? name, MonsterClass? expected = null)
    {
        if (string.IsNullOrEmpty(name))
        {
            Add($"{asset}: {what} names no template.");
            return;
        }
        // Find can succeed for a name that is not a monster, so the class check looks in Monsters
        // itself and treats a miss there as the wrong class.
        if (t.Find(name) is null) Add($"{asset}: {what} names template '{name}', which no entity file defines.");
        else if (expected is { } c && (!t.Monsters.TryGetValue(name, out var m) || m.Class != c)) Add($"{asset}: {what} names template '{name}', which is no {c}.");
    }

    private void Repeats(string asset, string member, IEnumerable<int> keys)
    {
        var seen = new HashSet<int>();
        foreach (var k in keys)
        {
            // Add returns false for a key already seen, so a key listed three times is reported
            // twice.
            if (!seen.Add(k)) Add($"{asset}: {member} repeats key {k}.");
        }
    }

    /// <summary>
    /// Serves both stand-alone weapon templates and those inside a monster's stages; the caller
    /// passes the path that opens each message.
    /// </summary>
    private void Weapon(string at, WeaponTemplate w, HashSet<ProjectileKey> projectiles)
    {
        if (!projectiles.Contains(w.ProjectileKey)) Add($"{at}.ProjectileKey {w.ProjectileKey} has no pooler.");
        if (w.ShotEachRound < 1) Add($"{at}.ShotEachRound {w.ShotEachRound} must be at least 1.");
        // Zero is accepted for the firing speed and the delays, but not for the reload time.
        if (w.FiringSpeed < 0 || w.ReloadTime <= 0 || w.DelayFirstShot < 0 || w.FireDelayAnimation < 0) Add($"{at}: its times must not be negative and ReloadTime must be above 0.");
        // The pattern takes in both kinds before the && applies, so the shot count is tested for
        // either one and for no other kind.
        if (w.Kind is WeaponKind.MultiDirection or WeaponKind.Laser && w.ShotEachFire < 1) Add($"{at}.ShotEachFire {w.ShotEachFire} must be at least 1.");
        if (w.Kind == WeaponKind.ScreenRocket && w.Shots < 1) Add($"{at}.Shots {w.Shots} must be at least 1.");
        // The pattern also fails on null, so a missing rectangle is reported like one of the wrong
        // length.
        if (w.Kind == WeaponKind.BombDropper && w.SpawnRect is not { Length: 4 }) Add($"{at}.SpawnRect must hold x, y, width and height.");
    }

    private void Monster(MonsterTemplate m, EntityTemplates t, HashSet<ProjectileKey> projectiles, HashSet<EffectKey> effects)
    {
        var at = $"{EntityTemplates.MonsterAsset}: '{m.Name}'";
        if (m.Parts.Count == 0 && string.IsNullOrEmpty(m.Rig)) Add($"{at} has no picture.");
        if (m.HpStart <= 0) Add($"{at}.HpStart {m.HpStart} must be above 0.");
        // UNDEFINED stands for no death effect and needs no pooler.
        if (m.DeadEffectKey != EffectKey.UNDEFINED && !effects.Contains(m.DeadEffectKey)) Add($"{at}.DeadEffectKey {m.DeadEffectKey} has no pooler.");
        for (int g = 0; g < m.WeaponsByStage.Count; g++)
        {
            // A stage stored as null counts as one without weapons, and the stage numbers in the
            // messages stay true to the data.
            var group = m.WeaponsByStage[g] ?? new List<WeaponTemplate>();
            for (int i = 0; i < group.Count; i++) Weapon($"{at}.WeaponsByStage[{g}][{i}]", group[i], projectiles);
        }
        // Attack scripts and satellites are checked for bosses only.
        if (m.Class != MonsterClass.Boss) return;
        var scripts = m.AttackSripts;
        // The empty case comes first because scripts[^1] would throw on an empty list.
        if (scripts.Count == 0) Add($"{at} has no attack script.");
        else if (scripts[^1].BossStateChangeType != BossAttackStateScript.BossStateChangeCondition.None) Add($"{at}: the last attack script must last until death (condition None).");
        for (int s = 0; s < scripts.Count; s++)
        {
            var script = scripts[s];
            // Both ends are excluded: 0.5 passes, while 0 and 1 are reported. Other conditions do
            // not have their argument checked.
            if (script.BossStateChangeType == BossAttackStateScript.BossStateChangeCondition.HpPercentage && (script.Agrument <= 0f || script.Agrument >= 1f)) Add($"{at}.AttackSripts[{s}].Agrument {script.Agrument} must lie between 0 and 1.");
            if (script.BossStateChangeType == BossAttackStateScript.BossStateChangeCondition.SatelliteDestroyed && m.Satellites.Count == 0) Add($"{at}.AttackSripts[{s}] waits for satellites the boss does not have.");
        }
        for (int i = 0; i < m.Satellites.Count; i++)
        {
            var name = m.Satellites[i]?.Template;
            // The null test must come before the lookup, since a dictionary throws on a null key;
            // a null satellite entry ends up here too and is reported.
            if (name is null || !t.Monsters.TryGetValue(name, out var sat) || sat.Class != MonsterClass.Satellite) Add($"{at}.Satellites[{i}] names '{name}', which is no satellite template.");
        }
    }
}
