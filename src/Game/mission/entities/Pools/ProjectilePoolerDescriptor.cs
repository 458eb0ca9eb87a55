/*
 * Ties a projectile key to its pooler's settings; the first matching descriptor's list index picks
 * the pooler.
 */
namespace Swarmbreaker.Game.Mission;

public sealed class ProjectilePoolerDescriptor : BasePoolerDescriptor
{
    public ProjectileKey Key;
}
