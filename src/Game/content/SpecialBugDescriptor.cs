using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Content;

/// <summary>A special bug: its key, its picture and its view template.</summary>
public sealed class SpecialBugDescriptor
{
    public SpecialBug Key;
    public string? Sprite;
    public string? Prefab;
}
