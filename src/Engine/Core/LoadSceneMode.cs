namespace Swarmbreaker.Engine;

public enum LoadSceneMode
{
    /// <summary>Destroys every object not kept across loads, then builds the scene.</summary>
    Single,

    /// <summary>Builds the scene beside what is loaded.</summary>
    Additive,
}
