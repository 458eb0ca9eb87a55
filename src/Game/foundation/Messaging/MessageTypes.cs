namespace Swarmbreaker.Game.Foundation;

/// <summary>Kinds of entity telegrams; stored as numbers.</summary>
public enum MessageTypes
{
    Msg_None = 0,
    Msg_Reset = 1,
    TakeDame = 2,
}
