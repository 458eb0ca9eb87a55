using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// A monster as data: a special bug view, a boss or a boss's satellite, with its body (pictures drawn in list
/// order, collider, health bar, damage overlay, death effect and sound), its weapon groups by attack stage, and
/// for bosses their stage scripts, satellites, sweep speed and coins.
/// </summary>
public sealed class MonsterTemplate
{
    /// <summary>The template's name, as the enemy dictionary gives it ("bosses/boss_level10").</summary>
    public string? Name;

    public MonsterClass Class;

    /// <summary>The body's rig (<c>sprites/NAME.anim.json</c>); when given it is drawn instead of <see cref="Parts"/>.</summary>
    public string? Rig;

    /// <summary>Looping animations of the rig for the idle, appear and attack states; none leaves the rig as it is.</summary>
    public string? AnimationIdle;

    public string? AnimationAppear;
    public string? AnimationAttackDefault;

    public List<string> Parts = new();
    [DataRange(0.01, 20)]
    public float Scale = 1f;

    /// <summary>Radius of the body's circle collider; 0 or less takes a box of <see cref="ColliderSize"/>.</summary>
    [DataRange(0, 10)]
    public float ColliderRadius = 0.5f;

    public MyVector2? ColliderSize;
    [DataRange(1, DataRules.Health)]
    public int HpStart = 1;

    /// <summary>Width of the health bar above the body; 0: none.</summary>
    [DataRange(0, 20)]
    public float HealthBarWidth;

    public MyVector2? HealthBarOffset;
    public string? DamageOverlay;
    [DataRange(0, 1)]
    public float DamageOverlayBelow = 0.5f;
    public string? DeadSoundKey;
    public EffectKey DeadEffectKey;

    /// <summary>Weapon group k fires in attack stage k.</summary>
    public List<List<WeaponTemplate>> WeaponsByStage = new();

    public List<BossAttackStateScript> AttackSripts = new();
    public List<SatelliteTemplate> Satellites = new();
    [DataRange(0, DataRules.Length)]
    public float MoveSpeed = 1f;
    [DataRange(0, 10_000)]
    public int CoinDrop = 10;
}
