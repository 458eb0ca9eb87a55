/*
 * Runs OffGameObject through a showing, an early switch-off and a timed destruction on the
 * headless host's clock. NewEffect builds a switched-off explosion with three pieces, so nothing
 * starts until a test calls SetActive(true). The test then steps the host and reads the object's
 * state to see which side of the configured time it is on.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Foundation;

public sealed class OffGameObjectTests : FoundationTest
{
    private sealed class Burst : IPlayableEffect
    {
        public int Plays { get; private set; }

        public void Play() => Plays++;
    }

    /// <summary>
    /// The fields are set in the AddComponent callback while the object is inactive, so they are in
    /// place before the first showing starts the timer.
    /// </summary>
    private (OffGameObject Effect, SceneObject[] Pieces, Burst Burst) NewEffect(float time, bool destroy = false)
    {
        var o = Engine.CreateObject("Explosion", active: false);
        var pieces = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            pieces[i] = Engine.CreateObject("piece" + i, active: false);
            pieces[i].Transform.SetParent(o.Transform, worldPositionStays: false);
        }
        var burst = new Burst();
        var effect = o.AddComponent<OffGameObject>(e =>
        {
            e.gameObjects = pieces;
            e.m_ParticleSystem = burst;
            e.m_Time = time;
            e.destroy = destroy;
        });
        return (effect, pieces, burst);
    }

    [Fact]
    public void Showing_lays_out_the_pieces_plays_and_switches_off_after_its_time()
    {
        var (effect, pieces, burst) = NewEffect(1f);

        effect.Object.SetActive(true);

        Assert.Equal(new[] { -0.6f, -0.3f, 0f }, pieces.Select(p => MathF.Round(p.Transform.LocalPosition.X, 4)));
        Assert.All(pieces, p => Assert.True(p.ActiveSelf));
        Assert.Equal(1, burst.Plays);
        // 0.95 s is still inside the 1 s time; the further 0.1 s makes 1.05 s, just past it.
        Host.StepSeconds(0.95);
        Assert.True(effect.Object.ActiveSelf);
        Host.StepSeconds(0.1);
        Assert.False(effect.Object.ActiveSelf);
    }

    [Fact]
    public void Switching_off_early_cancels_the_pending_off_so_the_next_showing_gets_a_full_time()
    {
        var (effect, _, _) = NewEffect(1f);
        effect.Object.SetActive(true);
        Host.StepSeconds(0.8);
        effect.Object.SetActive(false);
        effect.Object.SetActive(true);

        // An off left pending from the first showing would come due 0.2 s into the second. The
        // object is still on at 0.5 s and off by 1.05 s, both counted from the second showing.
        Host.StepSeconds(0.5);
        Assert.True(effect.Object.ActiveSelf);
        Host.StepSeconds(0.55);
        Assert.False(effect.Object.ActiveSelf);
    }

    [Fact]
    public void Destroy_flag_destroys_instead_of_switching_off()
    {
        var (effect, _, _) = NewEffect(0.5f, destroy: true);
        effect.Object.SetActive(true);

        Host.StepSeconds(0.6);

        Assert.True(effect.Object.IsDestroyed);
    }
}
