using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>What a graphic needs to add itself to the draw list: the target space, the canvas's sort and the inherited alpha.</summary>
internal struct UiEmit
{
    public DrawList List;
    /// <summary>The canvas's world space to the draw list's coordinates (screen pixels, or identity for the world).</summary>
    public Matrix3x2 ToTarget;
    public int Layer;
    public int Order;
    public float Alpha;
}
