/*
 * Shows one of three looks for a mode button, switching on the object that matches State and
 * switching off the other two.
 */
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Screens;

/// <summary>A three-state difficulty-mode button: unlocked, locked or the mode shown.</summary>
public sealed class UI_UnlockButton : Component
{
    private UnlockButtonState _state;

    public Button? Button;
    public SceneObject? Unlocked;
    public SceneObject? Locked;
    public SceneObject? Indicated;

    public UnlockButtonState State
    {
        get => _state;
        set
        {
            _state = value;
            // Runs even when the value is unchanged, so assigning the same state again reapplies
            // the look.
            OnChanged();
        }
    }

    public void OnChanged()
    {
        Unlocked?.SetActive(_state == UnlockButtonState.Unlocked);
        Locked?.SetActive(_state == UnlockButtonState.Locked);
        Indicated?.SetActive(_state == UnlockButtonState.Indicated);
    }

    /// <summary>
    /// Without a Button the action is dropped silently.
    /// </summary>
    public void AddListener(Action action) => Button?.OnClick.Add(action);
}
