using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>One step of the tutorial: the mission it belongs to, its actions, and its reset and finish conditions.</summary>
public sealed class TutorialStep
{
    public string Key = "";
    public bool MissionStart;
    public int MissionActive;
    public int CurrentAction;
    [DataRequired]
    public TutorialAction[] TutorialActions = [];
    public TutorialCondition ResetCondition = new();
    public TutorialFinishCondition FinishCondition = new();

    /// <summary>The step runs only in its own mission: the one last started, or the one selected.</summary>
    public bool InMission() => (MissionStart ? GameController.StartGameMission : GameController.m_CurrentMission) == MissionActive;

    public TutorialAction? GetAction() => CurrentAction >= 0 && CurrentAction < TutorialActions.Length ? TutorialActions[CurrentAction] : null;

    public void StartAction(GameController gc)
    {
        if (CurrentAction == 0 && FinishCondition.Valid(gc))
        {
            CurrentAction = int.MaxValue;
            return;
        }
        while (InMission())
        {
            var action = GetAction();
            if (action is null || !action.Execute(gc)) return;
            CurrentAction += 1;
        }
    }
}
