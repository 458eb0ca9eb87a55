/*
 * Shows one achievement's state from two lists in the player record and pays its reward. Enabling
 * the row picks the claimed, reached or waiting look; only the reached look binds the claim button
 * to OnGetGift. A claim pays coins or gems, moves the achievement from the current list to the
 * passed one, saves, and then has UIAchievementController redraw the currency labels.
 */
using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Daily;

/// <summary>One achievement's row: waiting, reached (with its claim button) or claimed.</summary>
public sealed class UIAchievement : Component
{
    public TypeGift m_TypeGift;
    public Achievement m_Achievement;
    public int m_Amount;
    public Button? m_GameObjectButtonGet;
    public SceneObject? m_GameObjectComplete;
    public Image? m_ImageReward;
    public Label? m_LableAmountReward;
    public string? m_SpriteCoin;
    public string? m_SpriteDiamond;
    public SceneObject? m_PanelReward;

    protected override void OnEnable()
    {
        if (GameController.instance?.m_DataUser is not { } record) return;
        // The passed list is tested first, so an achievement in both lists shows as claimed, which
        // matches the guard in OnGetGift.
        if (record.m_ListAchievementPassed.Contains(m_Achievement)) SetComplete();
        else if (record.m_ListAchivementCurrent.Contains(m_Achievement)) SetCurrent();
        else SetWait();
    }

    public void SetComplete()
    {
        m_GameObjectButtonGet?.Object.SetActive(false);
        m_GameObjectComplete?.SetActive(true);
    }

    public void SetCurrent()
    {
        if (m_GameObjectButtonGet is { } get)
        {
            // The row can be enabled many times; clearing first keeps a single OnGetGift binding
            // instead of adding one per showing.
            get.OnClick.RemoveAllListeners();
            get.OnClick.Add(OnGetGift);
            get.Object.SetActive(true);
        }
        m_GameObjectComplete?.SetActive(false);
    }

    public void SetWait()
    {
        m_GameObjectComplete?.SetActive(false);
        m_GameObjectButtonGet?.Object.SetActive(false);
    }

    /// <summary>
    /// Pays a reached achievement once and records it as claimed, also a row set up with a gift kind that pays
    /// nothing, so it cannot be claimed again.
    /// </summary>
    public void OnGetGift()
    {
        if (GameController.instance?.m_DataUser is not { } record) return;
        // The record decides, not the button's look: after a claim the achievement has left the
        // current list, so a second tap returns here unpaid.
        if (!record.m_ListAchivementCurrent.Contains(m_Achievement) || record.m_ListAchievementPassed.Contains(m_Achievement)) return;
        if (m_TypeGift == TypeGift.DIAMOND) StockMath.Add(ref record.m_Diamond, m_Amount);
        else if (m_TypeGift == TypeGift.COIN) StockMath.Add(ref record.m_Coin, m_Amount);
        else Engine.Log.Warning($"Achievement {m_Achievement}: gift kind {m_TypeGift} pays nothing; recorded as claimed.");
        // Both lists change before Save, so the payment and its claim mark go into the same save.
        record.m_ListAchievementPassed.Add(m_Achievement);
        record.m_ListAchivementCurrent.Remove(m_Achievement);
        record.Save();
        SetPanelReward(m_TypeGift, m_Amount);
        SetComplete();
        AudioPlay.audioPlay?.AudioGetReward();
        UIAchievementController.instance?.SetLable();
        m_PanelReward?.SetActive(true);
    }

    public void SetPanelReward(TypeGift typeGift, int amount)
    {
        if (typeGift is not (TypeGift.DIAMOND or TypeGift.COIN)) return;
        if (m_ImageReward is not null) m_ImageReward.SpriteName = typeGift == TypeGift.DIAMOND ? m_SpriteDiamond : m_SpriteCoin;
        if (m_LableAmountReward is not null) m_LableAmountReward.Text = amount.ToString(CultureInfo.InvariantCulture);
    }
}
