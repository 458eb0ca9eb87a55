using System.Numerics;

namespace Swarmbreaker.Game.Foundation;

/// <summary>One bug of a wave: which definition, where its path ends, when it spawns, which group it belongs to.</summary>
public sealed class BugInWave
{
    public int BugId;
    public bool FlipX;
    public bool FlipY;
    public bool NotRotateThePath;
    public bool LoopThePath;
    public MyVector2? SpawnPosition;
    public float TimeDelay;
    public int GroupId;
    public EnemyType OverrideBody;

    public BugInWave Clone()
    {
        var copy = (BugInWave)MemberwiseClone();
        copy.SpawnPosition = SpawnPosition is null ? null : new MyVector2(SpawnPosition.x, SpawnPosition.y);
        return copy;
    }

    public BugInWave Clone(Vector3 newPosition)
    {
        var copy = (BugInWave)MemberwiseClone();
        copy.SpawnPosition = new MyVector2(newPosition.X, newPosition.Y);
        return copy;
    }

    /// <summary>The bug's definition from the store, or null when the id is not defined.</summary>
    public BugInfo? BugInfo() => DrovicData.BugInfos.TryGetValue(BugId, out var info) ? info : null;

    /// <summary>
    /// The offset the older enemies lay their path out by: the path's last point (mirrored by the flips) minus the
    /// spawn position.
    /// </summary>
    public Vector2 ObsoleteOffset()
    {
        var path = BugInfo()?.AirLine();
        var last = path is { Count: > 0 } ? path[^1].ToVector2() : Vector2.Zero;
        if (FlipX) last.X = -last.X;
        if (FlipY) last.Y = -last.Y;
        return last - (SpawnPosition?.ToVector2() ?? Vector2.Zero);
    }
}
