using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// The gem packs' sale, the same in the store and the revival's gem shop: Monday pack 1 to Saturday pack 6 at half
/// price, once per pack (its stored key marks it taken); Sunday has none.
/// </summary>
public static class GemPackSale
{
    public static string SaleKey(int pack) => "packDiamond" + pack + "Sale";

    /// <summary>The pack on sale on a weekday (1 Monday to 6 Saturday), 0 on Sunday.</summary>
    public static int SaleDay(DayOfWeek day) => day == DayOfWeek.Sunday ? 0 : (int)day;

    /// <summary>The pack on sale at <paramref name="now"/>, 0 when none: that day's pack while its sale was never taken.</summary>
    public static int PackOnSale(DateTime now, PreferenceStore prefs)
    {
        int d = SaleDay(now.DayOfWeek);
        return d > 0 && !prefs.HasKey(SaleKey(d)) ? d : 0;
    }
}
