namespace Swarmbreaker.Engine;

/// <summary>
/// What reading a stored file gave: the usable text and the copy it came from (null when none was usable), and why
/// a copy could not be read at all. An unreadable copy is left where it is, and nothing may be written over it.
/// </summary>
public readonly record struct StoredText(string? Text, string? SourcePath, string? UnreadableReason)
{
    public bool IsUnreadable => UnreadableReason is not null;
}
