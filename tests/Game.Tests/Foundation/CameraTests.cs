/*
 * Checks the camera shake, the fitting of the camera and bars to the screen shape, and the
 * scrolling world map arrow. Shake tests build a camera with NewShakeCamera, start a shake and
 * step the host, then compare the shake's start values, its current values and the camera's pitch
 * and yaw. The other tests set the screen size before adding components, then step and read
 * positions. Frames last 1/60 of a second, so step counts turn directly into time.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Foundation;

public sealed class CameraTests : FoundationTest
{
    /// <summary>
    /// Both components sit on one object, so the shake's tilt can be read from the returned
    /// camera's pitch and yaw.
    /// </summary>
    private (Camera Camera, CameraShake Shake) NewShakeCamera(bool smooth = false)
    {
        var obj = Engine.CreateObject("Main Camera");
        var camera = obj.AddComponent<Camera>();
        var shake = obj.AddComponent<CameraShake>(s => s.smooth = smooth);
        return (camera, shake);
    }

    [Fact]
    public void A_fading_shake_tilts_within_its_amount_dies_away_and_leaves_nothing_for_the_next()
    {
        var (camera, shake) = NewShakeCamera();
        Assert.Same(shake, CameraShake.m_CameraShake);

        shake.ShakeCamera(5f, 5f, 5f, 1f, increase: false);
        Host.Step();
        Assert.True(shake.isRunning);
        Assert.NotEqual(Vector2.Zero, shake.Tilt);
        Assert.True(MathF.Abs(camera.Pitch) <= 5f && MathF.Abs(camera.Yaw) <= 5f);
        // The current amount is the starting amount scaled by the percentage, which is how the
        // fade works.
        Assert.Equal(shake.shakePercentage * shake.startAmount, shake.shakeAmount, 4);

        // Allows 600 frames, or ten seconds, for the shake to end by itself.
        Assert.True(Host.StepUntil(() => !shake.isRunning, 60 * 10));
        Assert.Equal(Vector2.Zero, shake.Tilt);
        Assert.Equal((0f, 0f), (shake.shakeAmount, shake.shakeDuration));

        shake.ShakeCamera(2f, 1f, 5f, 1f, increase: false);
        // Exactly 2 and 1 show that nothing was carried over; a leftover would have been added, as
        // when two shakes overlap.
        Assert.Equal((2f, 1f), (shake.startAmount, shake.startDuration));
    }

    [Fact]
    public void A_growing_shake_builds_toward_its_duration_and_a_later_shake_starts_afresh()
    {
        var (_, shake) = NewShakeCamera();

        shake.ShakeCamera(8f, 10f, 5f, 1f, increase: true);
        Host.Step(10);
        float early = shake.shakeAmount;
        Host.Step(200);
        // Compares frame 10 with frame 210: a growing shake must have more than tripled in
        // between.
        Assert.True(shake.shakeAmount > early * 3f, $"{early} then {shake.shakeAmount}");
        Assert.InRange(shake.shakeDuration, 1f, 10f);

        Assert.True(Host.StepUntil(() => !shake.isRunning, 60 * 10));
        Assert.Equal((0f, 0f), (shake.shakeAmount, shake.shakeDuration));
        Assert.Equal(Vector2.Zero, shake.Tilt);

        shake.ShakeCamera(5f, 5f, 5f, 1f, increase: false);
        Assert.Equal((5f, 5f), (shake.startAmount, shake.startDuration));
    }

    [Fact]
    public void Two_shakes_close_together_add_what_is_left_of_the_first_to_the_second()
    {
        var (_, shake) = NewShakeCamera();
        shake.ShakeCamera(5f, 5f, 5f, 1f, increase: false);
        Host.StepSeconds(0.2);
        // Copied before the second call, which changes the start values. If 4.8 of the duration
        // were left, the new one would start at 9.8.
        var (amountLeft, durationLeft) = (shake.shakeAmount, shake.shakeDuration);
        Assert.InRange(durationLeft, 4f, 4.9f);

        shake.ShakeCamera(5f, 5f, 5f, 1f, increase: false);

        Assert.Equal(amountLeft + 5f, shake.startAmount, 4);
        Assert.Equal(durationLeft + 5f, shake.startDuration, 4);
    }

    [Fact]
    public void A_smooth_shake_eases_toward_its_target_tilt()
    {
        var (camera, shake) = NewShakeCamera(smooth: true);

        shake.ShakeCamera(5f, 5f, 5f, 1f, increase: false);
        Host.Step();

        // One frame moves a twelfth of the way (frame time 1/60 times 5).
        Assert.True(new Vector2(camera.Pitch, camera.Yaw).Length() <= 5f / 12f + 1e-4f);
    }

    [Fact]
    public void Switching_the_camera_off_mid_shake_ends_the_shake()
    {
        var (camera, shake) = NewShakeCamera();
        shake.ShakeCamera(5f, 5f, 5f, 1f, increase: false);
        Host.Step(5);

        // No step follows, so the shake must end and the camera straighten during the switch-off
        // itself.
        shake.Object.SetActive(false);

        Assert.False(shake.isRunning);
        Assert.Equal((0f, 0f, 0f, 0f), (shake.shakeAmount, shake.shakeDuration, camera.Pitch, camera.Yaw));
    }

    private sealed class Scaler : IUiScaler
    {
        /// <summary>
        /// Starts at -1 so that an untouched value can be told apart from a match of 0 or 1; the
        /// 1080 by 1920 row expects it to stay.
        /// </summary>
        public float MatchWidthOrHeight { get; set; } = -1f;
    }

    [Theory]
    [InlineData(1080f, 2340f, 1.21875f, 0f, -0.5f)]
    [InlineData(1080f, 1920f, 1f, -1f, 0f)]
    [InlineData(1080f, 1620f, 1f, 1f, 0f)]
    public void The_camera_fits_the_screen_shape_and_the_bars_go_to_the_edges_a_second_later(
        float width, float height, float sizeFactor, float match, float topOffset)
    {
        Engine.Rendering.ScreenSize = new Vector2(width, height);
        var obj = Engine.CreateObject("Main Camera");
        var camera = obj.AddComponent<Camera>(c => c.OrthographicSize = 8f);
        var top = Engine.CreateObject("Top bar");
        var bottom = Engine.CreateObject("Bottom bar");
        var scaler = new Scaler();
        obj.AddComponent<CameControll>(c =>
        {
            c.m_CanvasScaler = scaler;
            c.m_ListTopBar.Add(top);
            c.m_ListBottomBar.Add(bottom);
        });

        Host.Step();
        Assert.Equal(height / width, CameControll.instance!.ratio, 4);
        Assert.Equal(8f * sizeFactor, camera.OrthographicSize, 4);
        Assert.Equal(match, scaler.MatchWidthOrHeight);
        // After the first frame the camera is already fitted, but the bars have not moved yet.
        Assert.Equal(Vector2.Zero, top.Transform.Position);

        Host.StepSeconds(1);
        float h = camera.OrthographicSize;
        Assert.Equal(new Vector2(0f, h + topOffset), top.Transform.Position);
        Assert.Equal(new Vector2(0f, -h), bottom.Transform.Position);
    }

    [Fact]
    public void The_world_map_arrow_slides_down_a_tile_at_a_time_while_in_view()
    {
        Engine.Rendering.ScreenSize = new Vector2(540f, 960f);
        Engine.CreateObject("Main Camera").AddComponent<Camera>(c => c.OrthographicSize = 5f);
        var arrow = Engine.CreateObject("Arrow");
        arrow.Transform.LocalPosition = new Vector2(1f, 2f);
        var far = Engine.CreateObject("Far arrow");
        // A height of 30 is far outside a view that reaches 5 up and down, so this arrow must stay
        // still.
        far.Transform.LocalPosition = new Vector2(0f, 30f);
        arrow.AddComponent<ArrowWorldMap>(a => { a.scrollSpeed = 1f; a.tileSizeY = 2f; });
        far.AddComponent<ArrowWorldMap>(a => { a.scrollSpeed = 1f; a.tileSizeY = 2f; });
        // The tile size is left at 0, which must log a message and leave the arrow in place.
        var broken = Engine.CreateObject("Broken arrow").AddComponent<ArrowWorldMap>(a => a.scrollSpeed = 1f);

        Host.StepSeconds(0.5);
        Assert.Equal(1.5f, arrow.Transform.LocalPosition.Y, 3);
        Host.StepSeconds(2);
        // After 2.5 seconds at speed 1 the arrow has wrapped once: 2.5 mod 2 = 0.5 below its start
        // at 2. Without the wrap it would be at -0.5.
        Assert.Equal(1.5f, arrow.Transform.LocalPosition.Y, 3);

        Assert.Equal(new Vector2(0f, 30f), far.Transform.LocalPosition);
        Assert.Equal(Vector2.Zero, broken.Transform.LocalPosition);
        Assert.True(Host.Log.Contains("tileSizeY 0 is not above 0"));
    }
}
