namespace Swarmbreaker.Game.Mission;

/// <summary>What an attack entry of a state list does; the bug kinds read it.</summary>
public enum EnemySkillType
{
    NONE = 0,
    DOUBLE_DIAGONAL_BULLET = 1,
    SUICIDE = 2,
    ARMOR = 3,
    TARGET_BULLET = 4,
    MOVE_DOWN = 5,
    DOUBLE_MISSLE = 6,
    SIX_LAND = 7,
    ENERGY = 8,
    MEDIC = 9,
    FORCESBUG = 10,
    DROPBOMBER = 11,
    LASER = 12,
    LAUNCHER = 13,
    DOUBLE_TARGET_BULLET = 14,
    SUICIDEATTACKBULLET = 15,
    TWOROW_FOURTURN = 16,
    LAZER = 17,
    ROCKET = 18,
    BOMBER = 19,
}
