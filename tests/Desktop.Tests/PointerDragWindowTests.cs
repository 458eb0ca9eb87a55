using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Swarmbreaker.Desktop.Tests;

/// <summary>
/// Drags the aircraft with the real pointer of a virtual X server: absolute moves (what tablets, touch screens and
/// remote desktops send) and relative ones (a mouse) must both carry it, and a released pointer must not.
/// </summary>
public sealed class PointerDragWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly string work = Directory.CreateTempSubdirectory("drag").FullName;
    private readonly List<Vector2> trace = new();
    private Process? server;
    private Process? game;
    private string display = "";

    public void Dispose()
    {
        foreach (var p in new[] { game, server })
        {
            if (p is null) continue;
            try
            {
                if (!p.HasExited) p.Kill(entireProcessTree: true);
                p.WaitForExit(5000);
            }
            catch (InvalidOperationException)
            {
            }
            p.Dispose();
        }
        Directory.Delete(work, recursive: true);
    }

    [XvfbFact(AlsoNeeds = "xdotool")]
    public void A_held_pointer_drags_the_aircraft_with_absolute_and_relative_moves_and_a_released_one_does_not()
    {
        StartServer();
        StartGame();

        // The aircraft reports once its fly-in has ended; wait for it to settle.
        var start = WaitFor(_ => true, TimeSpan.FromSeconds(90), "the aircraft never came into play");
        Thread.Sleep(500);
        start = Latest();
        var window = Xdo("search", "--sync", "--name", "^Swarmbreaker$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();

        var press = new Vector2(270, 700);
        Xdo("mousemove", "--window", window, Coord(press.X), Coord(press.Y));
        Thread.Sleep(200);
        Xdo("mousedown", "1");
        Thread.Sleep(200);

        // Absolute moves, in steps, to 50 px right and 50 px up of the press.
        for (int i = 1; i <= 5; i++)
        {
            Xdo("mousemove", "--window", window, Coord(press.X + 10 * i), Coord(press.Y - 10 * i));
            Thread.Sleep(40);
        }
        var afterAbsolute = start + new Vector2(50, -50);
        WaitFor(p => Near(p, afterAbsolute), Patience, $"absolute moves: the aircraft should be at {afterAbsolute}");

        // Relative moves: 80 px left and 20 px down.
        for (int i = 0; i < 4; i++)
        {
            Xdo("mousemove_relative", "--", "-20", "5");
            Thread.Sleep(40);
        }
        var afterRelative = afterAbsolute + new Vector2(-80, 20);
        WaitFor(p => Near(p, afterRelative), Patience, $"relative moves: the aircraft should be at {afterRelative}");

        // Released, the pointer moves alone.
        Xdo("mouseup", "1");
        Thread.Sleep(200);
        Xdo("mousemove", "--window", window, "100", "300");
        Xdo("mousemove_relative", "--", "30", "30");
        Thread.Sleep(1000);
        Assert.True(Near(Latest(), afterRelative), $"after the release the aircraft moved to {Latest()}");
        Assert.False(game!.HasExited, "the game stopped during the drag");
    }

    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 2f;

    private static string Coord(float v) => ((int)v).ToString(CultureInfo.InvariantCulture);

    private void StartServer()
    {
        // The server picks a free display and names it on standard output.
        var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        server = Process.Start(psi)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        Assert.True(line.Wait(TimeSpan.FromSeconds(20)) && line.Result is { Length: > 0 }, "Xvfb did not start");
        display = ":" + line.Result!.Trim();
    }

    private void StartGame()
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Swarmbreaker.Desktop.dll"));
        foreach (var a in new[] { "--mute", "--trace-aircraft", "--data-dir", Path.Combine(work, "data") }) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        TestCache.Apply(psi);
        game = Process.Start(psi)!;
        game.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } l || !l.StartsWith("aircraft world ", StringComparison.Ordinal)) return;
            var w = l.Split(' ');
            var p = new Vector2(float.Parse(w[5], CultureInfo.InvariantCulture), float.Parse(w[6], CultureInfo.InvariantCulture));
            lock (trace) trace.Add(p);
        };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
    }

    private Vector2 Latest()
    {
        lock (trace) return trace.Count > 0 ? trace[^1] : new Vector2(float.NaN);
    }

    private Vector2 WaitFor(Func<Vector2, bool> condition, TimeSpan timeout, string failure)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            lock (trace)
            {
                if (trace.Count > 0 && condition(trace[^1])) return trace[^1];
            }
            if (game!.HasExited) Assert.Fail($"the game stopped (exit code {game.ExitCode})");
            Thread.Sleep(50);
        }
        Assert.Fail($"{failure}; it is at {Latest()}");
        return default;
    }

    private string Xdo(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(TimeSpan.FromSeconds(30)), $"xdotool {string.Join(' ', args)} hung");
        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {errors.Result}");
        return output.Result;
    }
}
