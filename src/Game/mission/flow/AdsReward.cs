namespace Swarmbreaker.Game.Mission;

/// <summary>What the next finished rewarded video grants; the screen asking for the video sets it.</summary>
public enum AdsReward
{
    FREEBOX = 0,
    DAILYMISSION = 1,
    REVIVE = 2,
    X3COIN = 3,
    BOOSTERDEFEAT = 4,
    SPIN = 5,
    ENERGY = 6,
    ENDLESS_X3_COIN = 7,
}
