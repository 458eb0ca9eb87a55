using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Content;

/// <summary>A bug body: its kind, its picture, its skeleton look and the body template its pool is filled from.</summary>
public sealed class BugBodyDescriptor
{
    public EnemyType Key;
    public string? Sprite;
    public string? SkeletonDataAsset;
    public string? BugBodyComponent;
}
