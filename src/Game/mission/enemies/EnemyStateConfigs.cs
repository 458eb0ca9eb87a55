/*
 * Maps a kind number to the script a wave enemy plays: GetConfig picks one builder method, which
 * joins idle, attack and movement entries in playing order. The time and skill stored in an entry
 * go with its state object; EnemyMovingState and EnemyMoveToSomewhere take their duration from the
 * owner's m_CurrentStateTimer on entry. A kind without a builder yields null, which
 * EnemyStateSequency accepts and reports as having no current state. Builders with random waits
 * draw from the engine running on the thread, so one must be current when they are called.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// Builds each wave-enemy kind's list of timed states. Every request makes a new list with new state objects, so
/// no two enemies share a state and the random times of a list are drawn once per spawn.
/// </summary>
public sealed class EnemyStateConfigs : Component
{
    /// <summary>
    /// Marks an instance made by the Instance getter and not by a scene. It carries no engine of
    /// its own, so the getter accepts it without the destroyed and engine checks.
    /// </summary>
    private bool freeStanding;

    /// <summary>The scene's instance; without a live one, a free-standing instance serves.</summary>
    public static EnemyStateConfigs Instance
    {
        get
        {
            var slot = InstanceSlot<EnemyStateConfigs>.Current;
            // A scene instance counts only while it is alive and belongs to the current engine, so
            // one left by an earlier game is replaced. The freeStanding test must stay first,
            // because it short-circuits the checks that need an engine.
            if (slot.Value is { } c && (c.freeStanding || (!c.IsDestroyed && c.Engine == GameEngine.Current))) return c;
            return slot.Value = new EnemyStateConfigs { freeStanding = true };
        }
    }

    /// <summary>The list of a kind (an <see cref="EnemyType"/> number), or null for a kind outside 1..24.</summary>
    public List<EnemyStateInfo>? GetConfig(int enemyType) => (EnemyType)enemyType switch
    {
        EnemyType.LITTLE_BUG => LittleBug(),
        EnemyType.YELLOW_BUG => YellowBug(),
        EnemyType.RED_BUG => RedBug(),
        EnemyType.BLUE_BUG => BlueBug(),
        EnemyType.GREEN_BUG => GreenBug(),
        EnemyType.ARMORED_BUG => ArmoredBug(),
        EnemyType.MISSILE_BUG => MissileBug(),
        EnemyType.DOUBLE_MISSILE_BUG => DoubleMissileBug(),
        EnemyType.STRIKER_BUG => StrikerBug(),
        EnemyType.ENERGY_BUG => EnergyBug(),
        EnemyType.ENERGY_STRIKER_BUG => EnergyStrikerBug(),
        EnemyType.MEDIC_BUG => MedicBug(),
        EnemyType.FORCES_BUG => ForcesBug(),
        EnemyType.BOMBER_BUG => BomberBug(),
        EnemyType.TEAM_BUG => TeamBug(),
        EnemyType.SLOWLY_BUG => SlowlyBug(),
        EnemyType.DOUBLE_GUN_BUG => DoubleGunBug(),
        EnemyType.TARGET_BUG => TargetBug(),
        EnemyType.ROCKET_BUG => RocketBug(),
        EnemyType.MISSILE_ARMORED_BUG => MissileArmoredBug(),
        EnemyType.DOUBLE_ENERGY_BUG => DoubleEnergyBug(),
        EnemyType.LASER_LINE_BUG => LaserLineBug(),
        EnemyType.DROP_BOMBER_BUG => DropBomberBug(),
        EnemyType.LAUNCHER_BUG => LauncherBug(),
        _ => null,
    };

    public List<EnemyStateInfo> LittleBug() => [Idle(500)];

    public List<EnemyStateInfo> YellowBug() => [Idle(500)];

    /// <summary>
    /// The wait is drawn once and stored in the entry, so a looping list repeats the same wait
    /// before each dive.
    /// </summary>
    public List<EnemyStateInfo> RedBug() => [Idle(WholeSeconds(5, 15)), Attack(EnemySkillType.SUICIDE)];

    public List<EnemyStateInfo> BlueBug() => [Attack(EnemySkillType.DOUBLE_DIAGONAL_BULLET), Idle(4)];

    public List<EnemyStateInfo> GreenBug() => [Idle(10), Attack(EnemySkillType.SUICIDEATTACKBULLET, 8)];

    public List<EnemyStateInfo> ArmoredBug() => [new(new EnemyAmorState(), 900, EnemySkillType.NONE), Idle(900)];

    public List<EnemyStateInfo> MissileBug() => [Idle(500)];

    public List<EnemyStateInfo> DoubleMissileBug() => [Attack(EnemySkillType.DOUBLE_MISSLE), Idle(WholeSeconds(3, 6))];

    public List<EnemyStateInfo> StrikerBug() => [Attack(EnemySkillType.SIX_LAND), Idle(WholeSeconds(3, 6))];

    public List<EnemyStateInfo> EnergyBug() => [Attack(EnemySkillType.ENERGY), Idle(WholeSeconds(3, 6))];

    public List<EnemyStateInfo> EnergyStrikerBug() => [Idle(WholeSeconds(3, 6)), Attack(EnemySkillType.ROCKET)];

    public List<EnemyStateInfo> MedicBug() => [Attack(EnemySkillType.MEDIC), Idle(1)];

    public List<EnemyStateInfo> ForcesBug() => [Idle(WholeSeconds(3, 6)), Attack(EnemySkillType.FORCESBUG)];

    public List<EnemyStateInfo> BomberBug() => [Attack(EnemySkillType.BOMBER), Idle(WholeSeconds(3, 6))];

    public List<EnemyStateInfo> TeamBug() => [Idle(5)];

    /// <summary>
    /// At speed 1 for 2 s the bug sinks about 2 units per pass when not slowed. EnemyMovingState
    /// removes it if it is already off screen when a pass begins.
    /// </summary>
    public List<EnemyStateInfo> SlowlyBug() =>
        [Attack(EnemySkillType.TARGET_BULLET), new(new EnemyMovingState(1f, new Vector2(0f, -1f)), 2, EnemySkillType.NONE)];

    public List<EnemyStateInfo> DoubleGunBug() => [Idle(3), Attack(EnemySkillType.LASER)];

    /// <summary>
    /// A sweep that passes above the aircraft puts a new one-entry dive list in the enemy's
    /// sequence, so the list built here may not run to its end.
    /// </summary>
    public List<EnemyStateInfo> TargetBug() => [new(new EnemyMoveToSomewhere(false), 4, EnemySkillType.NONE)];

    public List<EnemyStateInfo> RocketBug() => [Idle(6), new(new EnemyMoveToSomewhere(true), 2, EnemySkillType.NONE)];

    /// <summary>
    /// Writing the pair out three times gives three volleys even in a sequence that does not loop.
    /// Each call makes its own state object, so the entries share none.
    /// </summary>
    public List<EnemyStateInfo> MissileArmoredBug() =>
    [
        Attack(EnemySkillType.DOUBLE_MISSLE), Idle(4),
        Attack(EnemySkillType.DOUBLE_MISSLE), Idle(4),
        Attack(EnemySkillType.DOUBLE_MISSLE), Idle(4),
    ];

    public List<EnemyStateInfo> DoubleEnergyBug()
    {
        // The random times are drawn in the order of the entries.
        var first = Idle(RealSeconds(2, 4));
        var attack = Attack(EnemySkillType.TWOROW_FOURTURN);
        // Waits 4 to 8 s, against 2 to 4 s for the first. Swapping the two draws would feed each
        // wait from a different number of the random sequence.
        var second = Idle(RealSeconds(4, 8));
        return [first, attack, second, Attack(EnemySkillType.DOUBLE_MISSLE)];
    }

    public List<EnemyStateInfo> LaserLineBug() => [Idle(2), Attack(EnemySkillType.LASER)];

    public List<EnemyStateInfo> DropBomberBug() => [Attack(EnemySkillType.DROPBOMBER), Idle(WholeSeconds(3, 6))];

    public List<EnemyStateInfo> LauncherBug() => [Idle(RealSeconds(2, 5)), Attack(EnemySkillType.LAUNCHER)];

    protected override void Awake() => InstanceSlot<EnemyStateConfigs>.Claim(this);

    private static EnemyStateInfo Idle(float seconds) => new(new EnemyIdleState(), seconds, EnemySkillType.NONE);

    /// <summary>
    /// The time defaults to 0 because attack routines report their own end through OnStateComplete;
    /// only the green bug's entry passes another value.
    /// </summary>
    private static EnemyStateInfo Attack(EnemySkillType skill, float seconds = 0f) => new(new EnemyAttackState(), seconds, skill);

    /// <summary>
    /// Looked up on each draw and not cached, since a free-standing instance can outlive an engine.
    /// </summary>
    private static GameRandom Random => (GameEngine.Current ?? throw new InvalidOperationException("No engine is running on this thread.")).Random;

    /// <summary>
    /// The int arguments select the integer overload of Range, so the wait has no fraction;
    /// RealSeconds passes floats and gets one.
    /// </summary>
    private static float WholeSeconds(int min, int max) => Random.Range(min, max);

    private static float RealSeconds(float min, float max) => Random.Range(min, max);
}
