namespace Swarmbreaker.Game.Shop;

/// <summary>The rare box's opening panel.</summary>
public sealed class ControllOpenRareBox : ControllOpenBox
{
    public override BoxKind Kind => BoxKind.Rare;
}
