using System.Reflection;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The pooled object templates described as data in <c>Resources/Pools/*.json</c>: each template names the pool
/// template it fills (a public <see cref="Prefab"/> field of the pool manager, such as "LittleBug" or
/// "BulletNormalBug") and describes its objects: picture or rig, sorting, scale, collider, body, layer, lines,
/// trails, particles, and components by name with their values. Each file belongs to one part of the game, so
/// their authors never edit the same file; a name given twice keeps the first and is reported.
/// </summary>
public sealed class PoolTemplateLibrary
{
    public const string Folder = "Pools";

    private readonly Dictionary<string, Prefab> prefabs = new(StringComparer.Ordinal);
    private readonly List<string> order = new();

    private PoolTemplateLibrary()
    {
    }

    /// <summary>Template names in file order.</summary>
    public IReadOnlyList<string> Names => order;

    /// <summary>Reads every template file of the engine's resources; problems are logged with file and member.</summary>
    public static PoolTemplateLibrary Load(GameEngine engine)
    {
        var library = new PoolTemplateLibrary();
        foreach (var asset in engine.Resources.LoadAllTexts(Folder))
        {
            library.Add(asset.Path, asset.Text, engine.Log);
        }
        return library;
    }

    /// <summary>Reads templates from one text (a file of <see cref="Folder"/>, or a test's own).</summary>
    public static PoolTemplateLibrary FromText(string file, string text, Logger log)
    {
        var library = new PoolTemplateLibrary();
        library.Add(file, text, log);
        return library;
    }

    public Prefab? Get(string name) => prefabs.TryGetValue(name, out var p) ? p : null;

    /// <summary>
    /// Sets every public <see cref="Prefab"/> field of <paramref name="target"/> that a template is named after and
    /// that is still empty; returns how many. A template that matches no field is reported.
    /// </summary>
    public int ApplyTo(object target, Logger log)
    {
        int set = 0;
        var type = target.GetType();
        foreach (var name in order)
        {
            var field = type.GetField(name, BindingFlags.Public | BindingFlags.Instance);
            if (field is null || field.FieldType != typeof(Prefab))
            {
                log.Warning($"Pool templates: '{name}' names no template field of {type.Name}; it is not used.");
                continue;
            }
            if (field.GetValue(target) is not null) continue;
            field.SetValue(target, prefabs[name]);
            set++;
        }
        return set;
    }

    private void Add(string file, string text, Logger log)
    {
        var report = new TemplateReport(file, log);
        foreach (var node in TemplateReader.Read(file, text, log))
        {
            if (prefabs.ContainsKey(node.Name))
            {
                report.Warn(node.Where, "a second template of this name; the first is kept");
                continue;
            }
            var builder = new TemplateBuilder(node, report);
            prefabs[node.Name] = new Prefab(node.Name, builder.Build) { ActiveOnCreate = node.Active };
            order.Add(node.Name);
        }
    }
}
