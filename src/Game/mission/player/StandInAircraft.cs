/*
 * Runs a simple player aircraft from entry to victory or death. Enabling it claims the shared
 * PlaneController slot, resets its state and starts the FlyIn routine, which brings it to its
 * ready height, sets m_IsReady and then fires without end. Update steers it and TakeDamage costs
 * hit points only while m_IsReady is set, so both stop once MoveWin or Dead clears it.
 * InitMasterPlane sets the starting hit points, which count only once OnEnable copies them into
 * m_Hp.
 */
using System.Collections;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// A plain aircraft for the game scene until the real one is plugged in: it flies in from below, follows the
/// pointer by relative drag inside the view, fires one straight bullet a few times a second, loses a hit point when
/// an enemy rams it and flies out upwards after the last wave.
/// </summary>
public sealed class StandInAircraft : BodilessPlane
{
    private const float ReadyHeight = -6f;
    private const float FireInterval = 0.15f;

    private static readonly WaitForSeconds FireWait = new(FireInterval);

    /// <summary>Template of its bullet (a <see cref="StandInBullet"/>).</summary>
    public Prefab? BulletTemplate;

    private ObjectPooler? bullets;
    private Vector2 dragStart;
    private Vector2 planeStart;
    private float hitShield;

    public override int GetDamage()
    {
        var gc = GameController.instance;
        return gc is null ? m_Damage : Math.Max(gc.GetCurrentPlaneDamage(), 1);
    }

    public override void InitMasterPlane(Planes initType, int planeLevel, SupportWeapon initSupport, int supportLevel)
    {
        var gc = GameController.instance;
        int index = (int)initType;
        // A revived aircraft (m_Revival not 0), a missing controller or a type outside the list
        // starts with 1 hit point.
        m_HpStart = gc is not null && index >= 0 && index < gc.m_ListPlaneInfo.Count && gc.m_Revival == 0
            ? Math.Max(gc.m_ListPlaneInfo[index].GetHp(planeLevel), 1)
            : 1;
        m_Damage = GetDamage();
    }

    public override IEnumerator MoveWin()
    {
        m_Win = true;
        m_IsReady = false;
        var gc = GameController.instance;
        // Three units past the top edge, 11.9 with the fallback height, so the aircraft has left
        // the view before the popup.
        float top = (gc?.m_CameraHeight ?? 8.9f) + 3f;
        while (Transform.Position.Y < top)
        {
            Transform.Position += new Vector2(0f, 12f * Time.DeltaTime);
            yield return null;
        }
        Object.SetActive(false);
        gc?.Screens.ShowPopup(Popups.POPUP_VICTORY, false);
    }

    /// <summary>One hit: ignored while shielded or invulnerable; at 0 hit points the aircraft dies.</summary>
    public override void TakeDamage()
    {
        if (m_IsDead || IsInvunerable || Shield || !m_IsReady) return;
        m_Hp -= 1;
        var gc = GameController.instance;
        gc?.UI_InGame.UpdateHp(m_Hp);
        gc?.UI_InGame.EffectBlood();
        // One second of shield makes the guard above ignore further hits, so a single ram does not
        // drain several points.
        RaiseShield(1f);
        if (m_Hp <= 0) Dead();
    }

    public override void TriggerItem_Coin(int coin) => GameController.instance?.AddCoin(coin, Transform.Position);

    public override void TriggerItem_GoldBag(int coin) => GameController.instance?.AddCoin(coin, Transform.Position);

    /// <summary>
    /// With a controller the 50 is added to its figure, not to the raised m_Damage; without one,
    /// pickups add up: 100, 150, 200.
    /// </summary>
    public override void TriggerItem_IncreaseDamage() => m_Damage = GetDamage() + 50;

    public override void TriggerItem_Shield() => RaiseShield(5f);

    public StandInAircraft()
    {
        m_Hp = m_HpStart = 3;
        m_Damage = 100;
    }

    protected override void OnEnable()
    {
        InstanceSlot<PlaneController>.Claim(this);
        m_IsDead = false;
        m_Win = false;
        m_IsReady = false;
        m_Hp = m_HpStart;
        RaiseShield(0f);
        if (GameController.instance is { } gc)
        {
            gc.gameEnd = false;
            gc.UI_InGame.UpdateHp(m_Hp);
        }
        StartRoutine(FlyIn());
    }

    protected override void Update()
    {
        // Counts down before the ready check, so a shield also runs out during fly-in and fly-out.
        if (hitShield > 0f)
        {
            hitShield -= Time.DeltaTime;
            if (hitShield <= 0f) Shield = false;
        }
        if (!m_IsReady) return;
        var input = Engine.Input;
        var pointer = input.PointerWorldPosition;
        if (input.PointerDown)
        {
            dragStart = pointer;
            planeStart = Transform.Position;
        }
        else if (input.PointerHeld && GameController.instance is { } gc)
        {
            // Measured from the press, not the last frame: aircraft at (0, -6), press at (2, -3),
            // pointer now at (3, -1) gives (1, -4). A drag past the clamped edge must be undone
            // before the aircraft moves back.
            var p = planeStart + (pointer - dragStart);
            float w = gc.m_CameraWidth - 0.5f, h = gc.m_CameraHeight - 0.7f;
            Transform.Position = new Vector2(Math.Clamp(p.X, -w, w), Math.Clamp(p.Y, -h, h));
        }
    }

    private void RaiseShield(float seconds)
    {
        // Replaces the time left instead of adding to it: 5 seconds raised with 3 left gives 5,
        // and 0 drops the shield at once.
        hitShield = seconds;
        Shield = seconds > 0f;
    }

    private void Dead()
    {
        var gc = GameController.instance;
        m_IsDead = true;
        m_IsReady = false;
        if (gc is not null)
        {
            gc.gameEnd = true;
            gc.SaveDataUser();
            gc.Scenery?.ShakeCamera(5f, 5f, 5f, 1f, false);
        }
        if (GameController.Pools?.ExplosionPlanePooler is { } pool) pool.RentAsGameObject(Transform.Position);
        Object.SetActive(false);
        gc?.OnPlaneDead();
    }

    private IEnumerator FlyIn()
    {
        while (Transform.Position.Y < ReadyHeight)
        {
            Transform.Position = GameMath.MoveTowards(Transform.Position, new Vector2(0f, ReadyHeight), 8f * Time.DeltaTime);
            yield return null;
        }
        m_IsReady = true;
        // A touch held through the fly-in steers from here on, as a fresh press would.
        dragStart = Engine.Input.PointerWorldPosition;
        planeStart = Transform.Position;
        BackGroundController.instance?.SetSpeedDefault();
        // A revived aircraft skips the event, so its fly-in does not start the first wave again.
        if (GameController.instance is { m_InfoLevel: not null, m_Revival: 0 }) PlaneController.OnPlaneAppearCompleted.Raise();
        while (true)
        {
            // The loop does not test m_IsReady, so shots continue while MoveWin flies the aircraft
            // out.
            Fire();
            yield return FireWait;
        }
    }

    private void Fire()
    {
        if (BulletTemplate is null) return;
        if (bullets is null)
        {
            var o = Engine.CreateObject("StandInBullets");
            bullets = o.AddComponent<ObjectPooler>(p =>
            {
                p.PooledObject = BulletTemplate;
                p.PoolLength = 0;
            });
        }
        var bullet = bullets.RentAsGameObject(Transform.Position + new Vector2(0f, 0.7f));
        // Set at every shot because a reused bullet still carries the damage of its earlier
        // flight.
        if (bullet.GetComponent<StandInBullet>() is { } b) b.Damage = m_Damage;
    }
}
