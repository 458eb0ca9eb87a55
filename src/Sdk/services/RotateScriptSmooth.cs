using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>Turns its object continuously on real time, so it keeps turning while the game is paused.</summary>
public sealed class RotateScriptSmooth : Component
{
    /// <summary>Degrees per second around x, y and z; only z turns a 2D object.</summary>
    public Vector3 rotateVector = new(0f, 0f, 120f);

    protected override void Update() => Transform.LocalRotation += rotateVector.Z * Time.UnscaledDeltaTime;
}
