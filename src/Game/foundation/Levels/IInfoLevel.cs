namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// What both level kinds share: the waves by index and the pick-up schedule (kill counts at which pick-ups drop,
/// and how many two-coin gold drops the mission makes).
/// </summary>
public abstract class IInfoLevel
{
    public List<int>? m_Shield;
    public int m_Gold;
    public List<int>? m_IncreaseDamage;
    public List<int>? m_OverBullet;
    public List<int>? m_Bomb;

    /// <summary>The wave at a 0-based index (the wave number minus 1), or null.</summary>
    public abstract InfoWave? GetWave(int index);

    /// <summary>The number of waves; -1 when there is no last wave.</summary>
    public abstract int TotalWaves();

    /// <summary>The placements of every wave, whatever the wave's kind.</summary>
    public int TotalEnemy()
    {
        int total = 0;
        int waves = TotalWaves();
        for (int i = 0; i < waves; i++)
        {
            var wave = GetWave(i);
            if (wave?.m_BugsInWave is { } bugs) total += bugs.Count;
        }
        return total;
    }

    /// <summary>Kills between two gold drops: -1 without gold, 0 when there are fewer enemies than drops.</summary>
    public int DropGoldEach() => m_Gold == 0 ? -1 : TotalEnemy() / m_Gold;

    /// <summary>The pick-ups due at a mission kill total, in the order bomb, power-up, over-bullet, shield.</summary>
    public IEnumerable<DrovicItem> GetItemDrop(int nTotalEnemyDie)
    {
        if (nTotalEnemyDie <= 0) yield break;
        if (m_Bomb is not null && m_Bomb.Contains(nTotalEnemyDie)) yield return new DrovicItem(Item.BOMB, 0);
        if (m_IncreaseDamage is not null && m_IncreaseDamage.Contains(nTotalEnemyDie)) yield return new DrovicItem(Item.INCREASEDAMAGE, 0);
        if (m_OverBullet is not null && m_OverBullet.Contains(nTotalEnemyDie)) yield return new DrovicItem(Item.OVERBULLET, 0);
        if (m_Shield is not null && m_Shield.Contains(nTotalEnemyDie)) yield return new DrovicItem(Item.SHIELD, 0);
    }
}
