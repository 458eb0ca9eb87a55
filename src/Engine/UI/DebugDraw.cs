using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// Immediate-mode drawing for developer overlays: each frame, after the late updates, every live component that
/// overrides <c>OnDebugDraw</c> is handed this object and draws labels, boxes and buttons by position. Rectangles
/// are in screen pixels from the top left (x, y, width, height); all of it is drawn above everything else, and a
/// button takes the pointer from whatever lies below it. Labels are laid out again only when their text, size or
/// width changes.
/// </summary>
public sealed class DebugDraw
{
    private readonly GameEngine engine;
    private Entry[] entries = new Entry[16];
    private int entryCount;
    private Slot[] slots = new Slot[8];
    private int slotCount;
    private Rect[] buttons = new Rect[4];
    private Rect[] lastButtons = new Rect[4];
    private int buttonCount, lastButtonCount;
    private Rect pressed;
    private bool hasPressed;

    internal DebugDraw(GameEngine engine)
    {
        this.engine = engine;
    }

    /// <summary>Text size in screen pixels for calls that give none.</summary>
    public float FontSize { get; set; } = 16f;

    public Color TextColor { get; set; } = Color.White;

    public Color BoxColor { get; set; } = new(0.04f, 0.05f, 0.12f, 0.8f);

    public Color ButtonColor { get; set; } = new(0.18f, 0.24f, 0.5f, 0.92f);

    /// <summary>Elements drawn in the last pass (for tests and the overlay itself).</summary>
    public int ElementCount => entryCount;

    public void Label(Rect rect, string text) => Label(rect, text, FontSize, TextColor, TextAnchor.UpperLeft);

    /// <summary>Text in <paramref name="rect"/>, wrapped to its width and clipped to it.</summary>
    public void Label(Rect rect, string text, float fontSize, Color color, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return;
        int slot = LayoutFor(text, fontSize, rect.Width, alignment);
        int col = (int)alignment % 3, row = (int)alignment / 3;
        var origin = new Vector2(
            col switch { 0 => rect.XMin, 1 => rect.Center.X, _ => rect.XMax },
            row switch { 0 => rect.YMin, 1 => rect.Center.Y, _ => rect.YMax });
        Add(new Entry { Text = true, Rect = rect, Origin = origin, Color = color, Slot = slot });
    }

    /// <summary>A filled panel, with an optional caption centred at its top.</summary>
    public void Box(Rect rect, string? text = null)
    {
        Add(new Entry { Rect = rect, Color = BoxColor });
        if (!string.IsNullOrEmpty(text)) Label(rect, text, FontSize, TextColor, TextAnchor.UpperCenter);
    }

    /// <summary>A button; true on the frame it is clicked (pressed and released inside it).</summary>
    public bool Button(Rect rect, string text)
    {
        var input = engine.Input;
        if (input.PointerDown && rect.Contains(input.PointerDownPosition))
        {
            pressed = rect;
            hasPressed = true;
        }
        bool mine = hasPressed && pressed == rect;
        bool clicked = mine && input.PointerUp && rect.Contains(input.PointerPosition);
        var c = ButtonColor;
        if (mine && input.PointerHeld) c = new Color(c.R * 0.7f, c.G * 0.7f, c.B * 0.7f, c.A);
        else if (rect.Contains(input.PointerPosition)) c = new Color(MathF.Min(1f, c.R * 1.3f), MathF.Min(1f, c.G * 1.3f), MathF.Min(1f, c.B * 1.3f), c.A);
        Add(new Entry { Rect = rect, Color = c });
        Label(rect, text, FontSize, TextColor, TextAnchor.MiddleCenter);
        if (buttonCount == buttons.Length) Array.Resize(ref buttons, buttons.Length * 2);
        buttons[buttonCount++] = rect;
        return clicked;
    }

    /// <summary>Whether a point lies on a button drawn in the last pass (the interface below does not get it).</summary>
    internal bool Blocks(Vector2 screen)
    {
        for (int i = 0; i < lastButtonCount; i++)
        {
            if (lastButtons[i].Contains(screen)) return true;
        }
        return false;
    }

    internal void Begin()
    {
        entryCount = 0;
        slotCount = 0;
        (buttons, lastButtons) = (lastButtons, buttons);
        lastButtonCount = buttonCount;
        buttonCount = 0;
    }

    internal void End()
    {
        (buttons, lastButtons) = (lastButtons, buttons);
        lastButtonCount = buttonCount;
        buttonCount = 0;
        if (engine.Input.PointerUp) hasPressed = false;
    }

    internal void Render(DrawList list)
    {
        if (entryCount == 0) return;
        list.BeginScreenSpace();
        for (int i = 0; i < entryCount; i++)
        {
            ref readonly var e = ref entries[i];
            list.SetClip(e.Rect);
            if (e.Text)
            {
                list.AddText(new TextDraw { Layout = slots[e.Slot].Layout!, World = Matrix3x2.CreateTranslation(e.Origin), Tint = e.Color }, 0, 0);
            }
            else
            {
                var v = list.AddMesh(1, 0, 0);
                var r = e.Rect;
                v[0] = new MeshVertex(r.Min, Vector2.Zero, e.Color);
                v[1] = new MeshVertex(new Vector2(r.XMax, r.YMin), new Vector2(1f, 0f), e.Color);
                v[2] = new MeshVertex(new Vector2(r.XMin, r.YMax), new Vector2(0f, 1f), e.Color);
                v[3] = new MeshVertex(r.Max, Vector2.One, e.Color);
            }
        }
        list.SetClip(null);
    }

    private void Add(in Entry e)
    {
        if (entryCount == entries.Length) Array.Resize(ref entries, entries.Length * 2);
        entries[entryCount++] = e;
    }

    // Layouts are kept per call position: the same label drawn again next frame reuses its layout.
    private int LayoutFor(string text, float size, float width, TextAnchor alignment)
    {
        if (slotCount == slots.Length) Array.Resize(ref slots, slots.Length * 2);
        ref var s = ref slots[slotCount];
        int version = engine.Rendering.MeasurerVersion;
        if (s.Layout is null || s.Text != text || s.Size != size || s.Width != width || s.Alignment != alignment || s.MeasurerVersion != version)
        {
            s.Layout ??= new TextLayout();
            var settings = new TextSettings
            {
                Size = size,
                WrapWidth = MathF.Max(0f, width),
                Alignment = (TextAlignment)((int)alignment % 3),
                VerticalAlignment = (TextVerticalAlignment)((int)alignment / 3),
                LineSpacing = 1f,
            };
            s.Layout.Build(text, settings, engine.Rendering.TextMeasurer);
            s.Text = text;
            s.Size = size;
            s.Width = width;
            s.Alignment = alignment;
            s.MeasurerVersion = version;
        }
        return slotCount++;
    }

    private struct Entry
    {
        public bool Text;
        public Rect Rect;
        public Vector2 Origin;
        public Color Color;
        public int Slot;
    }

    private struct Slot
    {
        public TextLayout? Layout;
        public string? Text;
        public float Size;
        public float Width;
        public TextAnchor Alignment;
        public int MeasurerVersion;
    }
}
