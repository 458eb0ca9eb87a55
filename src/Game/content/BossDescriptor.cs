using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Content;

/// <summary>A boss: its key and its template.</summary>
public sealed class BossDescriptor
{
    public Boss Key;
    public string? Prefab;
}
