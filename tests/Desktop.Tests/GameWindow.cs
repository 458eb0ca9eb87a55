using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Swarmbreaker.Desktop.Tests;

/// <summary>
/// The game in a window of its own virtual X server, driven with the real pointer through xdotool. Every wait is on
/// a line the game prints (a screen shown or in place, where the tutorial points, where the aircraft is), with a
/// limit long enough for a machine loaded by other builds; a tap that the game does not answer is tapped again.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    /// <summary>The longest wait for one thing the game reports; far above what an idle machine needs.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly List<string> lines = new();
    private readonly Process server;
    private readonly Process game;
    private readonly string display;
    private Vector2 lastAircraft = new(float.NaN);
    private int aircraftReports;

    public GameWindow(string dataDirectory, params string[] options)
    {
        // The server picks a free display and names it on standard output.
        var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        server = Process.Start(psi)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        Assert.True(line.Wait(TimeSpan.FromSeconds(60)) && line.Result is { Length: > 0 }, "Xvfb did not start");
        display = ":" + line.Result!.Trim();

        var run = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        run.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Swarmbreaker.Desktop.dll"));
        foreach (var a in new[] { "--data-dir", dataDirectory }.Concat(options)) run.ArgumentList.Add(a);
        run.Environment["DISPLAY"] = display;
        TestCache.Apply(run);
        game = Process.Start(run)!;
        game.OutputDataReceived += (_, e) => Add(e.Data);
        game.ErrorDataReceived += (_, e) => Add(e.Data);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
    }

    /// <summary>The game's window; looked up again when the one found first has gone (the back end may replace it while opening).</summary>
    public string WindowId => windowId ??= FindWindow();

    private string? windowId;

    private string FindWindow()
    {
        WaitUntil(() => Count(l => l.StartsWith("Screen ", StringComparison.Ordinal)) > 0, "the first screen");
        var found = Xdo("search", "--sync", "--onlyvisible", "--name", "^Swarmbreaker$").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return found[^1].Trim();
    }

    public bool HasExited => game.HasExited;

    /// <summary>Everything the game printed so far.</summary>
    public string Output
    {
        get
        {
            lock (lines) return string.Join('\n', lines);
        }
    }

    public int Count(Func<string, bool> match)
    {
        lock (lines) return lines.Count(match);
    }

    public int CountLine(string exact) => Count(l => l == exact);

    /// <summary>The latest line that matches, or null.</summary>
    public string? Last(Func<string, bool> match)
    {
        lock (lines) return lines.LastOrDefault(match);
    }

    /// <summary>Where the aircraft in play was last reported on the screen (with --trace-aircraft).</summary>
    public Vector2 Aircraft
    {
        get
        {
            lock (lines) return lastAircraft;
        }
    }

    /// <summary>Lines of the aircraft trace so far.</summary>
    public int AircraftReports
    {
        get
        {
            lock (lines) return aircraftReports;
        }
    }

    /// <summary>Waits until the condition holds; fails with the game's output when it does not in time or the game stops.</summary>
    public void WaitUntil(Func<bool> condition, string what, TimeSpan? limit = null)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (game.HasExited) Assert.Fail($"the game stopped (exit code {game.ExitCode}) waiting for {what}\n{Output}");
            if (clock.Elapsed > (limit ?? Patience)) Assert.Fail($"no {what} after {clock.Elapsed.TotalSeconds:F0} s (aircraft last at {Aircraft})\n{Output}");
            Thread.Sleep(50);
        }
    }

    /// <summary>Whether the condition comes to hold within <paramref name="time"/>; fails only when the game stops.</summary>
    public bool Within(TimeSpan time, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (game.HasExited) Assert.Fail($"the game stopped (exit code {game.ExitCode})\n{Output}");
            if (clock.Elapsed > time) return false;
            Thread.Sleep(50);
        }
        return true;
    }

    /// <summary>Waits for the <paramref name="count"/>th line that is exactly <paramref name="exact"/>.</summary>
    public void WaitForLine(string exact, int count = 1) => WaitUntil(() => CountLine(exact) >= count, $"'{exact}' x{count}");

    /// <summary>
    /// Taps (press and release in one go, as a touchpad tap or a scripted click comes) until the game answers: a
    /// tap on a card still growing in, or a tap the game never saw, is made again, a little later each time.
    /// </summary>
    public void TapUntil(Vector2 at, Func<bool> answered, string what)
    {
        var clock = Stopwatch.StartNew();
        var wait = TimeSpan.FromSeconds(2);
        while (true)
        {
            Tap(at);
            if (Within(wait, answered)) return;
            if (clock.Elapsed > Patience) Assert.Fail($"taps at {at} never led to {what}\n{Output}");
            wait *= 2;
        }
    }

    /// <summary>A press and its release sent together: both reach the game between two of its frames.</summary>
    public void Tap(Vector2 at) => InWindow(w => Xdo("mousemove", "--window", w, Coord(at.X), Coord(at.Y), "mousedown", "1", "mouseup", "1"));

    public void MoveTo(Vector2 at) => InWindow(w => Xdo("mousemove", "--window", w, Coord(at.X), Coord(at.Y)));

    private void InWindow(Action<string> command)
    {
        try
        {
            command(WindowId);
        }
        catch (Xunit.Sdk.XunitException e) when (e.Message.Contains("BadWindow", StringComparison.Ordinal))
        {
            windowId = null;
            command(WindowId);
        }
    }

    public void Press() => Xdo("mousedown", "1");

    public void Release() => Xdo("mouseup", "1");

    public string Xdo(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(Patience), $"xdotool {string.Join(' ', args)} hung");
        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {errors.Result}");
        return output.Result;
    }

    public void Dispose()
    {
        foreach (var p in new[] { game, server })
        {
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
    }

    private static string Coord(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);

    private void Add(string? line)
    {
        if (line is null) return;
        if (line.StartsWith("aircraft world ", StringComparison.Ordinal))
        {
            var w = line.Split(' ');
            var at = new Vector2(float.Parse(w[5], CultureInfo.InvariantCulture), float.Parse(w[6], CultureInfo.InvariantCulture));
            lock (lines)
            {
                lastAircraft = at;
                aircraftReports++;
            }
            return;
        }
        lock (lines) lines.Add(line);
    }
}
