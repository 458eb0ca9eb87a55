/*
 * Checks the scrolling background: its speeds, its layers' parallax, changes of scenery and
 * resets. Each test works on a rig built in the constructor, usually starts the in-game
 * background, picks a speed and steps the host, then reads the shown scroller. Scroll speed and
 * scroll time are static and so outlive a single rig, which is why they are zeroed both before the
 * build and in TearDown.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Foundation;

public sealed class BackgroundTests : FoundationTest
{
    private readonly BackGroundController bg;

    public BackgroundTests()
    {
        BackgroundScroller.m_Speed = 0f;
        BackGroundController.m_Time = 0f;
        bg = BackgroundRig.Build(Engine);
    }

    /// <summary>
    /// Called by the base class's Dispose before the host goes, so later tests don't inherit a
    /// speed or time.
    /// </summary>
    protected override void TearDown()
    {
        BackgroundScroller.m_Speed = 0f;
        BackGroundController.m_Time = 0f;
    }

    /// <summary>
    /// Throws if no child uses the sprite. Children ahead of the match must have a SpriteRenderer
    /// too.
    /// </summary>
    private static float LayerY(BackgroundScroller scroller, string sprite) =>
        scroller.Transform.Children.First(c => c.Object.GetComponent<SpriteRenderer>()!.SpriteName == sprite).LocalPosition.Y;

    [Fact]
    public void The_rig_starts_with_the_first_quad_shown_and_the_clouds_hidden()
    {
        Assert.Same(bg, BackGroundController.instance);
        Assert.Equal(BackgroundRig.QuadSize.Y, bg.distance);
        Assert.Same(bg.m_BackGroundScoller, bg.Current);
        Assert.False(bg.CloudTransform!.Object.ActiveSelf);
        Assert.Empty(Host.Log.Snapshot());
    }

    [Fact]
    public void The_normal_scroll_follows_game_time_and_each_layer_moves_by_its_parallax()
    {
        bg.BackGroundInGame();
        bg.SetSpeedDefault();
        var shown = bg.Current!;
        float near = LayerY(shown, BackgroundMaterials.StarsNear), far = LayerY(shown, BackgroundMaterials.StarsFar);

        Host.StepSeconds(1);

        Assert.Equal(0.1f, shown.y, 3);
        Assert.Equal(new Vector2(0f, shown.y), shown.textureOffset);
        // In one second the scroll gains 0.1; the near stars move down by all of it, the far stars
        // by 0.4 of it, and the gradient stays put.
        Assert.Equal(-0.1f, LayerY(shown, BackgroundMaterials.StarsNear) - near, 3);
        Assert.Equal(-0.04f, LayerY(shown, BackgroundMaterials.StarsFar) - far, 3);
        Assert.Equal(0f, LayerY(shown, BackgroundMaterials.Gradient));

        // With game time stopped, frames still run but the scroll must not advance.
        Engine.Time.TimeScale = 0f;
        Host.StepSeconds(1);
        Assert.Equal(0.1f, shown.y, 3);
    }

    [Fact]
    public void The_fly_in_ramp_scrolls_per_frame_until_the_default_speed_takes_over_without_a_jump()
    {
        bg.BackGroundInGame();
        bg.ResetOffset();
        var shown = bg.Current!;
        // The condition itself raises the speed once per check, and the assertion fails if the
        // normal speed is never reached.
        Assert.True(Host.StepUntil(() =>
        {
            bg.SetSpeedFast();
            return BackgroundScroller.m_Speed >= BackgroundScroller.NormalSpeed;
        }));

        // Ramped to or just past the normal speed: still one step a frame, and no scroll time counted.
        float before = shown.y;
        Host.Step();
        Assert.Equal(before + BackgroundScroller.m_Speed, shown.y, 5);
        Assert.Equal(0f, BackGroundController.m_Time);

        bg.SetSpeedDefault();
        before = shown.y;
        Host.StepSeconds(0.5);
        // Half a second at 0.1 a second is 0.05; the narrow range would expose a jump at the
        // handover.
        Assert.InRange(shown.y - before, 0.045f, 0.055f);

        // No frames pass here, so the speed changes per call and settles near 0.01.
        for (int i = 0; i < 600; i++) bg.SetSpeedNormal();
        Assert.InRange(BackgroundScroller.m_Speed, 0.0095f, 0.0101f);
    }

    [Fact]
    public void A_reset_offset_keeps_the_position_and_the_menu_background_stands_still()
    {
        bg.BackGroundInGame();
        bg.SetSpeedDefault();
        Host.StepSeconds(1);
        var shown = bg.Current!;
        float y = shown.y;

        bg.ResetOffset();
        Assert.Equal(Vector2.Zero, shown.textureOffset);
        Host.Step();
        // The zero offset lasts until the next frame, which resumes from the kept position. That
        // frame adds 0.000001, not the 0.1 / 60 = 0.0017 of the default scroll, so the reset also
        // ends the default speed.
        Assert.Equal(y + 0.000001f, shown.textureOffset.Y, 6);

        bg.BackGroundMainMenu();
        Host.StepSeconds(1);
        Assert.Same(bg.m_BGWM, shown.Material);
        Assert.Equal(Vector2.Zero, shown.textureOffset);
    }

    [Fact]
    public void A_change_of_scenery_slides_a_different_background_in_under_the_clouds()
    {
        bg.BackGroundInGame();
        var seen = new List<int> { bg.Current!.BgIndex };
        // Twelve changes give thirteen indexes with the starting one, enough to catch a background
        // that follows itself.
        for (int i = 0; i < 12; i++)
        {
            var old = bg.Current!;
            bg.ChangeBg();
            var fresh = bg.Current!;
            Assert.NotSame(old, fresh);
            Assert.True(bg.CloudTransform!.Object.ActiveSelf);
            Assert.Same(bg.m_BGs[fresh.BgIndex], fresh.Material);
            seen.Add(fresh.BgIndex);

            Host.StepSeconds(BackGroundController.SlideSeconds + 0.05);
            Assert.Equal(0f, fresh.Transform.LocalPosition.Y, 4);
            Assert.Equal(-bg.distance, old.Transform.LocalPosition.Y, 4);
            // Together with the wait above this comes to CloudSeconds + 0.05, just past the end of
            // the clouds.
            Host.StepSeconds(BackGroundController.CloudSeconds - BackGroundController.SlideSeconds);
            Assert.False(bg.CloudTransform.Object.ActiveSelf);
        }
        // Neighbours must differ, but a background may come back later.
        for (int i = 1; i < seen.Count; i++) Assert.NotEqual(seen[i - 1], seen[i]);
    }

    [Fact]
    public void A_background_reset_stops_only_the_backgrounds_own_tweens()
    {
        var other = Engine.CreateObject("Bullet").Transform;
        // This tween is halfway when the reset comes; reaching 3 afterwards proves it was left
        // running.
        other.DoLocalMoveX(3f, 1f);
        bg.BackGroundInGame();
        bg.ChangeBg();
        Host.StepSeconds(0.5);

        bg.ResetBg();
        Host.StepSeconds(1);

        Assert.Equal(3f, other.LocalPosition.X, 4);
        Assert.Equal(Vector2.Zero, bg.Current!.Transform.LocalPosition);
        Assert.False(Engine.Tweens.IsTweening(bg.CloudTransform!));
        Assert.False(bg.CloudTransform!.Object.ActiveSelf);
        Assert.Equal(new Vector2(0f, bg.distance), bg.CloudTransform.LocalPosition);
    }

    [Fact]
    public void With_one_background_a_change_keeps_it_and_with_none_it_is_logged()
    {
        bg.m_BGs = [bg.m_BGs[0]];
        bg.BackGroundInGame();
        bg.ChangeBg();
        Assert.Equal(0, bg.Current!.BgIndex);

        // With an empty list both calls must return without throwing.
        bg.m_BGs = [];
        bg.ChangeBg();
        bg.BackGroundInGame();
        Assert.True(Host.Log.Contains("no in-game backgrounds are set"));
    }
}
