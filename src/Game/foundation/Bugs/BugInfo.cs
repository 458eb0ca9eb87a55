using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// A bug definition: which framework spawns it, its health, speed, kind, body, weapon, behaviour, path and firing.
/// Wave placements name it by <see cref="Id"/>.
/// </summary>
public sealed class BugInfo
{
    public BugInfoType BugInfoType;
    public int Id;
    public int Hp;
    public float Speed;
    public int Bug;
    public int Body;
    public string? Weapon;
    public string? Behaviour;
    public int PathId;
    public int m_SLBulletPerOneMinute;
    public TypeBulletEnemy m_TypeBulletEnemy;

    /// <summary>Behaviour names and the enemy kinds they stand for.</summary>
    public static readonly IReadOnlyDictionary<string, EnemyType> BehaviourTypes = new Dictionary<string, EnemyType>(StringComparer.Ordinal)
    {
        ["ARMORED"] = EnemyType.ARMORED_BUG,
        ["BLUE"] = EnemyType.BLUE_BUG,
        ["BLUE_EYE"] = EnemyType.EYE_BLUE,
        ["BOMB_DROPPER"] = EnemyType.DROP_BOMBER_BUG,
        ["DIAMOND_CRAB"] = EnemyType.DIAMOND_CRAB,
        ["DOUBLE_ENERGY"] = EnemyType.DOUBLE_ENERGY_BUG,
        ["DOUBLE_GUN"] = EnemyType.DOUBLE_GUN_BUG,
        ["DOUBLE_MISSLE"] = EnemyType.DOUBLE_MISSILE_BUG,
        ["ENERGY"] = EnemyType.ENERGY_BUG,
        ["ENERGY_STRIKE"] = EnemyType.ENERGY_STRIKER_BUG,
        ["FORCE"] = EnemyType.FORCES_BUG,
        ["GREEN"] = EnemyType.GREEN_BUG,
        ["LASER_LINE"] = EnemyType.LASER_LINE_BUG,
        ["LAUNCHER"] = EnemyType.LAUNCHER_BUG,
        ["LITTLE"] = EnemyType.LITTLE_BUG,
        ["MEDIC"] = EnemyType.MEDIC_BUG,
        ["MISSLE"] = EnemyType.MISSILE_BUG,
        ["MISSLE_ARMORED"] = EnemyType.MISSILE_ARMORED_BUG,
        ["ROCKET"] = EnemyType.ROCKET_BUG,
        ["STRIKE"] = EnemyType.STRIKER_BUG,
        ["SLOWLY"] = EnemyType.SLOWLY_BUG,
        ["TARGET"] = EnemyType.TARGET_BUG,
        ["TEAM"] = EnemyType.TEAM_BUG,
        ["YELLOW"] = EnemyType.YELLOW_BUG,
        ["RED"] = EnemyType.RED_BUG,
    };

    /// <summary>A new description for a wave enemy of the older framework.</summary>
    public EnemyInfo EnemyInfo() => new()
    {
        m_Id = Id,
        m_Airline = AirLine(),
        m_HP = Hp,
        m_Speed = Speed,
        Body = (EnemyType)Body,
        m_typeEnemy = Bug,
        m_SLBulletPerOneMinute = m_SLBulletPerOneMinute,
        m_TypeBulletEnemy = m_TypeBulletEnemy,
    };

    /// <summary>The stored points of the definition's path; a new empty list for no path or an id the store lacks.</summary>
    public List<MyVector2> AirLine()
    {
        if (PathId < 0) return new List<MyVector2>();
        var paths = DrovicData.Paths;
        if (PathId < paths.Count && paths[PathId] is { } path) return path.AirLine ??= new();
        DrovicData.Log.Error($"BugData: bug {Id} names path {PathId}, but there are {paths.Count} paths; it flies none.");
        return new List<MyVector2>();
    }

    public bool HasWeapon() => !string.IsNullOrEmpty(Weapon) && Weapon != "NONE";

    /// <summary>The enemy kind of <see cref="Behaviour"/>; UNDEFINED (logged) for a name outside the table.</summary>
    public EnemyType GetBugType()
    {
        if (Behaviour is not null && BehaviourTypes.TryGetValue(Behaviour, out var type)) return type;
        DrovicData.Log.Error($"BugData: bug {Id} has behaviour '{Behaviour}', which names no enemy kind.");
        return EnemyType.UNDEFINED;
    }

    /// <summary>The path laid out so its last point lands on the origin, z kept relative.</summary>
    public IEnumerable<Vector3> GetPath()
    {
        var points = AirLine();
        if (points.Count == 0) yield break;
        var end = points[^1].ToVector3();
        foreach (var p in points) yield return p.ToVector3() - end;
    }

    public IEnumerable<Vector3> GetPath(bool flipX, bool flipY) => Laid(flipX, flipY, null, Vector3.Zero);

    /// <summary>The path ending on the object's position, read afresh for every point.</summary>
    public IEnumerable<Vector3> GetPath(bool flipX, bool flipY, Transform transform) => Laid(flipX, flipY, transform, Vector3.Zero);

    /// <summary>The path laid out so its last point lands on <paramref name="position"/>.</summary>
    public IEnumerable<Vector3> GetPath(bool flipX, bool flipY, Vector3 position) => Laid(flipX, flipY, null, position);

    public BugInfo Clone() => (BugInfo)MemberwiseClone();

    /// <summary>Puts this definition into the store (adding or replacing it) and writes the bug file.</summary>
    public void Save()
    {
        if (DrovicData.BugInfos.ContainsKey(Id)) DrovicData.EditBug(Id, this);
        else DrovicData.AddBug(this, true);
    }

    public void SaveToJson(string path) => AtomicFile.WriteAllText(path, GameJson.Write(this));

    public static BugInfo LoadFromJson(string text) => GameJson.Read<BugInfo>(text);

    private IEnumerable<Vector3> Laid(bool flipX, bool flipY, Transform? transform, Vector3 anchor)
    {
        var points = AirLine();
        if (points.Count == 0) yield break;
        var end = points[^1];
        foreach (var p in points)
        {
            var at = transform is null ? anchor : new Vector3(transform.Position, 0f);
            float dx = (float)(flipX ? end.x - p.x : p.x - end.x);
            float dy = (float)(flipY ? end.y - p.y : p.y - end.y);
            yield return new Vector3(at.X + dx, at.Y + dy, 0f);
        }
    }
}
