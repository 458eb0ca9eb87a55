/*
 * Builds and tests 32-bit layer sets; building throws on a layer outside 0 to 31, testing returns
 * false.
 */
namespace Swarmbreaker.Engine;

/// <summary>Layer masks: bit n stands for layer n.</summary>
public static class LayerMask
{
    public const int All = -1;

    public const int None = 0;

    public static int Of(int layer) => 1 << CheckLayer(layer);

    public static int Of(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers) mask |= 1 << CheckLayer(layer);
        return mask;
    }

    /// <summary>
    /// As uint, -1 becomes 4294967295, so one comparison rejects negatives too.
    /// </summary>
    private static int CheckLayer(int layer) =>
        (uint)layer <= 31 ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");

    /// <summary>
    /// Shift counts wrap at 32, so without the range check layer 32 would test bit 0.
    /// </summary>
    public static bool Contains(int mask, int layer) => (uint)layer <= 31 && (mask & (1 << layer)) != 0;
}
