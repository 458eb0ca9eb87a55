using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// Base of the widgets the player presses. It tracks the pointer (inside, down) and shows its
/// <see cref="State"/> by tinting <see cref="TargetGraphic"/> or scaling its object, fading over
/// <see cref="FadeDuration"/> real seconds (so it works while the game is paused). Not interactable (its own switch
/// or a <see cref="CanvasGroup"/> above it), it takes the disabled look: its image shows <see cref="DisabledSprite"/>
/// when one is set (the grey button), else its colour is greyed; either way it is tinted with
/// <see cref="DisabledColor"/>. It still blocks touches then.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactable = true;
    private int groupVersionSeen = -1;
    private bool groupsAllow = true;
    private SelectionState shown;
    private bool hasShown;
    private Color tintFrom = Color.White, tintTo = Color.White;
    private float scaleFrom = 1f, scaleTo = 1f, scaleNow = 1f;
    private Vector2 baseScale = Vector2.One;
    private float fade = 1f;
    private Sprite? spriteBeforeDisabled;
    private bool swapped;

    public bool Interactable
    {
        get => interactable;
        set => interactable = value;
    }

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    /// <summary>The graphic tinted by the transition; the graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f, 1f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public Color DisabledColor { get; set; } = new(0.72f, 0.72f, 0.72f, 0.75f);

    /// <summary>Shows the disabled look without colour (the target's colour turned to grey before the tint).</summary>
    public bool GreyWhenDisabled { get; set; } = true;

    /// <summary>The sprite the target image shows while not interactable; null greys its colour instead.</summary>
    public Sprite? DisabledSprite { get; set; }

    public float FadeDuration { get; set; } = 0.1f;

    /// <summary>The scale multiplier while held, for <see cref="SelectableTransition.Scale"/>.</summary>
    public float PressedScale { get; set; } = 0.92f;

    public float HighlightedScale { get; set; } = 1f;

    public bool IsPointerInside { get; private set; }

    public bool IsPointerDown { get; private set; }

    public bool IsSelected => Engine.Ui.Events.Selected == this;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? Object.AddComponent<RectTransform>();

    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled :
        IsPointerDown && IsPointerInside ? SelectionState.Pressed :
        IsPointerInside ? SelectionState.Highlighted : SelectionState.Normal;

    /// <summary>Its own switch and every canvas group above it allow interaction.</summary>
    public bool IsInteractable()
    {
        if (!interactable) return false;
        int v = Engine.Ui.InteractableVersion;
        if (v != groupVersionSeen)
        {
            groupVersionSeen = v;
            groupsAllow = true;
            for (var o = Object; o is not null; o = o.Parent)
            {
                var g = o.GetComponent<CanvasGroup>();
                if (g is null || !g.IsActiveAndEnabled) continue;
                if (!g.Interactable)
                {
                    groupsAllow = false;
                    break;
                }
                if (g.IgnoreParentGroups) break;
            }
        }
        return groupsAllow;
    }

    public virtual void OnPointerDown(PointerEventData data) => IsPointerDown = true;

    public virtual void OnPointerUp(PointerEventData data) => IsPointerDown = false;

    public virtual void OnPointerEnter(PointerEventData data) => IsPointerInside = true;

    public virtual void OnPointerExit(PointerEventData data) => IsPointerInside = false;

    /// <summary>The event system made this the selected widget (it was pressed).</summary>
    protected internal virtual void OnSelected() { }

    /// <summary>Another widget, or nothing, was pressed after this one.</summary>
    protected internal virtual void OnDeselected() { }

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable() => ShowState(instant: true);

    protected internal override void OnDisable()
    {
        IsPointerDown = IsPointerInside = false;
        if (TargetGraphic is { } g)
        {
            g.transitionTint = Color.White;
            g.transitionGrey = false;
        }
        if (scaleNow != 1f) Transform.LocalScale = baseScale;
        scaleNow = scaleFrom = scaleTo = 1f;
        hasShown = false;
    }

    protected internal override void Update() => ShowState(instant: false);

    private void ShowState(bool instant)
    {
        var state = State;
        if (!hasShown || state != shown)
        {
            hasShown = true;
            shown = state;
            var g = TargetGraphic;
            tintFrom = g?.transitionTint ?? Color.White;
            tintTo = Transition == SelectableTransition.None ? Color.White : state switch
            {
                SelectionState.Highlighted when Transition == SelectableTransition.ColorTint => HighlightedColor,
                SelectionState.Pressed when Transition == SelectableTransition.ColorTint => PressedColor,
                SelectionState.Disabled => DisabledColor,
                _ => NormalColor,
            };
            SwapSprite(g as Image, state == SelectionState.Disabled && Transition != SelectableTransition.None);
            if (g is not null) g.transitionGrey = state == SelectionState.Disabled && GreyWhenDisabled && Transition != SelectableTransition.None && !swapped;
            scaleFrom = scaleNow;
            scaleTo = Transition != SelectableTransition.Scale ? 1f : state switch
            {
                SelectionState.Pressed => PressedScale,
                SelectionState.Highlighted => HighlightedScale,
                _ => 1f,
            };
            fade = instant || FadeDuration <= 0f ? 1f : 0f;
            Apply();
            return;
        }
        if (fade >= 1f) return;
        fade = MathF.Min(1f, fade + Time.UnscaledDeltaTime / FadeDuration);
        Apply();
    }

    private void SwapSprite(Image? image, bool disabled)
    {
        if (image is null) return;
        if (disabled && DisabledSprite is not null && !swapped)
        {
            spriteBeforeDisabled = image.Sprite;
            image.Sprite = DisabledSprite;
            swapped = true;
        }
        else if (!disabled && swapped)
        {
            // Put the own sprite back unless someone changed it meanwhile.
            if (image.Sprite == DisabledSprite) image.Sprite = spriteBeforeDisabled;
            swapped = false;
        }
    }

    private void Apply()
    {
        if (TargetGraphic is { } g) g.transitionTint = Color.Lerp(tintFrom, tintTo, fade);
        float s = scaleFrom + (scaleTo - scaleFrom) * fade;
        if (s == scaleNow) return;
        // The object's own scale is kept aside while the transition squeezes it.
        if (scaleNow == 1f) baseScale = Transform.LocalScale;
        scaleNow = s;
        Transform.LocalScale = baseScale * s;
    }
}
