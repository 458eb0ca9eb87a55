/*
 * Builds the list of bug definitions that the campaign's waves refer to by id. Build turns the
 * Kinds table into one wave enemy per kind and path, then appends the general and the special
 * views, and Speed converts each pace into a share of the path flown per second. CampaignBook
 * indexes the finished list by id, so ids must be unique across all three groups. It also reads a
 * kind's paths through Of when it picks how a bug flies in. Path numbers are positions in the list
 * given to Build, so that list's order must match them.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.ContentGen;

/// <summary>
/// The bug definitions. Wave enemies (the older framework) are defined per kind and path: id = kind × 100 + path,
/// so bug 305 is a red bug on path 5. Bug views of the two newer kinds follow from 5000 (general) and 6000 (special).
/// </summary>
internal sealed class BugBook
{
    /// <summary>One wave-enemy kind: its behaviour name, health, speed along a path, fire and the paths it flies.</summary>
    internal sealed record Kind(EnemyType Type, string Behaviour, int Hp, double UnitsPerSecond, int BulletsPerMinute, TypeBulletEnemy Bullet, int[] Paths);

    /// <summary>
    /// Each kind may appear once, and each path once within its kind, or ids repeat. The first path
    /// of a row matters: CampaignBook's Block falls back to it when the kind has none of the drop
    /// paths, and Arm sends yellow bugs along theirs. A row also needs at least one path that is
    /// not a bottom entry, since PathOf draws only from those.
    /// </summary>
    public static readonly Kind[] Kinds =
    [
        new(EnemyType.LITTLE_BUG, "LITTLE", 250, 6.5, 0, TypeBulletEnemy.NONE, [0, 1, 2, 6, 8, 9, 15, 17, 23]),
        new(EnemyType.YELLOW_BUG, "YELLOW", 300, 6, 6, TypeBulletEnemy.NORMAL, [0, 1, 2, 6, 8, 9, 15, 16, 18]),
        new(EnemyType.RED_BUG, "RED", 420, 6, 6, TypeBulletEnemy.NORMAL, [1, 2, 3, 4, 8, 10, 12, 16]),
        new(EnemyType.BLUE_BUG, "BLUE", 450, 5.5, 8, TypeBulletEnemy.NORMAL, [0, 2, 4, 6, 7, 9, 14, 18]),
        new(EnemyType.GREEN_BUG, "GREEN", 520, 5.5, 8, TypeBulletEnemy.NORMAL, [1, 3, 5, 7, 11, 12, 15, 19]),
        new(EnemyType.ARMORED_BUG, "ARMORED", 1300, 4, 6, TypeBulletEnemy.NORMAL, [0, 2, 8, 9, 17, 22]),
        new(EnemyType.MISSILE_BUG, "MISSLE", 800, 5, 10, TypeBulletEnemy.MISSILE, [0, 2, 6, 8, 9, 16, 20]),
        new(EnemyType.DOUBLE_MISSILE_BUG, "DOUBLE_MISSLE", 1100, 4.5, 12, TypeBulletEnemy.MISSILE, [1, 2, 4, 8, 20, 22]),
        new(EnemyType.STRIKER_BUG, "STRIKE", 600, 7, 0, TypeBulletEnemy.NONE, [5, 9, 10, 13, 21, 23]),
        new(EnemyType.ENERGY_BUG, "ENERGY", 700, 5, 8, TypeBulletEnemy.NORMAL, [3, 4, 7, 11, 14, 16]),
        new(EnemyType.ENERGY_STRIKER_BUG, "ENERGY_STRIKE", 800, 6.5, 6, TypeBulletEnemy.NORMAL, [5, 10, 12, 13, 19, 21]),
        new(EnemyType.MEDIC_BUG, "MEDIC", 650, 4.5, 0, TypeBulletEnemy.NONE, [0, 2, 8, 17, 22]),
        new(EnemyType.FORCES_BUG, "FORCE", 900, 5, 8, TypeBulletEnemy.NORMAL, [1, 6, 7, 11, 18, 23]),
        new(EnemyType.BOMBER_BUG, "", 1000, 4, 6, TypeBulletEnemy.BOMBER, [0, 2, 8, 9, 17, 22]),
        new(EnemyType.TEAM_BUG, "TEAM", 500, 6, 6, TypeBulletEnemy.NORMAL, [2, 3, 6, 12, 14, 15]),
        new(EnemyType.SLOWLY_BUG, "SLOWLY", 1500, 3, 10, TypeBulletEnemy.NORMAL, [0, 17, 18, 22]),
        new(EnemyType.DOUBLE_GUN_BUG, "DOUBLE_GUN", 1200, 4, 8, TypeBulletEnemy.NORMAL, [0, 2, 9, 17, 22]),
        new(EnemyType.TARGET_BUG, "TARGET", 750, 5, 12, TypeBulletEnemy.NORMAL, [1, 4, 6, 16, 19, 23]),
        new(EnemyType.ROCKET_BUG, "ROCKET", 850, 5, 8, TypeBulletEnemy.ROCKET, [2, 8, 9, 10, 20]),
        new(EnemyType.MISSILE_ARMORED_BUG, "MISSLE_ARMORED", 1800, 3.5, 10, TypeBulletEnemy.MISSILE, [0, 8, 17, 22]),
        new(EnemyType.DOUBLE_ENERGY_BUG, "DOUBLE_ENERGY", 1000, 4.5, 10, TypeBulletEnemy.NORMAL, [3, 7, 11, 14, 16]),
        new(EnemyType.LASER_LINE_BUG, "LASER_LINE", 1400, 3.5, 0, TypeBulletEnemy.NONE, [0, 17, 22]),
        new(EnemyType.DROP_BOMBER_BUG, "BOMB_DROPPER", 1100, 4, 6, TypeBulletEnemy.BOMBER, [2, 8, 12, 20, 22]),
        new(EnemyType.LAUNCHER_BUG, "LAUNCHER", 1200, 5, 0, TypeBulletEnemy.NONE, [9, 10, 13, 21]),
    ];

    private BugBook()
    {
    }

    /// <summary>
    /// Holds wave enemies first, then general views, then special views, in table order.
    /// </summary>
    public List<BugInfo> All { get; } = new();

    /// <summary>
    /// Paths must stay below 100, or ids run into the next kind: kind 3 on path 100 would get 400,
    /// the id of kind 4 on path 0. Results must also keep clear of the view ids from 5001 and 6001.
    /// </summary>
    public static int WaveEnemyId(EnemyType kind, int path) => (int)kind * 100 + path;

    /// <summary>
    /// The type must have a row in Kinds. Types used only as view bodies, such as EYE_BLUE, have
    /// none and give null, which the exclamation mark merely hides from the compiler.
    /// </summary>
    public static Kind Of(EnemyType type) => Array.Find(Kinds, k => k.Type == type)!;

    public static BugBook Build(List<DrovicPath> paths)
    {
        var book = new BugBook();
        foreach (var kind in Kinds)
        {
            // The little bug, with nine paths, yields nine definitions that differ only in id,
            // path and speed.
            foreach (var path in kind.Paths)
            {
                // Speed depends on the path as well as the kind: 6.5 units per second on a path 26
                // units long gives 0.25, a flight of 4 seconds. The weapon is NONE because a wave
                // enemy's fire comes from its bullet rate and type, which is also what
                // CampaignBook's Shoots looks at.
                book.All.Add(new BugInfo
                {
                    BugInfoType = BugInfoType.OBSOLETTE_BUG,
                    Id = WaveEnemyId(kind.Type, path),
                    Hp = kind.Hp,
                    Speed = Speed(paths[path], kind.UnitsPerSecond),
                    Bug = (int)kind.Type,
                    Body = (int)kind.Type,
                    Weapon = "NONE",
                    Behaviour = kind.Behaviour,
                    PathId = path,
                    m_SLBulletPerOneMinute = kind.BulletsPerMinute,
                    m_TypeBulletEnemy = kind.Bullet,
                });
            }
        }

        // Bug views with a rented body and weapon: the newer bodies, the small bugs and two wave-enemy looks.
        (EnemyType Body, string Behaviour, int Hp, string Weapon, int Path)[] general =
        [
            (EnemyType.EYE_BLUE, "BLUE_EYE", 900, "Gun", PathBook.TopLoop),
            (EnemyType.DIAMOND_CRAB, "DIAMOND_CRAB", 1600, "Spread", PathBook.LeftSweep),
            (EnemyType.KILLER_BUG, "", 1200, "Homing", PathBook.CornerDive),
            (EnemyType.BUG_SMALL1, "", 200, "NONE", PathBook.Drop),
            (EnemyType.BUG_SMALL2, "", 220, "NONE", PathBook.Snake),
            (EnemyType.BUG_SMALL3, "", 240, "Gun", PathBook.Zigzag),
            (EnemyType.BUG_SMALL4, "", 260, "Gun", PathBook.UpperSwoop),
            (EnemyType.BUG_SMALL5, "", 280, "DoubleGun", PathBook.SineWave),
            (EnemyType.BUG_SMALL6, "", 300, "DoubleGun", PathBook.TopSwirl),
            (EnemyType.BUG_SMALL7, "", 320, "Spread", PathBook.Meander),
            (EnemyType.BUG_SMALL8, "", 340, "Laser", PathBook.ShortDrop),
            (EnemyType.RED_BUG, "RED", 500, "Gun", PathBook.SideHook),
            (EnemyType.ARMORED_BUG, "ARMORED", 1500, "Bomb", PathBook.Drop),
        ];
        // Ids follow the row's position, from 5001 for EYE_BLUE to 5013 for ARMORED_BUG.
        // CampaignBook picks views by these literal numbers, so inserting or moving a row would
        // silently swap the bugs in its missions; add new rows at the end.
        for (int i = 0; i < general.Length; i++)
        {
            var g = general[i];
            // All general views fly at 5 units per second. A body shared with a wave enemy is
            // still a separate definition: the red view is 5012 with 500 hit points, the red wave
            // enemy has 420.
            book.All.Add(new BugInfo
            {
                BugInfoType = BugInfoType.GENERAL_BUG,
                Id = 5001 + i,
                Hp = g.Hp,
                Speed = Speed(paths[g.Path], 5),
                Bug = (int)g.Body,
                Body = (int)g.Body,
                Weapon = g.Weapon,
                Behaviour = g.Behaviour,
                PathId = g.Path,
            });
        }

        // Special bug views with their own monster bodies.
        (SpecialBug Key, int Hp, int Path)[] special =
        [
            (SpecialBug.EYE_PINK_BUE, 4000, PathBook.Drop),
            (SpecialBug.GREEN_KING_BUG, 6000, PathBook.TopSwirl),
            (SpecialBug.X_FORCE_BUG, 8000, PathBook.WideU),
        ];
        // As above, position sets the id: CampaignBook asks for 6001 from mission 12, 6002 from 22
        // and 6003 from 32.
        for (int i = 0; i < special.Length; i++)
        {
            var s = special[i];
            // Bug and Body hold SpecialBug numbers here, not EnemyType ones, so they can be read
            // only together with BugInfoType. Shoots never counts a special view as shooting, so a
            // wave led by one still needs another bug that fires.
            book.All.Add(new BugInfo
            {
                BugInfoType = BugInfoType.SPECIAL_BUG,
                Id = 6001 + i,
                Hp = s.Hp,
                Speed = Speed(paths[s.Path], 4),
                Bug = (int)s.Key,
                Body = (int)s.Key,
                Weapon = "NONE",
                Behaviour = "",
                PathId = s.Path,
            });
        }
        return book;
    }

    /// <summary>The share of the path flown per second for a pace in units per second.</summary>
    public static float Speed(DrovicPath path, double unitsPerSecond) =>
        (float)Math.Round(unitsPerSecond / PathBook.Length(path), 3);

    /// <summary>Seconds a definition takes to fly its path.</summary>
    public static double FlightSeconds(BugInfo bug) => 1.0 / bug.Speed;
}
