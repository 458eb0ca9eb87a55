using Swarmbreaker.Engine;
using Swarmbreaker.Game.Daily;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Shop;

namespace Swarmbreaker.Game.Screens;

/// <summary>The main menu's six badges and the tests that show them.</summary>
public sealed class UINotification
{
    public SceneObject? m_ImageNotificationAchievement;
    public SceneObject? m_ImageNotificationDailyMission;
    public SceneObject? m_ImageNotificationDailySpin;
    public SceneObject? m_ImageNotificationDailyGift;
    public SceneObject? m_NotificationUpgrade;
    public SceneObject? m_NotificationShop;

    internal GameEngine? Engine;
    internal IMenuDayRules? DayRules;

    public void CheckNotify()
    {
        if (Engine is not { } e) return;
        var gc = GameController.instance;
        var record = gc?.m_DataUser;
        m_NotificationShop?.SetActive(ShopIAP.shopIAP?.HaveNotify() ?? false);
        m_NotificationUpgrade?.SetActive(record?.HaveUpgradeNotify(GameController.m_CurrentPlane, GameController.CurrentSupport) ?? false);
        m_ImageNotificationDailyMission?.SetActive(UIDailyMissionController.Instance?.CheckDailyMission() ?? false);
        m_ImageNotificationDailyGift?.SetActive(DayRules?.DailyGiftUnchecked() ?? false);
        m_ImageNotificationDailySpin?.SetActive(!LuckySpineController.CheckDailySpin(e) || (record?.m_TotalSpin ?? 0) > 0);
        m_ImageNotificationAchievement?.SetActive(NotificationAchivement());
    }

    public bool NotificationAchivement()
    {
        if (GameController.instance?.m_DataUser is not { } record) return false;
        record.CheckAchivement();
        return record.m_ListAchivementCurrent.Count > 0;
    }
}
