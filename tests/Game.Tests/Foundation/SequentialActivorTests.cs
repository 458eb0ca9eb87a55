/*
 * Tests how SequentialActivor switches its targets off at once and on again after their delays.
 * NewActivor can create the object inactive and fill in its fields before Trigger is called. The
 * first test follows the sequence by stepping the Host, while the second looks at the pending
 * calls without letting time pass.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Foundation;

public sealed class SequentialActivorTests : FoundationTest
{
    private SequentialActivor NewActivor(string name, bool active = true, Action<SequentialActivor>? configure = null) =>
        Engine.CreateObject(name, active).AddComponent<SequentialActivor>(configure);

    /// <summary>
    /// The sequence must hold both with a PopupManager and without one. A goes off after 1 s, but C
    /// is due at 2 s, so the pending step has to outlive the object that started it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sequence_switches_targets_off_then_on_after_their_delays_even_once_the_first_has_switched_itself_off(bool onPopupManager)
    {
        var runner = onPopupManager ? Engine.CreateObject("UIManager").AddComponent<SetActiveOnStart>(s => s.Active = true) : null;
        var b = NewActivor("B");
        var c = NewActivor("C");
        var a = NewActivor("A", active: false, s =>
        {
            s.DeactiveAfter = true;
            s.DeactiveAfterDelay = 1f;
            s.Others = [new SequentialTriger { Target = b, Delay = 0.5f }, new SequentialTriger { Target = c, Delay = 2f }];
            s.PopupManager = runner;
        });

        a.Trigger();
        Assert.Equal((true, false, false), (a.Object.ActiveSelf, b.Object.ActiveSelf, c.Object.ActiveSelf));

        Host.StepSeconds(0.55);
        Assert.Equal((true, true, false), (a.Object.ActiveSelf, b.Object.ActiveSelf, c.Object.ActiveSelf));
        Host.StepSeconds(0.5);
        Assert.False(a.Object.ActiveSelf);
        Host.StepSeconds(1);
        Assert.True(c.Object.ActiveSelf);
    }

    [Fact]
    public void Triggering_a_switched_off_activor_that_plays_on_start_runs_the_sequence_once()
    {
        var b = NewActivor("B");
        var a = NewActivor("A", active: false, s =>
        {
            s.PlayOnStart = true;
            s.Others = [new SequentialTriger { Target = b, Delay = 1f }, new SequentialTriger()];
        });

        a.Trigger();

        Assert.False(b.Object.ActiveSelf);
        // Kill returns the number of pending calls it removed for b. One means that Trigger and
        // play-on-start together queued the step only once.
        Assert.Equal(1, Engine.Tweens.Kill(b));
        // Steps are numbered from 0, so the second entry, which has no target, is logged as step
        // 1.
        Assert.True(Host.Log.Contains("SequentialActivor on 'A': step 1 has no target"));
    }
}
