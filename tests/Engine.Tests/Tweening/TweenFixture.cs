using System.Numerics;

namespace Swarmbreaker.Engine.Tests.Tweening;

/// <summary>A headless engine stepped frame by frame, and a float value to tween.</summary>
public sealed class TweenFixture : IDisposable
{
    public TweenFixture() => Host = new HeadlessHost();

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    public TweenManager Tweens => Engine.Tweens;

    public long Frame => Engine.Time.FrameCount;

    public float Value { get; set; }

    public int Writes { get; private set; }

    /// <summary>A linear tween of <see cref="Value"/> that counts its writes.</summary>
    public Tweener<float> TweenValue(float to, float duration) =>
        Tweens.To(() => Value, v => { Value = v; Writes++; }, to, duration).SetEase(Ease.Linear);

    public Transform NewTransform(string name = "o", Vector2 at = default)
    {
        var t = Engine.CreateObject(name).Transform;
        t.Position = at;
        return t;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => Host.Dispose();
}
