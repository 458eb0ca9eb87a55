using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// The tutorial's full-screen mask and its pointing: the target button is drawn above the mask with a hand on it,
/// and its tap leads the script on. A block without a target keeps the pause button usable.
/// </summary>
public sealed class UITutorialManager : Component
{
    public static UITutorialManager? Instance => InstanceSlot<UITutorialManager>.Live;

    private readonly List<UITutorialButton> _tutorialButtons = new();
    private SceneObject? _currentTarget;
    private int _order;
    private readonly Action finishTut;

    public RectTransform? EffectButton;

    /// <summary>The pointing hand inside <see cref="EffectButton"/>; its fingertip is up and left of its centre.</summary>
    public RectTransform? Hand;

    /// <summary>The full-screen mask; this object stays on, so the step after a tap still runs when screens change.</summary>
    public SceneObject? Mask;

    // Frames left before the tapped action is finished.
    private int finishIn = -1;

    /// <summary>The script the taps lead on; the mission controller's when not set.</summary>
    public TutorialDescription? Script;

    public UITutorialManager()
    {
        finishTut = FinishTut;
    }

    public List<UITutorialButton> TutorialButtons
    {
        get
        {
            if (_tutorialButtons.Count == 0) LoadButtons();
            return _tutorialButtons;
        }
    }

    public SceneObject? CurrentTarget
    {
        get => _currentTarget;
        set
        {
            // A waiting step points again at each check: the same target is still the same pointing, told once.
            if (!ReferenceEquals(value, _currentTarget))
            {
                if (restReported) Engine.Log.Debug("Tutorial lets go of " + _currentTarget?.Name);
                restFrames = 0;
                restReported = false;
            }
            _currentTarget = value;
            bool shared = false;
            foreach (var b in TutorialButtons)
            {
                bool on = value is not null && ReferenceEquals(b.Object, value);
                if (!b.TurnOn(on, _order) && on) shared = true;
            }
            EffectButton?.Object.SetActive(shared);
            FollowTarget();
            Mask?.SetActive(value is not null);
            if (maskImage is not null) maskImage.Color = value?.GetComponent<UITutorialButton>() is { KeepsScreenLit: true } ? maskColor with { A = 0f } : maskColor;
            RaisePause(false);
        }
    }

    public bool IsBlocking => Mask?.ActiveSelf ?? false;

    private Image? maskImage;
    private Color maskColor;

    protected override void Awake()
    {
        InstanceSlot<UITutorialManager>.Claim(this);
        maskImage = Mask?.GetComponent<Image>();
        if (maskImage is not null) maskColor = maskImage.Color;
        Mask?.SetActive(false);
    }

    protected override void Update()
    {
        if (finishIn < 0) return;
        if (finishIn-- > 0) return;
        FinishAction();
    }

    // The hand stays on its target while the target's panel slides in.
    protected override void LateUpdate()
    {
        FollowTarget();
        ReportRest();
    }

    /// <summary>Frames the pointed target stays still before the developer's line says where it rests.</summary>
    public const int RestFrames = 30;

    private int restFrames;
    private bool restReported;
    private Vector2 restAt;

    // A developer's line once the pointed target has come to rest: tools driving the real pointer tap it there.
    private void ReportRest()
    {
        if (restReported || _currentTarget?.GetComponent<RectTransform>() is not { } rect || !_currentTarget.ActiveInHierarchy) return;
        var at = Engine.Ui.ScreenRect(rect).Center;
        restFrames = Vector2.DistanceSquared(at, restAt) < 0.25f ? restFrames + 1 : 0;
        restAt = at;
        if (restFrames < RestFrames) return;
        restReported = true;
        Engine.Log.Debug(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Tutorial points at {_currentTarget.Name} {at.X:F0} {at.Y:F0}"));
    }

    private void FollowTarget()
    {
        if (EffectButton is not { } effect || !effect.Object.ActiveSelf || _currentTarget?.GetComponent<RectTransform>() is not { } rect) return;
        effect.Transform.Position = rect.Transform.TransformPoint(rect.Rect.Center);
        PlaceHand(rect);
    }

    // The hand sits beside the target's caption, its fingertip on the button's lower edge right of the middle; near
    // the screen's right side it is mirrored, and near the bottom it comes from above, pointing down.
    private void PlaceHand(RectTransform target)
    {
        if (Hand is not { } hand) return;
        var size = target.Rect.Size;
        var handSize = hand.SizeDelta;
        var screen = Engine.Ui.ScreenRect(target);
        var handRect = Engine.Ui.ScreenRect(hand);
        float pixelsPerUnit = handSize.Y > 0f && handRect.Height > 0f ? handRect.Height / handSize.Y : 1f;
        var screenSize = Engine.Rendering.ScreenSize;
        float reach = handSize.Y * pixelsPerUnit;
        float right = screen.XMax + reach * 0.6f <= screenSize.X ? 1f : -1f;
        float below = screen.YMax + reach <= screenSize.Y * (1f - BottomKeepOut) ? 1f : -1f;
        float x = size.X * 0.5f * 0.55f + handSize.X * 0.15f;
        float y = size.Y * 0.5f + handSize.Y * 0.44f - size.Y * 0.15f;
        hand.AnchoredPosition = new System.Numerics.Vector2(right * x, -below * y);
        hand.Transform.LocalScale = new System.Numerics.Vector2(right, below);
    }

    // The share of the screen's height at its bottom that the hand keeps clear of: the banner and its margin.
    private const float BottomKeepOut = 0.1f;

    /// <summary>The block without a target: the pause button stays above it.</summary>
    public void TurnOn()
    {
        Mask?.SetActive(true);
        RaisePause(_currentTarget is null);
    }

    public void TurnOff() => CurrentTarget = null;

    /// <summary>The script's own end of a block: the mask goes and nothing stays pointed at.</summary>
    public void TurnOffBlock() => CurrentTarget = null;

    public void LoadButtons()
    {
        _tutorialButtons.Clear();
        if (UIManager.instance is { } ui) _tutorialButtons.AddRange(ui.Object.GetComponentsInChildren<UITutorialButton>(includeInactive: true));
        _order = (GetComponentInParent<Canvas>()?.RootCanvas.SortingOrder ?? 0) + 100;
        foreach (var b in _tutorialButtons) b.SetUpCanvas();
    }

    public UITutorialButton? GetButton(UIButtonEnum id)
    {
        foreach (var b in TutorialButtons)
        {
            if (b.ButtonEnum == id) return b;
        }
        return null;
    }

    public void TargetButton(UIButtonEnum id)
    {
        var b = GetButton(id);
        if (b is null)
        {
            Engine.Log.Error(id + " not found");
            return;
        }
        Engine.Log.Debug(id + "/" + b.Object.ActiveInHierarchy);
        TargetButton(b);
    }

    public void TargetButton(UITutorialButton? btn)
    {
        if (btn is null || !btn.Object.ActiveInHierarchy || btn.Button is not { } button) return;
        button.OnClick.Remove(finishTut);
        CurrentTarget = btn.Object;
        button.OnClick.Add(finishTut);
    }

    /// <summary>The target's tap: the pointing ends and the script goes on about a frame later.</summary>
    public void FinishTut()
    {
        foreach (var b in TutorialButtons) b.Button?.OnClick.Remove(finishTut);
        CurrentTarget = null;
        // About a frame later, counted in frames: a screen change in between may clear every tween and routine.
        finishIn = 1;
    }

    private void FinishAction()
    {
        finishIn = -1;
        FinishScript();
    }

    private void FinishScript() => (Script ?? GameController.instance?.TutotialDescription as TutorialDescription)?.FinishAction();

    private void RaisePause(bool on)
    {
        _ = TutorialButtons;
        if (GameController.instance?.btnPause is not { } pause) return;
        var canvas = pause.GetComponent<Canvas>() ?? pause.AddComponent<Canvas>();
        if (pause.GetComponent<GraphicRaycaster>() is null) pause.AddComponent<GraphicRaycaster>();
        canvas.OverrideSorting = on;
        canvas.SortingOrder = on ? _order : 0;
    }
}
