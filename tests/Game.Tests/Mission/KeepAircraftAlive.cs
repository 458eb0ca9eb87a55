using Swarmbreaker.Engine;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission;

/// <summary>
/// Keeps a real aircraft alive for runs that fly whole levels: before every frame's hits it has far more hit points
/// than a frame can take, so it still takes each hit (and its short shield) as in play but never dies.
/// </summary>
internal sealed class KeepAircraftAlive : Component
{
    private const int Plenty = 1000;

    private PlaneController? plane;

    /// <summary>Adds the keeper to the aircraft's object.</summary>
    public static void On(PlaneController plane) => plane.Object.AddComponent<KeepAircraftAlive>(k => k.plane = plane);

    protected override void Update()
    {
        if (plane is { m_IsDead: false }) plane.m_Hp = Plenty;
    }
}
