/*
 * Runs particle systems in a headless engine at 60 frames a second and checks how many particles
 * live, when a system stops and what reaches the draw list. NewSystem gives each test a silent
 * one-second system, which the test's callback then overrides. Most tests count frames against
 * lifetimes and durations, so expected values follow from frames / 60; the last test samples the
 * emitter shapes directly, without an engine.
 */
using System.Numerics;

namespace Swarmbreaker.Engine.Tests.Particles;

public class ParticleSystemTests
{
    /// <summary>
    /// The quiet defaults are set before configure runs, so a test names only what it changes. With
    /// rate 0 and no loop, particles come only from its own bursts, rate or Emit calls.
    /// </summary>
    private static ParticleSystem NewSystem(HeadlessHost host, Action<ParticleSystem> configure, string name = "fx") =>
        host.Engine.CreateObject(name).AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRate = 0f;
            p.Loop = false;
            p.Duration = 1f;
            configure(p);
        });

    [Fact]
    public void A_burst_lives_for_its_lifetime_then_the_system_stops()
    {
        using var host = new HeadlessHost();
        var ps = NewSystem(host, p =>
        {
            p.StartLifetime = 0.5f;
            p.Bursts = [new ParticleBurst(0f, 30)];
        });
        host.Step();
        Assert.Equal(30, ps.ParticleCount);
        Assert.True(ps.IsPlaying);

        // After 29 frames 0.483 s have passed, just short of the 0.5 s lifetime, so all 30 still
        // live. Three more frames make 0.533 s and all are gone.
        host.Step(28);
        Assert.Equal(30, ps.ParticleCount);
        host.Step(3);
        Assert.Equal(0, ps.ParticleCount);

        // The system outlasts its particles, because its duration is 1 s. These frames bring the
        // total to 92, about 1.53 s, so both the duration and the last particle are over.
        host.Step(60);
        Assert.False(ps.IsAlive);
        Assert.True(ps.IsStopped);
    }

    /// <summary>
    /// Bursts fire at 0.1, 0.3 and 0.5 s. The second row therefore gives 3 × 5 = 15 within one
    /// second; the third runs 0.5 s and gives 10 × 0.5 = 5 from the rate plus 2 × 4 = 8 from
    /// bursts, 13 in all.
    /// </summary>
    public static TheoryData<float, int, int, int> Emissions => new()
    {
        // rate per second, burst count, burst cycles, frames run → expected count (all particles outlive the run)
        { 30f, 0, 1, 60 },
        { 0f, 5, 3, 60 },
        { 10f, 4, 2, 30 },
    };

    [Theory]
    [MemberData(nameof(Emissions))]
    public void Rate_and_burst_cycles_add_up(float rate, int burst, int cycles, int frames)
    {
        using var host = new HeadlessHost();
        var ps = NewSystem(host, p =>
        {
            p.StartLifetime = 10f;
            p.EmissionRate = rate;
            p.Bursts = burst > 0 ? [new ParticleBurst(0.1f, burst, cycles, 0.2f)] : [];
        });
        host.Step(frames);
        float seconds = frames / 60f;
        // The small addend keeps a product that should be whole from being floored to one less by
        // float rounding.
        int fromRate = (int)MathF.Floor(rate * seconds + 1e-3f);
        int firedCycles = 0;
        for (int c = 0; c < cycles; c++) if (0.1f + c * 0.2f < seconds) firedCycles++;
        // One particle fewer is accepted, since summed frame times may fall a hair short of the
        // next emission when the run ends.
        Assert.InRange(ps.ParticleCount, fromRate + firedCycles * burst - 1, fromRate + firedCycles * burst);
    }

    [Fact]
    public void A_looping_system_repeats_its_bursts_each_cycle_and_respects_the_cap()
    {
        using var host = new HeadlessHost();
        var ps = NewSystem(host, p =>
        {
            p.Loop = true;
            p.Duration = 0.5f;
            p.StartLifetime = 100f;
            p.MaxParticles = 25;
            p.Bursts = [new ParticleBurst(0f, 10)];
        });
        // A cycle of 0.5 s is 30 frames, so bursts fall in frames 1, 31 and 61. With a lifetime of
        // 100 s nothing dies: the counts go 10, 20, then 25, where the cap cuts the third burst
        // short.
        host.Step(1);
        Assert.Equal(10, ps.ParticleCount);
        host.Step(30);
        Assert.Equal(20, ps.ParticleCount);
        host.Step(30);
        Assert.Equal(25, ps.ParticleCount);
    }

    [Fact]
    public void Stop_keeps_live_particles_and_stop_actions_run_after_the_last_one()
    {
        using var host = new HeadlessHost();
        var disabling = NewSystem(host, p => { p.Duration = 0.1f; p.StartLifetime = 0.2f; p.Bursts = [new ParticleBurst(0f, 3)]; p.StopAction = ParticleStopAction.Disable; }, "a");
        var destroying = NewSystem(host, p => { p.Duration = 0.1f; p.StartLifetime = 0.2f; p.Bursts = [new ParticleBurst(0f, 3)]; p.StopAction = ParticleStopAction.Destroy; }, "b");
        var looping = NewSystem(host, p => { p.Loop = true; p.StartLifetime = 0.2f; p.EmissionRate = 60f; }, "c");
        host.Step(2);
        looping.Stop();
        // At 60 particles a second and a life of 12 frames, none has died yet. An unchanged count
        // after one more step thus shows that Stop ends emission but removes nothing.
        int left = looping.ParticleCount;
        Assert.True(left > 0);
        host.Step();
        Assert.Equal(left, looping.ParticleCount);
        Assert.False(looping.IsPlaying);

        // Twenty frames outlast both the 0.1 s durations and the 0.2 s lifetimes, so the stop
        // actions of the first two systems have run and the stopped one is empty.
        host.Step(20);
        Assert.False(disabling.Object.ActiveSelf);
        Assert.True(destroying.Object.IsDestroyed);
        Assert.Equal(0, looping.ParticleCount);

        // A pooled effect switched on again plays afresh.
        disabling.Object.SetActive(true);
        host.Step();
        Assert.Equal(3, disabling.ParticleCount);
    }

    [Fact]
    public void World_particles_stay_behind_a_moving_emitter_and_local_ones_follow_it()
    {
        using var host = new HeadlessHost();
        var world = NewSystem(host, p => { p.SimulationSpace = ParticleSimulationSpace.World; p.StartSpeed = 0f; p.StartLifetime = 5f; p.Shape = ParticleShape.Point; }, "w");
        var local = NewSystem(host, p => { p.SimulationSpace = ParticleSimulationSpace.Local; p.StartSpeed = 0f; p.StartLifetime = 5f; p.Shape = ParticleShape.Point; }, "l");
        // Both particles are emitted at the origin before the emitters move. The world one must be
        // drawn at (0, 0), while the local one is carried along to (3, 0).
        world.Emit(1);
        local.Emit(1);
        world.Transform.Position = local.Transform.Position = new Vector2(3, 0);
        host.Step();
        var list = host.Engine.Rendering.BuildDrawList();
        var drawn = new List<Vector2>();
        foreach (var p in list.Particles) drawn.Add(p.Position);
        Assert.Contains(Vector2.Zero, drawn);
        Assert.Contains(new Vector2(3, 0), drawn);
    }

    [Fact]
    public void Gravity_colour_and_size_over_lifetime_shape_what_is_drawn()
    {
        using var host = new HeadlessHost();
        var ps = NewSystem(host, p =>
        {
            p.StartSpeed = 0f;
            p.StartLifetime = 1f;
            p.StartSize = 2f;
            p.GravityModifier = 1f;
            p.Shape = ParticleShape.Point;
            p.ColorOverLifetime = ParticleGradient.Between(Color.White, Color.White.WithAlpha(0f));
            p.SizeOverLifetime = ParticleCurve.Linear(1f, 0f);
        });
        ps.Emit(1);
        // Thirty frames are half of the 1 s lifetime: alpha falls from 1 to about 0.5, and the
        // size is 2 × 0.5 = 1. The ranges leave room for a frame more or less of ageing.
        host.Step(30);
        var d = host.Engine.Rendering.BuildDrawList().Particles[0];
        Assert.InRange(d.Color.A, 0.45f, 0.55f);
        Assert.InRange(d.Size, 0.9f, 1.1f);
        // Half a second of free fall: about g t² / 2 down.
        Assert.InRange(d.Position.Y, -0.5f * 9.81f * 0.25f - 0.1f, -0.5f * 9.81f * 0.25f + 0.1f);
    }

    [Fact]
    public void Shapes_emit_where_they_say()
    {
        // A fixed seed makes the 200 samples the same in every run, so a failure can be repeated.
        var random = new GameRandom(7);
        for (int i = 0; i < 200; i++)
        {
            // With 0 as the second argument every sample lies on the rim, 2 from the centre, and
            // its direction points straight out from there.
            ParticleShape.Circle(2f, 0f).Sample(random, out var edge, out var outward);
            Assert.Equal(2f, edge.Length(), 3);
            Assert.True(Vector2.Dot(Vector2.Normalize(edge), outward) > 0.999f);

            // A direction within 30 degrees of straight up has a Y of at least cos 30°, about
            // 0.866; the slack is for rounding.
            ParticleShape.Cone(30f).Sample(random, out _, out var up);
            Assert.True(up.Y >= MathF.Cos(30f * GameMath.Deg2Rad) - 1e-4f);

            // The box takes full sizes, so 4 by 2 means at most 2 and 1 from the centre.
            ParticleShape.Box(new Vector2(4, 2)).Sample(random, out var inBox, out _);
            Assert.InRange(inBox.X, -2f, 2f);
            Assert.InRange(inBox.Y, -1f, 1f);
        }
    }
}
