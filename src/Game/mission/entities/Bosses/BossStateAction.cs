using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>A timed step of a boss's attack stage.</summary>
public sealed class BossStateAction
{
    public BossStateActionEnum Action;

    /// <summary>Seconds: the pause at each turn, the wait before a protection ends, or how long the sweep pauses.</summary>
    [DataRange(0, DataRules.Seconds)]
    public float Time;

    /// <summary>Seconds before a movement step starts.</summary>
    [DataRange(0, DataRules.Seconds)]
    public float Delay;

    public enum BossStateActionEnum
    {
        MoveLeftToRight = 0,
        MoveToCenter = 1,
        VunerableEscape = 2,
        SatelliteVunerableEscape = 3,
        StopMovingInSecond = 4,
    }
}
