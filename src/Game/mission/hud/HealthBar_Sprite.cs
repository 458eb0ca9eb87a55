using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>A monster's health bar: a sliced sprite drawn between an empty and a full size.</summary>
public sealed class HealthBar_Sprite : BaseProgressBar
{
    public SpriteRenderer? Renderer;
    public Vector2 MinProgressSize;
    public Vector2 MaxProgressSize = new(1f, 0.1f);

    /// <summary>Shows a fraction, clamped to [0, 1].</summary>
    public override void UpdateProgress(float progress)
    {
        if (Renderer is null) return;
        float p = float.IsNaN(progress) ? 0f : Math.Clamp(progress, 0f, 1f);
        Renderer.DrawMode = SpriteDrawMode.Sliced;
        Renderer.Size = MinProgressSize + (MaxProgressSize - MinProgressSize) * p;
    }

    public void TestFull() => UpdateProgress(1f);

    public void TestHalf() => UpdateProgress(0.5f);
}
