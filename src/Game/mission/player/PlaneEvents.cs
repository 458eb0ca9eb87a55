using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission.Player;

/// <summary>The aircraft's class-wide events.</summary>
public static class PlaneEvents
{
    /// <summary>Raised when the first fly-in of a mission has ended; the mission controller starts wave 1 from it.</summary>
    public static GameEvent OnPlaneAppearCompleted { get; } = new();
}
