using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Screens;

/// <summary>Pops a popup's card in when shown: a quick ease-out-back scale on real time, so it also plays while the game is paused.</summary>
public sealed class ScaleIn : Component
{
    public const float Seconds = 0.2f;
    public float From = 0.7f;

    protected override void OnEnable()
    {
        Engine.Tweens.Kill(this);
        Transform.LocalScale = new Vector2(From, From);
        Engine.Tweens.To(() => Transform.LocalScale.X, s => Transform.LocalScale = new Vector2(s, s), 1f, Seconds)
            .SetEase(Ease.OutBack)
            .SetUpdate(true)
            .SetTarget(this);
    }

    protected override void OnDisable()
    {
        Engine.Tweens.Kill(this);
        Transform.LocalScale = Vector2.One;
    }
}
