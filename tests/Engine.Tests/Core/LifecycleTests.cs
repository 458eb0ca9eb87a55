/*
 * Checks the order and timing of component lifecycle hooks by running a headless engine frame by
 * frame. Recorder components write "label.Hook" entries into one shared journal, and each test
 * compares that list with the sequence it expects. Most tests first step the engine so that
 * start-up hooks are done, then clear the journal, so the expected array covers only the change
 * being tested. xUnit builds a new instance of the class for each test, so the host and the
 * journal start fresh every time.
 */
namespace Swarmbreaker.Engine.Tests.Core;

public sealed class LifecycleTests
{
    private readonly HeadlessHost host = new();
    private readonly List<string> journal = new();

    /// <summary>
    /// The journal and label are set in the callback because Awake and OnEnable are recorded before
    /// AddComponent returns. Set afterwards, those first two entries would miss this journal.
    /// </summary>
    private Recorder Add(SceneObject o, string label) =>
        o.AddComponent<Recorder>(r =>
        {
            r.Journal = journal;
            r.Label = label;
        });

    [Fact]
    public void Creation_runs_awake_and_enable_at_once_then_start_before_the_first_update()
    {
        var o = host.Engine.CreateObject("a");
        Add(o, "a");
        // No frame has been stepped yet, so both hooks must have run inside AddComponent itself.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, journal);

        host.Step();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, journal);
    }

    [Fact]
    public void Enable_and_disable_hooks_declared_by_a_base_kind_are_called_for_a_kind_that_does_not_repeat_them()
    {
        var o = host.Engine.CreateObject("a");
        var only = o.AddComponent<OnlyEnables>(c => c.Journal = journal);
        o.AddComponent<InheritsHooks>(c => c.Journal = journal);
        o.SetActive(false);
        o.SetActive(true);
        // Creation gives the first two entries. Switching off adds only base.OnDisable, because
        // OnlyEnables does not override that hook, and switching on again calls both kinds in the
        // order they were added.
        Assert.Equal(new[] { "only.OnEnable", "base.OnEnable", "base.OnDisable", "only.OnEnable", "base.OnEnable" }, journal);
        only.Enabled = false;
        // Disabling this component adds no sixth entry, as its kind has no OnDisable of its own.
        Assert.Equal(5, journal.Count);
    }

    private sealed class OnlyEnables : Component
    {
        public List<string> Journal = new();

        protected internal override void OnEnable() => Journal.Add("only.OnEnable");
    }

    private class HookedBase : Component
    {
        public List<string> Journal = new();

        protected internal override void OnEnable() => Journal.Add("base.OnEnable");

        protected internal override void OnDisable() => Journal.Add("base.OnDisable");
    }

    /// <summary>
    /// The empty body is the point: both hooks must be found on HookedBase although this type
    /// declares neither.
    /// </summary>
    private sealed class InheritsHooks : HookedBase
    {
    }

    [Fact]
    public void Object_created_inactive_is_awoken_but_not_enabled_or_started()
    {
        var o = host.Engine.CreateObject("a", active: false);
        var r = Add(o, "a");
        host.Step(3);
        Assert.Equal(new[] { "a.Awake" }, journal);

        o.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, journal);
        // Only the frame after activation counts; the three frames spent inactive gave no update.
        Assert.Equal(1, r.Updates);
    }

    [Fact]
    public void Reactivation_through_an_ancestor_enables_again_but_starts_once()
    {
        var parent = host.Engine.CreateObject("p");
        var child = host.Engine.CreateObject("c");
        child.Transform.SetParent(parent.Transform);
        Add(child, "c");
        // This frame uses up the child's Start, so a second Start after reactivation would show in
        // the journal.
        host.Step();
        journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the child's own switch and is untouched by the parent, while
        // ActiveInHierarchy also needs the ancestors to be on.
        Assert.True(child.ActiveSelf);
        parent.SetActive(true);
        host.Step();

        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable", "c.Update", "c.LateUpdate" }, journal);
    }

    [Fact]
    public void Child_switched_off_stays_off_when_its_parent_comes_back()
    {
        var parent = host.Engine.CreateObject("p");
        var child = host.Engine.CreateObject("c");
        child.Transform.SetParent(parent.Transform);
        Add(child, "c");
        child.SetActive(false);
        parent.SetActive(false);
        // Cleared after both switches, so the OnDisable caused by the child's own switch is not
        // counted below.
        journal.Clear();

        parent.SetActive(true);
        // The child's own switch is still off, so the parent coming back must not trigger
        // OnEnable.
        Assert.Empty(journal);
        Assert.False(child.ActiveInHierarchy);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_disables_first()
    {
        var o = host.Engine.CreateObject("a");
        Add(o, "a");
        // Created after the object it destroys, so its update runs second and the request lands
        // between a.Update and a.LateUpdate.
        var killer = host.Engine.CreateObject("killer").AddComponent<ActionComponent>();
        host.Step();
        journal.Clear();

        killer.OnUpdate = () =>
        {
            // The killer keeps updating in later frames. Without this guard the second step would
            // write another "destroy requested" and the final count of 5 would fail.
            if (o.IsDestroyed) return;
            o.Destroy();
            journal.Add("destroy requested");
        };
        host.Step();

        // The doomed object still gets its LateUpdate in the frame of the request; OnDisable and
        // OnDestroy follow once that frame's updates are over.
        Assert.Equal(new[] { "a.Update", "destroy requested", "a.LateUpdate", "a.OnDisable", "a.OnDestroy" }, journal);
        Assert.True(o.IsDestroyed);
        host.Step();
        Assert.Equal(5, journal.Count);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_first()
    {
        var parent = host.Engine.CreateObject("p");
        var child = host.Engine.CreateObject("c");
        child.Transform.SetParent(parent.Transform);
        Add(parent, "p");
        Add(child, "c");
        host.Step();
        journal.Clear();

        // Asked for between frames, so the next step still runs both updates and late updates
        // before the teardown.
        parent.Destroy();
        host.Step();

        // The two teardown hooks run in opposite orders: OnDisable goes from parent to child, then
        // OnDestroy from child to parent.
        Assert.Equal(new[] { "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate", "p.OnDisable", "c.OnDisable", "c.OnDestroy", "p.OnDestroy" }, journal);
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void Disabled_component_gets_no_update_but_its_object_stays_active()
    {
        var o = host.Engine.CreateObject("a");
        var r = Add(o, "a");
        host.Step();
        journal.Clear();

        r.Enabled = false;
        host.Step();
        r.Enabled = true;
        host.Step();

        // The frame stepped while disabled leaves no entry, and enabling again brings no second
        // Start.
        Assert.Equal(new[] { "a.OnDisable", "a.OnEnable", "a.Update", "a.LateUpdate" }, journal);
        Assert.True(o.ActiveInHierarchy);
    }

    [Fact]
    public void Pooled_switching_and_many_destroys_keep_updates_in_creation_order_for_exactly_the_live_components()
    {
        var objects = new List<SceneObject>();
        for (int i = 0; i < 100; i++)
        {
            var o = host.Engine.CreateObject("o" + i);
            Add(o, i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            objects.Add(o);
        }
        // Lets all hundred components start, so later frames hold no Start work and each one is
        // already in the update order.
        host.Step();
        // Enough holes for the lists to close them up.
        for (int i = 0; i < 100; i += 3) objects[i].Destroy();
        // Indices split by remainder: 0 is destroyed (34 objects), 1 is switched off (33) and 2
        // stays live (33), apart from the brief disabling of component 5.
        for (int i = 1; i < 100; i += 3) objects[i].SetActive(false);
        objects[5].GetComponent<Recorder>()!.Enabled = false;
        // The destroys take effect at the end of this frame, so the objects below are switched
        // back on after the removals.
        host.Step();
        // Back on: objects and a component that were live before.
        objects[1].SetActive(true);
        objects[5].GetComponent<Recorder>()!.Enabled = true;
        objects[7].SetActive(true);
        journal.Clear();
        host.Step();

        // Gives 35 entries beginning 1, 2, 5, 7, 8. Objects 1, 5 and 7 must return to their
        // creation place; appended at the end instead, they would break the sequence.
        var expected = Enumerable.Range(0, 100).Where(i => i % 3 == 2 || i is 1 or 7).Select(i => $"{i}.Update");
        Assert.Equal(expected, journal.Where(j => j.EndsWith(".Update", StringComparison.Ordinal) && !j.EndsWith("LateUpdate", StringComparison.Ordinal)));
    }

    [Fact]
    public void Updates_run_in_creation_order_and_objects_created_during_update_start_next_frame()
    {
        var a = Add(host.Engine.CreateObject("a"), "a");
        var spawner = host.Engine.CreateObject("s").AddComponent<ActionComponent>();
        var b = Add(host.Engine.CreateObject("b"), "b");
        Recorder? late = null;
        spawner.OnUpdate = () =>
        {
            // The null check makes the spawner create one object only, although its hook runs
            // every frame.
            if (late is null) late = Add(host.Engine.CreateObject("n"), "n");
        };
        host.Step();
        var firstFrame = journal.Where(j => j.EndsWith(".Update", StringComparison.Ordinal)).ToArray();
        // The object "n" was created during this frame, yet it has no update in it.
        Assert.Equal(new[] { "a.Update", "b.Update" }, firstFrame);

        journal.Clear();
        host.Step();
        // The pending Start runs before every update of the frame, while n.Update comes last
        // because "n" was created last.
        Assert.Equal(new[] { "n.Start", "a.Update", "b.Update", "n.Update" }, journal.Where(j => !j.EndsWith("LateUpdate", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_component_switched_off_or_on_by_an_earlier_update_is_updated_only_from_its_start()
    {
        // Created first, so its update runs ahead of the three components whose state it changes.
        var switcher = host.Engine.CreateObject("s").AddComponent<ActionComponent>();
        var off = Add(host.Engine.CreateObject("off"), "off");
        var fresh = Add(host.Engine.CreateObject("fresh", active: false), "fresh");
        var back = Add(host.Engine.CreateObject("back"), "back");
        // After this frame "off" and "back" have started, but "fresh" has not because its object
        // is inactive. That difference decides which may update in the switching frame.
        host.Step();
        back.Enabled = false;
        switcher.OnUpdate = () =>
        {
            off.Object.SetActive(false);
            fresh.Object.SetActive(true);
            back.Enabled = true;
            // Clearing its own hook makes the switch happen in one frame only.
            switcher.OnUpdate = null;
        };
        journal.Clear();
        host.Step();
        // The one switched off is skipped at once; the new one waits for its start; the started one runs again.
        Assert.Equal(["back.Update"], journal.Where(j => j.EndsWith(".Update", StringComparison.Ordinal) && !j.EndsWith("LateUpdate", StringComparison.Ordinal)));

        journal.Clear();
        host.Step();
        // Now "fresh" gets its Start and then updates before "back", following creation order;
        // "off" stays silent.
        Assert.Equal(["fresh.Start", "fresh.Update", "back.Update"], journal.Where(j => j.EndsWith(".Update", StringComparison.Ordinal) || j.EndsWith(".Start", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_exception_in_one_update_is_logged_and_the_others_still_run()
    {
        // Created before the good one, so the exception is thrown before the good update is due.
        // Two counted updates over two frames show that neither frame was cut short.
        host.Engine.CreateObject("bad").AddComponent<ActionComponent>().OnUpdate = () => throw new InvalidOperationException("boom");
        var r = Add(host.Engine.CreateObject("good"), "good");
        host.Step(2);
        Assert.Equal(2, r.Updates);
        Assert.True(host.Log.Contains("boom", LogType.Error));
    }

    [Fact]
    public void Kept_objects_survive_a_single_scene_load_and_others_are_destroyed()
    {
        var engine = host.Engine;
        // The registered callback builds the scene's contents when the scene is loaded.
        engine.Scenes.Register("menu", s => Add(s.CreateObject("menuRoot"), "menu"));
        engine.Scenes.Register("game", s => Add(s.CreateObject("gameRoot"), "game"));
        engine.Scenes.LoadNow("menu");
        var kept = engine.CreateObject("kernel");
        kept.KeepAcrossLoads();

        engine.Scenes.Load("game");
        // Load only asks for the change; unlike LoadNow above, it is followed by a frame before
        // the result is checked.
        host.Step();

        Assert.Null(engine.Find("menuRoot"));
        Assert.NotNull(engine.Find("gameRoot"));
        Assert.Same(kept, engine.Find("kernel"));
        Assert.Contains("menu.OnDestroy", journal);

        engine.Scenes.Register("overlay", s => s.CreateObject("overlayRoot"));
        // Additive mode leaves the current scene in place, so gameRoot must still be found beside
        // overlayRoot.
        engine.Scenes.Load("overlay", LoadSceneMode.Additive);
        host.Step();
        Assert.NotNull(engine.Find("gameRoot"));
        Assert.NotNull(engine.Find("overlayRoot"));
    }
}
