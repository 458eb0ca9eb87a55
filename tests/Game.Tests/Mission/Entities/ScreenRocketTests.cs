/*
 * Checks the screen rocket weapon, which lines rockets up along a screen edge with warning marks,
 * lets them wait and then sends them across. Launcher builds an armed weapon with a probe as
 * owner, FireVolley or ContextFire sets it off, and Rockets reads the result from the ROCKET_1
 * pool. Expected places are worked out from the Top and Right screen edges, with the left edge
 * taken as -Right. A slow-down of 0 on the controller stands for a running protection.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Entities;

public sealed class ScreenRocketTests : IDisposable
{
    private readonly EntityFixture f = new();

    /// <summary>
    /// Field initialisers run before a constructor body, so the fixture already exists when the
    /// edges are read.
    /// </summary>
    public ScreenRocketTests()
    {
        // The edges of the default view: 8.9 units up and down, 5.006 to each side.
        Top = AnchorToScreenCorner.GetAnchor(AnchorEnum.TOP, 0f, Vector2.Zero).Y;
        Right = AnchorToScreenCorner.GetAnchor(AnchorEnum.RIGHT, 0f, Vector2.Zero).X;
    }

    private float Top { get; }

    private float Right { get; }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Reload time keeps its default unless the test sets it. The owner is a ProbeCharacter, so a
    /// test can read back how many rounds it was told of.
    /// </summary>
    private Weapon_ScreenRocket Launcher(int shots)
    {
        var o = f.Engine.CreateObject("Launcher");
        var w = o.AddComponent<Weapon_ScreenRocket>(w =>
        {
            w.ProjectileKey = ProjectileKey.ROCKET_1;
            w.Shots = shots;
            w.ProjectileSpeed = 6f;
        });
        w.SetCharacterOwner(ProbeCharacter.Make(f.Engine));
        return w;
    }

    /// <summary>
    /// The list is a snapshot in pool order, not in order of position, so tests that care about
    /// places sort it first. It holds the component references, which stay valid while the rockets
    /// fly.
    /// </summary>
    private List<Projectile_Normal> Rockets() =>
        f.Pools.GetProjectilePooler(ProjectileKey.ROCKET_1)!.PooledObjects.Where(o => o.ActiveSelf).Select(o => o.GetComponent<Projectile_Normal>()!).ToList();

    /// <summary>
    /// The rocket's nose points along its local down axis.
    /// </summary>
    private static Vector2 Heading(BaseProjectile p) => p.LocalDown;

    [Fact]
    public void A_top_volley_lines_the_top_edge_evenly_with_its_warnings_above()
    {
        Launcher(5).FireVolley(0);

        var rockets = Rockets().OrderBy(r => r.Transform.Position.X).ToList();
        // Five rockets have four gaps between them: from -3.8 to 3.8 is 7.6, and 7.6 / 4 = 1.9.
        Assert.Equal(new[] { -3.8f, -1.9f, 0f, 1.9f, 3.8f }, rockets.Select(r => MathF.Round(r.Transform.Position.X, 2)));
        // With the top edge at 8.9 the rockets stand at 7.9 and their marks at 8.5, so a mark is
        // nearer the edge than its rocket.
        Assert.All(rockets, r => Assert.Equal(Top - 1f, r.Transform.Position.Y, 3));
        Assert.All(rockets, r => Assert.Equal(new Vector2(0f, -1f), Heading(r)));
        var marks = f.Pools.GetEffectObjectPooler(EffectKey.WARNING_TOP)!.PooledObjects.Where(o => o.ActiveSelf).ToList();
        Assert.Equal(5, marks.Count);
        Assert.All(marks, m => Assert.Equal(Top - 0.4f, m.Transform.Position.Y, 3));
    }

    [Fact]
    public void A_side_volleys_first_and_last_rockets_come_from_the_other_side()
    {
        Launcher(4).FireVolley(3); // from the left edge

        var rockets = Rockets().OrderBy(r => r.Transform.Position.Y).ToList();
        // A side edge is filled from -7 to 2: four rockets have three gaps of 9 / 3 = 3.
        Assert.Equal(new[] { -7f, -4f, -1f, 2f }, rockets.Select(r => MathF.Round(r.Transform.Position.Y, 2)));
        // After sorting by height, the first and last rockets are the lowest and the highest.
        var fromRight = new[] { rockets[0], rockets[3] };
        var fromLeft = new[] { rockets[1], rockets[2] };
        Assert.All(fromRight, r => Assert.Equal(Right - 1f, r.Transform.Position.X, 3));
        Assert.All(fromRight, r => Assert.Equal(-1f, Heading(r).X, 3));
        Assert.All(fromLeft, r => Assert.Equal(-Right + 1f, r.Transform.Position.X, 3));
        Assert.All(fromLeft, r => Assert.Equal(1f, Heading(r).X, 3));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 1)]
    public void One_rocket_flies_from_the_middle_of_its_edge_and_none_fires_nothing(int side, int shots)
    {
        Launcher(shots).FireVolley(side);
        var rockets = Rockets();

        Assert.Equal(shots, rockets.Count);
        if (shots == 0) return;
        var r = rockets.Single();
        // One rocket has no gaps, so a spacing divided by shots - 1 would divide by zero and give
        // a position that is not finite.
        Assert.True(float.IsFinite(r.Transform.Position.X) && float.IsFinite(r.Transform.Position.Y));
        // The left edge's middle lies halfway between -7 and 2; the rocket flies from that edge.
        Assert.Equal(-2.5f, r.Transform.Position.Y, 3);
        // A lone rocket is both first and last in its volley, yet it must not be moved to the
        // opposite side.
        Assert.Equal(-Right + 1f, r.Transform.Position.X, 3);
    }

    [Fact]
    public void A_rocket_waits_two_seconds_at_its_edge_then_crosses()
    {
        Launcher(2).FireVolley(0);
        var rocket = Rockets()[0];
        var start = rocket.Transform.Position;

        // 118 frames is just short of the 120 that make two seconds.
        f.Host.Step(118);
        Assert.Equal(start, rocket.Transform.Position);
        f.Host.Step(10);
        // About eight frames of flight at 6 units a second give up to 0.8 units; asking for 0.3
        // leaves room for a frame or two of delay.
        Assert.True(rocket.Transform.Position.Y < start.Y - 0.3f);
    }

    [Fact]
    public void Rockets_waiting_when_a_protection_starts_fly_on_after_it_ends()
    {
        Launcher(3).FireVolley(0);
        var rockets = Rockets();
        var starts = rockets.Select(r => r.Transform.Position).ToList();
        // Half of the two-second wait has passed when the protection starts.
        f.Host.Step(60);
        f.Controller.m_SlowDown = 0f;

        f.Host.Step(120);
        Assert.Equal(starts, rockets.Select(r => r.Transform.Position));
        // By now 180 frames have passed, more than the whole wait, and the rockets are still held.
        Assert.All(rockets, r => Assert.True(r.IsWaiting));

        f.Controller.m_SlowDown = 1f;
        // The 60 frames of waiting that were left when the protection began do not have to be
        // served now: 20 frames are enough for the rockets to be flying at full speed.
        f.Host.Step(20);
        Assert.All(rockets, r => Assert.Equal(-6f, r.Velocity.Y, 3));
        Assert.All(rockets, r => Assert.True(r.Object.ActiveSelf));
    }

    [Fact]
    public void During_a_protection_no_volley_starts()
    {
        var w = Launcher(4);
        w.ReloadTime = 1f;
        f.Controller.m_SlowDown = 0f;
        w.ContextFire();

        // 240 frames are four seconds, time for four rounds at a reload of one second.
        f.Host.Step(240);

        Assert.Empty(Rockets());
        // The weapon keeps its rhythm and reports each round to its owner; only the rockets are
        // withheld.
        Assert.Equal(4, ((ProbeCharacter)w.GetCharacterOwner()!).Fired);
    }
}
