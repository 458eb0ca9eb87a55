using System.Text.Json;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>Reads a pool template file: <c>{ "templates": [ node, ... ] }</c>, each node an object of the template tree.</summary>
internal static class TemplateReader
{
    public static List<TemplateNode> Read(string file, string text, Logger log)
    {
        var report = new TemplateReport(file, log);
        var result = new List<TemplateNode>();
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            report.Error("$", $"not valid JSON (line {(e.LineNumber ?? 0) + 1}): {e.Message.Split('\n')[0]}; no template is read from it");
            return result;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                report.Error("$", "expected an object with a \"templates\" list; no template is read from it");
                return result;
            }
            var root = new TemplateMembers(doc.RootElement.Clone(), "$", report);
            foreach (var raw in root.Objects("templates"))
            {
                var name = raw.Peek("name");
                var t = name is { Length: > 0 } ? raw.Renamed($"template '{name}'") : raw;
                var node = ReadNode(t, isRoot: true);
                if (node.Name.Length == 0)
                {
                    report.Error(t.Path, "a template needs a \"name\"; skipped");
                    continue;
                }
                result.Add(node);
            }
            root.WarnUnknown();
        }
        return result;
    }

    private static TemplateNode ReadNode(TemplateMembers m, bool isRoot)
    {
        var node = new TemplateNode
        {
            Name = m.String("name", "") ?? "",
            Active = m.Bool("active", true),
            Layer = m.Int("layer", -1, -1, 31),
            Position = m.Vector("position", default),
            Rotation = m.Float("rotation", 0f, -3600f, 3600f),
            Scale = m.Vector("scale", System.Numerics.Vector2.One, allowNumber: true),
            Sprite = m.String("sprite"),
            Color = m.Color("color", Color.White),
            SortingLayer = m.String("sortingLayer"),
            SortingOrder = m.Int("sortingOrder", 0, -32768, 32767),
            Additive = m.Bool("additive", false),
            Skeleton = m.String("skeleton"),
            Animation = m.String("animation"),
            Body = m.String("body"),
        };
        node.Where = isRoot ? $"template '{node.Name}'" : m.Path;
        // The pool keeps a template's first objects on for a second at loading when it asks for a warm-up.
        if (isRoot) node.Active = m.Bool("warmUp", false);
        else m.TryGet("warmUp", out _);
        if (!isRoot && node.Name.Length == 0) node.Name = "Child";
        if (node.Body is not null and not ("kinematic" or "dynamic"))
        {
            m.Report.Warn(m.Member("body"), $"\"{node.Body}\" is neither \"kinematic\" nor \"dynamic\"; kinematic is used");
            node.Body = "kinematic";
        }
        if (m.Object("collider") is { } c) node.Collider = ReadCollider(c);
        if (m.Object("line") is { } l) node.Line = ReadLine(l);
        if (m.Object("trail") is { } tr) node.Trail = ReadTrail(tr);
        if (m.Object("particles") is { } p) node.Particles = ReadParticles(p);
        foreach (var comp in m.Objects("components"))
        {
            var type = comp.Peek("type");
            var named = type is { Length: > 0 } ? comp.Renamed($"{m.Path} > {type}") : comp;
            var spec = new ComponentSpec { Type = named.String("type", "") ?? "", Where = named.Path };
            foreach (var (name, value) in named.Entries("fields")) spec.Fields.Add((name, value, named.Path + "." + name));
            named.WarnUnknown();
            if (spec.Type.Length == 0) m.Report.Warn(comp.Path, "a component needs a \"type\"; skipped");
            else node.Components.Add(spec);
        }
        foreach (var child in m.Objects("children"))
        {
            var childName = child.Peek("name");
            node.Children.Add(ReadNode(childName is { Length: > 0 } ? child.Renamed($"{m.Path} > {childName}") : child, isRoot: false));
        }
        m.WarnUnknown();
        return node;
    }

    private static ColliderSpec ReadCollider(TemplateMembers m)
    {
        var spec = new ColliderSpec
        {
            Shape = m.String("shape", "circle") ?? "circle",
            Radius = m.Float("radius", 0.5f, 0f, 100f),
            Size = m.Vector("size", System.Numerics.Vector2.One),
            Offset = m.Vector("offset", default),
            Horizontal = m.String("direction", "vertical") == "horizontal",
        };
        if (spec.Shape is not ("circle" or "box" or "capsule"))
        {
            m.Report.Warn(m.Member("shape"), $"\"{spec.Shape}\" is not circle, box or capsule; circle is used");
            spec.Shape = "circle";
        }
        m.WarnUnknown();
        return spec;
    }

    private static LineSpec ReadLine(TemplateMembers m)
    {
        var spec = new LineSpec
        {
            Width = m.Float("width", 0.1f, 0f, 100f),
            Color = m.Color("color", Color.White),
            Texture = m.String("texture"),
            WorldSpace = m.Bool("worldSpace", false),
        };
        spec.EndWidth = m.Float("endWidth", spec.Width, 0f, 100f);
        if (m.TryGet("endColor", out _)) spec.EndColor = m.Color("endColor", spec.Color);
        if (m.TryGet("points", out var pts))
        {
            var list = new List<System.Numerics.Vector2>();
            if (pts.ValueKind == JsonValueKind.Array)
            {
                int i = 0;
                foreach (var p in pts.EnumerateArray())
                {
                    if (TemplateMembers.TryVector(p, false, out var v)) list.Add(v);
                    else m.Report.Warn($"{m.Member("points")}[{i}]", "expected [x, y]; skipped");
                    i++;
                }
            }
            else
            {
                m.Report.Warn(m.Member("points"), "expected a list of [x, y]; the line has no points");
            }
            spec.Points = list.ToArray();
        }
        m.WarnUnknown();
        return spec;
    }

    private static TrailSpec ReadTrail(TemplateMembers m)
    {
        var spec = new TrailSpec
        {
            Time = m.Float("time", 0.3f, 0f, 10f),
            Width = m.Float("width", 0.15f, 0f, 10f),
            EndWidth = m.Float("endWidth", 0f, 0f, 10f),
            Color = m.Color("color", Color.White),
            MinDistance = m.Float("minDistance", 0.1f, 0.001f, 10f),
        };
        spec.EndColor = m.Color("endColor", spec.Color.WithAlpha(0f));
        m.WarnUnknown();
        return spec;
    }

    private static ParticleSpec ReadParticles(TemplateMembers m)
    {
        var spec = new ParticleSpec
        {
            Duration = m.Float("duration", 1f, 0.01f, 600f),
            Loop = m.Bool("loop", false),
            Delay = m.Float("delay", 0f, 0f, 60f),
            Lifetime = m.Range("lifetime", 1f),
            Speed = m.Range("speed", 5f),
            Size = m.Range("size", 0.2f),
            StartRotation = m.Range("rotation", 0f),
            Spin = m.Range("spin", 0f),
            Color = m.Color("color", Color.White),
            Gravity = m.Float("gravity", 0f, -100f, 100f),
            Drag = m.Float("drag", 0f, 0f, 100f),
            Rate = m.Float("rate", 0f, 0f, 10000f),
            Shape = m.String("shape", "circle") ?? "circle",
            ShapeRadius = m.Float("shapeRadius", 0f, 0f, 100f),
            ShapeAngle = m.Float("shapeAngle", 25f, 0f, 180f),
            Sprite = m.String("sprite"),
            Additive = m.Bool("additive", false),
            DisableWhenDone = m.Bool("disableWhenDone", false),
            MaxParticles = m.Int("maxParticles", 200, 1, 100000),
        };
        if (m.TryGet("color2", out _)) spec.Color2 = m.Color("color2", spec.Color);
        if (m.TryGet("fadeTo", out _)) spec.FadeTo = m.Color("fadeTo", Color.White);
        if (m.TryGet("sizeTo", out _)) spec.SizeTo = m.Float("sizeTo", 1f, 0f, 100f);
        var burst = m.Range("burst", 0f);
        spec.Burst = ((int)burst.Min, (int)burst.Max);
        if (spec.Shape is not ("circle" or "cone" or "point"))
        {
            m.Report.Warn(m.Member("shape"), $"\"{spec.Shape}\" is not circle, cone or point; circle is used");
            spec.Shape = "circle";
        }
        m.WarnUnknown();
        return spec;
    }
}
