/*
 * Checks that the cheap path for moved colliders gives exactly the same floats as building the
 * shape anew. Build sets up a named case from Setups, and the tests then push its object through a
 * long, repeatable run of moves mixed with turns, scales and parent changes. After every pass the
 * result is recorded, a full rebuild is forced by assigning Offset to itself, and the two are
 * compared bit by bit. The first test calls RefreshShape itself, while the second lets a moving
 * body and the engine's step do the work.
 */
using System.Numerics;

namespace Swarmbreaker.Engine.Tests.Physics;

/// <summary>
/// A collider whose object only moved shifts its last shape; it must come out as a full rebuild would, also after
/// turns, scales and parent moves in between.
/// </summary>
public sealed class ShapeShiftTests
{
    private static readonly Vector2[] Pentagon = [new(0f, 1f), new(-0.95f, 0.31f), new(-0.59f, -0.81f), new(0.59f, -0.81f), new(0.95f, 0.31f)];

    /// <summary>
    /// This is a property, so Setups is read when the runner asks for the cases. A static field in
    /// this place would be initialised before Setups, which stands further down, and would find it
    /// null.
    /// </summary>
    public static TheoryData<string> Cases => new(Setups.Keys);

    /// <summary>
    /// Add attaches and configures the collider, and is run by Build once the object's transform is
    /// in place. Rotation and Scale are local values; a negative scale part mirrors the shape, and
    /// Parent puts the object under a turned, unevenly scaled parent.
    /// </summary>
    private static readonly Dictionary<string, (Func<SceneObject, Collider> Add, float Rotation, Vector2 Scale, bool Parent)> Setups = new()
    {
        ["circle off centre"] = (o => o.AddComponent<CircleCollider>(c => { c.Radius = 0.3f; c.Offset = new(0.2f, -0.7f); }), 0f, Vector2.One, false),
        ["circle stretched under a turned parent"] = (o => o.AddComponent<CircleCollider>(c => c.Offset = new(0.1f, 0.4f)), 17f, new(2.5f, 0.4f), true),
        ["box turned and off centre"] = (o => o.AddComponent<BoxCollider>(c => { c.Size = new(0.3f, 1.1f); c.Offset = new(0.05f, 0.3f); }), 33.3f, Vector2.One, false),
        ["box mirrored"] = (o => o.AddComponent<BoxCollider>(c => c.Size = new(0.7f, 0.2f)), 101f, new(-1.5f, 0.8f), false),
        ["box under a turned scaled parent"] = (o => o.AddComponent<BoxCollider>(c => { c.Size = new(0.4f, 0.9f); c.Offset = new(-0.3f, 0.1f); }), -48f, new(1.2f, 1.2f), true),
        ["capsule turned"] = (o => o.AddComponent<CapsuleCollider>(c => c.Size = new(0.3f, 1.4f)), 71f, new(0.9f, 1.3f), false),
        ["capsule mirrored under a parent"] = (o => o.AddComponent<CapsuleCollider>(c => { c.Size = new(1.2f, 0.4f); c.Direction = CapsuleDirection.Horizontal; }), 5f, new(1f, -2f), true),
        ["pentagon mirrored under a parent"] = (o => o.AddComponent<PolygonCollider>(c => c.SetPoints(Pentagon)), 211f, new(-0.6f, 1.7f), true),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_moved_shape_is_bit_identical_to_a_rebuilt_one(string name)
    {
        using var host = new HeadlessHost();
        var (o, parent, collider, withParent) = Build(host, name);
        // Gives the collider a first shape, so the loop starts from an existing one.
        collider.RefreshShape();

        // A fixed seed makes a failing case repeat with the same moves.
        var random = new Random(name.Length);
        for (int i = 0; i < 200; i++)
        {
            // The steps are lopsided on purpose of distance: y gains between -40 and 83.4 per
            // pass, about 21.7 on average, so 200 passes carry the object some 4300 units out,
            // where floats are coarser and a rounding difference between the two paths would show.
            o.Transform.LocalPosition += new Vector2((float)random.NextDouble() * 0.9f - 0.3f, (float)random.NextDouble() * 123.4f - 40f);
            // Turns come on every seventh pass, starting with the first, which leaves passes
            // between them where the object has merely moved.
            if (i % 7 == 0) o.Transform.LocalRotation += 13.7f;
            if (withParent && i % 11 == 0) parent.Transform.LocalScale *= new Vector2(1.1f, 0.95f);
            if (withParent && i % 13 == 0) parent.Transform.LocalPosition += new Vector2(-2.2f, 0.6f);
            collider.RefreshShape();
            // Must be taken before the rebuild below, which overwrites the same collider's data.
            var shifted = Snapshot(collider);
            collider.Offset = collider.Offset; // marks the shape for a full rebuild
            collider.RefreshShape();
            Assert.Equal(Snapshot(collider), shifted);
        }
    }

    /// <summary>
    /// Compares the bounds that the physics step holds for the collider with those of a fresh
    /// rebuild, while the body flies and its size, turn, parent and settings change at different
    /// intervals.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_box_a_step_gives_is_bit_identical_to_a_rebuilt_shapes_through_moves_growth_and_new_settings(string name)
    {
        using var host = new HeadlessHost();
        var engine = host.Engine;
        var (o, parent, collider, withParent) = Build(host, name);
        // The kinematic body moves the object by its velocity during a step, so the loop does not
        // set the position itself.
        var body = o.AddComponent<RigidBody>(b => b.BodyType = RigidBodyType.Kinematic);
        body.Velocity = new Vector2(0.3f, 7.1f);

        var random = new Random(name.Length);
        for (int i = 0; i < 120; i++)
        {
            // Mostly flights alone, as bullets do; now and then a growth, a turn, a parent's move or new settings.
            if (i % 5 == 0) o.Transform.LocalScale *= 1.01f;
            if (i % 9 == 0) o.Transform.LocalRotation += 13.7f;
            if (withParent && i % 11 == 0) parent.Transform.LocalPosition += new Vector2(-2.2f, 0.6f);
            if (i % 17 == 0) collider.Offset += new Vector2(0.01f, -0.02f);
            // Applies to circles and boxes; the other kinds change through scale and offset alone.
            // Over 120 passes this runs six times, so a circle's radius grows to about three times
            // its start.
            if (i % 23 == 0 && collider is CircleCollider circle) circle.Radius *= 1.2f;
            if (i % 23 == 0 && collider is BoxCollider box) box.Size *= 0.9f;
            if (i % 29 == 0) body.Velocity = new Vector2((float)random.NextDouble() - 0.5f, 3f);
            host.Step();
            // Read before the rebuild, so it holds what the step itself worked out.
            var stepped = engine.Physics.ProxyBounds(collider);
            collider.Offset = collider.Offset; // marks the shape for a full rebuild
            collider.RefreshShape();
            Assert.Equal((Bits(collider.minX), Bits(collider.minY), Bits(collider.maxX), Bits(collider.maxY)),
                (Bits(stepped.MinX), Bits(stepped.MinY), Bits(stepped.MaxX), Bits(stepped.MaxY)));
        }
        Assert.NotEqual(Vector2.Zero, o.Transform.Position);
    }

    /// <summary>The case's collider on an object turned and scaled as the case says, under a turned, stretched parent if it has one.</summary>
    private static (SceneObject Object, SceneObject Parent, Collider Collider, bool WithParent) Build(HeadlessHost host, string name)
    {
        var (add, rotation, scale, withParent) = Setups[name];
        var o = host.Engine.CreateObject("moving");
        var parent = host.Engine.CreateObject("parent");
        if (withParent)
        {
            parent.Transform.LocalPosition = new Vector2(3.1f, -7.3f);
            parent.Transform.LocalRotation = 23f;
            parent.Transform.LocalScale = new Vector2(0.7f, 1.9f);
            // Keeps the local values as they are, so the parent's turn and stretch act fully on
            // the object.
            o.Transform.SetParent(parent.Transform, worldPositionStays: false);
        }
        o.Transform.LocalRotation = rotation;
        o.Transform.LocalScale = scale;
        // The tuple is evaluated from left to right and add runs here, after the parent and
        // transform are set, so the collider is created in its final surroundings.
        return (o, parent, add(o), withParent);
    }

    /// <summary>
    /// Writes the hull, normals, radius, bounds and shape flag as one string of bit patterns. The
    /// bars keep hull points and normals apart, so a point moving from one list to the other would
    /// still show.
    /// </summary>
    private static string Snapshot(Collider c)
    {
        var text = new System.Text.StringBuilder();
        foreach (var p in c.Hull) text.Append(Bits(p.X)).Append(',').Append(Bits(p.Y)).Append(' ');
        text.Append('|');
        foreach (var n in c.Normals) text.Append(Bits(n.X)).Append(',').Append(Bits(n.Y)).Append(' ');
        text.Append('|').Append(Bits(c.radius)).Append(' ').Append(Bits(c.minX)).Append(' ').Append(Bits(c.minY))
            .Append(' ').Append(Bits(c.maxX)).Append(' ').Append(Bits(c.maxY)).Append(' ').Append(c.hasShape);
        return text.ToString();
    }

    /// <summary>
    /// Comparing bit patterns is stricter than comparing floats: 0 and -0 differ, and equal NaN
    /// patterns match.
    /// </summary>
    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);
}
