namespace Swarmbreaker.Game.Foundation;

/// <summary>What a reward grants; RandomBooster must be converted before it is granted.</summary>
public enum RewardType
{
    Gold = 0,
    Gem = 1,
    NormalBox = 2,
    RareBox = 3,
    FreezeBooster = 4,
    ExtraLife = 5,
    SupportFragment = 6,
    AirCraftFragment = 7,
    SpecialAirCraftFragment = 8,
    Spin = 9,
    ProtectWave = 10,
    Bomb = 11,
    IncreasePower = 12,
    RandomBooster = 13,
}
