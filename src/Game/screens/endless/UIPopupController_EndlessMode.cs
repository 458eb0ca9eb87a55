/*
 * Runs the endless popup. Enabling it fills the labels and tiles from the player's record, then
 * starts a routine that rewrites the countdown each second and refills the popup when local
 * midnight passes. StartPlay takes the energy, saves, and starts an endless run, or shows the
 * energy dialog instead.
 */
using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>The endless popup: the best wave, today's reward pack with what is already granted, the time to a new pack, and play.</summary>
public sealed class UIPopupController_EndlessMode : Component
{
    public SceneObject? m_RunOutOfEnergyDialog;
    public Label? BestWave;
    public UIReward_Generic[] UIRewards = [];
    public Label? RefreshTimeRemain;
    public TimeSpan startRemaining;

    /// <summary>
    /// One wait object is reused for every tick, which avoids an allocation each second.
    /// </summary>
    private readonly WaitForSeconds second = new(1f);
    private readonly CountdownText refreshCountdown = new();

    protected override void Awake() => EndlessCaptions.Write(UIRewards);

    protected override void OnEnable()
    {
        // Stops any earlier countdown first, so enabling the popup again never leaves two running.
        StopAllRoutines();
        m_RunOutOfEnergyDialog?.SetActive(false);
        Refresh();
        StartRoutine(CountDown());
    }

    private void Refresh()
    {
        var gc = GameController.instance;
        if (gc is null) return;
        var record = gc.m_DataUser;
        // The day check runs before the pack and the claimed count are read, so both belong to the
        // current day.
        record.CheckLastDay();
        if (BestWave is not null) BestWave.Text = record.m_BestEndlessWave.ToString(CultureInfo.InvariantCulture);
        var pack = gc.EndlessMissionConfig.GetRewardPack(record.m_EndlessRewardPack, Engine.Log);
        for (int i = 0; i < UIRewards.Length; i++)
        {
            var slot = UIRewards[i];
            // Null when there is no pack or it is shorter than the tiles; that tile is then
            // hidden.
            var reward = pack is not null && i < pack.Rewards.Count ? pack.Rewards[i] : null;
            slot.Object.SetActive(reward is not null);
            if (reward is null) continue;
            slot.SetInput(reward);
            // Rewards are claimed in order, so a count of 2 marks tiles 0 and 1.
            slot.GO_Claimed?.SetActive(i < record.m_TodayRewardClaimed);
        }
        GameController.m_CurrentWave = 1;
    }

    private IEnumerator<object?> CountDown()
    {
        startRemaining = UpdateText();
        while (true)
        {
            yield return second;
            var r = UpdateText();
            // The time left only shrinks within a day, so a larger value means midnight has
            // passed: opened at 00:10:00 left, the jump to nearly 24:00:00 triggers the refill.
            if (r <= startRemaining) continue;
            Refresh();
            startRemaining = UpdateText();
        }
    }

    /// <summary>Writes and returns the time left until local midnight.</summary>
    public TimeSpan UpdateText()
    {
        var now = Engine.WallClock.Now;
        var r = TimeSpan.FromHours(24) - now.TimeOfDay;
        // Exactly at midnight the span is a full day, where Hours would be 0; TotalHours gives 24.
        refreshCountdown.Show(RefreshTimeRemain, (int)r.TotalHours, r.Minutes, r.Seconds);
        return r;
    }

    public void StartPlay()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        var gc = GameController.instance;
        if (gc is null) return;
        var record = gc.m_DataUser;
        // Energy equal to the cost is enough to play.
        if (record.m_Enery < DataUser.m_EnergyCostToPlay)
        {
            m_RunOutOfEnergyDialog?.SetActive(true);
            return;
        }
        record.m_Enery -= DataUser.m_EnergyCostToPlay;
        record.Save();
        UIManager.instance?.ShowPopup(Popups.POPUP_INGAME, false);
        // Mode and mission are set before StartPlay, which takes no arguments.
        gc.PlayMode = PlayMode.ENDLESS;
        GameController.m_CurrentMission = 1;
        gc.StartPlay();
    }
}
