/*
 * Runs the shared opening panel for the free box, adding each claimed grant to its own counter.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Shop;

/// <summary>The free box's opening panel.</summary>
public sealed class ControllOpenFreeBox : ControllOpenBox
{
    public override BoxKind Kind => BoxKind.Free;

    protected override void CountOpening(DataUser r) => StockMath.Add(ref r.m_TotalOpenFreebox, 1);
}
