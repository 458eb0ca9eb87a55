namespace Swarmbreaker.Game.Foundation;

/// <summary>Which money the store's money tab shows.</summary>
public enum TypeMoney
{
    DIAMOND = 0,
    ENERY = 1,
    COIN = 2,
}
