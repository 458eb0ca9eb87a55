/*
 * Runs the shared opening panel for the normal box and adds one to its counter per claimed grant.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Shop;

/// <summary>The normal box's opening panel.</summary>
public sealed class ControllOpenNormalBox : ControllOpenBox
{
    public override BoxKind Kind => BoxKind.Normal;

    protected override void CountOpening(DataUser r) => StockMath.Add(ref r.m_TotalOpenNormalbox, 1);
}
