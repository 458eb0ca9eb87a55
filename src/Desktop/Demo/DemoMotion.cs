using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Desktop;

/// <summary>Moves the demo's objects: an orbit around a centre, a spin, and a side-to-side sway.</summary>
internal sealed class DemoMotion : Component
{
    public Vector2 Centre;
    public float OrbitRadius;
    public float OrbitSpeed;
    public float Spin;
    public float Sway;
    public float Phase;

    protected internal override void Update()
    {
        float t = Time.Seconds + Phase;
        if (OrbitRadius > 0f) Transform.Position = Centre + new Vector2(MathF.Cos(t * OrbitSpeed), MathF.Sin(t * OrbitSpeed)) * OrbitRadius;
        if (Sway > 0f) Transform.Position = Centre + new Vector2(MathF.Sin(t * 1.5f) * Sway, 0f);
        if (Spin != 0f) Transform.Rotate(Spin * Time.DeltaTime);
    }
}
