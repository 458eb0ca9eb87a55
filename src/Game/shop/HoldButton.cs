using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Shop;

/// <summary>A button that reports its press and its release, for quantities that keep moving while held.</summary>
public sealed class HoldButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public Action? Down, Up;

    public void OnPointerDown(PointerEventData data) => Down?.Invoke();

    public void OnPointerUp(PointerEventData data) => Up?.Invoke();

    // A hold must not outlive its panel.
    protected override void OnDisable() => Up?.Invoke();
}
