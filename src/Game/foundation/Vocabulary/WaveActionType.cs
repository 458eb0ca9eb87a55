namespace Swarmbreaker.Game.Foundation;

/// <summary>Timed group movements of a wave; only MoveDown moves bugs in play.</summary>
public enum WaveActionType
{
    MoveDown = 0,
    MoveDownTwice = 1,
    SquareMove = 2,
    CircleMove = 3,
}
