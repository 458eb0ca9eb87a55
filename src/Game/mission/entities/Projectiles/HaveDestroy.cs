/*
 * Two-valued flag for projectiles, which start at NO; YES is zero, so an unset HaveDestroy field
 * reads YES.
 */
namespace Swarmbreaker.Game.Mission;

public enum HaveDestroy
{
    YES = 0,
    NO = 1,
}
