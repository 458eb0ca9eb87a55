namespace Swarmbreaker.Engine;

/// <summary>A constant colour, or a random blend between two picked per particle.</summary>
public struct MinMaxColor
{
    public Color Min;
    public Color Max;

    public MinMaxColor(Color constant) : this(constant, constant) { }

    public MinMaxColor(Color min, Color max)
    {
        Min = min;
        Max = max;
    }

    public readonly Color Pick(GameRandom random) => Min == Max ? Min : Color.LerpUnclamped(Min, Max, random.Value);

    public static implicit operator MinMaxColor(Color constant) => new(constant);
}
