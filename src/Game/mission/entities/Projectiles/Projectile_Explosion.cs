namespace Swarmbreaker.Game.Mission;

/// <summary>A still blast that hurts the aircraft on contact until <see cref="DestroyAfter"/> seconds after its launch.</summary>
public class Projectile_Explosion : BaseProjectile
{
    public float DestroyAfter = 1f;

    private float lifeLeft;
    private bool living;

    public override void OnMovingStateEnter()
    {
        Velocity = System.Numerics.Vector2.Zero;
        lifeLeft = DestroyAfter;
        living = true;
    }

    public void Disappear()
    {
        living = false;
        Object.SetActive(false);
    }

    protected override void OnEnable()
    {
        living = false;
        base.OnEnable();
    }

    protected override void Update()
    {
        base.Update();
        if (!living) return;
        lifeLeft -= Time.DeltaTime;
        if (lifeLeft <= 0f) Disappear();
    }
}
