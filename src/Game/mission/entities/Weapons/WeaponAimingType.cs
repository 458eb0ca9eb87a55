namespace Swarmbreaker.Game.Mission;

/// <summary>How a weapon aims its shots (the misspelling is the data's).</summary>
public enum WeaponAimingType
{
    FreeShot = 0,
    LockOnTargetEachShot = 1,
    LockOnTargetEachRound = 2,
    ContinousFocus = 3,
}
