/*
 * Assembles widgets from scene objects, rectangles and components, and returns the component a
 * screen will work with. Most builders call Object for a child with a rectangle, set its size,
 * then add graphics and inner parts through Image and Label before the controlling component is
 * given references to them. Sprites are looked up by name through FindSprite. Placement relies on
 * RectTransform's rules: Stretch resets anchors, size delta and position, so insets and narrower
 * anchors are set after it.
 */
using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// Builds the standard widgets with the game's look, sized for the 1080x1920 reference canvas: the sliced panels,
/// buttons and bars of <c>assets/sprites/ui</c> (plain rectangles where a sprite is missing), white bold text.
/// Screens adjust sizes and colours after.
/// </summary>
public static class UiFactory
{
    /// <summary>
    /// These names are keys into the engine's sprite catalog. One that is not found there becomes a
    /// null sprite through FindSprite, so the widget is still built.
    /// </summary>
    public const string PanelSprite = "ui/panel";
    public const string FieldSprite = "ui/panel_dark";
    public const string GoButton = "ui/button_green";
    public const string BuyButton = "ui/button_orange";
    public const string NeutralButton = "ui/button_blue";
    public const string DisabledButton = "ui/button_grey";
    public const string CheckSprite = "ui/icon_check";
    public const string KnobSprite = "ui/button_round";
    public const string TrackSprite = "ui/progress_bar_bg";
    public const string FillSprite = "ui/progress_bar_fill";
    public const string ArrowSprite = "ui/arrow";

    public static readonly Color Accent = new(0.3f, 0.85f, 1f, 1f);

    /// <summary>A sprite by name, or null when the catalog has none (no placeholder for widget chrome).</summary>
    public static Sprite? FindSprite(GameEngine engine, string? name) =>
        name is not null && engine.Rendering.Sprites.TryGet(name, out var s) ? s : null;

    /// <summary>An overlay canvas scaled from the portrait reference resolution, receiving touches.</summary>
    public static Canvas Canvas(GameEngine engine, string name, int sortingOrder = 0, CanvasRenderMode mode = CanvasRenderMode.ScreenSpaceOverlay)
    {
        var o = engine.CreateObject(name);
        o.AddComponent<RectTransform>();
        var canvas = o.AddComponent<Canvas>(c =>
        {
            c.RenderMode = mode;
            c.SortingOrder = sortingOrder;
        });
        // Halfway between matching the width (0) and matching the height (1), so neither dimension
        // alone decides the scale.
        o.AddComponent<CanvasScaler>(s => s.MatchWidthOrHeight = 0.5f);
        o.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>An empty child with a rectangle, keeping its local placement.</summary>
    public static SceneObject Object(SceneObject parent, string name)
    {
        var o = new SceneObject(parent.Engine, name, null, true);
        // Parenting comes before the rectangle is added, so its first computation already finds
        // the parent's rectangle to resolve anchors against. The new rectangle starts centred at
        // 100 by 100 until the caller changes it.
        o.Transform.SetParent(parent.Transform, worldPositionStays: false);
        o.AddComponent<RectTransform>();
        return o;
    }

    /// <summary>
    /// Within this class a call such as Image(...) means this method, while
    /// AddComponent&lt;Image&gt; names the component type; the other builders that share a
    /// component's name work the same way. The size is left at the rectangle's default, so callers
    /// set it.
    /// </summary>
    public static Image Image(SceneObject parent, string name, Color color, string? sprite = null, ImageType type = ImageType.Sliced)
    {
        var o = Object(parent, name);
        return o.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Sprite = FindSprite(parent.Engine, sprite);
            i.Type = type;
        });
    }

    public static Label Label(SceneObject parent, string name, string text, float size = 40f, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var o = Object(parent, name);
        var label = o.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.Alignment = alignment;
            l.Color = color ?? Color.White;
            // Captions are kept out of touch hits so that the control they lie on receives the tap
            // instead.
            l.RaycastTarget = false;
        });
        // The height follows the font: size 40 gives a box 60 high. Builders that stretch the
        // label replace this size.
        label.RectTransform.SizeDelta = new Vector2(480f, size * 1.5f);
        return label;
    }

    /// <summary>A rounded button with a centred caption: <see cref="GoButton"/>, <see cref="BuyButton"/> or another sprite; grey when disabled.</summary>
    public static Button Button(SceneObject parent, string name, string text, string sprite = GoButton, float fontSize = 46f)
    {
        var o = Object(parent, name);
        o.GetComponent<RectTransform>()!.SizeDelta = new Vector2(380f, 124f);
        o.AddComponent<Image>(i =>
        {
            i.Sprite = FindSprite(parent.Engine, sprite);
            i.Type = ImageType.Sliced;
        });
        var button = o.AddComponent<Button>(b =>
        {
            b.DisabledSprite = FindSprite(parent.Engine, DisabledButton);
            b.DisabledColor = new Color(0.92f, 0.92f, 0.92f, 1f);
        });
        var label = Label(o, "Text", text, fontSize, TextAnchor.MiddleCenter);
        label.Bold = true;
        label.RectTransform.Stretch();
        // Must follow Stretch, which zeroes the size delta. With the anchors at the parent's
        // corners, -24 makes the caption 380 - 24 = 356 wide, 12 in from each side because the
        // pivot is central.
        label.RectTransform.SizeDelta = new Vector2(-24f, 0f);
        label.Object.AddComponent<Shadow>(s => s.EffectDistance = new Vector2(2f, -3f));
        return button;
    }

    /// <summary>A check box with a caption to its right.</summary>
    public static Toggle Toggle(SceneObject parent, string name, string text, bool isOn = false, ToggleGroup? group = null)
    {
        var o = Object(parent, name);
        o.GetComponent<RectTransform>()!.SizeDelta = new Vector2(420f, 84f);
        // The whole row takes the tap, not only the box.
        o.AddComponent<Image>(i => i.Color = Color.Clear);
        var box = Image(o, "Box", Color.White, FieldSprite);
        var brt = box.RectTransform;
        // Anchors and pivot share the middle of the left edge, so the box covers 0 to 72 across
        // the row and stays there if the row is widened.
        brt.AnchorMin = brt.AnchorMax = new Vector2(0f, 0.5f);
        brt.Pivot = new Vector2(0f, 0.5f);
        brt.SizeDelta = new Vector2(72f, 72f);
        var check = Image(box.Object, "Checkmark", Accent, CheckSprite, ImageType.Simple);
        check.RectTransform.Stretch();
        // Leaves a margin of 7 on each side: 72 - 14 = 58.
        check.RectTransform.SizeDelta = new Vector2(-14f, -14f);
        check.PreserveAspect = true;
        var label = Label(o, "Label", text, 40f, TextAnchor.MiddleLeft);
        var lrt = label.RectTransform;
        lrt.Stretch();
        // Moves just the left edge, since the setter keeps the opposite offset. The caption starts
        // at 92, which is 20 beyond the box, and ends at the row's right edge.
        lrt.OffsetMin = new Vector2(92f, 0f);
        var toggle = o.AddComponent<Toggle>(t => t.TargetGraphic = box);
        toggle.Checkmark = check;
        // The starting state is set through the call that does not notify, with the checkmark
        // already attached and before the toggle is put in its group.
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.Group = group;
        return toggle;
    }

    /// <summary>A horizontal slider: a track, a fill up to the value and a round handle.</summary>
    public static Slider Slider(SceneObject parent, string name, float min = 0f, float max = 1f, float value = 0f)
    {
        var o = Object(parent, name);
        o.GetComponent<RectTransform>()!.SizeDelta = new Vector2(520f, 72f);
        var track = Image(o, "Background", Color.White, TrackSprite);
        track.RectTransform.Stretch();
        // Narrowed after Stretch, which would put the anchors back at the corners. The size delta
        // stays zero, so the track is 40% of the slider's height: 28.8 of 72.
        track.RectTransform.AnchorMin = new Vector2(0f, 0.3f);
        track.RectTransform.AnchorMax = new Vector2(1f, 0.7f);
        // Uses the same anchors as the track, so the fill inside it is measured against exactly
        // the track's area.
        var fillArea = Object(o, "Fill Area").GetComponent<RectTransform>()!;
        fillArea.Stretch();
        fillArea.AnchorMin = new Vector2(0f, 0.3f);
        fillArea.AnchorMax = new Vector2(1f, 0.7f);
        var fill = Image(fillArea.Object, "Fill", Color.White, FillSprite);
        fill.RectTransform.Stretch();
        var handleArea = Object(o, "Handle Slide Area").GetComponent<RectTransform>()!;
        handleArea.Stretch();
        var handle = Image(handleArea.Object, "Handle", Color.White, KnobSprite, ImageType.Simple);
        // A y of 0 adds nothing to the anchors' vertical span, so the handle's height comes from
        // its anchors alone, while its width is 72 beyond their horizontal span.
        handle.RectTransform.SizeDelta = new Vector2(72f, 0f);
        var slider = o.AddComponent<Slider>(s =>
        {
            s.TargetGraphic = handle;
            s.FillRect = fill.RectTransform;
            s.HandleRect = handle.RectTransform;
        });
        // The limits go in before the value, so it is assigned with the requested range in place
        // and not the component's initial one.
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Value = value;
        return slider;
    }

    /// <summary>A one-line text box with a grey placeholder.</summary>
    public static InputField InputField(SceneObject parent, string name, string placeholder, InputContentType type = InputContentType.Standard)
    {
        var o = Object(parent, name);
        o.GetComponent<RectTransform>()!.SizeDelta = new Vector2(520f, 104f);
        o.AddComponent<Image>(i =>
        {
            i.Sprite = FindSprite(parent.Engine, FieldSprite);
            i.Type = ImageType.Sliced;
        });
        var area = Object(o, "Text Area");
        var art = area.GetComponent<RectTransform>()!;
        art.Stretch();
        // Insets the text by 24 at the sides and 10 above and below, leaving 472 by 84 of the 520
        // by 104 box.
        art.SizeDelta = new Vector2(-48f, -20f);
        area.AddComponent<RectMask>();
        var hint = Label(area, "Placeholder", placeholder, 40f, TextAnchor.MiddleLeft, new Color(0.6f, 0.65f, 0.8f, 0.7f));
        hint.RectTransform.Stretch();
        // Both labels may run past their rectangle instead of wrapping, which keeps them on one
        // line; the mask on the text area cuts off what sticks out.
        hint.HorizontalOverflow = HorizontalOverflow.Overflow;
        var text = Label(area, "Text", string.Empty, 40f, TextAnchor.MiddleLeft);
        text.RectTransform.Stretch();
        text.HorizontalOverflow = HorizontalOverflow.Overflow;
        // Typed text is shown as it stands, so characters that look like markup are not
        // interpreted.
        text.RichText = false;
        return o.AddComponent<InputField>(f =>
        {
            f.TextComponent = text;
            f.Placeholder = hint;
            f.ContentType = type;
        });
    }

    /// <summary>A drop-down showing its choice and an arrow.</summary>
    public static Dropdown Dropdown(SceneObject parent, string name, params string[] options)
    {
        var o = Object(parent, name);
        o.GetComponent<RectTransform>()!.SizeDelta = new Vector2(520f, 104f);
        o.AddComponent<Image>(i =>
        {
            i.Sprite = FindSprite(parent.Engine, NeutralButton);
            i.Type = ImageType.Sliced;
        });
        var caption = Label(o, "Label", string.Empty, 40f, TextAnchor.MiddleLeft);
        caption.RectTransform.Stretch();
        // The caption runs from 32 to 520 - 96 = 424. The arrow, pinned to the right edge and
        // moved in by 28, covers 444 to 492, so a gap of 20 remains between them.
        caption.RectTransform.OffsetMin = new Vector2(32f, 0f);
        caption.RectTransform.OffsetMax = new Vector2(-96f, 0f);
        var arrow = Image(o, "Arrow", Color.White, ArrowSprite, ImageType.Simple);
        var art = arrow.RectTransform;
        art.AnchorMin = art.AnchorMax = new Vector2(1f, 0.5f);
        art.Pivot = new Vector2(1f, 0.5f);
        art.SizeDelta = new Vector2(48f, 48f);
        art.AnchoredPosition = new Vector2(-28f, 0f);
        arrow.PreserveAspect = true;
        var dropdown = o.AddComponent<Dropdown>(d => d.CaptionText = caption);
        // Calling the builder without options passes an empty array here, not null.
        dropdown.AddOptions(options);
        return dropdown;
    }

    /// <summary>
    /// A scroll view: a clipping viewport (which also catches drags between items) and a content that grows with
    /// its children, laid out in a column (vertical) or a row (horizontal). Add items below <c>Content</c>.
    /// </summary>
    public static ScrollRect ScrollView(SceneObject parent, string name, bool vertical = true, bool horizontal = false)
    {
        var o = Object(parent, name);
        o.GetComponent<RectTransform>()!.SizeDelta = new Vector2(600f, 600f);
        var viewport = Object(o, "Viewport");
        var vrt = viewport.GetComponent<RectTransform>()!;
        vrt.Stretch();
        // A top-left pivot puts the origin of the viewport's own space in that corner. Changing it
        // after Stretch still leaves the viewport filling its parent, as size delta and anchored
        // position are zero.
        vrt.Pivot = new Vector2(0f, 1f);
        viewport.AddComponent<RectMask>();
        viewport.AddComponent<Image>(i => i.Color = Color.Clear);
        var content = Object(viewport, "Content");
        var crt = content.GetComponent<RectTransform>()!;
        // The vertical flag alone picks the content's layout: with both flags set the content is a
        // column, and with neither it is a row. Both flags are still handed to the ScrollRect.
        if (vertical)
        {
            // Anchored across the top edge with the pivot there too, the content takes the
            // viewport's width and grows downwards as its height changes.
            crt.AnchorMin = new Vector2(0f, 1f);
            crt.AnchorMax = new Vector2(1f, 1f);
            crt.Pivot = new Vector2(0.5f, 1f);
            crt.SizeDelta = Vector2.Zero;
            // Without this, each item would count as flexible in height and share any surplus.
            // Width expansion stays on, so items fill the column's width.
            content.AddComponent<VerticalLayoutGroup>(g => g.ChildForceExpandHeight = false);
            // Fits the height alone, because the width already comes from the anchors.
            content.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        }
        else
        {
            // The same arrangement turned sideways: the content is held to the left edge at full
            // viewport height and grows to the right, with the fitter setting its width.
            crt.AnchorMin = new Vector2(0f, 0f);
            crt.AnchorMax = new Vector2(0f, 1f);
            crt.Pivot = new Vector2(0f, 0.5f);
            crt.SizeDelta = Vector2.Zero;
            content.AddComponent<HorizontalLayoutGroup>(g => g.ChildForceExpandWidth = false);
            content.AddComponent<ContentSizeFitter>(f => f.HorizontalFit = FitMode.PreferredSize);
        }
        return o.AddComponent<ScrollRect>(s =>
        {
            s.Viewport = vrt;
            s.Content = crt;
            s.Vertical = vertical;
            s.Horizontal = horizontal;
        });
    }
}
