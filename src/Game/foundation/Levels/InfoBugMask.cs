namespace Swarmbreaker.Game.Foundation;

/// <summary>A list of bug ids kept beside the wave records; no level text holds it.</summary>
public sealed class InfoBugMask
{
    public List<int>? AffectedBugId;
}
