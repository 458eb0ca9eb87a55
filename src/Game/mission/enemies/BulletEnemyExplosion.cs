using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>A bullet that halves its speed value 0.5 to 1 s after firing (the velocity it already has stays).</summary>
public class BulletEnemyExplosion : BulletEnemy
{
    private double halveAt = -1;

    protected override void OnEnable()
    {
        halveAt = -1;
        base.OnEnable();
        if (!Object.ActiveSelf) return;
        halveAt = Time.SecondsAsDouble + Engine.Random.Range(0.5f, 1f);
    }

    protected override void Update()
    {
        if (halveAt >= 0 && Time.SecondsAsDouble + 1e-7 >= halveAt)
        {
            halveAt = -1;
            m_Speed /= 2f;
        }
        base.Update();
    }
}
