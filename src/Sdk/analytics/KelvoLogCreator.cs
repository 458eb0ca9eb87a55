/*
 * Builds ad events already filled with the player's level and mode, so callers supply just the
 * placement and item. The overloads taking a ParameterValue turn it into text and hand over to the
 * string ones.
 */
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>Makes the two ad event objects with the level and mode of the kernel's parameter retriever.</summary>
public static class KelvoLogCreator
{
    public static KelvoLogShowInterstitial CreateDefaultLogInterstitial(string? placement)
    {
        // Level and mode are read here, at creation, so a later change in the game does not alter
        // this event.
        var retriever = Kernel.ParameterValueRetriever;
        return new KelvoLogShowInterstitial { placement = placement, level = retriever.Level, mode = retriever.Mode };
    }

    public static KelvoLogShowInterstitial CreateDefaultLogInterstitial(ParameterValue placement) =>
        CreateDefaultLogInterstitial(placement.ToString());

    public static KelvoLogVideoRewarded CreateDefaultLogRewarded(string? placement, string? itemType, string? itemId, LogParameter[]? extra = null)
    {
        var retriever = Kernel.ParameterValueRetriever;
        var log = new KelvoLogVideoRewarded
        {
            placement = placement,
            item_type = itemType,
            item_id = itemId,
            level = retriever.Level,
            mode = retriever.Mode,
        };
        // With null extras SetExtraParameter is not called at all.
        if (extra is not null) log.SetExtraParameter(Convert(extra));
        return log;
    }

    public static KelvoLogVideoRewarded CreateDefaultLogRewarded(ParameterValue placement, string? itemType, string? itemId) =>
        CreateDefaultLogRewarded(placement.ToString(), itemType, itemId);

    /// <summary>
    /// Gives the event its own array and parameter objects; Copy keeps key, type and values but
    /// resets order to 0.
    /// </summary>
    private static LogParameter[] Convert(LogParameter[] input)
    {
        var result = new LogParameter[input.Length];
        for (int i = 0; i < input.Length; i++) result[i] = input[i].Copy();
        return result;
    }
}
