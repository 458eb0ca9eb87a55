namespace Swarmbreaker.Engine;

/// <summary>A constant, or a random value between two (both included) picked per particle.</summary>
public struct MinMaxFloat
{
    public float Min;
    public float Max;

    public MinMaxFloat(float constant) : this(constant, constant) { }

    public MinMaxFloat(float min, float max)
    {
        Min = min;
        Max = max;
    }

    public readonly bool IsConstant => Min == Max;

    public readonly float Pick(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);

    public static implicit operator MinMaxFloat(float constant) => new(constant);
}
