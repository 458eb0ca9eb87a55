namespace Swarmbreaker.Game.Foundation;

/// <summary>A booster's price in gems.</summary>
public sealed class BoosterPrice
{
    public Booster Key;
    public int Price;
}
