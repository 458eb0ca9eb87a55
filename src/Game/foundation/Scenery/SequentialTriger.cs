namespace Swarmbreaker.Game.Foundation;

/// <summary>One step of a sequence: the activor to trigger and the seconds to wait first.</summary>
public sealed class SequentialTriger
{
    public float Delay;

    public SequentialActivor? Target;
}
