using System.Collections;
using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The launcher: it aims at the aircraft for a second, winds up, and charges along its nose out of the screen
/// with a flame behind it; it comes back in above the top edge and returns to its place. Ramming costs the
/// aircraft a hit but does not kill the launcher.
/// </summary>
public class LauncherBug : Enemy
{
    public string? m_AnimFly = "Fly";
    public string? m_AnimAttack = "Attack";
    public string? m_AnimAttackWait = "AttackWait";
    public SceneObject? m_EffectTail;
    public float timeRotate;

    private WaitForSeconds windUp = null!;

    protected override void Awake()
    {
        base.Awake();
        windUp = new WaitForSeconds(0.7f);
    }

    protected override void Spawn()
    {
        base.Spawn();
        m_EffectTail?.SetActive(false);
    }

    protected override void OnContact(Collider other)
    {
        if (isDead) return;
        if (other.Layer == MissionLayers.Shield)
        {
            ShowHit(Transform.Position);
        }
        else if (other.Layer == MissionLayers.Plane && Gc is not { gameEnd: true } && Plane is { } plane && !plane.Shield)
        {
            plane.TakeDamage();
        }
    }

    protected override IEnumerator Attack()
    {
        var start = Transform.Position;
        var place = Transform.LocalPosition;
        while (timeRotate < 1f)
        {
            FacePlane();
            timeRotate += Time.DeltaTime;
            yield return null;
        }
        timeRotate = 0f;
        Play(m_Skeleton, 0, m_AnimAttackWait, loop: false);
        yield return windUp;
        Play(m_Skeleton, 0, m_AnimAttack, loop: false);
        FacePlane();
        m_EffectTail?.SetActive(true);
        var gc = Gc;
        while (gc is not null && gc.m_CameraRect.Contains(Transform.Position))
        {
            var target = -20f * Transform.Up;
            float c = GameMath.Clamp01(Time.DeltaTime * 1.5f * SlowDown);
            Transform.Position += (target - Transform.Position) * c;
            yield return null;
        }
        m_EffectTail?.SetActive(false);
        Transform.Position = new Vector2(start.X, (gc?.m_CameraHeight ?? 0f) + 2f);
        Play(m_Skeleton, 0, m_AnimFly, loop: true);
        yield return BackToPlace(place, 5f, slowed: false);
        OnStateComplete(false);
    }
}
