using Swarmbreaker.Engine;
using Swarmbreaker.Game.Content;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The entity framework's object templates, built from the game data under "Entities/": projectiles, effects,
/// bug weapons, bug bodies (from the enemy dictionary, with the exceptions of "BugBodies"), and the monsters
/// (special bug views, bosses and their satellites). Templates are built on first use and kept. A name the data
/// does not hold gives none; a record that cannot be read is logged with its file and left out.
/// </summary>
public sealed partial class EntityTemplates : IEntityTemplates
{
    public const string Folder = "Entities";
    public const string ProjectileAsset = Folder + "/Projectiles";
    public const string EffectAsset = Folder + "/Effects";
    public const string WeaponAsset = Folder + "/Weapons";
    public const string BugBodyAsset = Folder + "/BugBodies";
    public const string MonsterAsset = Folder + "/Monsters";

    /// <summary>The template of the general bug view.</summary>
    public const string BugViewName = "BugView";

    private readonly Dictionary<string, Prefab> built = new(StringComparer.Ordinal);
    private readonly Logger log;

    public EntityTemplates(Logger log) => this.log = log;

    public Dictionary<string, ProjectileTemplate> Projectiles { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, EffectTemplate> Effects { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, WeaponSetTemplate> Weapons { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, BugBodyTemplate> BugBodies { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, MonsterTemplate> Monsters { get; } = new(StringComparer.Ordinal);

    /// <summary>The bug-body templates the enemy dictionary names, with their pictures.</summary>
    public Dictionary<string, string?> DictionaryBodies { get; } = new(StringComparer.Ordinal);

    /// <summary>Reads every template file; <paramref name="enemies"/> gives the general bug bodies.</summary>
    public static EntityTemplates Load(Resources resources, Logger log, EnemyDictionary? enemies = null)
    {
        var t = new EntityTemplates(log);
        t.Add(resources, ProjectileAsset, t.Projectiles, static p => p.Name);
        t.Add(resources, EffectAsset, t.Effects, static e => e.Name);
        t.Add(resources, WeaponAsset, t.Weapons, static w => w.Name);
        t.Add(resources, BugBodyAsset, t.BugBodies, static b => b.Name);
        t.Add(resources, MonsterAsset, t.Monsters, static m => m.Name);
        if (enemies is not null)
        {
            foreach (var d in enemies.Descriptors)
            {
                if (!string.IsNullOrEmpty(d.BugBodyComponent)) t.DictionaryBodies.TryAdd(d.BugBodyComponent, d.Sprite);
            }
        }
        return t;
    }

    public Prefab? Find(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (built.TryGetValue(name, out var prefab)) return prefab;
        prefab = Build(name);
        if (prefab is not null) built[name] = prefab;
        return prefab;
    }

    private Prefab? Build(string name)
    {
        if (name == BugViewName) return BugView();
        if (Projectiles.TryGetValue(name, out var p)) return Projectile(p);
        if (Effects.TryGetValue(name, out var e)) return Effect(e);
        if (Weapons.TryGetValue(name, out var w)) return WeaponSet(w);
        if (Monsters.TryGetValue(name, out var m)) return Monster(m);
        if (BugBodies.TryGetValue(name, out var b)) return BugBody(b);
        if (DictionaryBodies.TryGetValue(name, out var sprite)) return BugBody(new BugBodyTemplate { Name = name, Sprite = sprite });
        return null;
    }

    private void Add<T>(Resources resources, string asset, Dictionary<string, T> into, Func<T, string?> key) where T : class
    {
        var text = resources.LoadText(asset);
        if (text is null)
        {
            log.Error($"{asset}: not found; its templates are missing.");
            return;
        }
        var list = GameJson.TryReadArray<T>(text, asset, log);
        if (list is null) return;
        for (int i = 0; i < list.Count; i++)
        {
            var name = key(list[i]);
            if (string.IsNullOrEmpty(name)) log.Error($"{asset}: element [{i}] has no Name; it is left out.");
            else if (!into.TryAdd(name, list[i])) log.Error($"{asset}: template '{name}' at [{i}] is repeated; the first is kept.");
        }
    }
}
