using System.Numerics;

namespace Swarmbreaker.Desktop.Tests;

/// <summary>
/// Drags the aircraft with the real pointer of a virtual X server: absolute moves (what tablets, touch screens and
/// remote desktops send) and relative ones (a mouse) must both carry it, and a released pointer must not.
/// </summary>
public sealed class PointerDragWindowTests : IDisposable
{
    private readonly string work = Directory.CreateTempSubdirectory("drag").FullName;

    public void Dispose() => Directory.Delete(work, recursive: true);

    [XvfbFact(AlsoNeeds = "xdotool")]
    public void A_held_pointer_drags_the_aircraft_with_absolute_and_relative_moves_and_a_released_one_does_not()
    {
        using var window = new GameWindow(Path.Combine(work, "data"), "--mute", "--trace-aircraft");

        // The aircraft reports once its fly-in has ended, at its place; it stays there until dragged.
        window.WaitUntil(() => window.AircraftReports > 0, "the aircraft in play");
        var start = window.Aircraft;

        var press = new Vector2(270, 700);
        window.MoveTo(press);
        window.Press();

        // Absolute moves, in steps, to 50 px right and 50 px up of the press.
        for (int i = 1; i <= 5; i++) window.MoveTo(press + new Vector2(10 * i, -10 * i));
        var afterAbsolute = start + new Vector2(50, -50);
        WaitNear(window, afterAbsolute, "absolute moves");

        // Relative moves: 80 px left and 20 px down.
        for (int i = 0; i < 4; i++) window.Xdo("mousemove_relative", "--", "-20", "5");
        var afterRelative = afterAbsolute + new Vector2(-80, 20);
        WaitNear(window, afterRelative, "relative moves");

        // Released, the pointer moves alone: a new drag of 10 px then starts from where the last one left the aircraft.
        window.Release();
        window.MoveTo(new Vector2(100, 300));
        window.Xdo("mousemove_relative", "--", "30", "30");
        window.Press();
        window.MoveTo(new Vector2(140, 330));
        WaitNear(window, afterRelative + new Vector2(10, 0), "a new drag after moves with the button up");
        window.Release();
    }

    private static void WaitNear(GameWindow window, Vector2 want, string what) =>
        window.WaitUntil(() => Vector2.Distance(window.Aircraft, want) < 2f, $"{what}: the aircraft at {want} ");
}
