/*
 * Pins down the order in which StateMachine calls its states and what it keeps as current and
 * previous. Step, a recording state, writes its name and the called hook into the Journal of the
 * Owner passed to it, so the list shows which states ran and in what order. A test builds a
 * machine on an owner, installs states with the setters, triggers one operation, then compares the
 * journal or the state properties. The setters run no Enter, so the journal is still empty when
 * the operation starts.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Foundation;

public sealed class StateMachineTests
{
    private sealed class Owner
    {
        public List<string> Journal { get; } = new();
    }

    /// <summary>
    /// The handles flag is what OnMessage answers, and onExecute lets a test act on the machine
    /// from inside a running step.
    /// </summary>
    private sealed class Step(string name, bool handles = false, Action<Owner>? onExecute = null) : State<Owner>
    {
        public override void Enter(Owner owner) => owner.Journal.Add(name + ".Enter");

        public override void Execute(Owner owner)
        {
            owner.Journal.Add(name + ".Execute");
            // The journal entry is made first, so whatever the callback triggers is listed after
            // this state's own Execute.
            onExecute?.Invoke(owner);
        }

        public override void Exit(Owner owner) => owner.Journal.Add(name + ".Exit");

        public override bool OnMessage(Owner owner, Telegram msg)
        {
            owner.Journal.Add(name + ".OnMessage");
            return handles;
        }
    }

    [Fact]
    public void Global_state_runs_first_and_a_change_it_makes_runs_the_new_state_in_the_same_step()
    {
        var owner = new Owner();
        var fsm = new StateMachine<Owner>(owner);
        var next = new Step("next");
        fsm.SetCurrentState(new Step("first"));
        // The callback changes state while Update is still in the global state, so "first" gets
        // Exit but no Execute, and "next" executes in that same Update.
        fsm.SetGlobalState(new Step("global", onExecute: _ => fsm.ChangeState(next)));

        fsm.Update();

        Assert.Equal(new[] { "global.Execute", "first.Exit", "next.Enter", "next.Execute" }, owner.Journal);
    }

    /// <summary>
    /// The last column lists who was asked. A current state that handles the message keeps it from
    /// the global one, as in the first row; with no states the answer is false and the joined text
    /// is empty.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, true, "current")]
    [InlineData(true, false, true, true, true, "current,global")]
    [InlineData(true, false, true, false, false, "current,global")]
    [InlineData(true, false, false, false, false, "current")]
    [InlineData(false, false, true, true, true, "global")]
    [InlineData(false, false, false, false, false, "")]
    public void Messages_go_to_the_current_state_first_then_to_the_global_one(
        bool hasCurrent, bool currentHandles, bool hasGlobal, bool globalHandles, bool expected, string asked)
    {
        var owner = new Owner();
        var fsm = new StateMachine<Owner>(owner);
        if (hasCurrent) fsm.SetCurrentState(new Step("current", currentHandles));
        if (hasGlobal) fsm.SetGlobalState(new Step("global", globalHandles));

        bool handled = fsm.HandleMessage(new Telegram());

        Assert.Equal(expected, handled);
        Assert.Equal(asked, string.Join(",", owner.Journal.Select(j => j.Split('.')[0])));
    }

    [Fact]
    public void Changing_to_the_current_state_runs_exit_and_enter_and_makes_it_its_own_previous()
    {
        var owner = new Owner();
        var fsm = new StateMachine<Owner>(owner);
        var s = new Step("s");
        fsm.SetCurrentState(s);

        fsm.ChangeState(s);

        Assert.Equal(new[] { "s.Exit", "s.Enter" }, owner.Journal);
        Assert.Same(s, fsm.PreviousState);
        Assert.Same(s, fsm.CurrentState);
    }

    /// <summary>
    /// A revert swaps current and previous: from b with a behind it, the first gives a with b
    /// behind, the second b with a behind.
    /// </summary>
    [Fact]
    public void Two_reverts_end_where_they_began_and_identity_decides_is_in_state()
    {
        var fsm = new StateMachine<Owner>(new Owner());
        var a = new Step("a");
        var b = new Step("b");
        fsm.SetCurrentState(a);
        fsm.ChangeState(b);

        fsm.RevertToPreviousState();
        Assert.True(fsm.isInState(a));
        fsm.RevertToPreviousState();

        Assert.True(fsm.isInState(b));
        Assert.Same(a, fsm.PreviousState);
        // A fresh Step with the same name is another object, so it does not count as the current
        // state.
        Assert.False(fsm.isInState(new Step("b")));
    }

    [Fact]
    public void Changing_to_no_state_or_reverting_without_a_previous_one_leaves_the_machine_as_it_was()
    {
        var owner = new Owner();
        var fsm = new StateMachine<Owner>(owner);
        var a = new Step("a");
        fsm.SetCurrentState(a);

        fsm.RevertToPreviousState();
        fsm.ChangeState(null);

        Assert.Same(a, fsm.CurrentState);
        // An empty journal shows that neither call ran Exit or Enter on a, not merely that a ended
        // up current.
        Assert.Empty(owner.Journal);
    }
}
