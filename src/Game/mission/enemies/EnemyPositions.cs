using System.Numerics;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// Keeps the wave enemies' list of occupied path ends: one list per game thread (like the ambient engine), made
/// empty whenever a mission controller that an enemy has met resets its mission.
/// </summary>
internal static class EnemyPositions
{
    [ThreadStatic] private static List<Vector2>? list;
    [ThreadStatic] private static GameController? watched;

    private static readonly Action Clear = static () => List = new List<Vector2>();

    public static List<Vector2> List
    {
        get => list ??= new List<Vector2>();
        set => list = value;
    }

    /// <summary>Hooks the controller's mission reset once.</summary>
    public static void Watch(GameController gc)
    {
        if (ReferenceEquals(watched, gc)) return;
        watched?.OnMissionReset.Remove(Clear);
        gc.OnMissionReset.Add(Clear);
        watched = gc;
    }
}
