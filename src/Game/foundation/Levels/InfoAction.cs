namespace Swarmbreaker.Game.Foundation;

/// <summary>A timed movement of one group of a wave's bugs, optionally repeated.</summary>
public sealed class InfoAction
{
    public WaveActionType ActionType;
    public int AffectedGroup;
    public float Delay;
    public float RepeatEach;

    public InfoAction Clone() => (InfoAction)MemberwiseClone();
}
