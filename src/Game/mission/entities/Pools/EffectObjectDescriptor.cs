namespace Swarmbreaker.Game.Mission.Entities;

public sealed class EffectObjectDescriptor : BasePoolerDescriptor
{
    public EffectKey Key;
}
