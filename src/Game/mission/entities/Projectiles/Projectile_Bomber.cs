using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// A bomb that glides to a point in one second, waits <see cref="DelayBeforeExplde"/> seconds there and bursts
/// into the projectile of <see cref="ExplodeProjectileKey2"/>.
/// </summary>
public class Projectile_Bomber : BaseProjectile
{
    public const float GlideTime = 1f;

    public ProjectileKey ExplodeProjectileKey2;

    public float DelayBeforeExplde;

    private Foundation.ObjectPooler? _bombPooler;
    private Vector2 from;
    private Vector2 to;
    private float t;
    private float waitLeft;
    private bool gliding;
    private bool waiting;

    public override void Launch(BaseCharacter? owner, Vector2 target, bool worldPosition)
    {
        Launch(owner);
        if (!Object.ActiveInHierarchy) return;
        from = Transform.Position;
        to = target;
        t = 0f;
        gliding = true;
        waiting = false;
    }

    /// <summary>The explosion at <paramref name="position"/>, launched for the bomb's owner; then the bomb is gone.</summary>
    public void Explosion(Vector2 position)
    {
        var pooler = BombPooler();
        if (pooler is not null)
        {
            var o = pooler.GetPooledObject();
            var blast = o.GetComponent<BaseProjectile>();
            o.Transform.Position = position;
            o.SetActive(true);
            if (blast is null) Engine.Log.Error($"Projectile {ExplodeProjectileKey2}: '{o.Name}' is no projectile; the blast does nothing.");
            else blast.Launch(GetCharacterOwner());
        }
        gliding = false;
        waiting = false;
        Object.SetActive(false);
    }

    protected override void OnEnable()
    {
        gliding = false;
        waiting = false;
        base.OnEnable();
    }

    protected override void Update()
    {
        base.Update();
        if (gliding)
        {
            // One second whatever the speed, and not slowed by a freeze.
            t += Time.DeltaTime;
            Transform.Position = from + (to - from) * MathF.Min(t / GlideTime, 1f);
            if (t < GlideTime) return;
            gliding = false;
            waiting = true;
            waitLeft = DelayBeforeExplde;
            return;
        }
        if (!waiting) return;
        waitLeft -= Time.DeltaTime;
        if (waitLeft <= 0f) Explosion(Transform.Position);
    }

    private Foundation.ObjectPooler? BombPooler()
    {
        if (_bombPooler is not null) return _bombPooler;
        _bombPooler = DrovicPoolManager.Instance?.GetProjectilePooler(ExplodeProjectileKey2);
        if (_bombPooler is null) Engine.Log.Error("Projectile " + ExplodeProjectileKey2 + " not found in ObjectPoolerManager");
        return _bombPooler;
    }
}
