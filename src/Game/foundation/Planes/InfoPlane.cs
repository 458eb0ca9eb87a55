using System.Globalization;
using System.Text.Json.Serialization;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// One aircraft kind: health and bullet damage per upgrade level (element level-1), its gun slots, and which slots
/// fire at each bullet level. One "PlaneInfo" text, named by the aircraft number.
/// </summary>
public sealed class InfoPlane
{
    public const string Folder = "PlaneInfo";
    public const int MaxLevel = 50;

    public List<int> m_HPs = new();
    public List<int> m_Damages = new();
    public List<List<int>> m_BulletSlot = new();
    public List<PlayerSlotInfo> m_SlotInfo = new();

    /// <summary>The highest bullet level, counted from 0; higher levels fire as this one.</summary>
    [JsonIgnore]
    public int MaxBulletLevel => Math.Max(0, m_BulletSlot.Count - 1);

    /// <summary>Health at an upgrade level; a level outside the table is clamped into it and logged.</summary>
    public int GetHp(int level, Logger? log = null) => AtLevel(m_HPs, level, "m_HPs", log);

    /// <summary>Bullet damage at an upgrade level; a level outside the table is clamped into it and logged.</summary>
    public int GetDamage(int level, Logger? log = null) => AtLevel(m_Damages, level, "m_Damages", log);

    /// <summary>
    /// Fills <paramref name="slots"/> with the slots firing at a bullet level (a level past the last fires as the last);
    /// slot numbers naming no slot are skipped and logged.
    /// </summary>
    public void GetSlots(int bulletLevel, List<PlayerSlotInfo> slots, Logger? log = null)
    {
        slots.Clear();
        if (m_BulletSlot.Count == 0) return;
        int b = Math.Clamp(bulletLevel, 0, m_BulletSlot.Count - 1);
        var numbers = m_BulletSlot[b];
        if (numbers is null) return;
        foreach (var number in numbers)
        {
            if (number >= 1 && number <= m_SlotInfo.Count && m_SlotInfo[number - 1] is { } slot) slots.Add(slot);
            else log?.Warning($"{Folder}: bullet level {b} names slot {number}, but the aircraft has slots 1 to {m_SlotInfo.Count}; skipped.");
        }
    }

    public static InfoPlane LoadFromJson(string text) => GameJson.Read<InfoPlane>(text).Normalized();

    public string ToJson() => GameJson.Write(this);

    public void SaveToJson(string path) => AtomicFile.WriteAllText(path, ToJson());

    public bool Save(int id)
    {
        var resources = (GameEngine.Current ?? throw new InvalidOperationException("No engine is running.")).Resources;
        return resources.WriteText(Folder + "/" + id.ToString(CultureInfo.InvariantCulture) + ".json", ToJson());
    }

    /// <summary>
    /// Every aircraft text in aircraft order (by number). A text that cannot be read is logged and stands as an
    /// empty description, so the aircraft after it keep their numbers.
    /// </summary>
    public static List<InfoPlane> LoadAll(Resources resources, Logger log)
    {
        var assets = new List<TextAsset>(resources.LoadAllTexts(Folder));
        assets.Sort(static (a, b) => CompareNames(a.Name, b.Name));
        var planes = new List<InfoPlane>(assets.Count);
        foreach (var asset in assets)
        {
            planes.Add(GameJson.TryRead<InfoPlane>(asset.Text, asset.Path, log)?.Normalized() ?? new InfoPlane());
        }
        return planes;
    }

    internal static int CompareNames(string a, string b)
    {
        bool na = int.TryParse(a, NumberStyles.None, CultureInfo.InvariantCulture, out var ia);
        bool nb = int.TryParse(b, NumberStyles.None, CultureInfo.InvariantCulture, out var ib);
        if (na && nb) return ia.CompareTo(ib);
        if (na != nb) return na ? -1 : 1;
        return string.CompareOrdinal(a, b);
    }

    internal InfoPlane Normalized()
    {
        m_HPs ??= new();
        m_Damages ??= new();
        m_BulletSlot ??= new();
        m_SlotInfo ??= new();
        return this;
    }

    private static int AtLevel(List<int> table, int level, string member, Logger? log)
    {
        if (table.Count == 0)
        {
            log?.Error($"{Folder}: {member} is empty; level {level} reads 0.");
            return 0;
        }
        if (level < 1 || level > table.Count)
        {
            int clamped = Math.Clamp(level, 1, table.Count);
            log?.Warning($"{Folder}: level {level} is outside {member} (1 to {table.Count}); using level {clamped}.");
            level = clamped;
        }
        return table[level - 1];
    }
}
