using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>An enemy projectile as data: its class, picture, collider and the fields of its class.</summary>
public sealed class ProjectileTemplate
{
    /// <summary>The template's name, as pool descriptors give it ("Projectiles/round_red").</summary>
    public string? Name;

    public ProjectileKind Kind;
    public string? Sprite;
    [DataRange(0.01, 20)]
    public float Scale = 1f;

    /// <summary>Radius of the circle collider; 0 or less takes a box of <see cref="BoxSize"/>.</summary>
    [DataRange(0, 10)]
    public float Radius = 0.12f;

    public MyVector2? BoxSize;

    /// <summary>A fading trail behind the projectile.</summary>
    public bool Trail;

    /// <summary>Laser: life in seconds from launch, warm-up in seconds, and the line shown while warming up.</summary>
    [DataRange(0, DataRules.Seconds)]
    public float TimeExist = 2f;

    [DataRange(0, DataRules.Seconds)]
    public float EnableColliderAfter = 1f;
    public string? WarmUpSprite;

    /// <summary>Missile: degrees per second while homing, seconds of homing, release distance; missile and blast: life in seconds.</summary>
    [DataRange(0, 3600)]
    public float TurningSpeed = 360f;

    [DataRange(0, DataRules.Seconds)]
    public float TargetTimeAfterFound = 1f;
    [DataRange(0, DataRules.Length)]
    public float MinDistanceRelease;
    [DataRange(0, DataRules.Seconds)]
    public float DestroyAfter = 5f;

    /// <summary>Bomb: the blast it bursts into and the seconds it waits first.</summary>
    public ProjectileKey ExplodeProjectileKey2;

    [DataRange(0, DataRules.Seconds)]
    public float DelayBeforeExplde;
}
