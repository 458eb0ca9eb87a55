using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The third aircraft's bullet; it shows its over-bullet picture during the over-bullet.</summary>
public sealed class BulletForcePlane : BulletPlayer
{
    protected override void OnEnable()
    {
        base.OnEnable();
        BulletFirstPlane.ShowPicture(this);
    }

    protected override ObjectPooler? ExplosionPool => ObjectPoolerManager.Instance?.ExplosionBulletForcePlanePooler;
}
