/*
 * Checks entity ids, the registry that finds entities by id, the reset message and the task
 * counter. The base class empties the registry and sets the next id to 2 before each test, so the
 * exact ids below depend on the order in which entities are created.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Foundation;

public sealed class EntityTests : FoundationTest
{
    [Fact]
    public void Ids_start_at_two_count_up_and_name_the_object_unless_it_keeps_its_name()
    {
        var a = Engine.CreateObject("bug").AddComponent<ProbeEntity>();
        // KeepName is set in the callback because adding the component already gives the object
        // its name.
        var bullet = Engine.CreateObject("bulletFirstPlane").AddComponent<ProbeEntity>(p => p.KeepName = true);

        Assert.Equal((2, "2"), (a.ID(), a.Object.Name));
        Assert.Equal((3, "bulletFirstPlane"), (bullet.ID(), bullet.Object.Name));
        Assert.Same(a, EntityManager.Instance.GetEntityFromID(2));
    }

    [Fact]
    public void A_pooled_entity_keeps_its_id_when_switched_off_and_on_again()
    {
        var e = Engine.CreateObject("bug").AddComponent<ProbeEntity>();
        int id = e.ID();
        e.Object.SetActive(false);
        Host.Step();
        e.Object.SetActive(true);
        // Another entity arrives after the switch, so an id wrongly given up would show as a
        // changed or replaced entry.
        Engine.CreateObject("other").AddComponent<ProbeEntity>();

        Assert.Equal(id, e.ID());
        Assert.Same(e, EntityManager.Instance.GetEntityFromID(id));
    }

    [Fact]
    public void A_taken_id_is_refused_with_a_log_line_and_the_first_entry_stays()
    {
        var first = Engine.CreateObject("a").AddComponent<ProbeEntity>();
        var second = Engine.CreateObject("b").AddComponent<ProbeEntity>();
        // Gives the second entity the first one's id, so that registering it collides.
        second.SetUniqueID(first.ID());

        Assert.False(EntityManager.Instance.RegisterEntity(second));
        Assert.Same(first, EntityManager.Instance.GetEntityFromID(first.ID()));
        Assert.True(Host.Log.Contains($"id {first.ID()} is already entered", LogType.Error));
    }

    [Fact]
    public void Reset_all_entity_sends_reset_to_every_live_entity_and_skips_destroyed_ones()
    {
        var a = Engine.CreateObject("a").AddComponent<ProbeEntity>();
        var gone = Engine.CreateObject("gone").AddComponent<ProbeEntity>();
        var b = Engine.CreateObject("b").AddComponent<ProbeEntity>();
        // Destroyed and stepped before the reset, so the registry must already leave it out of its
        // list.
        gone.Object.Destroy();
        Host.Step();

        Assert.Equal(new BaseGameEntity[] { a, b }, EntityManager.Instance.GetAllEntity());
        EntityManager.Instance.ResetAllEntity();

        Assert.Equal((MessageTypes.Msg_Reset, -1), (a.Received.Single().Msg, a.Received.Single().Sender));
        Assert.Single(b.Received);
        Assert.Empty(gone.Received);
    }

    [Fact]
    public void Task_counter_is_complete_when_every_task_is_reported()
    {
        var w = new RoutineWaiter("wave");
        // With no tasks added, zero of zero counts as complete.
        Assert.True(w.IsCompleted());
        w.AddTask();
        w.AddTask();
        w.OnTaskComplete();
        Assert.False(w.IsCompleted());
        w.OnTaskComplete();
        // A third report for two tasks must not undo completion.
        w.OnTaskComplete();
        Assert.True(w.IsCompleted());

        w.Reset();
        Assert.Equal((0, 0), (w.GetTaskCount(), w.GetTaskFinished()));
    }
}
