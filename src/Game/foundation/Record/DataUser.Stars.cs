namespace Swarmbreaker.Game.Foundation;

public sealed partial class DataUser
{
    /// <summary>Stars held for a mission in a mode; 0 for a mission never won, mission 0 or below, or another mode.</summary>
    public int GetStar(int mission, DifficultyMode mode)
    {
        var list = StarList(mode);
        if (list is null || mission <= 0) return 0;
        return list.Count >= mission ? list[mission - 1] : 0;
    }

    /// <summary>
    /// Records a won mission's stars and returns the stars held before; an improvement only raises them. A mission
    /// past the list is appended as its next element, so the list's length stays the number of missions won (the
    /// playable missions and the world map count on it). -1 for another mode or a mission below 1. Not saved.
    /// </summary>
    public int SetStar(int mission, int star, DifficultyMode mode)
    {
        var list = StarList(mode);
        if (list is null) return -1;
        if (mission <= 0)
        {
            Log.Error($"SetStar: mission {mission} is not a mission number; nothing recorded.");
            return -1;
        }
        if (star < 0 || star > 3)
        {
            int clamped = Math.Clamp(star, 0, 3);
            Log.Warning($"SetStar: {star} stars for mission {mission} is outside 0 to 3; recording {clamped}.");
            star = clamped;
        }
        int n = list.Count;
        if (n >= mission)
        {
            int old = list[mission - 1];
            if (old < star) list[mission - 1] = star;
            return old;
        }
        switch (mode)
        {
            case DifficultyMode.NORMAL:
                if (n == m_ListStar2.Count) NewHardModeUnlock = true;
                break;
            case DifficultyMode.HARD:
                if (m_ListStar.Count >= n) NewHardModeUnlock = true;
                if (n == m_ListStar3.Count) NewNightmareModeUnlock = true;
                break;
            case DifficultyMode.NIGHTMARE:
                NewNightmareModeUnlock = true;
                break;
        }
        list.Add(star);
        return 0;
    }

    public int GetTotalStar()
    {
        int total = 0;
        foreach (var s in m_ListStar) total += s;
        foreach (var s in m_ListStar2 ??= new()) total += s;
        foreach (var s in m_ListStar3 ??= new()) total += s;
        return total;
    }

    /// <summary>Normal missions are always playable; hard and nightmare ones up to one past the mode's results.</summary>
    public bool Playable(int mission, DifficultyMode mode) => mode switch
    {
        DifficultyMode.NORMAL => true,
        DifficultyMode.HARD or DifficultyMode.NIGHTMARE => mission <= StarList(mode)!.Count + 1,
        _ => false,
    };

    /// <summary>True for the hard or nightmare mission that has just become playable.</summary>
    public bool UnlockRecently(int mission, DifficultyMode mode) =>
        mode is DifficultyMode.HARD or DifficultyMode.NIGHTMARE && mission == StarList(mode)!.Count + 1;

    /// <summary>The furthest mission playable in a mode; 0 when none, -1 when the results are inconsistent.</summary>
    public int LastestMissionPlayable(DifficultyMode mode)
    {
        int lower, upper;
        switch (mode)
        {
            case DifficultyMode.NORMAL:
                return m_ListStar.Count + 1;
            case DifficultyMode.HARD:
                lower = m_ListStar.Count;
                upper = (m_ListStar2 ??= new()).Count;
                break;
            case DifficultyMode.NIGHTMARE:
                lower = (m_ListStar2 ??= new()).Count;
                upper = (m_ListStar3 ??= new()).Count;
                break;
            default:
                return -1;
        }
        if (lower == 0) return 0;
        if (lower == upper) return lower;
        return upper < lower ? upper + 1 : -1;
    }

    private List<int>? StarList(DifficultyMode mode) => mode switch
    {
        DifficultyMode.NORMAL => m_ListStar ??= new(),
        DifficultyMode.HARD => m_ListStar2 ??= new(),
        DifficultyMode.NIGHTMARE => m_ListStar3 ??= new(),
        _ => null,
    };
}
