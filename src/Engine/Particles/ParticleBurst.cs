namespace Swarmbreaker.Engine;

/// <summary>A batch of particles at a time into each cycle of the system; repeated <see cref="Cycles"/> times, <see cref="Interval"/> apart.</summary>
public struct ParticleBurst
{
    public float Time;
    public int MinCount;
    public int MaxCount;
    public int Cycles;
    public float Interval;

    public ParticleBurst(float time, int count, int cycles = 1, float interval = 0.01f)
        : this(time, count, count, cycles, interval) { }

    public ParticleBurst(float time, int minCount, int maxCount, int cycles, float interval)
    {
        Time = time;
        MinCount = minCount;
        MaxCount = maxCount;
        Cycles = Math.Max(1, cycles);
        Interval = MathF.Max(0.0001f, interval);
    }
}
