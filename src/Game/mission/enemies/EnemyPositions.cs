using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// Keeps the wave enemies' list of occupied path ends: one list per running game (an engine's own, so a finished
/// game's controller and scene are not kept by the next one on the thread), made empty whenever a mission
/// controller that an enemy has met resets its mission.
/// </summary>
internal static class EnemyPositions
{
    private sealed class State
    {
        public List<Vector2> List = new();
        public GameController? Watched;
        public readonly Action Clear;

        public State() => Clear = () => List = new List<Vector2>();
    }

    public static List<Vector2> List
    {
        get => EngineState<State>.Current.List;
        set => EngineState<State>.Current.List = value;
    }

    /// <summary>Hooks the controller's mission reset once.</summary>
    public static void Watch(GameController gc)
    {
        var state = EngineState<State>.For(gc.Engine);
        if (ReferenceEquals(state.Watched, gc)) return;
        state.Watched?.OnMissionReset.Remove(state.Clear);
        gc.OnMissionReset.Add(state.Clear);
        state.Watched = gc;
    }
}
