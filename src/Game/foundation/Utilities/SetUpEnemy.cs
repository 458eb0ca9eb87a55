using System.Numerics;

namespace Swarmbreaker.Game.Foundation;

/// <summary>The set-up the wave spawner leaves for the wave enemy it is about to rent, which copies it when shown.</summary>
public sealed class SetUpEnemy
{
    public Vector2 m_Offset;
    public bool m_FlipX;
    public bool m_FlipY;
    public bool m_NotRotateThePath;
    public bool m_LoopThePath;
    public EnemyInfo m_EnemyInfo;

    public SetUpEnemy(Vector2 offset, bool flipX, bool flipY, bool notRotateThePath, EnemyInfo enemyInfo, bool loopThePath)
    {
        m_Offset = offset;
        m_FlipX = flipX;
        m_FlipY = flipY;
        m_NotRotateThePath = notRotateThePath;
        m_EnemyInfo = enemyInfo;
        m_LoopThePath = loopThePath;
    }
}
