using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission.Entities;

public sealed class BaseProjectileGlobalState : State<BaseProjectile>
{
}
