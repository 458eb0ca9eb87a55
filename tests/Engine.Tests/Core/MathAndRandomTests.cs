/*
 * Checks the seeded random source and the scalar maths helpers against hand-worked values. Random
 * tests use fixed seeds, so a run that passes keeps passing, and float results are mostly compared
 * to a few decimal places.
 */
namespace Swarmbreaker.Engine.Tests.Core;

public sealed class MathAndRandomTests
{
    [Fact]
    public void Integer_range_excludes_its_upper_bound_and_float_range_includes_both()
    {
        var r = new GameRandom(7);
        var seen = new HashSet<int>();
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < 20_000; i++)
        {
            seen.Add(r.Range(0, 3));
            float f = r.Range(-1f, 1f);
            min = Math.Min(min, f);
            max = Math.Max(max, f);
        }
        Assert.Equal(new[] { 0, 1, 2 }, seen.Order());
        // The end itself need not be drawn. A margin of 0.001 is 1/2000 of the range, so 20,000
        // draws should land there about ten times.
        Assert.InRange(min, -1f, -0.999f);
        Assert.InRange(max, 0.999f, 1f);
        // An empty range returns its lower bound instead of throwing.
        Assert.Equal(5, r.Range(5, 5));
    }

    [Fact]
    public void Same_seed_same_stream()
    {
        var a = new GameRandom(99);
        var b = new GameRandom(99);
        for (int i = 0; i < 100; i++) Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
    }

    [Fact]
    public void Inside_unit_circle_stays_inside()
    {
        var r = new GameRandom(3);
        for (int i = 0; i < 5000; i++) Assert.True(r.InsideUnitCircle.LengthSquared() <= 1.0001f);
    }

    /// <summary>
    /// 5.5 - 2 * 2 = 1.5, and -0.5 wraps up to 1.5 where the % operator would keep the minus sign.
    /// </summary>
    [Theory]
    [InlineData(5.5f, 2f, 1.5f)]
    [InlineData(-0.5f, 2f, 1.5f)]
    [InlineData(4f, 2f, 0f)]
    public void Repeat_wraps_into_the_length(float t, float length, float expected) => Assert.Equal(expected, GameMath.Repeat(t, length), 4);

    /// <summary>
    /// The value climbs to the length and then falls back, so 3 gives 4 - 3 = 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(1f, 2f, 1f)]
    [InlineData(3f, 2f, 1f)]
    [InlineData(4f, 2f, 0f)]
    public void Ping_pong(float t, float length, float expected) => Assert.Equal(expected, GameMath.PingPong(t, length), 4);

    /// <summary>
    /// 350 - 10 = 340 is more than half a turn, so it becomes 340 - 360 = -20. Exactly half a turn
    /// stays positive.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    public void Delta_angle_is_the_shortest_way(float from, float to, float expected) => Assert.Equal(expected, GameMath.DeltaAngle(from, to), 3);

    [Fact]
    public void Move_towards_stops_at_the_target()
    {
        Assert.Equal(1f, GameMath.MoveTowards(0.9f, 1f, 0.5f));
        Assert.Equal(0.5f, GameMath.MoveTowards(0f, 1f, 0.5f));
    }

    [Fact]
    public void Smooth_damp_reaches_the_target_without_overshoot()
    {
        // The velocity is carried from call to call through the ref argument, so it must outlive
        // the loop body.
        float x = 0f, v = 0f;
        for (int i = 0; i < 600; i++)
        {
            x = GameMath.SmoothDamp(x, 10f, ref v, 0.3f, 1f / 60f);
            Assert.True(x <= 10f + 1e-4f);
        }
        Assert.Equal(10f, x, 2);
    }
}
