using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// A weighted set of endless pick-ups that may drop every <see cref="ItemDropEvery"/> kills (sometimes
/// <see cref="ItemDropRandomRange"/> later). An item handed out is a copy, so the configuration never changes.
/// </summary>
public sealed class ItemDropGroup
{
    private const int MaxDraws = 100;
    private const int PowerUpBulletLevelCap = 4;

    public string? Key;
    public int ItemDropEvery = 10;
    public int ItemDropRandomRange = 4;
    public List<ItemDropRate> ItemDropRates = new();

    private int countdown;
    private bool finished;

    /// <summary>Kills left before the group may drop.</summary>
    internal int Countdown => countdown;

    internal bool Finished => finished;

    /// <summary>Starts the wave over: not finished, countdown of <see cref="ItemDropEvery"/> (plus the range on a coin's tails).</summary>
    public void Reset(GameRandom random)
    {
        finished = false;
        Restart(random);
    }

    public void CountDown() => countdown--;

    /// <summary>The item to drop now, or null: not yet due, finished for the wave, or nothing acceptable was drawn.</summary>
    public DrovicItem? GetAnItemDrop(IMissionContext mission, IBoosterHud hud, GameRandom random, Logger log)
    {
        var rates = ItemDropRates;
        if (rates is null || rates.Count == 0) return null;
        bool powerCapped = mission.PlaneBulletLevel > PowerUpBulletLevelCap;
        if (powerCapped && OnlyPowerUps(rates))
        {
            finished = true;
            return null;
        }
        if (finished || countdown > 0) return null;
        for (int draw = 0; draw < MaxDraws; draw++)
        {
            var item = Draw(rates, random, log);
            Restart(random);
            if (item is null) return null;
            if (draw == MaxDraws - 1) break;
            if (Accepts(item, mission, hud, powerCapped)) return item.Clone();
        }
        Restart(random);
        return null;
    }

    private void Restart(GameRandom random) =>
        countdown = ItemDropEvery + (random.Range(0, 2) == 0 ? ItemDropRandomRange : 0);

    private static bool OnlyPowerUps(List<ItemDropRate> rates)
    {
        foreach (var rate in rates)
        {
            if (rate?.Item?.ItemType != Item.INCREASEDAMAGE) return false;
        }
        return true;
    }

    private static bool Accepts(DrovicItem item, IMissionContext mission, IBoosterHud hud, bool powerCapped)
    {
        if (item.ItemType == Item.INCREASEDAMAGE && powerCapped) return false;
        // An aircraft pick-up names the aircraft kind counted from 0, as the aircraft's swap takes it.
        if (item.ItemType == Item.PLANE && item.Level == mission.CurrentPlane - 1) return false;
        return !EndlessMissionConfig.AlreadyHaveBooster(item.ItemType, hud);
    }

    private DrovicItem? Draw(List<ItemDropRate> rates, GameRandom random, Logger log)
    {
        if (rates.Count == 1) return rates[0]?.Item;
        int total = 0;
        foreach (var rate in rates) total += Math.Max(0, rate?.DropWeight ?? 0);
        if (total <= 0)
        {
            log.Error($"Error:GetByWeight (drop group '{Key}' has no positive weight)");
            return null;
        }
        int roll = random.Range(0, total);
        int sum = 0;
        foreach (var rate in rates)
        {
            sum += Math.Max(0, rate?.DropWeight ?? 0);
            if (sum > roll) return rate?.Item;
        }
        return null;
    }
}
