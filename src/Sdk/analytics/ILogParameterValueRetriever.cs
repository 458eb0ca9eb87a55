namespace Swarmbreaker.Sdk.Analytics;

/// <summary>Gives the level and mode the SDK puts into its ad events.</summary>
public interface ILogParameterValueRetriever
{
    int Level { get; }

    string Mode { get; }
}
