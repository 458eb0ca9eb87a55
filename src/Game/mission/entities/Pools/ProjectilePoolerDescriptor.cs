namespace Swarmbreaker.Game.Mission.Entities;

public sealed class ProjectilePoolerDescriptor : BasePoolerDescriptor
{
    public ProjectileKey Key;
}
