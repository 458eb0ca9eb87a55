using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Screens;

/// <summary>Breathes its object's scale while shown, on real time so a paused game still shows it.</summary>
public sealed class Pulse : Component
{
    public float Amount = 0.12f;
    public float Period = 1.2f;

    protected override void Update()
    {
        float s = 1f + Amount * MathF.Sin(Time.UnscaledSeconds * MathF.Tau / Period);
        Transform.LocalScale = new Vector2(s, s);
    }
}
