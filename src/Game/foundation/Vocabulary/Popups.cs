/*
 * Fixes a number from 0 to 22 for each screen; as the values are stored, renumbering would make
 * saved ones name another screen. An unset field reads as POPUP_INGAME, since no value stands for
 * none.
 */
namespace Swarmbreaker.Game.Foundation;

/// <summary>The screens the popup manager shows; values as stored.</summary>
public enum Popups
{
    POPUP_INGAME = 0,
    POPUP_MAINMENU = 1,
    POPUP_SHOP = 2,
    POPUP_LOADING = 3,
    POPUP_WORLDMAP = 4,
    POPUP_MISSIONINFO = 5,
    POPUP_PAUSE = 6,
    POPUP_QUITLEVEL = 7,
    POPUP_DEFETED = 8,
    POPUP_VICTORY = 9,
    POPUP_SETTING = 10,
    POPUP_UPGRADEPLANE = 11,
    POPUP_DAILYGIFT = 12,
    POPUP_UPGRADESUPPORT = 13,
    POPUP_ACHIEVEMENT = 14,
    POPUP_DAILYMISSION = 15,
    POPUP_TUTORIAL = 16,
    POPUP_REVIVAL = 17,
    POPUP_LUCKYSPINE = 18,
    POPUP_SHOPIAP = 19,
    POPUP_SURVIVAL = 20,
    POPUP_BOSS = 21,
    POPUP_ENDLESS_GAMEOVER = 22,
}
