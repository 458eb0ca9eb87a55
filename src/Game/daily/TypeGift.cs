namespace Swarmbreaker.Game.Daily;

/// <summary>What a daily mission or achievement row pays; daily missions and achievements use coins and gems.</summary>
public enum TypeGift
{
    COIN = 0,
    DIAMOND = 1,
    PIECEPLANE = 2,
    PROTECTIONWAVE = 3,
    INCREASEPOWER = 4,
    FREEZE = 5,
    EXTRALIFE = 6,
    DOUBLECOIN = 7,
    PIECESUPPORT = 8,
}
