namespace Swarmbreaker.Engine.Tests.Core;

public sealed class LifecycleTests
{
    private readonly HeadlessHost host = new();
    private readonly List<string> journal = new();

    private Recorder Add(SceneObject o, string label) =>
        o.AddComponent<Recorder>(r =>
        {
            r.Journal = journal;
            r.Label = label;
        });

    [Fact]
    public void CreationRunsAwakeAndEnableAtOnceThenStartBeforeTheFirstUpdate()
    {
        var o = host.Engine.CreateObject("a");
        Add(o, "a");
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, journal);

        host.Step();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, journal);
    }

    [Fact]
    public void ObjectCreatedInactiveIsAwokenButNotEnabledOrStarted()
    {
        var o = host.Engine.CreateObject("a", active: false);
        var r = Add(o, "a");
        host.Step(3);
        Assert.Equal(new[] { "a.Awake" }, journal);

        o.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, journal);
        Assert.Equal(1, r.Updates);
    }

    [Fact]
    public void ReactivationThroughAnAncestorEnablesAgainButStartsOnce()
    {
        var parent = host.Engine.CreateObject("p");
        var child = host.Engine.CreateObject("c");
        child.Transform.SetParent(parent.Transform);
        Add(child, "c");
        host.Step();
        journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        parent.SetActive(true);
        host.Step();

        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable", "c.Update", "c.LateUpdate" }, journal);
    }

    [Fact]
    public void ChildSwitchedOffStaysOffWhenItsParentComesBack()
    {
        var parent = host.Engine.CreateObject("p");
        var child = host.Engine.CreateObject("c");
        child.Transform.SetParent(parent.Transform);
        Add(child, "c");
        child.SetActive(false);
        parent.SetActive(false);
        journal.Clear();

        parent.SetActive(true);
        Assert.Empty(journal);
        Assert.False(child.ActiveInHierarchy);
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameAndDisablesFirst()
    {
        var o = host.Engine.CreateObject("a");
        Add(o, "a");
        var killer = host.Engine.CreateObject("killer").AddComponent<ActionComponent>();
        host.Step();
        journal.Clear();

        killer.OnUpdate = () =>
        {
            if (o.IsDestroyed) return;
            o.Destroy();
            journal.Add("destroy requested");
        };
        host.Step();

        Assert.Equal(new[] { "a.Update", "destroy requested", "a.LateUpdate", "a.OnDisable", "a.OnDestroy" }, journal);
        Assert.True(o.IsDestroyed);
        host.Step();
        Assert.Equal(5, journal.Count);
    }

    [Fact]
    public void DestroyingAParentDestroysItsChildrenFirst()
    {
        var parent = host.Engine.CreateObject("p");
        var child = host.Engine.CreateObject("c");
        child.Transform.SetParent(parent.Transform);
        Add(parent, "p");
        Add(child, "c");
        host.Step();
        journal.Clear();

        parent.Destroy();
        host.Step();

        Assert.Equal(new[] { "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate", "p.OnDisable", "c.OnDisable", "c.OnDestroy", "p.OnDestroy" }, journal);
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void DisabledComponentGetsNoUpdateButItsObjectStaysActive()
    {
        var o = host.Engine.CreateObject("a");
        var r = Add(o, "a");
        host.Step();
        journal.Clear();

        r.Enabled = false;
        host.Step();
        r.Enabled = true;
        host.Step();

        Assert.Equal(new[] { "a.OnDisable", "a.OnEnable", "a.Update", "a.LateUpdate" }, journal);
        Assert.True(o.ActiveInHierarchy);
    }

    [Fact]
    public void UpdatesRunInCreationOrderAndObjectsCreatedDuringUpdateStartNextFrame()
    {
        var a = Add(host.Engine.CreateObject("a"), "a");
        var spawner = host.Engine.CreateObject("s").AddComponent<ActionComponent>();
        var b = Add(host.Engine.CreateObject("b"), "b");
        Recorder? late = null;
        spawner.OnUpdate = () =>
        {
            if (late is null) late = Add(host.Engine.CreateObject("n"), "n");
        };
        host.Step();
        var firstFrame = journal.Where(j => j.EndsWith(".Update", StringComparison.Ordinal)).ToArray();
        Assert.Equal(new[] { "a.Update", "b.Update" }, firstFrame);

        journal.Clear();
        host.Step();
        Assert.Equal(new[] { "n.Start", "a.Update", "b.Update", "n.Update" }, journal.Where(j => !j.EndsWith("LateUpdate", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnExceptionInOneUpdateIsLoggedAndTheOthersStillRun()
    {
        host.Engine.CreateObject("bad").AddComponent<ActionComponent>().OnUpdate = () => throw new InvalidOperationException("boom");
        var r = Add(host.Engine.CreateObject("good"), "good");
        host.Step(2);
        Assert.Equal(2, r.Updates);
        Assert.True(host.Log.Contains("boom", LogType.Error));
    }

    [Fact]
    public void KeptObjectsSurviveASingleSceneLoadAndOthersAreDestroyed()
    {
        var engine = host.Engine;
        engine.Scenes.Register("menu", s => Add(s.CreateObject("menuRoot"), "menu"));
        engine.Scenes.Register("game", s => Add(s.CreateObject("gameRoot"), "game"));
        engine.Scenes.LoadNow("menu");
        var kept = engine.CreateObject("kernel");
        kept.KeepAcrossLoads();

        engine.Scenes.Load("game");
        host.Step();

        Assert.Null(engine.Find("menuRoot"));
        Assert.NotNull(engine.Find("gameRoot"));
        Assert.Same(kept, engine.Find("kernel"));
        Assert.Contains("menu.OnDestroy", journal);

        engine.Scenes.Register("overlay", s => s.CreateObject("overlayRoot"));
        engine.Scenes.Load("overlay", LoadSceneMode.Additive);
        host.Step();
        Assert.NotNull(engine.Find("gameRoot"));
        Assert.NotNull(engine.Find("overlayRoot"));
    }
}
