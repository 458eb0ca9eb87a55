/*
 * Turns JSON template files into prefabs that build whole object trees on demand. Load works in
 * two stages: ReadFile first collects the raw members of the files, then Merge lays each template
 * over the one it is like, and a TemplateReader turns the result into a node tree kept in an
 * Entry. The entry's prefab calls Build later, for each object it makes, so the node tree is read
 * many times and must stay unchanged. Build makes the children, then adds the components, then
 * links references between them. InstallInto hands the prefabs to the pool manager's fields by
 * name, after Load.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The templates of pooled objects described as data in <c>Resources/Pools/*.json</c>: each names its object, the
/// named pool it fills, its sprite, scale, collider, layer, sorting, effects and components by registered name, and
/// its children. A template may start from another one (<c>"like"</c>) and override its top members. Problems are
/// logged with the file and the member; a broken template is left out and the pool it would fill makes empty objects.
/// </summary>
public sealed class PoolTemplates
{
    public const string Folder = "Pools";

    /// <summary>
    /// Members handled here and not by the node itself: Merge follows "like" and Load reads "pool".
    /// They are passed to the reader with each template's top node.
    /// </summary>
    private static readonly string[] TemplateOnly = { "pool", "like" };

    /// <summary>
    /// Kept past loading, because Build creates child objects and logs through it whenever a prefab
    /// is used.
    /// </summary>
    private readonly GameEngine engine;
    private readonly Dictionary<string, Entry> byName = new(StringComparer.Ordinal);
    /// <summary>
    /// The same entries as byName, in reading order, which fixes the order in which InstallInto
    /// sets the pools.
    /// </summary>
    private readonly List<Entry> ordered = new();

    private PoolTemplates(GameEngine engine) => this.engine = engine;

    /// <summary>Problems reported while reading.</summary>
    public int ProblemCount { get; private set; }

    /// <summary>Template names in file order.</summary>
    public IEnumerable<string> Names
    {
        get
        {
            foreach (var e in ordered) yield return e.Name;
        }
    }

    /// <summary>Reads every template file of the folder (in name order) with the components of <paramref name="registry"/>.</summary>
    public static PoolTemplates Load(GameEngine engine, ComponentRegistry registry, string folder = Folder)
    {
        // Made before any template is read, because the prefabs' build delegates call back into
        // this instance.
        var result = new PoolTemplates(engine);
        var raw = new List<Raw>();
        var reports = new List<DataFileReport>();
        foreach (var asset in engine.Resources.LoadAllTexts(folder))
        {
            var report = new DataFileReport(asset.Path, engine.Log);
            reports.Add(report);
            ReadFile(asset.Text, report, raw);
        }
        // Filled only after the last file is read, so "like" may name a template that stands later
        // or in another file. The first template of a name wins.
        var rawByName = new Dictionary<string, Raw>(StringComparer.Ordinal);
        foreach (var r in raw)
        {
            if (!rawByName.TryAdd(r.Name, r)) r.Report.Error(r.Where + ".name", $"a template named '{r.Name}' is already defined; this one is left out");
        }
        foreach (var r in raw)
        {
            // Skips a duplicate: the map holds another Raw under its name, so reference identity
            // tells the kept one from the rest.
            if (!ReferenceEquals(rawByName[r.Name], r)) continue;
            // A fresh set for each template, since "seen" describes one chain; two templates may
            // share a base without this counting as a loop.
            var members = Merge(r, rawByName, new HashSet<string>(StringComparer.Ordinal));
            if (members is null) continue;
            var reader = new TemplateReader(registry, engine.Rendering.Sprites, r.Report);
            members["name"] = r.NameElement;
            var node = reader.Read(members, r.Where, "", TemplateOnly);
            reader.CheckReferences(node, r.Name);
            string? pool = null;
            if (members.TryGetValue("pool", out var p))
            {
                // A "pool" that is not a string costs the template only its pool; it is still
                // built and found by Get.
                if (p.ValueKind == JsonValueKind.String) pool = p.GetString();
                else r.Report.Warn(r.Where + ".pool", $"expected the name of a pool's template, found {TemplateValues.Show(p)}; the template fills no pool");
            }
            var entry = new Entry(r.Name, pool, node, r.Report, r.Where);
            // The entry comes first and its prefab second, because the delegate captures the entry
            // it builds from.
            entry.Prefab = new Prefab(r.Name, o => result.Build(entry, o)) { ActiveOnCreate = node.Active };
            result.byName[r.Name] = entry;
            result.ordered.Add(entry);
        }
        // Summed last, since merging and reading members add to the same reports as ReadFile does.
        foreach (var report in reports) result.ProblemCount += report.Count;
        return result;
    }

    /// <summary>The template of that name; null (and a warning) when there is none.</summary>
    public Prefab? Get(string name)
    {
        if (byName.TryGetValue(name, out var e)) return e.Prefab;
        engine.Log.Warning($"{Folder}: no template named '{name}'.");
        return null;
    }

    /// <summary>
    /// Logs nothing when the name is unknown, unlike Get.
    /// </summary>
    public bool Contains(string name) => byName.ContainsKey(name);

    /// <summary>
    /// Sets each template that names a pool as that pool's template on the manager, before it is first switched on.
    /// A pool the manager does not have is logged with the file and member. Returns how many were set.
    /// </summary>
    public int InstallInto(ObjectPoolerManager manager)
    {
        int set = 0;
        foreach (var e in ordered)
        {
            if (e.Pool is null) continue;
            // The match is case-sensitive and sees public instance fields only.
            var field = typeof(ObjectPoolerManager).GetField(e.Pool, BindingFlags.Public | BindingFlags.Instance);
            if (field is null || field.FieldType != typeof(Prefab))
            {
                e.Report.Warn(e.Where + ".pool", $"the pool manager has no template '{e.Pool}'; the template fills no pool");
                // Counted by hand, because Load has already added up the reports' own counts.
                ProblemCount++;
                continue;
            }
            // Replaces whatever the field holds, so of two templates naming one pool the later in
            // order stays, and both are counted.
            field.SetValue(manager, e.Prefab);
            set++;
        }
        return set;
    }

    private static void ReadFile(string text, DataFileReport report, List<Raw> raw)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            report.Error("", $"not valid JSON (line {((e.LineNumber ?? 0) + 1).ToString(CultureInfo.InvariantCulture)}): {e.Message.Split('\n')[0]}; no template is read from it");
            return;
        }
        using (doc)
        {
            var root = doc.RootElement;
            // The kind is tested first because TryGetProperty throws on anything but an object.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("templates", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                report.Error("", "expected an object with an array \"templates\"; no template is read from it");
                return;
            }
            foreach (var p in root.EnumerateObject())
            {
                if (p.Name != "templates") report.Warn(p.Name, "unknown member; ignored");
            }
            int i = 0;
            foreach (var t in list.EnumerateArray())
            {
                string where = $"templates[{i.ToString(CultureInfo.InvariantCulture)}]";
                // Advanced before the checks, so skipped elements count too and "templates[2]" is
                // always the third element of the array.
                i++;
                if (t.ValueKind != JsonValueKind.Object)
                {
                    report.Warn(where, "expected an object; skipped");
                    continue;
                }
                if (!t.TryGetProperty("name", out var name) || name.ValueKind != JsonValueKind.String || name.GetString() is not { Length: > 0 } n)
                {
                    report.Error(where + ".name", "a template needs a name; skipped");
                    continue;
                }
                // Cloned because elements of a JsonDocument can't be read once it is disposed, and
                // these are used after the using block ends.
                raw.Add(new Raw(n, where + " (" + n + ")", TemplateReader.Members(t.Clone()), name.Clone(), report));
            }
        }
    }

    /// <summary>The template's members over those of the template it is like, recursively; null on a broken chain.</summary>
    private static Dictionary<string, JsonElement>? Merge(Raw r, Dictionary<string, Raw> all, HashSet<string> seen)
    {
        if (!seen.Add(r.Name))
        {
            r.Report.Error(r.Where + ".like", "the chain of \"like\" comes back to this template; it is left out");
            return null;
        }
        // The end of the chain returns a copy, since the callers remove and overwrite members
        // while the Raw may be the base of other templates.
        if (!r.Members.TryGetValue("like", out var like)) return new Dictionary<string, JsonElement>(r.Members, StringComparer.Ordinal);
        if (like.ValueKind != JsonValueKind.String || !all.TryGetValue(like.GetString()!, out var baseRaw))
        {
            r.Report.Error(r.Where + ".like", $"no template named {TemplateValues.Show(like)}; this template is left out");
            return null;
        }
        var merged = Merge(baseRaw, all, seen);
        if (merged is null) return null;
        // A pool is not inherited: if B is like A and A fills "LittleBug", B fills no pool unless
        // it names one itself.
        merged.Remove("pool");
        // Whole members are replaced, not combined. With "scale" and "children" in the base and
        // only "children" here, the result has the base's scale and none of its children.
        foreach (var (k, v) in r.Members) merged[k] = v;
        merged.Remove("like");
        return merged;
    }

    /// <summary>
    /// Fills an object the prefab has already made. The whole tree stands before the first
    /// component is added, and references wait until the last one is.
    /// </summary>
    private void Build(Entry entry, SceneObject root)
    {
        var made = new List<(TemplateNode Node, SceneObject Object)>();
        root.Layer = entry.Node.Layer;
        if (entry.Node.Tag is { } tag) root.Tag = tag;
        root.Transform.LocalScale = entry.Node.Scale;
        made.Add((entry.Node, root));
        MakeChildren(entry.Node, root, made);

        var pending = new List<(Component Component, ComponentPlan Plan)>();
        foreach (var (node, o) in made)
        {
            foreach (var plan in node.Components)
            {
                Component c;
                try
                {
                    c = (Component)Activator.CreateInstance(plan.Type)!;
                }
                catch (Exception e) when (e is TargetInvocationException or MissingMethodException)
                {
                    // The reflection wrapper's own message says little, so the constructor's
                    // exception is shown when there is one. Only this component is dropped; the
                    // rest of the object is still built.
                    engine.Log.Error($"{entry.Report.FileName}: {plan.Where}: {plan.Type.Name} could not be made: {e.InnerException?.Message ?? e.Message}");
                    continue;
                }
                // Fields are the game's data and are seen by Awake; properties of engine components need the object.
                foreach (var m in plan.Members)
                {
                    if (m.References is null && m.IsField) m.Set(c, m.Value);
                }
                o.AddComponent(c);
                foreach (var m in plan.Members)
                {
                    if (m.References is null && !m.IsField) m.Set(c, m.Value);
                }
                // A rig is built from its data when the component is added, before its members were set.
                if (c is SkeletonAnimation rig && (rig.DataName is not null || rig.Data is not null)) rig.Initialize(overwrite: true);
                // References are set in a second pass, because they may point to a component added
                // later, on this object or another of the tree.
                pending.Add((c, plan));
            }
        }
        foreach (var (c, plan) in pending)
        {
            foreach (var m in plan.Members)
            {
                if (m.References is not null) SetReference(entry, root, c, m);
            }
        }
    }

    /// <summary>
    /// Depth first, each parent listed before its children, so components are added in that order
    /// too.
    /// </summary>
    private void MakeChildren(TemplateNode node, SceneObject parent, List<(TemplateNode, SceneObject)> made)
    {
        foreach (var child in node.Children)
        {
            var o = engine.CreateObject(child.Name, child.Active);
            o.Transform.SetParent(parent.Transform, worldPositionStays: false);
            o.Transform.SetLocalPositionAndRotation(child.Position, child.Rotation);
            o.Transform.LocalScale = child.Scale;
            o.Layer = child.Layer;
            if (child.Tag is { } tag) o.Tag = tag;
            made.Add((child, o));
            MakeChildren(child, o, made);
        }
    }

    /// <summary>
    /// Looks up each path from the template's root, not from the object that holds the component;
    /// an empty path means the root itself.
    /// </summary>
    private void SetReference(Entry entry, SceneObject root, Component target, MemberValue m)
    {
        var element = m.Many ? TemplateValues.ElementOf(m.Type)! : m.Type;
        var items = new List<object?>(m.References!.Length);
        foreach (var path in m.References)
        {
            var o = path.Length == 0 ? root : root.FindChild(path);
            object? value = o is null ? null : Resolve(o, element);
            if (value is null) engine.Log.Error($"{entry.Report.FileName}: {m.Where}: '{path}' holds no {element.Name}; left unset");
            // A path that finds nothing still adds null, so the other items keep their positions.
            items.Add(value);
        }
        // A single reference takes the first item, so its member must carry at least one path.
        m.Set(target, m.Many ? TemplateValues.MakeCollection(m.Type, element, items) : items[0]);
    }

    /// <summary>
    /// The first component that is of the type, derives from it or implements it; null when none
    /// does.
    /// </summary>
    private static object? Resolve(SceneObject o, Type type)
    {
        if (type == typeof(SceneObject)) return o;
        if (type == typeof(Transform)) return o.Transform;
        var list = o.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (type.IsInstanceOfType(list[i])) return list[i];
        }
        return null;
    }

    private sealed record Raw(string Name, string Where, Dictionary<string, JsonElement> Members, JsonElement NameElement, DataFileReport Report);

    /// <summary>
    /// Prefab is null from construction until Load sets it in the next statement, before the entry
    /// is listed anywhere.
    /// </summary>
    private sealed class Entry(string name, string? pool, TemplateNode node, DataFileReport report, string where)
    {
        public string Name { get; } = name;
        public string? Pool { get; } = pool;
        public TemplateNode Node { get; } = node;
        public DataFileReport Report { get; } = report;
        public string Where { get; } = where;
        public Prefab Prefab { get; set; } = null!;
    }
}
