using System.Collections.Concurrent;
using System.Reflection;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// What the shipped data may hold, by the record type and member a value is read into: every number has a range
/// (the readers take any number, so a negative radius or a scale of a million would otherwise load without a
/// word), and every member must be present unless the file is written sparse or the member is listed as optional. The ranges are wide
/// (what a designer might sensibly try), not the shipped values; a number whose member has no entry must lie
/// between 0 and a broad limit, or between minus and plus that limit where the member is signed. The table below
/// holds the foundation's own records; a record above the foundation gives its rules on its members instead
/// (<see cref="DataRangeAttribute"/>, <see cref="DataRequiredAttribute"/>, <see cref="SparseDataAttribute"/>).
/// </summary>
public static class DataRules
{
    /// <summary>The range of a number whose member has no entry below.</summary>
    public const double DefaultLimit = 1_000_000;

    /// <summary>The longest time in seconds a data number may give.</summary>
    public const double Seconds = 600;

    /// <summary>The most hit points a data number may give.</summary>
    public const double Health = 10_000_000;

    /// <summary>The longest distance or speed in world units a data number may give.</summary>
    public const double Length = 100;

    /// <summary>The range a number read into <paramref name="member"/> of <paramref name="owner"/> must lie in.</summary>
    public static (double Min, double Max) RangeOf(Type owner, string member) =>
        Ranges.TryGetValue((owner, member), out var r) ? r
        : Declared(owner, member) is { } d ? d
        : Signed.Contains((owner, member)) || Signed.Contains((owner, "*")) ? (-DefaultLimit, DefaultLimit)
        : (0, DefaultLimit);

    /// <summary>
    /// Whether a record read into <paramref name="owner"/> must carry <paramref name="member"/>. Most files are
    /// written whole, every member present (null where it is empty). The level files and
    /// the tutorial script are written sparse, leaving out what is zero, false or empty: there a member is required
    /// when it is listed, or when the record's own default is not zero (leaving it out would then change the value).
    /// </summary>
    public static bool IsRequired(Type owner, MemberInfo member, bool nullable)
    {
        if (Optional.Contains((owner, member.Name)) || Optional.Contains((owner, "*"))) return false;
        // The other files are written whole, nulls included.
        if (!IsSparse(owner)) return true;
        if (RequiredInSparse.TryGetValue(owner, out var listed) && Array.IndexOf(listed, member.Name) >= 0) return true;
        if (member.IsDefined(typeof(DataRequiredAttribute), inherit: true)) return true;
        if (nullable || member is not FieldInfo field || !field.FieldType.IsValueType) return false;
        var fresh = Fresh(owner);
        return fresh is not null && !Equals(field.GetValue(fresh), Activator.CreateInstance(field.FieldType));
    }

    private static readonly ConcurrentDictionary<Type, bool> sparse = new();
    private static readonly ConcurrentDictionary<Type, object?> fresh = new();
    private static readonly ConcurrentDictionary<(Type Owner, string Member), (double Min, double Max)?> declared = new();

    // The range a record above the foundation puts on its member, if any.
    private static (double Min, double Max)? Declared(Type owner, string member) => declared.GetOrAdd((owner, member), static key =>
    {
        foreach (var m in key.Owner.GetMember(key.Member, MemberTypes.Field | MemberTypes.Property, BindingFlags.Public | BindingFlags.Instance))
        {
            if (m.GetCustomAttribute<DataRangeAttribute>(inherit: true) is { } range) return (range.Min, range.Max);
        }
        return null;
    });

    // Records reachable from the sparse files' roots.
    private static bool IsSparse(Type type) => sparse.GetOrAdd(type, static t =>
    {
        var seen = new HashSet<Type>();
        var queue = new Queue<Type>(SparseRoots.Value);
        while (queue.Count > 0)
        {
            var next = queue.Dequeue();
            if (!seen.Add(next)) continue;
            foreach (var f in next.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                var ft = Nullable.GetUnderlyingType(f.FieldType) ?? f.FieldType;
                ft = JsonRepair.ElementType(ft) ?? ft;
                if (JsonRepair.IsRecord(ft) && ft.Namespace?.StartsWith("Swarmbreaker", StringComparison.Ordinal) == true) queue.Enqueue(ft);
            }
        }
        return seen.Contains(t);
    });

    private static object? Fresh(Type type) => fresh.GetOrAdd(type, static t =>
    {
        try
        {
            return Activator.CreateInstance(t);
        }
        catch (Exception e) when (e is MissingMethodException or TargetInvocationException or NotSupportedException)
        {
            return null;
        }
    });

    // The level files, and every record of the game marked as written sparse. Read once, all the game's types being
    // in this assembly, so no rule depends on which part of the game has been loaded yet.
    private static readonly Lazy<Type[]> SparseRoots = new(() =>
        [typeof(InfoLevel), .. typeof(DataRules).Assembly.GetTypes().Where(t => t.IsDefined(typeof(SparseDataAttribute), inherit: false))]);

    // What a level cannot do without: a missing one would load as 0 or nothing and play as something else.
    private static readonly Dictionary<Type, string[]> RequiredInSparse = new()
    {
        [typeof(InfoLevel)] = [nameof(InfoLevel.m_ID), nameof(InfoLevel.m_InfoWaves)],
        [typeof(InfoWave)] = [nameof(InfoWave.m_BugsInWave)],
        [typeof(BugInWave)] = [nameof(BugInWave.BugId), nameof(BugInWave.GroupId), nameof(BugInWave.SpawnPosition)],
        [typeof(InfoAction)] = [nameof(InfoAction.AffectedGroup), nameof(InfoAction.Delay)],
        [typeof(AppearWarning)] = [nameof(AppearWarning.AppearingPosition)],
    };

    private static readonly Dictionary<(Type Owner, string Member), (double Min, double Max)> Ranges = new()
    {
        [(typeof(BoosterPrice), nameof(BoosterPrice.Price))] = (1, 100_000),
        [(typeof(BugInfo), nameof(BugInfo.Body))] = (0, 1000),
        [(typeof(BugInfo), nameof(BugInfo.Bug))] = (0, 10_000),
        [(typeof(BugInfo), nameof(BugInfo.Hp))] = (1, Health),
        [(typeof(BugInfo), nameof(BugInfo.Id))] = (0, 1_000_000),
        [(typeof(BugInfo), nameof(BugInfo.m_SLBulletPerOneMinute))] = (0, 600),
        [(typeof(BugInfo), nameof(BugInfo.PathId))] = (0, 10_000),
        [(typeof(BugInfo), nameof(BugInfo.Speed))] = (0, 100),
        [(typeof(BugInWave), nameof(BugInWave.BugId))] = (0, 1_000_000),
        [(typeof(BugInWave), nameof(BugInWave.GroupId))] = (0, 1000),
        [(typeof(BugInWave), nameof(BugInWave.TimeDelay))] = (0, Seconds),
        [(typeof(CampaignModeConfig), nameof(CampaignModeConfig.HardModeIncreaseHp))] = (0, 100),
        [(typeof(CampaignModeConfig), nameof(CampaignModeConfig.NightmareModeIncreaseHp))] = (0, 100),
        [(typeof(DrovicItem), nameof(DrovicItem.Amount))] = (0, 1_000_000),
        [(typeof(DrovicItem), nameof(DrovicItem.Level))] = (0, 100),
        [(typeof(DrovicReward), nameof(DrovicReward.Amount))] = (0, 1_000_000),
        [(typeof(DrovicReward), nameof(DrovicReward.Level))] = (0, 100),
        [(typeof(EndlessMissionConfig), nameof(EndlessMissionConfig.AveragePlaneDamage))] = (0, DefaultLimit),
        [(typeof(EndlessMissionConfig), nameof(EndlessMissionConfig.BaseMeteorIncrease))] = (0, DefaultLimit),
        [(typeof(EndlessMissionConfig), nameof(EndlessMissionConfig.DifficutyIncrease))] = (0, 10),
        [(typeof(EndlessMissionConfig), nameof(EndlessMissionConfig.PlaneSwitchDuration))] = (0, 3600),
        [(typeof(EndlessMissionConfig), nameof(EndlessMissionConfig.StartBossHp))] = (1, Health),
        [(typeof(EndlessMissionConfig), nameof(EndlessMissionConfig.SupportSwitchDuration))] = (0, 3600),
        [(typeof(EndlessMissionConfig), nameof(EndlessMissionConfig.UnlockEndless))] = (1, 1000),
        [(typeof(InfoAction), nameof(InfoAction.AffectedGroup))] = (0, 1000),
        [(typeof(InfoAction), nameof(InfoAction.Delay))] = (0, Seconds),
        [(typeof(InfoAction), nameof(InfoAction.RepeatEach))] = (0, Seconds),
        [(typeof(InfoLevel), nameof(InfoLevel.m_Bomb))] = (0, 100_000),
        [(typeof(InfoLevel), nameof(InfoLevel.m_Gold))] = (0, 100_000),
        [(typeof(InfoLevel), nameof(InfoLevel.m_ID))] = (1, 1000),
        [(typeof(InfoLevel), nameof(InfoLevel.m_IncreaseDamage))] = (0, 100_000),
        [(typeof(InfoLevel), nameof(InfoLevel.m_OverBullet))] = (0, 100_000),
        [(typeof(InfoLevel), nameof(InfoLevel.m_Shield))] = (0, 100_000),
        [(typeof(InfoPlane), nameof(InfoPlane.m_BulletSlot))] = (0, 100),
        [(typeof(InfoPlane), nameof(InfoPlane.m_Damages))] = (0, Health),
        [(typeof(InfoPlane), nameof(InfoPlane.m_HPs))] = (0, 1000),
        [(typeof(InfoWave), nameof(InfoWave.m_DifficultyIncrement))] = (0, 10),
        [(typeof(InfoWave), nameof(InfoWave.m_DifficultyReset))] = (0, 1000),
        [(typeof(InfoWave), nameof(InfoWave.m_EndlessGroup))] = (0, 15),
        [(typeof(InfoWave), nameof(InfoWave.m_IncreaseStatic))] = (0, DefaultLimit),
        [(typeof(InfoWave), nameof(InfoWave.m_TrickStatic))] = (0, DefaultLimit),
        [(typeof(InfoWave), nameof(InfoWave.m_TimeDelayMoveWave))] = (0, Seconds),
        [(typeof(InfoWave), nameof(InfoWave.m_WaveDifficulty))] = (0, 1000),
        [(typeof(ItemDropGroup), nameof(ItemDropGroup.ItemDropEvery))] = (0, 10_000),
        [(typeof(ItemDropGroup), nameof(ItemDropGroup.ItemDropRandomRange))] = (0, 10_000),
        [(typeof(ItemDropRate), nameof(ItemDropRate.DropWeight))] = (0, 10_000),
        [(typeof(LevelStarCondition), nameof(LevelStarCondition.Agrument1))] = (0, 100_000),
        [(typeof(LevelStarCondition), nameof(LevelStarCondition.Agrument2))] = (0, 100_000),
        [(typeof(LevelStarReward), nameof(LevelStarReward.Amount))] = (0, 1_000_000),
        [(typeof(LevelStarReward), nameof(LevelStarReward.Level))] = (0, 100),
        [(typeof(MyVector2), nameof(MyVector2.x))] = (-Length, Length),
        [(typeof(MyVector2), nameof(MyVector2.y))] = (-Length, Length),
        [(typeof(PlayerSlotInfo), nameof(PlayerSlotInfo.m_FireSpeed))] = (0, Length),
        [(typeof(PlayerSlotInfo), nameof(PlayerSlotInfo.m_MaxScale))] = (0, 20),
        [(typeof(PlayerSlotInfo), nameof(PlayerSlotInfo.m_MinScale))] = (0, 20),
        [(typeof(PlayerSlotInfo), nameof(PlayerSlotInfo.m_MoveSpeed))] = (0, 1000),
        [(typeof(PlayerSlotInfo), nameof(PlayerSlotInfo.m_PosX))] = (-10, 10),
        [(typeof(PlayerSlotInfo), nameof(PlayerSlotInfo.m_PosY))] = (-10, 10),
        [(typeof(PlayerSlotInfo), nameof(PlayerSlotInfo.m_Rot))] = (-360, 360),
        [(typeof(RecommenedPower), nameof(RecommenedPower.HardModePower))] = (0, Health),
        [(typeof(RecommenedPower), nameof(RecommenedPower.NightmareModePower))] = (0, Health),
        [(typeof(RecommenedPower), nameof(RecommenedPower.NormalModePower))] = (0, Health),
    };

    // Numbers that may be negative without a range of their own ("*": every member of the record).
    private static readonly HashSet<(Type Owner, string Member)> Signed = new()
    {
    };

    // Members a record may leave out, its default standing in ("*": every member of the record).
    private static readonly HashSet<(Type Owner, string Member)> Optional = new()
    {
    };
}
