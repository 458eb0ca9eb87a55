using System.Diagnostics;
using SkiaSharp;

namespace Swarmbreaker.Desktop.Tests;

public sealed class WindowSmokeTests : IDisposable
{
    private readonly string work = Directory.CreateTempSubdirectory("smoke").FullName;

    public void Dispose() => Directory.Delete(work, recursive: true);

    [XvfbFact]
    public void The_host_draws_the_demo_scene_and_saves_a_screenshot()
    {
        var shot = Path.Combine(work, "demo.png");
        var (code, output) = RunHost("--scene", "demo", "--screenshot", shot, "--frames", "120", "--data-dir", Path.Combine(work, "data"), "--mute");

        Assert.True(code == 0, $"exit code {code}\n{output}");
        using var image = SKBitmap.Decode(shot);
        Assert.NotNull(image);
        Assert.Equal((540, 960), (image.Width, image.Height));

        var colours = new HashSet<uint>();
        int magenta = 0;
        for (int y = 0; y < image.Height; y += 2)
        {
            for (int x = 0; x < image.Width; x += 2)
            {
                var c = image.GetPixel(x, y);
                colours.Add((uint)c);
                if (c.Red > 240 && c.Green < 20 && c.Blue > 240) magenta++;
            }
        }
        Assert.True(colours.Count > 500, $"only {colours.Count} colours: the frame looks flat");
        // The missing sprite shows as the checker, and its name is reported once.
        Assert.True(magenta > 20, "no placeholder checker on screen");
        Assert.Equal(1, CountOf(output, "Missing sprite 'test/does_not_exist'"));
    }

    [Fact]
    public void An_unknown_option_prints_usage_and_exits_with_2()
    {
        var (code, output) = RunHost("--no-such-option", plain: true);
        Assert.Equal(2, code);
        Assert.Contains("unknown option '--no-such-option'", output);
        Assert.Contains("usage:", output);
    }

    private static (int Code, string Output) RunHost(params string[] args) => RunHost(args, plain: false);

    private static (int Code, string Output) RunHost(string arg, bool plain) => RunHost([arg], plain);

    private static (int Code, string Output) RunHost(string[] args, bool plain)
    {
        var host = Path.Combine(AppContext.BaseDirectory, "Swarmbreaker.Desktop.dll");
        var psi = plain ? new ProcessStartInfo("dotnet") : new ProcessStartInfo("xvfb-run");
        if (!plain)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" }) psi.ArgumentList.Add(a);
        }
        psi.ArgumentList.Add(host);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.RedirectStandardOutput = true;
        psi.RedirectStandardError = true;
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + stdout.Result + stderr.Result);
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    private static int CountOf(string text, string part)
    {
        int n = 0;
        for (int i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + part.Length, StringComparison.Ordinal)) n++;
        return n;
    }
}
