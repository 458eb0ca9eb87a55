/*
 * Turns one template's node tree into live objects in three passes driven by Build. Shape walks
 * the nodes depth-first, creates the child objects with their built-in parts and notes each node
 * with its object. AddComponents then attaches the named components and queues their reference
 * members, and TemplateFields resolves that queue against the finished root. The two lists are
 * working storage of a single Build, so one build must end before the next starts on the same
 * instance. An instance can build many copies; problems go to the real report until one build has
 * run to its end.
 */
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// Builds the object tree of one template into a new, still inactive root: transforms, layers, pictures, rigs,
/// colliders, bodies, lines, trails and particles first, then the named components (plain values set before their
/// <c>Awake</c>), then the references between objects, once the whole tree exists.
/// </summary>
internal sealed class TemplateBuilder
{
    private readonly TemplateNode template;
    private readonly TemplateReport report;
    /// <summary>
    /// Filled by Shape with a parent ahead of its children, which is also the order in which named
    /// components are attached.
    /// </summary>
    private readonly List<(TemplateNode Node, SceneObject Object)> built = new();
    private readonly List<(Component Component, System.Reflection.MemberInfo Member, Type Type, System.Text.Json.JsonElement Value, string Where)> references = new();
    /// <summary>
    /// Set at the very end of Build, so a build that throws leaves it false and the next one
    /// reports again.
    /// </summary>
    private bool reported;

    public TemplateBuilder(TemplateNode template, TemplateReport report)
    {
        this.template = template;
        this.report = report;
    }

    public void Build(SceneObject root)
    {
        // Drops what a build that threw may have left behind, which would otherwise be processed
        // again with this copy.
        built.Clear();
        references.Clear();
        // Problems of a template are the same for every copy: report them with the first one only.
        var sink = reported ? new TemplateReport(report.File, new Logger(console: null)) : report;
        Shape(template, root, 0, sink, isRoot: true);
        // References wait for this loop to end because a path may lead to a component that a later
        // node gets: a root member naming "Armor" can be resolved only once Armor has its
        // components.
        foreach (var (node, o) in built) AddComponents(node, o, root, sink);
        foreach (var r in references) TemplateFields.SetReference(r.Component, r.Member, r.Type, r.Value, root, r.Where, sink);
        reported = true;
        built.Clear();
        references.Clear();
    }

    private void Shape(TemplateNode node, SceneObject o, int parentLayer, TemplateReport sink, bool isRoot)
    {
        built.Add((node, o));
        // A negative layer means the parent's: under a parent on 8, a child with -1 gets 8 too.
        // The resolved value is what goes down to the children, and a root with -1 gets 0.
        int layer = node.Layer >= 0 ? node.Layer : parentLayer;
        o.Layer = layer;
        var t = o.Transform;
        // The root's position is left to the caller, and a rotation of 0 leaves its rotation alone
        // as well; its scale is overwritten just as a child's is.
        if (!isRoot) t.SetLocalPositionAndRotation(node.Position, node.Rotation);
        else if (node.Rotation != 0f) t.LocalRotation = node.Rotation;
        t.LocalScale = node.Scale;

        // Skeleton and sprite exclude each other: when a node names both, the skeleton wins and
        // the sprite is ignored.
        if (node.Skeleton is { Length: > 0 } rig)
        {
            o.AddComponent<SkeletonAnimation>(s =>
            {
                s.DataName = rig;
                s.AnimationName = node.Animation;
                s.Loop = true;
            });
            var anim = o.GetComponent<SkeletonAnimation>()!;
            if (node.SortingLayer is not null) anim.SortingLayerName = node.SortingLayer;
            anim.SortingOrder = node.SortingOrder;
        }
        else if (node.Sprite is { Length: > 0 } sprite)
        {
            var r = o.AddComponent<SpriteRenderer>();
            r.SpriteName = sprite;
            r.Color = node.Color;
            if (node.SortingLayer is not null) r.SortingLayerName = node.SortingLayer;
            r.SortingOrder = node.SortingOrder;
            r.Material = node.Additive ? MaterialKind.Additive : MaterialKind.Alpha;
        }
        if (node.Collider is { } c) AddCollider(o, c);
        if (node.Body is not null)
        {
            o.AddComponent<RigidBody>(b =>
            {
                // Only the exact text "dynamic" gives a dynamic body; another text gives a
                // kinematic one.
                b.BodyType = node.Body == "dynamic" ? RigidBodyType.Dynamic : RigidBodyType.Kinematic;
                b.GravityScale = 0f;
            });
        }
        if (node.Line is { } line) AddLine(o, node, line);
        if (node.Trail is { } trail) AddTrail(o, node, trail);
        if (node.Particles is { } particles) AddParticles(o, node, particles);

        foreach (var child in node.Children)
        {
            // The child starts inactive and takes its own state only after its subtree is shaped.
            // Its named components are still missing at that point and come in the next pass.
            var c2 = o.Engine.CreateObject(child.Name, active: false);
            c2.Transform.SetParent(t, worldPositionStays: false);
            Shape(child, c2, layer, sink, isRoot: false);
            c2.SetActive(child.Active);
        }
    }

    private static void AddCollider(SceneObject o, ColliderSpec spec)
    {
        switch (spec.Shape)
        {
            case "box":
                o.AddComponent<BoxCollider>(b =>
                {
                    b.Size = spec.Size;
                    b.Offset = spec.Offset;
                });
                break;
            case "capsule":
                o.AddComponent<CapsuleCollider>(b =>
                {
                    b.Size = spec.Size;
                    b.Offset = spec.Offset;
                    b.Direction = spec.Horizontal ? CapsuleDirection.Horizontal : CapsuleDirection.Vertical;
                });
                break;
            // Reached by a shape other than "box" and "capsule", a null one included, so a
            // collider spec still yields a collider.
            default:
                o.AddComponent<CircleCollider>(b =>
                {
                    b.Radius = spec.Radius;
                    b.Offset = spec.Offset;
                });
                break;
        }
    }

    private static void AddLine(SceneObject o, TemplateNode node, LineSpec spec)
    {
        var l = o.AddComponent<LineRenderer>();
        l.UseWorldSpace = spec.WorldSpace;
        l.SetPositions(spec.Points);
        l.StartWidth = spec.Width;
        l.EndWidth = spec.EndWidth;
        l.StartColor = spec.Color;
        // Without an end colour the line has the same colour at both ends.
        l.EndColor = spec.EndColor ?? spec.Color;
        if (spec.Texture is { Length: > 0 } tex) l.Texture = o.Engine.Rendering.Sprites.Get(tex);
        if (node.SortingLayer is not null) l.SortingLayerName = node.SortingLayer;
        l.SortingOrder = node.SortingOrder;
        l.Material = node.Additive ? MaterialKind.Additive : MaterialKind.Alpha;
    }

    private static void AddTrail(SceneObject o, TemplateNode node, TrailSpec spec)
    {
        var tr = o.AddComponent<TrailRenderer>();
        tr.TimeToLive = spec.Time;
        tr.StartWidth = spec.Width;
        tr.EndWidth = spec.EndWidth;
        tr.StartColor = spec.Color;
        tr.EndColor = spec.EndColor;
        tr.MinVertexDistance = spec.MinDistance;
        if (node.SortingLayer is not null) tr.SortingLayerName = node.SortingLayer;
        // One below the node's own order: at 5, a sprite or line on this node gets 5 and the trail
        // 4.
        tr.SortingOrder = node.SortingOrder - 1;
        tr.Material = node.Additive ? MaterialKind.Additive : MaterialKind.Alpha;
    }

    private static void AddParticles(SceneObject o, TemplateNode node, ParticleSpec spec)
    {
        var p = o.AddComponent<ParticleSystem>();
        p.Duration = spec.Duration;
        p.Loop = spec.Loop;
        p.StartDelay = spec.Delay;
        p.StartLifetime = new MinMaxFloat(spec.Lifetime.Min, spec.Lifetime.Max);
        p.StartSpeed = new MinMaxFloat(spec.Speed.Min, spec.Speed.Max);
        p.StartSize = new MinMaxFloat(spec.Size.Min, spec.Size.Max);
        p.StartRotation = new MinMaxFloat(spec.StartRotation.Min, spec.StartRotation.Max);
        p.AngularVelocity = new MinMaxFloat(spec.Spin.Min, spec.Spin.Max);
        p.StartColor = new MinMaxColor(spec.Color, spec.Color2 ?? spec.Color);
        if (spec.FadeTo is { } fade) p.ColorOverLifetime = ParticleGradient.Between(Color.White, fade);
        if (spec.SizeTo is { } grow) p.SizeOverLifetime = ParticleCurve.Linear(1f, grow);
        p.GravityModifier = spec.Gravity;
        p.Drag = spec.Drag;
        p.EmissionRate = spec.Rate;
        p.MaxParticles = spec.MaxParticles;
        // A highest count of 0 leaves the system's bursts untouched; a range of 3 to 5 gives a
        // single burst entry with those counts.
        if (spec.Burst.Max > 0) p.Bursts = [new ParticleBurst(0f, spec.Burst.Min, spec.Burst.Max, 1, 0.01f)];
        // The angle matters to a cone only, and a point ignores the radius too; an unknown shape
        // becomes a circle.
        p.Shape = spec.Shape switch
        {
            "cone" => ParticleShape.Cone(spec.ShapeAngle, spec.ShapeRadius),
            "point" => ParticleShape.Point,
            _ => ParticleShape.Circle(spec.ShapeRadius),
        };
        if (spec.Sprite is { Length: > 0 } sprite) p.SpriteName = sprite;
        // Blending comes from the particle spec here, not from the node as it does for sprites,
        // lines and trails; the sorting below is still the node's.
        p.Material = spec.Additive ? MaterialKind.Additive : MaterialKind.Alpha;
        p.StopAction = spec.DisableWhenDone ? ParticleStopAction.Disable : ParticleStopAction.None;
        if (node.SortingLayer is not null) p.SortingLayerName = node.SortingLayer;
        p.SortingOrder = node.SortingOrder;
    }

    private void AddComponents(TemplateNode node, SceneObject o, SceneObject root, TemplateReport sink)
    {
        foreach (var spec in node.Components)
        {
            var add = TemplateComponents.Find(spec.Type);
            if (add is null)
            {
                sink.Warn(spec.Where, $"no component is known as '{spec.Type}'; skipped");
                continue;
            }
            // SetValues runs as the callback, ahead of Awake, so Awake can read the plain values.
            // References are still unset then and must not be relied on there.
            var component = add(o, c => SetValues(c, spec, sink));
            foreach (var (name, value, where) in spec.Fields)
            {
                // SetValues has already warned about a member that can't be found, so this second
                // look-up writes to NullReport to keep the message from appearing twice.
                if (TemplateFields.Find(component, name, where, NullReport) is { } m && TemplateFields.IsReference(m.Type))
                {
                    references.Add((component, m.Member, m.Type, value, where));
                }
            }
        }
    }

    private static readonly TemplateReport NullReport = new("", new Logger(console: null));

    private static void SetValues(Component c, ComponentSpec spec, TemplateReport sink)
    {
        foreach (var (name, value, where) in spec.Fields)
        {
            // An unknown member is warned about by Find; a reference is passed over silently
            // because AddComponents queues it for the last pass.
            if (TemplateFields.Find(c, name, where, sink) is not { } m || TemplateFields.IsReference(m.Type)) continue;
            TemplateFields.SetValue(c, m.Member, m.Type, value, where, sink);
        }
    }
}
