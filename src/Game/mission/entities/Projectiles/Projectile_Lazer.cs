using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// A beam fixed to its weapon: harmless for its first <see cref="EnableColliderAfter"/> seconds, switched off
/// <see cref="TimeExist"/> seconds after its launch; hitting the aircraft does not end it.
/// </summary>
public class Projectile_Lazer : BaseProjectile
{
    public float TimeExist = 2f;
    public float EnableColliderAfter = 1f;
    public List<SceneObject> EnableAfters = new();
    public List<SceneObject> EnableOnStarts = new();

    private Transform? _container;

    // Warm-up and life, counted on the beam's own frames; a new switch-on starts them over.
    private float warmUpLeft;
    private float lifeLeft;
    private bool warming;
    private bool living;

    /// <summary>Hangs the beam under <paramref name="parent"/>; its pooler's container is remembered for its return.</summary>
    public void SetParent(Transform parent)
    {
        // The first parent is the pooler's: a beam reused from another weapon still goes back there.
        _container ??= Transform.Parent;
        Transform.SetParent(parent, worldPositionStays: true);
    }

    public override void Launch(BaseCharacter? owner, Transform targetTransform) => Launch(owner, targetTransform.Position, true);

    public override void Launch(BaseCharacter? owner, Vector2 target, bool worldPosition)
    {
        AimAlong(worldPosition ? target - Transform.Position : target);
        Launch(owner);
    }

    public override void OnMovingStateEnter()
    {
        Velocity = Vector2.Zero;
        lifeLeft = TimeExist;
        living = true;
    }

    /// <summary>Switched off and back under its pooler.</summary>
    public void Disappear()
    {
        living = false;
        Object.SetActive(false);
        if (_container is { IsDestroyed: false } c) Transform.SetParent(c, worldPositionStays: true);
    }

    public override void OnHitEnemy()
    {
    }

    protected override void Awake()
    {
        base.Awake();
        Object.SetActive(false);
    }

    protected override void OnEnable()
    {
        living = false;
        warming = false;
        base.OnEnable();
        if (!Object.ActiveSelf) return;
        SetAll(EnableOnStarts, true);
        if (Collider2D is { } c) c.Enabled = false;
        SetAll(EnableAfters, false);
        warmUpLeft = EnableColliderAfter;
        warming = true;
    }

    protected override void Update()
    {
        base.Update();
        float dt = Time.DeltaTime;
        if (warming)
        {
            warmUpLeft -= dt;
            if (warmUpLeft <= 0f)
            {
                warming = false;
                EnableLaser();
            }
        }
        if (!living) return;
        lifeLeft -= dt;
        if (lifeLeft <= 0f) Disappear();
    }

    // Switched off with its weapon: its own switch goes off too, so its pooler sees it free.
    protected override void OnDisable()
    {
        if (Object.ActiveSelf) Object.SetActive(false);
    }

    private void EnableLaser()
    {
        if (Collider2D is { } c) c.Enabled = true;
        SetAll(EnableAfters, true);
    }

    private static void SetAll(List<SceneObject> objects, bool on)
    {
        for (int i = 0; i < objects.Count; i++) objects[i]?.SetActive(on);
    }
}
