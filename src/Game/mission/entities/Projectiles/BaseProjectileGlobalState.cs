/*
 * Adds no behaviour of its own; InitStateMachine installs one as the projectile's global state.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

public sealed class BaseProjectileGlobalState : State<BaseProjectile>
{
}
