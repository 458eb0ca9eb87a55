using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Shop;

public sealed partial class ShopIAP
{
    /// <summary>The offer rows' price labels, by <see cref="OfferPack"/>.</summary>
    public readonly Label?[] m_LablePricePacks = new Label?[9];

    /// <summary>The module rows' unit prices, aircraft 1 to 3 then drones 1 to 6.</summary>
    public readonly Label?[] m_LablePricePieceByCoin = new Label?[9], m_LablePricePieceByDiamond = new Label?[9];

    /// <summary>Gem packs 1 to 6: full price, sale price and gems.</summary>
    public readonly Label?[] m_LablePricePackDiamond = new Label?[6], m_LablePricePackDiamondSale = new Label?[6], m_LableDiamondPackDiamond = new Label?[6];

    /// <summary>Coin packs 1 to 3: price in gems and coins.</summary>
    public readonly Label?[] m_LablePricePackCoin = new Label?[3], m_LableCoinPackCoin = new Label?[3];

    /// <summary>Energy packs 1 to 4: price in gems (pack 1 is paid with a video and has none) and energy.</summary>
    public readonly Label?[] m_LablePricePackEnery = new Label?[4], m_LableEneryPackEnery = new Label?[4];

    /// <summary>Writes every price and amount label from the values set on the store now.</summary>
    public void SetValue()
    {
        foreach (var p in Enum.GetValues<OfferPack>())
            LabelText.SetText(m_LablePricePacks[(int)p], p == OfferPack.SpecialBox ? NumberText.Of(m_PriceSpecialBox) : PriceText(Price(p)));
        for (int k = 0; k < 4; k++) LabelText.SetText(m_LablePriceBoxRow[k], BoxPrice((BoxKind)(k + 1)));
        LayoutBoxes();
        for (int m = 0; m < 9; m++)
        {
            LabelText.SetText(m_LablePricePieceByCoin[m], m_PricePieceByCoin[m]);
            LabelText.SetText(m_LablePricePieceByDiamond[m], m_PricePieceByDiamond[m]);
        }
        for (int n = 0; n < 6; n++)
        {
            LabelText.SetText(m_LablePricePackDiamond[n], PriceText(m_PricePackDiamond[n]));
            LabelText.SetText(m_LablePricePackDiamondSale[n], SalePriceText(m_PricePackDiamond[n]));
            LabelText.SetText(m_LableDiamondPackDiamond[n], m_AmountDiamondPackDiamond[n]);
        }
        int[] coinPrices = [m_PricePackCoin1, m_PricePackCoin2, m_PricePackCoin3], coins = [m_AmountCoinPackCoin1, m_AmountCoinPackCoin2, m_AmountCoinPackCoin3];
        for (int n = 0; n < 3; n++)
        {
            LabelText.SetText(m_LablePricePackCoin[n], coinPrices[n]);
            LabelText.SetText(m_LableCoinPackCoin[n], coins[n]);
        }
        int[] energyPrices = [0, m_PricePackEnery2, m_PricePackEnery3, m_PricePackEnery4],
            energy = [m_AmountEneryPackEnery1, m_AmountEneryPackEnery2, m_AmountEneryPackEnery3, m_AmountEneryPackEnery4];
        for (int n = 0; n < 4; n++)
        {
            if (n > 0) LabelText.SetText(m_LablePricePackEnery[n], energyPrices[n]);
            LabelText.SetText(m_LableEneryPackEnery[n], energy[n]);
        }
    }
}
