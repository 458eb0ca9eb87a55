using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The bomber drone's bomb: it bursts on an enemy or above height 7, hitting every enemy in a 3 × 3 box.</summary>
public sealed class BomberShooter : SupportBullet
{
    public const float BurstHeight = 7f;

    public static readonly Vector2 BlastSize = new(3f, 3f);

    // Set for the whole kind when a drone is equipped; one value per running game.
    public static int damage { get => EngineValue<BomberShooter, int>.Current.Value; set => EngineValue<BomberShooter, int>.Current.Value = value; }

    // The burst height replaces the top limit.
    protected override void LimitStep()
    {
        if (Transform.Position.Y > BurstHeight) Explode();
    }

    protected override void OnEnemyContact(Collider other) => Explode();

    protected override ObjectPooler? ExplosionPool => ObjectPoolerManager.Instance?.BomberShooterExplosionPooler;

    private void Explode()
    {
        if (!Object.ActiveInHierarchy) return;
        var at = Transform.Position;
        Explosion(at);
        int n = EnemyTargets.Overlap(Engine.Physics, at, BlastSize);
        var hits = EnemyTargets.Hits;
        for (int i = 0; i < n; i++) Hit(hits[i].Collider.Object, damage);
        Object.SetActive(false);
    }
}
