namespace Swarmbreaker.Game.Mission;

/// <summary>Applies a wave's group action to its bug views.</summary>
public static class WaveActionHandler
{
    /// <summary>
    /// True when the action found nothing to act on. Only <see cref="WaveActionType.MoveDown"/> acts: every live
    /// view of the action's group dips down and back.
    /// </summary>
    public static bool AppliedTo(Foundation.InfoAction action, IReadOnlyList<IWaveEnemy> enemies)
    {
        if (action.ActionType != Foundation.WaveActionType.MoveDown) return true;
        bool moved = false;
        for (int i = 0; i < enemies.Count; i++)
        {
            if (enemies[i] is not BaseBugView { IsDead: false } view || !view.Object.ActiveSelf) continue;
            if (view.BugModel?.Data.GroupId != action.AffectedGroup) continue;
            view.Object.AddComponent<Behaviour_BugMoveDown>().StartBehaviour();
            moved = true;
        }
        return !moved;
    }
}
