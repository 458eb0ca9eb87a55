using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Screens;

/// <summary>A spinning ornament: 20 degrees per second, from upright each time it is shown.</summary>
public sealed class UIDecor : Component
{
    public const float DegreesPerSecond = 20f;

    public Transform? m_Rect;

    protected override void OnEnable()
    {
        if (m_Rect is not null) m_Rect.LocalRotation = 0f;
    }

    protected override void Update() => m_Rect?.Rotate(DegreesPerSecond * Time.DeltaTime);
}
