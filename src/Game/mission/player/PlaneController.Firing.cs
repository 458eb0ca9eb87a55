using System.Collections;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

// Normal firing by bullet level, the over-bullet's start and end, and the support drones.
public abstract partial class PlaneController
{
    /// <summary>
    /// (Re)starts normal firing at the current bullet level: one routine per listed slot. A level past the table
    /// fires as its last level; an empty table, and slot numbers naming no slot record, fire nothing.
    /// </summary>
    public virtual void SpawnBullet()
    {
        StopSpawnBullet(false);
        if (_slotConfig.Count == 0) return;
        m_BulletLevel = GameMath.Clamp(m_BulletLevel, 0, _slotConfig.Count - 1);
        if (Controller is { gameEnd: true }) return;
        // Firing starts only on a shown aircraft; a hidden one starts firing at the end of its fly-in.
        if (!Object.ActiveInHierarchy) return;
        var slots = GetSlotsByLevel(m_BulletLevel);
        int records = m_PlayerInfo?.m_SlotInfo.Count ?? 0;
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i] < 1 || slots[i] > records) continue;
            if (StartRoutine(SpawnSingleBullet(slots, i, m_BulletLevel)) is { } routine) RoutinesSpawnSingleBullet.Add(routine);
        }
    }

    /// <summary>Stops every firing routine and, with <paramref name="withCancelWaitOver"/>, the pending end of the over-bullet.</summary>
    public void StopSpawnBullet(bool withCancelWaitOver)
    {
        StopRoutine(RoutineSpawnOverBullet);
        RoutineSpawnOverBullet = null;
        if (withCancelWaitOver)
        {
            StopRoutine(_waitEndOverBullet);
            _waitEndOverBullet = null;
        }
        EffectOverBulletWing?.SetActive(false);
        foreach (var r in RoutinesSpawnSingleBullet) StopRoutine(r);
        RoutinesSpawnSingleBullet.Clear();
    }

    /// <summary>The slot numbers of a bullet level; empty for a level the table does not have.</summary>
    public List<int> GetSlotsByLevel(int level) =>
        level >= 0 && level < _slotConfig.Count && _slotConfig[level] is { } slots ? slots : EmptySlots;

    /// <summary>The over-bullet pattern's routine.</summary>
    public virtual IEnumerator OverBullet()
    {
        yield return null;
    }

    /// <summary>Ends the over-bullet after <paramref name="time"/> seconds and goes back to normal firing.</summary>
    public IEnumerator EndOverBullet(float time)
    {
        yield return new WaitForSeconds(time);
        _waitEndOverBullet = null;
        EffectOverBulletWing?.SetActive(false);
        m_OverBullet = false;
        m_Damage = GetDamage();
        SpawnBullet();
    }

    /// <summary>The firing routine of slot <c>slots[i]</c>.</summary>
    protected virtual IEnumerator SpawnSingleBullet(List<int> slots, int i, int currentBulletLevel)
    {
        yield return null;
    }

    /// <summary>
    /// Returns every drone to its pool, then places the two drones of a kind at the anchors (named "Left" and
    /// "Right") without starting them, and sets their bullets' damage.
    /// </summary>
    public void SpawnSupport(SupportWeapon supportType, int level)
    {
        var pools = ObjectPoolerManager.Instance;
        if (pools is not null)
        {
            ReturnAll(pools.BomberShooterSupportPooler);
            ReturnAll(pools.CanonSupportPooler);
            ReturnAll(pools.DefenceSupportPooler);
            ReturnAll(pools.DoubleCanonSupportPooler);
            ReturnAll(pools.DoubleMissileSupportPooler);
            ReturnAll(pools.MissileSupportPooler);
            ReturnAll(pools.ShieldSupportPooler);
        }
        int damage = CalculateSupportDamage(level, supportType);
        if (supportType is < SupportWeapon.sp1 or > SupportWeapon.sp7 || pools is null) return;
        var pool = DronePool(pools, supportType);
        if (pool is null) return;
        PlaceDrone(pool, m_TfSupportLeft, "Left");
        SupportBullet.SetDamage(supportType, damage);
        PlaceDrone(pool, m_TfSupportRight, "Right");
        SupportBullet.SetDamage(supportType, damage);
    }

    /// <summary>The drones' damage: (level / 10) × 30 + level × 20 + the kind's bonus; 0 for a kind without drones.</summary>
    public static int CalculateSupportDamage(int level, SupportWeapon support)
    {
        int bonus;
        switch (support)
        {
            case SupportWeapon.sp1: bonus = 0; break;
            case SupportWeapon.sp2: bonus = 30; break;
            case SupportWeapon.sp3: bonus = 150; break;
            case SupportWeapon.sp4: bonus = 60; break;
            case SupportWeapon.sp5: bonus = 90; break;
            case SupportWeapon.sp6: bonus = 130; break;
            case SupportWeapon.sp7: bonus = 180; break;
            default: return 0;
        }
        return level / 10 * 30 + level * 20 + bonus;
    }

    private static readonly List<int> EmptySlots = new();

    private static ObjectPooler? DronePool(ObjectPoolerManager pools, SupportWeapon kind) => kind switch
    {
        SupportWeapon.sp1 => pools.CanonSupportPooler,
        SupportWeapon.sp2 => pools.DoubleCanonSupportPooler,
        SupportWeapon.sp3 => pools.BomberShooterSupportPooler,
        SupportWeapon.sp4 => pools.MissileSupportPooler,
        SupportWeapon.sp5 => pools.DoubleMissileSupportPooler,
        SupportWeapon.sp6 => pools.DefenceSupportPooler,
        SupportWeapon.sp7 => pools.ShieldSupportPooler,
        _ => null,
    };

    private static void PlaceDrone(ObjectPooler pool, Transform? anchor, string name)
    {
        var drone = pool.GetPooledObject();
        if (anchor is not null) drone.Transform.Position = anchor.Position;
        drone.Name = name;
        drone.SetActive(true);
    }

    private static void ReturnAll(ObjectPooler? pool)
    {
        if (pool is null) return;
        var list = pool.PooledObjects;
        for (int i = 0; i < list.Count; i++)
        {
            if (!list[i].IsDestroyed && list[i].ActiveSelf) list[i].SetActive(false);
        }
    }
}
