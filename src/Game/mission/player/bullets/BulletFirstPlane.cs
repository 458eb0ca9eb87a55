using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The first aircraft's bullet; it shows its over-bullet picture during the over-bullet.</summary>
public sealed class BulletFirstPlane : BulletPlayer
{
    protected override void OnEnable()
    {
        base.OnEnable();
        ShowPicture(this);
    }

    protected override ObjectPooler? ExplosionPool => ObjectPoolerManager.Instance?.ExplosionBulletFirstPlanePooler;

    /// <summary>The over-bullet picture while the over-bullet runs, the normal one otherwise.</summary>
    internal static void ShowPicture(BulletPlayer bullet)
    {
        if (bullet.m_SpriteRender is null) return;
        bool over = PlaneController.instance is { m_OverBullet: true };
        var picture = over ? bullet.m_SpriteSuper : bullet.m_SpriteNormal;
        if (picture is not null) bullet.m_SpriteRender.Sprite = picture;
    }
}
