/*
 * Holds the hangar screen's widgets, prices and view state, and switches between its aircraft,
 * drone and booster tabs. ShopScene.Hangar builds the scene and fills the widget fields; until
 * then they are null or empty, which the helpers here tolerate. On enabling, the screen takes the
 * aircraft in play, draws the remembered tab through ShowTap, then refreshes money and badges.
 * ShowTap hands over to the drawing method of the open tab. Money labels and slot marks do not
 * follow the record by themselves, so code that changes it must call SetLabel or
 * ShowEffectChoosing.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Shop;

/// <summary>
/// The hangar shop (<see cref="Popups.POPUP_SHOP"/>): aircraft, support drones and boosters, each bought, upgraded
/// and selected here. The stock, levels and ownership live in the player record; the screen keeps only what it views.
/// </summary>
public sealed partial class Shop : OfferPackHolder
{
    /// <summary>
    /// Gives whatever the shared slot holds as live; Register puts this screen there.
    /// </summary>
    public static Shop? instance => InstanceSlot<Shop>.Live;

    /// <summary>The tab shown at the next opening; the last tab chosen while the game runs.</summary>
    public static TabShop m_Tab { get => ShopTabs.Current.Hangar; set => ShopTabs.Current.Hangar = value; }

    public Label? m_LabelGold, m_LabelDiamond, m_LabelEnery;
    public SceneObject? GOPlaneAvailabe, GOPlaneCommingSoon;
    public int m_PlaneChoosing = 1;
    public Image? m_ImageTabPlane, m_ImageTabSupport, m_ImageTabItem;
    public SceneObject? m_ContentTabPlane, m_ContentTabSupport, m_ContentTabItem;
    public string m_SpriteOn = UiFactory.GoButton, m_SpriteOff = UiFactory.NeutralButton;
    public int m_CurrentPlaneChoose = 1;
    /// <summary>
    /// NONE until a drone is first viewed. The drone click handlers act on this value, so it must
    /// match what the panel shows.
    /// </summary>
    public SupportWeapon m_SupportChoosing = SupportWeapon.NONE;
    public SceneObject? m_GameObjectNotificationUpgradeAircraft, m_GameObjectNotificationUpgradeSupport;
    public SceneObject? m_PanelShop;

    /// <summary>
    /// The not-enough-module dialog and the drone's buy-by-module dialog are given the same panel
    /// when the scene is built, so changing one changes the other.
    /// </summary>
    public SceneObject? m_DialogBuyPlaneByCoin, m_DialogBuyPlaneByDiamond, m_DialogBuySupportByCoin, m_DialogBuySupportByDiamond,
        m_DialogBuySupportByPiece, m_DialogNotEnoughDiamond, m_DialogNotEnoughCoin, m_DialogNotEnoughPiece;
    public Label? TxtNotEnoughPiece;

    // Aircraft panel.
    public SceneObject? m_GameobjectSelected;
    public Button? m_ButtonSelectPlane, m_ButtonUpgradePlaneByCoin, m_ButtonUpgradePlaneByPiece, m_ButtonBuyPlaneByCoin, m_ButtonBuyPlaneByDiamond, m_ButtonBuyPlaneByPiece;
    public Image? m_ImagePiecePlane;
    public Label? m_LablePiecePlane, m_LableAmountPieceBuyLazerPlane;
    public int m_PriceCoinUpradePlane, m_AmountPieceToUpgradePlane;
    /// <summary>
    /// Starts empty rather than null, so a loop over the stars does nothing before the scene is
    /// built.
    /// </summary>
    public Image[] m_ImageStars = [];
    public Label? m_LableLevelPlane, m_LableDamagePlane, m_LableUpgradeorUnlockPlane, m_LablePriceBuyPlaneByCoin, m_LablePriceBuyPlaneByDiamond,
        m_LableNamePlane, m_LableInfoPlane, m_LablePriceUpgradePlaneByCoin;
    public SceneObject? m_EffectUpgradePlane;

    /// <summary>The pictures of the aircraft and the drone being viewed.</summary>
    public Image? m_ImagePlane, m_ImageSupport;

    // Drone panel.
    public SceneObject? GOSupportAvailabe, GOSupportCommingSoon;
    public Label? m_NameSupport, m_LablePieceSupport, m_LableAmountPieceBuyShieldSupport;
    public Image? m_ImagePieceSupport;
    public Button? m_ButtonUpgradeSupport, m_ButtonUpgradeSupportByPiece, m_ButtonBuySupportByCoin, m_ButtonBuySupportByDiamond, m_ButtonBuySupportByPiece, m_ButtonSelectSupport;
    public Label? m_LablePriceCoinSupport, m_LablePriceDiamondSupport, m_LableInfoSupport, m_LableLevelSupport, m_LableDamageSupport,
        m_LablePriceUpgradeSupport, m_LableUpgradeorUnlockSupport, m_LableSelectOrUnSelectSupport;
    public Image[] m_ImageStarSupports = [];
    /// <summary>
    /// What the drone panel last worked out for its buttons. The drone upgrade handlers ask the
    /// catalog again and do not charge from these.
    /// </summary>
    public int m_PriceCoinUpgradeSupport, m_AmountPieceToUpgradeSupport;
    /// <summary>
    /// Named for the action offered: the drone in play gets the neutral "UnSelect" button, another
    /// one the go button.
    /// </summary>
    public string m_SpriteUnSelect = UiFactory.NeutralButton, m_SpriteSelect = UiFactory.GoButton;
    public SceneObject? m_EffectUpgradeSupport;

    // Prices and unlock levels.
    public int m_PriceHeavyPlaneByCoin = 30000, m_PriceHeavyPlaneByDiamond = 300, m_MissionUnlockHeavyPlane = 10;
    public int m_PriceForcePlaneByCoin = 60000, m_PriceForcePlaneByDiamond = 600, m_MissionUnlockForcePlane = 20;
    public int m_AmountPieceToBuyLazerPlane = 30;
    public int m_PriceBomberShooterByCoin = 12000, m_PriceBomberShooterByDiamond = 120, m_MissionUnlockBomberShooter = 12;
    public int m_PriceCanonByCoin = 2000, m_PriceCanonByDiamond = 20, m_MissionUnlockCanon = 1;
    public int m_PriceDefenceByCoin = 15000, m_PriceDefenceByDiamond = 150, m_MissionUnlockDefence = 16;
    public int m_PriceDoubleCanonByCoin = 5000, m_PriceDoubleCanonByDiamond = 50, m_MissionUnlockDoubleCanon = 4;
    public int m_PriceDoubleMissileByCoin = 10000, m_PriceDoubleMissileByDiamond = 100, m_MissionUnlockDoubleMissile = 10;
    public int m_PriceMissileByCoin = 8000, m_PriceMissileByDiamond = 80, m_MissionUnlockMissile = 7;
    /// <summary>
    /// Modules of sp7 taken by the shield's purchase; it has no coin or gem price.
    /// </summary>
    public int m_AmountPieceToBuyShield = 30;

    // Buy-success and star-up panels.
    public SceneObject? m_PanelBuySuccess, m_PanelUsePieceUpgradeSuccess;
    public Image? m_ImageBuySuccess;
    public Label? m_LablePower, m_LableName, m_LableContentBuySuccess;
    public Label? m_LableNameUpdateStar, m_LableLevelPanelUpdateStar, m_LablePowerPanelUpdateStar;
    public Image? m_ImgStar2, m_ImgStar3, m_ImgStar4;

    /// <summary>Drone slot marks refreshed when the viewed or selected drone changes.</summary>
    public readonly List<Swarmbreaker.Game.Shop.UISupportShop> m_ListUISupportShop = new();

    /// <summary>Aircraft slot marks, one per aircraft description.</summary>
    public readonly List<Swarmbreaker.Game.Shop.PlaneShop> m_ListPlaneShop = new();

    private GameController? Gc => GameController.instance;

    /// <summary>
    /// Claims the shared slot, which is what Shop.instance reads.
    /// </summary>
    public override void Register()
    {
        base.Register();
        InstanceSlot<Shop>.Claim(this);
    }

    /// <summary>
    /// Runs at each showing, so the view starts again from the aircraft in play, and labels left
    /// over from an earlier visit are redrawn from the record.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        m_PlaneChoosing = GameController.m_CurrentPlane;
        ShowTap();
        SetLabel();
        SetNotificationUpgradeAircraft();
        SetNotificationUpgradeSupport();
        m_PanelShop?.SetActive(true);
    }

    protected override void OnDisable()
    {
        // Leaves word that the hangar was the popup before the next one. Without a live controller
        // there is nothing to tell.
        if (Gc is { } gc) gc.m_PopupPrevious = Popups.POPUP_SHOP;
    }

    /// <summary>
    /// The tab is stored before ShowTap, which reads m_Tab to decide what to draw. The other two
    /// tab clicks keep the same order.
    /// </summary>
    public void OnTapPlanes() { m_Tab = TabShop.TABPLANES; ShowTap(); }

    public void OnTapSupport() { m_Tab = TabShop.TABSUPPORT; ShowTap(); }

    public void OnTapItem() { m_Tab = TabShop.TABITEM; ShowTap(); }

    /// <summary>
    /// Turns on the content of the tab equal to m_Tab and turns off the others, then fills the open
    /// one. Hidden tabs are not redrawn, so they are brought up to date on being opened.
    /// </summary>
    public void ShowTap()
    {
        SetTab(m_ImageTabPlane, m_ContentTabPlane, m_Tab == TabShop.TABPLANES);
        SetTab(m_ImageTabSupport, m_ContentTabSupport, m_Tab == TabShop.TABSUPPORT);
        SetTab(m_ImageTabItem, m_ContentTabItem, m_Tab == TabShop.TABITEM);
        switch (m_Tab)
        {
            case TabShop.TABPLANES:
                // Goes back to the aircraft in play, even if another was being viewed before the
                // tab changed.
                ShowInfoPlane(GameController.m_CurrentPlane);
                break;
            case TabShop.TABSUPPORT:
                // The drone in play wins, then the one last viewed, and sp1 only if neither
                // exists. With sp3 viewed and nothing in play, reopening the tab shows sp3 again;
                // with sp2 in play it shows sp2.
                if (GameController.CurrentSupport != SupportWeapon.NONE) m_SupportChoosing = GameController.CurrentSupport;
                else if (m_SupportChoosing == SupportWeapon.NONE) m_SupportChoosing = SupportWeapon.sp1;
                ShowEffectChoosing();
                ShowInfoSupport(m_SupportChoosing);
                break;
            case TabShop.TABITEM:
                SetContentBooster();
                break;
        }
    }

    /// <summary>
    /// Changes the tab's picture and its content together; either may be missing and is then
    /// skipped.
    /// </summary>
    private void SetTab(Image? tab, SceneObject? content, bool on)
    {
        if (tab is not null) tab.SpriteName = on ? m_SpriteOn : m_SpriteOff;
        content?.SetActive(on);
    }

    /// <summary>
    /// Copies the record's money and energy into the bar. Call it after spending; with no record
    /// the old text stays.
    /// </summary>
    public void SetLabel()
    {
        if (Record is not { } r) return;
        LabelText.SetText(m_LabelDiamond, r.m_Diamond);
        LabelText.SetText(m_LabelEnery, r.m_Enery);
        LabelText.SetText(m_LabelGold, r.m_Coin);
    }

    /// <summary>Refreshes every drone slot's viewed, selected and owned marks.</summary>
    public void ShowEffectChoosing()
    {
        foreach (var slot in m_ListUISupportShop) slot.Refresh();
    }

    /// <summary>
    /// Shares one full refresh with CheckSupportBought, because viewed, selected and owned marks
    /// are redrawn together.
    /// </summary>
    public void ShowEffectSelected() => ShowEffectChoosing();

    public void CheckSupportBought() => ShowEffectChoosing();

    /// <summary>
    /// Switches the whole object, so a hidden button leaves the panel. Interactable, by contrast,
    /// leaves it in view but not pressable.
    /// </summary>
    internal static void Show(Component? c, bool on) => c?.Object.SetActive(on);

    private static void Interactable(Button? b, bool on)
    {
        if (b is not null) b.Interactable = on;
    }

    private static void Click() => AudioPlay.audioPlay?.AudioClickButton();
}
