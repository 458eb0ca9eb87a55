using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Screens;

/// <summary>A victory star that lands from large to its size after its delay, with a sound, each time it is switched on.</summary>
public sealed class StarLanding : Component
{
    public float Delay;
    public float Seconds = 0.35f;

    private readonly Action land;

    public StarLanding() => land = Land;

    protected override void OnEnable()
    {
        Engine.Tweens.Kill(Transform);
        Transform.LocalScale = Vector2.Zero;
        Engine.Tweens.DelayedCall(Delay, land).SetTarget(Transform);
    }

    private void Land()
    {
        var t = Transform;
        t.LocalScale = new Vector2(2.2f, 2.2f);
        Engine.Tweens.To(() => t.LocalScale, v => t.LocalScale = v, Vector2.One, Seconds).SetEase(Ease.OutBack).SetTarget(t);
        AudioPlay.audioPlay?.AudioGetCoin();
    }
}
