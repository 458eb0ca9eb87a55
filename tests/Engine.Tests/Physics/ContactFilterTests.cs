/*
 * Builds overlapping shapes on chosen layers and reads from a shared journal which of them were
 * told of a contact. Each object added here carries a TriggerLog, so a meeting pair leaves two
 * entries, one from each side: "a+b" for an enter and "a-b" for an exit. Filters are changed
 * between steps, and the journal shows the effect after the next Step.
 */
using System.Numerics;

namespace Swarmbreaker.Engine.Tests.Physics;

/// <summary>Which pairs may meet: the layer matrix the game sets, trigger flags, and colliders of one body.</summary>
public sealed class ContactFilterTests : IDisposable
{
    private const int PlayerBullet = 8, Aircraft = 9, Enemy = 10, Item = 11, Shield = 12, Laser = 13;

    private readonly HeadlessHost host = new();
    /// <summary>
    /// Shared by the logs of all objects in a test, so it also holds the order of events. xUnit
    /// makes a new instance for each test, which gives each its own journal and host.
    /// </summary>
    private readonly List<string> journal = new();

    public void Dispose() => host.Dispose();

    private SceneObject Add(Shape shape, string name, int layer)
    {
        var o = shape.Build(host.Engine, name, layer);
        o.AddComponent<TriggerLog>(l => l.Journal = journal);
        return o;
    }

    /// <summary>One of each of the game's layers, all on top of each other at the origin.</summary>
    private void AddOneOfEach()
    {
        Add(Shape.Circle(0.2f, 0, 0), "bullet", PlayerBullet);
        Add(Shape.Box(1, 1, 0, 0), "aircraft", Aircraft);
        Add(Shape.Polygon(0, 0, 0, [new(-1, -1), new(1, -1), new(0, 1)]), "enemy", Enemy);
        Add(Shape.Circle(2f, 0, 0), "shield", Shield);
    }

    public static TheoryData<string, int, string[]> Restricted => new()
    {
        { "item", Item, ["aircraft"] },
        { "laser", Laser, ["aircraft"] },
    };

    [Theory]
    [MemberData(nameof(Restricted))]
    public void A_layer_restricted_to_the_aircraft_meets_nothing_else(string name, int layer, string[] met)
    {
        var physics = host.Engine.Physics;
        // The mask is set from one side only, yet it must hold in both directions; the assertions
        // below also ask with the aircraft layer first.
        physics.SetLayerCollisionMask(layer, LayerMask.Of(Aircraft));
        AddOneOfEach();
        if (layer == Laser) Add(Shape.Capsule(0.3f, 6, 0, 0), name, layer);
        else Add(Shape.Box(0.5f, 0.5f, 0, 0, 45f), name, layer);

        host.Step();

        // Keeps the entries written by the new object and cuts off its name: "item+aircraft"
        // becomes "aircraft". The next line does the same for entries written about it by others,
        // so both sides must agree.
        Assert.Equal(met, journal.Where(e => e.StartsWith(name + "+")).Select(e => e[(name.Length + 1)..]));
        Assert.Equal(met, journal.Where(e => e.EndsWith("+" + name)).Select(e => e[..e.IndexOf('+')]));
        Assert.True(physics.GetLayerCollision(Aircraft, layer));
        Assert.False(physics.GetLayerCollision(layer, Enemy));
        // Restricting one layer must leave pairs of other layers as they were.
        Assert.True(physics.GetLayerCollision(Enemy, PlayerBullet));
    }

    [Fact]
    public void Matrix_changes_layer_changes_and_trigger_flags_take_effect_at_the_next_step()
    {
        var physics = host.Engine.Physics;
        physics.SetLayerCollision(PlayerBullet, PlayerBullet, false);
        var b1 = Add(Shape.Circle(0.5f, 0, 0), "b1", PlayerBullet);
        Add(Shape.Circle(0.5f, 0.5f, 0), "b2", PlayerBullet);
        host.Step();
        Assert.Empty(journal);

        // The circles overlap from the start, 0.5 apart with radius 0.5 each, so the layer alone
        // kept them from meeting. Once b1 is on another layer, the pair enters without having
        // moved.
        b1.Layer = Enemy;
        host.Step();
        Assert.Equal(["b1+b2", "b2+b1"], journal);

        var colliders = host.Engine.FindAll<Collider>();
        // With neither a trigger the contact ends, and making both triggers again starts it anew.
        // The journal isn't cleared between, so the expected list holds enter, exit and enter in
        // turn.
        foreach (var c in colliders) c.IsTrigger = false;
        host.Step();
        foreach (var c in colliders) c.IsTrigger = true;
        host.Step();
        Assert.Equal(["b1+b2", "b2+b1", "b1-b2", "b2-b1", "b1+b2", "b2+b1"], journal);

        journal.Clear();
        physics.SetLayerCollision(Enemy, PlayerBullet, false);
        host.Step();
        Assert.Equal(["b1-b2", "b2-b1"], journal);
        // The bullet layer has lost two bits: its own, from the first call of the test, and the
        // enemy's, from a call that named the enemy first.
        Assert.Equal(LayerMask.All & ~LayerMask.Of(PlayerBullet, Enemy), physics.GetLayerCollisionMask(PlayerBullet));
    }

    public static TheoryData<bool, bool, bool> TriggerFlags => new()
    {
        { true, true, true },
        { true, false, true },
        { false, false, false },
    };

    [Theory]
    [MemberData(nameof(TriggerFlags))]
    public void A_pair_meets_when_at_least_one_is_a_trigger(bool aTrigger, bool bTrigger, bool meet)
    {
        Add(Shape.Box(1, 1, 0, 0), "A", 0).GetComponent<Collider>()!.IsTrigger = aTrigger;
        Add(Shape.Box(1, 1, 0.5f, 0), "B", 0).GetComponent<Collider>()!.IsTrigger = bTrigger;

        host.Step();

        // One entry from each of the two sides, or none at all.
        Assert.Equal(meet ? 2 : 0, journal.Count);
    }

    [Fact]
    public void Colliders_of_one_body_or_one_object_never_meet_each_other()
    {
        var ship = Add(Shape.Box(1, 1, 0, 0), "ship", 0);
        var wing = Add(Shape.Box(1, 1, 0.5f, 0), "wing", 0);
        wing.Transform.SetParent(ship.Transform);
        // The body on the ship also takes in the collider of its child, the wing, as the
        // AttachedRigidBody check below confirms. Ship and wing overlap between x = 0 and 0.5 but
        // must stay silent.
        ship.AddComponent<RigidBody>(b => b.BodyType = RigidBodyType.Kinematic);
        ship.AddComponent<CircleCollider>();
        // The rock spans x = 0.8 to 1, past the ship's box, which ends at 0.5, but inside the
        // wing, which ends at 1.
        Add(Shape.Circle(0.1f, 0.9f, 0), "rock", 0);

        host.Step();

        Assert.Same(ship.GetComponent<RigidBody>(), wing.GetComponent<Collider>()!.AttachedRigidBody);
        Assert.Equal(["wing+rock", "rock+wing"], journal);
    }
}
