using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>The preference store of the game running on this thread.</summary>
internal static class SdkPrefs
{
    public static PreferenceStore Store =>
        GameEngine.Current?.Preferences ?? throw new InvalidOperationException("Stored settings need a running game engine on this thread.");
}
