using System.Globalization;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Editor;

/// <summary>The aircraft editor's arithmetic on bullet levels and gun slots.</summary>
public static class AircraftSlots
{
    /// <summary>
    /// Shots per minute of a bullet level: each named slot fires 60 / its interval times (whole shots). Null when a
    /// named slot has no positive interval, so the editor shows no figure instead of dividing by zero.
    /// </summary>
    public static long? ShotsPerMinute(List<int> bulletLevel, List<PlayerSlotInfo> slots)
    {
        long shots = 0;
        foreach (var n in bulletLevel)
        {
            if (n < 1 || n > slots.Count) continue;
            double interval = slots[n - 1].m_FireSpeed;
            if (!(interval > 0) || !double.IsFinite(interval)) return null;
            shots += (long)Math.Truncate(60.0 / interval);
        }
        return shots;
    }

    /// <summary>
    /// Reads a slot text ("1, 3,9"): every comma-separated piece must be a whole number; the numbers naming one of
    /// <paramref name="slotCount"/> slots stay, in order and with repeats. False when a piece does not read.
    /// </summary>
    public static bool TryParse(string text, int slotCount, out List<int> slots)
    {
        slots = new List<int>();
        if (string.IsNullOrWhiteSpace(text)) return true;
        foreach (var piece in text.Split(','))
        {
            if (!int.TryParse(piece.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) return false;
            if (n >= 1 && n <= slotCount) slots.Add(n);
        }
        return true;
    }

    public static bool Reads(string text) => TryParse(text, int.MaxValue, out _);

    public static string Join(List<int> numbers) => string.Join(",", numbers.ConvertAll(n => n.ToString(CultureInfo.InvariantCulture)));

    /// <summary>After slot <paramref name="removed"/> (from 0) is gone: its number leaves every bullet level and the later numbers move down by one.</summary>
    public static void Renumber(List<List<int>> bulletLevels, int removed)
    {
        int number = removed + 1;
        foreach (var level in bulletLevels)
        {
            level.RemoveAll(n => n == number);
            for (int i = 0; i < level.Count; i++) if (level[i] > number) level[i]--;
        }
    }
}
