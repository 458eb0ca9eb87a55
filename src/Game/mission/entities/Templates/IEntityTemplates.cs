using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>The object templates the entity pools are filled from, by the names the data gives them.</summary>
public interface IEntityTemplates
{
    /// <summary>The template of that name; null when there is none.</summary>
    Prefab? Find(string? name);
}
