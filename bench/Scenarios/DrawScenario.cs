/*
 * Loads the drawing workload in a headless host and measures it twice: first the draw-list build
 * alone, with the scene standing still, then an engine step and a build together. The object
 * counts are read from the last list built, after both measurements.
 */
using Swarmbreaker.Desktop;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Bench;

/// <summary>Headless draw-list build of the drawing workload: time per build, and bytes allocated per whole frame.</summary>
public sealed class DrawScenario : IScenario
{
    public string Name => "draw";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        using var host = new HeadlessHost(new EngineOptions { AssetsDirectory = Resources.FindAssetsDirectory(), Logger = new Logger(console: null) });
        var e = host.Engine;
        e.Scenes.Register(DrawBenchScene.Name, _ => DrawBenchScene.Build(e));
        e.Scenes.LoadNow(DrawBenchScene.Name);
        // Gives the particles, which live 1.2 seconds, time to build up before anything is
        // measured.
        host.Step(120);

        var build = FrameMeter.Measure(() => e.Rendering.BuildDrawList(), warmupFrames: 60, frames: 600);
        var whole = FrameMeter.Measure(() =>
        {
            e.Step();
            e.Rendering.BuildDrawList();
        }, warmupFrames: 60, frames: 600);
        var list = e.Rendering.DrawList;
        return
        [
            new("ms_per_frame", build.MsPerFrame),
            new("alloc_bytes_per_frame", whole.AllocBytesPerFrame),
            new("step_and_build_ms_per_frame", whole.MsPerFrame),
            new("build_alloc_bytes_per_frame", build.AllocBytesPerFrame),
            new("sprites", list.Sprites.Length),
            new("particles", list.Particles.Length),
            new("lines", list.CommandCount - list.Sprites.Length - CountParticleCommands(list)),
            new("commands", list.CommandCount),
        ];
    }

    /// <summary>
    /// Run takes this and the sprite count off the total to get the lines, so a command of any
    /// further kind would be reported as a line.
    /// </summary>
    private static int CountParticleCommands(DrawList list)
    {
        int n = 0;
        foreach (var c in list.Commands) if (c.Kind == DrawKind.Particles) n++;
        return n;
    }
}
