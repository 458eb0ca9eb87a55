using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Content;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Editor;

/// <summary>
/// One-shot converters of the earlier data formats: old enemy records into bug definitions and paths, and old levels
/// into levels with bug placements. Each builds its whole result aside and replaces the store or the files only when
/// every input read; a failure names the file and changes nothing.
/// </summary>
public static class EditorConverters
{
    public const string EnemyInfoFolder = "EnemyInfo";

    /// <summary>Old enemies ("EnemyInfo/N.json") into the bug definitions and paths of the store, both files written.</summary>
    public static bool ConvertPath(Resources resources, EnemyDictionary dictionary, Logger log)
    {
        var paths = new List<DrovicPath>();
        var bugs = new List<BugInfo>();
        var ids = new HashSet<int>();
        foreach (var asset in resources.LoadAllTexts(EnemyInfoFolder))
        {
            if (!int.TryParse(asset.Name, NumberStyles.None, CultureInfo.InvariantCulture, out _))
            {
                log.Error($"{asset.Path}: the name is not an enemy number; nothing is converted.");
                return false;
            }
            var old = GameJson.TryRead<EnemyInfo>(asset.Text, asset.Path, log);
            if (old is null)
            {
                log.Error($"{asset.Path}: not an enemy record; nothing is converted.");
                return false;
            }
            var bug = Convert(old, dictionary, log);
            paths.Add(new DrovicPath { AirLine = old.m_Airline ?? new List<MyVector2>() });
            bug.PathId = paths.Count - 1;
            if (!ids.Add(bug.Id))
            {
                log.Error("Already contains" + bug.Id);
                continue;
            }
            bugs.Add(bug);
        }
        DrovicData.Paths.Clear();
        DrovicData.Paths.AddRange(paths);
        DrovicData.BugInfos.Clear();
        DrovicData.BugList.Clear();
        foreach (var bug in bugs)
        {
            DrovicData.BugInfos.Add(bug.Id, bug);
            DrovicData.BugList.Add(bug);
        }
        return DrovicData.SavePath() & DrovicData.SaveBug();
    }

    /// <summary>The definition of one old enemy; its path index is set by the caller.</summary>
    public static BugInfo Convert(EnemyInfo old, EnemyDictionary dictionary, Logger log)
    {
        var bug = new BugInfo
        {
            BugInfoType = BugInfoType.OBSOLETTE_BUG,
            Id = old.m_Id,
            Hp = old.m_HP,
            Bug = old.m_typeEnemy + 1,
            Speed = (float)old.m_Speed,
            Weapon = old.m_TypeBulletEnemy.ToString(),
            m_SLBulletPerOneMinute = old.m_SLBulletPerOneMinute,
            m_TypeBulletEnemy = old.m_TypeBulletEnemy,
        };
        var body = dictionary.Descriptors.Find(d => d.Sprite is not null && SameName(d.Sprite, old.m_Sprite));
        if (body is not null) bug.Body = (int)body.Key;
        else if (dictionary.SpecialDescriptors.Find(d => d.Sprite is not null && SameName(d.Sprite, old.m_Sprite)) is { } special)
        {
            bug.Body = (int)special.Key;
            bug.BugInfoType = BugInfoType.SPECIAL_BUG;
        }
        else log.Error(old.m_Sprite ?? "(no picture)");
        return bug;
    }

    // The old records name a picture by its bare name; the dictionary by its path in the sprite folders.
    private static bool SameName(string sprite, string? name) =>
        name is not null && (sprite == name || Path.GetFileName(sprite) == name);

    /// <summary>
    /// Old levels ("LevelInfo/1..N.json", N the number of files) with their endless groups from "LevelInfo2/" into
    /// levels with bug placements; every level is written once all of them converted.
    /// </summary>
    public static bool ConvertLevel(Resources resources, Logger log, bool logGroups = false)
    {
        var first = resources.LoadAllTexts(LevelInfoController.Folder);
        int count = first.Count;
        if (count == 0) return false;
        var converted = new List<InfoLevel>(count);
        for (int i = 1; i <= count; i++)
        {
            string name = i.ToString(CultureInfo.InvariantCulture);
            var level = Read(resources, LevelInfoController.Folder + "/" + name, log);
            var second = Read(resources, DrovicEditorData.MissionInfoFolder2 + name, log);
            if (level is null || second is null) return false;
            for (int j = 0; j < level.m_InfoWaves.Count; j++)
            {
                var wave = level.m_InfoWaves[j];
                if (j < second.m_InfoWaves.Count)
                {
                    wave.m_EndlessGroup = second.m_InfoWaves[j].m_EndlessGroup;
                    if (logGroups) log.Info(EditorNumbers.Show(wave.m_EndlessGroup));
                }
                wave.m_BugsInWave = new List<BugInWave>();
                foreach (var e in wave.m_EnemyInWaves)
                {
                    if (Placement(e, log) is not { } placement)
                    {
                        log.Error($"LevelInfo/{name}.json: wave {j + 1} names enemy {e.id}, which has no bug definition; nothing is converted.");
                        return false;
                    }
                    wave.m_BugsInWave.Add(placement);
                }
            }
            converted.Add(level);
        }
        bool ok = true;
        foreach (var level in converted)
        {
            level.SourceKey = null;
            ok &= level.Save(resources);
        }
        return ok;
    }

    /// <summary>The placement of an old wave enemy: its spawn point is its path's end (mirrored) less its offset.</summary>
    public static BugInWave? Placement(EnemyInWave e, Logger log)
    {
        if (!DrovicData.BugInfos.TryGetValue(e.id, out var info)) return null;
        var path = info.AirLine();
        double lx = path.Count > 0 ? path[^1].x : 0, ly = path.Count > 0 ? path[^1].y : 0;
        double sx = e.flipX ? -lx : lx, sy = e.flipY ? -ly : ly;
        _ = log;
        return new BugInWave
        {
            BugId = e.id,
            FlipX = e.flipX,
            FlipY = e.flipY,
            LoopThePath = e.loopThePath,
            NotRotateThePath = e.notRotateThePath,
            TimeDelay = (float)e.timeDelay,
            SpawnPosition = new MyVector2(sx - (e.offset?.x ?? 0), sy - (e.offset?.y ?? 0)),
        };
    }

    private static InfoLevel? Read(Resources resources, string asset, Logger log)
    {
        var text = resources.LoadText(asset);
        if (text is null)
        {
            log.Error($"{asset}.json: missing; nothing is converted.");
            return null;
        }
        var level = GameJson.TryRead<InfoLevel>(text, asset + ".json", log);
        if (level is null) log.Error($"{asset}.json: not a level; nothing is converted.");
        return level?.Normalized();
    }
}
