using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The body of a monster: its weapon groups (one per attack stage), its looping animation for the owner's state,
/// the one-shot animation of a shot, the bindings of the protection switch, the health bar, the death effect and
/// sound, and the hurt it does to the aircraft that flies into it.
/// </summary>
public class MonsterBodyComponent : BaseBodyComponent
{
    public BaseProgressBar? HealthBar;
    public List<BaseToggle> VulnerableBindings = new();

    /// <summary>Sound played at death; empty for none.</summary>
    public string? DeadSoundKey;

    /// <summary>Non-empty when the body has a death effect; the error log names it.</summary>
    public string? DeadEffectPoolerKey;

    public EffectKey DeadEffectKey;

    /// <summary>The part that <see cref="Rotate"/> turns.</summary>
    public Transform? RotateTransform;

    public List<BaseWeapons> WeaponsByStage = new();

    public SkeletonAnimation? SkeletonAnimation;
    public string? AnimationIdle;
    public string? AnimationAppear;
    public string? AnimationAttackDefault;

    /// <summary>Shown while the hit-point fraction is below <see cref="DamageOverlayBelow"/>.</summary>
    public SceneObject? DamageOverlay;

    public float DamageOverlayBelow = 0.5f;

    public BaseCharacter? Owner;

    private ObjectPooler? _deadEffectPooler;

    /// <summary>Plays the owner's state's looping animation on a track; nothing without a rig or an animation.</summary>
    public virtual void SetAnimation(int trackIndex)
    {
        var name = AnimationFor(Owner);
        if (string.IsNullOrEmpty(name) || SkeletonAnimation is not { IsValid: true } rig) return;
        if (!rig.AnimationState.Data.Animations.ContainsKey(name)) return;
        rig.AnimationState.SetAnimation(trackIndex, name, loop: true);
    }

    /// <summary>Mixes a one-shot animation over the looping one, then back out.</summary>
    public void TriggerAnimation(SkeletonAnimationMixDescriptor? d)
    {
        if (d is null || string.IsNullOrEmpty(d.Animation) || SkeletonAnimation is not { IsValid: true } rig) return;
        if (!rig.AnimationState.Data.Animations.ContainsKey(d.Animation)) return;
        rig.PlayAnimationMix(d.Animation, d.MixDuration, d.MixDurationRelease, d.MixDelay, d.TrackIndex);
    }

    /// <summary>
    /// The animation test tool's twin of <see cref="TriggerAnimation"/>: the same mix, with the attachment threshold
    /// of both queued entries at 1.
    /// </summary>
    public void TriggerAnimation2(SkeletonAnimationMixDescriptor? d)
    {
        if (d is null || string.IsNullOrEmpty(d.Animation) || SkeletonAnimation is not { IsValid: true } rig) return;
        if (!rig.AnimationState.Data.Animations.ContainsKey(d.Animation)) return;
        rig.PlayAnimationMix(d.Animation, d.MixDuration, d.MixDurationRelease, d.MixDelay, d.TrackIndex, attachmentThreshold: 1f);
    }

    /// <summary>
    /// Lays the weapon groups out again from the body's children: each direct child, in order, that holds at least
    /// one weapon in its subtree is one attack stage's group.
    /// </summary>
    public void LoadWeapon()
    {
        WeaponsByStage.Clear();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var weapons = t.GetChild(i).Object.GetComponentsInChildren<BaseWeapon>(includeInactive: true);
            if (weapons.Count > 0) WeaponsByStage.Add(new BaseWeapons { Weapons = weapons });
        }
    }

    /// <summary>Editor command: adds the animation test tool to the body's object.</summary>
    public BodyAnimationTest AddAnimationTest() => Object.AddComponent<BodyAnimationTest>();

    public void OnCharacterIdleEnter()
    {
        SetAnimation(0);
        WeaponFiring(-1);
    }

    /// <summary>The attack animation; group <paramref name="stage"/> fires and the others idle. A stage past the groups leaves the weapons.</summary>
    public void OnCharacterAttackEnter(int stage)
    {
        SetAnimation(0);
        if (stage < 0 || stage >= WeaponsByStage.Count) return;
        WeaponFiring(stage);
    }

    /// <summary>Group <paramref name="stage"/> fires for the owner and every other weapon idles; a stage without a group idles them all.</summary>
    public void WeaponFiring(int stage)
    {
        for (int g = 0; g < WeaponsByStage.Count; g++)
        {
            var weapons = WeaponsByStage[g].Weapons;
            for (int i = 0; i < weapons.Count; i++)
            {
                var weapon = weapons[i];
                if (weapon is null || weapon.IsDestroyed) continue;
                if (g == stage)
                {
                    weapon.SetCharacterOwner(Owner);
                    weapon.ContextFire();
                }
                else
                {
                    weapon.ContextIdle();
                }
            }
        }
    }

    public void HealthBarUpdate(float value)
    {
        HealthBar?.UpdateProgress(value);
        if (DamageOverlay is { } overlay) overlay.SetActive(value < DamageOverlayBelow);
    }

    public void OnIsVulnerableChanged(bool value)
    {
        for (int i = 0; i < VulnerableBindings.Count; i++) VulnerableBindings[i]?.Toggle(value);
    }

    /// <summary>The death effect at the body and the death sound.</summary>
    public void Dead()
    {
        if (!string.IsNullOrEmpty(DeadEffectPoolerKey) && DeadEffectPooler() is { } pooler)
        {
            var effect = pooler.GetPooledObject();
            effect.Transform.Position = Transform.Position;
            effect.SetActive(true);
        }
        if (!string.IsNullOrEmpty(DeadSoundKey)) Engine.Audio.Play(DeadSoundKey);
    }

    public void Rotate(float rotation)
    {
        if (RotateTransform is not null) RotateTransform.Rotation = rotation;
    }

    public void SetOwner(BaseCharacter owner) => Owner = owner;

    public void OnCharacterAppearEnter() => SetAnimation(0);

    protected override void OnTriggerEnter(Collider other)
    {
        switch (other.Layer)
        {
            case MissionLayers.Shield:
                ObjectPoolerManager.Instance?.HitShieldAmorBugPooler?.RentAsGameObject(Transform.Position);
                break;
            case MissionLayers.Plane:
                if (GameController.instance is { gameEnd: false, m_Player: { } plane } && !plane.Shield) plane.TakeDamage();
                break;
        }
    }

    private string? AnimationFor(BaseCharacter? owner)
    {
        if (owner is null) return null;
        if (owner.IsInState<BaseCharacterAppearState>()) return AnimationAppear;
        if (owner.IsInState<BaseCharacterIdleState>()) return AnimationIdle;
        if (owner.IsInState<BaseCharacterAttackState>()) return AnimationAttackDefault;
        return null;
    }

    private ObjectPooler? DeadEffectPooler()
    {
        if (_deadEffectPooler is not null) return _deadEffectPooler;
        _deadEffectPooler = DrovicPoolManager.Instance?.GetEffectObjectPooler(DeadEffectKey);
        if (_deadEffectPooler is null) Engine.Log.Error($"MonsterBodyComponent on '{Object.Name}': death effect '{DeadEffectPoolerKey}' ({DeadEffectKey}) has no effect pooler; no effect is shown.");
        return _deadEffectPooler;
    }
}
