using System.Numerics;
using Swarmbreaker.Engine;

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

    /// <summary>The game and the frame the record was made in: it holds for a rent in that same frame only.</summary>
    internal GameEngine? Engine { get; }

    internal long Frame { get; }

    /// <summary>True for a record made in this frame of this game: the one the spawner is renting with now.</summary>
    internal bool IsFresh(GameEngine engine) => ReferenceEquals(Engine, engine) && Frame == engine.Time.FrameCount;

    public SetUpEnemy(Vector2 offset, bool flipX, bool flipY, bool notRotateThePath, EnemyInfo enemyInfo, bool loopThePath)
    {
        var engine = GameEngine.Current;
        Engine = engine;
        Frame = engine?.Time.FrameCount ?? -1;
        m_Offset = offset;
        m_FlipX = flipX;
        m_FlipY = flipY;
        m_NotRotateThePath = notRotateThePath;
        m_EnemyInfo = enemyInfo;
        m_LoopThePath = loopThePath;
    }
}
