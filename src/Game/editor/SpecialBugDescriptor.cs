using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Editor;

/// <summary>A special bug: its key, its picture and its view template.</summary>
public sealed class SpecialBugDescriptor
{
    public SpecialBug Key;
    public string? Sprite;
    public string? Prefab;
}
