using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// One aircraft kind's look on the aircraft: its skeleton and animation names, blink, scale in play, engine
/// trails, fly-out and wing effects, and the two sets of attack objects switched on for normal firing and for the
/// over-bullet.
/// </summary>
public sealed class PlaneBody : Component
{
    public SkeletonAnimation? BodySkeleton;
    public string m_AnimIdle = "Idle";
    public string m_AnimTurnRight = "TurnRight";
    public string m_AnimTurnLeft = "TurnLeft";
    public string m_AnimFlyIn = "FlyIn";

    /// <summary>Plays the hit blink while enabled.</summary>
    public HitBlink? BlinkAnimator;

    /// <summary>The body's scale in play.</summary>
    public float Scale = 1f;

    public SceneObject? m_tailNormal;
    public SceneObject? m_tailMoveInMoveOut;
    public SceneObject? m_EffectMoveOut;
    public SceneObject? effectOverBulletWing;
    public SceneObject[] GO_NormalAttacks = Array.Empty<SceneObject>();
    public SceneObject[] GO_OverAttacks = Array.Empty<SceneObject>();

    /// <summary>Shows or hides the body; its wing effect shows exactly while the over-bullet runs.</summary>
    public void SetActive(bool active, bool overBullet)
    {
        Object.SetActive(active);
        effectOverBulletWing?.SetActive(active && overBullet);
    }

    /// <summary>Switches the normal attack objects on and the over-bullet ones off, or the other way round.</summary>
    public void SpawnBullet(bool super)
    {
        foreach (var o in GO_NormalAttacks) o.SetActive(!super);
        foreach (var o in GO_OverAttacks) o.SetActive(super);
    }

    public void DisableBullet()
    {
        foreach (var o in GO_NormalAttacks) o.SetActive(false);
        foreach (var o in GO_OverAttacks) o.SetActive(false);
    }

    /// <summary>The look of a body about to fly in: no blink, the fly-in trail, no fly-out effect, no attack objects.</summary>
    public void Reset()
    {
        if (BlinkAnimator is not null) BlinkAnimator.Enabled = false;
        m_tailNormal?.SetActive(false);
        m_tailMoveInMoveOut?.SetActive(true);
        m_EffectMoveOut?.SetActive(false);
        DisableBullet();
    }
}
