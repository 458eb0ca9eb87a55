/*
 * Turns the JSON of a template into a tree of TemplateNode objects that describe what to build,
 * without creating a scene object. Read handles one node and calls itself for each child, while
 * ReadSprite, ReadCollider, ReadBody and ReadComponent append ComponentPlan entries to the node
 * they are given. Apart from the two members ReadBody sets itself, plan members go through Add,
 * which finds the member by reflection and stores either a value converted by TemplateValues or
 * the paths of the objects it names. CheckReferences needs the finished tree, so it has to run
 * after Read has returned for the root. Problems go to the one report passed to the constructor,
 * and reading carries on.
 */
using System.Reflection;
using System.Text.Json;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// Reads template nodes from their JSON objects: placement, layer, the sprite, collider and body shorthands, the
/// listed components with their members, and the children. Every problem is reported with the member's path and
/// left at its default, so one bad value never loses the rest of the template.
/// </summary>
internal sealed class TemplateReader
{
    /// <summary>
    /// Read warns about a key that is neither here nor in its skip list, so a member newly handled
    /// by Read has to be added here too, or it would be used and reported as unknown. The match is
    /// case-sensitive.
    /// </summary>
    private static readonly string[] NodeMembers =
    {
        "name", "layer", "tag", "active", "position", "rotation", "scale", "sprite", "color", "sortingLayer", "sortingOrder",
        "collider", "body", "components", "children",
    };

    // Component numbers that may be below zero: draw order, turns, angles, a pull upwards, a speed towards the
    // centre. Every other number of a component (lifetimes, durations, sizes, counts, rates, speeds, hit points,
    // type numbers) is a length or an amount, and a negative one is a slip.
    private static readonly HashSet<string> SignedMembers = new(StringComparer.Ordinal)
    {
        "SortingOrder", "StartRotation", "AngularVelocity", "GravityModifier", "StartSpeed", "m_Angle", "m_MinAngle", "m_MaxAngle",
    };

    private readonly ComponentRegistry registry;
    private readonly SpriteCatalog sprites;
    private readonly DataFileReport report;

    public TemplateReader(ComponentRegistry registry, SpriteCatalog sprites, DataFileReport report)
    {
        this.registry = registry;
        this.sprites = sprites;
        this.report = report;
    }

    /// <summary>Reads a node from its members; <paramref name="skip"/> names members the caller reads itself.</summary>
    public TemplateNode Read(IReadOnlyDictionary<string, JsonElement> members, string where, string path, string[]? skip = null)
    {
        // The path is relative to the node whose path is empty, and it is the key that references
        // are matched against in CheckReferences.
        var node = new TemplateNode { Path = path };
        foreach (var (key, _) in members)
        {
            // This only reports the key. The reads below ask for members by name, so an unknown
            // one is never looked at again.
            if (Array.IndexOf(NodeMembers, key) < 0 && (skip is null || Array.IndexOf(skip, key) < 0)) report.Warn(where + "." + key, "unknown member; ignored");
        }
        // String gives null both for an absent name and for one of the wrong kind, so a name such
        // as 5 is reported twice: once as not a string, once as missing.
        node.Name = String(members, "name", where) ?? "";
        if (node.Name.Length == 0) report.Warn(where + ".name", "missing; the object is named \"Object\"");
        if (node.Name.Length == 0) node.Name = "Object";
        if (members.TryGetValue("layer", out var layer))
        {
            // The kind is tested first because TryGetInt32 throws on anything but a JSON number.
            // It returns false for a fraction, so 1.5 ends in the warning just as 32 does.
            if (layer.ValueKind == JsonValueKind.Number && layer.TryGetInt32(out var l) && l is >= 0 and <= 31) node.Layer = l;
            else report.Warn(where + ".layer", $"expected a layer 0 to 31, found {TemplateValues.Show(layer)}; using 0");
        }
        node.Tag = String(members, "tag", where);
        if (members.TryGetValue("active", out var active))
        {
            if (active.ValueKind is JsonValueKind.True or JsonValueKind.False) node.Active = active.GetBoolean();
            else report.Warn(where + ".active", $"expected true or false, found {TemplateValues.Show(active)}; using true");
        }
        if (members.TryGetValue("position", out var pos))
        {
            if (TemplateValues.TryVector(pos, out var p)) node.Position = p;
            else report.Warn(where + ".position", $"expected [x, y], found {TemplateValues.Show(pos)}; using [0, 0]");
        }
        if (members.TryGetValue("rotation", out var rot))
        {
            if (TemplateValues.TryNumber(rot, out var r)) node.Rotation = (float)r;
            else report.Warn(where + ".rotation", $"expected degrees, found {TemplateValues.Show(rot)}; using 0");
        }
        if (members.TryGetValue("scale", out var scale))
        {
            if (TemplateValues.TryVector(scale, out var s)) node.Scale = s;
            else report.Warn(where + ".scale", $"expected a number or [x, y], found {TemplateValues.Show(scale)}; using 1");
        }
        // The order of these calls fixes the order of node.Components: sprite, collider, body,
        // then the listed components in array order, wherever the members stand in the JSON.
        ReadSprite(members, where, node);
        if (members.TryGetValue("collider", out var collider)) ReadCollider(collider, where + ".collider", node);
        if (members.TryGetValue("body", out var body)) ReadBody(body, where + ".body", node);
        if (members.TryGetValue("components", out var components))
        {
            if (components.ValueKind != JsonValueKind.Array) report.Warn(where + ".components", "expected an array; ignored");
            else
            {
                int i = 0;
                // The index goes up for skipped entries too, so the reported position matches the
                // one in the JSON array.
                foreach (var c in components.EnumerateArray()) ReadComponent(c, $"{where}.components[{NumberText.Of(i++)}]", node);
            }
        }
        if (members.TryGetValue("children", out var children))
        {
            if (children.ValueKind != JsonValueKind.Array) report.Warn(where + ".children", "expected an array; ignored");
            else
            {
                int i = 0;
                foreach (var c in children.EnumerateArray())
                {
                    string at = $"{where}.children[{NumberText.Of(i++)}]";
                    if (c.ValueKind != JsonValueKind.Object)
                    {
                        report.Warn(at, "expected an object; skipped");
                        continue;
                    }
                    var childMembers = Members(c);
                    // The name is needed before the recursive call because the child's path is
                    // built from it; a missing or non-string name falls back to "Object", as it
                    // does in Read. Under a root with an empty path, a child "Gun" gets the path
                    // "Gun" and its own child "Muzzle" gets "Gun/Muzzle". Siblings with the same
                    // name share one path.
                    var childName = childMembers.TryGetValue("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : "Object";
                    // No skip list is handed down, so extra members that a caller reads itself are
                    // accepted on the top node only and reported as unknown on a child.
                    node.Children.Add(Read(childMembers, at, path.Length == 0 ? childName : path + "/" + childName));
                }
            }
        }
        return node;
    }

    /// <summary>
    /// Copies an object's properties into a case-sensitive lookup; when a name occurs twice, the
    /// last value wins. EnumerateObject throws on any other kind, so callers check for an object
    /// first. The elements still belong to their JsonDocument and can be read only until it is
    /// disposed.
    /// </summary>
    public static Dictionary<string, JsonElement> Members(JsonElement obj)
    {
        var d = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var p in obj.EnumerateObject()) d[p.Name] = p.Value;
        return d;
    }

    /// <summary>Reports every reference that names no object of the template.</summary>
    public void CheckReferences(TemplateNode root, string where)
    {
        var paths = new HashSet<string>(StringComparer.Ordinal);
        // Collecting the whole tree first lets a reference point to any node, including one that
        // comes later or lies in another branch.
        Collect(root, paths);
        Check(root);

        void Check(TemplateNode node)
        {
            foreach (var plan in node.Components)
            {
                // Runs backwards because RemoveAt shifts the later entries down; going forwards
                // would step over the member after a removed one.
                for (int i = plan.Members.Count - 1; i >= 0; i--)
                {
                    var m = plan.Members[i];
                    // Null References mark a member that holds a plain converted value, which has
                    // no path to check.
                    if (m.References is null) continue;
                    foreach (var r in m.References)
                    {
                        if (paths.Contains(r)) continue;
                        report.Warn(m.Where, $"no object '{r}' in template '{where}'; the member is left unset");
                        // One unknown path drops the whole member, even when it is an array whose
                        // other paths exist. The break then matters: going on could remove a
                        // second, unrelated entry at the same index.
                        plan.Members.RemoveAt(i);
                        break;
                    }
                }
            }
            foreach (var c in node.Children) Check(c);
        }

        static void Collect(TemplateNode node, HashSet<string> paths)
        {
            paths.Add(node.Path);
            foreach (var c in node.Children) Collect(c, paths);
        }
    }

    /// <summary>
    /// Gathers the four flat sprite members of a node into one SpriteRenderer plan, translating
    /// their JSON names to the renderer's member names.
    /// </summary>
    private void ReadSprite(IReadOnlyDictionary<string, JsonElement> members, string where, TemplateNode node)
    {
        bool hasSprite = members.TryGetValue("sprite", out var sprite);
        if (!hasSprite)
        {
            // Without a sprite there is no renderer plan to hold these three, so each one present
            // is reported rather than dropped silently.
            foreach (var key in new[] { "color", "sortingLayer", "sortingOrder" })
            {
                if (members.ContainsKey(key)) report.Warn(where + "." + key, "only used with \"sprite\"; ignored");
            }
            return;
        }
        var plan = new ComponentPlan(typeof(SpriteRenderer), where + ".sprite");
        Add(plan, "Sprite", sprite, where + ".sprite");
        if (members.TryGetValue("color", out var color)) Add(plan, "Color", color, where + ".color");
        if (members.TryGetValue("sortingLayer", out var layer)) Add(plan, "SortingLayerName", layer, where + ".sortingLayer");
        if (members.TryGetValue("sortingOrder", out var order)) Add(plan, "SortingOrder", order, where + ".sortingOrder");
        // The plan is added even when Add refused a value, so a misspelt sprite name still leaves
        // a node with a SpriteRenderer whose Sprite is not set by the plan.
        node.Components.Add(plan);
    }

    /// <summary>
    /// Picks the collider type from "shape", then maps the remaining keys to members of that type.
    /// Without a known shape there is no type to plan for, so the whole collider is left out.
    /// </summary>
    private void ReadCollider(JsonElement v, string where, TemplateNode node)
    {
        if (v.ValueKind != JsonValueKind.Object)
        {
            report.Warn(where, $"expected an object with \"shape\", found {TemplateValues.Show(v)}; no collider");
            return;
        }
        var members = Members(v);
        var shape = members.TryGetValue("shape", out var s) && s.ValueKind == JsonValueKind.String ? s.GetString() : null;
        Type? type = shape switch
        {
            "box" => typeof(BoxCollider),
            "circle" => typeof(CircleCollider),
            "capsule" => typeof(CapsuleCollider),
            _ => null,
        };
        if (type is null)
        {
            report.Warn(where + ".shape", $"expected \"box\", \"circle\" or \"capsule\", found {(shape is null ? "nothing" : $"\"{shape}\"")}; no collider");
            return;
        }
        // The shape's extent is what it hits with; left out, the collider's own default would hit at another size.
        var extent = shape == "circle" ? "radius" : "size";
        // A missing extent is only a warning; the plan is still made. Box and capsule are both
        // measured by "size", only the circle by "radius".
        if (!members.ContainsKey(extent)) report.Warn(where + "." + extent, $"missing for a {shape}; the collider keeps its default {extent}");
        var plan = new ComponentPlan(type, where);
        foreach (var (key, value) in members)
        {
            // An empty string marks the key already used to choose the type, and "?" marks an
            // unknown one. A key that belongs to another shape, such as "radius" on a box, is
            // still mapped here; whether the chosen type has that member is decided by FindMember
            // inside Add.
            string member = key switch
            {
                "shape" => "",
                "size" => "Size",
                "radius" => "Radius",
                "offset" => "Offset",
                "direction" => "Direction",
                "trigger" => "IsTrigger",
                _ => "?",
            };
            if (member.Length == 0) continue;
            if (member == "?") report.Warn(where + "." + key, "unknown member; ignored");
            else Add(plan, member, value, where + "." + key);
        }
        node.Components.Add(plan);
    }

    /// <summary>
    /// Accepts just the two words below; any other value, of whatever kind, leaves the node without
    /// a body plan.
    /// </summary>
    private void ReadBody(JsonElement v, string where, TemplateNode node)
    {
        var kind = v.ValueKind == JsonValueKind.String ? v.GetString() : null;
        RigidBodyType type;
        switch (kind)
        {
            case "kinematic":
                type = RigidBodyType.Kinematic;
                break;
            case "dynamic":
                type = RigidBodyType.Dynamic;
                break;
            default:
                report.Warn(where, $"expected \"kinematic\" or \"dynamic\", found {TemplateValues.Show(v)}; no body");
                return;
        }
        var plan = new ComponentPlan(typeof(RigidBody), where);
        // The value is set directly rather than through Add, because the JSON word is not the
        // enum's own name. Both members are looked up as properties, so turning one into a field
        // would make GetProperty return null.
        plan.Members.Add(new MemberValue { Member = typeof(RigidBody).GetProperty(nameof(RigidBody.BodyType))!, Type = typeof(RigidBodyType), Value = type, Where = where });
        // A dynamic body is planned with a gravity scale of 0, so gravity does not pull it unless
        // something sets the scale later. A kinematic body gets no such entry and keeps
        // RigidBody's own value.
        if (type == RigidBodyType.Dynamic)
        {
            plan.Members.Add(new MemberValue { Member = typeof(RigidBody).GetProperty(nameof(RigidBody.GravityScale))!, Type = typeof(float), Value = 0f, Where = where });
        }
        node.Components.Add(plan);
    }

    /// <summary>
    /// Looks up the component type by its registered name and passes every other key to Add as the
    /// exact name of a member of that type.
    /// </summary>
    private void ReadComponent(JsonElement v, string where, TemplateNode node)
    {
        if (v.ValueKind != JsonValueKind.Object)
        {
            report.Warn(where, "expected an object with \"type\"; skipped");
            return;
        }
        var members = Members(v);
        var typeName = members.TryGetValue("type", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString() : null;
        if (typeName is null || !registry.TryGet(typeName, out var type))
        {
            // An unusable type is an error, not a warning, since the whole component is lost and
            // not just one value.
            report.Error(where + ".type", typeName is null ? "missing; the component is skipped" : $"no component is registered as '{typeName}'; skipped");
            return;
        }
        var plan = new ComponentPlan(type, where);
        foreach (var (key, value) in members)
        {
            // "type" is reserved for the lookup above, so a component member spelt exactly like
            // that cannot be set from a template.
            if (key != "type") Add(plan, key, value, where + "." + key);
        }
        node.Components.Add(plan);
    }

    /// <summary>
    /// Adds one member to the plan or reports why not; the plan itself is kept either way. The
    /// checks run in a fixed order: the member must exist, references are split off, negative
    /// amounts are refused, and only then is the value converted.
    /// </summary>
    private void Add(ComponentPlan plan, string name, JsonElement value, string where)
    {
        var (member, type) = FindMember(plan.Type, name);
        if (member is null || type is null)
        {
            report.Warn(where, $"{plan.Type.Name} has no settable member '{name}'; ignored");
            return;
        }
        var element = TemplateValues.ElementOf(type);
        // References are stored as path strings and never reach TryConvert, which has no
        // conversion for such types. CheckReferences tests the paths once the tree is complete.
        if (TemplateValues.IsReference(type) || (element is not null && TemplateValues.IsReference(element)))
        {
            // In this branch either the type or its element is a reference, so if the type itself
            // is not, it must be an array or list of them.
            bool many = !TemplateValues.IsReference(type);
            var paths = new List<string>();
            if (!many && value.ValueKind == JsonValueKind.String) paths.Add(value.GetString()!);
            else if (many && value.ValueKind == JsonValueKind.Array)
            {
                foreach (var item in value.EnumerateArray())
                {
                    if (item.ValueKind != JsonValueKind.String)
                    {
                        report.Warn(where, $"expected paths of objects in the template, found {TemplateValues.Show(item)}; the member is left unset");
                        // Leaving here discards the paths gathered so far, so a list is taken
                        // whole or not at all.
                        return;
                    }
                    paths.Add(item.GetString()!);
                }
            }
            else
            {
                report.Warn(where, $"expected {(many ? "an array of paths" : "the path of an object")} in the template (\"\" for its root), found {TemplateValues.Show(value)}; the member is left unset");
                return;
            }
            plan.Members.Add(new MemberValue { Member = member, Type = type, References = paths.ToArray(), Many = many, Where = where });
            return;
        }
        // This has to come before the conversion, which would accept -5 for a float without
        // complaint. SignedMembers is matched by member name alone, so an entry there applies to
        // every component type with a member of that name.
        if (!SignedMembers.Contains(name) && Negative(value, type))
        {
            report.Warn(where, $"{TemplateValues.Show(value)} is below zero, which {plan.Type.Name}.{name} cannot be; the member keeps its default");
            return;
        }
        if (!TemplateValues.TryConvert(value, type, sprites, out var converted, out var error))
        {
            report.Warn(where, error + "; the member keeps its default");
            return;
        }
        plan.Members.Add(new MemberValue { Member = member, Type = type, Value = converted, Where = where });
    }

    // An amount below zero: a number of a numeric member, or either end of a [min, max] range. Points and offsets
    // may lie anywhere.
    private static bool Negative(JsonElement v, Type type)
    {
        // A float? member is judged as a float.
        type = Nullable.GetUnderlyingType(type) ?? type;
        bool amount = type == typeof(int) || type == typeof(float) || type == typeof(double) || type.IsEnum;
        // For -2, a float, enum or MinMaxFloat member gives true; a Vector2 member gives false,
        // because there a single number stands for both coordinates.
        if (v.ValueKind == JsonValueKind.Number) return (amount || type == typeof(MinMaxFloat)) && TemplateValues.TryNumber(v, out var d) && d < 0;
        if (type != typeof(MinMaxFloat) || v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 2) return false;
        // The range [-1, 3] gives true. If either end is not a number the answer is false, and
        // TryConvert reports the wrong form instead.
        return TemplateValues.TryNumber(v[0], out var a) && TemplateValues.TryNumber(v[1], out var b) && (a < 0 || b < 0);
    }

    /// <summary>
    /// Finds a public instance member by its exact, case-sensitive name, a field before a property.
    /// Read-only fields, indexers and properties without a public setter count as not found, since
    /// a planned value could not be assigned to them.
    /// </summary>
    private static (MemberInfo? Member, Type? Type) FindMember(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        if (type.GetField(name, flags) is { IsInitOnly: false, IsLiteral: false } f) return (f, f.FieldType);
        if (type.GetProperty(name, flags) is { CanWrite: true } p && p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0) return (p, p.PropertyType);
        return (null, null);
    }

    /// <summary>
    /// Null covers both an absent member, which is silent, and one of the wrong kind, which is
    /// reported here; callers cannot tell the two apart.
    /// </summary>
    private string? String(IReadOnlyDictionary<string, JsonElement> members, string key, string where)
    {
        if (!members.TryGetValue(key, out var v)) return null;
        if (v.ValueKind == JsonValueKind.String) return v.GetString();
        report.Warn(where + "." + key, $"expected a string, found {TemplateValues.Show(v)}; ignored");
        return null;
    }
}
