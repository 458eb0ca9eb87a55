/*
 * Ties an effect key to its pooler's settings; the manager takes the pooler at the first matching
 * descriptor's index.
 */
namespace Swarmbreaker.Game.Mission;

public sealed class EffectObjectDescriptor : BasePoolerDescriptor
{
    public EffectKey Key;
}
