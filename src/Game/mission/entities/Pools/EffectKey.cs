namespace Swarmbreaker.Game.Mission;

/// <summary>Keys of the effect poolers.</summary>
public enum EffectKey
{
    UNDEFINED = 0,
    WARNING = 1,
    WARNING_TOP = 2,
    WARNING_RIGHT = 3,
    WARNING_LEFT = 4,
    WARNING_BOTTOM = 5,
    EFFECT_EAT_BOOSTER = 11,
    EFFECT_EAT_GOLD_BAG = 12,
    EFFECT_IMMOBILITY = 13,

    /// <summary>The death blast of a special bug.</summary>
    EXPLOSION = 21,

    /// <summary>The death blast of a boss.</summary>
    EXPLOSION_BIG = 22,
}
