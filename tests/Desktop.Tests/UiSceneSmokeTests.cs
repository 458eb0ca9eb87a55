/*
 * Runs the built game in a child process under a virtual X server, has it save a screenshot of the
 * interface test scene, and checks pixels of that picture. Where to look is not hard-coded: the
 * same scene is laid out in this process by a headless host of the same size, and its widget
 * rectangles pick the pixels. The colour checks use margins, not exact values.
 */
using System.Diagnostics;
using System.Numerics;
using SkiaSharp;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Desktop.Tests;

public sealed class UiSceneSmokeTests : IDisposable
{
    private readonly string work = Directory.CreateTempSubdirectory("ui-smoke").FullName;

    public void Dispose() => Directory.Delete(work, recursive: true);

    [XvfbFact]
    public void The_host_draws_the_interface_test_scene_where_the_layout_puts_it()
    {
        var shot = Path.Combine(work, "ui.png");
        // The output is kept as well as the exit code, because a missing sprite or a failure may
        // only be logged while the run still ends with 0.
        var (code, output) = RunHost("--scene", UiTestScene.Name, "--screenshot", shot, "--frames", "60", "--data-dir", Path.Combine(work, "data"), "--mute");
        Assert.True(code == 0, $"exit code {code}\n{output}");
        Assert.DoesNotContain("Missing sprite", output);
        Assert.DoesNotContain("failed", output);

        // The same scene laid out without a window says where each widget is.
        using var headless = new HeadlessHost();
        // The layout depends on the screen size, so it must equal the window's for a rectangle
        // here to name the same pixels in the screenshot.
        headless.Engine.Rendering.ScreenSize = new Vector2(DesktopGame.Width, DesktopGame.Height);
        new UiTestScene().Register(headless.Engine);
        headless.Engine.Scenes.LoadNow(UiTestScene.Name);
        headless.Step(2);
        var ui = headless.Engine.Ui;
        // The path must match the scene's object names exactly; a renamed widget ends the test
        // here with a null reference, not with a colour message.
        Rect At(string path) => ui.ScreenRect(headless.Engine.Find(path)!.GetComponent<RectTransform>()!);

        using var image = SKBitmap.Decode(shot);
        Assert.Equal((DesktopGame.Width, DesktopGame.Height), (image.Width, image.Height));
        // Takes the pixel at a fraction of the rectangle, rounded down: with X 100, width 200 and
        // fx 0.12 it reads column 124.
        SKColor Sample(Rect r, float fx, float fy) => image.GetPixel((int)(r.X + r.Width * fx), (int)(r.Y + r.Height * fy));

        var play = Sample(At("UI Test Canvas/Buttons: tint, scale, disabled/Area/Play"), 0.12f, 0.5f);
        Assert.True(play.Green > play.Red + 60 && play.Green > play.Blue + 60, $"PLAY is not green: {play}");
        var buy = Sample(At("UI Test Canvas/Buttons: tint, scale, disabled/Area/Buy"), 0.12f, 0.5f);
        Assert.True(buy.Red > 200 && buy.Green > 90 && buy.Blue < 90, $"BUY is not orange: {buy}");
        var locked = Sample(At("UI Test Canvas/Buttons: tint, scale, disabled/Area/Locked"), 0.12f, 0.5f);
        Assert.True(Math.Abs(locked.Red - locked.Green) < 16 && Math.Abs(locked.Green - locked.Blue) < 16, $"LOCKED is not grey: {locked}");

        // The list is clipped to its viewport: just below it is the section's panel, not a list item.
        var viewport = At("UI Test Canvas/Scroll view (vertical)/Area/List/Viewport");
        // Three pixels either side of the lower edge. Screen rectangles and image rows both grow
        // downwards, so YMax is the bottom.
        var below = image.GetPixel((int)viewport.Center.X, (int)viewport.YMax + 3);
        var inside = image.GetPixel((int)viewport.Center.X, (int)viewport.YMax - 3);
        Assert.NotEqual(inside, below);

        // Text is drawn: the title's box holds bright pixels.
        var title = At("UI Test Canvas/Title");
        int bright = 0;
        // Reads every second pixel of the title's middle row, so more than 20 hits need a box at
        // least 41 pixels wide.
        for (int x = (int)title.X; x < title.XMax; x += 2)
        {
            var c = image.GetPixel(x, (int)title.Center.Y);
            if (c.Red > 220 && c.Green > 220 && c.Blue > 220) bright++;
        }
        Assert.True(bright > 20, $"only {bright} bright pixels across the title");
    }

    private static (int Code, string Output) RunHost(params string[] args)
    {
        var psi = new ProcessStartInfo("xvfb-run");
        // With -a, xvfb-run picks a free display number, so parallel runs do not collide. The
        // server's screen setting contains spaces and must stay one entry of the argument list.
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", Path.Combine(AppContext.BaseDirectory, "Swarmbreaker.Desktop.dll") }) psi.ArgumentList.Add(a);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.RedirectStandardOutput = true;
        TestCache.Apply(psi);
        psi.RedirectStandardError = true;
        using var p = Process.Start(psi)!;
        // Both streams are read while the process runs; if one pipe filled up unread, the child
        // would block and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(10)))
        {
            // The process started here is the xvfb-run wrapper, so the whole tree has to go, or
            // the game and the X server would live on. The -1 makes the caller's exit code check
            // fail and show the output so far.
            p.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + stdout.Result + stderr.Result);
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
