namespace Swarmbreaker.Engine;

/// <summary>How a keyed value moves from one key to the next.</summary>
public enum Interpolation
{
    Linear = 0,
    /// <summary>Holds the key's value until the next key.</summary>
    Stepped = 1,
    /// <summary>Eases in and out (smoothstep).</summary>
    Smooth = 2,
}
