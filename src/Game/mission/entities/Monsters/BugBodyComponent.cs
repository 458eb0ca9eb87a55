using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>The pooled body of a general bug view, rented by its enemy kind; a weapon may hang under it.</summary>
public class BugBodyComponent : BaseBodyComponent
{
    public bool IsEnemy = true;

    public SkeletonAnimation? SkeletonAnimation;

    /// <summary>Where a weapon is hung; the body's own transform when none.</summary>
    public Transform? WeaponTransform;

    private BaseCharacter? owner;

    /// <summary>A hit reported by the body, with its damage.</summary>
    public GameEvent<int> OnBodyGotHitByBullet { get; } = new();

    public Transform WeaponParent() => WeaponTransform ?? Transform;

    public void SetCharacterOwner(BaseCharacter? character) => owner = character;

    public BaseCharacter? GetCharacterOwner() => owner;
}
