using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.ContentGen;

/// <summary>
/// The 50 campaign missions. Each mission has a few more and stronger waves than the one before; new enemy kinds
/// join as the campaign goes on; every fifth mission ends with a mini-boss and every tenth with a boss; every third
/// has a meteor shower. From mission 6 on some waves bring bug views of the entity framework as well: general
/// views that fly in and hold their place, and from mission 12 special views in every other mission's last enemy
/// wave.
/// </summary>
internal sealed class CampaignBook
{
    public const int Missions = 50;

    // Where a bug's path ends: seven columns by five rows over the upper half of the view.
    private const int Columns = 7, Rows = 5;

    private static readonly (int Mission, EnemyType Kind)[] Unlocks =
    [
        (1, EnemyType.LITTLE_BUG), (1, EnemyType.YELLOW_BUG), (3, EnemyType.RED_BUG), (4, EnemyType.BLUE_BUG),
        (6, EnemyType.GREEN_BUG), (7, EnemyType.ARMORED_BUG), (8, EnemyType.MISSILE_BUG), (9, EnemyType.STRIKER_BUG),
        (11, EnemyType.ENERGY_BUG), (12, EnemyType.SLOWLY_BUG), (13, EnemyType.TEAM_BUG), (14, EnemyType.DOUBLE_GUN_BUG),
        (16, EnemyType.TARGET_BUG), (17, EnemyType.MEDIC_BUG), (18, EnemyType.FORCES_BUG), (19, EnemyType.ROCKET_BUG),
        (21, EnemyType.DOUBLE_MISSILE_BUG), (22, EnemyType.ENERGY_STRIKER_BUG), (23, EnemyType.BOMBER_BUG),
        (24, EnemyType.MISSILE_ARMORED_BUG), (26, EnemyType.DOUBLE_ENERGY_BUG), (27, EnemyType.LASER_LINE_BUG),
        (28, EnemyType.DROP_BOMBER_BUG), (29, EnemyType.LAUNCHER_BUG),
    ];

    private static readonly HashSet<EnemyType> Fodder =
        [EnemyType.LITTLE_BUG, EnemyType.YELLOW_BUG, EnemyType.RED_BUG, EnemyType.BLUE_BUG, EnemyType.GREEN_BUG, EnemyType.TEAM_BUG];

    private readonly BugBook bugs;
    private readonly Dictionary<int, BugInfo> byId;

    private CampaignBook(BugBook bugs)
    {
        this.bugs = bugs;
        byId = bugs.All.ToDictionary(b => b.Id);
    }

    public List<InfoLevel> Levels { get; } = new();

    /// <summary>Per mission, the expected seconds of each wave (what the wave timer will show), for the star conditions.</summary>
    public List<List<int>> WaveSeconds { get; } = new();

    public static CampaignBook Build(BugBook bugs)
    {
        var book = new CampaignBook(bugs);
        for (int n = 1; n <= Missions; n++) book.BuildMission(n);
        return book;
    }

    /// <summary>The hit-point setting of a mission: what the aircraft's damage has grown by at the level a player has then.</summary>
    public static int BaseIncrease(int mission) => (int)Math.Round(90 * (PlaneBook.DamageFactor(Math.Min(mission, 50)) - 1));

    private void BuildMission(int n)
    {
        var random = new GameRandom(1000 + n);
        var level = new InfoLevel { m_ID = n };
        var seconds = new List<int>();
        int enemyWaves = n == 1 ? 2 : 3 + n / 8;
        bool meteor = n % 3 == 0;
        int meteorAt = enemyWaves / 2;
        for (int w = 0; w < enemyWaves; w++)
        {
            if (meteor && w == meteorAt)
            {
                level.m_InfoWaves.Add(new InfoWave { m_targetWave = TargetWave.Meteorite, m_IncreaseStatic = BaseIncrease(n), m_WaveDifficulty = Difficulty(n) });
                seconds.Add(24 + 3);
            }
            var (wave, time) = EnemyWave(n, w, random);
            level.m_InfoWaves.Add(wave);
            seconds.Add(time);
        }
        if (n == 1 || n % 5 == 0)
        {
            var boss = new InfoWave { m_targetWave = TargetWave.Boss, m_IncreaseStatic = 100, m_WaveDifficulty = Difficulty(n) };
            boss.m_AppearWarings.Add(new AppearWarning { AppearingPosition = new MyVector2(0, 8), AnchorY = true });
            level.m_InfoWaves.Add(boss);
            seconds.Add(n == 1 ? 30 : n % 10 == 0 ? 60 + n : 40 + n / 2);
        }
        Schedule(level, n);
        Levels.Add(level);
        WaveSeconds.Add(seconds);
    }

    private static int Difficulty(int mission) => 1 + (mission - 1) / 5;

    // Endless waves 1 to 4 of each five draw from groups of rising strength; the bands overlap at their edges.
    private static int EndlessGroups(int mission) =>
        (mission <= 12 ? 1 : 0) | (mission is >= 10 and <= 25 ? 2 : 0) | (mission is >= 22 and <= 38 ? 4 : 0) | (mission >= 35 ? 8 : 0);

    private static List<EnemyType> Available(int mission)
    {
        var list = new List<EnemyType>();
        foreach (var (m, kind) in Unlocks) if (m <= mission) list.Add(kind);
        return list;
    }

    private static EnemyType? NewKind(int mission)
    {
        foreach (var (m, kind) in Unlocks) if (m == mission && mission > 1) return kind;
        return null;
    }

    private (InfoWave Wave, int Seconds) EnemyWave(int n, int w, GameRandom random)
    {
        var available = Available(n);
        var fodder = available.Where(Fodder.Contains).ToList();
        var strong = available.Where(k => !Fodder.Contains(k)).ToList();
        // The newest strong kinds come up more often than the old ones; fodder is drawn evenly.
        EnemyType Pick(List<EnemyType> kinds) => kinds[Math.Max(random.Range(0, kinds.Count), random.Range(0, kinds.Count))];
        EnemyType PickFodder() => fodder[random.Range(0, fodder.Count)];

        var wave = new InfoWave
        {
            m_targetWave = TargetWave.Enemy,
            m_IncreaseStatic = BaseIncrease(n) + 3 * w,
            m_WaveDifficulty = Difficulty(n),
            m_EndlessGroup = EndlessGroups(n),
        };
        var places = new Places(random);
        int count = Math.Clamp(6 + n / 3 + w / 2, 6, 22);
        var newcomer = NewKind(n);
        var lead = newcomer is { } k && w == 1 ? k : strong.Count > 0 && random.Range(0, 100) < 30 + n ? Pick(strong) : PickFodder();
        int leadCount = Fodder.Contains(lead) ? count : Math.Clamp(count / 3, 2, 8);
        int style = n == 1 ? w : random.Range(0, 6);

        double span = style switch
        {
            0 => Stream(wave, places, lead, leadCount, random, group: 1, delay: 0),
            1 => Mirror(wave, places, lead, leadCount, random, group: 1, delay: 0),
            2 => Block(wave, places, lead, leadCount, group: 1, delay: 0, random),
            3 => Pincer(wave, places, lead, leadCount, random, group: 1, delay: 0),
            4 => Ambush(wave, places, lead, leadCount, random, group: 1, delay: 0, n),
            _ => Stream(wave, places, lead, leadCount, random, group: 1, delay: 0),
        };
        // Fill the rest of the wave with fodder escorts, arriving once the lead group is in.
        int rest = count - leadCount;
        if (rest > 0 && fodder.Count > 0)
        {
            var escort = PickFodder();
            double start = Math.Min(span, 3);
            double escortSpan = random.Range(0, 2) == 0
                ? Mirror(wave, places, escort, rest, random, group: 2, delay: start)
                : Block(wave, places, escort, rest, group: 2, delay: start, random);
            span = Math.Max(span, escortSpan);
        }

        AddBugViews(wave, places, n, w, Math.Min(span, 4));
        if (n >= 2) Arm(wave, n);
        wave.m_IncreaseStatic = WithViews(wave, wave.m_IncreaseStatic);

        double flight = wave.m_BugsInWave.Max(b => b.TimeDelay + BugBook.FlightSeconds(byId[b.BugId]));
        if (n >= 4)
        {
            int roll = random.Range(0, 10);
            wave.m_TypeMoveWave = roll < 2 ? TypeMoveWave.VERTICAL : roll < 4 ? TypeMoveWave.HORIZONTAL : TypeMoveWave.NONE;
            if (wave.m_TypeMoveWave != TypeMoveWave.NONE) wave.m_TimeDelayMoveWave = (float)Math.Round(flight + 1, 1);
        }
        if (n >= 6 && wave.m_BugsInWave.Exists(b => b.GroupId == 2))
        {
            wave.m_Actions.Add(new InfoAction { ActionType = WaveActionType.MoveDown, AffectedGroup = 2, Delay = (float)Math.Round(flight + 4, 1), RepeatEach = n >= 20 ? 6 : 0 });
        }
        if (n >= 10 && style == 2 && wave.m_AppearWarings.Count == 0)
        {
            wave.m_AppearWarings.Add(new AppearWarning { AppearingPosition = new MyVector2(0, 8.5), AnchorY = true });
        }
        int seconds = (int)Math.Ceiling(flight + 0.7 * wave.m_BugsInWave.Count + 5);
        return (wave, seconds);
    }

    // From mission 2 a wave that nobody in it shoots would only sit there: every other bug of its lead group (all
    // its bugs when none of those can) becomes a shooting kind the mission has, on the same path, the yellow
    // fodder where it flies that path; where no shooting kind does, the yellow fodder on a path of its own.
    private void Arm(InfoWave wave, int n)
    {
        if (wave.m_BugsInWave.Exists(b => Shoots(byId[b.BugId]))) return;
        var kinds = Available(n).OrderBy(k => k == EnemyType.YELLOW_BUG ? 0 : 1).ToList();
        foreach (bool everyOther in new[] { true, false })
        {
            int i = 0;
            foreach (var b in wave.m_BugsInWave)
            {
                if (b.GroupId > 2 || (everyOther && (b.GroupId != 1 || i++ % 2 != 0))) continue;
                int path = byId[b.BugId].PathId;
                foreach (var kind in kinds)
                {
                    int armed = BugBook.WaveEnemyId(kind, path);
                    if (!byId.TryGetValue(armed, out var info) || !Shoots(info)) continue;
                    b.BugId = armed;
                    break;
                }
                // No shooting kind flies that path: the yellow fodder comes in on its own first path to the same place.
                if (!everyOther && !Shoots(byId[b.BugId])) b.BugId = BugBook.WaveEnemyId(EnemyType.YELLOW_BUG, BugBook.Of(EnemyType.YELLOW_BUG).Paths[0]);
            }
            if (wave.m_BugsInWave.Exists(b => Shoots(byId[b.BugId]))) return;
        }
        throw new InvalidOperationException($"A wave of mission {n} could not be armed: no shooting kind flies its paths.");
    }

    // As the data check counts it: periodic fire about every 60 / rate s from the spawn, due within 10 s of the
    // arrival, or a view's weapon.
    private static bool Shoots(BugInfo bug) =>
        bug.BugInfoType == BugInfoType.OBSOLETTE_BUG
            ? bug.m_SLBulletPerOneMinute > 0 && bug.m_TypeBulletEnemy is TypeBulletEnemy.ROCKET or TypeBulletEnemy.MISSILE or TypeBulletEnemy.NORMAL
                && 60.0 / bug.m_SLBulletPerOneMinute <= BugBook.FlightSeconds(bug) + 10
            : bug.BugInfoType == BugInfoType.GENERAL_BUG && bug.HasWeapon();

    // Wave enemies add the wave's percentage to their hit points, bug views take it. A wave holding views gets the
    // percentage that keeps its whole hit points what the percentage meant for wave enemies alone: with E and V the
    // base hit points of its enemies and its views, E (1 + p / 100) + V (1 + p / 100) = E (1 + q / 100) + V q / 100
    // gives q = p + 100 V / (E + V).
    private int WithViews(InfoWave wave, int increase)
    {
        long enemies = 0, views = 0;
        foreach (var b in wave.m_BugsInWave)
        {
            var info = byId[b.BugId];
            if (info.BugInfoType == BugInfoType.OBSOLETTE_BUG) enemies += info.Hp;
            else views += info.Hp;
        }
        if (views == 0) return increase;
        return increase + (int)Math.Round(100.0 * views / (enemies + views));
    }

    // General views join from mission 6 (small bugs first, armed ones from 10, the big bodies from 15 and 25); a
    // special view leads the last enemy wave of every other mission from 12. They take group 3, which no action moves.
    private void AddBugViews(InfoWave wave, Places places, int n, int w, double delay)
    {
        var random = new GameRandom(5000 + 31 * n + w);
        int lastWave = (n == 1 ? 2 : 3 + n / 8) - 1;
        if (n >= 12 && n % 2 == 0 && w == lastWave)
        {
            int special = n >= 32 ? 6003 : n >= 22 ? 6002 : 6001;
            foreach (var spot in places.Row(1)) PlaceView(wave, special, spot, delay + 1, random);
        }
        if (n < 6 || random.Range(0, 100) >= 25 + n) return;
        var views = new List<int> { 5004, 5005 };
        if (n >= 10) views.AddRange([5006, 5007, 5008, 5009, 5012]);
        if (n >= 15) views.AddRange([5001, 5002, 5010, 5011]);
        if (n >= 25) views.AddRange([5003, 5013]);
        int count = n >= 30 ? 2 : 1;
        var spots = places.Row(count);
        for (int i = 0; i < spots.Count; i++) PlaceView(wave, views[random.Range(0, views.Count)], spots[i], delay + 0.6 * i, random);
    }

    private void PlaceView(InfoWave wave, int id, Spot spot, double delay, GameRandom random)
    {
        if (!byId.ContainsKey(id)) throw new InvalidOperationException($"No bug view definition {id}.");
        wave.m_BugsInWave.Add(new BugInWave
        {
            BugId = id,
            FlipX = spot.X > 0 || random.Range(0, 2) == 0 && spot.X == 0,
            SpawnPosition = new MyVector2(spot.X, spot.Y),
            TimeDelay = (float)Math.Round(delay, 2),
            GroupId = 3,
        });
    }

    // One kind follows one path in a stream, one bug every 0.4 s.
    private double Stream(InfoWave wave, Places places, EnemyType kind, int count, GameRandom random, int group, double delay)
    {
        int path = PathOf(kind, random, preferSide: false);
        bool flip = random.Range(0, 2) == 1;
        var spots = places.Row(count);
        for (int i = 0; i < spots.Count; i++) Place(wave, kind, path, spots[i], flip, delay + 0.4 * i, group);
        WarnFor(wave, path, flip, spots);
        return delay + 0.4 * spots.Count;
    }

    // Two mirrored streams of one kind, left and right, in pairs.
    private double Mirror(InfoWave wave, Places places, EnemyType kind, int count, GameRandom random, int group, double delay)
    {
        int path = PathOf(kind, random, preferSide: false);
        var spots = places.Pairs(count);
        for (int i = 0; i < spots.Count; i++)
        {
            bool right = spots[i].X > 0;
            Place(wave, kind, path, spots[i], right, delay + 0.45 * (i / 2), group);
        }
        WarnFor(wave, path, false, spots.Where(s => s.X <= 0).ToList());
        WarnFor(wave, path, true, spots.Where(s => s.X > 0).ToList());
        return delay + 0.45 * ((spots.Count + 1) / 2);
    }

    // Rows dropping in from above, column by column.
    private double Block(InfoWave wave, Places places, EnemyType kind, int count, int group, double delay, GameRandom random)
    {
        int[] dropPaths = [PathBook.Drop, PathBook.ShortDrop, PathBook.TopLoop, PathBook.Spiral, PathBook.Zigzag, PathBook.Pendulum];
        var own = BugBook.Of(kind).Paths;
        var choices = dropPaths.Where(own.Contains).ToList();
        int path = choices.Count > 0 ? choices[random.Range(0, choices.Count)] : own[0];
        var spots = places.Block(count);
        double last = delay;
        foreach (var s in spots)
        {
            double t = delay + 0.15 * s.Column + 0.7 * s.RowIndex;
            Place(wave, kind, path, s, s.X > 0.1 && random.Range(0, 2) == 0, t, group);
            last = Math.Max(last, t);
        }
        return last + 0.4;
    }

    // From both sides at once.
    private double Pincer(InfoWave wave, Places places, EnemyType kind, int count, GameRandom random, int group, double delay)
    {
        int path = PathOf(kind, random, preferSide: true);
        var spots = places.Pairs(count);
        for (int i = 0; i < spots.Count; i++) Place(wave, kind, path, spots[i], spots[i].X > 0, delay + 0.35 * (i / 2), group);
        WarnFor(wave, path, false, spots.Where(s => s.X <= 0).ToList());
        WarnFor(wave, path, true, spots.Where(s => s.X > 0).ToList());
        return delay + 0.35 * ((spots.Count + 1) / 2);
    }

    // Up from behind the aircraft when the kind can, else a stream.
    private double Ambush(InfoWave wave, Places places, EnemyType kind, int count, GameRandom random, int group, double delay, int mission)
    {
        var own = BugBook.Of(kind).Paths;
        var bottom = PathBook.BottomEntries.Where(own.Contains).ToList();
        if (bottom.Count == 0 || mission < 9) return Stream(wave, places, kind, count, random, group, delay);
        int path = bottom[random.Range(0, bottom.Count)];
        var spots = places.Row(count);
        for (int i = 0; i < spots.Count; i++) Place(wave, kind, path, spots[i], i % 2 == 1, delay + 0.5 * i, group);
        wave.m_AppearWarings.Add(new AppearWarning { AppearingPosition = new MyVector2(spots.Average(s => s.X), -8), AnchorY = true });
        return delay + 0.5 * spots.Count;
    }

    private static int PathOf(EnemyType kind, GameRandom random, bool preferSide)
    {
        var own = BugBook.Of(kind).Paths;
        var pool = own.Where(p => PathBook.SideEntries.Contains(p) == preferSide && !PathBook.BottomEntries.Contains(p)).ToList();
        if (pool.Count == 0) pool = own.Where(p => !PathBook.BottomEntries.Contains(p)).ToList();
        return pool[random.Range(0, pool.Count)];
    }

    private void Place(InfoWave wave, EnemyType kind, int path, Spot spot, bool flipX, double delay, int group)
    {
        int id = BugBook.WaveEnemyId(kind, path);
        if (!byId.ContainsKey(id)) throw new InvalidOperationException($"No definition {id} for {kind} on path {path}.");
        wave.m_BugsInWave.Add(new BugInWave
        {
            BugId = id,
            FlipX = flipX,
            SpawnPosition = new MyVector2(spot.X, spot.Y),
            TimeDelay = (float)Math.Round(delay, 2),
            GroupId = group,
        });
    }

    // A side entry is announced at the edge it comes from, at the height it enters.
    private static void WarnFor(InfoWave wave, int path, bool flipX, List<Spot> spots)
    {
        if (spots.Count == 0 || !PathBook.SideEntries.Contains(path)) return;
        double y = Math.Clamp(spots.Average(s => s.Y) + PathStartY(path), -7, 8);
        double x = flipX ? 4.6 : -4.6;
        if (wave.m_AppearWarings.Exists(a => Math.Abs(a.AppearingPosition!.x - x) < 0.1 && Math.Abs(a.AppearingPosition.y - y) < 1)) return;
        wave.m_AppearWarings.Add(new AppearWarning { AppearingPosition = new MyVector2(x, y), AnchorY = false });
    }

    private static readonly List<DrovicPath> AllPaths = PathBook.Build();

    private static double PathStartY(int path) => AllPaths[path].AirLine[0].y;

    // Kill counts at which pick-ups fall, by shares of the mission's enemies, and one gold drop per three enemies.
    private static void Schedule(InfoLevel level, int n)
    {
        int total = level.TotalEnemy();
        List<int> At(params double[] shares) => shares.Select(s => Math.Clamp((int)Math.Round(total * s), 1, total)).Distinct().ToList();
        level.m_IncreaseDamage = n >= 20 ? At(0.06, 0.2, 0.38, 0.56, 0.78) : At(0.08, 0.25, 0.45, 0.68);
        level.m_Shield = At(0.35, 0.8);
        level.m_OverBullet = n >= 25 ? At(0.6, 0.9) : At(0.6);
        level.m_Bomb = n >= 3 ? At(0.5) : null;
        level.m_Gold = total / 3;
    }

    internal readonly record struct Spot(double X, double Y, int Column, int RowIndex);

    /// <summary>The free places of one wave, handed out so no two bugs end on the same spot.</summary>
    private sealed class Places(GameRandom random)
    {
        private readonly bool[,] taken = new bool[Columns, Rows];

        // The top row rests just below the HUD's top bar (its bottom is at y 6.12), not under the lives.
        private static Spot At(int c, int r) => new(-3.6 + 1.2 * c, 5.9 - 1.3 * r, c, r);

        /// <summary>One row filled from the middle outwards, then the next free row.</summary>
        public List<Spot> Row(int count)
        {
            var spots = new List<Spot>();
            int[] order = [3, 2, 4, 1, 5, 0, 6];
            int start = random.Range(0, 2);
            for (int r0 = 0; r0 < Rows && spots.Count < count; r0++)
            {
                int r = (r0 + start) % Rows;
                foreach (var c in order)
                {
                    if (spots.Count >= count) break;
                    if (Take(c, r)) spots.Add(At(c, r));
                }
            }
            return spots;
        }

        /// <summary>Mirrored pairs, left then right, from the outside in.</summary>
        public List<Spot> Pairs(int count)
        {
            var spots = new List<Spot>();
            for (int r = 0; r < Rows && spots.Count < count; r++)
            {
                for (int c = 0; c < 3 && spots.Count < count; c++)
                {
                    if (taken[c, r] || taken[Columns - 1 - c, r]) continue;
                    Take(c, r);
                    Take(Columns - 1 - c, r);
                    spots.Add(At(c, r));
                    spots.Add(At(Columns - 1 - c, r));
                }
            }
            return spots;
        }

        /// <summary>Whole rows from the top down.</summary>
        public List<Spot> Block(int count)
        {
            var spots = new List<Spot>();
            for (int r = 0; r < Rows && spots.Count < count; r++)
            {
                for (int c = 0; c < Columns && spots.Count < count; c++)
                {
                    if (Take(c, r)) spots.Add(At(c, r));
                }
            }
            return spots;
        }

        private bool Take(int c, int r)
        {
            if (taken[c, r]) return false;
            taken[c, r] = true;
            return true;
        }
    }
}
