/*
 * Runs one scripted action against the live game and tells the step whether to go on. TutorialStep
 * calls Execute in a loop: true moves it to the next action, false leaves the index where it is,
 * so the same action runs again at the next check. Actions that point at a button leave the
 * advance to UITutorialManager, whose tap handler finishes the action.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>One action of a tutorial step: done at once (true) or waiting, usually for a tap (false).</summary>
public sealed class TutorialAction
{
    public bool DebugLog;
    [DataRequired]
    public TutorialType TutorialType;
    public bool OnGameState;
    public GameSystemState GameState;
    public bool OnScreen;
    public Popups Screen;
    public UIButtonEnum Button;
    public Booster Booster;
    public int OnWave;
    public float Delay;

    public string GetString() => "Current action : " + TutorialType + " " + TutorialType switch
    {
        TutorialType.InitBooster or TutorialType.UseBooster or TutorialType.EquipBooster or TutorialType.MakeSureBoosterOnStock => Booster.ToString(),
        TutorialType.ClickButton => Button.ToString(),
        _ => "",
    };

    public bool Execute(GameController gc)
    {
        var manager = UITutorialManager.Instance;
        // TurnOnBlockUI and InitBooster wait for this: the in-game popup is open and the mission
        // is still in its starting state.
        bool firstMoments = gc.CurrentPopup == Popups.POPUP_INGAME && gc.GameSystemState == GameSystemState.StartMission;
        switch (TutorialType)
        {
            case TutorialType.TurnOnBlockUI:
                if (!firstMoments) return false;
                manager?.TurnOn();
                return true;
            case TutorialType.TurnOffBlockUI:
                // The block comes off and the step goes on; waiting here would hold the step for good.
                manager?.TurnOffBlock();
                return true;
            case TutorialType.InitBooster:
                if (!firstMoments) return false;
                if (UI_InGame.Instance?.UI_BoosterController?.EnableBooster(Booster) is { } slot)
                {
                    // Locked but free: the slot's button cannot be tapped until UseBooster makes
                    // it interactable again.
                    if (slot.Button is not null) slot.Button.Interactable = false;
                    slot.FreeCost = true;
                }
                return true;
            case TutorialType.UseBooster:
                // All tests must hold together. With Delay 3, a wave time of 2.5 still waits and 3
                // goes on; without a WaveController the time counts as 0, so only a Delay of 0 or
                // less passes.
                if (gc.CurrentPopup == Popups.POPUP_INGAME && gc.GameSystemState == GameSystemState.BugAppearComplete
                    && GameController.m_CurrentWave == OnWave && gc.m_Player is { m_IsDead: false }
                    && Delay <= (gc.WaveController?.WaveTimeCount ?? 0) && ShownSlot() is { } target)
                {
                    gc.Engine.Time.TimeScale = 0f;
                    if (target.Button is not null) target.Button.Interactable = true;
                    manager?.TargetButton(target.Object.GetComponent<UITutorialButton>());
                }
                // False even after pointing: the tap leads to TutorialDescription.FinishAction,
                // which raises the step's index.
                return false;
            case TutorialType.EquipBooster:
                foreach (var equip in Equips())
                {
                    // Inactive entries are in the list too, but TargetButton ignores a button that
                    // is not active in the hierarchy.
                    if (equip.Booster == Booster) manager?.TargetButton(equip.Object.GetComponent<UITutorialButton>());
                }
                return false;
            case TutorialType.ClickButton:
                manager?.TargetButton(Button);
                return false;
            case TutorialType.MakeSureBoosterOnStock:
                // Adds only at a stock of zero, so running the action again does not pile boosters
                // up.
                if (gc.CurrentPopup == Popups.POPUP_MISSIONINFO && gc.m_DataUser.GetBooster(Booster) == 0)
                {
                    gc.m_DataUser.AddBooster(Booster, 1);
                    MissionInfo.Instance?.UpdateUIBooster();
                }
                return true;
            case TutorialType.UnSelectAllEquipBooster:
                if (gc.CurrentPopup == Popups.POPUP_MISSIONINFO)
                {
                    foreach (var equip in Equips()) equip.SetSelected(false);
                }
                return true;
        }
        return true;
    }

    private static List<UI_BoosterEquip> Equips() => UIManager.instance?.Object.GetComponentsInChildren<UI_BoosterEquip>(includeInactive: true) ?? new();

    /// <summary>
    /// Null when the in-game screen is absent or no switched-on slot holds Booster; UseBooster then
    /// keeps waiting.
    /// </summary>
    private UI_Booster? ShownSlot()
    {
        if (UI_InGame.Instance?.UI_BoosterController is not { } slots) return null;
        foreach (var slot in slots.Boosters)
        {
            if (slot.Object.ActiveSelf && slot.GetBooster() == Booster) return slot;
        }
        return null;
    }
}
