/*
 * Covers the small scene helpers: anchoring to screen edges, toggles, start-up steps, delayed
 * animations and booster names. The constructor sets the screen size and the main camera, and the
 * expected anchor positions are worked out from that view. Sprite and StateAnimator stand in for a
 * renderer and an animation player and record what the helpers do to them. Tests that involve a
 * start step or a delay advance the Host; the others check the result straight after the call.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Foundation;

public sealed class SceneUtilityTests : FoundationTest
{
    private sealed class Sprite : ISortingTarget
    {
        public string SortingLayerName { get; set; } = "";

        public int SortingOrder { get; set; }
    }

    private sealed class StateAnimator : Component, IAnimationPlayer
    {
        public List<(string State, bool Shown)> Played { get; } = new();

        /// <summary>
        /// The active state is stored at the moment of the call, so a test can tell whether the
        /// object was shown before or after Play.
        /// </summary>
        public void Play(string stateName) => Played.Add((stateName, Object.ActiveSelf));
    }

    private readonly Camera camera;

    // The main camera sees from (-2.8, -5) to (2.8, 5).
    public SceneUtilityTests()
    {
        // Half the view's height is the orthographic size, 5, and half its width is 5 * 560 / 1000
        // = 2.8. The expected values below rest on these two numbers.
        Engine.Rendering.ScreenSize = new Vector2(560f, 1000f);
        camera = Engine.CreateObject("Main Camera").AddComponent<Camera>(c => c.OrthographicSize = 5f);
        camera.Object.Tag = "MainCamera";
    }

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private AnchorToScreenCorner NewSign(Vector2 size) =>
        Engine.CreateObject("Warning").AddComponent<AnchorToScreenCorner>(a => a.Size = size);

    /// <summary>
    /// A flag that is true moves that axis to an edge, and a false one keeps the start value.
    /// Negative goes to the left or bottom, and zero counts as positive, as the second case shows.
    /// The inset is half the size: -2.8 + 0.5 = -2.3.
    /// </summary>
    [Theory]
    [InlineData(-3f, 2f, true, false, -2.3f, 2f)]
    [InlineData(0f, 0f, true, true, 2.3f, 4.5f)]
    [InlineData(1f, -7f, false, true, 1f, -4.5f)]
    [InlineData(-1f, -1f, false, false, -1f, -1f)]
    public void Anchoring_from_a_start_position_chooses_the_edge_by_sign(float sx, float sy, bool horizon, bool vertical, float x, float y)
    {
        var sign = NewSign(Vector2.One);
        sign.Anchor(new Vector2(sx, sy), horizon, vertical);
        Near(new Vector2(x, y), sign.Transform.Position);
    }

    /// <summary>
    /// The edge fixes one coordinate, and the along value is used unchanged as the other. TOP gives
    /// y = 5 - 0.4 = 4.6. CENTER and an undefined value both ignore along and give the middle of
    /// the view.
    /// </summary>
    [Theory]
    [InlineData(AnchorEnum.TOP, 0.5f, 0.5f, 4.6f)]
    [InlineData(AnchorEnum.LEFT, 1.5f, -2.4f, 1.5f)]
    [InlineData(AnchorEnum.RIGHT, 1.5f, 2.4f, 1.5f)]
    [InlineData(AnchorEnum.BOTTOM, -1f, -1f, -4.6f)]
    [InlineData(AnchorEnum.CENTER, 3f, 0f, 0f)]
    [InlineData((AnchorEnum)9, 3f, 0f, 0f)]
    public void Anchor_points_are_inset_by_the_whole_size(AnchorEnum edge, float along, float x, float y)
    {
        Near(new Vector2(x, y), AnchorToScreenCorner.GetAnchor(edge, along, new Vector2(0.4f, 0.4f)));
    }

    /// <summary>
    /// The ratio runs from left to right or from bottom to top over the full edge: 0.75 along the
    /// top is -2.8 + 0.75 * 5.6 = 1.4. Only the axis across the edge is inset, so ratios 0 and 1
    /// put the object's centre right on the corner line.
    /// </summary>
    [Theory]
    [InlineData(AnchorEnum.TOP, 0.75f, 1.4f, 4.5f)]
    [InlineData(AnchorEnum.LEFT, 0.5f, -2.3f, 0f)]
    [InlineData(AnchorEnum.RIGHT, 0f, 2.3f, -5f)]
    [InlineData(AnchorEnum.BOTTOM, 1f, 2.8f, -4.5f)]
    public void Anchoring_at_a_ratio_places_the_object_along_an_edge_inset_by_half_its_size(AnchorEnum edge, float ratio, float x, float y)
    {
        var sign = NewSign(Vector2.One);
        sign.AnchorAt = edge;
        sign.Anchor(ratio);
        Near(new Vector2(x, y), sign.Transform.Position);
    }

    [Fact]
    public void Markers_follow_the_main_cameras_size_and_position()
    {
        var sign = NewSign(Vector2.One);
        camera.Transform.Position = new Vector2(1f, 20f);
        camera.OrthographicSize = 10f;

        // The edge follows the sign of the world coordinate, not the side of the camera it lies
        // on: y = 2 is far below the camera at 20 but still selects the top.
        sign.Anchor(new Vector2(-3f, 2f), true, true);
        Near(new Vector2(1f - 5.6f + 0.5f, 20f + 10f - 0.5f), sign.Transform.Position);
        // The along value is a world coordinate too, so it stays 1.5 although the camera is at y =
        // 20.
        Near(new Vector2(1f + 5.6f - 0.4f, 1.5f), AnchorToScreenCorner.GetAnchor(AnchorEnum.RIGHT, 1.5f, new Vector2(0.4f, 0.4f)));

        // A square screen makes the half width equal to the orthographic size, 10, so the new
        // screen shape must be read at the time of the call.
        Engine.Rendering.ScreenSize = new Vector2(1000f, 1000f);
        sign.AnchorAt = AnchorEnum.LEFT;
        sign.Anchor(0.5f);
        Near(new Vector2(1f - 10f + 0.5f, 20f), sign.Transform.Position);
    }

    [Theory]
    [InlineData(AnchorEnum.TOP, AnchorEnum.BOTTOM)]
    [InlineData(AnchorEnum.BOTTOM, AnchorEnum.TOP)]
    [InlineData(AnchorEnum.LEFT, AnchorEnum.RIGHT)]
    [InlineData(AnchorEnum.RIGHT, AnchorEnum.LEFT)]
    [InlineData(AnchorEnum.CENTER, AnchorEnum.CENTER)]
    public void Reverse_anchor_is_the_opposite_edge(AnchorEnum edge, AnchorEnum reverse) =>
        Assert.Equal(reverse, AnchorToScreenCorner.GetReverseAnchor(edge));

    [Fact]
    public void Toggles_switch_their_collider_or_object_and_reverse_flips_the_flag()
    {
        var body = Engine.CreateObject("MonsterBody");
        var collider = body.AddComponent<BoxCollider>();
        // The toggle acts on the collider of its own object, and Reverse inverts the value passed
        // in, so Toggle(true) disables the collider.
        var reversed = body.AddComponent<Collider2DEnableToggle>(t => t.Reverse = true);
        var shield = Engine.CreateObject("Shield").AddComponent<SetActiveToggle>();
        var hint = Engine.CreateObject("Hint").AddComponent<ReserveSetActive>();

        reversed.Toggle(true);
        shield.Toggle(false);
        hint.ReverseSetActive(true);
        Assert.Equal((false, false, false), (collider.Enabled, shield.Object.ActiveSelf, hint.Object.ActiveSelf));

        reversed.Toggle(false);
        shield.Toggle(true);
        hint.ReverseSetActive(false);
        Assert.Equal((true, true, true), (collider.Enabled, shield.Object.ActiveSelf, hint.Object.ActiveSelf));
    }

    [Fact]
    public void Start_steps_switch_the_object_and_set_the_sorting_layer()
    {
        var panel = Engine.CreateObject("Panel").AddComponent<SetActiveOnStart>(s => s.Active = false);
        var sprite = new Sprite();
        Engine.CreateObject("Bug").AddComponent<SortLayer>(s => s.m_Renderer = sprite);
        // Adding the component does not switch the panel off yet; the change comes with the first
        // step.
        Assert.True(panel.Object.ActiveSelf);

        Host.Step();

        Assert.False(panel.Object.ActiveSelf);
        Assert.Equal(("Default", 10), (sprite.SortingLayerName, sprite.SortingOrder));
    }

    [Fact]
    public void Delayed_animation_hides_its_object_until_it_plays_and_an_undelayed_one_plays_at_once()
    {
        var hidden = Engine.CreateObject("Star").AddComponent<StateAnimator>();
        var direct = Engine.CreateObject("Glow").AddComponent<StateAnimator>();
        // The panel starts inactive, so its list is filled in before SetActive(true) sets off the
        // animations.
        var starter = Engine.CreateObject("Panel", active: false).AddComponent<StartAnmationOnEnable>(s => s.TriggerAnimations = new[]
        {
            new TriggerAnimation { Delay = 0.5f, AnimationName = "appear", Animator = hidden, DisableWhenDelay = true },
            new TriggerAnimation { AnimationName = "pulse", Animator = direct, DisableWhenDelay = true },
        });

        starter.Object.SetActive(true);
        Assert.False(hidden.Object.ActiveSelf);
        // With no delay set, DisableWhenDelay has no effect: the animation plays inside SetActive
        // with its object still shown.
        Assert.Equal(new[] { ("pulse", true) }, direct.Played);

        Host.StepSeconds(0.45);
        Assert.Empty(hidden.Played);
        Host.StepSeconds(0.1);
        // The recorded false shows that Play is called while the object is still hidden, and only
        // afterwards is the object switched on.
        Assert.Equal(new[] { ("appear", false) }, hidden.Played);
        Assert.True(hidden.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(Booster.INCREASEPOWER, "Increase Power")]
    [InlineData(Booster.EXTRALIFE, "Extra Life")]
    [InlineData(Booster.FREEZE, "Freeze")]
    [InlineData(Booster.BOMB, "Bomb")]
    [InlineData(Booster.PROTECTION, "Protection Wave")]
    [InlineData((Booster)7, "")]
    public void Boosters_have_display_names_and_an_unknown_one_is_logged(Booster booster, string text)
    {
        // The static call is required, because booster.ToString() would bind to the enum's own
        // method and not to the extension.
        Assert.Equal(text, DrovicExtensions.ToString(booster));
        // The check works both ways: the error must appear for the unknown value and must be
        // absent for the named ones.
        Assert.Equal(text.Length == 0, Host.Log.Contains("7 cannot convert to string", LogType.Error));
    }
}
