namespace Swarmbreaker.Engine;

/// <summary>A file of the data folder that is saved with the preferences, in one step a crash cannot split.</summary>
public interface IStoredDocument
{
    /// <summary>Where it is written; null when it is not (no data folder, or a file this run must not write over).</summary>
    string? WritePath { get; }

    /// <summary>Its whole contents as they are now.</summary>
    string Serialize();
}
