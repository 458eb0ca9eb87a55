using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// The day's claim of the 30-day gem pack, shown by the main menu's timed popup: each showing grants the day's gems,
/// but only while today's claim is still open, so showing the popup again the same day grants nothing.
/// </summary>
public sealed class UI_DailyGemPackController : Component
{
    public DrovicReward Reward = new() { Type = RewardType.Gem, Amount = 20 };

    /// <summary>The slot that shows the reward; the one on this object when unset.</summary>
    public UIRewardBase? Slot;

    protected override void OnEnable()
    {
        if (GameController.instance is not { } gc) return;
        if ((Slot ?? GetComponent<UIRewardBase>()) is { } slot)
        {
            slot.SetInput(Reward);
            slot.Object.SetActive(true);
        }
        var dates = gc.DateTimeController;
        if (!dates.DailyGem30DaysReceivable())
        {
            Engine.Log.Info("UI_DailyGemPackController: today's gems of the 30-day pack were claimed already.");
            return;
        }
        AudioPlay.audioPlay?.AudioGetReward();
        // The day's mark and the gems go out in one save: neither reaches the disk without the other.
        using var action = gc.m_DataUser.Action();
        dates.DailyGem30DaysChecker.Check();
        gc.m_DataUser.ClaimReward(Reward, true);
        MainMenu.instance?.SetLabel();
    }
}
