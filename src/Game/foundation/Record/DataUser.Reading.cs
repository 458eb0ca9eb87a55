/*
 * Turns the stored JSON text of a player record into a DataUser, one public field at a time. Load
 * hands IsRecordText to AtomicFile.Read as the test for a usable text, then passes the accepted
 * text to ReadChecked. That method deserializes each stored field on its own, sets it, has
 * CheckRange correct it in place, and ends with Normalized, which replaces null lists. Each
 * replaced value is reported to the DataFileReport, and a count above 0 makes Load keep the
 * original aside and write the repaired record.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// Reading a stored record member by member: a member that cannot be read keeps its default and one that holds an
/// impossible value is brought into its range, each named in the log, so one bad value never costs the player the
/// rest of the record. Load-time only.
/// </summary>
public sealed partial class DataUser
{
    /// <summary>The campaign's missions; <c>m_MissionPassed</c> cannot go past the last one.</summary>
    public const int CampaignMissions = 50;

    /// <summary>The aircraft kinds.</summary>
    public const int AircraftKinds = 4;

    /// <summary>
    /// Public instance fields only, so the private run state (engine, path, failure flags) is never
    /// taken from a file. The field name is the exact JSON key: renaming a field leaves its stored
    /// value unread, with no warning.
    /// </summary>
    private static readonly FieldInfo[] StoredFields = typeof(DataUser).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>True when the text is a JSON object, the least a stored record must be.</summary>
    internal static bool IsRecordText(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            // Valid JSON is not enough: "[]" or "12" parses, yet holds no members to read and is
            // turned down here.
            return doc.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// The record held by a JSON object text, each problem reported by member; <see cref="DataFileReport.Count"/>
    /// tells whether anything was replaced. Throws <see cref="JsonException"/> when the text is no JSON object.
    /// </summary>
    internal static DataUser ReadChecked(string text, DataFileReport report)
    {
        // The elements read in the loop point into this document, so it must stay undisposed until
        // the last field is done.
        using var doc = JsonDocument.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("The text holds no JSON object.");
        // Fields the text cannot supply keep what the constructor gives them, not the starting
        // values of NewPlayer.
        var record = new DataUser();
        foreach (var field in StoredFields)
        {
            // An absent key skips both the report and CheckRange, so a record lacking some members
            // is not counted as damaged for that.
            if (!doc.RootElement.TryGetProperty(field.Name, out var value)) continue;
            object? read;
            try
            {
                // A JSON null for a list gives null without an exception; the checks below
                // tolerate it and Normalized makes the list empty, unreported.
                read = value.Deserialize(field.FieldType, GameJson.Options);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
            {
                // The field has not been set yet, so GetValue shows the default that stays. One
                // unreadable element fails the whole list, which then keeps its default as a unit.
                // A number such as 3000000000 lands here for an int field.
                report.Warn(field.Name, $"{Shown(value)} is not {Expected(field.FieldType)}; using {ShownDefault(field.GetValue(record))}");
                continue;
            }
            field.SetValue(record, read);
            // Must follow SetValue, because the check works on the record's own fields and not on
            // the value just read.
            record.CheckRange(field, report);
        }
        return record.Normalized();
    }

    /// <summary>Brings one member that was read from the file into its range, naming each change.</summary>
    private void CheckRange(FieldInfo field, DataFileReport report)
    {
        var member = field.Name;
        switch (member)
        {
            case nameof(m_CurrentPlane): Clamp(ref m_CurrentPlane, member, 1, AircraftKinds, report); break;
            case nameof(m_MissionPassed): Clamp(ref m_MissionPassed, member, 1, CampaignMissions, report); break;
            case nameof(m_TotalPlane): Clamp(ref m_TotalPlane, member, 0, AircraftKinds, report); break;
            case nameof(m_DayGift): Clamp(ref m_DayGift, member, 0, 30, report); break;
            case nameof(m_EndlessRewardPack): Clamp(ref m_EndlessRewardPack, member, 0, 6, report); break;
            // Supports are upgraded on the aircraft's level scale.
            case nameof(m_LevelBomberShooter): Clamp(ref m_LevelBomberShooter, member, 0, InfoPlane.MaxLevel, report); break;
            case nameof(m_LevelCanonWeapon): Clamp(ref m_LevelCanonWeapon, member, 0, InfoPlane.MaxLevel, report); break;
            case nameof(m_LevelDefence): Clamp(ref m_LevelDefence, member, 0, InfoPlane.MaxLevel, report); break;
            case nameof(m_LevelDoubleCanon): Clamp(ref m_LevelDoubleCanon, member, 0, InfoPlane.MaxLevel, report); break;
            case nameof(m_LevelDoubleMissile): Clamp(ref m_LevelDoubleMissile, member, 0, InfoPlane.MaxLevel, report); break;
            case nameof(m_LevelMissile): Clamp(ref m_LevelMissile, member, 0, InfoPlane.MaxLevel, report); break;
            case nameof(m_LevelShield): Clamp(ref m_LevelShield, member, 0, InfoPlane.MaxLevel, report); break;
            case nameof(m_Support):
                // Deserializing an enum from a number does not require that a member has that
                // number, so this needs its own test.
                if (!Enum.IsDefined(m_Support))
                {
                    report.Warn(member, $"{(int)m_Support} names no support; using {SupportWeapon.NONE}");
                    m_Support = SupportWeapon.NONE;
                }
                break;
            // Star entries are clamped, never removed: GetStar reads mission n at index n - 1, so
            // removing one would shift every later mission. [3, 7, 2] becomes [3, 3, 2], and
            // mission 3 keeps its 2 stars.
            case nameof(m_ListStar): ClampEach(m_ListStar, member, 0, 3, report); break;
            case nameof(m_ListStar2): ClampEach(m_ListStar2, member, 0, 3, report); break;
            case nameof(m_ListStar3): ClampEach(m_ListStar3, member, 0, 3, report); break;
            case nameof(m_ListMyAircraft):
                // Here an entry is itself an aircraft number, so a bad one can be removed without
                // changing what the others mean: [1, 5, 2] becomes [1, 2].
                m_ListMyAircraft?.RemoveAll(k => Dropped(k is < 1 or > AircraftKinds, member, $"{k} names no aircraft (1..{AircraftKinds})", report));
                break;
            case nameof(m_ListDataPlane):
                for (int i = 0; m_ListDataPlane is not null && i < m_ListDataPlane.Count; i++)
                {
                    if (m_ListDataPlane[i] is { } plane)
                    {
                        // The reference goes to the field of the object held by the list, so
                        // nothing has to be written back.
                        Clamp(ref plane.m_Level, $"{member}[{NumberText.Of(i)}].m_Level", 1, InfoPlane.MaxLevel, report);
                    }
                    else
                    {
                        // Normalized would fill this gap too, but silently; replacing the entry
                        // here puts it in the report, so the original is kept. The list keeps its
                        // length.
                        report.Warn($"{member}[{NumberText.Of(i)}]", "null is no aircraft entry; using one at level 1");
                        m_ListDataPlane[i] = new DataPlane { m_Level = 1 };
                    }
                }
                break;
            case nameof(m_ListAchievementPassed): DropUndefined(m_ListAchievementPassed, member, report); break;
            case nameof(m_ListAchivementCurrent): DropUndefined(m_ListAchivementCurrent, member, report); break;
            case nameof(m_ListMySupportWeapon): DropUndefined(m_ListMySupportWeapon, member, report); break;
            case nameof(m_ListDailyMission): DropUndefined(m_ListDailyMission, member, report); break;
            case nameof(m_ListDailyMissionPassed): DropUndefined(m_ListDailyMissionPassed, member, report); break;
            default:
                // Every other number is a stock, a counter or a day number: never below 0.
                if (field.FieldType == typeof(int) && field.GetValue(this) is int n && n < 0)
                {
                    // Reached for int fields without a case of their own; a stored -5 becomes 0.
                    // Fields of other types pass unchanged.
                    report.Warn(member, $"{n} is below 0; using 0");
                    field.SetValue(this, 0);
                }
                break;
        }
    }

    private static void Clamp(ref int value, string member, int min, int max, DataFileReport report)
    {
        // Both bounds are allowed values. Returning before the report matters: a warning for a
        // good value would trigger a needless repair.
        if (value >= min && value <= max) return;
        int clamped = Math.Clamp(value, min, max);
        report.Warn(member, $"{NumberText.Of(value)} is outside {NumberText.Of(min)}..{NumberText.Of(max)}; using {NumberText.Of(clamped)}");
        value = clamped;
    }

    private static void ClampEach(List<int>? list, string member, int min, int max, DataFileReport report)
    {
        for (int i = 0; list is not null && i < list.Count; i++)
        {
            // A list element cannot be passed by reference, so it is clamped in a local and stored
            // back.
            int v = list[i];
            Clamp(ref v, $"{member}[{NumberText.Of(i)}]", min, max, report);
            list[i] = v;
        }
    }

    private static void DropUndefined<T>(List<T>? list, string member, DataFileReport report) where T : struct, Enum =>
        list?.RemoveAll(v => Dropped(!Enum.IsDefined(v), member, $"{Convert.ToInt32(v, CultureInfo.InvariantCulture)} names no {typeof(T).Name}", report));

    /// <summary>
    /// Returns its own condition so that it can serve as the RemoveAll test and log each removed
    /// entry on the way.
    /// </summary>
    private static bool Dropped(bool drop, string member, string why, DataFileReport report)
    {
        if (drop) report.Warn(member, why + "; left out");
        return drop;
    }


    private static string Expected(Type t)
    {
        if (t == typeof(int)) return "a whole number that fits in 32 bits";
        if (t == typeof(bool)) return "true or false";
        if (t == typeof(string)) return "a text";
        if (t.IsEnum) return $"a {t.Name} number";
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var item = t.GetGenericArguments()[0];
            // Items that are neither int nor DataPlane are described by type name, which suits the
            // enum lists.
            return "a list of " + (item == typeof(int) ? "whole numbers" : item == typeof(DataPlane) ? "aircraft entries" : item.Name + " numbers");
        }
        return "a " + t.Name;
    }

    private static string ShownDefault(object? value) => value switch
    {
        null => "none",
        IList { Count: 0 } => "an empty list",
        bool b => b ? "true" : "false",
        int i => NumberText.Of(i),
        _ => value.ToString() ?? "none",
    };

    private static string Shown(JsonElement value)
    {
        var raw = value.GetRawText();
        // Keeps a long value from flooding the log: 40 characters are shown whole, while 41 are
        // cut to 37 plus three dots, again 40.
        return raw.Length <= 40 ? raw : raw[..37] + "...";
    }
}
