using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>One weapon as data: its class, where it sits on its body, and the fields of its class.</summary>
public sealed class WeaponTemplate
{
    public WeaponKind Kind;

    /// <summary>Place on the body, in the body's units.</summary>
    public MyVector2? Offset;

    public ProjectileKey ProjectileKey;
    [DataRange(0, 1000)]
    public int ShotEachRound = 1;
    [DataRange(0, DataRules.Seconds)]
    public float FiringSpeed = 0.1f;
    [DataRange(0, DataRules.Seconds)]
    public float ReloadTime = 1.5f;
    [DataRange(0, DataRules.Seconds)]
    public float DelayFirstShot;
    [DataRange(0, DataRules.Length)]
    public float ProjectileSpeed = 5f;
    [DataRange(0, DataRules.Length)]
    public float ProjectileSpeedRandomRange;
    public string? FireSoundKey;
    [DataRange(0, DataRules.Seconds)]
    public float FireDelayAnimation;
    public bool RotateCharacter;
    public TriggerAnimationWhen TriggerAnimationWhen;
    public SkeletonAnimationMixDescriptor? AnimationMixOnWeaponFire;

    public WeaponAimingType WeaponAimingType;
    [DataRange(-360, 360)]
    public float Angle;
    public bool RandomAngle;
    [DataRange(0, 1000)]
    public int ShotEachFire = 1;
    public MyVector2? DefaultDirection;

    public MissileTurnEnum MissileTurnEnum = MissileTurnEnum.Right;
    public MyVector2? Anchor;
    [DataRange(0, DataRules.Length)]
    public float RandomAnchorRange;

    /// <summary>Bomb dropper: the rectangle bombs fall into (x, y of its lower left corner, width, height).</summary>
    [DataRange(-DataRules.Length, DataRules.Length)]
    public float[]? SpawnRect;

    [DataRange(0, 1000)]
    public int Shots = 1;
    public MyVector2? FromToX;
    public MyVector2? FromToY;
    public MyVector2? WarningSize;
    public MyVector2? RocketSize;
}
