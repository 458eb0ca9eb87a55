using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Foundation;

public sealed class EntityTests : FoundationTest
{
    [Fact]
    public void IdsStartAtTwoCountUpAndNameTheObjectUnlessItKeepsItsName()
    {
        var a = Engine.CreateObject("bug").AddComponent<ProbeEntity>();
        var bullet = Engine.CreateObject("bulletFirstPlane").AddComponent<ProbeEntity>(p => p.KeepName = true);

        Assert.Equal((2, "2"), (a.ID(), a.Object.Name));
        Assert.Equal((3, "bulletFirstPlane"), (bullet.ID(), bullet.Object.Name));
        Assert.Same(a, EntityManager.Instance.GetEntityFromID(2));
    }

    [Fact]
    public void APooledEntityKeepsItsIdWhenSwitchedOffAndOnAgain()
    {
        var e = Engine.CreateObject("bug").AddComponent<ProbeEntity>();
        int id = e.ID();
        e.Object.SetActive(false);
        Host.Step();
        e.Object.SetActive(true);
        Engine.CreateObject("other").AddComponent<ProbeEntity>();

        Assert.Equal(id, e.ID());
        Assert.Same(e, EntityManager.Instance.GetEntityFromID(id));
    }

    [Fact]
    public void ATakenIdIsRefusedWithALogLineAndTheFirstEntryStays()
    {
        var first = Engine.CreateObject("a").AddComponent<ProbeEntity>();
        var second = Engine.CreateObject("b").AddComponent<ProbeEntity>();
        second.SetUniqueID(first.ID());

        Assert.False(EntityManager.Instance.RegisterEntity(second));
        Assert.Same(first, EntityManager.Instance.GetEntityFromID(first.ID()));
        Assert.True(Host.Log.Contains($"id {first.ID()} is already entered", LogType.Error));
    }

    [Fact]
    public void ResetAllEntitySendsResetToEveryLiveEntityAndSkipsDestroyedOnes()
    {
        var a = Engine.CreateObject("a").AddComponent<ProbeEntity>();
        var gone = Engine.CreateObject("gone").AddComponent<ProbeEntity>();
        var b = Engine.CreateObject("b").AddComponent<ProbeEntity>();
        gone.Object.Destroy();
        Host.Step();

        Assert.Equal(new BaseGameEntity[] { a, b }, EntityManager.Instance.GetAllEntity());
        EntityManager.Instance.ResetAllEntity();

        Assert.Equal((MessageTypes.Msg_Reset, -1), (a.Received.Single().Msg, a.Received.Single().Sender));
        Assert.Single(b.Received);
        Assert.Empty(gone.Received);
    }

    [Fact]
    public void TaskCounterIsCompleteWhenEveryTaskIsReported()
    {
        var w = new RoutineWaiter("wave");
        Assert.True(w.IsCompleted());
        w.AddTask();
        w.AddTask();
        w.OnTaskComplete();
        Assert.False(w.IsCompleted());
        w.OnTaskComplete();
        w.OnTaskComplete();
        Assert.True(w.IsCompleted());

        w.Reset();
        Assert.Equal((0, 0), (w.GetTaskCount(), w.GetTaskFinished()));
    }
}
