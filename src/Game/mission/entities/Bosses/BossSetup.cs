using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>A boss kind and the hit points it is spawned with.</summary>
public sealed class BossSetup
{
    public Boss BossKey;
    [DataRange(1, DataRules.Health)]
    public int Hp;
}
