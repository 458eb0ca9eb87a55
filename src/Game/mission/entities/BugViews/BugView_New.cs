using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// A general bug view: it rents a body by its definition's kind and, when the definition names one, a weapon by
/// its key. Once it has flown in it holds its place; only a monster body switches weapons to firing, so the rented
/// weapon stays idle.
/// </summary>
public class BugView_New : BaseBugView
{
    public BugBodyComponent? BugBodyComponent;
    public WeaponComponent? WeaponComponent;

    /// <summary>Where the body is hung; the view itself when none.</summary>
    public Transform? BodyParent;

    private Action<int>? takeDamage;

    public override Collider? Collider2D => BugBodyComponent?.Collider2D;

    public override Transform TransformToRotate() => BugBodyComponent?.Transform ?? Transform;

    public override void SetUpView()
    {
        var pools = DrovicPoolManager.Instance;
        var info = BugModel?.BugInfo;
        if (pools is not null && info is not null)
        {
            BugBodyComponent = pools.RentBodyComponent((EnemyType)info.Bug, BodyParent ?? Transform);
            if (BugBodyComponent is { } body)
            {
                takeDamage ??= TakeDamage;
                body.OnBodyGotHitByBullet.Add(takeDamage);
                body.SetCharacterOwner(this);
                if (info.HasWeapon()) WeaponComponent = pools.RentWeaponComponent(info.Weapon!, body.WeaponParent());
            }
        }
        base.SetUpView();
    }

    /// <summary>Dies like a wave bug: a small blast and its sound where it was.</summary>
    public override void Dead(bool immediately)
    {
        var at = Transform.Position;
        base.Dead(immediately);
        ObjectPoolerManager.Instance?.ExplosionBugPooler?.RentAsGameObject(at);
        AudioPlay.audioPlay?.AudioBugExplosion();
    }

    public override void Return()
    {
        base.Return();
        if (BugBodyComponent is { } body)
        {
            body.OnBodyGotHitByBullet.Clear();
            body.SetCharacterOwner(null);
            body.Return();
            BugBodyComponent = null;
        }
        if (WeaponComponent is { } weapon)
        {
            weapon.Return();
            WeaponComponent = null;
        }
    }
}
