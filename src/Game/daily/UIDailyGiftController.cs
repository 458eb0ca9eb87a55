using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;

namespace Swarmbreaker.Game.Daily;

/// <summary>
/// The daily-gift calendar: once per local day the reward of the next calendar day can be collected, and the
/// calendar moves on by one day; after its last day it starts over.
/// </summary>
public sealed class UIDailyGiftController : Component
{
    public List<DrovicReward> Rewards = new();
    public List<UIButtonDailyGift> m_ListDailyGift = new();
    public SceneObject? m_PanelReward;
    public Button? m_ButtonCollect;
    public UIRewardBase? UiReward;

    protected override void Awake()
    {
        m_ButtonCollect?.OnClick.Add(Collect);
        int tiles = Math.Min(m_ListDailyGift.Count, Rewards.Count);
        if (m_ListDailyGift.Count != Rewards.Count)
        {
            Engine.Log.Warning($"Daily gift: {m_ListDailyGift.Count} tiles for {Rewards.Count} day rewards; {tiles} shown.");
        }
        for (int i = 0; i < tiles; i++) m_ListDailyGift[i].Init(i, Rewards[i]);
    }

    protected override void OnEnable()
    {
        m_PanelReward?.SetActive(false);
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (GameController.instance is not { } gc) return;
        bool receivable = gc.DateTimeController.DailyGiftChecker.IsUnChecked();
        if (receivable) RestartCycleWhenDone(gc.m_DataUser);
        if (m_ButtonCollect is not null) m_ButtonCollect.Interactable = receivable && Rewards.Count > 0;
        foreach (var tile in m_ListDailyGift) tile.SetState(gc.m_DataUser.m_DayGift, receivable);
    }

    public void Collect()
    {
        if (GameController.instance is not { } gc) return;
        var checker = gc.DateTimeController.DailyGiftChecker;
        var record = gc.m_DataUser;
        // The button is off once today is taken; a second tap in the same frame must not pay twice.
        if (!checker.IsUnChecked()) return;
        if (Rewards.Count == 0)
        {
            Engine.Log.Error("Daily gift: no day rewards are set; nothing to collect.");
            return;
        }
        // The day's mark, the calendar's step and the reward: one save.
        using var action = record.Action();
        RestartCycleWhenDone(record);
        m_PanelReward?.SetActive(true);
        var shown = Rewards[record.m_DayGift].ConvertRandom(Engine.Random);
        checker.Check();
        record.m_DayGift += 1;
        record.ClaimReward(shown, true);
        UiReward?.SetInput(shown);
        if (MainMenu.instance is { } menu)
        {
            menu.SetLabel();
            menu.UINotification.CheckNotify();
        }
        UpdateUI();
    }

    // The cycle restarts when the mission controller is made; a game left open past midnight after the last day
    // (or a record with a counter past the calendar) starts it here, before the counter indexes the rewards.
    private void RestartCycleWhenDone(DataUser record)
    {
        if (record.m_DayGift >= 0 && record.m_DayGift < Rewards.Count) return;
        if (record.m_DayGift < Rewards.Count) Engine.Log.Warning($"Daily gift: day {record.m_DayGift} is no calendar day; the calendar starts over.");
        record.m_DayGift = 0;
        record.Save();
    }
}
