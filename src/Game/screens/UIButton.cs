/*
 * Turns a tap on a menu or mission button into its action. Start hooks OnClick to the Button on
 * the same object; OnClick plays the click sound and hands the id to the static Perform, which
 * UIManager's back key also calls, without the sound. Perform works through the live UIManager and
 * GameController, the shared ShopTabs, the static wave and mission numbers, and the time scale,
 * which the pause sets to 0 and resuming, restarting or quitting sets back to 1.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Game.Screens;

/// <summary>A menu or mission button whose id selects what a tap does.</summary>
public class UIButton : Component
{
    public Buttons m_ButtonName;
    public bool OnTab;
    public int Tab;

    private Button? button;

    protected override void Start()
    {
        button = GetComponent<Button>();
        // The call is virtual, so a subclass's override of OnClick receives the tap. Without a
        // Button on the object nothing is hooked.
        button?.OnClick.Add(OnClick);
    }

    protected override void OnDestroy() => button?.OnClick.Remove(OnClick);

    public virtual void OnClick()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        Perform(this, m_ButtonName);
    }

    /// <summary>Runs a button's action, after the click sound; also the back key's way to the same actions.</summary>
    public static void Perform(Component host, Buttons id)
    {
        // The host only lends its engine, for the time scale. Either singleton below may be null;
        // its steps are then skipped while the rest of the case still runs.
        var e = host.Engine;
        var ui = UIManager.instance;
        var gc = GameController.instance;
        // An id with no case does nothing here; BUTTON_SHOPIAP and BUTTON_ADVENTURES are handled
        // in UIButtonSkeleton.
        switch (id)
        {
            case Buttons.BUTTON_SHOP_TABPLANE or Buttons.BUTTON_CHANGEPLANE:
                // ShowPopup takes no tab, so the choice is left in ShopTabs.Current before the
                // shop opens.
                ShopTabs.Current.Hangar = TabShop.TABPLANES;
                ui?.ShowPopup(Popups.POPUP_SHOP, false);
                break;
            case Buttons.BUTTON_BACKSHOP:
                gc?.m_DataUser.Save();
                // The shop is not a main screen, so the last popup is still the one it was opened
                // over: from the world map, this returns to the world map.
                ui?.BackToLastPopup(true);
                break;
            case Buttons.BUTTON_BACKWORLDMAP or Buttons.BUTTON_CLOSELUCKYSPINE:
                ui?.ShowPopup(Popups.POPUP_MAINMENU, false);
                break;
            case Buttons.BUTTON_BACKMISSION:
                BackGroundController.instance?.BackGroundMainMenu();
                ui?.ShowPopup(Popups.POPUP_WORLDMAP, false);
                break;
            case Buttons.BUTTON_PLAY:
                gc?.m_DataUser.Save();
                ui?.ShowPopup(Popups.POPUP_INGAME, false);
                gc?.StartPlay();
                break;
            case Buttons.BUTTON_PAUSE:
                ui?.ShowPopup(Popups.POPUP_PAUSE, false);
                // Stays 0 under the quit card too, since BUTTON_EXITLEVEL and BUTTON_NOQUITLEVEL
                // leave it alone; a new way out of the pause must set it back to 1.
                e.Time.TimeScale = 0f;
                break;
            case Buttons.BUTTON_RESTART:
                Interstitial("retry");
                e.Time.TimeScale = 1f;
                // The wave returns to 1 and the pooled objects are switched off before StartPlay,
                // so the new run does not begin among the old one's objects.
                GameController.m_CurrentWave = 1;
                ObjectPoolerManager.Instance?.OffAllObject();
                ObjectPoolerManager.Instance?.ResetBug();
                gc?.StartPlay();
                ui?.ShowPopup(Popups.POPUP_INGAME, false);
                break;
            case Buttons.BUTTON_RESUM:
                e.Time.TimeScale = 1f;
                // The HUD is not an overlay, so showing it switches the pause panel off. A delayed
                // defeat or revival screen stays pending, where a menu screen would cancel it.
                ui?.ShowPopup(Popups.POPUP_INGAME, false);
                break;
            case Buttons.BUTTON_EXITLEVEL:
                ui?.ShowPopup(Popups.POPUP_QUITLEVEL, false);
                break;
            case Buttons.BUTTON_YESQUITLEVEL:
                Interstitial("quit");
                e.Time.TimeScale = 1f;
                if (gc?.m_Player is PlaneController plane) plane.m_IsReady = false;
                gc?.Reset();
                ObjectPoolerManager.Instance?.OffAllObject();
                gc?.WaveController?.StopSpawn();
                // A missing controller is treated like a campaign and leads to the main menu, so
                // gc cannot be null in the else branch.
                if (gc is null || gc.PlayMode == PlayMode.CAMPAIGN)
                {
                    ui?.ShowPopup(Popups.POPUP_MAINMENU, false);
                }
                else
                {
                    ui?.OffPopUp(Popups.POPUP_PAUSE);
                    gc.ShowGameOver(true);
                }
                AudioPlay.audioPlay?.AudioStopInGame();
                AudioPlay.audioPlay?.AudioMenu();
                break;
            case Buttons.BUTTON_NOQUITLEVEL:
                // The quit card is a main screen: the HUD comes back under the pause overlay instead of the card.
                ui?.ShowPopup(Popups.POPUP_INGAME, false);
                ui?.ShowPopup(Popups.POPUP_PAUSE, false);
                break;
            case Buttons.BUTTON_MENU:
                BackGroundController.instance?.ResetBg();
                ui?.ShowPopup(Popups.POPUP_MAINMENU, false);
                e.Time.TimeScale = 1f;
                break;
            case Buttons.BUTTON_RETRYLOSE:
                e.Time.TimeScale = 1f;
                gc?.RetryWhenLose();
                break;
            case Buttons.BUTTON_NEXTLEVEL:
                Interstitial("next_level");
                GameController.m_CurrentWave = 1;
                // After the last mission there is no next briefing to show: the world map instead.
                if (gc is not null && gc.IsLastMission()) ui?.ShowPopup(Popups.POPUP_WORLDMAP, false);
                else ui?.ShowPopup(Popups.POPUP_MISSIONINFO, false);
                break;
            case Buttons.BUTTON_CHANGESUPPORTLEFT or Buttons.BUTTON_CHANGESUPPORTRIGHT or Buttons.BUTTON_SHOP_TABSUPPORTLEFT or Buttons.BUTTON_SHOP_TABSUPPORTRIGHT:
                ShopTabs.Current.Hangar = TabShop.TABSUPPORT;
                ui?.ShowPopup(Popups.POPUP_SHOP, false);
                break;
            case Buttons.BUTTON_PLUSGOLD:
                OpenStoreMoney(ui, TypeMoney.COIN);
                break;
            case Buttons.BUTTON_PLUSDIAMOND:
                OpenStoreMoney(ui, TypeMoney.DIAMOND);
                break;
            case Buttons.BUTTON_PLUSENERY:
                OpenStoreMoney(ui, TypeMoney.ENERY);
                break;
            case Buttons.BUTTON_UPGRADEPLANE:
                GameController.m_CurrentWave = 1;
                ShopTabs.Current.Hangar = TabShop.TABPLANES;
                ui?.ShowPopup(Popups.POPUP_SHOP, false);
                break;
            case Buttons.BUTTON_UPRAGESUPPORT:
                ui?.ShowPopup(Popups.POPUP_UPGRADESUPPORT, false);
                break;
            case Buttons.BUTTON_SETTING:
                ui?.ShowPopup(Popups.POPUP_SETTING, false);
                break;
            case Buttons.BUTTON_DAILYMISSION:
                ui?.ShowPopup(Popups.POPUP_DAILYMISSION, false);
                break;
            case Buttons.BUTTON_ACHIEVEMENT:
                ui?.ShowPopup(Popups.POPUP_ACHIEVEMENT, false);
                break;
            case Buttons.BUTTON_LUCKYSPINE:
                ui?.ShowPopup(Popups.POPUP_LUCKYSPINE, false);
                break;
            case Buttons.BUTTON_DAILYGIFT:
                MainMenu.instance?.ShowPopup(MainMenuPopupType.DailyGift);
                break;
            case Buttons.BUTTON_SELECTPLANE:
                ui?.Shop?.SelectPlane();
                break;
            case Buttons.BUTTON_TAPTOPLAY:
                Interstitial("tap_to_play");
                ui?.LeadOn();
                break;
            case Buttons.BUTTON_SURVIVAL:
                WorldMap.instance?.Open(4);
                break;
            case Buttons.BUTTON_RETRYWIN:
                // Steps back one mission, say from 6 to 5, before the briefing opens;
                // BUTTON_NEXTLEVEL resets the wave but uses the mission number as it stands.
                GameController.m_CurrentMission -= 1;
                GameController.m_CurrentWave = 1;
                ui?.ShowPopup(Popups.POPUP_MISSIONINFO, false);
                break;
        }
    }

    private static void OpenStoreMoney(UIManager? ui, TypeMoney money)
    {
        ShopTabs.Current.Store = TabShopIAP.MONEY;
        ShopTabs.Current.StoreMoney = money;
        ui?.ShowPopup(Popups.POPUP_SHOPIAP, false);
    }

    /// <summary>Asks for an interstitial and goes on without waiting for it.</summary>
    internal static void Interstitial(string placement)
    {
        var log = new KelvoLogShowInterstitial { placement = placement, level = 1000, mode = "classic" };
        // With no AdsManager to resolve, the request is dropped and the button's action still
        // runs. Level and mode are fixed, so the placement is what tells the requests apart in the
        // log.
        Kernel.Resolve<AdsManager>()?.ShowInterstitial(log, false, false, null, 0);
    }
}
