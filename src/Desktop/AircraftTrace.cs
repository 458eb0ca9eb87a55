using System.Globalization;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Desktop;

/// <summary>
/// <c>--trace-aircraft</c>: one line per host update in which the aircraft in play has moved, with its place in world
/// units and on the screen, so a test driving the real pointer can read where the drag took it.
/// </summary>
internal sealed class AircraftTrace(TextWriter output)
{
    private Vector2 last = new(float.NaN);

    public void Report(GameEngine engine)
    {
        if (GameController.instance?.m_Player is not { m_IsReady: true } plane) return;
        var p = plane.Transform.Position;
        if (p == last || engine.Rendering.MainCamera is not { } camera) return;
        last = p;
        var s = camera.WorldToScreenPoint(p);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"aircraft world {p.X:F3} {p.Y:F3} screen {s.X:F1} {s.Y:F1}"));
        output.Flush();
    }
}
