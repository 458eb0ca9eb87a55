using System.Numerics;

namespace Swarmbreaker.Engine.Tests.Physics;

public sealed class RigidBodyTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private RigidBody AddBody(RigidBodyType type, Vector2 velocity, float gravityScale = 1f, SceneObject? parent = null)
    {
        var o = host.Engine.CreateObject("body");
        if (parent is not null) o.Transform.SetParent(parent.Transform, worldPositionStays: false);
        o.AddComponent<CircleCollider>(c => c.Radius = 0.1f);
        return o.AddComponent<RigidBody>(b =>
        {
            b.BodyType = type;
            b.Velocity = velocity;
            b.GravityScale = gravityScale;
        });
    }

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
        float fallSpeed = type == RigidBodyType.Dynamic ? -9.81f * gravityScale * timeScale : 0f;
        Assert.Equal(fallSpeed, body.Velocity.Y, 1e-3f);
    }

    [Fact]
    public void Velocity_is_in_world_units_under_a_turned_and_scaled_parent()
    {
        var parent = host.Engine.CreateObject("parent");
        parent.Transform.LocalScale = new Vector2(2, 2);
        parent.Transform.LocalRotation = 90f;
        parent.Transform.LocalPosition = new Vector2(1, 1);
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
        var body = AddBody(RigidBodyType.Kinematic, new Vector2(0.6f, 0));
        body.Object.Name = "body";
        host.Step();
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
        b.Transform.LocalPosition = new Vector2(5, 0);
        host.Step(5);
        Assert.Empty(journal);

        host.Engine.Time.TimeScale = 1f;
        host.Step();
        Assert.Equal(["A-B"], journal);
    }
}
