/*
 * Flies one support drone and fires its weapon. Enabling puts the drone in the game controller's
 * list and picks an anchor, which LateUpdate then eases towards. Shoot starts one routine
 * according to m_SupportWeapon, so that field must be set before the call; the routine waits,
 * checks that the mission still runs and calls Fire, which takes bullets from the pools. Disabling
 * stops the routine and leaves the list. Subclasses extend Shoot and StopShoot to run a second
 * routine beside this one.
 */
using System.Collections;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// A support drone: it follows its anchor on the aircraft ("Left" or "Right", by its object name), enters the
/// mission's drone list while shown, and once told to shoot fires its kind's shots at its kind's interval until
/// the mission ends or it is hidden.
/// </summary>
public class ControllSupportWeapon : Component, ISupportDrone
{
    /// <summary>Fraction of the way to the anchor a drone moves each frame.</summary>
    public const float Follow = 0.3f;

    /// <summary>Borrowed drones are flying.</summary>
    public static bool Temporary { get => EngineValue<ControllSupportWeapon, bool>.Current.Value; set => EngineValue<ControllSupportWeapon, bool>.Current.Value = value; }

    public Transform? m_Target;
    public Transform m_Transform = null!;
    public SupportWeapon m_SupportWeapon;
    public Routine? m_RoutineShoot;
    /// <summary>
    /// Belongs to this drone because Shoot rewrites its Seconds per kind; the static waits below
    /// are shared by all drones and keep their values.
    /// </summary>
    public WaitForSeconds timeShoot = new(1f);

    private static readonly WaitForSeconds BorrowedBomberWait = new(2f);
    private static readonly WaitForSeconds ShieldShotDelay = new(1f);

    protected override void Awake() => m_Transform = Transform;

    protected override void OnEnable()
    {
        // The Contains check keeps a drone in the list at most once, so the single Remove in
        // OnDisable is enough.
        if (GameController.instance is { } gc && !gc.m_ListSupport.Contains(this)) gc.m_ListSupport.Add(this);
        var plane = PlaneController.instance;
        switch (Object.Name)
        {
            case "Left":
                m_Target = plane?.m_TfSupportLeft;
                Transform.LocalScale = Vector2.One;
                break;
            case "Right":
                m_Target = plane?.m_TfSupportRight;
                // The negative x scale mirrors the right-hand drone.
                Transform.LocalScale = new Vector2(-1f, 1f);
                break;
            default:
                // With any other name there is no anchor, and LateUpdate leaves the drone where it
                // is.
                m_Target = null;
                break;
        }
    }

    protected override void OnDisable()
    {
        // The call is virtual, so a subclass's extra routine ends here too.
        StopShoot();
        // A hidden drone leaves the list, so the list always names the drones that fly.
        GameController.instance?.m_ListSupport.Remove(this);
    }

    protected override void LateUpdate()
    {
        if (m_Target is null) return;
        var p = Transform.Position;
        // Covers 30% of the remaining gap per call: from 10 units away it moves 3, then 2.1,
        // leaving 4.9.
        Transform.Position = p + (m_Target.Position - p) * Follow;
    }

    /// <summary>Starts the kind's firing (stopping any that runs).</summary>
    public virtual void Shoot()
    {
        // Stopping first means a repeated call restarts the firing instead of doubling it, and a
        // call on a hidden drone still stops it.
        StopShoot();
        if (!Object.ActiveInHierarchy) return;
        switch (m_SupportWeapon)
        {
            case SupportWeapon.sp1:
            case SupportWeapon.sp2:
                timeShoot.Seconds = 0.2f;
                m_RoutineShoot = StartRoutine(Repeat());
                break;
            case SupportWeapon.sp3:
                timeShoot.Seconds = 5f;
                // Temporary is read once, here; changing it later does not alter a routine already
                // running. The borrowed bomber uses its own 2 s wait, not the 5 s set above.
                m_RoutineShoot = StartRoutine(Temporary ? BorrowedBomber() : Repeat());
                break;
            case SupportWeapon.sp4:
            case SupportWeapon.sp5:
            case SupportWeapon.sp6:
                timeShoot.Seconds = 1f;
                m_RoutineShoot = StartRoutine(Repeat());
                break;
            case SupportWeapon.sp7:
                timeShoot.Seconds = 1f;
                m_RoutineShoot = StartRoutine(SingleShieldShot());
                break;
        }
    }

    public virtual void StopShoot()
    {
        StopRoutine(m_RoutineShoot);
        m_RoutineShoot = null;
    }

    /// <summary>
    /// Also true when there is no game controller, since null does not match the pattern.
    /// </summary>
    protected static bool MissionEnded => GameController.instance is not { gameEnd: false };

    /// <summary>The kind's shot, from the drone's position.</summary>
    protected void Fire()
    {
        // Without pools this shot is skipped, but the calling routine carries on.
        if (ObjectPoolerManager.Instance is not { } pools) return;
        var at = Transform.Position;
        switch (m_SupportWeapon)
        {
            case SupportWeapon.sp1:
                FireOne(pools.BulletCanonSupportPooler, at + new Vector2(0f, 0.3f));
                break;
            case SupportWeapon.sp2:
                FireOne(pools.BulletDoubleCanonSupportPooler, at + new Vector2(-0.5f, 0.3f));
                FireOne(pools.BulletDoubleCanonSupportPooler, at + new Vector2(0.5f, 0.3f));
                break;
            case SupportWeapon.sp3:
                FireOne(pools.BulletBomberShooterPooler, at + new Vector2(0f, 0.3f));
                break;
            case SupportWeapon.sp4:
                FireOne(pools.BulletMissileSupportPooler, at + new Vector2(0f, 0.3f));
                break;
            case SupportWeapon.sp5:
                FireOne(pools.BulletDoubleMissileSupportPooler, at + new Vector2(-0.3f, 0.3f));
                FireOne(pools.BulletDoubleMissileSupportPooler, at + new Vector2(0.3f, 0.3f));
                break;
            case SupportWeapon.sp6:
                FireOne(pools.BulletDefence1SupportPooler, at);
                break;
            case SupportWeapon.sp7:
                FireOne(pools.Bullet1ShieldSupportPooler, at + new Vector2(-0.3f, 0.3f));
                break;
        }
    }

    /// <summary>Takes a bullet from a pool, places it unturned and fires it.</summary>
    protected static void FireOne(ObjectPooler? pool, Vector2 at)
    {
        if (pool is null) return;
        var bullet = pool.GetPooledObject();
        // Position and rotation are set before switching on, so code run on enabling sees these
        // values and not those of the bullet's last use.
        bullet.Transform.Position = at;
        bullet.Transform.Rotation = 0f;
        bullet.SetActive(true);
    }

    private IEnumerator Repeat()
    {
        while (true)
        {
            // Waiting comes first, so sp1's first shot leaves 0.2 s after Shoot, and a mission
            // that ends during the wait gets no further shot.
            yield return timeShoot;
            if (MissionEnded) yield break;
            Fire();
        }
    }

    private IEnumerator BorrowedBomber()
    {
        while (true)
        {
            // Here the check and shot precede the wait, so the first bomb drops at once.
            if (MissionEnded) yield break;
            Fire();
            yield return BorrowedBomberWait;
        }
    }

    private IEnumerator SingleShieldShot()
    {
        yield return ShieldShotDelay;
        if (!MissionEnded) Fire();
    }
}
