namespace Swarmbreaker.Game.Editor.Testers;

/// <summary>Whether the host runs with its developer option; the cheats of the testers act only then.</summary>
public static class DeveloperOptions
{
    public static bool Enabled { get; set; }
}
