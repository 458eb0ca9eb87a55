using System.Text.Json;
using System.Text.Json.Serialization;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

public sealed partial class DataUser : IStoredDocument
{
    public const string FileName = "Data.json";

    private static readonly Logger QuietLog = new(console: null);

    private GameEngine? engine;
    private string? filePath;
    private bool firstRunEnergyTaken;
    private bool saveFailing;
    private string? unreadableReason;

    /// <summary>True when this run made the record because none could be loaded (a first run).</summary>
    [JsonIgnore]
    public bool IsNewRecord { get; private set; }

    /// <summary>Where the record is written; null keeps it in memory (no data folder).</summary>
    [JsonIgnore]
    public string? FilePath => filePath;

    internal Logger Log => engine?.Log ?? GameEngine.Current?.Log ?? QuietLog;

    internal GameEngine? Engine => engine ?? GameEngine.Current;

    /// <summary>Loads the record of the running engine's data folder; see <see cref="Load(GameEngine, int)"/>.</summary>
    public static DataUser Load(int maxPlane) =>
        Load(GameEngine.Current ?? throw new InvalidOperationException("No engine is running."), maxPlane);

    /// <summary>
    /// Reads "Data.json" of the data folder member by member: a bad or impossible member gets its default or the
    /// nearest allowed value (logged), the untouched original is kept aside and the repaired record written. A file
    /// that is no record at all is kept aside under a dated name and the backup is tried; when nothing can be read a
    /// new player's record (one level-1 entry per aircraft) is made and written at once. A file that cannot be
    /// opened at all is left alone: the run plays on a record in memory and never writes over it.
    /// </summary>
    public static DataUser Load(GameEngine engine, int maxPlane) => Load(engine, maxPlane, readText: null);

    /// <summary>As <see cref="Load(GameEngine, int)"/>, reading the file through <paramref name="readText"/>.</summary>
    internal static DataUser Load(GameEngine engine, int maxPlane, Func<string, string>? readText)
    {
        // What this run asked to save is on the disk before it is read back.
        engine.Saves.Flush();
        var dir = engine.Options.DataDirectory;
        var path = dir is null ? null : Path.GetFullPath(Path.Combine(dir, FileName));
        DataUser? record = null;
        StoredText stored = default;
        DataFileReport? report = null;
        if (path is not null)
        {
            stored = AtomicFile.Read(path, IsRecordText, engine.Log, readText);
            if (stored.Text is not null)
            {
                report = new DataFileReport(stored.SourcePath ?? path, engine.Log);
                record = ReadChecked(stored.Text, report);
            }
        }
        if (record is null)
        {
            record = NewPlayer(maxPlane);
            record.IsNewRecord = true;
        }
        record.engine = engine;
        record.filePath = path;
        if (stored.IsUnreadable)
        {
            record.unreadableReason = stored.UnreadableReason;
            engine.Log.Error($"{path}: the player record cannot be read ({stored.UnreadableReason}); this run plays on a record in memory and does not save over the file.");
            return record;
        }
        if (report is { Count: > 0 }) record.KeepOriginalAndRepair(stored.SourcePath!, report.Count);
        else if (record.IsNewRecord) record.SaveToJson();
        return record;
    }

    /// <summary>A record read from its JSON text; lists the text lacks or holds as null come out empty.</summary>
    public static DataUser LoadFromJson(string text) => GameJson.Read<DataUser>(text).Normalized();

    public string ToJson() => GameJson.Write(this);

    /// <summary>
    /// Writes the whole record atomically (the old file stays whole until the new one is complete), together with
    /// the preferences' changes: at once between frames, once at the end of the frame or player action during one.
    /// </summary>
    public void SaveToJson()
    {
        if (filePath is null || unreadableReason is not null) return;
        if (engine is not null)
        {
            engine.Saves.Save(this);
            return;
        }
        try
        {
            AtomicFile.WriteAllText(filePath, ToJson());
            if (saveFailing) Log.Info($"The player record is saved to '{filePath}' again.");
            saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One line per run of failures: the next save tries again.
            if (!saveFailing) Log.Error($"Could not save the player record to '{filePath}': {e.Message}");
            saveFailing = true;
        }
    }

    public void Save() => SaveToJson();

    /// <summary>
    /// One player action: the saves asked for until the scope ends are written once, with the preferences, so a
    /// grant and its once-only mark reach the disk together or not at all.
    /// </summary>
    public SaveCoordinator.ActionScope Action() => engine?.Saves.BeginAction() ?? default;

    string? IStoredDocument.WritePath => unreadableReason is null ? filePath : null;

    string IStoredDocument.Serialize() => ToJson();

    /// <summary>The record of a first run.</summary>
    public static DataUser NewPlayer(int maxPlane)
    {
        var record = new DataUser
        {
            m_IncreasePower = 1,
            m_Extralife = 1,
            m_Freeze = 1,
            m_Bomb = 1,
            m_Protection = 1,
            m_CurrentPlane = 1,
            m_MissionPassed = 1,
            m_LevelBomberShooter = 1,
            m_LevelCanonWeapon = 1,
            m_LevelDefence = 1,
            m_LevelDoubleCanon = 1,
            m_LevelDoubleMissile = 1,
            m_LevelMissile = 1,
            m_LevelShield = 1,
            m_TotalSpaceshipsUnlock = 1,
            m_TotalPlane = 1,
            m_DayStartDailyGemPack = "",
        };
        record.m_ListMyAircraft.Add(1);
        for (int i = 0; i < maxPlane; i++) record.m_ListDataPlane.Add(new DataPlane { m_Level = 1 });
        return record;
    }

    /// <summary>True once per run for a new record: the first-run energy belongs to new players only.</summary>
    internal bool TakeFirstRunEnergy()
    {
        if (!IsNewRecord || firstRunEnergyTaken) return false;
        firstRunEnergyTaken = true;
        return true;
    }

    /// <summary>Lets a host that made the record itself (tools, tests) say where it is written.</summary>
    internal void Attach(GameEngine? owner, string? path)
    {
        engine = owner;
        filePath = path;
    }

    /// <summary>Keeps the file as it was read beside it, once, then writes the repaired record over it.</summary>
    private void KeepOriginalAndRepair(string source, int problems)
    {
        var now = (Engine?.WallClock ?? SystemWallClock.Instance).Now;
        try
        {
            var aside = AtomicFile.KeepCopyAside(source, filePath!, "original", now);
            Log.Warning($"{filePath}: {problems} member(s) were replaced (see above); the original is kept as {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the copy the repair would destroy the only original: play on without writing.
            unreadableReason = e.Message;
            Log.Error($"{filePath}: {problems} member(s) were replaced, but the original could not be kept aside ({e.Message}); the file is not written this run.");
            return;
        }
        SaveToJson();
    }

    private DataUser Normalized()
    {
        m_ListStar ??= new();
        m_ListStar2 ??= new();
        m_ListStar3 ??= new();
        m_ListDataPlane ??= new();
        for (int i = 0; i < m_ListDataPlane.Count; i++) m_ListDataPlane[i] ??= new DataPlane { m_Level = 1 };
        m_ListAchievementPassed ??= new();
        m_ListAchivementCurrent ??= new();
        m_ListMySupportWeapon ??= new();
        m_ListMyAircraft ??= new();
        m_Stars ??= new();
        m_ListDailyMission ??= new();
        m_ListDailyMissionPassed ??= new();
        return this;
    }
}
