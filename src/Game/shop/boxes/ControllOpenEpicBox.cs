namespace Swarmbreaker.Game.Shop;

/// <summary>The epic box's opening panel.</summary>
public sealed class ControllOpenEpicBox : ControllOpenBox
{
    public override BoxKind Kind => BoxKind.Epic;
}
