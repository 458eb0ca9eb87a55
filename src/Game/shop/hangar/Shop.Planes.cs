/*
 * Runs the aircraft side of the hangar: viewing, buying, upgrading and selecting. ShowInfoPlane is
 * the centre; it stores the viewed aircraft in m_CurrentPlaneChoose, and the button handlers act
 * on that field rather than on a parameter. The handlers check ownership and price against the
 * player's record, take the payment, change the record, save it, and call ShowInfoPlane again to
 * redraw. The viewed aircraft is distinct from the one in play, which m_PlaneChoosing,
 * GameController.m_CurrentPlane and the record hold and OnSelectPlane changes. Kinds 1 to 4 can be
 * owned, while 5 and 6 are shown only as coming soon.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using static Swarmbreaker.Game.Shop.ShopCatalog;

namespace Swarmbreaker.Game.Shop;

public sealed partial class Shop
{
    /// <summary>
    /// Each slot compares its own number with m_CurrentPlaneChoose and m_PlaneChoosing, so both
    /// fields must be up to date before this is called.
    /// </summary>
    private void RefreshPlaneSlots()
    {
        foreach (var slot in m_ListPlaneShop)
        {
            slot.CheckUnlock();
            slot.CheckCurrentPlane();
            slot.CheckPlaneChoose();
        }
    }

    /// <summary>
    /// Brings the view back to the aircraft in play, whichever one was being looked at.
    /// </summary>
    public void GetInfoCurrentPlane() => ShowInfoPlane(GameController.m_CurrentPlane);

    /// <summary>Views an aircraft: its name, level, power, stars, module progress and the buttons it allows now.</summary>
    public void ShowInfoPlane(int currentPlane)
    {
        // Stored before anything else, even when there is no record, because the slots,
        // SetNotUnlock and the button handlers read the viewed aircraft from here.
        m_CurrentPlaneChoose = currentPlane;
        if (Record is not { } r) return;
        // The buying and ownership checks call Contains and Add on this list, so it is created
        // here when the record has none.
        r.m_ListMyAircraft ??= new List<int>();
        bool owned = currentPlane == 1 || r.m_ListMyAircraft.Contains(currentPlane);
        bool chosen = currentPlane == m_PlaneChoosing;
        Show(m_GameobjectSelected?.Transform, chosen && owned);
        Show(m_ButtonSelectPlane, !chosen && owned);
        RefreshPlaneSlots();
        if (currentPlane is >= 1 and <= 4) SelectedPlane?.DisplayPlane(currentPlane, r.GetPlaneLevel(currentPlane));
        SelectedPlane?.Object.SetActive(currentPlane is >= 1 and <= 4);
        // The flat picture stands in when there is no rig or the kind lies outside 1 to 4;
        // otherwise the rig is shown and the picture hidden.
        m_ImagePlane?.Object.SetActive(SelectedPlane is null || currentPlane is < 1 or > 4);
        if (m_ImagePlane is not null) m_ImagePlane.SpriteName = currentPlane is >= 1 and <= 4 ? "aircraft/plane" + currentPlane : "aircraft/plane_silhouette";
        if (currentPlane is >= 1 and <= 6)
        {
            LabelText.SetText(m_LableNamePlane, PlaneNames[currentPlane - 1]);
            LabelText.SetText(m_LableInfoPlane, PlaneInfos[currentPlane - 1]);
        }
        if (currentPlane is 5 or 6)
        {
            PlaneCommingSoon(true);
            HidePlaneButtons();
        }
        else if (currentPlane is >= 1 and <= 4)
        {
            int level = r.GetPlaneLevel(currentPlane);
            PlaneCommingSoon(false);
            // An aircraft not yet owned is shown as new, with one star and its level 1 power,
            // whatever level the record gives.
            ShowStar(owned ? Stars(level) : 1);
            SetPricePieceUpgradePlane(level, currentPlane);
            if (owned)
            {
                ShowPlaneProgress(currentPlane, level);
                SetUnlock();
                SetUpgradeButtonsPlane(currentPlane, level);
            }
            else
            {
                ShowProgressPlaneMax(1, Damage(currentPlane, 1));
                // Aircraft 4 gets 0 for both prices, which SetNotUnlock ignores because it shows
                // the module price for that one.
                int coin = currentPlane == 2 ? m_PriceHeavyPlaneByCoin : currentPlane == 3 ? m_PriceForcePlaneByCoin : 0;
                int gem = currentPlane == 2 ? m_PriceHeavyPlaneByDiamond : currentPlane == 3 ? m_PriceForcePlaneByDiamond : 0;
                SetNotUnlock(coin, gem);
            }
        }
        SetNotificationUpgradeAircraft();
    }

    /// <summary>
    /// Gives 0 when the aircraft list is absent or the number falls outside it, so the labels can
    /// still be filled. The list is zero-based: aircraft 1 is element 0.
    /// </summary>
    private int Damage(int plane, int level)
    {
        var infos = Gc?.m_ListPlaneInfo;
        return infos is not null && plane >= 1 && plane <= infos.Count ? infos[plane - 1].GetDamage(level, Engine.Log) : 0;
    }

    /// <summary>
    /// The gain to the next level is shown only while the damage table reaches beyond this level.
    /// With 50 entries, level 49 shows the gain to 50, and level 50 shows its power alone. An
    /// absent aircraft list counts as an empty table. The caller must pass a plane of at least 1,
    /// since only the upper bound is tested here.
    /// </summary>
    private void ShowPlaneProgress(int plane, int level)
    {
        var infos = Gc?.m_ListPlaneInfo;
        int count = infos is not null && plane <= infos.Count ? infos[plane - 1].m_Damages.Count : 0;
        if (level < count) ShowProgressPlane(level, Damage(plane, level), Damage(plane, level + 1));
        else ShowProgressPlaneMax(level, Damage(plane, level));
    }

    /// <summary>
    /// Lights the first stars and blackens the rest: 2 lights elements 0 and 1, 0 lights none, and
    /// a number above the array's length lights them all.
    /// </summary>
    public void ShowStar(int star)
    {
        for (int i = 0; i < m_ImageStars.Length; i++) m_ImageStars[i].Color = i < star ? Color.White : Color.Black;
    }

    /// <summary>
    /// The second figure is the gain, not the next total: damages of 120 and 135 read "Power: 120 +
    /// 15".
    /// </summary>
    public void ShowProgressPlane(int level, int damage, int nextDamage)
    {
        LabelText.SetText(m_LableLevelPlane, "Level: " + level);
        LabelText.SetText(m_LableDamagePlane, "Power: " + damage + " + " + (nextDamage - damage));
    }

    public void ShowProgressPlaneMax(int level, int damage)
    {
        LabelText.SetText(m_LableLevelPlane, "Level: " + level);
        LabelText.SetText(m_LableDamagePlane, "Power: " + damage);
    }

    /// <summary>
    /// Hides only the buying buttons; ShowInfoPlane calls SetUpgradeButtonsPlane next to choose
    /// between the two upgrade buttons.
    /// </summary>
    public void SetUnlock()
    {
        LabelText.SetText(m_LableUpgradeorUnlockPlane, "Upgrade");
        Show(m_ButtonBuyPlaneByCoin, false);
        Show(m_ButtonBuyPlaneByDiamond, false);
        Show(m_ButtonBuyPlaneByPiece, false);
    }

    /// <summary>
    /// Chooses the way of buying by m_CurrentPlaneChoose, so that must already name the aircraft
    /// the prices belong to. Aircraft 4 offers only the module button, the others coins and gems.
    /// Upgrading and selecting are hidden, as both require ownership.
    /// </summary>
    public void SetNotUnlock(int priceCoin, int priceDiamond)
    {
        LabelText.SetText(m_LableUpgradeorUnlockPlane, "Unlock");
        bool byModules = m_CurrentPlaneChoose == 4;
        Show(m_ButtonBuyPlaneByCoin, !byModules);
        Show(m_ButtonBuyPlaneByDiamond, !byModules);
        Show(m_ButtonBuyPlaneByPiece, byModules);
        if (byModules) LabelText.SetText(m_LableAmountPieceBuyLazerPlane, m_AmountPieceToBuyLazerPlane);
        else
        {
            LabelText.SetText(m_LablePriceBuyPlaneByCoin, priceCoin);
            LabelText.SetText(m_LablePriceBuyPlaneByDiamond, priceDiamond);
        }
        Show(m_ButtonUpgradePlaneByCoin, false);
        Show(m_ButtonUpgradePlaneByPiece, false);
        Show(m_ButtonSelectPlane, false);
        Show(m_GameobjectSelected?.Transform, false);
    }

    /// <summary>
    /// Neither SetUnlock nor SetNotUnlock runs for a coming-soon aircraft, so without this the
    /// buttons of the aircraft viewed before would stay on screen.
    /// </summary>
    private void HidePlaneButtons()
    {
        Show(m_ButtonBuyPlaneByCoin, false);
        Show(m_ButtonBuyPlaneByDiamond, false);
        Show(m_ButtonBuyPlaneByPiece, false);
        Show(m_ButtonUpgradePlaneByCoin, false);
        Show(m_ButtonUpgradePlaneByPiece, false);
        Show(m_ButtonSelectPlane, false);
        Show(m_GameobjectSelected?.Transform, false);
    }

    /// <summary>
    /// Only the coming-soon case sets the caption here; for the other aircraft SetUnlock or
    /// SetNotUnlock writes it afterwards.
    /// </summary>
    public void PlaneCommingSoon(bool active)
    {
        GOPlaneCommingSoon?.SetActive(active);
        GOPlaneAvailabe?.SetActive(!active);
        if (active) LabelText.SetText(m_LableUpgradeorUnlockPlane, "Unlock");
        Show(m_LableLevelPlane, !active);
        Show(m_LableDamagePlane, !active);
    }

    /// <summary>The module progress of the aircraft shown: always its own stock and the need of its own band.</summary>
    public void SetPricePieceUpgradePlane(int level, int currentAircraft)
    {
        int stock = Record?.GetAircraftModules(currentAircraft) ?? 0;
        // Levels above 40 are held to the band of 40, and their label drops the need. With a stock
        // of 12 and a need of 30, a level up to 40 reads "12/30" and level 41 reads "12".
        m_AmountPieceToUpgradePlane = ModulesForBand(Math.Min(level, 40));
        Interactable(m_ButtonUpgradePlaneByPiece, level < MaxLevel);
        LabelText.SetText(m_LablePiecePlane, level > 40 ? stock.ToString(System.Globalization.CultureInfo.InvariantCulture) : stock + "/" + m_AmountPieceToUpgradePlane);
    }

    /// <summary>
    /// The price grows in a straight line from priceStart at level 1, by delta a level. At MaxLevel
    /// the button is disabled, and the price field and label keep their last values.
    /// </summary>
    public void SetPriceCoinUpgradePlane(int priceStart, int level, int delta)
    {
        bool open = level < MaxLevel;
        Interactable(m_ButtonUpgradePlaneByCoin, open);
        if (!open) return;
        m_PriceCoinUpradePlane = priceStart + delta * (level - 1);
        LabelText.SetText(m_LablePriceUpgradePlaneByCoin, m_PriceCoinUpradePlane);
    }

    /// <summary>
    /// A level is paid for either with modules or with coins, so exactly one of the two buttons is
    /// shown.
    /// </summary>
    private void SetUpgradeButtonsPlane(int plane, int level)
    {
        bool star = IsStarLevel(level);
        Show(m_ButtonUpgradePlaneByCoin, !star);
        Show(m_ButtonUpgradePlaneByPiece, star);
        if (star) return;
        int price = DataUser.GetPlaneUpgradePrice(plane, level);
        int step = plane switch { 1 => 50, 2 => 100, 3 => 200, _ => 300 };
        // The start price is worked back from the real one, so that SetPriceCoinUpgradePlane adds
        // the same amount again and ends at the exact price. At level 5 with a step of 100, it is
        // passed price − 400 and adds 400.
        SetPriceCoinUpgradePlane(price - step * (level - 1), level, step);
    }

    /// <summary>The aircraft badge: the aircraft in play can be upgraded now. Never shown at the last level.</summary>
    public void SetNotificationUpgradeAircraft()
    {
        // Looks at the aircraft in play, not the viewed one; with no record the badge is hidden.
        m_GameObjectNotificationUpgradeAircraft?.SetActive(Record?.PlaneUpgradable(GameController.m_CurrentPlane) == true);
    }

    public void OnBuyPlaneByCoin()
    {
        Click();
        BuyPlane(byGems: false);
    }

    public void OnBuyPlaneByDiamond()
    {
        Click();
        BuyPlane(byGems: true);
    }

    /// <summary>
    /// Buys the viewed aircraft 2 or 3; also the coin dialog's early unlock with gems, which counts and shows like
    /// any purchase, so the collecting achievements see it.
    /// </summary>
    internal void BuyPlane(bool byGems)
    {
        // Aircraft 1 needs no purchase and 4 is sold for modules, so only 2 and 3 pass; one
        // already owned is not charged again.
        int plane = m_CurrentPlaneChoose;
        if (Record is { } r && plane is 2 or 3 && !r.m_ListMyAircraft.Contains(plane))
        {
            int price = byGems
                ? plane == 2 ? m_PriceHeavyPlaneByDiamond : m_PriceForcePlaneByDiamond
                : plane == 2 ? m_PriceHeavyPlaneByCoin : m_PriceForcePlaneByCoin;
            bool paid = byGems ? r.SpendGem(price) : r.SpendGold(price);
            if (!paid) (byGems ? m_DialogBuyPlaneByDiamond : m_DialogBuyPlaneByCoin)?.SetActive(true);
            else
            {
                // The aircraft joins the list before ShowInfoPlane runs, which would otherwise
                // still draw it as locked.
                r.m_ListMyAircraft.Add(plane);
                StockMath.Add(ref r.m_TotalPlane, 1);
                r.Save();
                SetLabel();
                ShowInfoPlane(plane);
                ShowBuySuccess("aircraft/plane" + plane, PlaneNames[plane - 1], "Power: " + Damage(plane, 1), "You've got a new Aircraft!");
            }
        }
        RefreshPlaneSlots();
    }

    public void OnBuyPlaneByPiece()
    {
        Click();
        // Only the module-bought aircraft is sold for modules, whichever aircraft is viewed.
        if (Record is { } r && m_CurrentPlaneChoose == 4 && !r.m_ListMyAircraft.Contains(4))
        {
            // A stock equal to the price is enough and leaves 0; a smaller one opens the dialog
            // and takes nothing.
            if (r.m_ModuleAircraft4 < m_AmountPieceToBuyLazerPlane) ShowNotEnoughPiecePlane();
            else
            {
                r.m_ModuleAircraft4 -= m_AmountPieceToBuyLazerPlane;
                r.m_ListMyAircraft.Add(4);
                StockMath.Add(ref r.m_TotalPlane, 1);
                r.Save();
                ShowInfoPlane(4);
                ShowBuySuccess("aircraft/plane4", PlaneNames[3], "Power: " + Damage(4, 1), "You've got a new Aircraft!");
            }
        }
        RefreshPlaneSlots();
    }

    private void ShowBuySuccess(string picture, string name, string power, string content)
    {
        // The panel shows what was bought, not a generic picture.
        if (m_ImageBuySuccess is not null) m_ImageBuySuccess.SpriteName = picture;
        AudioPlay.audioPlay?.AudioAircraftUnlock();
        m_PanelBuySuccess?.SetActive(true);
        LabelText.SetText(m_LableName, name);
        LabelText.SetText(m_LablePower, power);
        LabelText.SetText(m_LableContentBuySuccess, content);
    }

    public void OnCloseBuySuccess()
    {
        Click();
        m_PanelBuySuccess?.SetActive(false);
    }

    /// <summary>
    /// The text follows the viewed aircraft alone, so aircraft 4 gets the box text whether the
    /// modules were wanted for buying or for a star level.
    /// </summary>
    public void ShowNotEnoughPiecePlane()
    {
        LabelText.SetText(TxtNotEnoughPiece, m_CurrentPlaneChoose == 4
            ? "You don't have enough module. Open box to get Rurez Uvivode's module?"
            : "You don't have enough module to upgrade. Do you want to buy more?");
        m_DialogNotEnoughPiece?.SetActive(true);
    }

    /// <summary>The coin upgrade of the viewed aircraft, priced from the record at the moment it is pressed.</summary>
    public void OnUseCoinUpgradePlane()
    {
        Click();
        int plane = m_CurrentPlaneChoose;
        if (Record is not { } r || !OwnsPlane(r, plane)) return;
        int level = r.GetPlaneLevel(plane);
        // Only a coin level can be bought with coins; a maxed aircraft or a star level takes none.
        if (PlaneUpgradePrice(plane, level) is not { } price || IsStarLevel(level)) return;
        if (!r.SpendGold(price))
        {
            m_DialogNotEnoughCoin?.SetActive(true);
            return;
        }
        AudioPlay.audioPlay?.AudioUpgradeSucces();
        RestartEffect(m_EffectUpgradePlane);
        RaisePlaneLevel(r, plane, level);
        SetLabel();
    }

    public void OnUsePieceUpgradePlane()
    {
        Click();
        int plane = m_CurrentPlaneChoose;
        if (Record is not { } r || !OwnsPlane(r, plane)) return;
        int level = r.GetPlaneLevel(plane);
        // At a star level the number returned is a count of modules, not coins. Other levels, and
        // those with no price, stop here.
        if (PlaneUpgradePrice(plane, level) is not { } need || !IsStarLevel(level)) return;
        if (r.GetAircraftModules(plane) < need)
        {
            ShowNotEnoughPiecePlane();
            return;
        }
        RestartEffect(m_EffectUpgradePlane);
        AudioPlay.audioPlay?.AudioUpgradeSucces();
        // The stock was checked against the need above, as TakeAircraftModules subtracts without a
        // test of its own. The level must rise before the star-up panel opens, because the panel
        // reads the new level from the record.
        TakeAircraftModules(r, plane, need);
        RaisePlaneLevel(r, plane, level);
        AnimationPanelUsePieceUpgradeSuccess();
    }

    /// <summary>One level up, paid for: the flying aircraft follows, the daily count rises, saved and shown.</summary>
    private void RaisePlaneLevel(DataUser r, int plane, int level)
    {
        // The level passed in is the one before the upgrade, and the plane must have passed
        // OwnsPlane, which guarantees that this index exists.
        r.m_ListDataPlane[plane - 1].m_Level = level + 1;
        // The controller keeps its own copy of the level in play, so it changes only when the
        // upgraded aircraft is the one in play.
        if (Gc is { } gc && plane == GameController.m_CurrentPlane) gc.m_LevelPlane = level + 1;
        StockMath.Add(ref r.m_TotalUpgradePlaneDaily, 1);
        r.Save();
        ShowInfoPlane(plane);
    }

    /// <summary>
    /// Also guards the list index used by the upgrades: the number must be 1 to 4 and have an entry
    /// in m_ListDataPlane. Aircraft 1 counts as owned without being in the list.
    /// </summary>
    private static bool OwnsPlane(DataUser r, int plane) =>
        plane is >= 1 and <= 4 && plane <= r.m_ListDataPlane.Count && (plane == 1 || r.m_ListMyAircraft.Contains(plane));

    private static void TakeAircraftModules(DataUser r, int plane, int n)
    {
        switch (plane)
        {
            case 1: r.m_ModuleAircraft1 -= n; break;
            case 2: r.m_ModuleAircraft2 -= n; break;
            case 3: r.m_ModuleAircraft3 -= n; break;
            case 4: r.m_ModuleAircraft4 -= n; break;
        }
    }

    /// <summary>
    /// Switching an object on has no effect while it is already on, so it goes off first and the
    /// effect of a quick second upgrade starts afresh.
    /// </summary>
    private static void RestartEffect(SceneObject? effect)
    {
        effect?.SetActive(false);
        effect?.SetActive(true);
    }

    /// <summary>Selects the viewed aircraft for play: the controller's and the record's choice, saved.</summary>
    public void OnSelectPlane()
    {
        if (Record is not { } r || !OwnsPlane(r, m_CurrentPlaneChoose)) return;
        // The choice is written to the shop, the controller and the record together. The slots
        // draw their tick from the first and the upgrade badge reads the second, so both refreshes
        // come after.
        m_PlaneChoosing = m_CurrentPlaneChoose;
        GameController.m_CurrentPlane = m_CurrentPlaneChoose;
        r.m_CurrentPlane = m_CurrentPlaneChoose;
        if (Gc is { } gc) gc.m_LevelPlane = r.GetPlaneLevel(m_CurrentPlaneChoose);
        r.Save();
        RefreshPlaneSlots();
        Show(m_ButtonSelectPlane, false);
        Show(m_GameobjectSelected?.Transform, true);
        SetNotificationUpgradeAircraft();
    }

    /// <summary>
    /// The star-up panel: the aircraft before and after in the skins of the two bands, its new level and power, and
    /// the stars it had; the panel's animation then plays the show.
    /// </summary>
    public void AnimationPanelUsePieceUpgradeSuccess()
    {
        // Switched off first, so that the panel's animation starts again from its beginning.
        m_PanelUsePieceUpgradeSuccess?.SetActive(false);
        m_PanelUsePieceUpgradeSuccess?.SetActive(true);
        // Puts the views back to their starting state, since the previous show left the after
        // view, the name panel and the close button on.
        ResetStarUpShow();
        int plane = m_CurrentPlaneChoose;
        if (Record is not { } r || plane is < 1 or > 4) return;
        int level = r.GetPlaneLevel(plane);
        LabelText.SetText(m_LableNameUpdateStar, PlaneNames[plane - 1]);
        LabelText.SetText(m_LableLevelPanelUpdateStar, "Level: " + level);
        LabelText.SetText(m_LablePowerPanelUpdateStar, "Power: " + Damage(plane, level));
        if (level > 50) return;
        // The level is already the new one, so this counts the stars held before the upgrade.
        // Reaching 21 gives 1: m_ImgStar2 is white, the other two are black, and the skins go from
        // lv2 to lv3. Reaching 41 gives 3, with lv4 and lv5.
        int white = level <= 20 ? 0 : level <= 30 ? 1 : level <= 40 ? 2 : 3;
        Image?[] stars = [m_ImgStar2, m_ImgStar3, m_ImgStar4];
        for (int i = 0; i < stars.Length; i++)
            if (stars[i] is { } img) img.Color = i < white ? Color.White : Color.Black;
        DressStarUp(plane, "lv" + (white + 1), "lv" + (white + 2));
    }

    public void OnCloseStarUp()
    {
        Click();
        m_PanelUsePieceUpgradeSuccess?.SetActive(false);
    }
}
