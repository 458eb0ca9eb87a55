using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>The booster prices.</summary>
public sealed class PriceManager
{
    public const string AssetPath = "PriceManager";

    public BoosterPrice[] BoosterPrices = [];

    /// <summary>The first price listed for the booster; a booster without one costs more than any stock can pay.</summary>
    public int GetBoosterPrice(Booster booster, Logger log)
    {
        foreach (var entry in BoosterPrices)
        {
            if (entry is not null && entry.Key == booster) return entry.Price;
        }
        log.Error("Cannot find " + booster + " in data");
        return int.MaxValue;
    }

    public static PriceManager Load(Resources resources, Logger log)
    {
        var text = resources.LoadText(AssetPath);
        var prices = text is null ? null : GameJson.TryRead<PriceManager>(text, AssetPath, log);
        if (prices is null)
        {
            log.Error($"{AssetPath}: no prices; every booster is unaffordable.");
            return new PriceManager();
        }
        prices.BoosterPrices ??= [];
        return prices;
    }
}
