/*
 * Lets the revival screen use the shared pack logic: the explicit members hand out the base
 * class's own arrays, booster and list, so both sides see the same objects, while gem packs are
 * sold through ShopIAP with the item array kept here.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;

namespace Swarmbreaker.Game.Shop;

/// <summary>The revival gem shop's packs: the store's amounts, grants and one-time keys, and its gem-pack sale.</summary>
public sealed class RevivalOffers : OfferPackHolder, IRevivalOffers
{
    private readonly ShopPackItem?[] gemItems = new ShopPackItem?[12];

    SceneObject?[] IRevivalOffers.m_PanelPacks => m_PanelPacks;

    SceneObject?[] IRevivalOffers.m_PanelOpenPacks => m_PanelOpenPacks;

    Booster IRevivalOffers.m_Booster => m_Booster;

    List<Booster> IRevivalOffers.m_ListBoosterReward => m_ListBoosterReward;

    /// <summary>
    /// With no main panel passed, opening a pack hides nothing behind it.
    /// </summary>
    public void Open(OfferPack p) => OpenPack(p, null);

    public void SellGemPack(int pack, bool sale, float fullPrice, int amount, Action grant) =>
        ShopIAP.SellGemPack(this, gemItems, pack, sale, fullPrice, amount, grant);

    /// <summary>
    /// Also reached after a special box purchase, because the base AfterGemPurchase calls this.
    /// </summary>
    protected override void AfterGrant() => GameController.instance?.OnGemChagend.Raise();
}
