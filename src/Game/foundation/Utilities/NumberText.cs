using System.Globalization;

namespace Swarmbreaker.Game.Foundation;

/// <summary>Whole numbers as shown and written: plain decimals in the invariant culture, whatever the machine's.</summary>
public static class NumberText
{
    public static string Of(int value) => value.ToString(CultureInfo.InvariantCulture);
}
