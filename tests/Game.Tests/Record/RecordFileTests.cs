/*
 * Exercises how a DataUser record becomes JSON, is read back, and survives a missing, half-written
 * or unreadable file. The round-trip tests work by reflection: RecordFields lists the public
 * instance fields, FilledRecord gives each a value chosen by its type, and Describe flattens
 * values to text for comparison, so a new field of a known type is covered without editing a test.
 * The disk tests each own a TempFolder and call DataUser.Load through a host on it; a second host
 * on the same folder stands for the next start of the game.
 */
using System.Collections;
using System.Reflection;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Record;

public sealed class RecordFileTests
{
    [Fact]
    public void Every_field_round_trips_under_its_own_name()
    {
        var record = FilledRecord();
        var json = record.ToJson();
        var back = DataUser.LoadFromJson(json);

        foreach (var field in RecordFields())
        {
            // The key has to be the exact field name, so a naming policy or attribute that changed
            // it would fail here even if the value still round-tripped.
            Assert.Contains($"\"{field.Name}\":", json);
            Assert.Equal(Describe(field.GetValue(record)), Describe(field.GetValue(back)));
        }
    }

    [Fact]
    public void A_record_written_under_a_comma_decimal_culture_reads_back_equal()
    {
        var record = FilledRecord();
        // Day 7 and month 3 can both be read as a month, so text that swaps them still parses, to
        // 3 July, and only the equality check at the end catches it.
        var date = new DateTime(2026, 3, 7, 0, 0, 0);
        string json;
        using (new CultureScope("de-DE"))
        {
            // Replaces the filler text with a real date, inside the scope, so that DateText also
            // writes under de-DE.
            record.m_DayStartDailyGemPack = DateText.Write(date);
            json = record.ToJson();
        }
        using (new CultureScope("en-US"))
        {
            var back = DataUser.LoadFromJson(json);
            foreach (var field in RecordFields()) Assert.Equal(Describe(field.GetValue(record)), Describe(field.GetValue(back)));
            Assert.True(DateText.TryRead(back.m_DayStartDailyGemPack, out var read));
            Assert.Equal(date, read);
        }
    }

    [Fact]
    public void A_first_run_writes_the_new_player_record_at_once()
    {
        using var folder = new TempFolder();
        using var host = TestHosts.Create(folder.Path);

        // The folder is empty, so Load has to build the record and write it itself; the file is
        // read below without a call to Save.
        var record = DataUser.Load(host.Engine, 4);

        Assert.True(record.IsNewRecord);
        var saved = DataUser.LoadFromJson(File.ReadAllText(folder.File(DataUser.FileName)));
        Assert.Equal([1, 1, 1, 1, 1], new[] { saved.m_IncreasePower, saved.m_Extralife, saved.m_Freeze, saved.m_Bomb, saved.m_Protection });
        // The count reaches 7 only when all seven levels are 1.
        Assert.Equal(7, new[] { saved.m_LevelCanonWeapon, saved.m_LevelDoubleCanon, saved.m_LevelBomberShooter, saved.m_LevelMissile, saved.m_LevelDoubleMissile, saved.m_LevelDefence, saved.m_LevelShield }.Count(l => l == 1));
        Assert.Equal((1, 1, 1, 0), (saved.m_MissionPassed, saved.m_CurrentPlane, saved.m_TotalPlane, saved.m_Enery));
        Assert.Equal([1], saved.m_ListMyAircraft);
        Assert.Equal(4, saved.m_ListDataPlane.Count(p => p.m_Level == 1));
        Assert.Empty(saved.m_ListDailyMission);
    }

    [Fact]
    public void A_crash_between_the_temporary_write_and_the_rename_loses_nothing()
    {
        using var folder = new TempFolder();
        using (var host = TestHosts.Create(folder.Path))
        {
            var record = DataUser.Load(host.Engine, 4);
            record.m_Coin = 1234;
            record.Save();
        }
        // The next save died after writing (part of) its temporary file.
        File.WriteAllText(folder.File(DataUser.FileName + ".tmp"), "{\"m_Coin\": 99, \"m_Diam");

        // The temporary file breaks off inside a key and holds 99 coins, while the finished record
        // holds 1234, so the coin count shows which of the two Load read.
        using var again = TestHosts.Create(folder.Path);
        var loaded = DataUser.Load(again.Engine, 4);

        Assert.False(loaded.IsNewRecord);
        Assert.Equal(1234, loaded.m_Coin);
    }

    [Fact]
    public void A_corrupt_record_is_kept_aside_and_the_backup_is_loaded()
    {
        using var folder = new TempFolder();
        using (var host = TestHosts.Create(folder.Path))
        {
            var record = DataUser.Load(host.Engine, 4);
            record.m_Coin = 500;
            record.Save();
            // The second save turns the 500-coin record into the backup. Only the main file is
            // spoiled afterwards, so 500 comes back, not 600.
            record.m_Coin = 600;
            record.Save();
        }
        File.WriteAllText(folder.File(DataUser.FileName), "{ this is not a record");

        using var again = TestHosts.Create(folder.Path);
        var loaded = DataUser.Load(again.Engine, 4);

        Assert.Equal(500, loaded.m_Coin);
        var aside = Assert.Single(Directory.GetFiles(folder.Path, DataUser.FileName + ".corrupt-*"));
        Assert.Equal("{ this is not a record", File.ReadAllText(aside));
        Assert.True(again.Log.Contains(DataUser.FileName, LogType.Warning));
    }

    /// <summary>
    /// Each text is valid JSON whose root is not an object, so parsing alone does not reject it. No
    /// backup exists here, which leaves a new record as the outcome.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("\"a text\"")]
    public void A_file_holding_no_record_starts_a_new_record_without_losing_the_old_file(string text)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(DataUser.FileName), text);
        using var host = TestHosts.Create(folder.Path);

        var loaded = DataUser.Load(host.Engine, 4);

        Assert.True(loaded.IsNewRecord);
        var aside = Assert.Single(Directory.GetFiles(folder.Path, DataUser.FileName + ".corrupt-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.True(File.Exists(folder.File(DataUser.FileName)));
    }

    [Fact]
    public void Lists_an_older_record_lacks_or_holds_as_null_load_as_empty_lists()
    {
        // One JSON text covers both cases: two lists are explicitly null and the other lists are
        // absent.
        var record = DataUser.LoadFromJson("{\"m_Coin\": 5, \"m_ListStar2\": null, \"m_ListDailyMission\": null}");

        Assert.Equal(5, record.m_Coin);
        foreach (var field in RecordFields().Where(f => typeof(IList).IsAssignableFrom(f.FieldType)))
        {
            var list = Assert.IsAssignableFrom<IList>(field.GetValue(record));
            Assert.Empty(list);
        }
        Assert.Equal(0, record.GetStar(1, DifficultyMode.HARD));
    }

    private static IEnumerable<FieldInfo> RecordFields() =>
        typeof(DataUser).GetFields(BindingFlags.Public | BindingFlags.Instance);

    // Every field a value unlike its default and unlike the other fields'.
    internal static DataUser FilledRecord()
    {
        var record = new DataUser();
        int n = 1;
        foreach (var field in RecordFields())
        {
            var t = field.FieldType;
            // Integers get n * 7, so the third field, if an int, holds 21 and two swapped integers
            // show up. The remainders keep the enum casts within 0 to 19 and 0 to 35 however many
            // fields there are. A field of a type not listed throws, which forces a new case here.
            object value = t == typeof(int) ? n * 7
                : t == typeof(bool) ? true
                : t == typeof(string) ? "text " + n
                : t == typeof(SupportWeapon) ? SupportWeapon.sp5
                : t == typeof(List<int>) ? new List<int> { n, n + 1, 3 }
                : t == typeof(List<DataPlane>) ? new List<DataPlane> { new() { m_Level = 12 }, new() { m_Level = 50 } }
                : t == typeof(List<Achievement>) ? new List<Achievement> { Achievement.Spin30Times, (Achievement)(n % 20) }
                : t == typeof(List<SupportWeapon>) ? new List<SupportWeapon> { SupportWeapon.sp1, SupportWeapon.sp7 }
                : t == typeof(List<TypeDailyMission>) ? new List<TypeDailyMission> { (TypeDailyMission)(n % 36), TypeDailyMission.Spin5Time }
                : throw new InvalidOperationException($"No test value for {field.Name} of {t.Name}.");
            field.SetValue(record, value);
            n++;
        }
        return record;
    }

    /// <summary>
    /// The DataPlane arm must precede the general one, which would also match but print the objects
    /// instead of their levels; levels 12 and 50 give "12,50". Strings are excluded because they
    /// enumerate as characters.
    /// </summary>
    private static string Describe(object? value) => value switch
    {
        null => "null",
        List<DataPlane> planes => string.Join(",", planes.Select(p => p.m_Level)),
        IEnumerable list and not string => string.Join(",", list.Cast<object>()),
        _ => value.ToString()!,
    };
}
