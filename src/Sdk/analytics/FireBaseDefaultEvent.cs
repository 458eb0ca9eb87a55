/*
 * Gives four first-time events fixed numeric values, 0 to 3.
 */
namespace Swarmbreaker.Sdk.Analytics;

/// <summary>First-time events.</summary>
public enum FireBaseDefaultEvent
{
    my_first_open = 0,
    my_first_game_play = 1,
    my_first_action = 2,
    my_first_game_win = 3,
}
