using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Enemies;

/// <summary>Every enemy kind through its whole state list: the longest enemy cases, kept apart so they run beside the rest.</summary>
public sealed class EnemyKindStateListTests : IDisposable
{
    private readonly EnemyFixture f = new();

    public void Dispose() => f.Dispose();

    [Theory]
    [MemberData(nameof(EnemyTemplateTests.Kinds), MemberType = typeof(EnemyTemplateTests))]
    public void Every_kind_flies_in_and_runs_through_each_entry_of_its_state_list_and_back_to_the_first(EnemyType kind, Type type)
    {
        f.Plane.Shield = true;
        var bug = f.Spawn<Enemy>(kind, new Vector2(-1f, 3f), hp: 100);
        Assert.IsType(type, bug);
        var entries = bug.m_EnemyStateSequency.m_StateInfos!;
        // Long idles are cut short: what matters is that the list moves on.
        foreach (var e in entries) e.m_Time = Math.Min(e.m_Time, 6f);
        f.FlyIn(bug);
        if (kind == EnemyType.ARMORED_BUG) f.Hit(bug, 40);
        var visited = new HashSet<State<Enemy>>();
        State<Enemy>? last = null;
        float lastIdle = -1f;
        int entered = 0;

        bool looped = f.Host.StepUntil(() =>
        {
            var machine = bug.GetStateMachine();
            var now = machine.CurrentState!;
            visited.Add(now);
            // A state that completes at once is seen as the one the current state followed.
            if (machine.PreviousState is { } before) visited.Add(before);
            float idle = now is EnemyIdleState i ? i.m_Time : -1f;
            if (now != last || idle > lastIdle + 1e-4f) entered++;
            (last, lastIdle) = (now, idle);
            return !bug.Object.ActiveSelf || (entries.TrueForAll(e => visited.Contains(e.m_State)) && entered > entries.Count);
        }, 60 * 60);

        Assert.True(looped, $"{kind} stopped in {bug.GetStateMachine().CurrentState}");
        Assert.True(bug.Object.ActiveSelf);
        // The sweep turns into its dive when it passes above the aircraft.
        if (kind == EnemyType.TARGET_BUG) Assert.IsType<EnemyMovingState>(bug.GetStateMachine().CurrentState);
        Assert.Contains(entries[0].m_State, visited);
    }
}
