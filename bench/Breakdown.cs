using System.Diagnostics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Bench;

/// <summary>
/// Where a mission frame goes, by system, in milliseconds per frame: a pass of its own after the timed one (and a
/// warm-up of the same length), with the engine's phase timers on and the draw list built after each step as a window would. The timers cost a little,
/// so the parts add up to somewhat more than the timed frame.
/// </summary>
public static class Breakdown
{
    private const int Rest = 0, WaveEnemies = 1, Bullets = 2, Pickups = 3;

    public static Dictionary<string, double> Measure(HeadlessHost host, int frames)
    {
        var engine = host.Engine;
        var profiler = new FrameProfiler(4, GroupOf);
        long drawTicks = 0;
        engine.Profiler = profiler;
        try
        {
            // The timed loops and the draw list are compiled for speed only after a while: warm them first.
            for (int i = 0; i < 2 * frames; i++)
            {
                if (i == frames)
                {
                    profiler.Reset();
                    drawTicks = 0;
                }
                host.Step();
                long start = Stopwatch.GetTimestamp();
                engine.Rendering.BuildDrawList();
                drawTicks += Stopwatch.GetTimestamp() - start;
            }
        }
        finally
        {
            engine.Profiler = null;
        }

        double integrate = profiler.PhaseMs(FrameProfiler.Phase.PhysicsIntegrate);
        double shapes = profiler.PhaseMs(FrameProfiler.Phase.PhysicsShapes);
        double broadphase = profiler.PhaseMs(FrameProfiler.Phase.PhysicsBroadphase);
        double contacts = profiler.PhaseMs(FrameProfiler.Phase.PhysicsContacts);
        double rest = profiler.PhaseMs(FrameProfiler.Phase.Begin) + profiler.PhaseMs(FrameProfiler.Phase.End) + profiler.GroupMs(Rest);
        var parts = new Dictionary<string, double>
        {
            ["physics_step"] = integrate + shapes + broadphase + contacts,
            ["physics_integrate"] = integrate,
            ["physics_shapes"] = shapes,
            ["physics_broadphase"] = broadphase,
            ["physics_contacts_and_triggers"] = contacts,
            ["wave_enemies"] = profiler.GroupMs(WaveEnemies),
            ["bullets"] = profiler.GroupMs(Bullets),
            ["pickups"] = profiler.GroupMs(Pickups),
            ["draw_list_build"] = drawTicks * 1000.0 / Stopwatch.Frequency / frames,
            ["tweens_and_routines"] = profiler.PhaseMs(FrameProfiler.Phase.RoutinesAndTweens),
            ["rest"] = rest,
        };
        parts["bodies_moved_first"] = engine.Physics.BodiesMovedFirst;
        foreach (var key in parts.Keys.ToArray()) parts[key] = Math.Round(parts[key], 4);
        return parts;
    }

    private static int GroupOf(Type t)
    {
        if (t.IsAssignableTo(typeof(BulletPlayer)) || t.IsAssignableTo(typeof(BulletEnemy)) || t.IsAssignableTo(typeof(BaseProjectile))) return Bullets;
        if (t.IsAssignableTo(typeof(Enemy)) || t.Namespace == typeof(Enemy).Namespace) return WaveEnemies;
        if (t.Namespace == typeof(ItemView).Namespace) return Pickups;
        return Rest;
    }
}
