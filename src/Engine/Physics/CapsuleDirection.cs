namespace Swarmbreaker.Engine;

/// <summary>The local axis along which a capsule is long.</summary>
public enum CapsuleDirection
{
    Vertical,
    Horizontal,
}
