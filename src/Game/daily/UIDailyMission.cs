/*
 * Runs one daily mission's row: it draws the state held in the player record, sends the player to
 * where the mission is done, and pays the claim. UIDailyMissionController creates the row and
 * fills in its mission, gift and amount, which DrawState then reads together with the mission's
 * DailyMissionTable entry. The ad mission takes its own path, resting on the record's watched flag
 * as well as the passed list. Both kinds end in OnGetGift, which checks the record again before
 * paying.
 */
using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Shop;
using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Game.Daily;

/// <summary>One daily mission's row: waiting (with a way to go and do it), ready to claim, or claimed.</summary>
public sealed class UIDailyMission : Component
{
    public TypeDailyMission m_DailyMission;
    public TypeGift m_TypeGift;
    public int m_Amount;
    public SceneObject? m_GameObjectButtonGet;
    public SceneObject? m_GameObjectButtonGo;
    public SceneObject? m_GameObjectComplete;
    public SceneObject? m_GameObjectBlack;
    public Label? m_LableProgress;
    public Label? m_LableContent;
    public Image? m_ImageReward;
    public Label? m_LableAmountReward;
    public string? m_SpriteCoin;
    public string? m_SpriteDiamond;
    public Button? m_buttonGo;
    public string? m_SpriteButtonGreen;
    /// <summary>
    /// These two and m_PanelReward belong to the screen's shared reward panel and are handed over
    /// by UIDailyMissionController; m_ImageReward and m_LableAmountReward are the ones DrawState
    /// fills for the row.
    /// </summary>
    public Image? m_ImageRewardPanelReward;
    public Label? m_LableAmountRewardPanelReward;
    public SceneObject? m_PanelReward;

    private static DataUser? Record => GameController.instance?.m_DataUser;

    /// <summary>
    /// Drawing depends on the mission, gift and amount that the controller assigns after
    /// instantiating the row, so those must be set before this runs.
    /// </summary>
    protected override void Start() => DrawState();

    /// <summary>Shows the reward and the row's state from the record.</summary>
    public void DrawState()
    {
        if (Record is not { } record) return;
        if (m_ImageReward is not null) m_ImageReward.SpriteName = m_TypeGift == TypeGift.DIAMOND ? m_SpriteDiamond : m_SpriteCoin;
        if (m_LableAmountReward is not null) m_LableAmountReward.Text = m_Amount.ToString(CultureInfo.InvariantCulture);
        var row = DailyMissionTable.Find(m_DailyMission);
        bool claimed = record.m_ListDailyMissionPassed.Contains(m_DailyMission);
        if (m_DailyMission == TypeDailyMission.WatchVideoAds)
        {
            // For the ad mission the passed list alone does not mean paid: listed with
            // m_WatchAdsDaily still set is ready to claim, listed with the flag cleared is
            // claimed.
            if (claimed)
            {
                if (record.m_WatchAdsDaily) SetCurrent();
                else SetComplete();
            }
            else
            {
                SetWait();
                BindGo(OnGoToAds);
                if (m_buttonGo is not null)
                {
                    if (m_buttonGo.GetComponentInChildren<Label>(includeInactive: true) is { } caption) caption.Text = "Watch ad";
                    if (m_buttonGo.GetComponent<Image>() is { } image) image.SpriteName = m_SpriteButtonGreen;
                }
            }
            SetProgress("");
            return;
        }
        // A mission without a table entry keeps whatever look it has, since there is no completion
        // test, target or progress to draw from.
        if (row is null) return;
        // A claimed mission counts as done without asking the table again, so its progress is
        // drawn as done too.
        bool done = claimed || row.Complete(record);
        if (claimed) SetComplete();
        else if (done) SetCurrent();
        else
        {
            SetWait();
            BindGo(GoTarget(row.Go));
        }
        SetProgress(row.Progress(record, done));
    }

    public void SetWait() => Look(black: false, complete: false, get: false, go: true);

    public void SetCurrent() => Look(black: false, complete: false, get: true, go: false);

    public void SetComplete() => Look(black: true, complete: true, get: false, go: false);

    /// <summary>
    /// Pays the row's gift at most once per ready state, then shows the reward panel, saves and has
    /// the controller refresh the currency labels. The checks read the record rather than the row's
    /// look, so a stale button pays nothing.
    /// </summary>
    public void OnGetGift()
    {
        if (Record is not { } record) return;
        bool ad = m_DailyMission == TypeDailyMission.WatchVideoAds;
        // One claim per mission and day: a ready ad mission has its watched flag set, others are done and not yet listed.
        if (ad)
        {
            if (!record.m_WatchAdsDaily) return;
        }
        else if (record.m_ListDailyMissionPassed.Contains(m_DailyMission) || DailyMissionTable.Find(m_DailyMission) is not { } row || !row.Complete(record))
        {
            return;
        }
        // Clearing the flag is what blocks a second ad claim, as the guard above tests only the
        // flag; for other missions the passed list does that job.
        if (ad) record.m_WatchAdsDaily = false;
        if (m_TypeGift == TypeGift.COIN) StockMath.Add(ref record.m_Coin, m_Amount);
        else if (m_TypeGift == TypeGift.DIAMOND) StockMath.Add(ref record.m_Diamond, m_Amount);
        SetPanelReward(m_TypeGift, m_Amount);
        SetComplete();
        m_PanelReward?.SetActive(true);
        AudioPlay.audioPlay?.AudioGetReward();
        // Added before Save so the payment and the claim are stored together;
        // UIDailyMissionController.isFinish also reads this list and stops counting the mission as
        // waiting.
        record.m_ListDailyMissionPassed.Add(m_DailyMission);
        record.Save();
        UIDailyMissionController.Instance?.SetLable();
    }

    /// <summary>
    /// Fills the shared panel, not the row; any gift other than coins or gems leaves its picture
    /// and amount unchanged.
    /// </summary>
    public void SetPanelReward(TypeGift typeGift, int amount)
    {
        if (typeGift is not (TypeGift.DIAMOND or TypeGift.COIN)) return;
        if (m_ImageRewardPanelReward is not null) m_ImageRewardPanelReward.SpriteName = typeGift == TypeGift.DIAMOND ? m_SpriteDiamond : m_SpriteCoin;
        if (m_LableAmountRewardPanelReward is not null) m_LableAmountRewardPanelReward.Text = amount.ToString(CultureInfo.InvariantCulture);
    }

    public void OnGoToAds()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        // Set before the video is requested, because OnAdsWatched names no reward kind when it
        // reports completion.
        GameController.AdsReward = AdsReward.DAILYMISSION;
        Kernel.Resolve<AdsManager>()?.ShowVideoAds(OnAdsWatched, new KelvoLogVideoRewarded());
    }

    public void OnGoToWorldmap()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        WorldMap.instance?.Open(3);
    }

    public void OnGoToUpgradePlane()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        // The tab is static state, chosen before the popup is shown so that it is already in place
        // when the shop opens; OnGoToUpgradeSupport and OnGoOpenBox keep the same order.
        Shop.Shop.m_Tab = TabShop.TABPLANES;
        UIManager.instance?.ShowPopup(Popups.POPUP_SHOP, false);
    }

    public void OnGoToUpgradeSupport()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        Shop.Shop.m_Tab = TabShop.TABSUPPORT;
        UIManager.instance?.ShowPopup(Popups.POPUP_SHOP, false);
    }

    public void OnGoOpenBox()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        ShopIAP.m_Tab = TabShopIAP.BOX;
        UIManager.instance?.ShowPopup(Popups.POPUP_SHOPIAP, false);
    }

    public void OnGoToSpin()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        UIManager.instance?.ShowPopup(Popups.POPUP_LUCKYSPINE, false);
    }

    // The video may end after this row was closed and destroyed: the record still takes the watch, the gone row is left alone.
    internal void OnAdsWatched()
    {
        GameController.instance?.VideoRewardCompleted();
        // This changes only the look; a claim still depends on m_WatchAdsDaily in the record.
        if (!IsDestroyed && Object.ActiveInHierarchy) SetCurrent();
    }

    /// <summary>
    /// Every value without its own arm goes to the world map, so a new DailyMissionGo value lands
    /// there until it gets an arm.
    /// </summary>
    private Action GoTarget(DailyMissionGo go) => go switch
    {
        DailyMissionGo.Ads => OnGoToAds,
        DailyMissionGo.UpgradePlane => OnGoToUpgradePlane,
        DailyMissionGo.UpgradeSupport => OnGoToUpgradeSupport,
        DailyMissionGo.OpenBox => OnGoOpenBox,
        DailyMissionGo.Spin => OnGoToSpin,
        _ => OnGoToWorldmap,
    };

    private void BindGo(Action action)
    {
        if (m_buttonGo is null) return;
        // DrawState can run more than once; without clearing, one tap would run every action bound
        // so far.
        m_buttonGo.OnClick.RemoveAllListeners();
        m_buttonGo.OnClick.Add(action);
    }

    private void SetProgress(string text)
    {
        if (m_LableProgress is not null) m_LableProgress.Text = text;
    }

    /// <summary>
    /// Sets all four objects on every call, so no part of the former state stays visible whichever
    /// order the states come in.
    /// </summary>
    private void Look(bool black, bool complete, bool get, bool go)
    {
        m_GameObjectBlack?.SetActive(black);
        m_GameObjectComplete?.SetActive(complete);
        m_GameObjectButtonGet?.SetActive(get);
        m_GameObjectButtonGo?.SetActive(go);
    }
}
