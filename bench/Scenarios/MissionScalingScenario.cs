using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Bench;

/// <summary>
/// How the heavy wave's cost grows with its load, from one run: the wave at one and at four times its load live side
/// by side in two engines and are timed in turn, block after block, so a change in the machine's speed (other tenants,
/// the clock) touches both sides alike. Each block starts with a few untimed frames, so neither side is timed while
/// the caches still hold the other's objects. The ratio is the median of the blocks' ratios.
/// </summary>
public sealed class MissionScalingScenario : IScenario
{
    private const int Scale = 4;
    private const int Warmup = 1800;
    private const int Blocks = 15;
    private const int BlockFrames = 150;
    private const int BlockWarmup = 20;

    public string Name => "mission-scaling";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        using var one = Wave(1);
        using var many = Wave(Scale);
        var oneRounds = new List<FrameMeter.Result>();
        var manyRounds = new List<FrameMeter.Result>();
        var ratios = new List<double>();
        // One compacting collection after both set-ups, so neither side is timed on objects still spread over the
        // young generations while the other's lie packed.
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        // The lighter side runs as many times the frames, so both are timed over about the same stretch of time.
        FrameMeter.Result TimeOne() => FrameMeter.Measure(() => one.Step(), BlockWarmup, BlockFrames * Scale);
        FrameMeter.Result TimeMany() => FrameMeter.Measure(() => many.Step(), BlockWarmup, BlockFrames);
        for (int b = 0; b < Blocks; b++)
        {
            // Alternate which side goes first, so neither always follows the other's cache traffic.
            FrameMeter.Result x1, x4;
            if (b % 2 == 0)
            {
                x1 = TimeOne();
                x4 = TimeMany();
            }
            else
            {
                x4 = TimeMany();
                x1 = TimeOne();
            }
            oneRounds.Add(x1);
            manyRounds.Add(x4);
            ratios.Add(x4.MsPerFrame / x1.MsPerFrame);
        }
        // Where the time goes on each side, one right after the other.
        var oneParts = Breakdown.Measure(one, 300);
        var manyParts = Breakdown.Measure(many, 300);
        foreach (var host in new[] { one, many })
        {
            host.Engine.MakeCurrent();
            DrovicData.Unload();
        }
        return
        [
            new("load_scale", Scale),
            new("blocks", Blocks),
            new("frames_per_block_x1", BlockFrames * Scale),
            new($"frames_per_block_x{Scale}", BlockFrames),
            new("ms_per_frame_x1", FrameMeter.Median(oneRounds.Select(r => r.MsPerFrame))),
            new($"ms_per_frame_x{Scale}", FrameMeter.Median(manyRounds.Select(r => r.MsPerFrame))),
            new("ratio", Math.Round(FrameMeter.Median(ratios), 3)),
            new("ratio_min", Math.Round(ratios.Min(), 3)),
            new("ratio_max", Math.Round(ratios.Max(), 3)),
            new("breakdown_x1", oneParts),
            new($"breakdown_x{Scale}", manyParts),
            new("alloc_bytes_per_frame", oneRounds.Concat(manyRounds).Max(r => r.AllocBytesPerFrame)),
        ];
    }

    /// <summary>A host flying the heavy wave at <paramref name="scale"/> times its load, past the pools' growth.</summary>
    private static HeadlessHost Wave(int scale)
    {
        var host = MissionScenario.NewHost(seed: new EngineOptions().Seed);
        var (gc, plane) = MissionScenario.StartGameScene(host.Engine);
        MissionScenario.SpawnHeavyWave(host.Engine, gc, plane, scale);
        host.Step(Warmup);
        return host;
    }
}
