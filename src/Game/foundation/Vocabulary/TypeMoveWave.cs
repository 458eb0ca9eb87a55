namespace Swarmbreaker.Game.Foundation;

/// <summary>How the block of a wave's bugs moves.</summary>
public enum TypeMoveWave
{
    NONE = 0,
    VERTICAL = 1,
    HORIZONTAL = 2,
    FREE = 3,
}
