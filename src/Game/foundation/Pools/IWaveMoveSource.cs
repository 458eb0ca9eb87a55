namespace Swarmbreaker.Game.Foundation;

/// <summary>What the bug container's sway reads of the mission controller: the move type of the wave in play.</summary>
public interface IWaveMoveSource
{
    TypeMoveWave CurrentTypeMoveWave { get; }
}
