using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>The behaviour of every panel: names it, slides its content in each time it is shown and closes open dialogs.</summary>
public sealed class UIPopUp : Component
{
    public const float SlideFrom = 2000f;
    public const float SlideSeconds = 0.5f;

    public RectTransform? m_Center;
    public Popups m_PopupName;
    public Image? m_ImageFull;
    public float timeDelayMoveIn = 1f;

    protected override void OnEnable()
    {
        MoveIn();
        UI_DialogController.Instance?.CloseAllDialogs();
    }

    protected override void OnDisable()
    {
        if (m_PopupName == Popups.POPUP_SURVIVAL && GameController.instance is { } gc) gc.m_PopupPrevious = Popups.POPUP_SURVIVAL;
    }

    public void MoveIn()
    {
        if (m_ImageFull is not null) m_ImageFull.Color = new Color(0f, 0f, 0f, 0f);
        if (timeDelayMoveIn <= 0f) Slide();
        else Engine.Tweens.DelayedCall(timeDelayMoveIn, Slide).SetTarget(this);
    }

    /// <summary>Switches its own panel off a second later, without the popup manager.</summary>
    public void MoveOut() => Engine.Tweens.DelayedCall(1f, () => Object.SetActive(false)).SetTarget(this);

    private void Slide()
    {
        if (!Object.ActiveInHierarchy) return;
        if (m_Center is not { } rect)
        {
            InPlace();
            return;
        }
        Engine.Tweens.Kill(rect);
        rect.AnchoredPosition = new Vector2(SlideFrom, rect.AnchoredPosition.Y);
        Engine.Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, new Vector2(0f, rect.AnchoredPosition.Y), SlideSeconds)
            .SetEase(Ease.OutBack)
            .SetTarget(rect)
            .OnComplete(InPlace);
    }

    // A developer's line: what is shown now stays where it is, so tools driving the real pointer know when to tap.
    private void InPlace() => Engine.Log.Debug("Screen " + m_PopupName.ToString() + " in place");
}
