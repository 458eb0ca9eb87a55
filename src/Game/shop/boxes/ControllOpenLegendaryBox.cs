namespace Swarmbreaker.Game.Shop;

/// <summary>The legendary box's opening panel.</summary>
public sealed class ControllOpenLegendaryBox : ControllOpenBox
{
    public override BoxKind Kind => BoxKind.Legendary;
}
