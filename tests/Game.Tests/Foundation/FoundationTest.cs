using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Foundation;

/// <summary>
/// A fresh headless engine. The entity registry, the id counter and the managers' class-wide instances belong to
/// the engine, so each test starts with empty ones.
/// </summary>
public abstract class FoundationTest : IDisposable
{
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
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Puts back class-wide settings a test changed.</summary>
    protected virtual void TearDown()
    {
    }
}
