using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>One weapon as data: its class, where it sits on its body, and the fields of its class.</summary>
public sealed class WeaponTemplate
{
    public WeaponKind Kind;

    /// <summary>Place on the body, in the body's units.</summary>
    public MyVector2? Offset;

    public ProjectileKey ProjectileKey;
    public int ShotEachRound = 1;
    public float FiringSpeed = 0.1f;
    public float ReloadTime = 1.5f;
    public float DelayFirstShot;
    public float ProjectileSpeed = 5f;
    public float ProjectileSpeedRandomRange;
    public string? FireSoundKey;
    public float FireDelayAnimation;
    public bool RotateCharacter;
    public TriggerAnimationWhen TriggerAnimationWhen;
    public SkeletonAnimationMixDescriptor? AnimationMixOnWeaponFire;

    public WeaponAimingType WeaponAimingType;
    public float Angle;
    public bool RandomAngle;
    public int ShotEachFire = 1;
    public MyVector2? DefaultDirection;

    public MissileTurnEnum MissileTurnEnum = MissileTurnEnum.Right;
    public MyVector2? Anchor;
    public float RandomAnchorRange;

    /// <summary>Bomb dropper: the rectangle bombs fall into (x, y of its lower left corner, width, height).</summary>
    public float[]? SpawnRect;

    public int Shots = 1;
    public MyVector2? FromToX;
    public MyVector2? FromToY;
    public MyVector2? WarningSize;
    public MyVector2? RocketSize;
}
