using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>A wave's group action: the bug dips <see cref="MoveDown"/> units and comes back, <see cref="Time"/> seconds each way.</summary>
public sealed class Behaviour_BugMoveDown : BaseOverrideBehaviour
{
    public const float MoveDown = 4f;
    public new const float Time = 1f;

    public override void StartBehaviour()
    {
        base.StartBehaviour();
        Transform.DoLocalMoveY(Transform.Position.Y - MoveDown, Time)
            .SetLoops(2, LoopType.Yoyo)
            .SetTarget(Transform)
            .OnComplete(OnBehaviourComplete);
    }

    public override void StopBehaviour() => Engine.Tweens.Kill(Transform);
}
