/*
 * Numbers the modes from 0, so an unset field reads as NORMAL.
 */
namespace Swarmbreaker.Game.Foundation;

/// <summary>Campaign difficulty modes.</summary>
public enum DifficultyMode
{
    NORMAL = 0,
    HARD = 1,
    NIGHTMARE = 2,
}
