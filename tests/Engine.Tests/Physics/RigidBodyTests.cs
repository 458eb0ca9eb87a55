/*
 * Checks how rigid bodies move and how their colliders, matrices and contacts keep up with them.
 * Bodies come mostly from AddBody, are stepped at 60 frames a second and compared with positions
 * worked out from velocity × time. Several tests change something between steps, such as parent,
 * body type, simulation, pause or activity, and look at the steps that follow. Others compare what
 * a step left behind with a full recomputation of the same bounds or matrix.
 */
using System.Numerics;

namespace Swarmbreaker.Engine.Tests.Physics;

public sealed class RigidBodyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no body, gravity or time scale carries
    /// over to another.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private RigidBody AddBody(RigidBodyType type, Vector2 velocity, float gravityScale = 1f, SceneObject? parent = null)
    {
        var o = host.Engine.CreateObject("body");
        // The parent is set before any component is added. The local place is kept, so the body
        // starts at the parent's own origin.
        if (parent is not null) o.Transform.SetParent(parent.Transform, worldPositionStays: false);
        o.AddComponent<CircleCollider>(c => c.Radius = 0.1f);
        return o.AddComponent<RigidBody>(b =>
        {
            b.BodyType = type;
            b.Velocity = velocity;
            b.GravityScale = gravityScale;
        });
    }

    /// <summary>
    /// Kinematic rows ignore gravity whatever their scale. In the falling row the per-frame sum
    /// gives -19.62 × 1830 / 3600 ≈ -9.97, not the -9.81 of the continuous formula; updating
    /// position before velocity would miss it.
    /// </summary>
    public static TheoryData<RigidBodyType, float, float, float, float> Motions => new()
    {
        // type, gravity scale, time scale, x after one second, y after one second
        { RigidBodyType.Kinematic, 1f, 1f, 3f, 0f },
        { RigidBodyType.Kinematic, 1f, 0.5f, 1.5f, 0f },
        { RigidBodyType.Kinematic, 1f, 0f, 0f, 0f },
        { RigidBodyType.Dynamic, 0f, 1f, 3f, 0f },
        // Velocity first, then position, each frame: y = -g * scale * dt² * (1 + 2 + ... + 60).
        { RigidBodyType.Dynamic, 2f, 1f, 3f, -9.81f * 2f * 1830f / 3600f },
        { RigidBodyType.Dynamic, 2f, 0f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Motions))]
    public void Bodies_move_by_velocity_and_gravity_on_scaled_time(RigidBodyType type, float gravityScale, float timeScale, float x, float y)
    {
        var body = AddBody(type, new Vector2(3, 0), gravityScale);
        host.Engine.Time.TimeScale = timeScale;

        host.Step(60);

        Assert.Equal(x, body.Transform.Position.X, 1e-3f);
        Assert.Equal(y, body.Transform.Position.Y, 1e-3f);
        // After 60 frames the speed is the acceleration times the scaled second; a kinematic body
        // gains none.
        float fallSpeed = type == RigidBodyType.Dynamic ? -9.81f * gravityScale * timeScale : 0f;
        Assert.Equal(fallSpeed, body.Velocity.Y, 1e-3f);
    }

    [Fact]
    public void Changes_to_a_lone_body_in_flight_take_effect_on_the_next_step()
    {
        var body = AddBody(RigidBodyType.Kinematic, new Vector2(3, 0));
        host.Step();
        // Positions are measured from here, after a first step at the old velocity, so the checks
        // see only what the change did.
        var p = body.Transform.Position;

        body.Velocity = new Vector2(0f, 6f);
        host.Step(60);
        Assert.Equal(p + new Vector2(0f, 6f), body.Transform.Position, new Vector2Near(1e-3f));

        p = body.Transform.Position;
        body.BodyType = RigidBodyType.Dynamic;
        body.GravityScale = 0f;
        body.Velocity = new Vector2(-1f, 0f);
        host.Step(60);
        Assert.Equal(p + new Vector2(-1f, 0f), body.Transform.Position, new Vector2Near(1e-3f));

        body.GravityScale = 1f;
        host.Step();
        // One frame of gravity from rest in Y: -9.81 / 60 ≈ -0.1635.
        Assert.Equal(-9.81f / 60f, body.Velocity.Y, 1e-4f);

        p = body.Transform.Position;
        body.Simulated = false;
        host.Step(10);
        // Compared exactly, without the tolerance: a body that isn't simulated may not move at
        // all.
        Assert.Equal(p, body.Transform.Position);
        body.Simulated = true;
        body.BodyType = RigidBodyType.Kinematic;
        body.Velocity = new Vector2(2f, 0f);
        host.Step(30);
        // Half a second at speed 2 is 1 unit, measured from the place where the body was held. The
        // speed gained in the fall is gone, because Velocity was set anew.
        Assert.Equal(p + new Vector2(1f, 0f), body.Transform.Position, new Vector2Near(1e-3f));
    }

    private sealed class Vector2Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// A constant, because vectors within the tolerance count as equal and equal values must
        /// share a hash code.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    [Theory]
    [InlineData("child added")]
    [InlineData("child added and removed")]
    [InlineData("second collider")]
    [InlineData("collider off")]
    [InlineData("collider off and on")]
    [InlineData("put under a moving body")]
    public void Colliders_stay_on_their_moving_bodies_through_changes_of_hierarchy_and_colliders(string change)
    {
        // Made first, so its collider is refreshed before the mover's in a step.
        var early = host.Engine.CreateObject("early");
        early.AddComponent<CircleCollider>(c => c.Radius = 0.1f);
        // A speed of 6 is 0.1 a frame along X. The carrier moves along Y only, so a body put under
        // it must still advance by 0.1 a frame in X.
        var body = AddBody(RigidBodyType.Kinematic, new Vector2(6, 0), gravityScale: 0f);
        var carrier = AddBody(RigidBodyType.Kinematic, new Vector2(0, 6), gravityScale: 0f);
        host.Step(3);

        var bodyCollider = body.GetComponent<CircleCollider>()!;
        switch (change)
        {
            case "child added":
                early.Transform.SetParent(body.Transform, worldPositionStays: false);
                break;
            case "child added and removed":
                early.Transform.SetParent(body.Transform, worldPositionStays: false);
                // Stepping while the child is attached lets the physics take in the new hierarchy
                // before it is undone; the switched-off collider below gets the same two steps.
                host.Step(2);
                early.Transform.SetParent(null);
                break;
            case "second collider":
                body.Object.AddComponent<BoxCollider>(b => b.Offset = new Vector2(0, 1));
                break;
            case "collider off":
                bodyCollider.Enabled = false;
                break;
            case "collider off and on":
                bodyCollider.Enabled = false;
                host.Step(2);
                bodyCollider.Enabled = true;
                break;
            case "put under a moving body":
                body.Transform.SetParent(carrier.Transform);
                break;
        }
        // Read after the change, so the steps taken inside the switch don't count towards the
        // expected distance.
        var before = body.Transform.Position;
        for (int frame = 0; frame < 3; frame++)
        {
            host.Step();
            Assert.Equal(before.X + 0.1f * (frame + 1), body.Transform.Position.X, 1e-4f);
            // Covers each collider found in the scene, including those of the early object and the
            // carrier, since a change to one body could leave another's bounds stale.
            foreach (var c in host.Engine.FindAll<Collider>()) AssertShapeIsCurrent(c);
        }
    }

    /// <summary>The bounds the last step left equal those the collider's transform gives now.</summary>
    private static void AssertShapeIsCurrent(Collider c)
    {
        // A negative index means there are no bounds in the physics to compare, as for a collider
        // that is switched off.
        if (c.proxyIndex < 0) return;
        // Must be read before the refresh below. Marking the shape dirty then forces a full
        // recomputation from the transform, and the two results have to match exactly.
        var stepped = c.Engine.Physics.ProxyBounds(c);
        c.shapeDirty = true;
        c.RefreshShape();
        Assert.Equal((c.minX, c.minY, c.maxX, c.maxY), stepped);
    }

    [Theory]
    [InlineData("root")]
    [InlineData("under a container")]
    [InlineData("under a container that moves")]
    [InlineData("under a turned parent")]
    [InlineData("turned by a component each frame")]
    public void A_moved_body_has_the_matrix_its_place_rebuilds(string where)
    {
        // The step sets only the translation of an up-to-date matrix; a twin given the same local values rebuilds it.
        var parent = host.Engine.CreateObject("parent");
        if (where == "under a turned parent") parent.Transform.LocalRotation = 30f;
        var body = AddBody(RigidBodyType.Kinematic, new Vector2(1.3f, -0.7f), parent: where == "root" ? null : parent);
        body.Transform.LocalScale = new Vector2(1.5f, 0.5f);
        body.Transform.LocalRotation = 20f;
        // Turned and read, as a growing bullet is: the step finds its matrix up to date with a new linear part.
        if (where == "turned by a component each frame")
        {
            body.Object.AddComponent<ActionComponent>(a => a.OnUpdate = () =>
            {
                body.Transform.LocalRotation += 1f;
                _ = body.Transform.Position;
            });
        }
        var twin = host.Engine.CreateObject("twin").Transform;
        // The twin shares the body's parent, so equal local values must give an equal world
        // matrix.
        if (where != "root") twin.SetParent(parent.Transform, worldPositionStays: false);

        for (int frame = 0; frame < 5; frame++)
        {
            // Moves the container in mid-run, so the next step can't go on using the parent matrix
            // of the earlier frames.
            if (where == "under a container that moves" && frame == 2) parent.Transform.LocalPosition = new Vector2(0.25f, 0f);
            // The version has to change with each move, or code that compares versions would take
            // the old matrix for current.
            int version = body.Transform.Version;
            host.Step();

            Assert.NotEqual(version, body.Transform.Version);
            // Assigned after the step, so the twin's matrix is built from the values the body
            // ended with. The comparison is exact: the quick update may not drift from the
            // rebuild.
            twin.LocalScale = body.Transform.LocalScale;
            twin.LocalRotation = body.Transform.LocalRotation;
            twin.LocalPosition = body.Transform.LocalPosition;
            Assert.Equal(twin.WorldMatrix, body.Transform.WorldMatrix);
            // (The turn comes after the step, so the step's bounds are those of the last turn.)
            if (where != "turned by a component each frame") AssertShapeIsCurrent(body.GetComponent<Collider>()!);
        }
    }

    [Fact]
    public void A_falling_body_in_a_world_without_gravity_keeps_its_velocity_until_gravity_comes()
    {
        host.Engine.Physics.Gravity = Vector2.Zero;
        // -0 + 0 is +0: the body's velocity takes the sum, as it does under gravity.
        var body = AddBody(RigidBodyType.Dynamic, new Vector2(3f, -0f));
        host.Step(60);
        Assert.Equal(3f, body.Transform.Position.X, 1e-3f);
        Assert.Equal(new Vector2(3f, 0f), body.Velocity);
        // The comparison above can't tell the two zeros apart, since -0 equals +0, so the sign is
        // checked separately.
        Assert.False(float.IsNegative(body.Velocity.Y));

        host.Engine.Physics.Gravity = new Vector2(0f, -6f);
        host.Step();
        // The first step under the new gravity adds -6 / 60 = -0.1, so a body that has been
        // coasting must notice the change at once.
        Assert.Equal(-0.1f, body.Velocity.Y, 1e-5f);
    }

    [Fact]
    public void Velocity_is_in_world_units_under_a_turned_and_scaled_parent()
    {
        var parent = host.Engine.CreateObject("parent");
        parent.Transform.LocalScale = new Vector2(2, 2);
        parent.Transform.LocalRotation = 90f;
        parent.Transform.LocalPosition = new Vector2(1, 1);
        // Starts at the parent's place, (1, 1). Half a second at -2 takes it 1 down in the world,
        // to (1, 0); read as local units, the velocity would be turned by 90 degrees and doubled.
        var body = AddBody(RigidBodyType.Kinematic, new Vector2(0, -2), parent: parent);

        host.Step(30);

        Assert.Equal(1f, body.Transform.Position.X, 3);
        Assert.Equal(0f, body.Transform.Position.Y, 3);
    }

    [Fact]
    public void An_unsimulated_body_stands_still_and_its_colliders_leave_contacts_and_queries()
    {
        var journal = new List<string>();
        var wall = Shape.Box(1, 4, 0.2f, 0).Build(host.Engine, "wall");
        wall.AddComponent<TriggerLog>(l => l.Journal = journal);
        // At 0.01 a frame the body stays well inside the wall, which spans x = -0.3 to 0.7, so
        // contacts here can end only through Simulated.
        var body = AddBody(RigidBodyType.Kinematic, new Vector2(0.6f, 0));
        body.Object.Name = "body";
        host.Step();
        // Only the wall carries a log, so the pair leaves one entry rather than two.
        Assert.Equal(["wall+body"], journal);

        journal.Clear();
        body.Simulated = false;
        var at = body.Transform.Position;
        host.Step(10);
        Assert.Equal(["wall-body"], journal);
        Assert.Equal(at, body.Transform.Position);
        Assert.Same(wall.GetComponent<Collider>(), host.Engine.Physics.OverlapPoint(at));

        journal.Clear();
        body.Simulated = true;
        host.Step();
        // Coming back counts as a new contact, so an enter is reported though the body never left
        // the wall.
        Assert.Equal(["wall+body"], journal);
    }

    [Fact]
    public void Contacts_stand_still_while_the_game_is_paused()
    {
        var journal = new List<string>();
        var a = Shape.Box(1, 1, 0, 0).Build(host.Engine, "A");
        a.AddComponent<TriggerLog>(l => l.Journal = journal);
        var b = Shape.Box(1, 1, 0.5f, 0).Build(host.Engine, "B");
        host.Step();
        journal.Clear();

        host.Engine.Time.TimeScale = 0f;
        // Far enough to end the contact, but with time stopped the exit is held back until the
        // first step that runs again.
        b.Transform.LocalPosition = new Vector2(5, 0);
        host.Step(5);
        Assert.Empty(journal);

        host.Engine.Time.TimeScale = 1f;
        host.Step();
        Assert.Equal(["A-B"], journal);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_body_switched_off_and_on_during_the_updates_moves_once_on_the_next_step(bool withChild, bool late)
    {
        // A pooled bullet fired again: switched off and on by another component in the middle of a frame.
        var body = AddBody(RigidBodyType.Kinematic, new Vector2(6f, 0f));
        // The child gives the body a hierarchy below it, so both cases, with and without one, must
        // restart the same way.
        if (withChild) host.Engine.CreateObject("child").Transform.SetParent(body.Transform, worldPositionStays: false);
        var refire = host.Engine.CreateObject("gun").AddComponent<Refire>(r =>
        {
            r.Bullet = body;
            r.Late = late;
        });
        host.Step(3);

        refire.Due = true;
        host.Step();
        // Exactly zero: the body had already moved in this frame when the gun put it back, so
        // nothing is added until the next step.
        Assert.Equal(Vector2.Zero, body.Transform.Position);
        host.Step();
        // One step's worth, 6 / 60 = 0.1. A body registered twice by the switching would move 0.2,
        // and one left out would stay at zero.
        Assert.Equal(new Vector2(0.1f, 0f), body.Transform.Position, new Vector2Near(1e-5f));
        host.Step(9);
        Assert.Equal(new Vector2(1f, 0f), body.Transform.Position, new Vector2Near(1e-4f));
    }

    /// <summary>
    /// Switches the bullet off, moves it to the origin and switches it on again, once for each time
    /// Due is set. Late chooses whether that happens in Update or in LateUpdate, so the restart is
    /// tried at two points of the frame.
    /// </summary>
    private sealed class Refire : Component
    {
        public RigidBody Bullet = null!;
        public bool Late;
        public bool Due;

        protected internal override void Update()
        {
            if (!Late) Fire();
        }

        protected internal override void LateUpdate()
        {
            if (Late) Fire();
        }

        private void Fire()
        {
            if (!Due) return;
            // Cleared at once, so the bullet restarts in one frame only and can fly freely in the
            // steps that follow.
            Due = false;
            Bullet.Object.SetActive(false);
            // Placed while inactive, so the body is already at its new start when it is switched
            // on again.
            Bullet.Transform.Position = Vector2.Zero;
            Bullet.Object.SetActive(true);
        }
    }
}
