using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// The packs the revival's gem shop sells, built and owned by the shop: the four offer packs with the store's
/// amounts, grants and one-time keys, and the gem packs through the store's purchase path.
/// </summary>
public interface IRevivalOffers
{
    /// <summary>Detail and opened-pack panels, by <see cref="OfferPack"/>.</summary>
    SceneObject?[] m_PanelPacks { get; }

    SceneObject?[] m_PanelOpenPacks { get; }

    /// <summary>The booster drawn by the last detail panel opened (the supply pack's second).</summary>
    Booster m_Booster { get; }

    /// <summary>The supply pack's two drawn boosters.</summary>
    List<Booster> m_ListBoosterReward { get; }

    /// <summary>Shows a pack's detail panel and draws its boosters.</summary>
    void Open(OfferPack p);

    /// <summary>Asks the purchase service for an offer pack; only an approval grants it, once.</summary>
    void BuyPack(OfferPack p);

    /// <summary>Asks the purchase service for gem pack 1 to 6; only an approval runs <paramref name="grant"/>.</summary>
    void SellGemPack(int pack, bool sale, float fullPrice, int amount, Action grant);
}
