/*
 * Checks how the camera converts between world, screen and viewport positions, on a fixed 540 ×
 * 960 screen with an orthographic size of 8.9. NewCamera sets up the screen and the camera, and
 * Near compares the results with a tolerance, since they come from float arithmetic. Screen y
 * grows downwards while world and viewport y grow upwards, so conversions to and from the screen
 * flip y.
 */
using System.Numerics;

namespace Swarmbreaker.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The orthographic size is half the visible height, so 17.8 units fill 960 pixels and one unit
    /// is about 53.9 pixels.
    /// </summary>
    private static Camera NewCamera(HeadlessHost host, Vector2 position, float roll = 0f)
    {
        host.Engine.Rendering.ScreenSize = new Vector2(540, 960);
        var cam = host.Engine.CreateObject("Main Camera").AddComponent<Camera>(c => c.OrthographicSize = 8.9f);
        cam.Transform.Position = position;
        cam.Transform.Rotation = roll;
        return cam;
    }

    /// <summary>
    /// Measures the straight distance between the points, not each axis. Callers comparing pixels
    /// pass a wider tolerance, as values in the hundreds carry larger float errors than world units
    /// do.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    public static TheoryData<float, float, float, float> Corners => new()
    {
        // screen x, y → world x, y for a camera at (1, 2): half width 8.9 × 540/960 = 5.00625
        { 0f, 0f, 1f - 5.00625f, 2f + 8.9f },
        { 540f, 0f, 1f + 5.00625f, 2f + 8.9f },
        { 0f, 960f, 1f - 5.00625f, 2f - 8.9f },
        { 540f, 960f, 1f + 5.00625f, 2f - 8.9f },
        { 270f, 480f, 1f, 2f },
    };

    [Theory]
    [MemberData(nameof(Corners))]
    public void Screen_corners_map_to_the_visible_rectangle_and_back(float sx, float sy, float wx, float wy)
    {
        using var host = new HeadlessHost();
        var cam = NewCamera(host, new Vector2(1, 2));
        Near(new Vector2(wx, wy), cam.ScreenToWorldPoint(new Vector2(sx, sy)));
        Near(new Vector2(sx, sy), cam.WorldToScreenPoint(new Vector2(wx, wy)), 0.01f);
        // The viewport runs from 0 to 1 with y upwards, so the screen's top right corner (540, 0)
        // becomes (1, 1).
        var viewport = new Vector2(sx / 540f, 1f - sy / 960f);
        Near(viewport, cam.WorldToViewportPoint(new Vector2(wx, wy)));
        Near(new Vector2(wx, wy), cam.ViewportToWorldPoint(viewport));
        // The point is pulled towards the camera's centre (1, 2) by a ten-thousandth of its
        // distance, so rounding right on the rectangle's edge cannot decide the result.
        Assert.True(cam.VisibleWorldRect.Contains(new Vector2(wx, wy) - (new Vector2(wx, wy) - new Vector2(1, 2)) * 1e-4f));
    }

    [Fact]
    public void The_view_is_ten_by_seventeen_point_eight_units()
    {
        using var host = new HeadlessHost();
        var r = NewCamera(host, Vector2.Zero).VisibleWorldRect;
        // Width is 2 × 8.9 × 540 / 960 = 10.0125, compared to three decimals.
        Assert.Equal(10.0125f, r.Width, 3);
        Assert.Equal(17.8f, r.Height, 3);
        Assert.Equal(new Vector2(0, 0), r.Center);
    }

    [Fact]
    public void A_rolled_camera_turns_the_picture_the_other_way()
    {
        using var host = new HeadlessHost();
        var cam = NewCamera(host, Vector2.Zero, roll: 90f);
        // Turned a quarter left, the camera's up is the world's left, so the world's right shows below the centre.
        var s = cam.WorldToScreenPoint(new Vector2(1, 0));
        // One unit below the centre is a larger screen y: 480 + 53.9, about 533.9.
        Near(new Vector2(270f, 480f + cam.PixelsPerUnit), s, 0.01f);
        Near(new Vector2(1, 0), cam.ScreenToWorldPoint(s));
    }

    [Fact]
    public void Tilt_slides_the_drawn_picture_but_not_the_pointer_mapping()
    {
        using var host = new HeadlessHost();
        var cam = NewCamera(host, Vector2.Zero);
        var untilted = cam.ViewMatrix;
        cam.Pitch = 5f;
        cam.Yaw = -3f;
        // Where the world origin lands once tilted. At 53.9 pixels per unit the expected shift is
        // about 28 pixels right and 47 up, near (298, 433).
        var centre = Vector2.Transform(Vector2.Zero, cam.ViewMatrix);
        float ppu = cam.PixelsPerUnit;
        // Looking down slides the plane up by distance × sin(pitch); looking left slides it right.
        Near(new Vector2(270f + 10f * MathF.Sin(3f * GameMath.Deg2Rad) * ppu,
                         480f - 10f * MathF.Cos(3f * GameMath.Deg2Rad) * MathF.Sin(5f * GameMath.Deg2Rad) * ppu), centre, 0.05f);
        Assert.NotEqual(untilted, cam.ViewMatrix);
        // Pointer mapping leaves pitch and yaw out: the middle of the screen still gives the
        // camera's own position, though the drawn origin has moved.
        Near(Vector2.Zero, cam.ScreenToWorldPoint(new Vector2(270, 480)));
    }

    [Fact]
    public void Pointer_world_position_follows_the_main_camera()
    {
        using var host = new HeadlessHost();
        // Before any camera exists the world position is simply the screen position. Once one
        // stands at (0, 5), the middle of the screen maps to that point.
        Assert.Equal(new Vector2(10, 20), WithPointer(host, new Vector2(10, 20)));
        NewCamera(host, new Vector2(0, 5));
        Near(new Vector2(0, 5), WithPointer(host, new Vector2(270, 480)));

        static Vector2 WithPointer(HeadlessHost h, Vector2 screen)
        {
            // The host steps between the move and the read, so the result is what a script would
            // see in a frame after the move.
            h.PointerMove(screen);
            h.Step();
            return h.Engine.Input.PointerWorldPosition;
        }
    }
}
