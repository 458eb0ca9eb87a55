using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>An entity pool, as its items hand themselves back.</summary>
public interface IEntityPool
{
    void Return(Component item);
}
