using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// Builds the game's named pools when it is first switched on, rents wave bugs by enemy kind, sways the container
/// of the wave bugs during moving waves, and switches every pooled object off between missions.
/// </summary>
public sealed partial class ObjectPoolerManager : Component
{
    /// <summary>One pass of the container's sway, in seconds.</summary>
    public const float SwayDuration = 4f;

    /// <summary>The container of the wave bugs ("Bug", at the world origin); only the first manager makes one.</summary>
    public SceneObject? Bug;

    public Transform? m_TransformBug;

    /// <summary>The poolers this manager made, in order of making.</summary>
    public List<ObjectPooler> m_ListObjectPooler = new();

    /// <summary>The sway paths; the first and last points only shape the ends.</summary>
    public Vector2[] moveHorizontal = { new(0, 0), new(0, 0), new(0.3f, 0), new(-0.3f, 0), new(0, 0), new(0, 0) };

    public Vector2[] moveVertical = { new(0, 0), new(0, 0), new(0, 1), new(0, -1), new(0, 0), new(0, 0) };

    private bool built;
    private Tween? sway;

    /// <summary>The first manager made in the running game; null before, and once its scene is gone.</summary>
    public static ObjectPoolerManager? Instance => InstanceSlot<ObjectPoolerManager>.Live;

    /// <summary>The mission controller's current wave, read when a sway starts.</summary>
    public IWaveMoveSource? WaveSource { get; set; }

    /// <summary>The wave spawner, told to remove its boss warning by <see cref="OffAllObject"/>.</summary>
    public IBossWarningOwner? WaveSpawner { get; set; }

    /// <summary>The in-mission HUD, when it exists.</summary>
    public IHudEffects? InGameHud { get; set; }

    /// <summary>The entity-pool manager, when it exists.</summary>
    public IEntityPoolOwner? EntityPools { get; set; }

    /// <summary>The wave-bug pool of an enemy kind; none for kinds that are not wave bugs.</summary>
    public ObjectPooler? PoolFor(EnemyType enemyType) => enemyType switch
    {
        EnemyType.LITTLE_BUG => LittleBugPooler,
        EnemyType.YELLOW_BUG => YellowBugPooler,
        EnemyType.RED_BUG => RedBugPooler,
        EnemyType.BLUE_BUG => BlueBugPooler,
        EnemyType.GREEN_BUG => GreenBugPooler,
        EnemyType.ARMORED_BUG => ArmorBugPooler,
        EnemyType.MISSILE_BUG => MissileBugPooler,
        EnemyType.DOUBLE_MISSILE_BUG => DoubleMissileBugPooler,
        EnemyType.STRIKER_BUG => StrikeBugPooler,
        EnemyType.ENERGY_BUG => EnergyBugPooler,
        EnemyType.ENERGY_STRIKER_BUG => EnergyStrikeBugPooler,
        EnemyType.MEDIC_BUG => MedicBugPooler,
        EnemyType.FORCES_BUG => ForcesBugPooler,
        EnemyType.BOMBER_BUG => BomberBugPooler,
        EnemyType.TEAM_BUG => TeamBugPooler,
        EnemyType.SLOWLY_BUG => SlowlyBugPooler,
        EnemyType.DOUBLE_GUN_BUG => DoubleGunBugPooler,
        EnemyType.TARGET_BUG => TargetBugPooler,
        EnemyType.ROCKET_BUG => RocketBugPooler,
        EnemyType.MISSILE_ARMORED_BUG => MissileArmoredBugPooler,
        EnemyType.DOUBLE_ENERGY_BUG => DoubleEnergyBugPooler,
        EnemyType.LASER_LINE_BUG => LaserLineBugPooler,
        EnemyType.DROP_BOMBER_BUG => DropBomberBugPooler,
        EnemyType.LAUNCHER_BUG => LauncherBugPooler,
        _ => null,
    };

    /// <summary>
    /// A free bug of the kind's pool, switched on, as its component T (the wave enemy). A kind without a pool is
    /// refused with a log line naming it, and nothing is rented.
    /// </summary>
    public T? RentEnemy<T>(EnemyType enemyType) where T : class
    {
        var pool = PoolFor(enemyType);
        if (pool is null)
        {
            Engine.Log.Warning($"RentEnemy: enemy kind {Describe(enemyType)} has no wave-bug pool; nothing rented.");
            return null;
        }
        var o = pool.GetPooledObject();
        o.SetActive(true);
        var enemy = o.GetComponent<T>();
        if (enemy is null) Engine.Log.Error($"RentEnemy: '{o.Name}' from {pool.Object.Name} has no {typeof(T).Name}.");
        return enemy;
    }

    /// <summary>Stops the container's tweens, its pending sway included, and puts it back at the origin. Other tweens go on.</summary>
    public void ResetBug()
    {
        if (m_TransformBug is null) return;
        Engine.Tweens.Kill(m_TransformBug);
        sway = null;
        m_TransformBug.Position = Vector2.Zero;
    }

    /// <summary>After <paramref name="delay"/> seconds, sways the container for the current wave's move type until <see cref="ResetBug"/>.</summary>
    public void MoveBug(float delay)
    {
        if (m_TransformBug is null) return;
        // Bound to the container, so that resetting it also withdraws a sway that has not started yet.
        Engine.Tweens.DelayedCall(delay, StartSway).SetTarget(m_TransformBug);
    }

    /// <summary>
    /// The clean-up between missions: the boss warning, the HUD's effects, the entity pools, then every pool this
    /// manager made, in order. A step that fails is logged and the rest still run.
    /// </summary>
    public void OffAllObject()
    {
        Try("StopWarningBoss", WaveSpawner is null ? null : WaveSpawner.StopWarningBoss);
        Try("ResetEffect", InGameHud is null ? null : InGameHud.ResetEffect);
        Try("ReturnAll of the entity pools", EntityPools is null ? null : EntityPools.ReturnAll);
        for (int i = 0; i < m_ListObjectPooler.Count; i++) m_ListObjectPooler[i].ReturnAll();
    }

    /// <summary>Switches off the objects on that layer in every pool this manager made.</summary>
    public void DisableGameObjectWithLayer(int layer)
    {
        for (int i = 0; i < m_ListObjectPooler.Count; i++) m_ListObjectPooler[i].DisableGameObjectWithLayer(layer);
    }

    // The manager counts as created when first switched on: the pools are built then.
    protected override void OnEnable()
    {
        if (built) return;
        built = true;
        if (Instance is null)
        {
            InstanceSlot<ObjectPoolerManager>.Claim(this);
            Bug = Engine.CreateObject("Bug");
            Bug.Transform.SetParent(Transform, worldPositionStays: false);
            Bug.Transform.Position = Vector2.Zero;
            m_TransformBug = Bug.Transform;
        }
        foreach (var entry in Table)
        {
            ref var slot = ref entry.Slot(this);
            if (slot is not null) continue;
            var o = Engine.CreateObject(entry.ObjectName);
            o.Transform.SetParent(entry.UnderBug && m_TransformBug is not null ? m_TransformBug : Transform, worldPositionStays: false);
            var template = entry.Template(this);
            var pooler = o.AddComponent<ObjectPooler>(p =>
            {
                p.PooledObject = template;
                p.PoolLength = entry.Size;
            });
            slot = pooler;
            pooler.Initialize();
            m_ListObjectPooler.Add(pooler);
        }
    }

    private static string Describe(EnemyType t) =>
        Enum.IsDefined(t) ? $"{(int)t} ({t})" : ((int)t).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void StartSway()
    {
        var bug = m_TransformBug;
        if (bug is null) return;
        if (WaveSource is null)
        {
            Engine.Log.Warning("MoveBug: no current wave is known; the bug container stays.");
            return;
        }
        var type = WaveSource.CurrentTypeMoveWave;
        Vector2[] path;
        switch (type)
        {
            case TypeMoveWave.HORIZONTAL:
                path = moveHorizontal;
                break;
            case TypeMoveWave.VERTICAL:
                path = moveVertical;
                break;
            case TypeMoveWave.NONE:
            case TypeMoveWave.FREE:
                return;
            default:
                Engine.Log.Warning($"MoveBug: wave move type {(int)type} is unknown; the bug container stays.");
                return;
        }
        var spline = HermiteSpline.WithEndControls(path);
        sway?.Kill();
        float progress = 0f;
        sway = Engine.Tweens.To(() => progress, p =>
            {
                progress = p;
                bug.Position = spline.GetPointAtDistance(p * spline.Length);
            }, 1f, SwayDuration)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart)
            .SetTarget(bug);
    }

    private void Try(string step, Action? call)
    {
        if (call is null) return;
        try
        {
            call();
        }
        catch (Exception e)
        {
            Engine.Log.Error($"OffAllObject, {step}: {e}");
        }
    }
}
