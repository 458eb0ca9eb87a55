using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>A pool that hands out a scene object placed at a position and switched on.</summary>
public interface IGameObjectPooler
{
    SceneObject RentAsGameObject(Vector2 position);
}
