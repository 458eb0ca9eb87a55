/*
 * Plays a first run from outside the process: the built desktop host runs under xvfb-run on
 * autopilot with a fixed seed, and the test judges it by what it leaves behind. RunHost starts the
 * process and hands back its exit code with both output streams joined. The test then reads the
 * saved record and the screenshot from the temporary folder, which Dispose deletes.
 */
using System.Diagnostics;
using SkiaSharp;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Desktop.Tests;

public sealed class FirstRunWindowTests : IDisposable
{
    private readonly string work = Directory.CreateTempSubdirectory("first-run").FullName;

    public void Dispose() => Directory.Delete(work, recursive: true);

    [XvfbFact]
    public void A_first_run_wins_mission_1_with_the_tutorial_by_dragging_and_the_coins_reach_the_saved_record()
    {
        var data = Path.Combine(work, "data");
        var shot = Path.Combine(work, "menu.png");
        // The main menu is back after the victory by about frame 2850; every frame more is drawn in software.
        var (code, output) = RunHost("--autopilot", "--seed", "7", "--frames", "3200", "--vsync", "off", "--mute", "--data-dir", data, "--screenshot", shot);
        Assert.True(code == 0, $"exit code {code}\n{output}");
        Assert.Contains("Mission 1", output);

        var record = DataUser.LoadFromJson(File.ReadAllText(Path.Combine(data, DataUser.FileName)));
        Assert.NotNull(record);
        // A new player's record is the baseline, so the coin check holds whatever amount a player
        // starts with.
        var fresh = DataUser.NewPlayer(4);
        Assert.True(record.m_Coin > fresh.m_Coin, $"coins {record.m_Coin}, a new player has {fresh.m_Coin}\n{output}");
        Assert.Single(record.m_ListStar);
        // With mission 1 won and its stars stored, the next playable mission is 2.
        Assert.Equal(2, record.LastestMissionPlayable(DifficultyMode.NORMAL));
        Assert.True(record.m_MissionPassed >= 2);

        using var image = SKBitmap.Decode(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
    }

    private static (int Code, string Output) RunHost(params string[] args)
    {
        var host = Path.Combine(AppContext.BaseDirectory, "Swarmbreaker.Desktop.dll");
        var psi = new ProcessStartInfo("xvfb-run");
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", host }) psi.ArgumentList.Add(a);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.RedirectStandardOutput = true;
        TestCache.Apply(psi);
        psi.RedirectStandardError = true;
        using var p = Process.Start(psi)!;
        // Both pipes are drained while the host runs; a full pipe would block it and the wait
        // would time out.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(10)))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + stdout.Result + stderr.Result);
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
