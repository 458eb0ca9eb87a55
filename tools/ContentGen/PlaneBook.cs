using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.ContentGen;

/// <summary>
/// The four aircraft: hit points (lives) and bullet damage for levels 1 to 50, gun slots, and six bullet levels
/// (power-ups move up them) that add streams and spread from one centre gun to a wide fan.
/// </summary>
internal static class PlaneBook
{
    private const string Normal = nameof(TypeBullet.BulletNormal);
    private const string Missile = nameof(TypeBullet.Missile);
    private const string Special = nameof(TypeBullet.SpecialBullet);

    /// <summary>How much a level's damage exceeds level 1's: steady growth, and a step at each new star (11, 21, 31, 41).</summary>
    public static double DamageFactor(int level)
    {
        int l = level - 1;
        return (1 + 0.12 * l + 0.002 * l * l) * Math.Pow(1.1, l / 10);
    }

    public static List<InfoPlane> Build() =>
    [
        // Radorivov: the nimble starter, one gun growing into a fan of normal bullets.
        Plane(baseDamage: 100, baseHp: 3,
            [
                Slot(0, 0.6, 0, 0.16, 20, Normal),
                Slot(-0.22, 0.5, 0, 0.16, 20, Normal), Slot(0.22, 0.5, 0, 0.16, 20, Normal),
                Slot(-0.45, 0.35, 6, 0.18, 19, Normal), Slot(0.45, 0.35, -6, 0.18, 19, Normal),
                Slot(-0.7, 0.15, 12, 0.2, 18, Normal), Slot(0.7, 0.15, -12, 0.2, 18, Normal),
                Slot(-0.9, 0, 20, 0.22, 18, Normal), Slot(0.9, 0, -20, 0.22, 18, Normal),
            ],
            [[1], [2, 3], [1, 4, 5], [2, 3, 4, 5], [1, 2, 3, 6, 7], [1, 2, 3, 4, 5, 6, 7, 8, 9]]),
        // Revadi Duva: heavy, twin guns with missiles from the wings.
        Plane(baseDamage: 120, baseHp: 3,
            [
                Slot(-0.2, 0.6, 0, 0.18, 19, Normal), Slot(0.2, 0.6, 0, 0.18, 19, Normal),
                Slot(0, 0.7, 0, 0.18, 19, Normal),
                Slot(-0.6, 0.2, 4, 0.6, 12, Missile), Slot(0.6, 0.2, -4, 0.6, 12, Missile),
                Slot(-0.85, 0, 10, 0.55, 12, Missile), Slot(0.85, 0, -10, 0.55, 12, Missile),
                Slot(-0.45, 0.4, 8, 0.2, 18, Normal), Slot(0.45, 0.4, -8, 0.2, 18, Normal),
            ],
            [[3], [1, 2], [1, 2, 4, 5], [1, 2, 3, 4, 5], [1, 2, 3, 4, 5, 6, 7], [1, 2, 3, 4, 5, 6, 7, 8, 9]]),
        // Vuzozazido: bursts through the lines, a special round down the middle and a wide spread.
        Plane(baseDamage: 110, baseHp: 4,
            [
                Slot(0, 0.7, 0, 0.35, 16, Special),
                Slot(-0.3, 0.45, 4, 0.15, 21, Normal), Slot(0.3, 0.45, -4, 0.15, 21, Normal),
                Slot(-0.55, 0.25, 10, 0.17, 20, Normal), Slot(0.55, 0.25, -10, 0.17, 20, Normal),
                Slot(-0.8, 0.05, 18, 0.19, 20, Normal), Slot(0.8, 0.05, -18, 0.19, 20, Normal),
                Slot(-0.5, 0.1, 3, 0.7, 12, Missile), Slot(0.5, 0.1, -3, 0.7, 12, Missile),
            ],
            [[1], [2, 3], [1, 2, 3], [1, 2, 3, 4, 5], [1, 2, 3, 4, 5, 8, 9], [1, 2, 3, 4, 5, 6, 7, 8, 9]]),
        // Rurez Uvivode: the killer, fast straight streams (its thunder comes from the body's own attackers).
        Plane(baseDamage: 150, baseHp: 4,
            [
                Slot(0, 0.7, 0, 0.12, 24, Normal),
                Slot(-0.18, 0.6, 0, 0.12, 24, Normal), Slot(0.18, 0.6, 0, 0.12, 24, Normal),
                Slot(-0.4, 0.45, 2, 0.13, 23, Normal), Slot(0.4, 0.45, -2, 0.13, 23, Normal),
                Slot(-0.62, 0.3, 5, 0.14, 22, Normal), Slot(0.62, 0.3, -5, 0.14, 22, Normal),
            ],
            [[1], [2, 3], [1, 2, 3], [1, 2, 3, 4, 5], [2, 3, 4, 5, 6, 7], [1, 2, 3, 4, 5, 6, 7]]),
    ];

    private static InfoPlane Plane(int baseDamage, int baseHp, PlayerSlotInfo[] slots, List<List<int>> bulletLevels)
    {
        var plane = new InfoPlane { m_SlotInfo = [.. slots], m_BulletSlot = bulletLevels };
        for (int level = 1; level <= InfoPlane.MaxLevel; level++)
        {
            plane.m_HPs.Add(baseHp + (level - 1) / 10);
            plane.m_Damages.Add((int)(Math.Round(baseDamage * DamageFactor(level) / 5) * 5));
        }
        return plane;
    }

    // Bullets grow from a smaller to a larger scale on the faster guns.
    private static PlayerSlotInfo Slot(double x, double y, double rot, double interval, int speed, string bullet) =>
        new(x, y, rot, interval, speed, bullet, bullet == Missile ? 0.9 : 0.8, bullet == Missile ? 1.0 : 1.25);
}
