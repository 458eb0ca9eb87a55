/*
 * Numbers each achievement explicitly; as they are kept in the player record, a new one needs an
 * unused number, from 20 up. Related goals are not adjacent: the mission counts 5, 10, 20 and 40
 * are 0, 2, 9 and 13.
 */
namespace Swarmbreaker.Game.Foundation;

/// <summary>Achievements kept in the player record.</summary>
public enum Achievement
{
    Complete5Mission = 0,
    Defeat500EnemiesByRadorivov = 1,
    Complete10Mission = 2,
    Defeat1000EnemiesByRadorivov = 3,
    Defeat500EnemiesByVuvadiDevt = 4,
    Defeat1000EnemiesByVuvadiDevt = 5,
    Spin30Times = 6,
    Defeat500EnemiesByRurezUvivode = 7,
    Defeat1000EnemiesByRurezUvivode = 8,
    Complete20Mission = 9,
    Collect3Plane = 10,
    Defeat500EnemiesByVuzozazido = 11,
    Defeat1000EnemiesByVuzozazido = 12,
    Complete40Mission = 13,
    Collect7Support = 14,
    ClearAllEnemies40Mission = 15,
    UpgradeRadorivovTo5Star = 16,
    UpgradeVuvadiDevTo5Star = 17,
    UpgradeRurezUvivodeTo5Star = 18,
    UpgradeVuzozazidoTo5Star = 19,
}
