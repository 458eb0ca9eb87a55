using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>A boss kind and its hit points, as the wave spawner brings it.</summary>
public sealed class BossSetup
{
    public Boss BossKey;
    public int Hp;
}
