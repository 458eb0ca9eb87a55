using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>Grows its object from one scale to another over a time after each switch-on (a blast or a flash).</summary>
public sealed class EffectGrow : Component
{
    public float From = 1f;
    public float To = 1f;
    public float Duration = 1f;

    private float t;

    protected override void OnEnable()
    {
        t = 0f;
        Transform.LocalScale = new Vector2(From, From);
    }

    protected override void Update()
    {
        if (Duration <= 0f || t >= Duration) return;
        t += Time.DeltaTime;
        float s = GameMath.Lerp(From, To, t / Duration);
        Transform.LocalScale = new Vector2(s, s);
    }
}
