/*
 * Checks which trigger calls objects receive, in what order and in which frame. Add builds a shape
 * with a log that writes to the shared journal, the tests change the scene and step the host, and
 * Take returns the entries gathered since the last look. The cases go from plain enter, stay and
 * exit to objects that are switched off, destroyed or changed from inside a handler.
 */
using System.Numerics;

namespace Swarmbreaker.Engine.Tests.Physics;

/// <summary>
/// Journal entries read from the listener's side: "A+B" means A heard B enter, "A~B" that B stayed,
/// and "A-B" that B left.
/// </summary>
public sealed class TriggerEventTests : IDisposable
{
    /// <summary>
    /// The test runner creates a new instance for every test case, so the engine and journal start
    /// fresh and Dispose ends the engine afterwards.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly List<string> journal = new();

    private SceneObject Add(Shape shape, string name, SceneObject? parent = null)
    {
        var o = shape.Build(host.Engine, name);
        if (parent is not null) o.Transform.SetParent(parent.Transform);
        o.AddComponent<TriggerLog>(l => l.Journal = journal);
        return o;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Copies before clearing, so the returned array keeps its entries and the next call sees new
    /// ones alone.
    /// </summary>
    private string[] Take()
    {
        var taken = journal.ToArray();
        journal.Clear();
        return taken;
    }

    /// <summary>
    /// The small circles stand 0.5 apart with radii of 0.2, so they miss one another and touch just
    /// the box. Within a pair the object built first hears first, which is why b1 comes before E
    /// but E before b2.
    /// </summary>
    [Fact]
    public void Enter_then_stay_then_exit_reach_both_objects_in_enable_order_every_frame()
    {
        var b1 = Add(Shape.Circle(0.2f, -0.5f, 0), "b1");
        var enemy = Add(Shape.Box(2, 2, 0, 0), "E");
        var b2 = Add(Shape.Circle(0.2f, 0, 0), "b2");
        var b3 = Add(Shape.Circle(0.2f, 0.5f, 0), "b3");

        host.Step();
        Assert.Equal(["b1+E", "E+b1", "E+b2", "b2+E", "E+b3", "b3+E"], Take());

        host.Step();
        Assert.Equal(["b1~E", "E~b1", "E~b2", "b2~E", "E~b3", "b3~E"], Take());

        b2.Transform.LocalPosition = new Vector2(5, 0);
        host.Step();
        Assert.Equal(["b1~E", "E~b1", "E-b2", "b2-E", "E~b3", "b3~E"], Take());
        Assert.Equal(2, host.Engine.Physics.ContactCount);
    }

    /// <summary>
    /// A deactivated object does not hear its own exit, whether it or its parent was switched off.
    /// With just the collider disabled the object is still active, so both sides hear it.
    /// </summary>
    public static TheoryData<string, string[]> Departures => new()
    {
        { "deactivate", ["E-B"] },
        { "deactivate parent", ["E-B"] },
        { "disable collider", ["E-B", "B-E"] },
    };

    [Theory]
    [MemberData(nameof(Departures))]
    public void Leaving_raises_exit_once_and_coming_back_elsewhere_enters_again(string how, string[] exits)
    {
        var enemy = Add(Shape.Box(2, 2, 0, 0), "E");
        var other = Add(Shape.Box(2, 2, 10, 0), "F");
        var pool = host.Engine.CreateObject("pool");
        var bullet = Add(Shape.Circle(0.2f, 0, 0), "B", parent: pool);
        host.Step();
        Take();

        Action<bool> toggle = how switch
        {
            "deactivate" => on => bullet.SetActive(on),
            "deactivate parent" => on => pool.SetActive(on),
            _ => on => bullet.GetComponent<Collider>()!.Enabled = on,
        };
        Assert.Equal(1, host.Engine.Physics.ContactCount);
        // The exit calls come from the switch itself; no step runs before they are checked.
        toggle(false);
        Assert.Equal(exits, Take());
        Assert.Equal(0, host.Engine.Physics.ContactCount);
        host.Step(3);
        Assert.Empty(Take());

        // Moved while still off, so the bullet comes back inside F, which spans x from 9 to 11,
        // and has no new contact with E.
        bullet.Transform.Position = new Vector2(10.5f, 0);
        toggle(true);
        host.Step();
        Assert.Equal(["F+B", "B+F"], Take());
    }

    [Theory]
    [InlineData(40f, 50f)]
    [InlineData(5f, 6f)]
    [InlineData(40f, 3f)]
    public void Two_large_overlapping_triggers_enter_once_each_and_then_only_stay(float sizeA, float sizeB)
    {
        // Each spans several broadphase cells (or many, tested apart), so the pair is met more than once per step.
        Add(Shape.Box(sizeA, sizeA, 0, 0), "A");
        Add(Shape.Box(sizeB, sizeB, 0.5f, 0.5f, 30f), "B");

        host.Step();
        Assert.Equal(["A+B", "B+A"], Take());
        host.Step(3);
        // Three steps give three stay pairs, one per step, however many times the broadphase meets
        // the two boxes.
        Assert.Equal(["A~B", "B~A", "A~B", "B~A", "A~B", "B~A"], Take());
        Assert.Equal(1, host.Engine.Physics.ContactCount);
    }

    [Fact]
    public void Destroying_an_object_in_contact_raises_exit_once_at_the_end_of_the_frame()
    {
        Add(Shape.Box(2, 2, 0, 0), "E");
        var bullet = Add(Shape.Circle(0.2f, 0, 0), "B");
        host.Step();
        Take();

        bullet.Destroy();
        // Destroy takes effect at the end of a frame, so nothing is raised yet. The next step
        // still sends both stays, and then E alone hears the exit.
        Assert.Empty(Take());
        host.Step();
        Assert.Equal(["E~B", "B~E", "E-B"], Take());
        host.Step(2);
        Assert.Empty(Take());
        Assert.Equal(0, host.Engine.Physics.ContactCount);
    }

    [Fact]
    public void Handlers_that_switch_objects_off_or_throw_do_not_break_the_dispatch()
    {
        var enemy = Add(Shape.Box(2, 2, 0, 0), "E");
        var b1 = Add(Shape.Circle(0.2f, -0.5f, 0), "b1");
        var b2 = Add(Shape.Circle(0.2f, 0, 0), "b2");
        var b3 = Add(Shape.Circle(0.2f, 0.5f, 0), "b3");
        // A pooled bullet switches itself off on its first hit.
        b1.GetComponent<TriggerLog>()!.OnEnter = _ => b1.SetActive(false);
        b2.GetComponent<TriggerLog>()!.OnEnter = _ => throw new InvalidOperationException("boom");
        // The enemy dies on its third hit, before b3 hears of it.
        enemy.GetComponent<TriggerLog>()!.OnEnter = other =>
        {
            if (other.Name == "b3") enemy.SetActive(false);
        };

        host.Step();

        // b1 switches itself off on its hit, so E hears that exit at once, in the middle of the
        // dispatch. The exception from b2 does not stop the calls after it. E then goes off while
        // hearing of b3, so b3 gets neither enter nor exit, and b2, which had entered, hears E
        // leave.
        Assert.Equal(["E+b1", "b1+E", "E-b1", "E+b2", "b2+E", "E+b3", "b2-E"], Take());
        Assert.True(host.Log.Contains("OnTriggerEnter of TriggerLog on b2"));
        host.Step(2);
        Assert.Empty(Take());
    }

    [Fact]
    public void Every_live_component_with_trigger_calls_hears_them_as_components_come_and_go()
    {
        var a = Add(Shape.Circle(0.2f, 0, 0), "A");
        var second = a.AddComponent<TriggerLog>(l => l.Journal = journal);
        var third = a.AddComponent<TriggerLog>(l => l.Journal = journal);
        // Added during an enter call: it hears the same contact's calls from then on.
        var first = a.GetComponent<TriggerLog>()!;
        first.OnEnter = _ =>
        {
            // Cleared before the new log is added, so this handler adds one component at most.
            first.OnEnter = null;
            a.AddComponent<TriggerLog>(l => l.Journal = journal);
        };
        // B is built without a log, so the journal holds A's calls alone.
        var b = Shape.Box(1, 1, 0, 0).Build(host.Engine, "B");

        host.Step();
        // Three logs were there at the start, and the fourth entry comes from the one added during
        // the first call.
        Assert.Equal(["A+B", "A+B", "A+B", "A+B"], Take());

        // A destroyed component goes at the end of the frame, so it hears that frame's calls still.
        second.Enabled = false;
        third.Destroy();
        host.Step();
        // The disabled log is silent at once, while the destroyed one still counts in this frame:
        // four less one gives three, and two in the frame after.
        Assert.Equal(["A~B", "A~B", "A~B"], Take());
        host.Step();
        Assert.Equal(["A~B", "A~B"], Take());

        b.SetActive(false);
        Assert.Equal(["A-B", "A-B"], Take());
    }
}
