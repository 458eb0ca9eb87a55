using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>A pooled effect as data: a picture, an optional burst of sparks, and how long it stays.</summary>
public sealed class EffectTemplate
{
    public string? Name;
    public string? Sprite;
    [DataRange(0.01, 20)]
    public float Scale = 1f;

    /// <summary>Seconds until the effect switches itself off; 0: until something else does.</summary>
    [DataRange(0, DataRules.Seconds)]
    public float DestroyAfter = 1f;

    /// <summary>The picture grows from <see cref="Scale"/> to this over its life (0: it keeps its size).</summary>
    [DataRange(0, 100)]
    public float GrowTo;

    /// <summary>Sparks thrown at once (0: none), their picture and speed.</summary>
    [DataRange(0, 1000)]
    public int Sparks;

    public string? SparkSprite;
    [DataRange(0, DataRules.Length)]
    public float SparkSpeed = 3f;

    /// <summary>Size of the mark when it is placed against a screen edge (a wave's warning); none for other effects.</summary>
    public Foundation.MyVector2? EdgeSize;

    /// <summary>The effect is an icon that flies to a point (a gold bag to the coin counter).</summary>
    public bool FliesToTarget;
}
