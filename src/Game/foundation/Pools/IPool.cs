namespace Swarmbreaker.Game.Foundation;

/// <summary>A component pool, as its items hand themselves back.</summary>
public interface IPool
{
    void Return(BasePoolItem item);
}
