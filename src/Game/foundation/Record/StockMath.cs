namespace Swarmbreaker.Game.Foundation;

/// <summary>Adds to a stock without wrapping: a grant that would pass the 32-bit bounds stops at them.</summary>
public static class StockMath
{
    public static int Add(int stock, int amount) => (int)Math.Clamp((long)stock + amount, int.MinValue, int.MaxValue);

    public static void Add(ref int stock, int amount) => stock = Add(stock, amount);
}
