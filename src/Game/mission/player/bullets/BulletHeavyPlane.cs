using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The second aircraft's bullet; it shows its over-bullet picture during the over-bullet.</summary>
public sealed class BulletHeavyPlane : BulletPlayer
{
    protected override void OnEnable()
    {
        base.OnEnable();
        BulletFirstPlane.ShowPicture(this);
    }

    protected override ObjectPooler? ExplosionPool => ObjectPoolerManager.Instance?.ExplosionBulletHeavyPlanePooler;
}
