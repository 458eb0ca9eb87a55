/*
 * Sells boosters for coins or gems in the shop and shows the reward for each purchase.
 * SetContentBooster writes the price fields into the labels, and the OnBuy methods pass those same
 * fields to BuyBooster, so the price shown and the price charged come from one place. BuyBooster
 * takes the payment from the player's record, adds one booster, saves, and opens the reward panel
 * through SetPanelRewarBooster. The panel stays up until OnClosePanleRewardBooster hides it. A
 * payment that is refused opens a missing-money dialog instead and leaves the booster stock as it
 * was.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Shop;

public sealed partial class Shop
{
    public SceneObject? m_PanelRewardBooster;
    public Image? m_ImageRewardBooster;
    public Label? m_LablePriceFreezeByCoin, m_LablePriceFreezeByDiamond, m_LablePriceIncreasePowerByCoin, m_LablePriceIncreasePowerByDiamond,
        m_LablePriceExtralifeByCoin, m_LablePriceExtralifeByDiamond, m_LablePriceProtectionWaveByCoin, m_LablePriceProtectionWaveByDiamond,
        m_LablePriceDoubleCoinByCoin, m_LablePriceDoubleCoinByDiamond;
    public int m_PriceFreezeByCoin = 500, m_PriceFreezeByDiamond = 5, m_PriceIncreasePowerByCoin = 800, m_PriceIncreasePowerByDiamond = 8,
        m_PriceExtraLifeByCoin = 1000, m_PriceExtraLifeByDiamond = 10, m_PriceProtectionWaveByCoin = 700, m_PriceProtectionWaveByDiamond = 7,
        m_PriceBombByCoin = 600, m_PriceBombByDiamond = 6;

    /// <summary>
    /// The labels hold copies, so a price field changed later shows its new value only after
    /// another call, although purchases charge it at once.
    /// </summary>
    public void SetContentBooster()
    {
        LabelText.SetText(m_LablePriceFreezeByCoin, m_PriceFreezeByCoin);
        LabelText.SetText(m_LablePriceFreezeByDiamond, m_PriceFreezeByDiamond);
        LabelText.SetText(m_LablePriceIncreasePowerByCoin, m_PriceIncreasePowerByCoin);
        LabelText.SetText(m_LablePriceIncreasePowerByDiamond, m_PriceIncreasePowerByDiamond);
        LabelText.SetText(m_LablePriceExtralifeByCoin, m_PriceExtraLifeByCoin);
        LabelText.SetText(m_LablePriceExtralifeByDiamond, m_PriceExtraLifeByDiamond);
        LabelText.SetText(m_LablePriceProtectionWaveByCoin, m_PriceProtectionWaveByCoin);
        LabelText.SetText(m_LablePriceProtectionWaveByDiamond, m_PriceProtectionWaveByDiamond);
        // The two DoubleCoin labels carry the bomb's prices, 600 coins and 6 gems by default.
        LabelText.SetText(m_LablePriceDoubleCoinByCoin, m_PriceBombByCoin);
        LabelText.SetText(m_LablePriceDoubleCoinByDiamond, m_PriceBombByDiamond);
    }

    public void SetPanelRewarBooster(string sprite)
    {
        m_PanelRewardBooster?.SetActive(true);
        if (m_ImageRewardBooster is not null) m_ImageRewardBooster.SpriteName = sprite;
    }

    public void OnClosePanleRewardBooster()
    {
        Click();
        m_PanelRewardBooster?.SetActive(false);
    }

    public void OnBuyFreezeByCoin() => BuyBooster(Booster.FREEZE, m_PriceFreezeByCoin, false);
    public void OnBuyFreezeByDiamond() => BuyBooster(Booster.FREEZE, m_PriceFreezeByDiamond, true);
    public void OnBuyIncreasePowerByCoin() => BuyBooster(Booster.INCREASEPOWER, m_PriceIncreasePowerByCoin, false);
    public void OnBuyIncreasePowerByDiamond() => BuyBooster(Booster.INCREASEPOWER, m_PriceIncreasePowerByDiamond, true);
    public void OnBuyExtraLifeByCoin() => BuyBooster(Booster.EXTRALIFE, m_PriceExtraLifeByCoin, false);
    public void OnBuyExtraLifeByDiamond() => BuyBooster(Booster.EXTRALIFE, m_PriceExtraLifeByDiamond, true);
    public void OnBuyProtectionWaveByCoin() => BuyBooster(Booster.PROTECTION, m_PriceProtectionWaveByCoin, false);
    public void OnBuyProtectionWaveByDiamond() => BuyBooster(Booster.PROTECTION, m_PriceProtectionWaveByDiamond, true);
    public void OnBuyBombByCoin() => BuyBooster(Booster.BOMB, m_PriceBombByCoin, false);
    public void OnBuyBombByDiamond() => BuyBooster(Booster.BOMB, m_PriceBombByDiamond, true);

    /// <summary>
    /// The flag byGems picks both the purse that pays and the dialog shown when it falls short;
    /// without a record the tap only clicks.
    /// </summary>
    private void BuyBooster(Booster booster, int price, bool byGems)
    {
        Click();
        if (Record is not { } r) return;
        if (!(byGems ? r.SpendGem(price) : r.SpendGold(price)))
        {
            (byGems ? m_DialogNotEnoughDiamond : m_DialogNotEnoughCoin)?.SetActive(true);
            return;
        }
        // Reached only once the payment has succeeded; the save follows the grant, so the spent
        // money and the new booster are stored together.
        r.AddBooster(booster, 1);
        r.Save();
        SetLabel();
        SetPanelRewarBooster(BoosterSprites.Of(booster));
        AudioPlay.audioPlay?.AudioGetReward();
    }
}
