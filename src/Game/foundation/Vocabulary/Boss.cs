/*
 * Numbers the level bosses as level / 10, so BOSS_LEVEL70 is 7; the other keys lie outside 1 to
 * 10.
 */
namespace Swarmbreaker.Game.Foundation;

/// <summary>Keys of the boss pools.</summary>
public enum Boss
{
    TEST = -1,
    UNDEFINED = 0,
    BOSS_LEVEL10 = 1,
    BOSS_LEVEL20 = 2,
    BOSS_LEVEL30 = 3,
    BOSS_LEVEL40 = 4,
    BOSS_LEVEL50 = 5,
    BOSS_LEVEL60 = 6,
    BOSS_LEVEL70 = 7,
    BOSS_LEVEL80 = 8,
    BOSS_LEVEL90 = 9,
    BOSS_LEVEL100 = 10,
    MINI_BOSS1 = 21,
    MINI_BOSS2 = 22,
    TutorialBoss = 100,
}
