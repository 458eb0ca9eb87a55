namespace Swarmbreaker.Bench;

/// <summary>One deterministic benchmark; <see cref="Run"/> returns the members of its JSON line after "scenario".</summary>
public interface IScenario
{
    string Name { get; }

    IReadOnlyList<KeyValuePair<string, object>> Run();
}
