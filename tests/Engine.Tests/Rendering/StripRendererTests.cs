/*
 * Checks the vertices that line and trail renderers put into the draw list. Both tests step a
 * headless host and then read LineVertices from BuildDrawList, so they cover the path from
 * component settings to drawn strip.
 */
using System.Numerics;

namespace Swarmbreaker.Engine.Tests.Rendering;

public class StripRendererTests
{
    [Fact]
    public void Line_points_follow_the_object_in_local_space_and_blend_along_their_length()
    {
        using var host = new HeadlessHost();
        var line = host.Engine.CreateObject("line").AddComponent<LineRenderer>(l =>
        {
            l.UseWorldSpace = false;
            l.StartWidth = 0f;
            l.EndWidth = 1f;
            l.StartColor = Color.Black;
            l.EndColor = Color.White;
            // Uneven segments: 1 unit, then 3 units.
            l.SetPositions([new Vector2(0, 0), new Vector2(1, 0), new Vector2(4, 0)]);
        });
        // The object moves after its points were set, so the vertices can only match if the offset
        // is applied when the strip is built.
        line.Transform.Position = new Vector2(10, 5);
        host.Step();

        var v = host.Engine.Rendering.BuildDrawList().LineVertices.ToArray();
        Assert.Equal([new Vector2(10, 5), new Vector2(11, 5), new Vector2(14, 5)], Array.ConvertAll(v, x => x.Position));
        // Blending goes by distance, not by index: the middle point is 1 unit along a length of 4,
        // giving 0.25 rather than 0.5.
        Assert.Equal([0f, 0.25f, 1f], Array.ConvertAll(v, x => x.Width));
        Assert.Equal(0.25f, v[1].Color.R, 4);
    }

    [Fact]
    public void Trail_drops_points_as_it_moves_ages_them_out_and_clears()
    {
        using var host = new HeadlessHost();
        var trail = host.Engine.CreateObject("comet").AddComponent<TrailRenderer>(t =>
        {
            t.TimeToLive = 0.5f;
            t.MinVertexDistance = 0.1f;
        });
        // Each move of 0.2 exceeds the minimum distance of 0.1, and the 20 frames end before the
        // first point is 0.5 seconds old, so all 20 points remain.
        for (int i = 0; i < 20; i++)
        {
            trail.Transform.Position = new Vector2(i * 0.2f, 0);
            host.Step();
        }
        Assert.Equal(20, trail.PositionCount);
        // Small moves below the minimum distance add nothing.
        trail.Transform.Position += new Vector2(0.05f, 0);
        host.Step();
        Assert.Equal(20, trail.PositionCount);
        var strip = host.Engine.Rendering.BuildDrawList().LineVertices;
        // The strip starts at the object's current position even though the last 0.05 move stored
        // no point, and it narrows towards the old end.
        Assert.Equal(trail.Transform.Position, strip[0].Position);
        Assert.True(strip[0].Width > strip[^1].Width);

        // At 60 frames a second, 31 frames last about 0.517 seconds, just past the time to live.
        host.Step(31);
        Assert.InRange(trail.PositionCount, 0, 1);

        // A jump far beyond the minimum distance gives Clear something to remove.
        trail.Transform.Position = new Vector2(-5, 0);
        host.Step();
        trail.Clear();
        Assert.Equal(0, trail.PositionCount);
        trail.Object.SetActive(false);
        trail.Object.SetActive(true);
        Assert.Equal(0, trail.PositionCount);
    }
}
