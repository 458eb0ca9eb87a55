/*
 * Draws the hangar's drone panel and carries out its clicks. ShowInfoSupport stores the viewed
 * drone in m_SupportChoosing and repaints name, level, power, prices and buttons from the player
 * record; the buy, upgrade and select handlers take no drone argument and act on that field. A
 * purchase or upgrade checks ownership and price first, then pays, changes the record, saves it
 * and only then repaints, because the repaint reads the new state back. The drone viewed and the
 * drone in play (GameController.CurrentSupport) are separate, and only selecting, unselecting or
 * the first coin purchase of sp1 changes the latter here. Level rules and tables come from
 * ShopCatalog.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using static Swarmbreaker.Game.Shop.ShopCatalog;

namespace Swarmbreaker.Game.Shop;

public sealed partial class Shop
{
    public void ShowInfoSupport(SupportWeapon support)
    {
        // Must be set before the rest runs: ShowInfoSupportNotUnlock reads this field, not a
        // parameter, to tell the shield drone from the others.
        m_SupportChoosing = support;
        SelectedSupport?.DisplaySupport(support);
        // The flat picture stands in when there is no rig view, and shows the lock for anything
        // outside sp1 to sp7. With a rig and a real drone it is hidden so the two don't overlap.
        m_ImageSupport?.Object.SetActive(SelectedSupport is null || !IsDrone(support));
        if (m_ImageSupport is not null) m_ImageSupport.SpriteName = IsDrone(support) ? "drones/sp" + (int)support : "ui/icon_lock";
        if (Record is { } r && IsDrone(support))
        {
            // The catalog tables start at sp1, so sp1 reads entry 0 and sp7 entry 6. IsDrone has
            // already kept the index inside the seven-entry tables.
            int i = (int)support - 1;
            ShowSupportCommingSoon(false);
            LabelText.SetText(m_NameSupport, SupportNames[i]);
            LabelText.SetText(m_LableInfoSupport, SupportInfos[i]);
            int level = r.GetSupportLevel(support);
            ShowStarSupport(Stars(level));
            // Reads as owned over needed: at level 11 Stars gives (11 + 9) / 10 = 2, so 7 modules
            // in stock show as "7/10".
            LabelText.SetText(m_LablePieceSupport, r.GetSupportModules(support) + "/" + ModulesForBand(level));
            if (r.m_ListMySupportWeapon.Contains(support))
            {
                if (level < MaxLevel) ShowProgressSupport(level, support);
                else ShowProgressSupportMax(support);
                // Hides the buy buttons but leaves both upgrade buttons alone; the two Show calls
                // below then pick exactly one of them from the level.
                ShowInfoSupportUnlock();
                bool star = IsStarLevel(level);
                Show(m_ButtonUpgradeSupport, !star);
                Show(m_ButtonUpgradeSupportByPiece, star);
                // The per-level price is passed as both start and step, so the label comes to
                // price times level: at level 3 it is p + p * 2 = 3p.
                if (star) SetPricePieceUpgradeSupport(level);
                else SetPriceCoinUpgradeSupport(SupportCoinPerLevel[i], level, SupportCoinPerLevel[i]);
            }
            else
            {
                // A drone not yet owned is advertised with its level 50 figures, not with its
                // stored level.
                ShowProgressSupportMax(support);
                // The shield drone is bought with modules; it has no coin or gem price to show.
                var (coin, gem) = support == SupportWeapon.sp7 ? (0, 0) : SupportPrices(support);
                ShowInfoSupportNotUnlock(coin, gem);
            }
        }
        else
        {
            // Reached with no player record as well as for a value outside sp1 to sp7. It hides
            // the six drone buttons, so the select caption set further down is not seen.
            ShowSupportCommingSoon(true);
            LabelText.SetText(m_LableUpgradeorUnlockSupport, "Upgrade");
            if (support == SupportWeapon.sp8)
            {
                LabelText.SetText(m_NameSupport, SupportNames[7]);
                LabelText.SetText(m_LableInfoSupport, SupportInfos[7]);
            }
        }
        SetButtonSelectSupport(support);
        // Concerns the drone in play, not the one just drawn, so viewing another drone does not
        // move the badge.
        SetNotificationUpgradeSupport();
    }

    /// <summary>
    /// The coin and gem prices of drones <c>sp1</c> to <c>sp6</c>. Any other (the module-bought shield drone,
    /// <c>sp8</c>) is not for sale: the largest price, logged, never a free one.
    /// </summary>
    public (int Coin, int Gem) SupportPrices(SupportWeapon s)
    {
        switch (s)
        {
            case SupportWeapon.sp1: return (m_PriceCanonByCoin, m_PriceCanonByDiamond);
            case SupportWeapon.sp2: return (m_PriceDoubleCanonByCoin, m_PriceDoubleCanonByDiamond);
            case SupportWeapon.sp3: return (m_PriceBomberShooterByCoin, m_PriceBomberShooterByDiamond);
            case SupportWeapon.sp4: return (m_PriceMissileByCoin, m_PriceMissileByDiamond);
            case SupportWeapon.sp5: return (m_PriceDoubleMissileByCoin, m_PriceDoubleMissileByDiamond);
            case SupportWeapon.sp6: return (m_PriceDefenceByCoin, m_PriceDefenceByDiamond);
            default:
                Engine.Log.Warning($"Support {s} is not sold for coins or gems.");
                return (int.MaxValue, int.MaxValue);
        }
    }

    /// <summary>The mission level from which a drone is sold for coins.</summary>
    public int SupportUnlock(SupportWeapon s) => s switch
    {
        SupportWeapon.sp1 => m_MissionUnlockCanon,
        SupportWeapon.sp2 => m_MissionUnlockDoubleCanon,
        SupportWeapon.sp3 => m_MissionUnlockBomberShooter,
        SupportWeapon.sp4 => m_MissionUnlockMissile,
        SupportWeapon.sp5 => m_MissionUnlockDoubleMissile,
        SupportWeapon.sp6 => m_MissionUnlockDefence,
        _ => 0,
    };

    /// <summary>
    /// Lit stars are white and the rest black. Level 11 gives 2, so two of the five images are
    /// white; an empty array draws nothing.
    /// </summary>
    private void ShowStarSupport(int star)
    {
        for (int i = 0; i < m_ImageStarSupports.Length; i++) m_ImageStarSupports[i].Color = i < star ? Color.White : Color.Black;
    }

    /// <summary>
    /// Swaps the two panel halves. Turning it on also hides the six action buttons; turning it off
    /// returns early and leaves them to ShowInfoSupportUnlock or ShowInfoSupportNotUnlock, which
    /// must follow.
    /// </summary>
    public void ShowSupportCommingSoon(bool active)
    {
        GOSupportCommingSoon?.SetActive(active);
        GOSupportAvailabe?.SetActive(!active);
        if (!active) return;
        Show(m_ButtonSelectSupport, false);
        Show(m_ButtonUpgradeSupport, false);
        Show(m_ButtonUpgradeSupportByPiece, false);
        Show(m_ButtonBuySupportByCoin, false);
        Show(m_ButtonBuySupportByDiamond, false);
        Show(m_ButtonBuySupportByPiece, false);
    }

    /// <summary>
    /// Needs sp1 to sp7, since the power lookup indexes a seven-entry table. For sp2 at level 5 the
    /// text is "Power: 130 + 20": 20 * 5, no ten-level bonus yet, and a base of 30.
    /// </summary>
    public void ShowProgressSupport(int level, SupportWeapon s)
    {
        LabelText.SetText(m_LableLevelSupport, "Level: " + level);
        LabelText.SetText(m_LableDamageSupport, "Power: " + SupportPower(s, level) + " + " + SupportPowerStep(level));
    }

    /// <summary>
    /// Both figures are fixed, independent of the record, and serve owned drones at the last level
    /// and unowned ones alike. Outside sp1 to sp7 the table index would throw.
    /// </summary>
    public void ShowProgressSupportMax(SupportWeapon s)
    {
        LabelText.SetText(m_LableLevelSupport, "Level: 50");
        LabelText.SetText(m_LableDamageSupport, "Power: " + SupportPowerAtMax[(int)s - 1]);
    }

    public void ShowInfoSupportUnlock()
    {
        LabelText.SetText(m_LableUpgradeorUnlockSupport, "Upgrade");
        Show(m_ButtonSelectSupport, true);
        Show(m_ButtonBuySupportByCoin, false);
        Show(m_ButtonBuySupportByDiamond, false);
        Show(m_ButtonBuySupportByPiece, false);
    }

    /// <summary>
    /// The shield drone sp7 swaps the coin and gem buttons for the module button and ignores both
    /// price arguments. Its price label is filled from m_AmountPieceToBuyShield instead.
    /// </summary>
    public void ShowInfoSupportNotUnlock(int priceByCoin, int priceByDiamond)
    {
        LabelText.SetText(m_LableUpgradeorUnlockSupport, "Unlock");
        Show(m_ButtonSelectSupport, false);
        Show(m_ButtonUpgradeSupport, false);
        Show(m_ButtonUpgradeSupportByPiece, false);
        bool shield = m_SupportChoosing == SupportWeapon.sp7;
        Show(m_ButtonBuySupportByCoin, !shield);
        Show(m_ButtonBuySupportByDiamond, !shield);
        Show(m_ButtonBuySupportByPiece, shield);
        if (shield) LabelText.SetText(m_LableAmountPieceBuyShieldSupport, m_AmountPieceToBuyShield);
        else
        {
            LabelText.SetText(m_LablePriceCoinSupport, priceByCoin);
            LabelText.SetText(m_LablePriceDiamondSupport, priceByDiamond);
        }
        // The gem button of sp1 stays visible but cannot be pressed, matching BuySupport, which
        // refuses gems for that drone.
        Interactable(m_ButtonBuySupportByDiamond, m_SupportChoosing != SupportWeapon.sp1);
    }

    /// <summary>
    /// Sets only what the button shows; the click handler asks SupportUpgradePrice for the amount
    /// it charges. At the last level the button is disabled and the previous price stays in the
    /// field.
    /// </summary>
    public void SetPriceCoinUpgradeSupport(int priceStart, int level, int delta)
    {
        bool open = level < MaxLevel;
        Interactable(m_ButtonUpgradeSupport, open);
        if (!open) return;
        m_PriceCoinUpgradeSupport = priceStart + delta * (level - 1);
        LabelText.SetText(m_LablePriceUpgradeSupport, m_PriceCoinUpgradeSupport);
    }

    /// <summary>The module need of the drone shown, from its own level, so no earlier drone's need is left behind.</summary>
    public void SetPricePieceUpgradeSupport(int level)
    {
        Interactable(m_ButtonUpgradeSupportByPiece, level < MaxLevel);
        // The cap keeps level 50 in the fourth band: Stars(40) is 4, so the need is 20, where
        // Stars(50) would give 25. Level 20 gives 2 * 5 = 10.
        m_AmountPieceToUpgradeSupport = ModulesForBand(Math.Min(level, 40));
    }

    public void SetButtonSelectSupport(SupportWeapon support)
    {
        // The NONE test matters when no drone is in play: without it a NONE view would equal the
        // current one and the button would offer to unselect nothing.
        bool selected = support != SupportWeapon.NONE && support == GameController.CurrentSupport;
        if (m_ButtonSelectSupport?.GetComponent<Image>() is { } img) img.SpriteName = selected ? m_SpriteUnSelect : m_SpriteSelect;
        LabelText.SetText(m_LableSelectOrUnSelectSupport, selected ? "UnSelect" : "Select");
    }

    /// <summary>The select button's click: unselects the drone in play, selects any other.</summary>
    public void OnSelectButtonSupport()
    {
        if (m_SupportChoosing != SupportWeapon.NONE && m_SupportChoosing == GameController.CurrentSupport) OnUnSelectSupport();
        else OnSelectSupport();
    }

    public void SetNotificationUpgradeSupport()
    {
        // With no record the comparison is null == true, which is false, so the badge is hidden.
        m_GameObjectNotificationUpgradeSupport?.SetActive(Record?.SupportUpgradable(GameController.CurrentSupport) == true);
    }

    public void OnBuySupportByCoin()
    {
        Click();
        BuySupport(byGems: false);
    }

    public void OnBuySupportByDiamond()
    {
        Click();
        BuySupport(byGems: true);
    }

    /// <summary>Buys the viewed drone <c>sp1</c> to <c>sp6</c>; also the coin dialog's early unlock with gems.</summary>
    internal void BuySupport(bool byGems)
    {
        var d = m_SupportChoosing;
        // Silent refusals, made before any money moves: no record, a drone outside sp1 to sp6, or
        // one already owned, so a second click cannot charge twice. The shield has its own path in
        // OnBuySupportShieldByPiece.
        if (Record is not { } r || d is < SupportWeapon.sp1 or > SupportWeapon.sp6 || r.m_ListMySupportWeapon.Contains(d)) return;
        if (byGems && d == SupportWeapon.sp1) return;
        var (coin, gem) = SupportPrices(d);
        // Ownership hangs on the spend succeeding. When it fails, the dialog for the chosen
        // currency opens and the record gets no new drone.
        if (!(byGems ? r.SpendGem(gem) : r.SpendGold(coin)))
        {
            (byGems ? m_DialogBuySupportByDiamond : m_DialogBuySupportByCoin)?.SetActive(true);
            return;
        }
        r.m_ListMySupportWeapon.Add(d);
        StockMath.Add(ref r.m_TotalSupportUnlock, 1);
        // The first drone bought with coins goes into play at once.
        if (!byGems && d == SupportWeapon.sp1) SelectSupport(r, d);
        // Comes after the ownership, the counter and any selection, so one save holds them
        // together. The repaints below read the list and would still show the buy buttons if they
        // ran before the Add.
        r.Save();
        SetLabel();
        ShowInfoSupport(d);
        CheckSupportBought();
        ShowBuySuccess("drones/sp" + (int)d, SupportNames[(int)d - 1], "Power: " + BuyPower(d), "You've got a new Support!");
    }

    /// <summary>
    /// The shield's purchase, paid in its own modules. Gold and gems do not change, so the money
    /// labels are not refreshed.
    /// </summary>
    public void OnBuySupportShieldByPiece()
    {
        Click();
        if (Record is not { } r || r.m_ListMySupportWeapon.Contains(SupportWeapon.sp7)) return;
        if (r.m_ModuleSupport7 < m_AmountPieceToBuyShield)
        {
            m_DialogBuySupportByPiece?.SetActive(true);
            return;
        }
        // The check above keeps the stock from going below zero: 42 modules with a price of 30
        // leave 12, while 29 open the dialog instead.
        r.m_ModuleSupport7 -= m_AmountPieceToBuyShield;
        r.m_ListMySupportWeapon.Add(SupportWeapon.sp7);
        StockMath.Add(ref r.m_TotalSupportUnlock, 1);
        r.Save();
        ShowInfoSupport(SupportWeapon.sp7);
        CheckSupportBought();
        // The 200 is typed in, and equals SupportPower at level 1: 20 * 1 + 0 + 180. A change to
        // the power formula or to sp7's base has to be repeated here.
        ShowBuySuccess("drones/sp7", SupportNames[6], "Power: 200", "You've got a new Support!");
    }

    // The level-1 power the success panel names.
    private static int BuyPower(SupportWeapon d) => SupportPower(d, 1);

    /// <summary>
    /// Picks the sentence from the viewed drone: sp7's modules are said to come from boxes, the
    /// others' are offered for sale.
    /// </summary>
    public void ShowNotEnoughPieceSp()
    {
        LabelText.SetText(TxtNotEnoughPiece, m_SupportChoosing == SupportWeapon.sp7
            ? "You don't have enough module. Open box to get Vidavodura's module?"
            : "You don't have enough module to upgrade. Do you want to buy more?");
        m_DialogNotEnoughPiece?.SetActive(true);
    }

    /// <summary>The coin upgrade of the viewed drone; coins are taken only when a coin level of an owned drone applies.</summary>
    public void OnUseCoinToUpgradeSupport()
    {
        Click();
        var d = m_SupportChoosing;
        if (Record is not { } r || !IsDrone(d) || !r.m_ListMySupportWeapon.Contains(d)) return;
        int level = r.GetSupportLevel(d);
        // No price means the last level is reached. Star levels are left to
        // OnUsePieceToUpgradeSupport, so a level can be raised by only one of the two handlers.
        if (SupportUpgradePrice(d, level) is not { } price || IsStarLevel(level)) return;
        if (!r.SpendGold(price))
        {
            m_DialogNotEnoughCoin?.SetActive(true);
            return;
        }
        AudioPlay.audioPlay?.AudioUpgradeSucces();
        RestartEffect(m_EffectUpgradeSupport);
        SetSupportLevel(r, d, level + 1);
        StockMath.Add(ref r.m_TotalUpgradeSupportDaily, 1);
        r.Save();
        // Reads the new level back and can swap the buttons: going from 9 to 10 hides the coin
        // upgrade and shows the star-up.
        ShowInfoSupport(d);
        SetLabel();
    }

    /// <summary>
    /// Raises the drone past a star level for modules. It takes the need from SupportUpgradePrice,
    /// not from m_AmountPieceToUpgradeSupport, and mirrors the coin upgrade with the star test
    /// reversed.
    /// </summary>
    public void OnUsePieceToUpgradeSupport()
    {
        Click();
        var d = m_SupportChoosing;
        if (Record is not { } r || !IsDrone(d) || !r.m_ListMySupportWeapon.Contains(d)) return;
        int level = r.GetSupportLevel(d);
        if (SupportUpgradePrice(d, level) is not { } need || !IsStarLevel(level)) return;
        if (r.GetSupportModules(d) < need)
        {
            ShowNotEnoughPieceSp();
            return;
        }
        RestartEffect(m_EffectUpgradeSupport);
        AudioPlay.audioPlay?.AudioUpgradeSucces();
        // Subtracts without a floor of its own, so it depends on the stock check above. Modules
        // and level change before the single Save, which keeps the payment and its result
        // together.
        TakeSupportModules(r, d, need);
        SetSupportLevel(r, d, level + 1);
        StockMath.Add(ref r.m_TotalUpgradeSupportDaily, 1);
        r.Save();
        ShowInfoSupport(d);
    }

    /// <summary>
    /// Puts the viewed drone into play if it is owned. The button caption, slot marks and badge
    /// depend on CurrentSupport, so they are refreshed after the change.
    /// </summary>
    public void OnSelectSupport()
    {
        var d = m_SupportChoosing;
        if (Record is not { } r || !r.m_ListMySupportWeapon.Contains(d)) return;
        SelectSupport(r, d);
        r.Save();
        SetButtonSelectSupport(d);
        ShowEffectSelected();
        SetNotificationUpgradeSupport();
    }

    /// <summary>
    /// Puts NONE into play whichever drone is viewed. The panel keeps showing the viewed drone,
    /// whose button turns back to "Select".
    /// </summary>
    public void OnUnSelectSupport()
    {
        if (Record is not { } r) return;
        SelectSupport(r, SupportWeapon.NONE);
        r.Save();
        SetButtonSelectSupport(m_SupportChoosing);
        ShowEffectSelected();
        SetNotificationUpgradeSupport();
    }

    // The choice is kept in the record too, so the next run starts with the same drone.
    private static void SelectSupport(DataUser r, SupportWeapon d)
    {
        // Sets the live choice and the record's copy together but does not save; the callers do
        // that.
        GameController.CurrentSupport = d;
        r.m_Support = d;
    }

    /// <summary>
    /// Writes the level to the drone's own record field without checking the range. A value outside
    /// sp1 to sp7 changes nothing.
    /// </summary>
    private static void SetSupportLevel(DataUser r, SupportWeapon d, int level)
    {
        switch (d)
        {
            case SupportWeapon.sp1: r.m_LevelCanonWeapon = level; break;
            case SupportWeapon.sp2: r.m_LevelDoubleCanon = level; break;
            case SupportWeapon.sp3: r.m_LevelBomberShooter = level; break;
            case SupportWeapon.sp4: r.m_LevelMissile = level; break;
            case SupportWeapon.sp5: r.m_LevelDoubleMissile = level; break;
            case SupportWeapon.sp6: r.m_LevelDefence = level; break;
            case SupportWeapon.sp7: r.m_LevelShield = level; break;
        }
    }

    /// <summary>
    /// Callers must have compared the stock with n first, as nothing here stops a negative count.
    /// </summary>
    private static void TakeSupportModules(DataUser r, SupportWeapon d, int n)
    {
        switch (d)
        {
            case SupportWeapon.sp1: r.m_ModuleSupport1 -= n; break;
            case SupportWeapon.sp2: r.m_ModuleSupport2 -= n; break;
            case SupportWeapon.sp3: r.m_ModuleSupport3 -= n; break;
            case SupportWeapon.sp4: r.m_ModuleSupport4 -= n; break;
            case SupportWeapon.sp5: r.m_ModuleSupport5 -= n; break;
            case SupportWeapon.sp6: r.m_ModuleSupport6 -= n; break;
            case SupportWeapon.sp7: r.m_ModuleSupport7 -= n; break;
        }
    }
}
