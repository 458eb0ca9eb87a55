namespace Swarmbreaker.Desktop.Tests;

/// <summary>Tests that build the game scene in this process: it uses the running engine and the mission's class-wide values.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameSceneCollection
{
    public const string Name = "game scene";
}
