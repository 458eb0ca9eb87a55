using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Foundation;

/// <summary>
/// A fresh headless engine with the run-wide registries emptied. The entity registry, the id counter and the
/// managers' class-wide instances are shared by the whole run, so these tests run one at a time.
/// </summary>
[Collection(FoundationTest.Collection)]
public abstract class FoundationTest : IDisposable
{
    // One collection with the path and bug store: mission tests use both run-wide registries at once.
    public const string Collection = StoreCollection.Name;

    protected FoundationTest()
    {
        Host = new HeadlessHost();
        EntityManager.Instance.ClearEntityMap();
        BaseGameEntity.NextValidId = 2;
    }

    protected HeadlessHost Host { get; }

    protected GameEngine Engine => Host.Engine;

    public void Dispose()
    {
        TearDown();
        EntityManager.Instance.ClearEntityMap();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Puts back class-wide settings a test changed.</summary>
    protected virtual void TearDown()
    {
    }
}
