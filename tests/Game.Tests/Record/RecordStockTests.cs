/*
 * Checks how a player record keeps its stars, stocks, endless day and energy, in memory and in the
 * saved file. Tests of plain rules build a DataUser directly, while those about persistence load
 * one through a host on a temporary folder and re-read the file with Stored. xUnit creates a new
 * instance for each test case, so each has its own folder, released by Dispose. BreakableLayer
 * takes the place of the file layer when a save has to fail on demand.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Record;

/// <summary>Stars across the modes, the stocks and what reaches the file.</summary>
public sealed class RecordStockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Parses the file anew at each call, so an assertion on it proves what was written, not what
    /// the record holds in memory.
    /// </summary>
    private DataUser Stored() => DataUser.LoadFromJson(File.ReadAllText(folder.File(DataUser.FileName)));

    [Fact]
    public void Stars_are_clamped_with_a_warning_nightmare_results_add_up_and_a_hard_win_raises_its_notice()
    {
        using var host = TestHosts.Create();
        var record = new DataUser { m_ListStar = [3, 3] };

        // Missions count from 1: mission 3 fills index 2, and mission 4 extends the list to four
        // entries. Stars 4 and -1 become 3 and 0, with one warning each.
        record.SetStar(3, 4, DifficultyMode.NORMAL);
        record.SetStar(4, -1, DifficultyMode.NORMAL);
        Assert.Equal([3, 3, 3, 0], record.m_ListStar);
        Assert.Equal(2, host.Log.Snapshot().Count(e => e.Type == LogType.Warning && e.Message.StartsWith("SetStar:", StringComparison.Ordinal)));

        record.NewHardModeUnlock = false;
        record.SetStar(1, 2, DifficultyMode.HARD);
        Assert.True(record.NewHardModeUnlock);

        record.SetStar(1, 2, DifficultyMode.NIGHTMARE);
        record.SetStar(2, 1, DifficultyMode.NIGHTMARE);
        Assert.Equal([2, 1], record.m_ListStar3);
        // Normal gives 3+3+3+0 = 9, hard 2 and nightmare 2+1 = 3, so the total spans the three
        // lists.
        Assert.Equal(9 + 2 + 3, record.GetTotalStar());
    }

    [Theory]
    [InlineData(DifficultyMode.HARD)]
    [InlineData(DifficultyMode.NIGHTMARE)]
    public void A_hard_or_nightmare_mission_opens_one_past_the_modes_results(DifficultyMode mode)
    {
        var record = new DataUser { m_ListStar = [3, 3, 3], m_ListStar2 = [2, 2], m_ListStar3 = [1, 1] };
        // Matches the two entries in the hard and nightmare lists. Normal has three, so counting
        // in that list would shift the expected mission.
        const int count = 2;

        // Won, just opened, not yet open.
        Assert.Equal((true, false), (record.Playable(count, mode), record.UnlockRecently(count, mode)));
        Assert.Equal((true, true), (record.Playable(count + 1, mode), record.UnlockRecently(count + 1, mode)));
        Assert.Equal((false, false), (record.Playable(count + 2, mode), record.UnlockRecently(count + 2, mode)));
        // Normal missions do not wait for results: 40 is playable with three stored, and 4, the
        // next one, is not reported as new.
        Assert.Equal((true, false), (record.Playable(40, DifficultyMode.NORMAL), record.UnlockRecently(4, DifficultyMode.NORMAL)));
    }

    [Fact]
    public void Each_booster_moves_by_exactly_one_and_only_its_own_stock()
    {
        using var host = TestHosts.Create();
        foreach (var booster in Enum.GetValues<Booster>().Where(b => (int)b <= (int)Booster.PROTECTION))
        {
            var record = new DataUser { m_IncreasePower = 5, m_Extralife = 5, m_Freeze = 5, m_Bomb = 5, m_Protection = 5 };
            int[] Others() => Enum.GetValues<Booster>().Where(b => b != booster && (int)b <= (int)Booster.PROTECTION).Select(record.GetBooster).ToArray();

            Assert.True(record.AddBooster(booster, 1));
            Assert.Equal(6, record.GetBooster(booster));
            Assert.True(record.AddBooster(booster, -1));
            Assert.True(record.AddBooster(booster, -1));
            Assert.Equal(4, record.GetBooster(booster));
            Assert.All(Others(), n => Assert.Equal(5, n));
        }
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, false)]
    [InlineData(101, true)]
    public void Short_of_coins_or_gems_means_the_stock_is_below_the_price(int price, bool short_)
    {
        var record = new DataUser { m_Coin = 100, m_Diamond = 100 };
        // True means the stock is too small: 100 coins against a price of 100 give false, and a
        // price of 101 gives true.
        Assert.Equal(short_, record.GoldAffordable(price));
        Assert.Equal(short_, record.GemAffordable(price));
    }

    [Fact]
    public void The_endless_day_and_wave_results_reach_the_file_and_say_what_they_did()
    {
        using var host = TestHosts.Create(folder.Path);
        var record = DataUser.Load(host.Engine, 4);

        Assert.True(record.CheckLastDay());
        // No Save is called here, so the day number and the drawn pack must have been written by
        // CheckLastDay itself.
        Assert.Equal(LocalDays.DayNumber(TestHosts.Noon), Stored().m_LastEpochDate);
        Assert.InRange(Stored().m_EndlessRewardPack, 0, 6);
        Assert.False(record.CheckLastDay());

        record.SetEndlessWavePass(7);
        record.SetEndlessWavePass(5);
        Assert.Equal(7, record.GetEndlessWavePassed());
        Assert.Equal((7, 7), (Stored().m_TodayEndlessWavePassed, Stored().m_BestEndlessWave));

        // A new day starts today's count over and keeps the best.
        host.WallClock!.Advance(TimeSpan.FromDays(1));
        Assert.True(record.CheckLastDay());
        record.SetEndlessWavePass(3);
        Assert.Equal((3, 7, 0), (Stored().m_TodayEndlessWavePassed, Stored().m_BestEndlessWave, Stored().m_TodayRewardClaimed));
    }

    [Fact]
    public void The_first_runs_energy_is_granted_once_per_run_even_when_its_clock_mark_is_lost()
    {
        using var host = TestHosts.Create(folder.Path);
        var record = DataUser.Load(host.Engine, 4);
        var clock = new EnergyController(host.Engine, () => record, new MissionContext(host.Engine.Preferences));

        clock.CheckEnergy();
        Assert.Equal(EnergyController.FirstRunEnergy, Stored().m_Enery);
        // Emptying the stock and deleting the clock mark imitates a first run. Only a trace kept
        // elsewhere can stop a second grant, so the energy has to stay at 0.
        record.m_Enery = 0;
        host.Engine.Preferences.DeleteKey(EnergyController.KeyCheckDate);
        clock.CheckEnergy();

        Assert.Equal(0, record.m_Enery);
        Assert.True(host.Log.Contains("no first-run energy", LogType.Info));
    }

    [Fact]
    public void A_failed_save_is_logged_once_and_the_next_save_writes_the_file()
    {
        var files = new BreakableLayer();
        using var host = TestHosts.Create(folder.Path, files: files);
        var record = DataUser.Load(host.Engine, 4);
        // Loading must come first: it writes the initial file, which the check below still finds
        // with 0 coins after three failed saves.
        files.Broken = true;
        for (int coins = 1; coins <= 3; coins++)
        {
            record.m_Coin = coins;
            record.Save();
        }
        Assert.Single(host.Log.Snapshot(), e => e.Type == LogType.Error && e.Message.Contains(DataUser.FileName, StringComparison.Ordinal));
        Assert.Equal(0, Stored().m_Coin);

        files.Broken = false;
        record.m_Coin = 4;
        record.Save();
        Assert.Equal(4, Stored().m_Coin);
    }

    private sealed class BreakableLayer : FileLayer
    {
        public bool Broken { get; set; }

        /// <summary>
        /// Throws before the base call, so a broken layer leaves the existing file as it was.
        /// </summary>
        public override void WriteFlushed(string path, byte[] bytes)
        {
            if (Broken) throw new IOException("No space left on device");
            base.WriteFlushed(path, bytes);
        }
    }
}
