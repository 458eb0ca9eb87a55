/*
 * Checks the easing curves as plain functions of time, with no engine running. The end-point rule
 * takes its cases from the Ease enum itself, so a value added there is tested without further
 * work, while the symmetry rules take theirs from a list of family names. Spot values and a scan
 * for overshoot then pin down the shape of single curves.
 */
namespace Swarmbreaker.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Joined to "In", "Out" and "InOut" and parsed as Ease names, so a family listed here needs
    /// all three members or Enum.Parse throws.
    /// </summary>
    private static readonly string[] Families = ["Quad", "Cubic", "Quart", "Sine", "Expo", "Back", "Elastic", "Bounce"];

    private static readonly float[] Samples = [0.05f, 0.2f, 0.37f, 0.5f, 0.61f, 0.8f, 0.93f];

    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    public static TheoryData<string> AllFamilies()
    {
        var data = new TheoryData<string>();
        foreach (var f in Families) data.Add(f);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_is_exact_at_its_end_points(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Out-of-range times clamp rather than extrapolate.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    [Theory]
    [MemberData(nameof(AllFamilies))]
    public void In_and_out_mirror_each_other_and_in_out_is_point_symmetric(string family)
    {
        var ein = Enum.Parse<Ease>("In" + family);
        var eout = Enum.Parse<Ease>("Out" + family);
        var einOut = Enum.Parse<Ease>("InOut" + family);
        foreach (var t in Samples)
        {
            // Quad at t = 0.2: out(0.8) is 0.96, and 1 - 0.96 = 0.04, which is 0.2 squared.
            Assert.Equal(1f - Easing.Evaluate(eout, 1f - t), Easing.Evaluate(ein, t), 1e-4f);
            Assert.Equal(1f - Easing.Evaluate(einOut, 1f - t), Easing.Evaluate(einOut, t), 1e-4f);
        }
        Assert.Equal(0.5f, Easing.Evaluate(einOut, 0.5f), 4);
    }

    /// <summary>
    /// Worked by hand: InOutCubic at 0.25 is 4 * 0.25^3 = 0.0625, OutSine at a third is the sine of
    /// 30 degrees, InExpo at 0.9 is 2^-1, and OutBounce first touches 1 at 1 / 2.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.InExpo, 0.9f, 0.5f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    public void Known_values(Ease ease, float t, float expected) => Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Back_and_elastic_overshoot_while_the_others_stay_in_range()
    {
        // Both extremes start at 0 and are gathered over the 99 inner hundredths; the bounds below
        // demand an overshoot and also limit its size.
        float outBackPeak = 0f;
        float inBackLow = 0f;
        for (int i = 1; i < 100; i++)
        {
            float t = i / 100f;
            outBackPeak = MathF.Max(outBackPeak, Easing.Evaluate(Ease.OutBack, t));
            inBackLow = MathF.Min(inBackLow, Easing.Evaluate(Ease.InBack, t));
            foreach (var e in new[] { Ease.OutQuad, Ease.InOutCubic, Ease.OutExpo, Ease.OutBounce, Ease.InOutSine })
            {
                float v = Easing.Evaluate(e, t);
                Assert.InRange(v, 0f, 1f);
            }
        }
        Assert.InRange(outBackPeak, 1.05f, 1.2f);
        Assert.InRange(inBackLow, -0.2f, -0.05f);
        Assert.True(Easing.Evaluate(Ease.OutElastic, 0.1f) > 1f);
    }
}
