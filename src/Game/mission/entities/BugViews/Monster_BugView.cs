/*
 * Links a bug view to its monster body: state changes, rotation, animation and protection are
 * passed on to the body, and hit point changes drive its health bar. Enabling spawns the view, the
 * base class flies the path, and its call to OnStateComplete starts the attack. Without a body
 * these calls do nothing.
 */
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// A special bug view with its own monster body: it flies in like every view, then attacks in stage 0 with the
/// body's weapon group.
/// </summary>
public class Monster_BugView : BaseBugView
{
    public MonsterBodyComponent? MonsterBodyComponent;

    public override Collider? Collider2D => MonsterBodyComponent?.Collider2D;

    public override Transform TransformToRotate() => MonsterBodyComponent?.RotateTransform ?? Transform;

    public override void Register()
    {
        base.Register();
        if (MonsterBodyComponent is { } body) body.Owner = this;
    }

    public override void OnCharacterAppearEnter()
    {
        base.OnCharacterAppearEnter();
        MonsterBodyComponent?.SetAnimation(0);
    }

    public override void OnStateComplete()
    {
        // The base class calls this at the path's end; the state check keeps a completion in
        // another state from restarting stage 0.
        if (IsInState<BaseCharacterAppearState>()) ChangeState(new BaseCharacterAttackState(0));
    }

    public override void OnCharacterAttackEnter(int stage) => MonsterBodyComponent?.OnCharacterAttackEnter(stage);

    public override void OnCharacterIdleEnter() => MonsterBodyComponent?.OnCharacterIdleEnter();

    public override void TriggerAnimation(SkeletonAnimationMixDescriptor? animationOnFire) => MonsterBodyComponent?.TriggerAnimation(animationOnFire);

    public override void Rotate(float rotate) => MonsterBodyComponent?.Rotate(rotate);

    public virtual void OnHitByBullet(BaseProjectile projectile) => TakeDamage(projectile.Damage);

    public override void Dead(bool immediately)
    {
        base.Dead(immediately);
        MonsterBodyComponent?.Dead();
    }

    protected override void OnIsVulnerableChanged(bool value)
    {
        base.OnIsVulnerableChanged(value);
        MonsterBodyComponent?.OnIsVulnerableChanged(value);
    }

    /// <summary>
    /// The bar takes a fraction, so 30 of 120 gives 0.25; zero set-up hit points give 0 rather than
    /// a division by zero.
    /// </summary>
    protected override void OnHpChanged(int value) => MonsterBodyComponent?.HealthBarUpdate(SetupHp != 0 ? (float)Hp / SetupHp : 0f);

    protected override void OnEnable()
    {
        base.OnEnable();
        // A view already spawned in this life is not spawned again.
        if (!SpawnedThisLife) Spawn();
    }
}
