/*
 * Covers the registration of screens, delayed calls on components and editor callbacks.
 * ProbeScreen counts its registrations and publishes itself in a static field, which shows both
 * who registered and how often. The screen tests arrange parents and children first and then add a
 * SingletonActivor, which does its search as soon as it is added. The timing tests step the Host
 * and count how often the callbacks ran.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Foundation;

public sealed class SingletonTests : FoundationTest
{
    private sealed class ProbeScreen : ScreenSingleton
    {
        public static ProbeScreen? Instance;

        public int SetUps { get; private set; }

        public override void Register()
        {
            base.Register();
            Instance = this;
            SetUps++;
        }
    }

    /// <summary>
    /// The static field outlives a single test, while xUnit creates this class anew for each one,
    /// so clearing it here keeps a screen from an earlier test out of the checks.
    /// </summary>
    public SingletonTests() => ProbeScreen.Instance = null;

    /// <summary>
    /// The parent is set before the component is added, so an active screen is already in its place
    /// in the tree when it registers.
    /// </summary>
    private ProbeScreen AddScreen(SceneObject parent, string name, bool active)
    {
        var o = Engine.CreateObject(name, active);
        o.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return o.AddComponent<ProbeScreen>();
    }

    [Fact]
    public void A_screen_switched_off_at_scene_start_is_registered_by_the_activator_and_set_up_only_once()
    {
        var canvas = Engine.CreateObject("Canvas");
        var screen = AddScreen(canvas, "Shop", active: false);
        Assert.Null(ProbeScreen.Instance);

        // Without a Parent value the activator searches the children of its own object, here the
        // canvas.
        canvas.AddComponent<SingletonActivor>();
        Assert.Same(screen, ProbeScreen.Instance);

        screen.Object.SetActive(true);
        Host.Step();
        Assert.Equal(1, screen.SetUps);
    }

    [Fact]
    public void A_screen_active_at_scene_start_registers_at_creation_and_the_activator_does_not_repeat_it()
    {
        var canvas = Engine.CreateObject("Canvas");
        var screen = AddScreen(canvas, "Menu", active: true);
        Assert.Same(screen, ProbeScreen.Instance);

        canvas.AddComponent<SingletonActivor>();
        screen.Object.SetActive(false);
        screen.Object.SetActive(true);

        Assert.Equal(1, screen.SetUps);
    }

    [Fact]
    public void The_activator_searches_only_the_direct_children_of_its_parent()
    {
        var screens = Engine.CreateObject("Screens");
        var panel = Engine.CreateObject("Panel", active: false);
        // The screen is a grandchild of Screens, with Panel in between, so the search must pass it
        // by.
        panel.Transform.SetParent(screens.Transform, worldPositionStays: false);
        var nested = AddScreen(panel, "Nested", active: false);

        Engine.CreateObject("Activator").AddComponent<SingletonActivor>(a => a.Parent = screens.Transform);

        Assert.False(nested.IsRegistered);
        Assert.Null(ProbeScreen.Instance);
    }

    [Fact]
    public void Delayed_call_waits_its_time_on_scaled_clock_and_never_runs_inside_the_call()
    {
        var c = Engine.CreateObject("aircraft").AddComponent<Blank>();
        int zero = 0, two = 0;
        // Even a delay of zero waits for the next step, so the counter is still 0 right after the
        // call.
        BehaviourExtensions.Invoke(c, () => zero++, 0f);
        BehaviourExtensions.Invoke(c, () => two++, 2f);
        Assert.Equal(0, zero);

        Host.Step();
        Assert.Equal(1, zero);
        // At time scale 0 the five seconds add nothing to the delay. One step ran before the pause
        // and 118 follow it, making 119 at 60 steps per second, just short of 2 s; two more pass
        // it.
        Engine.Time.TimeScale = 0f;
        Host.StepSeconds(5);
        Engine.Time.TimeScale = 1f;
        Host.Step(118);
        Assert.Equal(0, two);
        Host.Step(2);
        Assert.Equal(1, two);
    }

    [Fact]
    public void Delayed_calls_lapse_when_their_object_is_switched_off_and_repeats_start_after_one_interval()
    {
        var lapsing = Engine.CreateObject("a").AddComponent<Blank>();
        var repeating = Engine.CreateObject("b").AddComponent<Blank>();
        bool called = false;
        int repeats = 0;
        BehaviourExtensions.Invoke(lapsing, () => called = true, 1f);
        BehaviourExtensions.InvokeRepeating(repeating, () => repeats++, 1f);

        Host.StepSeconds(0.5);
        lapsing.Object.SetActive(false);
        Host.StepSeconds(0.45);
        Assert.Equal(0, repeats);
        // The object is on again at 0.95 s, before the call would have been due at 1 s. The call
        // still does not run, so switching off cancels it and does not merely pause it.
        lapsing.Object.SetActive(true);
        Host.StepSeconds(2.1);

        Assert.False(called);
        // By 3.05 s the repeats have come at about 1, 2 and 3 s.
        Assert.Equal(3, repeats);
    }

    [Fact]
    public void Editor_functions_run_on_call_or_once_after_their_delay_even_when_switched_off()
    {
        var calls = new List<string>();
        var manual = Engine.CreateObject("manual").AddComponent<EditorFunctionExecute>(e => e.MyEvent.Add(() => calls.Add("manual")));
        var timed = Engine.CreateObject("timed").AddComponent<EditorFunctionExecute>(e =>
        {
            e.InvokeAfter = 2;
            // The first callback throws on purpose: the second must still run, and the exception
            // must end up in the log.
            e.MyEvent.Add(() => throw new InvalidOperationException("broken callback"));
            e.MyEvent.Add(() => calls.Add("timed"));
        });
        timed.Object.SetActive(false);

        // Five seconds is more than twice the 2 s delay, so a repeating call would show up as a
        // second entry. The manual one has no delay set and waits for Execute.
        Host.StepSeconds(5);
        Assert.Equal(new[] { "timed" }, calls);

        manual.Execute();
        Assert.Equal(new[] { "timed", "manual" }, calls);
        Assert.True(Host.Log.Contains("broken callback", LogType.Error));
    }
}
