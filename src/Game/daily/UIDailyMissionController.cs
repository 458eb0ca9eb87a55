using System.Globalization;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;

namespace Swarmbreaker.Game.Daily;

/// <summary>
/// The daily missions: each local day the ad mission and five drawn tasks (a fixed set on the very first day),
/// kept in the player record with their day counters. The main menu's badge asks <see cref="CheckDailyMission"/>,
/// which also starts a new day's missions.
/// </summary>
public sealed class UIDailyMissionController : ScreenSingleton
{
    public const string DateKey = "DailyMissionDate";
    public const float RowSpacing = 250f;

    public static UIDailyMissionController? Instance => InstanceSlot<UIDailyMissionController>.Live;

    public Image? m_ImageRewardPanelReward;
    public Label? m_LableAmountRewardPanelReward;
    public SceneObject? m_PanelReward;
    public Prefab? m_GameObjectDailyMission;
    public Transform? m_TfContent;
    public List<UIDailyMission> gos = new();
    public Label? m_LableCoin;
    public Label? m_LableDiamond;
    public Label? m_LableEnery;
    public Label? m_LableTime;

    private readonly CountdownText resetCountdown = new("Reset in ");
    private Action? setLableTime;

    private DateTimeChecker? _dateTimeChecker => GameController.instance?.DateTimeController.DailyMissionChecker;

    public override void Register()
    {
        base.Register();
        InstanceSlot<UIDailyMissionController>.Claim(this);
    }

    /// <summary>Starts a new day's missions when one is due, then whether any of today's missions waits to be claimed.</summary>
    public bool CheckDailyMission()
    {
        if (GameController.instance?.m_DataUser is not { } record || _dateTimeChecker is not { } checker) return false;
        // The day's two marks and the day's missions: one save, so a restart never draws the same day again.
        using var action = record.Action();
        switch (DayChange(checker))
        {
            case Due.FirstRun:
                MarkToday(checker);
                record.ClearDailyMission();
                record.m_ListDailyMission.AddRange(DailyMissionTable.FirstDay);
                record.Save();
                break;
            case Due.NewDay:
                MarkToday(checker);
                record.ClearDailyMission();
                GetDailyMission();
                break;
        }
        return SetNotificationDailyMission();
    }

    private enum Due { None, FirstRun, NewDay }

    // The checker's day decides. The date text is still written beside it, as stored files hold both, and read only
    // when a file holds the text alone.
    private Due DayChange(DateTimeChecker checker)
    {
        if (checker.Haskey()) return checker.IsUnChecked() ? Due.NewDay : Due.None;
        var prefs = Engine.Preferences;
        if (!prefs.HasKey(DateKey)) return Due.FirstRun;
        var text = prefs.GetString(DateKey);
        if (DateText.TryRead(text, out var stored))
        {
            return StoredTimes.Date(prefs, DateKey, stored, Engine.WallClock.Now).Date < Engine.WallClock.Now.Date ? Due.NewDay : Due.None;
        }
        Engine.Log.Warning($"Preference '{DateKey}': '{text}' is no date; today's missions are drawn again.");
        return Due.NewDay;
    }

    private void MarkToday(DateTimeChecker checker)
    {
        checker.Check();
        Engine.Preferences.SetString(DateKey, DateText.Write(Engine.WallClock.Now.Date));
    }

    /// <summary>Appends the ad mission and five distinct drawn missions to today's list; saved.</summary>
    public void GetDailyMission()
    {
        if (GameController.instance?.m_DataUser is not { } record) return;
        var list = record.m_ListDailyMission;
        list.Add(TypeDailyMission.WatchVideoAds);
        for (int i = 0; i < DailyMissionTable.DrawnPerDay; i++)
        {
            TypeDailyMission drawn;
            do drawn = (TypeDailyMission)Engine.Random.Range(0, DailyMissionTable.DrawnBelow);
            while (list.Contains(drawn));
            list.Add(drawn);
        }
        record.Save();
    }

    public bool SetNotificationDailyMission()
    {
        if (GameController.instance?.m_DataUser is not { } record) return false;
        foreach (var mission in record.m_ListDailyMission)
        {
            if (isFinish(mission)) return true;
        }
        return false;
    }

    /// <summary>Done and not yet claimed; never the ad mission, whose video the badge does not count.</summary>
    public bool isFinish(TypeDailyMission mission)
    {
        if (GameController.instance?.m_DataUser is not { } record) return false;
        if (mission == TypeDailyMission.WatchVideoAds || record.m_ListDailyMissionPassed.Contains(mission)) return false;
        return DailyMissionTable.Find(mission) is { } row && row.Complete(record);
    }

    public void SetLable()
    {
        if (GameController.instance?.m_DataUser is not { } record) return;
        CurrencyLabels.Show(record, m_LableCoin, m_LableDiamond, m_LableEnery);
    }

    /// <summary>The time left until local midnight, again every second while the screen is shown.</summary>
    public void SetLableTime()
    {
        if (!Object.ActiveInHierarchy) return;
        var now = Engine.WallClock.Now;
        resetCountdown.Show(m_LableTime, now.Date.AddDays(1) - now);
        Invoke(setLableTime ??= SetLableTime, 1f);
    }

    public static string TimeToMidnight(DateTime now) => CountdownText.UntilMidnight(now);

    protected override void OnEnable()
    {
        base.OnEnable();
        // Rows of a showing left through a go button are still here; they go before the new ones are made.
        foreach (var old in gos) old.Object.Destroy();
        gos = new List<UIDailyMission>();
        m_PanelReward?.SetActive(false);
        if (GameController.instance?.m_DataUser is { } record && m_GameObjectDailyMission is { } template)
        {
            var missions = record.m_ListDailyMission;
            for (int i = 0; i < missions.Count; i++)
            {
                var o = template.Instantiate(Engine, m_TfContent);
                var row = o.GetComponent<UIDailyMission>();
                if (row is null) continue;
                gos.Add(row);
                o.Transform.LocalScale = Vector2.One;
                if (o.GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = new Vector2(0f, -RowSpacing * i);
                row.m_ImageRewardPanelReward = m_ImageRewardPanelReward;
                row.m_LableAmountRewardPanelReward = m_LableAmountRewardPanelReward;
                row.m_PanelReward = m_PanelReward;
                if (DailyMissionTable.Find(missions[i]) is { } entry)
                {
                    row.m_DailyMission = entry.Mission;
                    row.m_TypeGift = entry.Gift;
                    row.m_Amount = entry.Amount;
                    if (row.m_LableContent is not null) row.m_LableContent.Text = entry.Content;
                }
            }
        }
        SetLable();
        CancelInvoke(SetLableTime);
        SetLableTime();
    }

    protected override void OnDisable()
    {
        if (GameController.instance is { } gc) gc.m_PopupPrevious = Popups.POPUP_DAILYMISSION;
    }

    public void OnClose()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        MainMenu.instance?.UINotification.CheckNotify();
        UIManager.instance?.ShowPopup(Popups.POPUP_MAINMENU, false);
        foreach (var row in gos) row.Object.Destroy();
        gos.Clear();
    }

    public void OnClosePanelReward()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        m_PanelReward?.SetActive(false);
    }
}
