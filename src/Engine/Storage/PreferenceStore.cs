namespace Swarmbreaker.Engine;

// Placeholder until the preference store lands.
public sealed class PreferenceStore
{
    public PreferenceStore(string? dataDirectory, Logger log) { _ = dataDirectory; _ = log; }

    public void Save() { }

    internal void SaveIfDirty(double realSeconds) { }
}
