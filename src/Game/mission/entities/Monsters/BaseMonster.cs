using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// An enemy whose picture, collider, health bar, animations and weapons live in its body. Entering attack stage
/// k makes the body's group k fire.
/// </summary>
public abstract class BaseMonster : BaseEnemy
{
    public MonsterBodyComponent? MonsterBodyComponent;

    public override Collider? Collider2D => MonsterBodyComponent?.Collider2D;

    /// <summary>The registration; the body then belongs to this monster and carries its name, so bullets find it.</summary>
    public override void Register()
    {
        base.Register();
        if (MonsterBodyComponent is not { } body) return;
        body.Owner = this;
        if (body.Collider2D is { } c) c.Object.Name = Object.Name;
    }

    public virtual void OnHitByBullet(BaseProjectile projectile) => TakeDamage(projectile.Damage);

    public override void OnCharacterAppearEnter() => MonsterBodyComponent?.SetAnimation(0);

    public override void OnCharacterIdleEnter() => MonsterBodyComponent?.OnCharacterIdleEnter();

    public override void OnCharacterAttackEnter(int stage) => MonsterBodyComponent?.OnCharacterAttackEnter(stage);

    public override void TriggerAnimation(SkeletonAnimationMixDescriptor? animationOnFire) => MonsterBodyComponent?.TriggerAnimation(animationOnFire);

    public override void Rotate(float rotate) => MonsterBodyComponent?.Rotate(rotate);

    public override void Dead(bool immediately)
    {
        base.Dead(immediately);
        MonsterBodyComponent?.Dead();
    }

    /// <summary>A monster that has flown in starts attack stage 0.</summary>
    public override void OnStateComplete()
    {
        if (IsInState<BaseCharacterAppearState>()) ChangeState(new BaseCharacterAttackState(0));
    }

    protected override void OnIsVulnerableChanged(bool value)
    {
        base.OnIsVulnerableChanged(value);
        MonsterBodyComponent?.OnIsVulnerableChanged(value);
    }

    protected override void OnHpChanged(int value) => MonsterBodyComponent?.HealthBarUpdate(SetupHp != 0 ? (float)Hp / SetupHp : 0f);

    /// <summary>Switched on: the events, and a new life unless this one was already spawned (hit points set for it stay).</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (!SpawnedThisLife) Spawn();
    }
}
