using System.Numerics;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>A bug view's placement in its wave and the definition it names.</summary>
public sealed class BugModel : BaseModel
{
    public BugModel(BugInWave info)
    {
        Data = info;
        BugInfo = info.BugInfo();
    }

    public BugInWave Data { get; }

    /// <summary>The definition of <see cref="BugInWave.BugId"/>; null when the store has none.</summary>
    public BugInfo? BugInfo { get; }

    /// <summary>The definition's path laid out (and mirrored as the placement says) so that it ends on the placement's spawn position.</summary>
    public List<Vector2> GetAppearPath()
    {
        var list = new List<Vector2>();
        if (BugInfo is null) return list;
        var at = Data.SpawnPosition is { } p ? new Vector3((float)p.x, (float)p.y, 0f) : Vector3.Zero;
        foreach (var point in BugInfo.GetPath(Data.FlipX, Data.FlipY, at)) list.Add(new Vector2(point.X, point.Y));
        return list;
    }
}
