/*
 * Runs the offer tab: which packs are listed today, their detail panels, and the claim buttons
 * after a purchase. SortPack asks OfferLayout for the rows, places them and starts the countdown,
 * which TimeBoxPack then keeps going by scheduling itself each second. OnClosePack reads
 * requestOffer and cancelBuyMoney, set when a payment fell short, to decide whether the player
 * goes on to the money tab. Claims change panels and tabs but add nothing to the player's record.
 */
using System.Globalization;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Shop;

public sealed partial class ShopIAP
{
    public SceneObject? m_PanelNotEnoughCoin;

    /// <summary>
    /// One cached delegate for both Invoke and CancelInvoke, so the pending call can be found
    /// again. Null means no countdown has been scheduled yet.
    /// </summary>
    private Action? countdown;

    private DayOfWeek Today => Engine.WallClock.Now.DayOfWeek;

    /// <summary>Lays out today's offer rows; restarts the day's box-pack countdown where the day has one.</summary>
    public void SortPack()
    {
        bool starter = Prefs.HasKey(StarterPackKey), small = Prefs.HasKey(SmallBoxPackKey);
        var rows = OfferLayout.Rows(Today, starter, small);
        // The rows differ by day and by purchases, so the whole list is hidden first and today's
        // rows are switched back on.
        for (int i = 0; i < m_RTPacks.Length; i++) m_RTPacks[i]?.Object.SetActive(false);
        for (int i = 0; i < rows.Count; i++)
        {
            if (m_RTPacks[(int)rows[i]] is not { } rt) continue;
            rt.Object.SetActive(true);
            // The position follows the index in today's list, not the pack's number, so listed
            // packs close up without gaps for the unlisted ones.
            rt.AnchoredPosition = new Vector2(0f, OfferLayout.RowY(i));
        }
        if (m_RTContentPack is { } content) content.SizeDelta = new Vector2(content.SizeDelta.X, OfferLayout.ContentHeight(rows.Count));
        // One countdown chain: a new layout replaces the running one.
        if (countdown is not null) CancelInvoke(countdown);
        // Now writes the countdown at once, AfterOneSecond leaves the first write to the scheduled
        // call, and any other value leaves the countdown stopped.
        switch (OfferLayout.Countdown(Today, starter, small))
        {
            case CountdownStart.Now: TimeBoxPack(); break;
            case CountdownStart.AfterOneSecond: Invoke(countdown ??= TimeBoxPack, 1f); break;
        }
    }

    public void TimeBoxPack()
    {
        // Ends the chain when the store is hidden, since nothing is scheduled past this point;
        // SortPack starts it again.
        if (!Object.ActiveInHierarchy) return;
        WriteCountdown();
        // Drops a call that is already pending, so calling this method directly doesn't leave two
        // chains running.
        CancelInvoke(countdown ??= TimeBoxPack);
        Invoke(countdown ??= TimeBoxPack, 1f);
    }

    /// <summary>
    /// This opener and the super supply one also serve ShowShortageOffer, so they can be reached
    /// without a tap on an offer row.
    /// </summary>
    public void OnStarterPack() => OpenPack(OfferPack.StarterPack, m_PanelBuy);
    public void OnDailyGemPack() => OpenPack(OfferPack.DailyGemPack, m_PanelBuy);
    public void OnPremiumBoxPack() => OpenPack(OfferPack.PremiumBoxPack, m_PanelBuy);
    public void OnSmallBoxPack() => OpenPack(OfferPack.SmallBoxPack, m_PanelBuy);
    public void OnBigBoxPack() => OpenPack(OfferPack.BigBoxPack, m_PanelBuy);
    public void OnPowerPack() => OpenPack(OfferPack.PowerPack, m_PanelBuy);
    public void OnSuperSupplyPack() => OpenPack(OfferPack.SuperSupplyPack, m_PanelBuy);
    public void OnSupplyPack() => OpenPack(OfferPack.SupplyPack, m_PanelBuy);
    public void OnSpecialBox() => OpenPack(OfferPack.SpecialBox, m_PanelBuy);

    /// <summary>Closes a pack's detail panel; the starter and super supply offers reached from a shortage lead on to the money tab.</summary>
    public void OnClosePack(OfferPack p)
    {
        AudioPlay.audioPlay?.AudioClickButton();
        m_PanelBuy?.SetActive(true);
        m_PanelPacks[(int)p]?.SetActive(false);
        // The "or" belongs to the pattern, so both flags are tested for either pack. Coming from
        // OnShopMoney, cancelBuyMoney is false and the money tab follows; coming from a closed
        // not-enough panel it is true and the player stays on the list.
        if (p is OfferPack.StarterPack or OfferPack.SuperSupplyPack && requestOffer && !cancelBuyMoney)
        {
            m_Tab = TabShopIAP.MONEY;
            ShowTab();
        }
    }

    /// <summary>
    /// A gem shortage on a pack must not lead to an offer, so a mark left by an earlier module
    /// purchase is cleared.
    /// </summary>
    protected override void OnNotEnoughGems() => requestOffer = false;

    /// <summary>
    /// A claim button of an opened-pack panel. The pack was granted when paid; the claim only returns to the list,
    /// choosing the box tab for an open-box claim.
    /// </summary>
    public void OnClaimPack(OfferPack p, bool openBox)
    {
        AudioPlay.audioPlay?.AudioClickButton();
        m_PanelBuy?.SetActive(true);
        SetLabel();
        m_PanelOpenPacks[(int)p]?.SetActive(false);
        bool boxes = p is OfferPack.PremiumBoxPack or OfferPack.SmallBoxPack or OfferPack.BigBoxPack or OfferPack.SuperSupplyPack or OfferPack.SpecialBox;
        // The premium, small and big box packs choose a tab on either claim: box when opening,
        // offer when not. Super supply and special box move to the box tab when opening and
        // otherwise leave the current tab alone.
        if (boxes && (openBox || p is OfferPack.PremiumBoxPack or OfferPack.SmallBoxPack or OfferPack.BigBoxPack))
        {
            m_Tab = openBox ? TabShopIAP.BOX : TabShopIAP.OFFER;
            ShowTab();
        }
        // The starter and small box keys are inputs to the layout, so the rows are worked out
        // again after these two packs.
        if (p is OfferPack.StarterPack or OfferPack.SmallBoxPack) SortPack();
    }

    /// <summary>
    /// Button handlers without parameters. Packs that contain boxes have two, one that goes on to
    /// the box tab and one that doesn't.
    /// </summary>
    public void OnClaimStarterPack() => OnClaimPack(OfferPack.StarterPack, false);
    public void OnClaimDailyGemPack() => OnClaimPack(OfferPack.DailyGemPack, false);
    public void OnClaimPremiumBoxPackOpenBox() => OnClaimPack(OfferPack.PremiumBoxPack, true);
    public void OnClaimPremiumBoxPackNoOpenBox() => OnClaimPack(OfferPack.PremiumBoxPack, false);
    public void OnClaimSmallBoxPackOpenBox() => OnClaimPack(OfferPack.SmallBoxPack, true);
    public void OnClaimSmallBoxPackNoOpenBox() => OnClaimPack(OfferPack.SmallBoxPack, false);
    public void OnClaimBigBoxPackOpenBox() => OnClaimPack(OfferPack.BigBoxPack, true);
    public void OnClaimBigBoxPackNoOpenBox() => OnClaimPack(OfferPack.BigBoxPack, false);
    public void OnClaimPowerPack() => OnClaimPack(OfferPack.PowerPack, false);
    public void OnClaimSuperSupplyPackOpenBox() => OnClaimPack(OfferPack.SuperSupplyPack, true);
    public void OnClaimSuperSupplyPackNotOpenBox() => OnClaimPack(OfferPack.SuperSupplyPack, false);
    public void OnClaimSupplyPack() => OnClaimPack(OfferPack.SupplyPack, false);
    public void OnClaimSpecialBoxOpenbox() => OnClaimPack(OfferPack.SpecialBox, true);
    public void OnClaimSpecialBoxNotOpenbox() => OnClaimPack(OfferPack.SpecialBox, false);

    /// <summary>
    /// Brings the shown balances up to date once a pack's contents have been added.
    /// </summary>
    protected override void AfterGrant() => SetLabel();

    protected override bool WritesDailyGemKey => false;
}
