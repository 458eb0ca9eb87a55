using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Daily;

/// <summary>The coin, gem and energy counters at the top of the daily screens.</summary>
internal static class CurrencyLabels
{
    public static void Show(DataUser record, Label? coin, Label? gem, Label? energy)
    {
        var inv = CultureInfo.InvariantCulture;
        if (coin is not null) coin.Text = record.m_Coin.ToString(inv);
        if (gem is not null) gem.Text = record.m_Diamond.ToString(inv);
        if (energy is not null) energy.Text = record.m_Enery.ToString(inv);
    }
}
