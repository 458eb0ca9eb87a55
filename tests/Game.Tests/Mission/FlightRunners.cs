using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Mission;

/// <summary>
/// Flies levels in several processes of this test assembly at once (see <see cref="Program"/>), each over a slice
/// of the levels, and gathers one result per level. A level its process never reported (a crash, the time limit)
/// comes back as a fault naming why, with what the process printed.
/// </summary>
internal static class FlightRunners
{
    /// <summary>Half the cores, since other test classes run beside the flights; past eight the start-up outweighs the gain.</summary>
    public static int ProcessCount => Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    public static async Task<List<FlightResult>> FlyAsync(DifficultyMode mode, IReadOnlyList<int> levels, TimeSpan timeout)
    {
        using var timer = new CancellationTokenSource(timeout);
        var runs = new List<Task<List<FlightResult>>>();
        foreach (var slice in Slice(levels, ProcessCount)) runs.Add(FlySliceAsync(mode, slice, timeout, timer.Token));
        var results = new List<FlightResult>();
        foreach (var run in await Task.WhenAll(runs)) results.AddRange(run);
        results.Sort((a, b) => a.Level.CompareTo(b.Level));
        return results;
    }

    /// <summary>
    /// Deals the levels to at most <paramref name="count"/> slices, the highest first to the lightest slice: later
    /// levels are longer, so the level number stands in for its flight time. Each slice flies in ascending order.
    /// </summary>
    internal static List<int[]> Slice(IReadOnlyList<int> levels, int count)
    {
        var sorted = new List<int>(levels);
        sorted.Sort((a, b) => b.CompareTo(a));
        var slices = new List<List<int>>();
        var loads = new List<long>();
        for (int i = 0; i < Math.Min(count, sorted.Count); i++)
        {
            slices.Add(new List<int>());
            loads.Add(0);
        }
        foreach (var level in sorted)
        {
            int lightest = 0;
            for (int i = 1; i < loads.Count; i++) if (loads[i] < loads[lightest]) lightest = i;
            slices[lightest].Add(level);
            loads[lightest] += Math.Max(level, 1);
        }
        var dealt = new List<int[]>();
        foreach (var slice in slices)
        {
            slice.Sort();
            dealt.Add(slice.ToArray());
        }
        return dealt;
    }

    private static async Task<List<FlightResult>> FlySliceAsync(DifficultyMode mode, int[] slice, TimeSpan timeout, CancellationToken token)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(FlightRunners).Assembly.Location);
        start.ArgumentList.Add("fly");
        start.ArgumentList.Add(mode.ToString());
        foreach (var level in slice) start.ArgumentList.Add(level.ToString(System.Globalization.CultureInfo.InvariantCulture));

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"Could not start {start.FileName}.");
        var errors = process.StandardError.ReadToEndAsync(CancellationToken.None);
        var results = new List<FlightResult>();
        // What the process printed since its last result: it belongs to the level flying then.
        var printed = new StringBuilder();
        string ending;
        try
        {
            while (await process.StandardOutput.ReadLineAsync(token) is { } line)
            {
                if (FlightResult.Parse(line) is not { } result)
                {
                    printed.AppendLine(line);
                    continue;
                }
                if (result.Fault is not null && printed.Length > 0)
                {
                    result = result with { Fault = $"{result.Fault}{Environment.NewLine}It printed:{Environment.NewLine}{printed}" };
                }
                results.Add(result);
                printed.Clear();
            }
            await process.WaitForExitAsync(token);
            ending = $"its process ended with code {process.ExitCode}";
        }
        catch (OperationCanceledException)
        {
            Stop(process);
            ending = $"its process was stopped after {timeout.TotalSeconds:0} s";
        }
        var error = await errors;
        foreach (var level in slice)
        {
            if (results.Exists(r => r.Level == level)) continue;
            var fault = new StringBuilder($"no result: {ending} (it flew {string.Join(", ", slice)}).");
            if (printed.Length > 0) fault.Append(Environment.NewLine).Append("Its output:").Append(Environment.NewLine).Append(printed);
            if (error.Length > 0) fault.Append(Environment.NewLine).Append("Its errors:").Append(Environment.NewLine).Append(error);
            results.Add(new FlightResult(mode, level, 0, 0, fault.ToString()));
        }
        return results;
    }

    private static void Stop(Process process)
    {
        try
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        catch (InvalidOperationException)
        {
            // It ended by itself meanwhile.
        }
    }

    /// <summary>The dotnet host running this test run, so the flights use the same runtime.</summary>
    private static string DotnetHost()
    {
        var name = OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet";
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host)) return host;
        if (Environment.ProcessPath is { } self && Path.GetFileName(self) == name) return self;
        // The runtime lives in ROOT/shared/Microsoft.NETCore.App/VERSION/, the host in ROOT.
        var root = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        var beside = Path.Combine(root, name);
        return File.Exists(beside) ? beside : name;
    }
}
