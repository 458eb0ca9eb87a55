/*
 * Checks the level and wave records: their JSON form, gold and pick-up rules, the drawing of
 * endless waves, copying, and the bug definitions and paths behind them. The tests in the outer
 * class build their records by hand and start a host where a log is needed. Those in WithBugStore
 * depend on the DrovicData store, which belongs to the running engine, so a host has to exist
 * before Fill writes to it.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Levels;

public sealed class LevelDataTests
{
    /// <summary>
    /// Makes a wave whose bugs all use id 1 and stand at x = 0, 1, 2 and so on. The group value is
    /// a set of bits, as the endless tests use it.
    /// </summary>
    private static InfoWave Wave(TargetWave target, int bugs = 0, int group = 0)
    {
        var wave = new InfoWave { m_targetWave = target, m_EndlessGroup = group };
        for (int i = 0; i < bugs; i++) wave.m_BugsInWave.Add(new BugInWave { BugId = 1, SpawnPosition = new MyVector2(i, 0) });
        return wave;
    }

    [Fact]
    public void A_level_text_with_waves_only_has_no_drops_and_no_gold()
    {
        var level = InfoLevel.LoadFromJson("{\"m_ID\": 4, \"m_InfoWaves\": [{\"m_targetWave\": 2, \"m_BugsInWave\": [{\"BugId\": 3, \"TimeDelay\": 1}]}]}");

        // With no gold in the text the spacing is -1, which stands for no drops, as 0 is a valid
        // spacing.
        Assert.Equal((4, 1, 1, -1), (level.m_ID, level.TotalWaves(), level.TotalEnemy(), level.DropGoldEach()));
        Assert.Empty(level.GetItemDrop(1));
        var wave = level.GetWave(0)!;
        // Members missing from the text keep the values a new wave starts with.
        Assert.Equal((1f, 0.1f), (wave.m_DifficultyReset, wave.m_DifficultyIncrement));
        // Wave indexes start at 0, and one outside the list gives null instead of throwing.
        Assert.Null(level.GetWave(1));
        Assert.Null(level.GetWave(-1));
    }

    [Fact]
    public void A_level_text_holds_exactly_the_level_members_and_reads_back()
    {
        var level = new InfoLevel { m_ID = 3, m_Gold = 4, m_Bomb = [2], SourceKey = 3 };
        level.m_InfoWaves.Add(Wave(TargetWave.Enemy, 2, 5));
        using var doc = System.Text.Json.JsonDocument.Parse(level.ToJson());

        // Names are sorted ordinally, so the order of writing does not matter. SourceKey is set
        // above yet absent here, while lists that were never set are still written.
        Assert.Equal(["m_Bomb", "m_Gold", "m_ID", "m_IncreaseDamage", "m_InfoWaves", "m_OverBullet", "m_Shield"], doc.RootElement.EnumerateObject().Select(p => p.Name).Order(StringComparer.Ordinal));
        var back = InfoLevel.LoadFromJson(level.ToJson());
        Assert.Equal(level.ToJson(), back.ToJson());
        Assert.Equal((5, 2), (back.m_InfoWaves[0].m_EndlessGroup, back.TotalEnemy()));
    }

    /// <summary>
    /// Spacing is enemies divided by gold, rounded down: 20 / 3 gives 6 and 20 / 30 gives 0.
    /// Without gold the answer is -1 and nothing is divided.
    /// </summary>
    [Theory]
    [InlineData(3, 20, 6)]
    [InlineData(30, 20, 0)]
    [InlineData(0, 20, -1)]
    public void Gold_spacing(int gold, int enemies, int spacing)
    {
        var level = new InfoLevel { m_Gold = gold };
        level.m_InfoWaves.Add(Wave(TargetWave.Enemy, enemies / 2));
        // Takes the rest after the halving, so an odd total would stay whole; enemy and boss waves
        // both count.
        level.m_InfoWaves.Add(Wave(TargetWave.Boss, enemies - enemies / 2));
        Assert.Equal(spacing, level.DropGoldEach());
    }

    /// <summary>
    /// The lists hold kill counts. At kill 5 all four are due and come as bomb, damage, bullet,
    /// shield; kill 0 gives nothing even though the bomb list names it.
    /// </summary>
    [Fact]
    public void Pick_ups_due_at_a_kill_come_in_a_fixed_order()
    {
        var level = new InfoLevel { m_Bomb = [0, 5], m_IncreaseDamage = [5], m_OverBullet = [5, 6], m_Shield = [5] };

        Assert.Equal([Item.BOMB, Item.INCREASEDAMAGE, Item.OVERBULLET, Item.SHIELD], level.GetItemDrop(5).Select(i => i.ItemType));
        Assert.Equal([Item.OVERBULLET], level.GetItemDrop(6).Select(i => i.ItemType));
        Assert.Empty(level.GetItemDrop(0));
        Assert.All(level.GetItemDrop(5), i => Assert.Equal((1, 0), (i.Amount, i.Level)));
    }

    /// <summary>
    /// Wave numbers start at 1 here, while GetWave takes an index from 0. Wave 7 has remainder 2,
    /// so it comes from the waves carrying bit 2: groups[1] or the one marked 15, which has all
    /// four bits.
    /// </summary>
    [Fact]
    public void Endless_waves_cycle_through_the_groups_with_a_boss_every_fifth()
    {
        using var host = TestHosts.Create();
        var groups = new[] { Wave(TargetWave.Enemy, 1, 1), Wave(TargetWave.Enemy, 1, 2), Wave(TargetWave.Enemy, 1, 4), Wave(TargetWave.Enemy, 1, 8) };
        // Its group is 0, yet it is drawn at waves 5, 10 and so on, because a boss is chosen by
        // its target and not by group bits.
        var boss = Wave(TargetWave.Boss);
        var everywhere = Wave(TargetWave.Enemy, 1, 15);
        var never = Wave(TargetWave.Enemy, 1, 0);
        // Carries all four bits but is never drawn, since the loop accepts none but the boss, the
        // matching group and the wave marked 15.
        var meteor = Wave(TargetWave.Meteorite, 0, 15);
        var endless = new EndlessInfoLevel([.. groups, boss, everywhere, never, meteor], new GameRandom(9), host.Log);

        Assert.Equal(-1, endless.TotalWaves());
        Assert.Equal(0, endless.TotalEnemy());
        for (int wave = 1; wave <= 40; wave++)
        {
            var drawn = endless.GetWave(wave - 1)!;
            if (wave % 5 == 0) Assert.Same(boss, drawn);
            else Assert.True(ReferenceEquals(drawn, groups[(wave % 5) - 1]) || ReferenceEquals(drawn, everywhere), $"wave {wave}");
        }
        Assert.False(host.Log.Contains("No Wave Group"));
    }

    [Fact]
    public void An_empty_endless_group_falls_back_to_all_kept_waves()
    {
        using var host = TestHosts.Create();
        var a = Wave(TargetWave.Enemy, 1, 1);
        var b = Wave(TargetWave.Enemy, 1, 0);
        var endless = new EndlessInfoLevel([a, b], new GameRandom(2), host.Log);

        Assert.True(host.Log.Contains("No Wave Group 2", LogType.Error));
        Assert.True(host.Log.Contains("No boss waves", LogType.Error));
        // Index 1 is wave 2, whose group has no member, so both waves become candidates; 50 draws
        // give each ample chance to turn up.
        var drawn = Enumerable.Range(0, 50).Select(i => endless.GetWave(1)).ToHashSet();
        Assert.Equal(2, drawn.Count);
        // Index 4 is a boss turn; with no boss kept, another wave is drawn. Null is left for when
        // there are no waves at all.
        Assert.NotNull(endless.GetWave(4));
        Assert.Null(new EndlessInfoLevel([], new GameRandom(2), host.Log).GetWave(0));
    }

    /// <summary>
    /// Both inputs are exact in binary and so true ties: 12.5 hundredths go to 12 and 37.5 to 38.
    /// Reading from JSON does not round.
    /// </summary>
    [Fact]
    public void Points_made_from_numbers_round_to_two_decimals_ties_to_even()
    {
        var p = new MyVector2(0.125, 0.375);
        Assert.Equal((0.12, 0.38), (p.x, p.y));
        Assert.Equal(0.125, GameJson.Read<MyVector2>("{\"x\": 0.125}").x);
    }

    [Fact]
    public void Copies_of_wave_records_are_new_objects_with_the_editor_members_fresh()
    {
        // Sets the members directly, since the two-argument constructor would round 0.045 before
        // the copy is made.
        static MyVector2 Read(double x, double y) => new() { x = x, y = y };
        var bug = new BugInWave
        {
            BugId = 4,
            FlipX = true,
            FlipY = true,
            NotRotateThePath = true,
            LoopThePath = true,
            SpawnPosition = Read(0.045, -2.375),
            TimeDelay = 1.5f,
            GroupId = 3,
            OverrideBody = EnemyType.RED_BUG,
        };
        var wave = new InfoWave
        {
            m_targetWave = TargetWave.Enemy,
            m_TypeMoveWave = TypeMoveWave.HORIZONTAL,
            m_IncreaseStatic = 40,
            m_TrickStatic = 2,
            m_TimeDelayMoveWave = 2.5f,
            m_WaveDifficulty = 5,
            m_EndlessGroup = 6,
            m_DifficultyReset = 3f,
            m_DifficultyIncrement = 0.5f,
            m_Actions = [new InfoAction { ActionType = WaveActionType.SquareMove, AffectedGroup = 3, Delay = 1f, RepeatEach = 2f }],
            m_EnemyInWaves = [new EnemyInWave { id = 4 }],
            m_BugsInWave = [bug],
            m_AppearWarings = [new AppearWarning { AppearingPosition = Read(0.045, 4), AnchorY = true }],
        };

        var copy = wave.Clone();

        Assert.Equal((TargetWave.Enemy, TypeMoveWave.HORIZONTAL, 40, 2, 2.5f), (copy.m_targetWave, copy.m_TypeMoveWave, copy.m_IncreaseStatic, copy.m_TrickStatic, copy.m_TimeDelayMoveWave));
        // Difficulty and endless group return to a new wave's values instead of being copied, and
        // the older enemy list below comes back empty.
        Assert.Equal((0, 0, 1f, 0.1f), (copy.m_WaveDifficulty, copy.m_EndlessGroup, copy.m_DifficultyReset, copy.m_DifficultyIncrement));
        Assert.Empty(copy.m_EnemyInWaves);

        var action = Assert.Single(copy.m_Actions);
        // Nested records are copied too, so editing the copy cannot change the source wave.
        Assert.NotSame(wave.m_Actions[0], action);
        Assert.Equal((WaveActionType.SquareMove, 3, 1f, 2f), (action.ActionType, action.AffectedGroup, action.Delay, action.RepeatEach));

        var bugCopy = Assert.Single(copy.m_BugsInWave);
        Assert.NotSame(bug, bugCopy);
        Assert.NotSame(bug.SpawnPosition, bugCopy.SpawnPosition);
        Assert.Equal((4, true, true, true, true, 1.5f, 3, EnemyType.RED_BUG),
            (bugCopy.BugId, bugCopy.FlipX, bugCopy.FlipY, bugCopy.NotRotateThePath, bugCopy.LoopThePath, bugCopy.TimeDelay, bugCopy.GroupId, bugCopy.OverrideBody));
        // A copied point is made anew, so rounded to 2 decimals; a warning's goes through single precision first.
        Assert.Equal((0.04, -2.38), (bugCopy.SpawnPosition!.x, bugCopy.SpawnPosition.y));
        // 0.045 in single precision is about 0.0450000018, just above the tie, so it rounds up to
        // 0.05 where the bug's point gave 0.04.
        var warning = Assert.Single(copy.m_AppearWarings);
        Assert.NotSame(wave.m_AppearWarings[0].AppearingPosition, warning.AppearingPosition);
        Assert.Equal((0.05, 4.0, true), (warning.AppearingPosition!.x, warning.AppearingPosition.y, warning.AnchorY));

        // This form takes the position from the vector, drops its z, and leaves the source bug
        // unrounded and unmoved.
        var moved = bug.Clone(new Vector3(2.5f, -1.25f, 9f));
        Assert.Equal((2.5, -1.25), (moved.SpawnPosition!.x, moved.SpawnPosition.y));
        Assert.Equal((4, true, 3, EnemyType.RED_BUG), (moved.BugId, moved.LoopThePath, moved.GroupId, moved.OverrideBody));
        Assert.Equal((0.045, -2.375), (bug.SpawnPosition!.x, bug.SpawnPosition.y));
    }

    public sealed class WithBugStore : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the engine exists when Fill is
        /// called. xUnit makes a new instance for each test, which gives each a freshly filled
        /// store.
        /// </summary>
        private readonly HeadlessHost host = TestHosts.Create();

        public WithBugStore() => Fill();

        // The store belongs to the thread's engine: a test that starts one fills that engine's store again.
        private static void Fill()
        {
            // A definition's PathId is the index in this list, so the order of the two calls
            // matters.
            DrovicData.Paths.Add(new DrovicPath { AirLine = [new MyVector2(0, 0), new MyVector2(0, 4), new MyVector2(2, 4)] });
            DrovicData.Paths.Add(new DrovicPath { AirLine = [new MyVector2(3, 3), new MyVector2(1.5, -2)] });
            DrovicData.BugInfos[1] = new BugInfo { Id = 1, PathId = 0, Hp = 10 };
            DrovicData.BugInfos[2] = new BugInfo { Id = 2, PathId = 1, Hp = 25 };
            DrovicData.BugInfos[3] = new BugInfo { Id = 3, PathId = -1 };
        }

        public void Dispose() => host.Dispose();

        /// <summary>
        /// The path is mirrored first, then shifted so that its last point meets the spawn.
        /// Unflipped, the end (2, 4) must reach (1, 1), a shift of (-1, -3); flipped in x the end
        /// is (-2, 4) and the shift (3, -3).
        /// </summary>
        [Theory]
        [InlineData(false, false, new float[] { -1, -3, -1, 1, 1, 1 })]
        [InlineData(true, false, new float[] { 3, -3, 3, 1, 1, 1 })]
        [InlineData(false, true, new float[] { -1, 5, -1, 1, 1, 1 })]
        public void A_path_is_laid_out_to_end_on_the_spawn_position(bool flipX, bool flipY, float[] xy)
        {
            var points = DrovicData.BugInfos[1].GetPath(flipX, flipY, new Vector3(1, 1, 0)).ToList();
            // The expected points are a flat list of x, y pairs, because attribute arguments
            // cannot hold vectors.
            Assert.Equal(xy.Chunk(2).Select(p => new Vector3(p[0], p[1], 0)), points);
        }

        [Fact]
        public void The_older_enemies_offset_is_the_mirrored_path_end_minus_the_spawn()
        {
            var bug = new BugInWave { BugId = 2, FlipX = true, SpawnPosition = new MyVector2(0.5, 1) };
            // Path 1 ends at (1.5, -2), mirrored to (-1.5, -2); subtracting the spawn (0.5, 1)
            // leaves (-2, -3).
            Assert.Equal(new Vector2(-2, -3), bug.ObsoleteOffset());
        }

        [Fact]
        public void A_definition_without_a_path_has_an_empty_one_and_an_unknown_path_is_logged()
        {
            // This host hides the field of the same name and brings its own engine and log, hence
            // the second Fill and the check on this log.
            using var host = TestHosts.Create();
            Fill();
            Assert.Empty(DrovicData.BugInfos[3].AirLine());
            Assert.Empty(DrovicData.BugInfos[3].GetPath(false, false));
            Assert.Empty(new BugInfo { Id = 8, PathId = 9 }.AirLine());
            Assert.True(host.Log.Contains("bug 8 names path 9"));
        }

        [Fact]
        public void Wave_health_sums_the_definitions_of_an_enemy_wave()
        {
            var wave = new InfoWave { m_targetWave = TargetWave.Enemy };
            wave.m_BugsInWave.AddRange([new BugInWave { BugId = 1 }, new BugInWave { BugId = 2 }, new BugInWave { BugId = 77 }]);
            // 10 + 25; the unknown id 77 adds nothing and does not throw.
            Assert.Equal(35, wave.TotalHealth());
            // This wave has no bugs, so a meteorite wave's health does not come from the bug list.
            Assert.Equal(600000, new InfoWave { m_targetWave = TargetWave.Meteorite, m_IncreaseStatic = 2 }.TotalHealth());
        }

        [Fact]
        public void A_description_for_the_older_enemies_carries_the_definition()
        {
            var info = new BugInfo { Id = 2, PathId = 1, Hp = 25, Speed = 0.2f, Bug = 7, Body = 20, m_SLBulletPerOneMinute = 12, m_TypeBulletEnemy = TypeBulletEnemy.MISSILE }.EnemyInfo();
            // The number 20 in Body arrives as an EnemyType, and the airline has 2 points because
            // path 1 does.
            Assert.Equal((2, 25, 7, EnemyType.MISSILE_ARMORED_BUG, 12, TypeBulletEnemy.MISSILE, 2), (info.m_Id, info.m_HP, info.m_typeEnemy, info.Body, info.m_SLBulletPerOneMinute, info.m_TypeBulletEnemy, info.m_Airline.Count));
            Assert.Equal(0.2f, (float)info.m_Speed);
        }
    }
}
