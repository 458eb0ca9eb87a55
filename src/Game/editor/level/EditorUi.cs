using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Editor;

/// <summary>Small, dense widgets for the editor screens, placed by their top-left corner in canvas units.</summary>
public static class EditorUi
{
    public const float Font = 24f;

    /// <summary>The smallest text drawn, in canvas units: 12 pixels in the default window.</summary>
    public const float SmallestFont = 15f;

    public static readonly Color Caption = new(0.62f, 0.9f, 1f, 1f);

    /// <summary>The window the editor scenes are made for: landscape, resizable.</summary>
    public static readonly SceneWindow Window = new(1600, 900, Resizable: true);

    /// <summary>The canvas the editor screens are laid out on, in units of a 1920x1080 screen.</summary>
    public static readonly System.Numerics.Vector2 Reference = new(1920f, 1080f);

    /// <summary>Gives the scene being built the editors' window and a canvas laid out for it.</summary>
    public static Canvas Canvas(GameEngine e, string name)
    {
        e.Scenes.ActiveScene.UseWindow(Window);
        var canvas = UiFactory.Canvas(e, name);
        canvas.GetComponent<CanvasScaler>()!.ReferenceResolution = Reference;
        canvas.Object.AddComponent<KeepReferenceInside>();
        return canvas;
    }

    /// <summary>
    /// A resized window keeps the whole 1920x1080 layout on screen: a narrower window scales by its width, a wider one
    /// by its height, and the spare room goes to the field.
    /// </summary>
    private sealed class KeepReferenceInside : Component
    {
        private CanvasScaler? scaler;

        protected override void Awake()
        {
            scaler = GetComponent<CanvasScaler>();
            Fit();
        }

        protected override void Update() => Fit();

        private void Fit()
        {
            if (scaler is null) return;
            var screen = Engine.Rendering.ScreenSize;
            scaler.MatchWidthOrHeight = screen.X / screen.Y < Reference.X / Reference.Y ? 0f : 1f;
        }
    }

    /// <summary>Top-right placement: x from the parent's right edge to the box's right edge, y down from its top.</summary>
    public static T PlaceRight<T>(T component, float right, float y, float w, float h) where T : Component
    {
        var rt = component.GetComponent<RectTransform>()!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(1, 1);
        rt.AnchoredPosition = new Vector2(-right, -y);
        rt.SizeDelta = new Vector2(w, h);
        return component;
    }

    /// <summary>Top-left placement: x from the parent's left, y down from its top.</summary>
    public static T Place<T>(T component, float x, float y, float w, float h) where T : Component
    {
        var rt = component.GetComponent<RectTransform>()!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 1);
        rt.AnchoredPosition = new Vector2(x, -y);
        rt.SizeDelta = new Vector2(w, h);
        return component;
    }

    public static Image Panel(SceneObject parent, string name, float x, float y, float w, float h, float alpha = 0.82f) =>
        Place(UiFactory.Image(parent, name, new Color(1f, 1f, 1f, alpha), UiFactory.FieldSprite), x, y, w, h);

    public static Label Text(SceneObject parent, string name, string text, float x, float y, float w, float h = 34f, Color? color = null, float size = Font)
    {
        var label = UiFactory.Label(parent, name, text, size, TextAnchor.MiddleLeft, color);
        label.HorizontalOverflow = HorizontalOverflow.Overflow;
        return Place(label, x, y, w, h);
    }

    public static InputField Field(SceneObject parent, string name, float x, float y, float w, InputContentType type = InputContentType.Standard, float h = 40f)
    {
        var field = UiFactory.InputField(parent, name, name, type);
        foreach (var label in field.Object.GetComponentsInChildren<Label>()) label.FontSize = Font;
        var area = field.Object.Transform.GetChild(0).Object.GetComponent<RectTransform>()!;
        area.SizeDelta = new Vector2(-16f, -4f);
        return Place(field, x, y, w, h);
    }

    /// <summary>A caption and a field to its right.</summary>
    public static InputField LabelledField(SceneObject parent, string caption, float x, float y, float captionWidth, float fieldWidth, InputContentType type = InputContentType.Standard)
    {
        Text(parent, caption + " caption", caption, x, y, captionWidth, 40f, Caption);
        return Field(parent, caption, x + captionWidth, y, fieldWidth, type);
    }

    public static Dropdown Drop(SceneObject parent, string name, float x, float y, float w, float h = 40f)
    {
        var dropdown = UiFactory.Dropdown(parent, name);
        dropdown.ItemHeight = 40f;
        dropdown.ItemFontSize = Font;
        dropdown.MaxListHeight = 640f;
        if (dropdown.CaptionText is { } caption)
        {
            caption.FontSize = Font;
            caption.RectTransform.OffsetMin = new Vector2(10f, 0f);
            caption.RectTransform.OffsetMax = new Vector2(-34f, 0f);
        }
        var arrow = dropdown.Object.Transform.Find("Arrow")?.Object.GetComponent<RectTransform>();
        if (arrow is not null)
        {
            arrow.SizeDelta = new Vector2(22f, 22f);
            arrow.AnchoredPosition = new Vector2(-8f, 0f);
        }
        return Place(dropdown, x, y, w, h);
    }

    public static Button Btn(SceneObject parent, string text, float x, float y, float w, Action onClick, string sprite = UiFactory.NeutralButton, float h = 40f, float fontSize = Font)
    {
        var button = UiFactory.Button(parent, text, text, sprite, fontSize);
        button.GetComponentInChildren<Label>()!.RectTransform.SizeDelta = new Vector2(-8f, 0f);
        button.OnClick.AddPersistent(onClick);
        return Place(button, x, y, w, h);
    }

    public static Toggle Tog(SceneObject parent, string text, float x, float y, float w, float h = 36f)
    {
        var toggle = UiFactory.Toggle(parent, text, text);
        var box = toggle.Object.Transform.Find("Box")!.Object.GetComponent<RectTransform>()!;
        box.SizeDelta = new Vector2(h - 4f, h - 4f);
        var label = toggle.GetComponentInChildren<Label>()!;
        label.FontSize = Font;
        label.RectTransform.OffsetMin = new Vector2(h + 4f, 0f);
        return Place(toggle, x, y, w, h);
    }
}
