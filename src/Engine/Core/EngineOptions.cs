namespace Swarmbreaker.Engine;

/// <summary>What a host decides for the engine it creates: folders, seeds, clocks and the log.</summary>
public sealed class EngineOptions
{
    /// <summary>The user's data folder (preferences, player record, event logs). Null keeps everything in memory.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The assets folder (holding <c>Resources/</c> and <c>sprites/</c>); null finds it beside the binary or in the repository.</summary>
    public string? AssetsDirectory { get; init; }

    /// <summary>Seed of the gameplay random stream; the cosmetic stream is derived from it.</summary>
    public int Seed { get; init; } = 12345;

    /// <summary>The local wall clock that day rules read; tests inject a manual one.</summary>
    public IWallClock? WallClock { get; init; }

    /// <summary>Opens http(s) links; null logs the request only.</summary>
    public IUrlOpener? UrlOpener { get; init; }

    public Logger? Logger { get; init; }

    /// <summary>The file operations the data folder's saves go through; null is the disk.</summary>
    public FileLayer? Files { get; init; }
}
