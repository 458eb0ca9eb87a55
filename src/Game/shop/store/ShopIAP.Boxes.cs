using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Game.Shop;

public sealed partial class ShopIAP
{
    public int m_PriceNormalBoxByDiamond = 30, m_PriceRareBoxByDiamond = 80, m_PriceEpicBoxByDiamond = 250, m_PriceLegendaryBoxByDiamond = 600;

    /// <summary>Box rows, normal to legendary (index 0 to 3).</summary>
    public readonly SceneObject?[] m_GameObjectAmountBox = new SceneObject?[4];
    public readonly Label?[] m_LableAmountBox = new Label?[4];
    public readonly Button?[] m_ButtonOpenBox = new Button?[4], m_ButtonBuyBox = new Button?[4];
    public readonly SceneObject?[] m_PanelInfoBox = new SceneObject?[4];
    public readonly ControllOpenBox?[] m_PanelOpenBox = new ControllOpenBox?[4];

    // What each box's information panel advertises, normal to legendary (index 0 to 3): the totals the opening
    // panel draws (the laser-aircraft and shield-drone modules are its chance of a special reward).
    public readonly int[] m_AmountPiecePlaneBox = [5, 10, 30, 50], m_AmountPieceSupportBox = [5, 10, 30, 50],
        m_AmountCoinBox = [BoxDraw.Coins[1], BoxDraw.Coins[2], BoxDraw.Coins[3], BoxDraw.Coins[4]], m_AmountBoosterBox = [3, 3, 5, 10],
        m_AmountPieceLazerPlaneBox = [1, 1, 1, 1], m_AmountPieceShieldWeaponBox = [1, 1, 1, 1];

    /// <summary>The information panels' labels, normal to legendary, in the order of the amounts above; then the gem price.</summary>
    public readonly Label?[] m_LablePiecePlaneBox = new Label?[4], m_LablePieceSupportBox = new Label?[4], m_LableCoinBox = new Label?[4],
        m_LableBoosterBox = new Label?[4], m_LablePieceLazerPlaneBox = new Label?[4], m_LablePieceShieldWeaponBox = new Label?[4],
        m_LablePriceBox1 = new Label?[4];

    /// <summary>The gem price on each box row's buy button.</summary>
    public readonly Label?[] m_LablePriceBoxRow = new Label?[4];

    public SceneObject? m_PanelFreeBox;

    /// <summary>What the free box advertises: one aircraft module, one drone module, one booster, and by chance the two special modules.</summary>
    public int m_AmountPiecePlaneFreeBox = 1, m_AmountPieceSupportFreeBox = 1, m_AmountBoosterFreeBox = 1, m_AmountPieceLazerPlaneFreeBox = 1,
        m_AmountPieceShieldWeaponFreeBox = 1;

    public Label? m_LablePiecePlaneFreeBox, m_LablePieceSupportFreeBox, m_LableBoosterFreeBox, m_LablePieceLazerPlaneFreeBox, m_LablePieceShieldWeaponFreeBox;
    public ControllOpenBox? m_PanelOpenFreeBox;

    /// <summary>The free box the player picked, 1 to 3.</summary>
    public int m_FreeBoxOpen;

    public int BoxPrice(BoxKind k) => k switch
    {
        BoxKind.Normal => m_PriceNormalBoxByDiamond,
        BoxKind.Rare => m_PriceRareBoxByDiamond,
        BoxKind.Epic => m_PriceEpicBoxByDiamond,
        _ => m_PriceLegendaryBoxByDiamond,
    };

    private static ref int BoxStock(DataUser r, BoxKind k)
    {
        switch (k)
        {
            case BoxKind.Normal: return ref r.m_NormalBox;
            case BoxKind.Rare: return ref r.m_RareBox;
            case BoxKind.Epic: return ref r.m_EpicBox;
            default: return ref r.m_LegendaryBox;
        }
    }

    /// <summary>Each box row: its owned count, and the open button while any are owned, else the buy button.</summary>
    public void LayoutBoxes()
    {
        if (Record is not { } r) return;
        for (int i = 0; i < 4; i++)
        {
            int count = BoxStock(r, (BoxKind)(i + 1));
            m_GameObjectAmountBox[i]?.SetActive(count > 0);
            LabelText.SetText(m_LableAmountBox[i], count);
            m_ButtonOpenBox[i]?.Object.SetActive(count > 0);
            m_ButtonBuyBox[i]?.Object.SetActive(count <= 0);
        }
    }

    /// <summary>A box row: opens one from the stock, or shows the box's information when none is owned.</summary>
    public void OnBox(BoxKind k)
    {
        if (Record is not { } r || k == BoxKind.Free) return;
        if (BoxStock(r, k) <= 0)
        {
            m_PanelInfoBox[(int)k - 1]?.SetActive(true);
            m_PanelBuy?.SetActive(false);
            SetPanelBox(k);
            return;
        }
        OpenBox(k);
    }

    public void OnNormalBox() => OnBox(BoxKind.Normal);
    public void OnRareBox() => OnBox(BoxKind.Rare);
    public void OnEpicBox() => OnBox(BoxKind.Epic);
    public void OnLegendaryBox() => OnBox(BoxKind.Legendary);

    /// <summary>Fills a box's information panel with what it advertises and its gem price.</summary>
    public void SetPanelBox(BoxKind k)
    {
        if (k == BoxKind.Free) return;
        int i = (int)k - 1;
        LabelText.SetText(m_LablePiecePlaneBox[i], m_AmountPiecePlaneBox[i]);
        LabelText.SetText(m_LablePieceSupportBox[i], m_AmountPieceSupportBox[i]);
        LabelText.SetText(m_LableCoinBox[i], m_AmountCoinBox[i]);
        LabelText.SetText(m_LableBoosterBox[i], m_AmountBoosterBox[i]);
        LabelText.SetText(m_LablePieceLazerPlaneBox[i], m_AmountPieceLazerPlaneBox[i]);
        LabelText.SetText(m_LablePieceShieldWeaponBox[i], m_AmountPieceShieldWeaponBox[i]);
        LabelText.SetText(m_LablePriceBox1[i], BoxPrice(k));
    }

    public void SetPanelNormalBox() => SetPanelBox(BoxKind.Normal);
    public void SetPanelRareBox() => SetPanelBox(BoxKind.Rare);
    public void SetPanelEpicBox() => SetPanelBox(BoxKind.Epic);
    public void SetPanelLegendaryBox() => SetPanelBox(BoxKind.Legendary);

    public void OnOpenBox(BoxKind k)
    {
        AudioPlay.audioPlay?.AudioClickButton();
        OnBox(k);
    }

    /// <summary>Opens one owned box: the stock and the contents change in one save.</summary>
    private void OpenBox(BoxKind k)
    {
        if (Record is not { } r || m_PanelOpenBox[(int)k - 1] is not { } panel) return;
        ref int stock = ref BoxStock(r, k);
        if (stock <= 0) return;
        stock--;
        panel.Grant(r);
        r.Save();
        panel.Object.SetActive(true);
        LayoutBoxes();
    }

    /// <summary>Buys a box for gems: the gems and the contents change in one save.</summary>
    public void OnBuyBox(BoxKind k)
    {
        AudioPlay.audioPlay?.AudioClickButton();
        if (Record is not { } r || k == BoxKind.Free || m_PanelOpenBox[(int)k - 1] is not { } panel) return;
        if (!r.SpendGem(BoxPrice(k)))
        {
            requestOffer = false;
            m_PanelNotEnoughDiamond?.SetActive(true);
            return;
        }
        panel.Grant(r);
        r.Save();
        SetLabel();
        panel.Object.SetActive(true);
    }

    public void OnClosePanelBox(BoxKind k)
    {
        AudioPlay.audioPlay?.AudioClickButton();
        if (k == BoxKind.Free) return;
        m_PanelInfoBox[(int)k - 1]?.SetActive(false);
        m_PanelBuy?.SetActive(true);
    }

    public void OnOpenNormalBox() => OnOpenBox(BoxKind.Normal);
    public void OnOpenRareBox() => OnOpenBox(BoxKind.Rare);
    public void OnOpenEpicBox() => OnOpenBox(BoxKind.Epic);
    public void OnOpenLegendaryBox() => OnOpenBox(BoxKind.Legendary);

    public void OnBuyNormalBox() => OnBuyBox(BoxKind.Normal);
    public void OnBuyRareBox() => OnBuyBox(BoxKind.Rare);
    public void OnBuyEpicBox() => OnBuyBox(BoxKind.Epic);
    public void OnBuyLegendaryBox() => OnBuyBox(BoxKind.Legendary);

    public void OnClosePanelNormalBox() => OnClosePanelBox(BoxKind.Normal);
    public void OnClosePanelRareBox() => OnClosePanelBox(BoxKind.Rare);
    public void OnClosePanelEpicBox() => OnClosePanelBox(BoxKind.Epic);
    public void OnCloseLegendaryBox() => OnClosePanelBox(BoxKind.Legendary);

    public void OnFreeBox(int box)
    {
        m_FreeBoxOpen = box;
        m_PanelBuy?.SetActive(false);
        m_PanelFreeBox?.SetActive(true);
        SetPanelFreeBox();
        ControllTimeFreeBox.instance?.ActivePanelFreeBox();
    }

    public void SetPanelFreeBox()
    {
        LabelText.SetText(m_LablePiecePlaneFreeBox, m_AmountPiecePlaneFreeBox);
        LabelText.SetText(m_LablePieceSupportFreeBox, m_AmountPieceSupportFreeBox);
        LabelText.SetText(m_LableBoosterFreeBox, m_AmountBoosterFreeBox);
        LabelText.SetText(m_LablePieceLazerPlaneFreeBox, m_AmountPieceLazerPlaneFreeBox);
        LabelText.SetText(m_LablePieceShieldWeaponFreeBox, m_AmountPieceShieldWeaponFreeBox);
    }

    public void OnClosePanelFreeBox()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        m_PanelBuy?.SetActive(true);
        m_PanelFreeBox?.SetActive(false);
    }

    /// <summary>Asks for the free box's video. Nothing is used up here: the box counts as opened when the video completes.</summary>
    public void OnWatchAdsFreeBox()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        if (ControllTimeFreeBox is not { } timer || m_FreeBoxOpen != timer.currentBox || !timer.Available) return;
        GameController.AdsReward = AdsReward.FREEBOX;
        if (Kernel.Resolve<AdsManager>() is { } ads && GameController.instance is { } gc)
            ads.ShowVideoAds(gc.VideoRewardCompleted, new KelvoLogVideoRewarded());
    }

    /// <summary>
    /// The free-box video completed: the chosen box is opened, its contents granted and saved, and the next box
    /// starts waiting. Only a box the timer offers now can be opened this way.
    /// </summary>
    public void OnFreeBoxVideoCompleted()
    {
        if (ControllTimeFreeBox is not { } timer || Record is not { } r || m_PanelOpenFreeBox is not { } panel) return;
        timer.SetFreeBox();
        if (!timer.Available)
        {
            Engine.Log.Warning("A free-box video completed while no free box was ready; nothing granted.");
            return;
        }
        // The box's mark and its contents go out in one save.
        using (r.Action())
        {
            timer.OnPreviousFreeBox(timer.currentBox);
            panel.Grant(r);
            r.Save();
        }
        m_PanelFreeBox?.SetActive(false);
        panel.Object.SetActive(true);
        timer.SetFreeBox();
        timer.ActivePanelFreeBox();
    }
}
