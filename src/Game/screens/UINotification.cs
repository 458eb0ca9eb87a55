using Swarmbreaker.Engine;
using Swarmbreaker.Game.Mission;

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

    // The store and the daily screens answer for their own badges; their builders give these answers. A badge
    // with no answer stays off, and the wheel's badge then shows only for spins held.
    internal Func<bool>? StoreHasNews;
    internal Func<bool>? DailyMissionWaits;
    internal Func<GameEngine, bool>? FreeSpinTaken;

    /// <summary>The badges of the main menu built under <paramref name="root"/>, for the screens that answer for one.</summary>
    internal static UINotification Of(SceneObject root) =>
        root.GetComponentInChildren<MainMenu>(includeInactive: true)?.UINotification
        ?? throw new InvalidOperationException("The main menu is built before the screens whose badges it shows.");

    public void CheckNotify()
    {
        if (Engine is not { } e) return;
        var gc = GameController.instance;
        var record = gc?.m_DataUser;
        m_NotificationShop?.SetActive(StoreHasNews?.Invoke() ?? false);
        m_NotificationUpgrade?.SetActive(record?.HaveUpgradeNotify(GameController.m_CurrentPlane, GameController.CurrentSupport) ?? false);
        m_ImageNotificationDailyMission?.SetActive(DailyMissionWaits?.Invoke() ?? false);
        m_ImageNotificationDailyGift?.SetActive(DayRules?.DailyGiftUnchecked() ?? false);
        m_ImageNotificationDailySpin?.SetActive(!(FreeSpinTaken?.Invoke(e) ?? true) || (record?.m_TotalSpin ?? 0) > 0);
        m_ImageNotificationAchievement?.SetActive(NotificationAchivement());
    }

    public bool NotificationAchivement()
    {
        if (GameController.instance?.m_DataUser is not { } record) return false;
        record.CheckAchivement();
        return record.m_ListAchivementCurrent.Count > 0;
    }
}
