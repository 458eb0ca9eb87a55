using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// One attack stage of a boss: whether the boss and its satellites can be hurt, the stage's timed steps, the
/// delays before its weapons and satellites fire, and the condition that moves the boss to the next stage.
/// </summary>
public sealed class BossAttackStateScript
{
    public List<BossStateAction> BossStateActions = new();

    public BossStateChangeCondition BossStateChangeType;

    /// <summary>The condition's argument: for <see cref="BossStateChangeCondition.HpPercentage"/> a fraction of the set-up hit points.</summary>
    [DataRange(0, 1000)]
    public float Agrument;

    /// <summary>The boss's protection during the stage (true: it cannot be hurt).</summary>
    public bool Vunerable;

    public bool SatelliteVunerable;

    /// <summary>Seconds before the stage's weapon group fires; 0 or less: at once.</summary>
    [DataRange(0, DataRules.Seconds)]
    public float DelayFiring;

    [DataRange(0, DataRules.Seconds)]
    public float DelaySatelliteFiring;

    public enum BossStateChangeCondition
    {
        None = 0,
        SatelliteDestroyed = 1,
        HpPercentage = 2,
    }
}
